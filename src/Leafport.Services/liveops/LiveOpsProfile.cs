using System.Text.Json.Serialization;

namespace Leafport.Services.LiveOps;

/// <summary>All that the local service remembers of one player. Times are seconds since 1970.</summary>
internal sealed class LiveOpsProfile
{
    public int Level { get; set; }

    /// <summary>The name the profile goes by; one that begins with "test_" is a tester's.</summary>
    public string CustomId { get; set; } = "";

    public List<string> CompletedTutorialSteps { get; set; } = [];

    public Dictionary<string, int> Inventory { get; set; } = [];

    /// <summary>The latest run of each offer and group, by its id.</summary>
    public Dictionary<int, OfferRun> Runs { get; set; } = [];

    /// <summary>When each resting store slot is available again, by its item's id.</summary>
    public Dictionary<int, long> SlotsAvailableAt { get; set; } = [];
}

/// <summary>
/// The profile's converters, written at build time: made by reflection, the first store of a session (the first change in
/// play, such as a sale that mirrors the currency) compiled some twenty methods on the frame that made it. The JSON is the
/// reflected one's, so profiles stored before read the same. Its properties are settable rather than init-only: the written
/// converters make an init-only one null where the JSON lacks it, where reflection kept the empty list it starts with.
/// </summary>
[JsonSerializable(typeof(LiveOpsProfile))]
internal sealed partial class LiveOpsJsonContext : JsonSerializerContext;
