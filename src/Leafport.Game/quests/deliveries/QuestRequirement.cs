namespace Leafport.Game.Quests;

/// <summary>Units of a strain or of a product that a quest asks for, or the money that a shipment costs.</summary>
public readonly record struct QuestRequirement(string Name, int Count)
{
    public const string Money = nameof(CurrenciesIds.Currency02);

    public bool IsMoney => Name == Money;

    public SettingsWeedsAndSeeds.WeedData? Strain =>
        SaveText.TryEnum(Name, out SeedType seed) ? SettingsWeedsAndSeeds.Current.GetWeedData(seed) : null;

    public SettingsFactories.FactoryProductionSetup? Product => SaveText.TryEnum(Name, out FactoryProductionType type)
        ? SettingsFactories.Current.AllProductions.FirstOrDefault(product => product.ProductionType == type)
        : null;

    public bool IsValid => Count >= 0 && (IsMoney || Strain is not null || Product is not null);
}
