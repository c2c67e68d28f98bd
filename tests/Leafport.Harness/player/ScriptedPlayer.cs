namespace Leafport.Harness;

/// <summary>
/// Plays as an attentive newcomer would. It reads the game's state to choose what to do, as a player reads the screen, but changes
/// it only through the pointer.
/// </summary>
public sealed partial class ScriptedPlayer(GameDriver game)
{
    private const double GlanceSeconds = 2;

    /// <summary>The levels played as a newcomer, who knows only the first buildings; from then on the player uses the whole town.</summary>
    private const int NewcomerLevels = 5;

    /// <summary>A chore that failed this often in a row is set aside for a while, as a player gives up on a button that does not answer.</summary>
    private const int MostTries = 3;

    private static readonly TimeSpan SetAsideFor = TimeSpan.FromMinutes(10);

    private readonly Hands _hands = new(game);
    private readonly List<string> _diary = [];
    private readonly Dictionary<string, int> _deeds = [];
    private readonly Dictionary<int, TimeSpan> _levelTimes = [];
    private readonly Dictionary<int, int> _levelCash = [];
    private readonly List<LevelRecord> _levels = [];
    private TimeSpan _lull;
    private TimeSpan _sinceExperience;
    private int _experience;
    private int _absences;
    private DateTime? _firstDay;
    private LevelRecord? _way;
    private readonly Dictionary<string, (int Failures, TimeSpan Until)> _tries = [];

    /// <summary>Hears each line of the diary as it is written.</summary>
    public Action<string>? Listener { get; init; }

    /// <summary>Time at the screen; absences don't count.</summary>
    public TimeSpan TimePlayed { get; private set; }

    /// <summary>Time played with no room in the warehouse for a harvest.</summary>
    public TimeSpan TimeFull { get; private set; }

    /// <summary>The longest stretch with nothing to do.</summary>
    public TimeSpan LongestLull { get; private set; }

    /// <summary>The longest stretch without a gain in experience, however busy: the bar standing still.</summary>
    public TimeSpan LongestWithoutExperience { get; private set; }

    /// <summary>The time played when each level was reached.</summary>
    public IReadOnlyDictionary<int, TimeSpan> LevelTimes => _levelTimes;

    /// <summary>Time away from the game between sessions.</summary>
    public TimeSpan TimeAway { get; private set; }

    /// <summary>The day of play, from 1, by the game's clock.</summary>
    public int Day => _firstDay is { } first ? (SettingsTime.Current.Now.Date - first).Days + 1 : 1;

    /// <summary>Each level reached, with the way to it.</summary>
    public IReadOnlyList<LevelRecord> Levels => _levels;

    /// <summary>How often each chore was done, by its name.</summary>
    public IReadOnlyDictionary<string, int> Deeds => _deeds;

    public string Diary => string.Join('\n', _diary);

    /// <summary>When each level came and the cash then, and the longest lull.</summary>
    public string Pace => string.Join(", ", _levelTimes.Keys.Skip(1).Select(level => $"level {level} {_levelTimes[level]:m\\:ss}"
        + $" ({_levelCash[level]} cash)")) + $", longest lull {LongestLull:m\\:ss}"
        + $", longest without experience {LongestWithoutExperience:m\\:ss}, warehouse full {TimeFull:m\\:ss}";

    public static int Level => Player.GetPlayerLevel();

    /// <summary>The time played, as the diary's lines begin; hours past a day go on counting.</summary>
    private string Stamp => $"{(int)TimePlayed.TotalHours}:{TimePlayed:mm\\:ss}";

    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    /// <summary>The money of the city in view: the town's, or the fair's own.</summary>
    private static int Money => Player.GetCurrencyValue(LocalMoney.Currency);

