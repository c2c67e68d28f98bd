namespace Leafport.Game.Ui;

/// <summary>Which buildings the game has the screens for, and the police's panel.</summary>
public static class FeatureGates
{
    public static Template PolicePanel =>
        StaticVariables.IsFeaturesDisabled() ? SettingsGui.PanelPoliceStation : SettingsGui.PanelShieldPoliceStation;

    /// <summary>Whether suspicion means anything yet: without the police's screens nobody comes to inspect.</summary>
    public static bool IsPoliceOpen => PolicePanel.IsBuilt;

    public static SettingsBuildings.BuildingsDataStruct? FirstBuildingOf(BuildingType type) =>
        SettingsBuildings.Current.BuildingsData.Find(building => building.BuildingType == type);

    extension(SettingsBuildings.BuildingsDataStruct building)
    {
        /// <summary>Whether the game has the screens to use it; nothing leads the player to a building that hasn't.</summary>
        public bool HasScreens => building switch
        {
            { IsForRent: true } => SettingsGui.PanelPremiumRent.IsBuilt,
            { BuildingType: BuildingType.Laboratory } => SettingsGui.PanelLaboratoryResearch.IsBuilt,
            { BuildingType: BuildingType.PoliceStation } => PolicePanel.IsBuilt,
            { BuildingType: BuildingType.Missions } => SettingsGui.PanelMissions.IsBuilt,
            { BuildingType: BuildingType.SpecialDailySpins } => SettingsGui.PanelDailySpins.IsBuilt,
            { BuildingType: BuildingType.SpecialVideoAds } => SettingsGui.PanelCinema.IsBuilt,
            _ => true,
        };
    }
}
