namespace Leafport.Game.Cultivation;

// Planting, watering and harvesting, by the player or by a gardener.
public sealed partial class CultivationHouseController
{
    /// <summary>The caller has checked that the table is empty and that there are seeds enough.</summary>
    public void PlantSeed(SeedType seed, CultivationTableId table, bool isFromStaff)
    {
        var gardener = _gardeners[(int)table];
        gardener.MoveStaffToWaitPlace();
        if (seed == SeedType.SeedTypeNone)
        {
            return;
        }

        Player.ChangeCurrentSeedCount(seed, -Building.BuildingsData.TablePlantSeedCount);
        _growValues[(int)table].Plant(seed);
        if (gardener.AutoplantingSeed != SeedType.SeedTypeNone)
        {
            gardener.AutoplantingSeed = seed;
        }

        AnalyticsController.Current.ChangePlantedSeedCount(seed, Player.GetPlayerLevel(), Building.BuildingId, table, isFromStaff);
        GameEventsController.instance?.m_PlantSeedEvent.Invoke(Building.BuildingId, seed, table);
        Refresh();
    }

    public void MakeWatering(CultivationTableId table)
    {
        _growValues[(int)table].Water();
        _gardeners[(int)table].ReturnAfterWatering();
        Refresh();
    }

    /// <summary>Puts the whole crop on the shelves, or leaves it standing when it does not fit.</summary>
    public bool MakeHarvesting(CultivationTableId table)
    {
        var (id, pot, gardener) = (Building.BuildingId, _growValues[(int)table], _gardeners[(int)table]);
        PlaySound(audio => audio.HarvestingClip);
        if (Weeds.GetPlantedSeed(id, table) is not (not SeedType.SeedTypeNone and var seed))
        {
            return false;
        }

        var units = Weeds.GetTableGrowResult(id, BuildingType.Cultivation, table);
        gardener.IsCanHarvestWeed = Weeds.IsCanAddWeedFlaconToBuilding(id, BuildingType.Cultivation, units, seed.ToString());
        if (!gardener.IsCanHarvestWeed)
        {
            gardener.MoveStaffToWaitPlace();
            return false;
        }

        var harvest = Harvest.Collect(pot, seed, units);
        GuiController.Current.CurrentLevelViewController.UpdateLevelView();
        if (Building.Interaction.IsZoomed)
        {
            harvest.ShowDrops(this, CultivationPlaces[pot.Index].Position);
        }
        else
        {
            GameController.Current.ActivateSpecialEvent();
        }

        gardener.TryAutoplant();
        Refresh();
        return true;
    }

    /// <summary>Throws the plant away, and with it the gardener's order to replant. The seeds are lost.</summary>
    public void CleanTable(CultivationTableId table)
    {
        var gardener = _gardeners[(int)table];
        _growValues[(int)table].Clear();
        (gardener.AutoplantingSeed, gardener.IsCanHarvestWeed) = (SeedType.SeedTypeNone, true);
        gardener.MoveStaffToWaitPlace();
        Refresh();
    }

    public void SkipGrowProgress(CultivationTableId table, bool isVideoSkip)
    {
        _growValues[(int)table].SkipGrowth(isVideoSkip);
        Refresh();
    }
}
