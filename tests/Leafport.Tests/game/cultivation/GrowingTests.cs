/*
 * Plays the grow house through its on-screen buttons: buying a seed, planting, watering,
 * harvesting, and sending or discarding what lies on the shelf. A test sets up stock, money or a
 * part-grown plant through the inherited helpers, enters the shed, taps named controls, and then
 * checks the pot, the shelf, the stores and the purse. Sowing can start a plant at a chosen share
 * of its growth, which saves waiting for a whole one. Waits between taps matter, because panels
 * and plants change as game time passes.
 */
namespace Leafport.Tests.Cultivation;

public sealed class GrowingTests : GrowHouseTest
{
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void ABoughtSeedIsPlantedWateredAndHarvested(int waterings)
    {
        // Adding the negative of the current count leaves exactly zero seeds, so the single seed
        // expected below can have come only from the purchase.
        Player.ChangeCurrentSeedCount(Seed, -Seeds);
        var money = Player.GetCurrencyValue(CurrenciesIds.Currency02);
        Game.TapBuilding(BuildingId.BuildingId060);
        TapWhenOffered("SeedsMarket/SeedType01/Buy");
        Assert.Equal((1, money - Weeds.GetSeedBuyCost(Seed)), (Seeds, Player.GetCurrencyValue(CurrenciesIds.Currency02)));
        Game.Tap("SeedsMarket/Close");
        Game.Wait(0.5);
        GroundCheckerController.ClearSelection();

        Game.Enter(Shed);
        Game.Plant(Seed);
        Assert.Equal(0, Seeds);
        // The harvest is looked up by the number of waterings given, so three rounds must yield
        // Yields[3] and one round Yields[1].
        for (var i = 0; i < waterings; i++)
        {
            TapWhenOffered("Table0/Water");
        }

        TapWhenOffered("Table0/Harvest");
        Assert.True(Game.Screen.CanPress("Table0/Plant"));
        Game.WaitUntil(() => Game.Screen.Shows($"{Yields[waterings]}/10"), 6);
        Assert.Equal(Yields[waterings], OnShelf);
    }

    [Fact]
    public void TheChosenStrainIsNoButtonItselfButCarriesTheOneThatPlantsIt()
    {
        const SeedType other = SeedType.SeedType02;
        // The call takes a change and not a level, so subtracting the present count always ends at
        // 10: a stock of 3 gets 7 more.
        Player.ChangeCurrentSeedCount(other, 10 - Player.GetCurrentSeedCount(other));
        Game.Enter(Shed);
        TapWhenOffered("Table0/Plant");
        Game.Wait(0.5);
        // Reads the screen anew on each call. The four flags are, in order, the first strain, its
        // plant button, the other strain and its plant button.
        bool[] Pressable() => [.. new[] { $"{Seed}", $"{Seed}/PlantThis", $"{other}", $"{other}/PlantThis" }
            .Select(name => Game.Screen.CanPress($"SeedsOverviewAndPlant/{name}"))];

        Assert.Equal([true, false, true, false], Pressable());
        Game.Tap($"SeedsOverviewAndPlant/{Seed}");
        Game.Wait(0.4);
        // Choosing a strain swaps its own two flags and puts the other strain back to selectable,
        // so at most one plant button can be pressed at a time.
        Assert.Equal([false, true, true, false], Pressable());
        Game.Tap($"SeedsOverviewAndPlant/{other}");
        Game.Wait(0.4);
        Assert.Equal([true, false, false, true], Pressable());

        Game.Tap($"SeedsOverviewAndPlant/{other}/PlantThis");
        Assert.Equal(other, Weeds.GetPlantedSeed(Shed, Pot.TableId));
    }

    [Fact]
    public void AHarvestDropsBonusSeedsAndLabSeedsOnlyForALaboratoryThatCanOpen()
    {
        (Weeds.IsEnableOnHarvestingSeedDrop, Weeds.OnHarvestingSeedDropChance, Weeds[Seed].SeedLabDropChance) = (true, "2_100", "100");
        SettingsLaboratory.Current.MinPlayerLevelToDropSeedLab = 1;
        Game.Enter(Shed);
        // At 0.99 of its growth the plant is almost ripe, so the harvest button is offered after a
        // short wait.
        Game.Sow(Seed, grown: 0.99f);
        TapWhenOffered("Table0/Harvest");

        Assert.Equal(12, Seeds);
        // The expected side is itself a condition: lab seeds must have dropped when breeding is
        // open and must be absent when it is not, so the check holds under either setting.
        Assert.Equal(LaboratoryKind.IsBreedingOpen, Stores.GetPlayerStorageItemCount($"Lab{Seed}") > 0);
    }

