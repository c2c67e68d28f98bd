namespace Leafport.Services.LiveOps;

/// <summary>All that the local service remembers of one player. Times are seconds since 1970.</summary>
internal sealed class LiveOpsProfile
{
    public int Level { get; set; }

    /// <summary>The name the profile goes by; one that begins with "test_" is a tester's.</summary>
    public string CustomId { get; set; } = "";

    public List<string> CompletedTutorialSteps { get; init; } = [];

    public Dictionary<string, int> Inventory { get; init; } = [];

    /// <summary>The latest run of each offer and group, by its id.</summary>
    public Dictionary<int, OfferRun> Runs { get; init; } = [];

    /// <summary>When each resting store slot is available again, by its item's id.</summary>
    public Dictionary<int, long> SlotsAvailableAt { get; init; } = [];
}
