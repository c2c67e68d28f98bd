namespace Leafport.Game.Daily;

/// <summary>
/// The login calendar: one reward a day for a week, from a week set chosen by level. A day that passes uncollected fails, and
/// the seventh is only offered while none has. Days are whole 24-hour periods from the moment the week began.
/// </summary>
public sealed class SettingsDailyReward : SettingsBase
{
    public const string DailyRewardSaveKey = "DailyReward";
    public const string DailyRewardDefaultKeyValue = "ID:0/available/available/available/available/available/available/available";
    public const string DailyRewardLaunchDateSaveKey = "DailyRewardLaunchDate";
    public const string DailyRewardCollectedValue = "collected";
    public const string DailyRewardFailedValue = "failed";
    public const string DailyRewardAvailableValue = "available";
    public const int DaysInWeek = 7;
    public const int FinalDay = DaysInWeek - 1;

    private const string WeekIndexMark = "ID:";

    public List<LevelRewardsData> DailyRewards = [];

    /// <summary>Brings the calendar up to the clock and returns it: the week set's index, then the seven days.</summary>
    public string GetDailyRewardProgress()
    {
        if (SaveText.IsNone(SaveText.Load(DailyRewardSaveKey)))
        {
            SettingsPlayer.SaveGameKeyString(DailyRewardSaveKey, DailyRewardDefaultKeyValue);
            SetLaunchDay();
        }

        var (launch, now) = (GetLaunchDateTime(), SettingsTime.Current.Now);
        if (now.Date == launch.Date)
        {
            return SaveText.Load(DailyRewardSaveKey);
        }

        var entries = Entries();
        if (IsStartNewWeek(launch, now))
        {
            var next = WeekIndexOf(entries[0]) + 1;
            entries = [$"{WeekIndexMark}{(next >= GetRewards().Count ? 0 : next)}", .. Enumerable.Repeat(DailyRewardAvailableValue, DaysInWeek)];
            CompareAndSaveDailyRewardSaves(entries);
            SetLaunchDay();
            return SaveText.Load(DailyRewardSaveKey);
        }

        for (var day = 0; day < Math.Min(DayIndex(launch, now), DaysInWeek); day++)
        {
            if (entries[day + 1].StartsWith(DailyRewardAvailableValue, StringComparison.Ordinal))
            {
                entries[day + 1] = DailyRewardFailedValue;
            }
        }

        CompareAndSaveDailyRewardSaves(entries);
        return SaveText.Load(DailyRewardSaveKey);
    }

    /// <summary>Today's place in the week; negative while the clock stands before the week began.</summary>
    public int GetTodayIndex() => DayIndex(GetLaunchDateTime(), SettingsTime.Current.Now);

    public DailyRewardState GetDayState(int day) => StateOf(Refreshed()[day + 1]);

    public bool IsTodayRewardAvailableToCollect() =>
        GetTodayIndex() is >= 0 and <= FinalDay and var today && GetDayState(today) == DailyRewardState.Available;

    /// <summary>A missed day is redeemed by an advert, which only the build with the mobile features plays.</summary>
    public static bool CanRedeemMissedDays => !StaticVariables.IsFeaturesDisabled();

    /// <summary>
    /// Whether the calendar has something to take: today's reward, or a missed day that an advert redeems. Where no advert
    /// plays, missed days alone leave nothing to do, and the seventh of a week with one missed is barred.
    /// </summary>
    public bool IsHasRewardsToCollect()
    {
        // A week that is over rolls over to the next as the calendar is read: read it before asking what day today is, or a
        // finished week would stand for good where nothing else reads it.
        _ = Refreshed();
        var today = GetTodayIndex();
        return CanCollectToday(today) || (CanRedeemMissedDays && Enumerable.Range(0, Math.Max(0, Math.Min(today, FinalDay) + 1))
            .Any(day => GetDayState(day) == DailyRewardState.Failed));
    }

