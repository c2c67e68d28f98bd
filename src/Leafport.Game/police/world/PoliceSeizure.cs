/*
 * Strips a building of its staff, slot items and goods, without checking its suspicion itself.
 * Apply is the entry point: it calls TakeStaff, empties the slots, closes the building if the
 * player has it open, and then calls TakeGoods. The station's icon is refreshed last, so that it
 * counts an arrest made on the way.
 */
namespace Leafport.Game.Police;

/// <summary>What happens to a building whose suspicion has reached the limit: it loses its staff, its items and its goods.</summary>
internal static class PoliceSeizure
{
    public static void Apply(BuildingController building)
    {
        var id = building.BuildingId;
        TakeStaff(id);
        for (var place = 0; place < SettingsBuildings.StaffPlacesCount; place++)
        {
            BuildingSlots.Current.RemoveItemFromBuilding(id, SettingsBuildings.SlotOfPlace(place), isReturnToStorage: true);
            if (building.BuildingType == BuildingType.Cultivation)
            {
                // The place number doubles as the table id: place 2 clears the table whose enum
                // value is 2, so the two numberings must stay aligned.
                SettingsWeedsAndSeeds.Current.CleanGrowSaves(id, BuildingType.Cultivation, (CultivationTableId)place);
            }
        }

        building.House?.OnLockedByPolice();
        if (GameController.Current.CurrentOpenedBuildingId == id)
        {
            building.Interaction.ReturnCamera();
            GuiController.Current.ClosePanel(SettingsGui.BuildingInfoAndUpgrades);
        }

        TakeGoods(building);
        PoliceHouseController.Find()?.UpdateNotificationIcon();
    }

    private static void TakeStaff(BuildingId id)
    {
        var police = SettingsPolice.Current;
        // Copied to a list before anybody is dismissed, so the dismissals cannot disturb the query
        // and the first name is still known afterwards.
        var staff = SettingsCitizens.StaffOf(id).Where(citizen => citizen != CitizenId.CitizenIdNone).ToList();
        staff.ForEach(SettingsCitizens.Current.DismissCitizenFromStaff);
        // All are dismissed, but at most one, the first listed, is arrested.
        if (staff is [var first, ..] && police.IsBribeCanBeProduced() && Rng.Range(0, 100) < police.ChanceToArrestCitizen)
        {
            police.ArrestCitizen(first);
            PoliceHouseController.Find()?.MoveCitizenToJail(CitizensController.instance?.GetCreatedCitizen(first));
        }
    }

    private static void TakeGoods(BuildingController building)
    {
        var (id, type, sells) = (building.BuildingId, building.BuildingType, building.MarketSellingProductionType);
        // A warehouse, or a market with nothing set to sell, skips this step but still loses its
        // stock below. The last argument is true only for a market selling something other than
        // Weeds.
        if (type == BuildingType.Cultivation || (type == BuildingType.Market && sells != MarketSellingProductionTypes.None))
        {
            SettingsPolice.Current.ArrestProduction(id, type, type == BuildingType.Market && sells != MarketSellingProductionTypes.Weeds);
        }

        if (type is BuildingType.Cultivation or BuildingType.Market or BuildingType.Warehouse)
        {
            SettingsWeedsAndSeeds.Current.CleanBuildingStorage(id, type);
            SettingsFactories.Current.ClearProductionOnShelfIntoBuilding(id, type);
        }
    }
}
