/*
 * Books a finished crop and then plays it on screen, in two separate steps. Collect changes the
 * stocks, counters and competition score, empties the pot and returns a record of what was given.
 * ShowDrops takes that record and only creates the flying pictures, so it must follow Collect and
 * adds nothing to the stocks itself.
 */
namespace Leafport.Game.Cultivation;

/// <summary>All that one harvest gave.</summary>
internal sealed record Harvest(SeedType Seed, int Units, int BonusSeeds, bool HasLabSeed, bool ScoresInCompetition)
{
    private static readonly Vector2 Crown = new(0, 0.86f);
    private static readonly Vector2 AboveCrown = new(0, 200 / Room.ReferenceUnitsPerMapUnit);

    /// <summary>Clears a table and books its crop, which is known to fit on the shelves.</summary>
    public static Harvest Collect(CultivationHouseGrowValues pot, SeedType seed, int units)
    {
        var weeds = SettingsWeedsAndSeeds.Current;
        // The watering count picks the chance, so it is read before Clear empties the pot.
        var hasLabSeed = TryDropLabSeed(seed, pot.WateringCount);
        GameEventsController.instance?.m_HarvestingSeedEvent.Invoke(seed, units);
        weeds.AddWeedCountIntoBuildingStorage(pot.TableBuildingId, BuildingType.Cultivation, seed.ToString(), units);
        pot.Clear();
        AnalyticsController.Current.ChangeHarvestedSeedCount(seed);

        // With drops switched off the bonus is 0, and the seed count below changes by nothing.
        var bonusSeeds = weeds.IsEnableOnHarvestingSeedDrop ? weeds.CalculateOnHarvestingDropValue() : 0;
        SettingsPlayer.Current.ChangeCurrentSeedCount(seed, bonusSeeds);

        // The answer is kept in the record, so the competition picture flies exactly when the
        // score was raised.
        var scores = SettingsCompetition.Current.IsGardenerTarget(seed);
        if (scores)
        {
            CompetitionController.Current.UpdateMainPlayerScore(units, CompetitionType.Gardener);
        }

        return new Harvest(seed, units, bonusSeeds, hasLabSeed, scores);
    }

    public void ShowDrops(CultivationHouseController house, Vector2 table)
    {
        // The crop flies to the house's first flacon place, so the house must have at least one.
        var (drops, start, shelf) = (DropViewController.Current, table + Crown, house.FlaconPlaces[0].Position);
        drops.CreateDropViewWithFlyToTarget(Seed, isMoveToShelf: true, house, start, shelf, 1, Units);
        if (ScoresInCompetition)
        {
            drops.CreateDropViewWithFlyToTarget(Seed, isMoveToShelf: true, house, start, shelf, 1, Units, isCompetition: true,
                CompetitionType.Gardener);
        }

        if (BonusSeeds > 0)
        {
            drops.CreateDropViewWithFlyToTarget(isSeedDrop: true, house, start, start + AboveCrown, 1, BonusSeeds);
        }

        if (HasLabSeed)
        {
            drops.CreateDropViewWithFlyToTarget(Seed, house, start, start + AboveCrown, 1.5f, 1, isLab: true);
        }
    }

    /// <summary>
    /// Not just a test: on success it has already put the lab seed into storage and refreshed the
    /// storage button.
    /// </summary>
    private static bool TryDropLabSeed(SeedType seed, int waterings)
    {
        // Without a laboratory to take them to, they would only fill the warehouse.
        if (SettingsBuildings.Current.FindOfType(BuildingType.Laboratory) is not { } building || !building.IsOpenForBusiness || !LaboratoryKind.IsBreedingOpen)
        {
            return false;
        }

        var (laboratory, stores) = (SettingsLaboratory.Current, SettingsStorageAndWarehouse.Current);
        var chances = SaveText.Split(SettingsWeedsAndSeeds.Current.GetWeedData(seed)?.SeedLabDropChance);
        // The empty check must come before the clamp, which throws when its upper bound is -1.
        // With three chances, 0 waterings read the first, and 2 or 5 both read the third. A chance
        // of 0 is below any draw from 1 up, so it gives nothing.
        if (!laboratory.IsEnableSeedLabDropOnHarvesting || SettingsPlayer.Current.GetPlayerLevel() < laboratory.MinPlayerLevelToDropSeedLab
            || chances.Length == 0 || SaveText.Int(chances[Math.Clamp(waterings, 0, chances.Length - 1)]) < Rng.Range(1, 101)
            || !stores.IsCanAddItemToStorage(StorageType.StorageWarehouse, 1))
        {
            return false;
        }

        stores.ChangePlayerStorageItemsCount($"Lab{seed}", 1);
        GuiController.Current.OpenGlobalStorageButtonView.UpdateView();
        return true;
    }
}
