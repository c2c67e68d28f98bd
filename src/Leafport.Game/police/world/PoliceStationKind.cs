namespace Leafport.Game.Police;

/// <summary>The police station, given at its level. Closed, and with it the suspicion, while its panels are not built.</summary>
public sealed class PoliceStationKind() : BuildingKind(BuildingType.PoliceStation)
{
    /// <summary>The town's one police station; the event city has none.</summary>
    public const BuildingId Station = BuildingId.BuildingId028;

    /// <summary>This grow house comes seized, and only the police can release it.</summary>
    private const BuildingId Seized = BuildingId.BuildingId064;

    public static Template Panel =>
        StaticVariables.IsFeaturesDisabled() ? SettingsGui.PanelPoliceStation : SettingsGui.PanelShieldPoliceStation;

    /// <summary>Whether suspicion means anything yet: without the police's screens nobody comes to inspect.</summary>
    public static bool IsOpen => Panel.IsBuilt;

    /// <summary>Whether a building's suspicion is worth showing here: the police do not patrol the event city.</summary>
    public static bool IsWatchingHere => IsOpen && !SceneController.IsInEventCity;

    public static bool HoldsSeized(SettingsBuildings.BuildingsDataStruct building) =>
        building.BuildingId == Seized && !SettingsGui.PanelPoliceStation.IsBuilt;

    public override HouseController CreateController() => new PoliceHouseController();

    /// <summary>The station has no room to go into: its panels are its menu.</summary>
    public override Template OwnMenu => Panel;

    public override bool HasInterior => false;

    public override bool IsGift => true;

    public override bool IsOpenForBusiness => SettingsGui.PanelPoliceStation.IsBuilt;

    public override bool HasScreens => IsOpen;

    public override Sprite MapIcon(SettingsBuildings.BuildingsDataStruct building) =>
        SettingsBuildings.Current.PoliceStationIdleNotificationSprite;
}
