/*
 * Tests the strain rules by calling the settings directly, without going through any screen:
 * unlocking, harvest size, shelf bookkeeping, customer sales and icons. Plantings and shelves are
 * kept as save strings, with entries split by slashes and a shelf entry written as
 * place:strain:count. Several tests therefore write such a string, call one rule and compare the
 * string that results.
 */
using static Leafport.Game.Cultivation.SeedType;

namespace Leafport.Tests.Cultivation;

public sealed class StrainRulesTests : IDisposable
{
    private const BuildingId House = BuildingId.BuildingId002;
    private const BuildingType Grow = BuildingType.Cultivation;
    private const CultivationTableId Table = CultivationTableId.CultivationTableId01;

    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each case starts with its
    /// own driver, and Dispose ends it.
    /// </summary>
    private readonly GameDriver _game = new();

    private static SettingsWeedsAndSeeds Weeds => SettingsWeedsAndSeeds.Current;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_seed_market_unlocks_its_strains_and_the_others_must_be_won()
    {
        Assert.Equal([SeedType01], Weeds.GetSeedTypesList().Where(Weeds.IsSeedUnlocked));

        // Even a stall level of 9999 opens SeedType12 but neither SeedType13 nor SeedType15, so
        // those do not depend on the stall.
        SettingsBuildings.Current.SetBuildingUpgradeLevel(BuildingId.BuildingId060, 9999);
        Assert.True(Weeds.IsSeedUnlocked(SeedType12));
        Assert.False(Weeds.IsSeedUnlocked(SeedType13) || Weeds.IsSeedUnlocked(SeedType15) || Weeds.IsSeedAwailableToUnlock(SeedType15));

        Weeds.ForceUnlockSeedType(SeedType15);
        Assert.True(Weeds.IsSeedUnlocked(SeedType15));
        Assert.Equal(10, SettingsPlayer.Current.GetCurrentSeedCount(SeedType15));
        Assert.True(Weeds.GetNowWeedDemand(SeedType15) > 0);
    }

    /// <summary>
    /// The yield list is indexed by waterings and multiplied by the house bonus: 3 × 1.5 = 4.5
    /// gives 4, and 4 × 1.25 gives 5. Five waterings count as three, hence 8. In the record the
    /// first number stops at 3 while the last goes on to 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f, "0/0/0", 4)]
    [InlineData(1, 1.25f, "1/7/1", 5)]
    [InlineData(5, 1, "3/7/5", 8)]
    public void Waterings_set_the_harvest(int waterings, float houseBonus, string record, int units)
    {
        Weeds[SeedType03].WeedGrowResult = "3/4/6/8";
        SettingsBuildings.Current[House].GrowResultModificator = houseBonus;
        Weeds.SavePlantedSeed(House, Grow, Table, SeedType03, 40);
        for (var i = 0; i < waterings; i++)
        {
            Weeds.SaveWateringCountFromTable(House, Grow, Table, 7, 0);
        }

        Assert.Equal("SeedType03/40/none", _game.GetSave("BuildingId002CultivationCultivationTableId01"));
        Assert.Equal(record, Weeds.LoadWateringCountFromTable(House, Grow, Table));
        Assert.Equal(units, Weeds.GetTableGrowResult(House, Grow, Table));

        // Clearing the saves must take the harvest with it, so an empty table yields 0.
        Weeds.CleanGrowSaves(House, Grow, Table);
        Assert.Equal(0, Weeds.GetTableGrowResult(House, Grow, Table));
    }

    /// <summary>
    /// Adding 25 to a flacon of 7 uses 3 to fill it, then 10, 10 and 2 in new ones. New entries go
    /// to the end of the string even when their place is lower. A named place takes everything,
    /// here 12, beyond the usual ten. Entries that cannot be read are dropped.
    /// </summary>
    [Theory]
    [InlineData("0:SeedType01:7", 25, Shelf.AnyPlace, "0:SeedType01:10/1:SeedType01:10/2:SeedType01:10/3:SeedType01:2")]
    [InlineData("0:SeedType02:1/2:SeedType02:1", 4, Shelf.AnyPlace, "0:SeedType02:1/2:SeedType02:1/1:SeedType01:4")]
    [InlineData("4:SeedType01:7", 5, 4, "4:SeedType01:12")]
    [InlineData("rubbish/1:SeedType02:x", 3, Shelf.AnyPlace, "0:SeedType01:3")]
    public void A_harvest_tops_up_open_flacons_and_then_takes_the_lowest_free_places(string before, int count, int place, string after)
    {
        _game.SetSave("BuildingId002CultivationWeeds", before);

        Weeds.AddWeedCountIntoBuildingStorage(House, Grow, "SeedType01", count, place);

        Assert.Equal(after, Weeds.GetWeedsOnShelfIntoBuilding(House, Grow));
    }

