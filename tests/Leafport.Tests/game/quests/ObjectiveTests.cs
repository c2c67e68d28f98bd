/*
 * Checks the quest board's objectives by writing the "ObjectiveActive" save string, calling an
 * objectives method or raising a game event, and then reading back the string or its slots. The
 * string holds three slots parted by slashes, each a type and its count, as in "SellAnyWeed:0".
 * Each test creates a GameDriver first, because the settings and the event bus are reached through
 * static Current properties. The level given to the driver matters, since it decides which
 * objectives can be asked for and whether events count at all. Tests that need known numbers
 * replace an objective's CloudData rows before they act.
 */
namespace Leafport.Tests.Quests;

public sealed class ObjectiveTests
{
    /// <summary>
    /// Resolved again on each use, so it follows whichever settings object is current once the test
    /// has made its driver.
    /// </summary>
    private static SettingsObjectives Objectives => SettingsObjectives.Current;

    [Fact]
    public void Counting_takes_reached_objectives_skips_damaged_ones_and_replaces_the_retired_type()
    {
        using var game = new GameDriver();
        // The target comes from the current row, so the second slot stands exactly at its goal,
        // and a count equal to the goal must pass as reached.
        var required = Objectives.GetCurrentRow(ObjectiveTypes.SellAnyWeed)!.RequiredAmount;
        // One slot of each kind: a retired type with progress, an objective that is met, and an
        // entry that cannot be read. Just the middle one may count.
        game.SetSave("ObjectiveActive", $"UnlockItemSlotInBuilding:3/SellAnyWeed:{required}/junk");

        Assert.Equal(1, Objectives.GetCompletedObjectivesCount());

        var drawn = Objectives.GetObjectiveData(Objectives.GetSlot(0).Type)!;
        // The replacement is drawn, so the test checks its properties and not a fixed type. A new
        // game is at level 1, and SellAnyWeed is ruled out because another slot already holds it.
        Assert.True(drawn is { IsDrawable: true, MinLevelToAvalable: 1, ObjectiveType: not ObjectiveTypes.SellAnyWeed });
        // The new objective starts at 0 and does not inherit the old count of 3, while the other
        // two entries, the unreadable one included, are written back as they were.
        Assert.Equal($"{drawn.ObjectiveType}:0/SellAnyWeed:{required}/junk", game.GetSave("ObjectiveActive"));
    }

    [Fact]
    public void A_look_or_a_mansion_piece_is_no_longer_asked_for_once_everything_on_sale_is_bought()
    {
        using var game = GameDriver.InCity(level: 40);
        var (buildings, luxury) = (SettingsBuildings.Current, SettingsLuxury.Current);
        // Neither type is retired at the start, so the later replacement can be put down to the
        // purchases made below.
        Assert.False(SettingsObjectives.IsRetired(ObjectiveTypes.BuyBuildingSkin));
        Assert.False(SettingsObjectives.IsRetired(ObjectiveTypes.BuyMansionCustomization));

        foreach (var building in buildings.BuildingsData)
        {
            // Skins that come with a building's level are left unbought, and the type must still
            // retire, so they do not count as being on sale.
            building.BuildingSkins.Where(skin => !skin.IsUnlockOnBuildingLevel).ToList()
                .ForEach(skin => buildings.PurchaseBuildingSkin(building.BuildingId, skin.SkinId));
        }

        foreach (var data in luxury.CustomizationSetup)
        {
            data.CustomizationItems.ForEach(item => luxury.SaveBoughtMansionItem(data.SizeType, item.Id));
        }

        // The piece bought last met its objective, which keeps its reward; the look asked for can no longer be had.
        game.SetSave("ObjectiveActive", "BuyBuildingSkin:0/BuyMansionCustomization:1/SellAnyWeed:0");
        // Counting comes before the slots are read. Slot 0 stands at 0 and gives way to another
        // type, while slot 1 is already met and stays with its count of 1.
        Assert.Equal(1, Objectives.GetCompletedObjectivesCount());
        Assert.NotEqual(ObjectiveTypes.BuyBuildingSkin, Objectives.GetSlot(0).Type);
        Assert.Equal((ObjectiveTypes.BuyMansionCustomization, 1), Objectives.GetSlot(1));
        // The slots now hold neither of the two types, so their absence from the draws cannot come
        // from a rule against repeating an active objective.
        game.SetSave("ObjectiveActive", "SellAnyWeed:0/HireNewStaff:0/EarnMoney:0");
        // A draw is random, so 300 are taken: one clean draw would prove little, while a type
        // still in the pool would very likely turn up.
        Assert.DoesNotContain(Enumerable.Range(0, 300).Select(_ => Objectives.GetRandomObjective()),
            type => type is ObjectiveTypes.BuyBuildingSkin or ObjectiveTypes.BuyMansionCustomization);
    }

