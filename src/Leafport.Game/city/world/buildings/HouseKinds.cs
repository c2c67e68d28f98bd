namespace Leafport.Game.City;

/// <summary>What follows from a building's type on the map.</summary>
public static class HouseKinds
{
    public static HouseController? CreateController(BuildingType type) => type switch
    {
        BuildingType.Cultivation => new CultivationHouseController(),
        BuildingType.Training => new TrainingsHouseController(),
        BuildingType.Market => new MarketHouseController(),
        BuildingType.AdsCampaigns => new RadiostationHouseController(),
        BuildingType.StaffHouse => new StaffHouseController(),
        BuildingType.GlobalWarehouse => new WarehouseHouseController(),
        BuildingType.Factory => new FactoryHouseController(),
        BuildingType.Seaport => new SeaportController(),
        _ => null,
    };

    /// <summary>The panel that an owned building of that type opens in place of the info panel.</summary>
    public static Template? OwnMenu(BuildingType type) => type switch
    {
        BuildingType.BlackMarket => SettingsGui.SeedsMarket,
        BuildingType.GlobalWarehouse => SettingsGui.PanelItemsStorageAllView,
        BuildingType.Training => SettingsGui.BuildingTrainingsInfoAndUpgrades,
        BuildingType.GlobalStorage => SettingsGui.StoragePanel,
        BuildingType.Seaport => SettingsGui.PanelSeaport,

        // TODO(police): the police station's panels. TODO(daily): the wheel. TODO(store): the cinema. TODO(quests): missions.
        _ => null,
    };

    /// <summary>The screens that give it its purpose exist. Until then it is neither sold nor staffed.</summary>
    public static bool IsOpenForBusiness(SettingsBuildings.BuildingsDataStruct building) => building.BuildingType switch
    {
        BuildingType.Laboratory => SettingsGui.PanelLaboratoryResearch.IsBuilt,
        BuildingType.Missions => SettingsGui.PanelMissions.IsBuilt,
        BuildingType.SpecialDailySpins => SettingsGui.PanelDailySpins.IsBuilt,
        BuildingType.PoliceStation => SettingsGui.PanelPoliceStation.IsBuilt,

        // TODO(store): the cinema's panel.
        BuildingType.SpecialVideoAds => false,

        // This one comes seized, and only the police can release it.
        _ => building.BuildingId != BuildingId.BuildingId064 || SettingsGui.PanelPoliceStation.IsBuilt,
    };

    public static bool HasInterior(BuildingType type) => type is not (BuildingType.SpecialVideoAds or BuildingType.SpecialDailySpins
        or BuildingType.PoliceStation or BuildingType.Missions or BuildingType.StaffHouse or BuildingType.BlackMarket
        or BuildingType.GlobalStorage);

    /// <summary>Becomes the player's for nothing at its unlock level.</summary>
    public static bool IsGift(BuildingType type) =>
        type is BuildingType.SpecialVideoAds or BuildingType.SpecialDailySpins or BuildingType.PoliceStation;

    /// <summary>Plays its own sound and opens its menu only once the camera has arrived.</summary>
    public static bool OpensAfterFlight(BuildingType type) =>
        type is BuildingType.GlobalWarehouse or BuildingType.Seaport || (!HasInterior(type) && type != BuildingType.StaffHouse);
}
