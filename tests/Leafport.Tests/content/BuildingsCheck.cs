/*
 * Checks the building catalogue against the rules the game relies on. Run loads the rows through
 * the lint, requires one row for each id and hands each row to CheckRow, which judges it alone.
 * Run then checks what takes several rows or another asset: the types of buildings named in code,
 * types held by a single building, free gifts, the opening money and the lots on the maps. Nothing
 * is kept between runs; results go to the lint alone.
 */
using static Leafport.Game.City.BuildingId;
using static Leafport.Game.City.SettingsBuildings;

namespace Leafport.Tests.Content;

/// <summary>The shape of the building catalogue, and what the code assumes about particular buildings.</summary>
public sealed class BuildingsCheck : IContentCheck
{
    /// <summary>
    /// An id listed here must keep its type in the catalogue, or Run reports its row.
    /// </summary>
    private static readonly Dictionary<BuildingId, BuildingType> NamedInCode = new()
    {
        [BuildingId001] = BuildingType.Cultivation,
        [BuildingId004] = BuildingType.Market,
        [BuildingId007] = BuildingType.SpecialDailySpins,
        [BuildingId008] = BuildingType.SpecialVideoAds,
        [BuildingId009] = BuildingType.Training,
        [BuildingId010] = BuildingType.Training,
        [BuildingId011] = BuildingType.Training,
        [BuildingId012] = BuildingType.Training,
        [BuildingId020] = BuildingType.Factory,
        [BuildingId028] = BuildingType.PoliceStation,
        [BuildingId043] = BuildingType.Laboratory,
        [BuildingId045] = BuildingType.GlobalWarehouse,
        [BuildingId052] = BuildingType.AdsCampaigns,
        [BuildingId059] = BuildingType.GlobalStorage,
        [BuildingId060] = BuildingType.BlackMarket,
        [BuildingId061] = BuildingType.Cultivation,
        [BuildingId064] = BuildingType.Cultivation,
    };

    public void Run(ContentLint lint)
    {
        var buildings = lint.Asset<SettingsBuildings>();
        var all = buildings.BuildingsData;
        lint.RequireOneRowEach(all, building => building.BuildingId);
        all.ForEach(building => CheckRow(lint, building));

        foreach (var (id, type) in NamedInCode)
        {
            lint.Require(buildings[id], buildings[id].BuildingType == type, $"a {type}");
        }

        // Such a building can be looked up by its type instead of its id, as the scripted player
        // finds its bus station, so a second row of the type would make the answer ambiguous.
        foreach (var type in new[] { BuildingType.BlackMarket, BuildingType.GlobalStorage, BuildingType.Seaport, BuildingType.Missions })
        {
            lint.Require(all, all.Count(building => building.BuildingType == type) == 1, $"one {type}");
        }

        // Index 0 of the step lists is the purchase itself. A building that is free from level 1
        // is no gift; one that costs 0 and opens at level 4 is.
        var gifts = all.FindAll(building => building.UnlockCost[0] == 0 && building.UnlockLevel[0] > 1);
        lint.Require(all, gifts.CountBy(gift => gift.UnlockLevel[0]).All(level => level.Value == 1), "at most one gift a level");
        // With at most one gift a level, these three also have to open at three different levels.
        lint.Require(all, new[] { BuildingId007, BuildingId008, BuildingId028 }.All(id => gifts.Contains(buildings[id])));
        lint.Require(all, buildings[BuildingId004].UnlockDuration[0] == 0 && buildings[BuildingId020].UnlockDuration[0] == 0);
        lint.Require(all, buildings[BuildingId061] is { UnlockLevel: [3, ..], UnlockDuration: [> 0, ..] });
        lint.Require(all, buildings[BuildingId001].UnlockLevel is [1, 2, ..]);
        lint.Require(all, buildings[BuildingId064].UnlockLevel[0] >= buildings[BuildingId028].UnlockLevel[0]);
        // The market and the second step of BuildingId001 must together cost strictly less than
        // the opening money: 300 and 200 need at least 501.
        lint.Require(all,
            buildings[BuildingId004].UnlockCost[0] + buildings[BuildingId001].UnlockCost[1] < lint.Asset<SettingsPlayer>().InitialMoney);
        var lots = CityMap.Main.Plots.CountBy(plot => plot.Building).ToDictionary();
        foreach (var building in all)
        {
            // The event city's buildings are no part of the town.
            var isInTown = building.LocationType.Contains(LocationType.MainLocation);
            // A building without a lot counts as 0, so this catches a town building left off the
            // map or placed twice, and an outside building placed on it.
            lint.Require(building, lots.GetValueOrDefault(building.BuildingId) == (isInTown ? 1 : 0),
                isInTown ? "one lot in maps/city" : "no lot in maps/city");
        }

        // A market draws its customers from the people of its catalogue's district: the one its lot stands in on its map.
        foreach (var map in new[] { CityMap.Main, MiniLocationScene.Map })
        {
            foreach (var block in map.Blocks)
            {
                foreach (var plot in block.Plots)
                {
                    lint.Require(buildings[plot.Building], buildings[plot.Building].BuildingDistrict == block.District,
                        $"{block.District}, where its lot stands in maps/{map.Name}");
                }
            }
        }

        // Counts different stats, not houses: four houses with two sharing a stat give 3 and fail.
        lint.Require(all, all.Select(building => building.TrainingStats).Distinct().Count(stat => stat != StatsNames.None) == 4);
    }

