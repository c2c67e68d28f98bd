namespace Leafport.Game.Staff;

/// <summary>Makes the town catch up after an item came to or left a citizen or a building. Without a city it does nothing.</summary>
internal static class ItemUsers
{
    public static void RefreshCitizen(CitizenId id, ItemTypes type)
    {
        var citizen = CitizensController.instance?.GetCreatedCitizen(id);
        citizen?.CurrentCitizenSkinController.ChangeEquipedLook(type);
        citizen?.TryUpdateStaffTotalBonusView();
        RefreshBuilding(SettingsCitizens.Current.GetCitizenWorkBuildingId(id));
    }

    public static void RefreshBuilding(BuildingId id)
    {
        if (GameController.instance?.GetBuildingOnMap(id) is { } building)
        {
            building.UpdateBuildingItemsView();
            (building.House as FactoryHouseController)?.UpdateCacheData();
            (building.House as CultivationHouseController)?.UpdateAllTimersBuffView();
        }
    }
}
