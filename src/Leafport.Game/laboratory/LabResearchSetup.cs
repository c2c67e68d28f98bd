namespace Leafport.Game.Laboratory;

/// <summary>One research. Its lists are indexed by level: the entry at L + 1 is the step up from level L, and entry 0 is unused.</summary>
public sealed class LabResearchSetup
{
    public LabResearchTypeId ResearchTypeId { get; init; }

    public LabResearchBoosterType ResearchBoosterType { get; init; }

    public WeedStrainType WeedStrainType { get; init; }

    public FactoryTypes FactoryType { get; init; }

    public StatsNames StatsNameType { get; init; } = StatsNames.None;

    public int[] UnlockLevel { get; init; } = [];

    /// <summary>In flasks.</summary>
    public int[] Cost { get; init; } = [];

    /// <summary>In seconds.</summary>
    public int[] Duration { get; init; } = [];

    /// <summary>In percent: increments for growing and selling, totals for producing and training.</summary>
    public float[] BoosterValue { get; init; } = [];

    public Term LocalizedTitle => $"Research/{ResearchTypeId}";

    public Term LocalizedDescription => $"Research/{ResearchTypeId}/Description";
}
