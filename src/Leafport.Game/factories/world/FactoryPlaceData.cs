namespace Leafport.Game.Factories;

/// <summary>The live state of one workplace, mirrored from the save.</summary>
public sealed class FactoryPlaceData(Workplace workplace)
{
    public Workplace Workplace => workplace;

    private readonly QueueSlot[] _queue = new QueueSlot[SettingsFactories.QueueLength];

    /// <summary>Read again in place at each change, as a running workplace changes every second.</summary>
    public IReadOnlyList<QueueSlot> ProductionLineProgress => _queue;

    /// <summary>In percent.</summary>
    public float DurationBuffTotalValue { get; private set; }

    public QueueSlot Head => ProductionLineProgress[0];

    public int ProductionTimeLeft => Head.Seconds;

    public SettingsFactories.FactoryProductionSetup? InProgressProductionSetup =>
        Head.IsRun ? SettingsFactories.Current.GetProductionSetup(Head.Product) : null;

    /// <summary>A skip has been asked for, and its buds are still flying.</summary>
    public bool IsSkipPending { get; internal set; }

    /// <summary>Tells one run from the next, even of the same product.</summary>
    internal int FinishedRuns { get; set; }

    internal Routine? ProductionProgress { get; set; }

    internal void ReadSave()
    {
        SettingsFactories.Current.ReadQueue(workplace.BuildingId, workplace.Id, _queue);
        DurationBuffTotalValue = SettingsFactories.Current.GetBuffTotalvalue(workplace.Id, workplace.BuildingId);
    }
}