    /// <summary>Plays until the goal is met, and fails when the time played passes <paramref name="limit"/> first.</summary>
    public void PlayUntil(Func<bool> goal, TimeSpan limit)
    {
        game.World.MakeCurrent();
        while (!goal())
        {
            if (TimePlayed > limit)
            {
                throw new HarnessException($"The goal was not met in {limit.TotalMinutes} minutes.\n{Diary}");
            }

            try
            {
                TakeTurn();
            }
            catch (HarnessException exception)
            {
                throw new HarnessException($"{string.Join('\n', _diary.TakeLast(8))}\n{exception.Message}", exception);
            }
        }
    }

    /// <summary>Leaves whatever is open over the town or the room, as the player does before each deed, by the panels' own buttons.</summary>
    public void Tidy()
    {
        game.World.MakeCurrent();
        _hands.Unstick ??= TakeTheCardsLeftOpen;
        _hands.Tidy();
    }

    /// <summary>Past the first hour, or back after an absence: the day's return and the rest of the town are played too.</summary>
    private bool IsSeasoned => Level > NewcomerLevels || _absences > 0;

    private static bool Owns(BuildingId id) => Buildings.IsBuildingWasBuyed(id);

    private static int InWarehouse(string goods) => SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount(goods);

    private void TakeTurn()
    {
        var start = game.World.Time;
        _firstDay ??= SettingsTime.Current.Now.Date;
        _way ??= new LevelRecord(Level + 1);
        _hands.HidesNotices = IsSeasoned;
        _hands.OfferTaker ??= TakeOfferOnScreen;
        _hands.Acknowledged ??= NoteTheJoin;
        _hands.Unstick ??= TakeTheCardsLeftOpen;
        CountBuds();
        NoteTheFairsEnd();
        NoteTheContestsEnd();
        _hands.Tidy();
        var chore = Chores().FirstOrDefault(chore => _tries.GetValueOrDefault(chore.Key).Until <= TimePlayed);
        var isDone = false;
        if (chore is null)
        {
            game.Wait(GlanceSeconds);
        }
        else
        {
            _diary.Add($"{Stamp} level {Level}, {Player.GetPlayerExp()} exp, {Money} cash: {chore.Name} {chore.Subject}");
            Listener?.Invoke(_diary[^1]);
            isDone = chore.Do();
            if (isDone)
            {
                _deeds[chore.Name] = _deeds.GetValueOrDefault(chore.Name) + 1;
            }

            Tried(chore, isDone);
        }

        var spent = TimeSpan.FromSeconds(game.World.Time - start);
        TimePlayed += spent;
        TimeFull += HasWarehouseRoom ? TimeSpan.Zero : spent;
        _lull = chore is null ? _lull + spent : TimeSpan.Zero;
        LongestLull = _lull > LongestLull ? _lull : LongestLull;
        var stood = _sinceExperience;
        _sinceExperience = Player.GetPlayerExp() > _experience ? TimeSpan.Zero : _sinceExperience + spent;
        if (stood < LongStand && _sinceExperience >= LongStand)
        {
            NoteTheOrders();
        }

        _experience = Player.GetPlayerExp();
        LongestWithoutExperience = _sinceExperience > LongestWithoutExperience ? _sinceExperience : LongestWithoutExperience;
        _levelTimes.TryAdd(Level, TimePlayed);
        _levelCash.TryAdd(Level, Money);
        _way.Note(isDone ? chore!.Name : null, _lull, _sinceExperience);
        if (Level >= _way.Level)
        {
            _way.Reach(TimePlayed, Day, (Money, Player.GetCurrencyValue(CurrenciesIds.Currency01)));
            _levels.Add(_way);
            _way = new LevelRecord(Level + 1);
        }
    }

    /// <summary>A deed done on the way to another, written in the diary and counted as a chore of its own.</summary>
    private void Note(string deed, object subject)
    {
        _diary.Add($"{Stamp} level {Level}, {Player.GetPlayerExp()} exp, {Money} cash: {deed} {subject}");
        Listener?.Invoke(_diary[^1]);
        _deeds[deed] = _deeds.GetValueOrDefault(deed) + 1;
        _way?.Note(deed, TimeSpan.Zero, TimeSpan.Zero);
    }

