namespace Leafport.Services.LiveOps;

/// <summary>An offer or a group: something that runs for a while. Their ids share one range.</summary>
public abstract class TimedContent
{
    public int Id { get; init; }

    public string Name { get; init; } = "";

    public int MinLevel { get; init; }

    public int Duration { get; init; }

    /// <summary>The rest between two runs; 0 for what runs only once.</summary>
    public int Cooldown { get; init; }

    public bool IsLastChance { get; init; }
}
