namespace Leafport.Game.City;

/// <summary>What a building does. Member names are part of save keys.</summary>
public enum BuildingType
{
    None,
    Cultivation,
    Market,
    AnyBuilding,
    SpecialDailyRewards,
    SpecialVideoAds,
    Training,
    SpecialMarket,
    Manufacturing,
    Warehouse,
    SpecialCraft,
    Special,
    SpecialDailySpins,
    Administrative,
    Missions,
    FuelCraft,
    PoliceStation,
    BribesCraft,
    AdsCampaigns,
    Factory,
    StaffHouse,
    GlobalStorage,
    GlobalWarehouse,
    BlackMarket,
    Laboratory,
    Seaport,
}