    /// <summary>How long the bar stands still before the diary says what every order waits on.</summary>
    private static readonly TimeSpan LongStand = TimeSpan.FromMinutes(4);

    /// <summary>
    /// Each order of the town as it stands: running with its seconds left, or not started with what the warehouse holds of each
    /// good against the count asked, so that a long stretch without experience can be traced to what it waited on.
    /// </summary>
    private void NoteTheOrders() => Write($"no experience for {LongStand:m\\:ss}, orders: " + string.Join("; ", Requests.Select(slot => slot.IsStarted
        ? $"{slot.Giver} running {Math.Max(0, slot.SecondsLeft):0} s"
        : $"{slot.Giver} " + string.Join(',', slot.Quest.Requirements.Select(need => $"{need.Name} {TownStock(need)}/{need.Count}"))))
        + (SceneController.IsInEventCity ? "" : $"; lines: {string.Join(", ", Workplaces.Select(LineState))}; tables: {TablesState()}"));

    /// <summary>What a line is doing: its run with the seconds left and the runs queued behind it, finished runs waiting, or nothing.</summary>
    private static string LineState(Workplace workplace) => $"{workplace.Kind}{workplace.Id} " + (workplace.Queue switch
    {
        [{ IsRun: true } head, ..] queue => $"{head.Product} {head.Seconds} s" + (queue.Count(slot => slot.IsRun) - 1 is > 0 and var behind ? $" +{behind}" : ""),
        var queue when queue.Exists(slot => slot.IsReady) => "full",
        _ => "idle",
    });

    /// <summary>
    /// The strains on the open tables and how many tables grow each; the open tables that stand empty, each with the strain that
    /// its gardener sows and the seeds of it left; and what the warehouse holds of each strain against what is wanted of it.
    /// </summary>
    private static string TablesState()
    {
        var gardeners = GrowHouses.SelectMany(house => house.Gardeners.Take(house.Building.BuildingUpgradeLevel)).ToList();
        var wanted = Weeds.GetSeedTypesList().Where(seed => Requested($"{seed}") + Reserved($"{seed}") > 0);
        return string.Join(' ', gardeners.Where(gardener => gardener.Pot.IsPlanted).GroupBy(gardener => gardener.Pot.PlantedSeedType)
                .Select(group => $"{group.Key}x{group.Count()}"))
            + "; empty: " + string.Join(' ', gardeners.Where(gardener => !gardener.Pot.IsPlanted)
                .Select(gardener => gardener.HasStaff ? $"{gardener.AutoplantingSeed}/{SeedsOf(gardener.AutoplantingSeed)}" : "unstaffed"))
            + "; stored: " + string.Join(' ', wanted.Select(seed => $"{seed} {InWarehouse($"{seed}")}/{Requested($"{seed}") + Reserved($"{seed}")}"))
            + $"; to plant {StrainToPlant()}";
    }

    /// <summary>What the town holds of a good an order asks for, also while the player is at the fair, whose stores are its own.</summary>
    private static int TownStock(QuestRequirement need) =>
        need.IsMoney || SettingsStorageAndWarehouse.StorageOf(need.Name) is StorageType.StorageNone || !SceneController.IsInEventCity
            ? NpcQuestSlot.Stock(need)
            : SaveText.Counts(SaveText.Load(SaveKey.Of(SettingsStorageAndWarehouse.MainCityKeyPrefix,
                SettingsStorageAndWarehouse.StorageOf(need.Name))), countSeparator: '_').Where(goods => goods.Name == need.Name).Sum(goods => goods.Count);

    /// <summary>A line of the diary that is no chore.</summary>
    private void Write(string text)
    {
        _diary.Add($"{Stamp} {text}");
        Listener?.Invoke(_diary[^1]);
    }

