namespace Leafport.Game.Quests;

/// <summary>The bus station, from which the staff go on trips. It has no room: a tap opens the trips.</summary>
public sealed class BusStationKind() : BuildingKind(BuildingType.Missions)
{
    public override HouseController CreateController() => new BusStationHouseController();

    public override Template OwnMenu => SettingsGui.PanelMissions;

    public override bool HasInterior => false;

    public override Sprite MapIcon(SettingsBuildings.BuildingsDataStruct building) =>
        SettingsBuildings.Current.BusStationIdleNotificationSprite;
}