    [Fact]
    public void A_purchase_or_a_workplaces_upgrade_is_not_asked_for_while_the_players_level_offers_none()
    {
        using var game = GameDriver.InCity(level: 40);
        var (buildings, factories, player) = (SettingsBuildings.Current, SettingsFactories.Current, SettingsPlayer.Current);
        Assert.False(SettingsObjectives.IsRetired(ObjectiveTypes.BuyAnyBuilding));
        Assert.False(SettingsObjectives.IsRetired(ObjectiveTypes.UpgradeAnyTerminal));

        // Everything that level 40 opens, bought and raised to its top; the buildings of later levels stay for sale.
        foreach (var building in buildings.BuildingsData.Where(building => building.UnlockLevel is [<= 40, ..]))
        {
            // The pattern tests the first unlock level alone, and an empty list does not match, so
            // such a building is left unbought.
            buildings.SetBuildingBuyed(building.BuildingId);
        }

        foreach (var factory in factories.AllFactories)
        {
            for (var id = 0; id < factory.FactoryTerminals.Count; id++)
            {
                // Workplace levels count from 0, so the top is the last index of UnlockLevel: a
                // table of five entries gives level 4.
                factories.SetFactoryWorkplaceLevel(factory.FactoryType, id, factory.FactoryTerminals[id].UnlockLevel.Length - 1);
            }
        }

        // The building bought last met its objective, which keeps its reward; the upgrade asked for can no longer be had.
        game.SetSave("ObjectiveActive", "BuyAnyBuilding:1/UpgradeAnyTerminal:0/SellAnyWeed:0");
        Assert.Equal(1, Objectives.GetCompletedObjectivesCount());
        // Both types have nothing left to offer at level 40, yet the slot that is met keeps its
        // type and count, while the unmet one is exchanged.
        Assert.Equal((ObjectiveTypes.BuyAnyBuilding, 1), Objectives.GetSlot(0));
        Assert.NotEqual(ObjectiveTypes.UpgradeAnyTerminal, Objectives.GetSlot(1).Type);
        game.SetSave("ObjectiveActive", "SellAnyWeed:0/HireNewStaff:0/EarnMoney:0");
        Assert.DoesNotContain(Enumerable.Range(0, 300).Select(_ => Objectives.GetRandomObjective()),
            type => type is ObjectiveTypes.BuyAnyBuilding or ObjectiveTypes.UpgradeAnyTerminal);

        // Setting experience to the table's entry for level 42 opens further buildings. The type
        // must come back, which shows that retirement follows the player's present level and is
        // not kept for good.
        player.SetPlayerExp(player.PlayerLevelExpAndRewardTable[42].Exp);
        Assert.False(SettingsObjectives.IsRetired(ObjectiveTypes.BuyAnyBuilding));
    }

    [Fact]
    public void A_mansion_piece_is_not_asked_for_while_the_level_and_the_rating_offer_none()
    {
        using var game = GameDriver.InCity(level: 40);
        var (luxury, player) = (SettingsLuxury.Current, SettingsPlayer.Current);
        Assert.False(SettingsObjectives.IsRetired(ObjectiveTypes.BuyMansionCustomization));

        // Every piece that level 40 opens, bought; the bay's second (level 42, a rating of 1,800) and the showpiece's second
        // (level 48) stay for sale.
        foreach (var data in luxury.CustomizationSetup)
        {
            data.CustomizationItems.Where(item => item.UnlockLevel <= 40).ToList()
                .ForEach(item => luxury.SaveBoughtMansionItem(data.SizeType, item.Id));
        }

        // Pieces are still unsold here, so the replacement below must come from what the player
        // can buy now and not from an empty shop.
        Assert.True(luxury.IsAnyItemLeftForSale());
        game.SetSave("ObjectiveActive", "BuyMansionCustomization:0/SellAnyWeed:0/HireNewStaff:0");
        Assert.Equal(0, Objectives.GetCompletedObjectivesCount());
        Assert.NotEqual(ObjectiveTypes.BuyMansionCustomization, Objectives.GetSlot(0).Type);

        // At level 42 the bay's second waits on a rating that only placed pieces give.
        player.SetPlayerExp(player.PlayerLevelExpAndRewardTable[42].Exp);
        // Reaching the level is not enough: both conditions of a piece must be met before it
        // counts as on offer.
        Assert.True(SettingsObjectives.IsRetired(ObjectiveTypes.BuyMansionCustomization));
        foreach (var spot in MansionPlan.Current.Plates)
        {
            // Takes the bought piece with the highest bonus for the plate's size. MaxBy gives null
            // for an empty sequence, so at least one piece of each plate's size must have been
            // bought above.
            var best = luxury.GetCustomizationData(spot.Size)!.CustomizationItems.Where(item => luxury.IsCustomizationItemBought(spot.Size, item.Id))
                .MaxBy(item => item.RatingBonus)!;
            luxury.SetItemOnPlate(spot.Id, spot.Size, best.Id);
        }

        // The level has not changed since the last check, so the rating from the placed pieces
        // alone brings the objective back.
        Assert.False(SettingsObjectives.IsRetired(ObjectiveTypes.BuyMansionCustomization));
    }