    private void Tried(Chore chore, bool isDone)
    {
        var failures = isDone ? 0 : _tries.GetValueOrDefault(chore.Key).Failures + 1;
        if (IsSeasoned && failures >= MostTries)
        {
            _tries[chore.Key] = (0, TimePlayed + SetAsideFor);
            Write($"gave up on {chore.Key} for a while");
        }
        else
        {
            _tries[chore.Key] = (failures, TimeSpan.Zero);
        }
    }

    /// <summary>
    /// Everything that could be done now, the most pressing first. From the first hour's last level, an order that can be handed
    /// in or started (or, at that level, lacks only a run finished on a line) comes before the day's return, the gardens and the
    /// buildings: it is one tap and the experience, and with a dozen jars to store after a night away it would otherwise wait for
    /// all of them, while at level 5 the grower's orders stood done or ready to start for minutes as the library, the cafe and the
    /// lodgings were finished. The fair comes once the gardens and factories are seen to.
    /// </summary>
    private IEnumerable<Chore> Chores() => SceneController.IsInEventCity ? FairChores() : ScenarioChores().Concat(IsSeasoned || Level >= NewcomerLevels || HasStoodStill ? RequestChores().Concat(ReadyRunChores()).Concat(SkipChores()) : []).Concat(RaiseChores()).Concat(OrderedUnloadChores()).Concat(AskChores()).Concat(MarketStepChores()).Concat(IdleTableChores()).Concat(FairEndChores()).Concat(IsBusyTown ? GardenChores() : []).Concat(DailyChores()).Concat(ItemStorageChores()).Concat(OfferChores()).Concat(CinemaChores()).Concat(PoliceChores()).Concat(RentChores()).Concat(TripChores()).Concat(ShipmentChores()).Concat(BreedingChores()).Concat(IsLateTown ? LateTownChores().Concat(FairVisitChores()) : []).Concat(MansionChores()).Concat(LookChores()).Concat(StaffObjectiveChores()).Concat(PackChores()).Concat(ItemChores()).Concat(AskedSellingChores()).Concat(BuildingChores())
        .Concat(StaffChores()).Concat(IsAskedFor(task => task.IsSell) && !Citizens.HiredCitizens.Any() ? ShopChores() : [])
        .Concat(IsBusyTown ? [] : GardenChores()).Concat(RequestChores()).Concat(FactoryChores()).Concat(IsLateTown ? [] : FairVisitChores()).Concat(ShopChores()).Concat(DiscardChores()).Concat(TownChores()).Concat(IsLateTown ? [] : LateTownChores());

    /// <summary>
    /// Before the first hour's last level the newcomer hands in its orders after the gardens and the buildings, as it finds them;
    /// once the bar has stood still a while, an order done or ready to start comes first. The grower's three orders stood done for
    /// forty seconds behind a round of watering and sowing at the end of a stretch of five minutes on the way to level 5.
    /// </summary>
    private bool HasStoodStill => _sinceExperience >= IdleStand;

    /// <summary>
    /// Until the laboratory's level the orders come faster than the crops: an empty table found on coming back is seen to before
    /// the day's gifts and offers, which wait as well as a jar does. A fair's prize on the portal comes first: a player busy in the
    /// grow houses would otherwise never stand outside to see it.
    /// </summary>
    private static bool IsBusyTown => Level is > NewcomerLevels and < StockedUntil;

    /// <summary>
    /// From the laboratory's level on, the town always has a crop to store or a run to make, and the chores at the end of the list
    /// never came up: a study, a competition's prize, a pack from the store and the day's look at the profile, a few taps each,
    /// come with the breeding then, before the long chores, and so does the session's time at the fair while no order is due.
    /// </summary>
    private static bool IsLateTown => Level >= LateTown;

    private IEnumerable<Chore> LateTownChores() => LaboratoryChores().Concat(EventChores()).Concat(StoreChores());

    private const int LateTown = 12;

    /// <param name="Name">What is done.</param>
    /// <param name="Subject">To what.</param>
    /// <param name="Do">False when it was interrupted.</param>
    private sealed record Chore(string Name, object Subject, Func<bool> Do)
    {
        public string Key => $"{Name} {Subject}";
    }
}
