namespace Leafport.Game.Ui;

/// <summary>When each feature of the HUD opens, and which panel it leads to.</summary>
public static class FeatureGates
{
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
            GameplayFeatureTypes.Missions => SettingsBuildings.Current.FindOfType(BuildingType.Missions),
            GameplayFeatureTypes.LaboratoryBreeding or GameplayFeatureTypes.LaboratoryResearch =>
                SettingsBuildings.Current.FindOfType(BuildingType.Laboratory),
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
            GameplayFeatureTypes.Police => PoliceStationKind.Panel,
            _ => SettingsGui.PanelMap,
        };
    }
}