    private static void CheckRow(ContentLint lint, BuildingsDataStruct building)
    {
        var type = building.BuildingType;
        lint.Require(building, BuildingKinds.All.Any(kind => kind.Type == type), $"a BuildingKind of {type} in its feature's folder");
        var hasValues = type is BuildingType.StaffHouse or BuildingType.GlobalStorage or BuildingType.GlobalWarehouse;
        // A table of 42 rows gives a top level of 40.
        var topLevel = lint.Asset<SettingsPlayer>().PlayerLevelExpAndRewardTable.Count - 2;
        // A step is read at the index of the level already reached, so a building of 3 levels
        // needs exactly the entries 0 to 2.
        lint.Require(building, building.UnlockCost.Count == building.MaxLevel && building.UnlockDuration.Count == building.MaxLevel);
        lint.Require(building, building.MaxLevel is 2 or 3 || (building.MaxLevel > 3 && (hasValues || type == BuildingType.BlackMarket)));
        // The purchase must come within the top level; only later steps may use NeverUnlocks to
        // pass it.
        lint.Require(building,
            building.UnlockLevel[0] <= topLevel && building.UnlockLevel.All(level => level <= topLevel || level == NeverUnlocks));
        lint.RequireRising(building, building.UnlockLevel, allowRepeats: true);
        lint.Require(building, building.BuildingSkins is [{ SkinId: BuildingSkinIds.BuildingSkinId001 }, ..] and { Count: <= 6 });
        lint.Require(building, building.BuildingSkins.All(skin => skin.TargetLevel <= building.MaxLevel));
        lint.Require(building, building.Suspicious < LockingSuspicion);
        // Repeated rent types count once, and a building not for rent must have no setup at all.
        lint.Require(building, building.RentSetup.DistinctBy(rent => rent.RentType).Count() == (building.IsForRent ? 4 : 0));
        lint.Require(building, (type == BuildingType.Factory) == (building.FactoryType != FactoryTypes.none));
        // Here and in the next rule, a row of any other type passes by the first half alone.
        lint.Require(building, type != BuildingType.Training || building.BonusStat == building.TrainingStats);
        lint.Require(building, type != BuildingType.Market || building is { Footfall: > 0, CountToSale.X: >= 1 });
        if (hasValues)
        {
            // One number for each level, the first above zero; unlike the unlock levels, the
            // rising check here is not told to allow repeats.
            var values = SaveText.Split(building.ValueText).Select(value => SaveText.Int(value)).ToList();
            lint.Require(building, values.Count == building.MaxLevel && values[0] > 0);
            lint.RequireRising(building, values);
        }
    }
}
