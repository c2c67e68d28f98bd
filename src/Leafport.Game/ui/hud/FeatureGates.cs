namespace Leafport.Game.Ui;

/// <summary>When each feature of the HUD opens, and which panel it leads to.</summary>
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

    extension(GameplayFeatureTypes feature)
    {
        public int UnlockLevel => feature switch
        {
            GameplayFeatureTypes.AdsCampaigns => SettingsAdsCampaigns.Current.AllAdsCampaigns[0].UnlockLevel,
            GameplayFeatureTypes.Objectives => SettingsObjectives.Current.ObjectivesEnableAtLevel,
            GameplayFeatureTypes.Police => SettingsPolice.Current.StartPoliceWorkFromPlayerLevel,
            _ => feature.Building?.UnlockLevel[0] ?? 0,
        };

        public bool IsUnlocked => feature == GameplayFeatureTypes.AdsCampaigns
            ? SettingsAdsCampaigns.Current.IsAdsCampaignUnlocked(SettingsAdsCampaigns.Current.AllAdsCampaigns[0].CampaignType)
            : SettingsPlayer.Current.GetPlayerLevel() >= feature.UnlockLevel;

        /// <summary>The building that must be bought before the feature can be used.</summary>
        public SettingsBuildings.BuildingsDataStruct? Building => feature switch
        {
            GameplayFeatureTypes.Missions => FirstBuildingOf(BuildingType.Missions),
            GameplayFeatureTypes.LaboratoryBreeding or GameplayFeatureTypes.LaboratoryResearch => FirstBuildingOf(BuildingType.Laboratory),
            _ => null,
        };

        public Template Panel => feature switch
        {
            GameplayFeatureTypes.AdsCampaigns => SettingsGui.PanelAdsCampaign,
            GameplayFeatureTypes.Demand => SettingsGui.PanelDemand,
            GameplayFeatureTypes.Objectives => SettingsGui.PanelObjectives,
            GameplayFeatureTypes.Missions => SettingsGui.PanelMissions,
            GameplayFeatureTypes.LaboratoryBreeding => SettingsGui.PanelLaboratoryBreeding,
            GameplayFeatureTypes.LaboratoryResearch => SettingsGui.PanelLaboratoryResearch,
            GameplayFeatureTypes.Police => PolicePanel,
            _ => SettingsGui.PanelMap,
        };
    }
}
