namespace Leafport.Game.Laboratory;

/// <summary>The pictures of a research: what it works on, and whether it speeds it up or raises its price.</summary>
public static class ResearchLooks
{
    public static Sprite SubjectOf(LabResearchSetup setup) => setup.ResearchBoosterType switch
    {
        LabResearchBoosterType.TrainingSpeed when setup.StatsNameType != StatsNames.None => Kit.IconOf(setup.StatsNameType),
        LabResearchBoosterType.ProduceSpeed => SettingsBuildings.Current.FindFactory(setup.FactoryType)?.HouseAvatarIcon ?? "icons/factory",
        _ => StrainOf(setup.WeedStrainType),
    };

    public static Sprite BoosterOf(LabResearchSetup setup) =>
        setup.ResearchBoosterType == LabResearchBoosterType.SellPrice ? "icons/Currency02" : "icons/clock";

    /// <summary>A leaf on the hexagon of its kind; all kinds share the green of the leaf alone.</summary>
    private static Sprite StrainOf(WeedStrainType kind) =>
        SettingsWeedsAndSeeds.Current.AllStrainColorsArray.Find(family => family.StrainType == kind) is { } family && kind != WeedStrainType.All
            ? family.HexBgSprite
            : "icons/leaf";
}