    /// <summary>Whether no day of this week has failed, which the seventh day asks.</summary>
    public bool IsAllRewardsCollected() => !Refreshed().Any(entry => entry.StartsWith(DailyRewardFailedValue, StringComparison.Ordinal));

    /// <summary>Only today's reward, and the seventh only after a week without a failure. A day past the week has none.</summary>
    public bool CanCollectToday(int day) => day is >= 0 and <= FinalDay && day == GetTodayIndex()
        && GetDayState(day) == DailyRewardState.Available
        && (day < FinalDay || IsAllRewardsCollected());

    /// <summary>The week sets of the player's level: the first row that holds it, else the first row.</summary>
    public List<string> GetRewards()
    {
        var level = SettingsPlayer.Current.GetPlayerLevel();
        return (DailyRewards.Find(row => row.MinLevel <= level && level <= row.MaxLevel) ?? DailyRewards[0]).Rewards;
    }

    /// <summary>This week's seven rewards. An index past the sets of the present row, after a level change, wraps round.</summary>
    public string[] GetDailyRewardListOfRewards()
    {
        var sets = GetRewards();
        return SaveText.Split(sets[WeekIndexOf(Refreshed()[0]) % sets.Count]);
    }

    /// <summary>The reward name and count of that day of this week.</summary>
    public (string Key, int Count) GetDayReward(int day) =>
        GetDailyRewardListOfRewards()[day] is var entry ? (SaveText.Field(entry, ':', 0), SaveText.IntField(entry, ':', 1)) : default;

    public void SetDailyRewardCollected(int dayNum)
    {
        var entries = Entries();
        entries[dayNum + 1] = DailyRewardCollectedValue;
        CompareAndSaveDailyRewardSaves(entries);
    }

    /// <summary>When this week began; a stamp that cannot be read counts as now.</summary>
    public DateTime GetLaunchDateTime() => StaticVariables.ConvertStringToDateTime(SaveText.Load(DailyRewardLaunchDateSaveKey));

    private string[] Refreshed()
    {
        GetDailyRewardProgress();
        return Entries();
    }

    private static DailyRewardState StateOf(string entry) => entry switch
    {
        _ when entry.StartsWith(DailyRewardAvailableValue, StringComparison.Ordinal) => DailyRewardState.Available,
        _ when entry.StartsWith(DailyRewardFailedValue, StringComparison.Ordinal) => DailyRewardState.Failed,
        _ => DailyRewardState.Collected,
    };

    private static int DayIndex(DateTime launch, DateTime now) => (int)Math.Floor((now - launch).TotalDays);

    private static bool IsStartNewWeek(DateTime launch, DateTime now) => (now - launch).TotalDays >= DaysInWeek;

    private static int WeekIndexOf(string entry) => Math.Max(0, SaveText.Int(entry.StartsWith(WeekIndexMark, StringComparison.Ordinal)
        ? entry[WeekIndexMark.Length..]
        : entry));

    /// <summary>
    /// The stored entries; a calendar of the wrong shape is set aside and starts again from the default rather than fail every
    /// read.
    /// </summary>
    private static string[] Entries()
    {
        var saved = SaveText.Load(DailyRewardSaveKey);
        if (SaveText.Split(saved) is { Length: DaysInWeek + 1 } entries && entries[0].StartsWith(WeekIndexMark, StringComparison.Ordinal))
        {
            return entries;
        }

        SaveText.ReportUnreadable(saved);
        return SaveText.Split(DailyRewardDefaultKeyValue);
    }

    private static void SetLaunchDay() =>
        SettingsPlayer.SaveGameKeyString(DailyRewardLaunchDateSaveKey, StaticVariables.CurrentDateTimeAsSaveValue());

    private static void CompareAndSaveDailyRewardSaves(string[] entries)
    {
        var progress = SaveText.Join(entries.Take(DaysInWeek + 1));
        if (progress != SaveText.Load(DailyRewardSaveKey))
        {
            SettingsPlayer.SaveGameKeyString(DailyRewardSaveKey, progress);
        }
    }
}
