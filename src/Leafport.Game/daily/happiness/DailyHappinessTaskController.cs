using System.Runtime.InteropServices;

namespace Leafport.Game.Daily;

/// <summary>
/// Counts today's happiness tasks: it hears the sales, orders and clean-ups that advance them, takes what the town's banners,
/// legends and outfits report, rolls the drops that progress may bring, and starts the next day just after midnight.
/// </summary>
public sealed class DailyHappinessTaskController : Service, ISingleton
{
    /// <summary>The next day starts this long after midnight, so that every clock has passed it.</summary>
    private const double RolloverSeconds = 10;

    private readonly List<HappinessTaskType> _completedTasksList = [];
    private readonly IReadOnlyList<HappinessMiniGameCleanUp> _cleanUps;
    private DailyHappinessTask[] _playerTasksList = [];
    private bool _isListening;

    /// <param name="cleanUps">The town's park, beach and roads.</param>
    public DailyHappinessTaskController(IReadOnlyList<HappinessMiniGameCleanUp> cleanUps) => _cleanUps = cleanUps;

    public static DailyHappinessTaskController? Instance => DailyHappinessTaskController.instance;

    /// <summary>Legends told since the town was entered; every one is told once before any comes again.</summary>
    public List<Term> ReadCityLegends { get; } = [];

    /// <summary>Passers-by made happy since the town was entered.</summary>
    public List<CitizenId> HappyCitizens { get; } = [];

    private static SettingsHappiness Settings => SettingsHappiness.Current;

    public override void Init()
    {
        if (Settings.IsHappinessUnlocked())
        {
            InitData();
        }
        else
        {
            GuiController.instance?.UpdateHappinessView();
        }

        IsInitialized = true;
    }

    /// <summary>Loads today's tasks and starts hearing them; run again at the level that unlocks happiness and at each new day.</summary>
    public void InitData()
    {
        if (!Settings.IsHappinessUnlocked())
        {
            return;
        }

        Settings.CheckNewDay();
        _playerTasksList = Settings.GetCurrentTasks();
        SaveTaskData(null);
        Listen();
        CancelTimer(nameof(StartNextDay));
        After((float)(Settings.GetCurrentSaveTimeInSeconds() + RolloverSeconds), StartNextDay);
        foreach (var task in _playerTasksList.Where(task => !task.IsComplete))
        {
            _cleanUps.FirstOrDefault(place => place.TaskType == task.ObjectiveTypes)?.Init(task);
        }

        GuiController.instance?.UpdateHappinessView();
    }

    public DailyHappinessTask[] GetTaskProgress() => _playerTasksList;

    /// <summary>Adds actions to today's task of that kind; a kind that is not among today's changes nothing.</summary>
    public void AddTaskProgress(HappinessTaskType taskType, int num)
    {
        if (!Settings.IsHappinessUnlocked())
        {
            return;
        }

        // A report in the seconds between midnight and the rollover belongs to the new day, not to yesterday's tasks.
        if (!Settings.IsToday())
        {
            StartNextDay();
        }

        if (OfKind(_playerTasksList, taskType) is not { } task)
        {
            return;
        }

        TryToGetReward(OfKind(CollectionsMarshal.AsSpan(Settings.AllTasks), taskType));
        task.CurrentActionsAmount += num;
        SaveTaskData(task);
    }

    /// <summary>Saves today's tasks, and lights the HUD's mark once for each task as it is finished.</summary>
    public void SaveTaskData(DailyHappinessTask? updatedTask)
    {
        Settings.SaveTaskProgress(SettingsTime.Current.Now, _playerTasksList);
        if (updatedTask is null)
        {
            _completedTasksList.AddRange(_playerTasksList.Where(task => task.IsComplete).Select(task => task.ObjectiveTypes));
            return;
        }

        if (updatedTask.IsComplete && !_completedTasksList.Contains(updatedTask.ObjectiveTypes))
        {
            _completedTasksList.Add(updatedTask.ObjectiveTypes);
            GuiController.instance?.UpdateHappinessView(isReady: true);
        }
        else
        {
            GuiController.instance?.UpdateHappinessView();
        }
    }

    /// <summary>For the developer tools: finishes the first unfinished task.</summary>
    public void CheatGainHappiness()
    {
        if (Array.Find(_playerTasksList, task => !task.IsComplete) is { } task)
        {
            task.CurrentActionsAmount = task.ActionAmount;
            SaveTaskData(task);
        }
    }

    public void CheatResetHappiness()
    {
        foreach (var task in _playerTasksList)
        {
            task.CurrentActionsAmount = 0;
            SaveTaskData(task);
        }
    }

    protected override void OnDestroyed()
    {
        if (_isListening && GameEventsController.instance is { } bus)
        {
            bus.m_ServeCustomerInMarketEvent.RemoveListener(OnServe);
            bus.m_CompleteNpcQuestEvent.RemoveListener(OnNpcQuest);
            bus.m_HappinessMiniGameCleanUpEvent.RemoveListener(OnCleanUp);
        }
    }

    // A loop over a span rather than a predicate over a closure: every sale of the day comes here, for today's copy of the
    // task and for its tuning, one list as the other.
    private static DailyHappinessTask? OfKind(ReadOnlySpan<DailyHappinessTask> tasks, HappinessTaskType kind)
    {
        foreach (var task in tasks)
        {
            if (task.ObjectiveTypes == kind)
            {
                return task;
            }
        }

        return null;
    }

    private static void TryToGetReward(DailyHappinessTask? task)
    {
        if (task is not { IsCanDropReward: true } || task.DropChance < Rng.Range(0, 100))
        {
            return;
        }

        // One bad entry spoils the table: better no drop than a drop from a table that is not what was meant.
        var table = WeightedPrize.ParseTable(task.RewardData);
        if (table.Count == SaveText.Split(task.RewardData).Length && WeightedPrize.Draw(table) is { } prize)
        {
            PanelRewardView.Give(prize.Name, prize.DrawAmount(), CurrencyAccuralType.Happiness);
        }
    }

    // Each handler once: a handler that ignores kinds that are not today's makes listening to all of them harmless.
    private void Listen()
    {
        if (_isListening || GameEventsController.instance is not { } bus)
        {
            return;
        }

        _isListening = true;
        bus.m_ServeCustomerInMarketEvent.AddListener(OnServe);
        bus.m_CompleteNpcQuestEvent.AddListener(OnNpcQuest);
        bus.m_HappinessMiniGameCleanUpEvent.AddListener(OnCleanUp);
    }

    private void OnServe(MarketSellingProductionTypes goods, bool isSuccess)
    {
        if (!isSuccess)
        {
            return;
        }

        if (goods == MarketSellingProductionTypes.Weeds)
        {
            AddTaskProgress(HappinessTaskType.ServeCustomersInWeedMarket, 1);
        }
        else if (goods is MarketSellingProductionTypes.BreweryFactoryProduction or MarketSellingProductionTypes.HempFactoryProduction
            or MarketSellingProductionTypes.SpecialFactoryProduction)
        {
            AddTaskProgress(HappinessTaskType.ServeCustomersInProductionMarket, 1);
        }
    }

    private void OnCleanUp(int count, HappinessTaskType place) => AddTaskProgress(place, count);

    private void OnNpcQuest(NpcIdTypes _) => AddTaskProgress(HappinessTaskType.CompleteNpcQuest, 1);

    private void StartNextDay()
    {
        Settings.CheckNewDay();
        _completedTasksList.Clear();
        InitData();
    }
}
