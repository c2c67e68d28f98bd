namespace Leafport.Harness;

/// <summary>
/// Plays as an attentive newcomer would. It reads the game's state to choose what to do, as a player reads the screen, but changes
/// it only through the pointer.
/// </summary>
public sealed partial class ScriptedPlayer(GameDriver game)
{
    private const double GlanceSeconds = 2;

    private readonly Hands _hands = new(game);
    private readonly List<string> _diary = [];
    private readonly Dictionary<string, int> _deeds = [];
    private readonly Dictionary<int, TimeSpan> _levelTimes = [];
    private readonly Dictionary<int, int> _levelCash = [];
    private TimeSpan _lull;
    private TimeSpan _sinceExperience;
    private int _experience;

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

    /// <summary>How often each chore was done, by its name.</summary>
    public IReadOnlyDictionary<string, int> Deeds => _deeds;

    public string Diary => string.Join('\n', _diary);

    /// <summary>When each level came and the cash then, and the longest lull.</summary>
    public string Pace => string.Join(", ", _levelTimes.Keys.Skip(1).Select(level => $"level {level} {_levelTimes[level]:m\\:ss}"
        + $" ({_levelCash[level]} cash)")) + $", longest lull {LongestLull:m\\:ss}"
        + $", longest without experience {LongestWithoutExperience:m\\:ss}, warehouse full {TimeFull:m\\:ss}";

    public static int Level => Player.GetPlayerLevel();

    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    private static int Money => Player.GetCurrencyValue(CurrenciesIds.Currency02);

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

    private static bool Owns(BuildingId id) => Buildings.IsBuildingWasBuyed(id);

    private static int InWarehouse(string goods) => SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount(goods);

    private void TakeTurn()
    {
        var start = game.World.Time;
        _hands.Tidy();
        var chore = Chores().FirstOrDefault();
        if (chore is null)
        {
            game.Wait(GlanceSeconds);
        }
        else
        {
            _diary.Add($"{TimePlayed:h\\:mm\\:ss} level {Level}, {Player.GetPlayerExp()} exp, {Money} cash: {chore.Name} {chore.Subject}");
            if (chore.Do())
            {
                _deeds[chore.Name] = _deeds.GetValueOrDefault(chore.Name) + 1;
            }
        }

        var spent = TimeSpan.FromSeconds(game.World.Time - start);
        TimePlayed += spent;
        TimeFull += HasWarehouseRoom ? TimeSpan.Zero : spent;
        _lull = chore is null ? _lull + spent : TimeSpan.Zero;
        LongestLull = _lull > LongestLull ? _lull : LongestLull;
        _sinceExperience = Player.GetPlayerExp() > _experience ? TimeSpan.Zero : _sinceExperience + spent;
        _experience = Player.GetPlayerExp();
        LongestWithoutExperience = _sinceExperience > LongestWithoutExperience ? _sinceExperience : LongestWithoutExperience;
        _levelTimes.TryAdd(Level, TimePlayed);
        _levelCash.TryAdd(Level, Money);
    }

    /// <summary>Everything that could be done now, the most pressing first.</summary>
    private IEnumerable<Chore> Chores() => ScenarioChores().Concat(PackChores()).Concat(ItemChores()).Concat(BuildingChores())
        .Concat(StaffChores()).Concat(IsAskedFor(task => task.IsSell) && !Citizens.HiredCitizens.Any() ? ShopChores() : [])
        .Concat(GardenChores()).Concat(RequestChores()).Concat(BakeryChores()).Concat(ShopChores());

    /// <param name="Name">What is done.</param>
    /// <param name="Subject">To what.</param>
    /// <param name="Do">False when it was interrupted.</param>
    private sealed record Chore(string Name, object Subject, Func<bool> Do);
}
