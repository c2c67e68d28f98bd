namespace Leafport.Game.Laboratory;

/// <summary>The pictures of a research: what it works on, and whether it speeds it up or raises its price.</summary>
public static class ResearchLooks
{
    public static Sprite SubjectOf(LabResearchSetup setup) => setup.ResearchBoosterType switch
    {
        LabResearchBoosterType.TrainingSpeed when setup.StatsNameType != StatsNames.None => Kit.IconOf(setup.StatsNameType),
        LabResearchBoosterType.ProduceSpeed => SettingsBuildings.Current.FindFactory(setup.FactoryType)?.HouseAvatarIcon ?? "icons/factory",
        // The growing and selling studies each have a picture of their own, of what they do to which strain.
        _ => $"research/{setup.ResearchTypeId}",
    };

    public static Sprite BoosterOf(LabResearchSetup setup) =>
        setup.ResearchBoosterType == LabResearchBoosterType.SellPrice ? "icons/Currency02" : "icons/clock";
}
