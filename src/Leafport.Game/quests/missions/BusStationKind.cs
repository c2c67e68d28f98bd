namespace Leafport.Game.Quests;

/// <summary>The bus station, from which the staff go on missions. Closed while its panel is a stand-in.</summary>
public sealed class BusStationKind() : BuildingKind(BuildingType.Missions)
{
    // TODO(quests): its own menu, the missions panel.
    public override bool HasInterior => false;

    public override bool IsOpenForBusiness => SettingsGui.PanelMissions.IsBuilt;

    public override Sprite MapIcon(SettingsBuildings.BuildingsDataStruct building) =>
        SettingsBuildings.Current.BusStationIdleNotificationSprite;
}
