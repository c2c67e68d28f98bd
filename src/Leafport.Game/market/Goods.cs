namespace Leafport.Game.Market;

/// <summary>
/// What the catalogues say about a goods name: a strain, a factory product or a laboratory seed. Any other name has nothing.
/// </summary>
public sealed class Goods(string name)
{
    private const string LabPrefix = "Lab";

    public string Name => name;

    public bool IsLabSeed { get; } = name.StartsWith(LabPrefix, StringComparison.Ordinal);

    public SettingsWeedsAndSeeds.WeedData? Strain { get; } =
        SaveText.TryEnum(name.Replace(LabPrefix, "", StringComparison.Ordinal), out SeedType seed)
            ? SettingsWeedsAndSeeds.Current.GetWeedData(seed)
            : null;

    public SettingsFactories.FactoryProductionSetup? Product { get; } = SettingsFactories.Current.GetProductionSetup(name);

    public SeedType Seed => Strain?.Seed ?? SeedType.SeedTypeNone;

    public FactoryProductionType ProductionType => Product?.ProductionType ?? FactoryProductionType.none;

    public Sprite? Icon => Strain?.SeedIcon ?? Product?.IconSprite;

    /// <summary>How it looks on a shelf.</summary>
    public Sprite? ContainerIcon => Strain?.FlaconIcon ?? Product?.IconSprite;

    public Term Title => Strain?.LocalizedWeedName ?? Product?.LocalizedTitleUsedDescription ?? default;

    public Term ShortTitle => Strain?.LocalizedWeedShortName ?? Title;

    public int BasePrice => Strain?.WeedSellCost ?? Product?.BaseSellPrice ?? 0;

    /// <summary>Units in one flacon or case.</summary>
    public int Capacity => Strain?.FlaconWeedCapacity ?? Product?.CaseCapacity ?? 0;

    /// <summary>Whether selling it scores in a running competition.</summary>
    public bool IsCompetitionTarget => Product is not null && CompetitionController.instance is { } competition
        && SettingsCompetition.Current.IsCompetitionInProgress(CompetitionType.SellerProduction)
        && competition.IsCompetitionTargetProduction(ProductionType);
}