    [Fact]
    public void AMissedWateringEndsTheLaterWindows()
    {
        Game.Sow(Seed);
        // The pot is deliberately left dry from here on. The extra step lets the bubble over the
        // building catch up with the new state before its sprite is compared.
        Game.WaitUntil(() => Pot.CurrentPotStates == PotStates.NeedWatering);
        Game.Step();
        Assert.Equal(SettingsBuildings.Current.CultivationHouseNeedWateringTable, Game.Shed.Building.Bubble.Sprite);

        // Less than 0.35 of the growth left means over 65 seconds of a 100-second growth have gone
        // by. Had the pot still been asking for water then, or asked again later, the next wait
        // would end in NeedWatering and the check would fail.
        Game.WaitUntil(() => Pot.GrowTimeLeft < Pot.GrowDuration * 0.35, 90);
        Game.WaitUntil(() => Pot.CurrentPotStates != PotStates.PlantedSeed, 90);
        Assert.Equal(PotStates.NeedHarvesting, Pot.CurrentPotStates);
    }

    [Fact]
    public void FullShelvesLeaveTheTableRipeUntilAFlaconIsSentAway()
    {
        // A flacon holds ten units, so 60 fill six of them and leave no place for a different
        // strain.
        Shelve(SeedType.SeedType02, 60);
        Game.Sow(Seed, grown: 1);
        Game.Enter(Shed);
        Game.Tap("Table0/Harvest");
        Assert.True(Game.Screen.Shows(LocalizedMessages.NoSpace.Text));
        Assert.True(Pot.IsRipe);

        Game.Tap("Flacon2/Send");
        Assert.False(Game.Screen.Has("Flacon2"));
        TapWhenOffered("Table0/Harvest");

        // Restarting proves that the sent flacon and the late harvest were both saved. The plant
        // was never watered, hence Yields[0], and the 60 shelved units are now 50 on the shelf and
        // 10 in storage.
        Game.Restart();
        Game.WaitForCity();
        Assert.Equal((Yields[0], 50, 10), (OnShelf, Shelf.CountOf("SeedType02"), Stores.GetPlayerStorageItemCount("SeedType02")));
    }

    [Fact]
    public void AFlaconSendsOnlyWhatFitsAndTheRestCanBeThrownAway()
    {
        Shelve(Seed, 10);
        // Leaves room for four units in the warehouse. Of the ten in the flacon four are therefore
        // sent and six stay, and the player is told that the warehouse is full.
        Stores.ChangePlayerStorageItemsCount("SeedType02", Stores.GetStorageCapacity(StorageType.StorageWarehouse) - 4);
        Game.Enter(Shed);
        Game.Tap("Flacon0/Jar");
        TapWhenOffered("ToWarehouse");
        TapWhenOffered("Flacon0/Send");
        Assert.True(Game.Screen.Shows(LocalizedMessages.WarehouseIsFull.Text));
        Assert.Equal((6, 4), (OnShelf, Stores.GetPlayerStorageItemCount(Seed.ToString())));

        // Throwing away takes a second confirmation, and it empties the flacon whatever the
        // warehouse can hold.
        Game.Tap("Flacon0/Jar");
        TapWhenOffered("PanelTooltipView/Remove");
        TapWhenOffered("Yes");
        Assert.Equal(0, OnShelf);
    }

