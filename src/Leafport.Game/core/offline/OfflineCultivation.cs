namespace Leafport.Game.Core;

/// <summary>The grow houses during an absence: planted seeds ripen, and gardeners grow further crops in the time left over.</summary>
internal static class OfflineCultivation
{
    private const BuildingType Type = BuildingType.Cultivation;

    private static readonly CultivationTableId[] Tables =
        [CultivationTableId.CultivationTableId01, CultivationTableId.CultivationTableId02, CultivationTableId.CultivationTableId03];

    private static SettingsWeedsAndSeeds Weeds => SettingsWeedsAndSeeds.Current;

    public static void CalculateCultivationActivity(List<SettingsBuildings.BuildingsDataStruct> houses, int seconds)
    {
        foreach (var house in houses)
        {
            var freeSeconds = Array.ConvertAll(Tables, table => RipenPlantedSeed(house.BuildingId, table, seconds));

            // One crop for each table in turn, so that tables share a short stock of seeds and the shelf room.
            while (Array.Exists(freeSeconds, left => left > 0))
            {
                for (var place = 0; place < Tables.Length; place++)
                {
                    freeSeconds[place] = GrowOneCrop(house, place, freeSeconds[place]);
                }
            }
        }
    }

    /// <returns>The seconds left once the seed is ripe. It stays on its table for the player to harvest.</returns>
    private static int RipenPlantedSeed(BuildingId house, CultivationTableId table, int seconds)
    {
        if (Weeds.GetPlantedSeed(house, table) is not (not SeedType.SeedTypeNone and var seed))
        {
            return seconds;
        }

        var needed = Weeds.GetGrossTimeLeft(house, Type, table);
        Weeds.SavePlantedSeed(house, Type, table, seed, Math.Max(needed - seconds, 0));
        return Math.Max(seconds - needed, 0);
    }

    /// <returns>The seconds left after the crop; 0 when there can be none.</returns>
    private static int GrowOneCrop(SettingsBuildings.BuildingsDataStruct house, int place, int seconds)
    {
        var player = SettingsPlayer.Current;
        var gardener = SettingsBuildings.Current.GetStaffAt(house.BuildingId, place);
        var seed = gardener == CitizenId.CitizenIdNone
            ? SeedType.SeedTypeNone : SettingsCitizens.Current.GetCitizenAutoplandingSeedType(gardener);
        if (seed == SeedType.SeedTypeNone || seconds < Weeds.GetSeedDefaultGrowDuration(seed) || player.GetCurrentSeedCount(seed) < 1
            || !Weeds.IsCanAddWeedFlaconToBuilding(house.BuildingId, Type, 0, SaveText.None)
            || Yield(house, gardener, seed) is not (> 0 and var amount))
        {
            return 0;
        }

        Weeds.AddWeedCountIntoBuildingStorage(house.BuildingId, Type, seed.ToString(), amount);
        player.ChangeCurrentSeedCount(seed, -house.TablePlantSeedCount);
        OfflineActivityHolder.Current.AddSeed(seed, amount);
        if (Weeds.IsEnableOnHarvestingSeedDrop && Weeds.CalculateOnHarvestingDropValue() is > 0 and var dropped)
        {
            player.ChangeCurrentSeedCount(seed, dropped);
        }

        return seconds - Weeds.GetSeedDefaultGrowDuration(seed);
    }

    private static int Yield(SettingsBuildings.BuildingsDataStruct house, CitizenId gardener, SeedType seed)
    {
        int Bonus(StatsBonusesType bonus) => (int)SettingsCitizens.Current.GetBonusValue(gardener, bonus, StatsNames.Intelligence);

        var byWaterings = Weeds.GetSeedGrowResult(seed);
        var units = byWaterings.ElementAtOrDefault(Math.Min(Bonus(StatsBonusesType.WateringCount), byWaterings.Length - 1));
        return (int)MathF.Round(house.GrowResultModificator * (units + Bonus(StatsBonusesType.AddWeedOnHarvest)));
    }
}
