namespace Leafport.Game.Ui;

/// <summary>The features that have a button on the HUD.</summary>
public enum GameplayFeatureTypes
{
    None,
    CityMap,
    AdsCampaigns,
    Demand,
    Objectives,
    Missions,
    LaboratoryBreeding,
    Police,
    LaboratoryResearch,
}
