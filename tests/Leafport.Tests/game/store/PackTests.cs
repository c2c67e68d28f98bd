/*
 * Checks the packs a player owns: how the inventory is kept, how reward text is read and granted,
 * and how packs are opened by pointer. SettingsInappAndPacks holds both the inventory and the
 * lists of what was last granted, and opening or applying a reward refreshes those lists, so they
 * are read before the next grant. Give fills the inventory, often from the driver's prepare step
 * so that the packs are there when the city opens. The later tests add up the buds that packs and
 * levels pay, with the celebrities' cards already collected, and hold them to a limit.
 */
using static Leafport.Game.Store.IapPackIds;

namespace Leafport.Tests.Store;

public sealed class PackTests
{
    private static SettingsInappAndPacks Packs => SettingsInappAndPacks.Current;

    private static int Money => SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02);

    private static int Buds => SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01);

    [Fact]
    public void TheInventoryKeepsItsOrderAndDropsEmptyEntries()
    {
        using var game = new GameDriver();
        // A repeated pack raises the count of its first entry and does not add a second one: 03,
        // 04, 03 becomes 03:2 and 04:1, while the total counts single packs and is 3.
        Give(IapPackId03, IapPackId04, IapPackId03);
        Assert.Equal(("IapPackId03:2/IapPackId04:1", 3), (Packs.GetPlayerPacks(), Packs.GetPlayerInventoryPacksCount()));

        Array.ForEach([IapPackId04, IapPackId03, IapPackId03], pack => Assert.True(Packs.RemovePackFromPlayer(pack)));
        // An empty inventory is written as the word none, which later tests also use to see that
        // no pack is left.
        Assert.Equal("none", Packs.GetPlayerPacks());

        // The inventory is empty by now, so opening a pack the player does not own must list no
        // reward.
        Packs.OpenPack(IapPackId01, out _);
        Assert.Empty(Packs.LastOpenedPackRewarsType);
    }

    [Fact]
    public void ARewardListGrantsWhatItCanReadAndKeepsBothListsAligned()
    {
        using var game = new GameDriver();
        // Eight entries go in and four come out. The luxury drop, the seed, the unknown currency
        // and the XP without a number are skipped without stopping the rest, and without leaving a
        // gap in one list that the other lacks.
        Packs.ApplyRewardFromString("DropItemBuildingLuxury:1,SeedType01:3,Currency99:1,XP:x,XP:5,Currency02:100-102,IapPackId01:2,Epic:1");

        Assert.Equal(["XP", "Currency02", "IapPackId01"], Packs.LastOpenedPackRewarsType[..3]);
        // Money can stand for the granted count because the new player starts with none. The range
        // 100-102 leaves out its upper end, so the grant is 100 or 101.
        Assert.Equal([5, Money, 2, 1], Packs.LastOpenedPackRewarsCount);
        Assert.InRange(Money, 100, 101);
        // Epic is a rarity and not an item, so the list holds the item that was drawn and only its
        // rarity can be foretold.
        Assert.Equal(ItemRareties.Epic, SettingsItems.Current.GetItemRarety(Enum.Parse<ItemIds>(Packs.LastOpenedPackRewarsType[3])));
    }

    /// <summary>
    /// The second value is a pattern for the name listed after the grant: fixed names list
    /// themselves, while random ones list the thing drawn. Null marks a name that must be refused.
    /// </summary>
    [Theory]
    [InlineData("XP", "XP")]
    [InlineData("Currency02", "Currency02")]
    [InlineData("IapPackId03", "IapPackId03")]
    [InlineData("ItemId007", "ItemId007")]
    [InlineData("Production001", "Production001")]
    [InlineData("PlayerAvatar009", "PlayerAvatar009")]
    [InlineData("Epic", "ItemId[0-9]+")]
    [InlineData("CitizenId221", "CitizenId[0-9]+")]
    [InlineData("Citizen", "CitizenId[0-9]+")]
    [InlineData("DropItem|none|Rare|none", "ItemId[0-9]+")]
    [InlineData("ProductionRandomUnlocked", "Production[0-9]+")]
    [InlineData("PlayerAvatarRandomLocked", "PlayerAvatar[0-9]+")]
    [InlineData("ProductionMystery", null)]
    [InlineData("PlayerAvatarMystery", null)]
    [InlineData("Currency99", null)]
    [InlineData("ItemMystery", null)]
    [InlineData("SeedType01", null)]
    [InlineData("Mystery", null)]
    public void APackGrantsAndListsWhatItsNameGivesAndNothingForANameItCannotGive(string name, string? listed)
    {
        using var game = new GameDriver();
        game.PrepareSave(level: 12);
        // Takes in the player's saved keys with their values, so a refused name can be shown to
        // leave them untouched and a granted one to change something.
        var before = Snapshot();

        Packs.ApplyRewardFromPack(name, 1, null);

        if (listed is null)
        {
            Assert.Empty(Packs.LastOpenedPackRewarsType);
            Assert.Equal(before, Snapshot());
            // A refusal is not silent: the log must carry a content fault that names the entry, so
            // that a mistake in pack data can be found.
            Assert.Contains(game.Log.ContentFaults, fault => fault.Contains(name, StringComparison.Ordinal));
        }
        else
        {
            Assert.Matches($"^{listed}$", Assert.Single(Packs.LastOpenedPackRewarsType));
            Assert.NotEqual(before, Snapshot());
            Assert.Empty(game.Log.ContentFaults);
        }

        // A name from the pack's data is no damaged save, whatever the saves hold.
        Assert.False(game.Log.Contains("Unreadable value"));

        static string Snapshot() => string.Join('\n', SettingsPlayer.UserPlayerPrefKeys.Select(key => $"{key}={SettingsPlayer.LoadGameKeyString(key)}"));
    }

    [Fact]
    public void EveryAlternativeOfEveryPackGrantsSomething()
    {
        using var game = GameDriver.InCity(level: 12);
        foreach (var line in Packs.AllIapPacks.SelectMany(pack => pack.PackRewards))
        {
            var prizes = WeightedPrize.ParseTable(line);
            // A line holds its alternatives between slashes. Equal counts show that the parser
            // read each of them and dropped none.
            Assert.Equal(line.Split('/').Length, prizes.Count);
            // Luxury names are left out, as the reward list test above shows such a drop granting
            // nothing. The others are applied one by one with a count of 1, so that chance cannot
            // pass over a broken one.
            foreach (var prize in prizes.Where(prize => !prize.Name.Contains("Luxury", StringComparison.Ordinal)))
            {
                Packs.ApplyRewardFromString($"{prize.Name}:1");
                Assert.NotEmpty(Assert.Single(Packs.LastOpenedPackRewarsType));
            }
        }
    }

    [Fact]
    public void ADraggedPackOpensOnceAndItsCloudsLift()
    {
        using var game = GameDriver.InCity(level: 5, prepare: _ => Give(IapPackId01, IapPackId01));
        // Fixed rewards replace the random ones, so the result is known: 70 money, which is
        // checked at the end, and 3 fertilizer.
        Packs.GetPackData(IapPackId01)!.PackRewards = ["Currency02:1_70", "Currency05:1_3"];
        var before = Money;
        game.Tap(GuiController.Current.PanelIapPacksAwaliable);
        game.Wait(0.5);
        game.Drag("IapPackId01", "Stand");
        Assert.False(game.Screen.CanPress("IapPackId01") || game.Screen.CanPress("PanelOpenPacks/BuyMore"));
        // TapAt aims at the place on the screen and not at the button, which cannot be pressed by
        // now. A second opening would use up the other pack, and the inventory below must still
        // hold one.
        game.TapAt(game.Screen.Find("IapPackId01").ScreenPosition);
        game.Wait(2.5);
        game.Tap("Currency02/Cloud");
        game.Wait(3);
        game.Tap("TakeAll");

        Assert.Equal((before + 70, "IapPackId01:1"), (Money, Packs.GetPlayerPacks()));
        Assert.Null(GuiController.Current.GetPanelOnScreen(SettingsGui.PanelShowPackReward));
    }

    /// <summary>The pack on sale that follows the last one opened stands alone in the middle of the row, not at its start.</summary>
    [Fact]
    public void ThePromoAfterTheLastPackStandsInTheMiddleOfItsRow()
    {
        using var game = GameDriver.InCity(level: 8, prepare: _ => Give(IapPackId03));
        // Set to 100 so that the promo's appearance is not left to chance.
        Packs.PromoChanceToAppear = 100;
        game.Tap(GuiController.Current.PanelIapPacksAwaliable);
        game.Wait(0.5);
        game.Tap(nameof(IapPackId03));
        game.Wait(4);
        GuiController.Current.CloseAllOpenedPanelsExceptTarget(SettingsGui.PanelPacks);
        GuiController.Current.GetPanelOnScreen(SettingsGui.PanelPacks)!.TryToShowPromo();
        game.Wait(0.5);

        var promo = game.Screen.Find("PanelOpenPacks/Promo");
        var (row, shown) = (((Widget)promo.Parent!).ScreenBounds, ((Widget)promo).ScreenBounds);
        // Compares the middle of the promo with the middle of its row. The 2f is a tolerance in
        // screen units, not a number of decimal places.
        Assert.Equal((row.Left + row.Right) / 2, (shown.Left + shown.Right) / 2, 2f);
    }

    /// <summary>
    /// Once every celebrity's cards are in, a character pack pays buds in their place. The live store sells the pack alone and in a
    /// heap of three; bought either way and opened, the packs never bring back the buds they cost.
    /// </summary>
    [Theory]
    [InlineData(141)]
    [InlineData(142)]
    public void CharacterPacksBoughtOnceEveryCelebrityIsCollectedPayBackLessThanTheyCost(int row)
    {
        const int Purse = 5000;
        using var game = GameDriver.InCity(level: 40);
        var citizens = SettingsCitizens.Current;
        // Adding each celebrity's full hire cost in cards completes the collection. The check that
        // follows makes sure that none is left to be rewarded, otherwise the packs could give
        // cards and not buds.
        citizens.GetSpecialCitizens().ForEach(data => citizens.AddCollectionCitizenItem(data.CitizenId, data.HireCost));
        Assert.Empty(citizens.GetAvailableSpecialCitizenIdsToReward());
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, Purse);

        StoreShots.StoreLivePacks(game);
        game.Tap($"Row{row}/Buy");
        game.Tap("PanelProceduralPremiumPurchases/Buy");
        game.TapWhenShown("Collect");
        game.Wait(1);
        GuiController.Current.CloseAllOpenedPanels();
        // Counted before the packs are opened, since opening removes them. It drives the loop, so
        // one pack or three are handled alike.
        var bought = Packs.GetPlayerInventoryPacksCount();
        game.Tap(GuiController.Current.PanelIapPacksAwaliable);
        game.Wait(0.5);
        for (var opened = 0; opened < bought; opened++)
        {
            game.Drag(nameof(IapPackId04), "Stand");
            game.Wait(1);
            game.TapWhenShown("Collect");
            game.Wait(1);
        }

        Assert.Equal(("none", row == 141 ? 1 : 3), (Packs.GetPlayerPacks(), bought));
        // The purse started at exactly this amount, so ending above it would mean that the packs
        // paid back more than they cost.
        Assert.InRange(SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01), 0, Purse);
    }

    /// <summary>
    /// Late in the game, with every celebrity's cards in, a day still brings about a level, the happiness pack's character pack
    /// and the shelf's free one, and now and then a premium pack. Together they stay within what the store is balanced for, a
    /// pack every two or three days (130 buds); they came to more than 220.
    /// </summary>
    [Fact]
    public void ALateDaysLevelAndPacksStayWithinWhatTheStoreAsks()
    {
        using var game = GameDriver.InCity(level: 40, prepare: _ => Give(IapPackId04, IapPackId04, IapPackId03));
        var citizens = SettingsCitizens.Current;
        citizens.GetSpecialCitizens().ForEach(data => citizens.AddCollectionCitizenItem(data.CitizenId, data.HireCost));
        // The premium pack may no longer hand out a character pack. Otherwise a third one could
        // turn up, which the helper below would leave unopened.
        Packs.GetPackData(IapPackId03)!.PackRewards.RemoveAll(line => line.Contains(nameof(IapPackId04), StringComparison.Ordinal));
        var before = Buds;

        // The reward of the level after the player's 40 is granted directly, without earning the
        // level.
        Packs.ApplyRewardFromString(SettingsPlayer.Current.GetLevelUpReward(41));
        Packs.OpenPack(IapPackId03, out _);
        OpenTwoCharacterPacksByPointer(game);

        Assert.Equal("none", Packs.GetPlayerPacks());
        // The lower limit matters too: a day that paid next to nothing would also mean that the
        // rewards are broken.
        Assert.InRange(Buds - before, 60, 130);
    }

    /// <summary>
    /// From level 35 a day's trips, calendar, wheel, cinema, objectives and the premium packs' buds bring about 75 of their own,
    /// beside a little more than a level and the two character packs that come free. Whatever the level, it and those two
    /// packs must leave that room within a pack every two or three days (130 buds); at 45 a level and 10 a pack they came to 65.
    /// </summary>
    [Fact]
    public void ALateLevelAndTheDaysFreeCharacterPacksLeaveRoomForTheDaysReturn()
    {
        const int RestOfALateDay = 75;
        using var game = GameDriver.InCity(level: 40, prepare: _ => Give(IapPackId04, IapPackId04));
        var citizens = SettingsCitizens.Current;
        citizens.GetSpecialCitizens().ForEach(data => citizens.AddCollectionCitizenItem(data.CitizenId, data.HireCost));
        var before = Buds;
        OpenTwoCharacterPacksByPointer(game);

        // The two packs are opened and measured once, and their buds are then added to each
        // level's own.
        var packs = Buds - before;
        Assert.Equal("none", Packs.GetPlayerPacks());
        for (var level = 35; level <= SettingsPlayer.Current.TopLevel; level++)
        {
            // Read again on every pass, because the purse keeps growing and a level must be judged
            // only by its own reward.
            before = Buds;
            Packs.ApplyRewardFromString(SettingsPlayer.Current.GetLevelUpReward(level));
            // The rest of the day leaves 130 - 75 = 55 buds for the level and both packs together.
            // A level of 45 with two packs of 10 would make 65 and fail.
            Assert.True(Buds - before + packs + RestOfALateDay <= 130, $"Level {level} pays {Buds - before} and the two packs {packs}.");
        }
    }

    /// <summary>
    /// Expects a city on screen and two IapPackId04 in the inventory. Each pack is dragged to the
    /// stand and its reward collected before the next is touched, so the buds are in the purse when
    /// this returns.
    /// </summary>
    private static void OpenTwoCharacterPacksByPointer(GameDriver game)
    {
        game.Tap(GuiController.Current.PanelIapPacksAwaliable);
        game.Wait(0.5);
        for (var opened = 0; opened < 2; opened++)
        {
            game.Drag(nameof(IapPackId04), "Stand");
            game.Wait(1);
            game.TapWhenShown("Collect");
            game.Wait(1);
        }
    }

    [Fact]
    public void TheFirstBuyBonusIsPerOptionOnlyForPacks()
    {
        using var game = new GameDriver();
        // One option is used up in each tab. For cash that ends the bonus of the whole tab, so the
        // untouched Option004 has none either; for premium packs only Option002 loses it and
        // Option003 keeps its own.
        Packs.SetFirstBuyTabDisabled(InAppStoreTab.Cash, InAppStoreOptionId.Option002);
        Packs.SetFirstBuyTabDisabled(InAppStoreTab.PremiumPacks, InAppStoreOptionId.Option002);
        Packs.IncrementPurchases();

        Assert.False(Packs.IsFirstBuyTab(InAppStoreTab.Cash, InAppStoreOptionId.Option004));
        Assert.False(Packs.IsFirstBuyTab(InAppStoreTab.PremiumPacks, InAppStoreOptionId.Option002));
        Assert.True(Packs.IsFirstBuyTab(InAppStoreTab.PremiumPacks, InAppStoreOptionId.Option003));
    }

    /// <summary>
    /// Adds the packs in the order given, which the inventory keeps, with no accrual type attached
    /// to the grant.
    /// </summary>
    private static void Give(params IapPackIds[] packs) =>
        Array.ForEach(packs, pack => Packs.AddPackToPlayer(pack, CurrencyAccuralType.None));
}