    /// <summary>
    /// With two rows, 0 moves on to 1 and 1 wraps to 0. A saved 7 lies outside the table and gives
    /// 1, as if counting had begun again from row 0; plain modulo would give 8 % 2 = 0.
    /// </summary>
    [Theory]
    [InlineData("0", 1)]
    [InlineData("1", 0)]
    [InlineData("7", 1)]
    public void A_type_cycles_through_its_rows(string saved, int next)
    {
        using var game = new GameDriver();
        Objectives.GetObjectiveData(ObjectiveTypes.EarnMoney)!.CloudData = ["1:none:XP:1", "2:none:XP:2"];
        game.SetSave("ObjectiveLevel_EarnMoney", saved);

        Objectives.SetObjectiveLevel(ObjectiveTypes.EarnMoney);

        Assert.Equal(next, Objectives.GetObjectiveLevel(ObjectiveTypes.EarnMoney));
    }

    /// <summary>
    /// Each case holds the slots saved beforehand, the events to raise and the slots expected
    /// afterwards. A slot that must stay at 0 is as much a part of the check as one that moves.
    /// </summary>
    public static TheoryData<string, Action<GameEventsController>, string> Events => new()
    {
        { "HarvestTargetWeed:0/HarvestAnyWeed:0/SellAnyWeed:0", bus => bus.m_HarvestingSeedEvent.Invoke(SeedType.SeedType01, 3),
            "HarvestTargetWeed:0/HarvestAnyWeed:3/SellAnyWeed:0" },
        { "HarvestTargetWeed:0/HarvestAnyWeed:0/SellAnyWeed:0", bus => bus.m_HarvestingSeedEvent.Invoke(SeedType.SeedType02, 3),
            "HarvestTargetWeed:3/HarvestAnyWeed:3/SellAnyWeed:0" },
        { "SellTargetWeed:0/SellAnyWeed:0/ServingCustomer:0",
            bus => bus.m_SellSeedEvent.Invoke(SeedType.SeedTypeNone, FactoryProductionType.Production012, 5),
            "SellTargetWeed:0/SellAnyWeed:5/ServingCustomer:0" },
        { "EarnMoney:0/SpendMoney:0/ServingCustomer:0", bus =>
            {
                // Money objectives follow Currency02 alone: the 7 of Currency01 is left out, so
                // EarnMoney reads 70 and not 77, and spending 4 of Currency01 leaves SpendMoney at
                // 0.
                bus.m_EarnedCurrencyEvent.Invoke(CurrenciesIds.Currency01, 7);
                bus.m_EarnedCurrencyEvent.Invoke(CurrenciesIds.Currency02, 70);
                bus.m_SpendCurrencyEvent.Invoke(CurrenciesIds.Currency01, 4);
            },
            "EarnMoney:70/SpendMoney:0/ServingCustomer:0" },
        { "TrainYourStaff:0/TrainCharm:0/TrainStrainght:0", bus =>
            {
                // The first event counts for training in general, the second for that and for
                // Charm as well, which gives 2 and 1.
                bus.m_TraineeCitizenEvent.Invoke(CitizenId.CitizenId001, StatsNames.Luck);
                bus.m_TraineeCitizenEvent.Invoke(CitizenId.CitizenId001, StatsNames.Charm);
            },
            "TrainYourStaff:2/TrainCharm:1/TrainStrainght:0" },
        { "EquipStaffItem:0/EquitBuildingItem:0/ServingCustomer:0", bus => bus.m_EquipItemEvent.Invoke(ItemTypes.CitizenWear),
            "EquipStaffItem:1/EquitBuildingItem:0/ServingCustomer:0" },
        { "UnlockNewStaffInBuilding:0/BuyAnyBuilding:0/ServingCustomer:0", bus =>
            {
                // The upgrade event carries a 2 and moves its objective to 2, while the purchase
                // and the served customer carry no amount and add 1 each.
                bus.m_BuildingUpgradeToLevelEvent.Invoke(BuildingId.BuildingId004, 2);
                bus.m_BuyBuildingEvent.Invoke(BuildingId.BuildingId004);
                bus.m_ServeCustomerInMarketEvent.Invoke(MarketSellingProductionTypes.Weeds, false);
            },
            "UnlockNewStaffInBuilding:2/BuyAnyBuilding:1/ServingCustomer:1" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void EachEventCountsOnceTowardsTheObjectivesThatAskForIt(string slots, Action<GameEventsController> raise, string counted)
    {
        // Level 14 has to be high enough for objectives to be enabled, or each expected count
        // would stay at 0.
        using var game = GameDriver.InCity(level: 14, prepare: _ =>
            SettingsPlayer.SaveGameKeyString(SettingsObjectives.ActiveObjectivesSaveKey, slots));
        // Fixes the wanted seed as SeedType02, on which the two harvest cases depend: SeedType01
        // counts for any harvest, SeedType02 for the target too.
        Objectives.GetObjectiveData(ObjectiveTypes.HarvestTargetWeed)!.CloudData = ["40:SeedType02:Currency02:400"];

        raise(GameEventsController.Current);

        Assert.Equal(counted, game.GetSave(SettingsObjectives.ActiveObjectivesSaveKey));
    }

    [Fact]
    public void NothingCountsBelowTheLevelThatObjectivesStartAt()
    {
        using var game = GameDriver.InCity(level: 5);
        // Confirms the premise first: if objectives began at level 5 or lower, the comparison
        // below would no longer test the limit.
        Assert.True(Objectives.ObjectivesEnableAtLevel > 5);
        var before = game.GetSave(SettingsObjectives.ActiveObjectivesSaveKey);
        GameEventsController.Current.m_SellSeedEvent.Invoke(SeedType.SeedType01, FactoryProductionType.none, 4);
        Assert.Equal(before, game.GetSave(SettingsObjectives.ActiveObjectivesSaveKey));
    }

    // The count keeps to the word before it, by a space that never breaks.
    [Theory]
    [InlineData(ObjectiveTypes.EarnMoney, 5, "Earn\u00A0{0}", "<sprite name=Currency02>5")]
    [InlineData(ObjectiveTypes.SpendMoney, 50, "Spend\u00A0{0}", "<sprite name=Currency02>50")]
    [InlineData(ObjectiveTypes.ServingCustomer, 5, "Serve\u00A0{0} customers", "5")]
    public void TheAmountGoesWhereTheTextAsksAndLeavesTheColourAlone(ObjectiveTypes type, int amount, string text, string count)
    {
        using var game = new GameDriver();
        // The expected text is built with the same theme helper, so the test pins which part is
        // coloured, the count with its currency sprite, and where it stands in the sentence.
        var expected = string.Format(CultureInfo.InvariantCulture, text, Theme.Colored(count, Theme.Hue("orange-dark")));
        Assert.Equal(expected, ObjectiveView.Describe(type, new ObjectiveRow(amount, SeedType.SeedTypeNone, "XP", "1")));
    }
    /// <summary>
    /// A single amount takes the language's thousands separator. In a range both ends are grouped
    /// and the hyphen of the saved form becomes an en dash.
    /// </summary>
    [Theory]
    [InlineData("en", "Currency02:1500", "1,500")]
    [InlineData("de", "Currency02:1500", "1.500")]
    [InlineData("en", "XP:1000-2500", "1,000–2,500")]
    public void TheRewardOnTheCardReadsAsANumberOfThePlayersLanguage(string language, string reward, string shown)
    {
        using var game = GameDriver.InCity(level: 20, options: GameOptions.Isolated with { SystemLanguage = language });
        // The reward is the tail of the row, after the amount and the seed, so "XP:1000-2500"
        // fills the last two fields.
        Objectives.GetObjectiveData(ObjectiveTypes.EarnMoney)!.CloudData = [$"5000:none:{reward}"];
        game.SetSave(SettingsObjectives.ActiveObjectivesSaveKey, "EarnMoney:0/SellAnyWeed:0/ServingCustomer:0");
        game.Step();

        game.Tap("Objectives");
        game.Wait(1);

        Assert.True(game.Screen.Shows(shown), game.Screen.Describe());
    }
}
