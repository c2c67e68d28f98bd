namespace Leafport.Game.Daily;

/// <summary>City happiness: today's tasks raise it from 0 to 100, and it pays bonuses by bracket until midnight.</summary>
public sealed class SettingsHappiness : SettingsBase
{
    public const string HappinessTaskProgressSaveKey = "HappinessStatus";
    public const int TasksPerDay = 4;
    public const float MaxHappiness = 100;

    /// <summary>From here on the town counts as wholly happy: the last face, and the day's pack.</summary>
    public const int FullValue = 99;

    /// <summary>The places in <see cref="AllTasks"/> of a player's first tasks.</summary>
    public static readonly IReadOnlyList<int> FirstDayTaskPlaces = [2, 4, 5, 6];

    public int PlayerMinLevelToApplyRealHappiness;
    public HappinessData DisabledHappinessData = new();
    public List<HappinessData> HappinessDatas = [];
    public List<DailyHappinessTask> AllTasks = [];

    private float _currentHappiness;

    /// <summary>The happiness when its window was last opened; not saved.</summary>
    public float HappinessLastValue { get; set; }

    public bool IsHappinessUnlocked() => SettingsPlayer.Current.GetPlayerLevel() >= PlayerMinLevelToApplyRealHappiness;

    public float GetCurrentHappinessValue() => _currentHappiness;

    public void RecalculateHappiness(DailyHappinessTask[] tasks) =>
        SetHappiness(tasks.Count(task => task.IsComplete) * MaxHappiness / TasksPerDay);

    /// <summary>The first reached row that carries this bonus.</summary>
    public HappinessData GetCurrentHappinessData(StatsBonusesType bonusType)
    {
        if (SceneController.IsInEventCity || !IsHappinessUnlocked())
        {
            return DisabledHappinessData;
        }

        // A loop, not a lambda: every grow house and shop asks this in its tick.
        foreach (var row in HappinessDatas)
        {
            if (row.BonusType == bonusType && row.MinValue <= _currentHappiness)
            {
                return row;
            }
        }

        return DisabledHappinessData;
    }

    /// <summary>The row whose face shows the city's mood.</summary>
    public HappinessData GetCurrentHappinessDataByHappinessCount() => IsHappinessUnlocked()
        ? HappinessDatas.Find(row => row.MinValue <= _currentHappiness && _currentHappiness < row.MaxValue) ?? HappinessDatas[^1]
        : DisabledHappinessData;

    public void CheckNewDay()
    {
        var record = HappinessDayRecord.Load();
        if (record is not { IsToday: true })
        {
            ReplaceSaveData(SettingsTime.Current.Now, isFirstTimeHappinessTasks: record is null);
            SetHappiness(0);
        }
    }

    public void ReplaceSaveData(DateTime time, bool isFirstTimeHappinessTasks) =>
        SaveDay(time, GetUniqueTasks(isFirstTimeHappinessTasks));

    /// <summary>Copies of today's tasks with their titles. The rest of their tuning stays in <see cref="AllTasks"/>.</summary>
    public DailyHappinessTask[] GetCurrentTasks() =>
    [
        .. (HappinessDayRecord.Load()?.Tasks ?? []).Select(saved => new DailyHappinessTask(saved)
        {
            LocalizedTaskName = AllTasks.Find(task => task.TaskId == saved.TaskId)?.LocalizedTaskName ?? default,
        }),
    ];

    /// <summary>Draws a day's tasks, none of which is in the saved day.</summary>
    public DailyHappinessTask[] GetUniqueTasks(bool isFirstTimeHappinessTasks)
    {
        if (isFirstTimeHappinessTasks)
        {
            return [.. FirstDayTaskPlaces.Select(place => AllTasks[place])];
        }

        var level = SettingsPlayer.Current.GetPlayerLevel();
        var eligible = AllTasks.Where(task => task.MinPlayerLevel <= level)
            .ExceptBy(GetCurrentTasks().Select(task => task.TaskId), task => task.TaskId);
        return [.. StaticVariables.ShuffleList([.. eligible]).Take(TasksPerDay)];
    }

    public void SaveTaskProgress(DateTime time, DailyHappinessTask[] tasks)
    {
        RecalculateHappiness(tasks);
        SaveDay(time, tasks);
    }

    /// <summary>Whether the saved tasks are today's.</summary>
    public bool IsToday() => HappinessDayRecord.Load() is { IsToday: true };

    public bool IsDailyRewardCollected() => HappinessDayRecord.Load() is { IsToday: true, IsRewardCollected: true };

    /// <summary>Whether the saved day's pack was collected, whichever day that is.</summary>
    public bool IsFinalRewardCollected() => HappinessDayRecord.Load() is { IsRewardCollected: true };

    public void SaveRewardCollected(bool value)
    {
        if (HappinessDayRecord.Load() is { } record)
        {
            (record with { IsRewardCollected = value }).Save();
        }
    }

    /// <summary>The seconds left until midnight.</summary>
    public float GetCurrentSaveTimeInSeconds() => TimeSpan.SecondsPerDay - (int)SettingsTime.Current.Now.TimeOfDay.TotalSeconds;

    private void SaveDay(DateTime time, DailyHappinessTask[] tasks)
    {
        var saved = new DailyHappinessTaskSave[tasks.Length];
        for (var i = 0; i < tasks.Length; i++)
        {
            saved[i] = new DailyHappinessTaskSave(tasks[i]);
        }

        new HappinessDayRecord(time, saved, IsDailyRewardCollected()).Save();
    }

    private void SetHappiness(float value)
    {
        if (IsHappinessUnlocked())
        {
            _currentHappiness = Math.Clamp(value, 0, MaxHappiness);
        }
    }

    /// <summary>A bracket: its face shows from the min up to the max, and its bonus holds from the min on.</summary>
    public sealed class HappinessData
    {
        public int MinValue;
        public int MaxValue;
        public Sprite? FaceIcon;
        public int BonusAmount;
        public StatsBonusesType BonusType;
    }
}