    /// <summary>
    /// Selling 5 empties place 0 of its 3 and takes 2 from place 1. Asking for 99 takes the 13
    /// there are and leaves the other strain alone. With isAnyPlace false the place decides and not
    /// the strain, so place 2 loses its 4 units.
    /// </summary>
    [Theory]
    [InlineData(5, true, "1:SeedType02:8/2:SeedType01:4")]
    [InlineData(99, true, "2:SeedType01:4")]
    [InlineData(9, false, "0:SeedType02:3/1:SeedType02:10")]
    public void Sales_empty_flacons_in_turn_and_a_removal_touches_one_place(int count, bool isAnyPlace, string after)
    {
        _game.SetSave("BuildingId002CultivationWeeds", "0:SeedType02:3/1:SeedType02:10/2:SeedType01:4");

        Weeds.RemoveProductCountIntoBuildingShelfPlace(House, Grow, "SeedType02", count, 2, isAnyPlace);

        Assert.Equal(after, Weeds.GetWeedsOnShelfIntoBuilding(House, Grow));
    }

    /// <summary>
    /// The shelf has six places, and five are held by another strain. A free sixth takes 10 units,
    /// a flacon of 6 takes 4 more, and one of another strain takes none.
    /// </summary>
    [Theory]
    [InlineData("", 10, true)]
    [InlineData("", 25, false)]
    [InlineData("/5:SeedType01:6", 4, true)]
    [InlineData("/5:SeedType01:6", 5, false)]
    [InlineData("/5:SeedType02:1", 1, false)]
    public void A_harvest_fits_only_when_every_unit_finds_a_flacon(string lastPlace, int count, bool fits)
    {
        _game.SetSave("BuildingId002CultivationWeeds",
            string.Join('/', Enumerable.Range(0, 5).Select(place => $"{place}:SeedType02:1")) + lastPlace);

        Assert.Equal(fits, Weeds.IsCanAddWeedFlaconToBuilding(House, Grow, count, "SeedType01"));
    }

    [Fact]
    public void A_beginners_customer_buys_one_unit_of_what_is_on_the_shelf()
    {
        var market = SettingsBuildings.Current[BuildingId.BuildingId004];
        Weeds.AddWeedCountIntoBuildingStorage(market.BuildingId, BuildingType.Market, "SeedType01", 5);
        Weeds.AddWeedCountIntoBuildingStorage(market.BuildingId, BuildingType.Market, "SeedType02", 5);

        var wanted = Weeds.GetProductTypeToCustomerNeeds(market);
        // A range of 5 to 9 is passed in, yet the base price below equals that of a single unit,
        // so the beginner's limit overrides it.
        var count = Weeds.GetProductCountToCustomerNeeds(new Vector2(5, 9));
        var price = Weeds.SellProductToCustomer(wanted, count, CitizenId.CitizenIdNone, market.BuildingId);

        Assert.Equal(Weeds.GetWeedSellCost(SeedType02), price.Base);
        Assert.Equal(price.Total, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02));
    }

    /// <summary>
    /// 84 with 12.5 percent added is 94.5, which goes to the even 94 and not to 95. With 25 percent
    /// the sum is exactly 105.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 94)]
    [InlineData(25, 105)]
    public void The_sale_bonus_rounds_half_to_even(float percent, int total) => Assert.Equal(total, SalePrice.WithBuff(84, percent).Total);

    [Fact]
    public void A_strains_icons_are_made_once_and_follow_its_colours_when_they_change()
    {
        // A reloaded balance sheet recolours a strain in place.
        var weed = Weeds.GetWeedData(SeedType02)!;
        var (bud, plant) = (weed.SeedIcon, weed.PlantModel);
        // Asking twice must return the same object, which shows that the icon is kept and not
        // drawn again.
        Assert.Same(bud, weed.SeedIcon);
        Assert.StartsWith($"strains/bud?main={weed.LeafColor.Hex}&accent={weed.LeafBudColor.Hex}&bud={weed.BudColor.Hex}", bud.Key);

        var (leaf, patternName) = (weed.LeafColor, weed.LeafPatternName);
        (weed.LeafColor, weed.LeafPatternName) = (Color.Parse("#123456"), SaveText.None);
        // The strain is altered in place, so the finally block puts its colour and pattern back
        // even when a check throws.
        try
        {
            Assert.StartsWith("strains/bud?main=#123456&", weed.SeedIcon.Key);
            Assert.DoesNotContain(patternName, weed.SeedIcon.Key);
            Assert.StartsWith("strains/cola?main=#123456&", weed.PlantModel.Bud.Key);
            Assert.NotEqual(plant.Leaf, weed.PlantModel.Leaf);
        }
        finally
        {
            (weed.LeafColor, weed.LeafPatternName) = (leaf, patternName);
        }

        // With the old colours back the icon must equal the first one, though it need not be the
        // same object.
        Assert.Equal(bud, weed.SeedIcon);
    }
}