    [Fact]
    public void ASentCaseIsStoredUnderItsProductsName()
    {
        // The enum member's name serves as the key both on the shelf and in storage, so the two
        // counts can be compared under one string.
        const string Cookie = nameof(FactoryProductionType.Production012);
        var shelf = SettingsFactories.Current.GetShelf(Shed, BuildingType.Cultivation);
        shelf.Add(Cookie, 3, 0, 10);
        Game.Enter(Shed);
        var container = Game.Shed.FlaconPlaces[0].Add(new CultivationWeedsFlaconController());
        // The controller must describe the same three units that were put on the shelf. Its last
        // two arguments come in the opposite order to those of the shelf call: 10, 0 here and 0,
        // 10 there.
        container.Init(FactoryProductionType.Production012, 3, 10, 0);
        container.SendFlaconsToBuilding();
        Assert.Equal((3, 0), (Stores.GetPlayerStorageItemCount(Cookie), shelf.CountOf(Cookie)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FertilizerOrAnAdvertRipensAndWatersFully(bool isAdvert)
    {
        // The limit is the one setting that differs between the cases: 500, equal to the player's
        // fertilizer, for the advert, and 0 for paying.
        var (ads, fertilizer) = (SettingsAds.Current, 500);
        (ads.FertLimitToAdsAvailable, ads.MinElapsedGrowDuration) = (isAdvert ? fertilizer : 0, 0);
        Player.SetCurrencyValue(CurrenciesIds.Currency05, fertilizer);
        Game.Sow(SeedType.SeedType03);
        Game.Enter(Shed);
        Game.Tap("Table0/Pots");
        TapWhenOffered(isAdvert ? "VideoSkip" : "FertilizerSkip");
        if (isAdvert)
        {
            TapWhenOffered("AdPoster/Finish");
        }

        Game.WaitUntil(() => Pot.IsRipe, 3);
        // The price counts minutes of the full growth: a 600-second strain at 2 per minute would
        // cost 20 and leave 480. The advert costs nothing.
        var price =
            isAdvert ? 0 : Weeds[SeedType.SeedType03].GrowDuration / 60 * SettingsInappAndPacks.Current.SkipGrowingProgressPerMinute;
        // Nobody watered by hand, so a count of 3 shows that the skip supplies the waterings as
        // well as the growth.
        Assert.Equal((3, fertilizer - price), (Pot.WateringCount, Player.GetCurrencyValue(CurrenciesIds.Currency05)));
        Assert.Equal(isAdvert, Pot.VideoSkipDate > DateTime.MinValue);
    }

    [Fact]
    public void ARipeDryPlantIsToppedUpForBuds()
    {
        // The balance is read before the top-up so that exactly one price can be subtracted. The
        // button must then refuse a second press, and the dry plant yields as much as one watered
        // three times.
        var buds = Player.GetCurrencyValue(CurrenciesIds.Currency01);
        Game.Sow(Seed, grown: 1);
        Game.Enter(Shed);
        Game.Tap("Table0/Pots");
        TapWhenOffered("FullWatering");
        Assert.False(Game.Screen.CanPress("FullWatering"));
        Game.Tap("Table0/Harvest");
        Assert.Equal((Yields[3], buds - Weeds.MakeFullWateringPrice), (OnShelf, Player.GetCurrencyValue(CurrenciesIds.Currency01)));
    }

    [Fact]
    public void ARemovedPlantIsReplacedByOneThatGrowsAtItsOwnPace()
    {
        Game.Enter(Shed);
        Game.Plant(Seed);
        TapWhenOffered("RemovePlant");
        TapWhenOffered("Yes");
        Game.Wait(0.3);
        Game.Plant(Seed);
        // Raising the building's level while the crop grows must neither disturb its clock nor
        // list the house twice, yet it has to open the second table.
        Game.Own(Shed, 2);
        Game.Wait(10);
        // Ten seconds after the second planting about ten must have elapsed. Time carried over
        // from the removed plant would push the figure out of the range.
        Assert.InRange(Pot.GrowDuration - Pot.GrowTimeLeft, 9, 11);
        // Two plantings out of ten seeds leave eight, so removing a plant does not give its seed
        // back.
        Assert.Equal(8, Seeds);
        Assert.True(Game.Screen.CanPress("Table1/Plant"));
        Assert.Single(GameController.Current.AllActiveCultivations, house => house.BuildingId == Shed);
    }

    // However dear the town gets, a player who has spent everything can start earning again from a single seed.
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    public void APlayerWhoHasSpentEverythingIsGivenTheCheapestSeedAndNobodyElseIs(bool canBuyOne, bool hasASeed, bool isGrowing, bool isGiven)
    {
        var cheapest = Weeds.GetSeedTypesList().MinBy(Weeds.GetSeedBuyCost);
        var price = Weeds.GetSeedBuyCost(cheapest);
        // The second level supplies a second table, which is free to tap even in the case where a
        // crop is growing.
        Game.Own(Shed, 2);
        Player.ChangeCurrentSeedCount(Seed, -Seeds);
        // One coin below the cheapest price is the edge at which the player can no longer buy. The
        // other three cases each lift one condition: money, a seed in stock or a growing crop.
        Player.SetCurrencyValue(CurrenciesIds.Currency02, canBuyOne ? price : price - 1);
        Player.ChangeCurrentSeedCount(SeedType.SeedType02, hasASeed ? 1 : 0);
        if (isGrowing)
        {
            Game.Sow(SeedType.SeedType02);
        }

        Game.Enter(Shed);
        TapWhenOffered("Table1/Plant");
        Game.Wait(0.5);
        Assert.Equal((isGiven ? 1 : 0, isGiven), (Player.GetCurrentSeedCount(cheapest), Game.Screen.Shows(new Term("Planting/SpareSeed").Text)));
        if (isGiven)
        {
            Game.Tap($"SeedsOverviewAndPlant/{cheapest}");
            Game.Wait(0.4);
            Game.Tap("TapToPlant");
            Assert.Equal(cheapest, Weeds.GetPlantedSeed(Shed, Game.Shed.GrowValues[1].TableId));
        }
    }

    [Fact]
    public void AConfiscatedPlantStaysGone()
    {
        Game.Sow(Seed);
        // Timers are stopped before the save is wiped, and the three seconds that follow give
        // anything still running time to write the plant back.
        Game.Shed.CancelAllTimers();
        Weeds.CleanGrowSaves(Shed, BuildingType.Cultivation, Pot.TableId);
        Game.Wait(3);
        Assert.Equal(SeedType.SeedTypeNone, Weeds.GetPlantedSeed(Shed, Pot.TableId));
    }

    [Fact]
    public void DuringTheFirstTutorialASecondTapDoesNotPlantOverTheCrop()
    {
        Game.Enter(Shed);
        SettingsTutorials.Current.ClearSavesDic();
        Game.Plant(Seed);
        // The planting control is still offered over a growing crop here, so the refusal has to
        // come from the planting itself. Nine seeds left out of ten show that the second tap took
        // none.
        TapWhenOffered("TapToPlant");
        Assert.True(Game.Screen.Shows(LocalizedMessages.AlreadyGrowing.Text));
        Assert.Equal(9, Seeds);
    }

    [Fact]
    public void TheFlightInRehearsesLikenessesOfTheRoomWithoutBuildingItsViews()
    {
        Game.Sow(Seed, grown: 0.5f);
        Shelve(SeedType.SeedType02, 5);
        // The list keeps these very nodes for comparison after entering. Until then they must hang
        // from no parent, and the room's places must stay empty.
        var likenesses = Game.Shed.PrepareEntry().ToList();
        Assert.All(likenesses, likeness => Assert.Null(likeness.Parent));
        Assert.Null(Game.Shed.ViewOf(Pot.TableId));
        Assert.All(Game.Shed.CultivationPlaces.Concat(Game.Shed.FlaconPlaces), place => Assert.Empty(place.Children));

        // What they show is what entering builds, where it builds it.
        Game.Enter(Shed);
        var plant = likenesses.SelectMany(likeness => likeness.GetAllInChildren<PlantAnimator>()).First();
        var grown = Game.Shed.ViewOf(Pot.TableId)!.GetInChildren<PlantAnimator>()!;
        Assert.Equal(grown.Growth, plant.Growth, 0.1f); // It grew on during the flight.
        Assert.True(Vector2.Distance(grown.Position, plant.Position) < 0.001f);
        var jar = Game.Shed.FlaconPlaces[0].GetInChildren<CultivationWeedsFlaconController>()!.GetInChildren<SpriteNode>()!;
        // The jar and its likeness are separate nodes, so they are matched by equal sprite and by
        // a position within 0.001.
        Assert.Contains(likenesses, likeness => likeness.GetInChildren<SpriteNode>() is { } picture
            && Equals(picture.Sprite, jar.Sprite) && Vector2.Distance(picture.Position, jar.Position) < 0.001f);
    }
}
