/*
 * Tallies the play that led up to one level and holds the state in which the level was reached.
 * Note is called while play goes on: it counts chores by name and keeps the longest spans it is
 * given. Reach then sets the time, day and purse together. Features is worked out from the counted
 * names through the table, while Notes and From carry the whole record to and from a LevelNotes.
 */
namespace Leafport.Harness;

/// <summary>The way to a level: when it came, and how the play went since the level before.</summary>
public sealed class LevelRecord(int level)
{
    /// <summary>The part of the game that each chore belongs to.</summary>
    private static readonly Dictionary<string, string> FeatureOf = new()
    {
        ["Water"] = "growing",
        ["Plant"] = "growing",
        ["Harvest"] = "growing",
        ["Store"] = "growing",
        ["BuySeeds"] = "growing",
        ["Fertilize"] = "growing",
        ["Autoplant"] = "gardeners",
        ["Redirect"] = "gardeners",
        ["Shelve"] = "selling",
        ["Sell"] = "selling",
        ["Deliver"] = "orders",
        ["Skip"] = "orders",
        ["Scenario"] = "scenarios",
        ["Task"] = "scenarios",
        ["Look"] = "scenarios",
        ["Rename"] = "profile and leaderboard",
        ["Portrait"] = "profile and leaderboard",
        ["Build"] = "buildings",
        ["Go"] = "buildings",
        ["Finish"] = "buildings",
        ["Hire"] = "staff",
        ["Assign"] = "staff",
        ["Train"] = "training",
        ["Graduate"] = "training",
        ["Release"] = "training",
        ["OpenPlace"] = "training",
        ["OpenPack"] = "packs",
        ["Equip"] = "items",
        ["SellItem"] = "items",
        ["Bake"] = "factories",
        ["Unload"] = "factories",
        ["Make"] = "factories",
        ["Upgrade"] = "factories",
        ["Complete"] = "factories",
        ["Redeem"] = "police",
        ["Shield"] = "police",
        ["StorePack"] = "store",
        ["Research"] = "laboratory",
        ["Breed"] = "breeding",
        ["Trip"] = "trips",
        ["Rent"] = "rent",
        ["Ship"] = "seaport",
        ["Furnish"] = "mansion",
        ["Contest"] = "competitions",
        ["Fair"] = "event city",
        ["FairBuild"] = "event city",
        ["FairTask"] = "event city",
        ["FairPrize"] = "event city",
        ["FairOver"] = "event city",
        ["Offer"] = "offers",
        ["ChainStep"] = "chain deals",
        ["Celebrity"] = "celebrity",
        ["Cinema"] = "cinema",
        ["Reel"] = "cinema",
        ["Profile"] = "profile and leaderboard",
        ["DailyReward"] = "daily reward",
        ["Wheel"] = "wheel",
        ["Objective"] = "objectives",
        ["Renew"] = "objectives",
        ["QueueSlot"] = "factories",
        ["Happiness"] = "happiness",
        ["Legend"] = "happiness",
    };

    /// <summary>
    /// Chore name to times done, matched against the table's keys by exact text. A name the table
    /// lacks is still counted here but adds nothing to Features, so a new chore needs an entry
    /// there too.
    /// </summary>
    private readonly Dictionary<string, int> _deeds = [];

    public int Level { get; } = level;

    /// <summary>The time played when the level came.</summary>
    public TimeSpan Played { get; private set; }

    /// <summary>The day of play on which it came, from 1.</summary>
    public int Day { get; private set; }

    /// <summary>Cash and buds held when the level came, its reward included.</summary>
    public (int Cash, int Buds) Purse { get; private set; }

    /// <summary>
    /// The largest lull passed to Note, not a sum: lulls of 2, 5 and 3 minutes leave 5. It stays
    /// zero until a longer one is noted.
    /// </summary>
    public TimeSpan LongestLull { get; private set; }

    public TimeSpan LongestWithoutExperience { get; private set; }

    /// <summary>The chores done on the way, by name, with how often.</summary>
    public IReadOnlyDictionary<string, int> Deeds => _deeds;

    /// <summary>The parts of the game played on the way, in the order of the list above.</summary>
    public IEnumerable<string> Features => FeatureOf.Where(pair => _deeds.ContainsKey(pair.Key)).Select(pair => pair.Value).Distinct();

    /// <summary>
    /// A null deed counts no chore, yet both spans are still compared, so time in which nothing was
    /// done can be recorded.
    /// </summary>
    internal void Note(string? deed, TimeSpan lull, TimeSpan withoutExperience)
    {
        if (deed is not null)
        {
            // A missing name reads as 0, so the first deed stores 1; reading through the indexer
            // would throw instead.
            _deeds[deed] = _deeds.GetValueOrDefault(deed) + 1;
        }

        LongestLull = lull > LongestLull ? lull : LongestLull;
        LongestWithoutExperience = withoutExperience > LongestWithoutExperience ? withoutExperience : LongestWithoutExperience;
    }

    /// <summary>
    /// Overwrites all three values and leaves the counts and longest spans alone, so a second call
    /// would replace the first arrival.
    /// </summary>
    internal void Reach(TimeSpan played, int day, (int Cash, int Buds) purse) => (Played, Day, Purse) = (played, day, purse);

    /// <summary>
    /// The arguments go by position, and cash and buds share a type, as do the time spans, so a
    /// swap would still compile. From must mirror any change here.
    /// </summary>
    internal LevelNotes Notes => new(Level, Played, Day, Purse.Cash, Purse.Buds, LongestLull, LongestWithoutExperience, new(_deeds));

    internal static LevelRecord From(LevelNotes notes)
    {
        var record = new LevelRecord(notes.Level)
        {
            Played = notes.Played,
            Day = notes.Day,
            Purse = (notes.Cash, notes.Buds),
            LongestLull = notes.LongestLull,
            LongestWithoutExperience = notes.LongestWithoutExperience,
        };
        // Entries are copied into the record's own dictionary, so later calls to Note leave the
        // notes' collection as it was.
        foreach (var (deed, times) in notes.Deeds)
        {
            record._deeds[deed] = times;
        }

        return record;
    }
}
