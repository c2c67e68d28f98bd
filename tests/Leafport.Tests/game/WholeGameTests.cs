using System.Reflection;
using Xunit.Abstractions;

namespace Leafport.Tests;

/// <summary>The game over days of sessions, from an empty data folder, by pointer alone. The player's diary is in the test's output.</summary>
public sealed class WholeGameTests(ITestOutputHelper output)
{
    private const int GoalLevel = 7;

    [Fact]
    public void AReturningPlayerTakesTheDaysGiftsSetsItsGardenersPlantingAndReachesLevelSeven()
    {
        using var game = GameDriver.NewGame();
        var player = new ScriptedPlayer(game);
        player.PlayDays(() => ScriptedPlayer.Level >= GoalLevel, TimeSpan.FromHours(3));
        output.WriteLine(player.Diary);

        // The first session ends within the level, so the player has been away and come back.
        Assert.True(player.TimeAway > TimeSpan.FromHours(6), $"Away for {player.TimeAway}.");
        // The offer of level 5 is a bargain at the store's prices, and the buds are there.
        Assert.All(["DailyReward", "Wheel", "Objective", "Autoplant", "Make", "Offer"], deed => Assert.Contains(deed, player.Deeds));
        Assert.Equal(Enumerable.Range(2, GoalLevel - 1), player.Levels.Select(record => record.Level));
        Assert.All(player.Levels, record => Assert.InRange(record.LongestLull, TimeSpan.Zero, TimeSpan.FromMinutes(3)));
        Assert.DoesNotContain(game.Log.Lines, line => line.Message.StartsWith("Unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void APlayerThatLeftAFolderCarriesOnFromItWithItsClockAndItsLevelsSoFar()
    {
        var folder = Directory.CreateTempSubdirectory("leafport-resume-").FullName;
        try
        {
            var first = new GameDriver(dataDirectory: folder);
            first.Resize(1280, 720);
            first.Launch();
            first.WaitForCity();
            var player = new ScriptedPlayer(first);
            player.PlayDays(() => ScriptedPlayer.Level >= 4, TimeSpan.FromHours(1));
            first.Dispose();
            player.WriteNotes();
            var notes = ScriptedPlayer.ReadNotes(folder)!;
            Assert.Equal((player.TimePlayed, first.Clock.Now), (notes.Played, notes.Now));

            using var game = new GameDriver(dataDirectory: folder, startsAt: notes.Now);
            game.Resize(1280, 720);
            game.Launch();
            game.WaitForCity();
            Assert.Equal(4, ScriptedPlayer.Level);
            var resumed = new ScriptedPlayer(game);
            resumed.Recall(notes);
            resumed.PlayDays(() => ScriptedPlayer.Level >= 5, TimeSpan.FromHours(2));
            output.WriteLine(resumed.Diary);

            // Levels 2 to 4 stand as the first run wrote them; level 5 comes later in the same game, on its clock.
            Assert.Equal([2, 3, 4, 5], resumed.Levels.Select(record => record.Level));
            Assert.Equal(notes.Levels.Select(level => level.Played), resumed.Levels.Take(3).Select(record => record.Played));
            Assert.True(resumed.Levels[^1].Played > notes.Played, $"Level 5 at {resumed.Levels[^1].Played}, left at {notes.Played}.");
            Assert.True(game.Clock.Now > notes.Now);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void InALateTownThePlayerBreedsSendsATripRentsAndFurnishesByPointer()
    {
        using var game = GameDriver.InCity(level: 16, prepare: _ =>
        {
            foreach (var building in (BuildingId[])[BuildingId.BuildingId043, BuildingId.BuildingId041])
            {
                SettingsBuildings.Current.SetBuildingBuyed(building);
            }

            var stores = SettingsStorageAndWarehouse.Current;
            stores.ChangePlayerStorageItemsCount(SettingsLaboratory.LabSeedOf(SeedType.SeedType04), 1);
            stores.ChangePlayerStorageItemsCount(SettingsLaboratory.LabSeedOf(SeedType.SeedType06), 1);
            stores.ChangePlayerStorageItemsCount("Production026", 2);
            SettingsPlayer.Current.SetCurrencyValue(SettingsLuxury.Current.LuxuryCurrency, 100);
        });
        game.AddToStaff();
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => player.Deeds.ContainsKey("Breed") && player.Deeds.GetValueOrDefault("Trip") >= 2
            && player.Deeds.ContainsKey("Rent") && player.Deeds.ContainsKey("Furnish"), TimeSpan.FromHours(1));
    }

    [Fact]
    public void WithItsShopTapedOffAndNoBribesToHandThePlayerBuysAShieldWithBuds()
    {
        const BuildingId shop = BuildingId.BuildingId004;
        using var game = GameDriver.InCity(level: 11, prepare: driver =>
        {
            SettingsBuildings.Current.SetBuildingBuyed(shop);
            driver.SetSave($"{shop}Suspicion", $"{SettingsBuildings.LockingSuspicion}");
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 100);
        });
        Assert.True(SettingsBuildings.Current.IsHasLockedByPolice(shop));
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => player.Deeds.ContainsKey("Shield"), TimeSpan.FromMinutes(30));
        Assert.False(SettingsBuildings.Current.IsHasLockedByPolice(shop));
        Assert.True(SettingsPolice.Current.IsShieldActive());
    }

    [Fact]
    public void AtLevelThirteenThePlayerBuysTheBusStationAndItsFuelsFactoryAndSendsATrip()
    {
        using var game = GameDriver.InCity(level: 13, prepare: _ => SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 80_000));
        game.AddToStaff();
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => player.Deeds.ContainsKey("Trip") && SettingsMissions.Current.AllMissions.Any(trip => MissionTrip.Load(trip.TypeOfMission) is { StartedAt: not null }),
            TimeSpan.FromHours(4));
    }

    [Fact]
    public void ATripBackToAFullItemStorageIsCollectedOnceTheMostPlentifulItemIsSold()
    {
        const MissionType trip = MissionType.MissionType01;
        const ItemIds item = ItemIds.ItemId129;
        using var game = GameDriver.InCity(level: 22, prepare: _ =>
        {
            SettingsBuildings.Current.SetBuildingBuyed(BuildingId.BuildingId041);
            SettingsMissions.Current.UnlockMission(trip);
        });
        var stores = SettingsStorageAndWarehouse.Current;
        game.GiveItem(item, stores.GetStorageCapacity(StorageType.StorageStorage));
        new MissionTrip(game.AddToStaff(), SettingsTime.Current.Now.AddHours(-1), IsOver: true).Save(trip);
        game.SetSave(trip + SettingsMissions.MissionRewardsSaveKey, $"{item}");
        Assert.False(stores.IsCanAddItemToStorage(StorageType.StorageStorage, 1));
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => player.Deeds.ContainsKey("Trip") || player.Diary.Contains("gave up on Trip", StringComparison.Ordinal), TimeSpan.FromMinutes(30));

        // The collect that the full storage turned away would be tried three times and set aside; with room made, one press does.
        Assert.DoesNotContain("gave up on Trip", player.Diary, StringComparison.Ordinal);
        Assert.Single(player.Diary.Split('\n'), line => line.EndsWith($"Trip {trip} home", StringComparison.Ordinal));
        Assert.Contains("SellItem", player.Deeds);
        Assert.Equal(0, MissionFinds.Load(trip).ItemCount);
    }

    [Fact]
    public void AFullItemStorageIsSoldDownWhenThePlentifulItemsCardsLieBelowTheFold()
    {
        // The commons come first in the grid: four rows of six of them, where the panel opens showing two, put every card of the
        // special below the fold.
        const ItemIds common = ItemIds.ItemId001;
        const ItemIds plentiful = ItemIds.ItemId015;
        const int commons = 4 * 6;
        using var game = GameDriver.InCity(level: 22, prepare: _ => SettingsBuildings.Current.SetBuildingUpgradeLevel(BuildingId.BuildingId059, 6));
        var capacity = SettingsStorageAndWarehouse.Current.GetStorageCapacity(StorageType.StorageStorage);
        game.GiveItem(common, commons);
        game.GiveItem(plentiful, capacity - commons);
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => player.Deeds.GetValueOrDefault("SellItem") >= 3, TimeSpan.FromMinutes(20));

        Assert.Equal((commons, capacity - commons - 3), (game.StockOf(common), game.StockOf(plentiful)));
        Assert.DoesNotContain("gave up on SellItem", player.Diary, StringComparison.Ordinal);
    }

    [Fact]
    public void InATownWithAlwaysSomethingToBuyThePlayerStillStudiesInTheLaboratoryAndSailsToTheFair()
    {
        using var game = GameDriver.InCity(level: 22, prepare: _ =>
        {
            SettingsBuildings.Current.SetBuildingBuyed(BuildingId.BuildingId043);
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 5_000_000);
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency06, 100);
        });
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };

        // The purse buys a building a quarter of a minute for hours: the study and the crossing come between them.
        player.PlayUntil(() => player.Deeds.ContainsKey("Research") && player.Deeds.ContainsKey("Fair"), TimeSpan.FromMinutes(10));
        Assert.Contains("Build", player.Deeds);
        Assert.Contains(SettingsLaboratory.Current.AllLabResearches, study => ResearchStatus.Of(study.ResearchTypeId) is { IsRunning: true });
    }

    [Fact]
    public void AtTheFairAPrizeIsTakenFromTheTrackLeftOpenAfterTheGoldRowWasBought()
    {
        using var game = GameDriver.InCity(level: 22);
        game.SailToTheFair();
        var first = SettingsEventsInGameplay.CurrentEvent!.RewardDataTable[0];
        SettingsPlayer.Current.EarnCurrencyValue(CurrenciesIds.Currency09, first.ValueToReward, AccrualType.Earned, CurrencyAccuralType.MiniLocation);
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, SettingsEventsInGameplay.CurrentEvent.ActivatePremiumCost + 10);
        game.Tap("EventRewards");
        game.Tap("ActivatePremium");
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };

        // The track stays open over the streets, its own button beneath it.
        player.PlayUntil(() => SettingsEventsInGameplay.Current.LoadCollectedRewardStatus() is { IsCollected: [true, ..], IsCollectedPremium: [true, ..] },
            TimeSpan.FromMinutes(2));
        Assert.DoesNotContain("gave up on FairPrize", player.Diary, StringComparison.Ordinal);
    }

    [Fact]
    public void FromLevelFiveADoneOrderIsHandedInBeforeTheBuildingsThePurseCouldPayFor()
    {
        const NpcIdTypes grower = NpcIdTypes.NpcId001;
        using var game = GameDriver.InCity(level: 5, prepare: _ => SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 100_000));
        SettingsNpcQuests.Current.StartNpcQuestProgress(grower, 0);
        game.Clock.Advance(new NpcQuestSlot(grower, 0).Duration + 1);
        Assert.True(new NpcQuestSlot(grower, 0).IsReady);
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => !new NpcQuestSlot(grower, 0).IsReady, TimeSpan.FromMinutes(10));

        // Before level 5 a newcomer builds before it sees to its orders; from then on the order already done is one tap and the
        // experience, and comes first.
        var chores = player.Diary.Split('\n').Where(line => line.Contains(" cash: ", StringComparison.Ordinal)).ToList();
        Assert.EndsWith($"Deliver {grower}", chores[^1], StringComparison.Ordinal);
        Assert.DoesNotContain(chores, line => line.Contains(": Build ", StringComparison.Ordinal) || line.Contains(": Finish ", StringComparison.Ordinal));
    }

    [Fact]
    public void AtLevelFiveAnOrderThatLacksOnlyARunDoneOnTheLineIsHandedInBeforeABoughtBuildingIsFinished()
    {
        // The baker's orders want the cookies done on the oven's line, the grower's a lager that the town cannot brew, and the
        // second grow house's step is done and waits to be finished.
        const NpcIdTypes baker = NpcIdTypes.NpcId002;
        var house = BuildingId.BuildingId061;
        using var game = GameDriver.InCity(level: 5, options: new GameStart { AreFeaturesDisabled = true }.Options, prepare: driver =>
        {
            foreach (var (giver, asked) in new[] { (NpcIdTypes.NpcId001, $"{FactoryProductionType.Production008}:10"), (baker, $"{FactoryProductionType.Production012}:3") })
            {
                driver.SetSave(SettingsNpcQuests.NpcQuestListSaveKey + giver,
                    string.Join('|', Enumerable.Repeat($"{asked}_{SaveText.None}", SettingsNpcQuests.QuestsPerGiver)));
            }
        });
        game.OwnFactory();
        var cookie = SettingsFactories.Current[FactoryProductionType.Production012];
        new Workplace(BuildingId.BuildingId020, 0).Enqueue(cookie, 0);
        SettingsFactories.Current.SetLineProductionSlotAsReady(BuildingId.BuildingId020, 0);
        SettingsBuildings.Current.BeginStep(house);
        game.Clock.Advance(SettingsBuildings.Current.GetStepDuration(house) + 1);
        game.Wait(2);
        Assert.True(SettingsBuildings.Current.IsStepReady(house));
        Assert.Contains(new Workplace(BuildingId.BuildingId020, 0).Queue, slot => slot.IsReady);

        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => NpcQuestSlot.Of(baker).Any(slot => slot.IsStarted), TimeSpan.FromMinutes(5));

        // A player hands in what is ready: the cookies come off the line and the order starts before the house is finished.
        var chores = player.Diary.Split('\n').Where(line => line.Contains(" cash: ", StringComparison.Ordinal)).ToList();
        Assert.EndsWith($"Deliver {baker}", chores[^1], StringComparison.Ordinal);
        Assert.DoesNotContain(chores, line => line.Contains(": Build ", StringComparison.Ordinal) || line.Contains(": Finish ", StringComparison.Ordinal));
    }

    [Fact]
    public void WhileTheOrdersWaitTheCharactersNameAndPortraitAreChosenAndTheirPayTaken()
    {
        // Every order asks for a lager that the town has no brewery to make, so that the bar stands still.
        using var game = GameDriver.InCity(level: 7, options: new GameStart { AreFeaturesDisabled = true }.Options, prepare: driver =>
        {
            foreach (var giver in new[] { NpcIdTypes.NpcId001, NpcIdTypes.NpcId002 })
            {
                driver.SetSave(SettingsNpcQuests.NpcQuestListSaveKey + giver,
                    string.Join('|', Enumerable.Repeat($"{FactoryProductionType.Production008}:10_{SaveText.None}", SettingsNpcQuests.QuestsPerGiver)));
            }
        });
        ScenariosController.Current.ActivateScenario(ScenarioId.Scenario036);
        var (name, portrait) = (GameController.Current.GetPlayerName(), GameController.Current.GetAvatarId());
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => SettingsScenarios.Current.IsScenarioCompleted(ScenarioId.Scenario036), TimeSpan.FromMinutes(20));

        // Each ask is the task's own button and a few taps, once the bar has stood still for a while, and each pays.
        Assert.NotEqual(name, GameController.Current.GetPlayerName());
        Assert.NotEqual(portrait, GameController.Current.GetAvatarId());
        var asks = player.Diary.Split('\n').Where(line => line.Contains(": Rename ", StringComparison.Ordinal)
            || line.Contains(": Portrait ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, asks.Count);
        Assert.DoesNotContain("gave up on", player.Diary, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(400, true)]
    [InlineData(100, false)]
    public void AnOrderWaitingLongIsBoughtOffWithBudsToSpareAndOnlyThen(int buds, bool isSkipped)
    {
        using var game = GameDriver.InCity(level: 22, options: new GameStart { AreFeaturesDisabled = true }.Options,
            prepare: _ => SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, buds));
        var longest = NpcQuestsController.CityGivers.SelectMany(giver => NpcQuestSlot.Of(giver.npcId)).MaxBy(slot => slot.Duration)!;
        var (giver, index) = (longest.Giver, longest.Index);
        // A town's order waits twenty minutes at most for a good; this one is made to wait an hour for its first.
        var first = longest.Quest.Requirements[0];
        var perUnit = 3600 / first.Count;
        if (first.Product is { } product)
        {
            product.QuestDuration = perUnit;
        }
        else
        {
            first.Strain!.QuestDuration = perUnit;
        }
        SettingsNpcQuests.Current.StartNpcQuestProgress(giver, index);
        var slot = new NpcQuestSlot(giver, index);
        Assert.True(slot.SecondsLeft > 1300, $"The order waits {slot.SecondsLeft} s.");
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => player.Deeds.ContainsKey("Skip") || player.TimePlayed > TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(10));

        Assert.Equal(isSkipped, player.Deeds.ContainsKey("Skip"));
        Assert.Equal(isSkipped, new NpcQuestSlot(giver, index).Quest.StartedAt != slot.Quest.StartedAt);
    }
    [Fact]
    public void AnObjectiveThatStandsStillForAnHourIsRenewedForTwoBuds()
    {
        const string stuck = "BuyBuildingSkin:0/BuyMansionCustomization:0/TrainDexterity:0";
        using var game = GameDriver.InCity(level: 22, prepare: driver =>
        {
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 400);
            driver.SetSave(SettingsObjectives.ActiveObjectivesSaveKey, stuck);
        });
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => player.Deeds.ContainsKey("Renew"), TimeSpan.FromMinutes(90));

        // A renewal takes the press, the confirmation and its two buds, and puts a kind that the slots did not hold in its place.
        var renewals = player.Diary.Split('\n').Where(line => line.Contains(": Renew ", StringComparison.Ordinal)).ToList();
        Assert.InRange(player.TimePlayed, TimeSpan.FromHours(1), TimeSpan.FromMinutes(90));
        Assert.Single(renewals);
        Assert.NotEqual(stuck, game.GetSave(SettingsObjectives.ActiveObjectivesSaveKey));
        Assert.DoesNotContain("gave up on Renew", player.Diary, StringComparison.Ordinal);
    }

    [Fact]
    public void AQueueSlotThatAnObjectiveAsksForIsBoughtOpenedAndCollected()
    {
        using var game = GameDriver.InCity(level: 22, options: new GameStart { AreFeaturesDisabled = true }.Options, prepare: driver =>
        {
            SettingsBuildings.Current.SetBuildingBuyed(BuildingId.BuildingId020);
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 200_000);
            driver.SetSave(SettingsObjectives.ActiveObjectivesSaveKey, "BuyTerminalQueueSlot:0/BuyBuildingSkin:0/TrainDexterity:0");
        });
        var level = SettingsObjectives.Current.GetObjectiveLevel(ObjectiveTypes.BuyTerminalQueueSlot);
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => SettingsObjectives.Current.GetObjectiveLevel(ObjectiveTypes.BuyTerminalQueueSlot) != level, TimeSpan.FromHours(2));

        // Without the mobile features the objective cannot be renewed: the slot is bought, opened once its wait is over, and the
        // objective collected; no renewal is tried where the card has no button for it.
        Assert.Contains("QueueSlot", player.Deeds);
        Assert.Contains("Objective", player.Deeds);
        Assert.DoesNotContain("Renew", player.Deeds);
    }

    [Fact]
    public void TheDaysHappinessTasksAreDoneByPointerAndThePackIsCollected()
    {
        HappinessTaskType[] tasks =
        [
            HappinessTaskType.MiniGameCleanUpCityPark, HappinessTaskType.MiniGameCleanUpBeach, HappinessTaskType.EquipCityBanners,
            HappinessTaskType.EquipWearToCitizens,
        ];
        using var game = GameDriver.InCity(level: 22, prepare: _ => GameDriver.SaveHappinessTasks(tasks));
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(SettingsHappiness.Current.IsFinalRewardCollected, TimeSpan.FromMinutes(30));

        Assert.Equal(100, SettingsHappiness.Current.GetCurrentHappinessValue());
        Assert.All(new[] { "Litter", "Banner", "Cheer", "Happiness" }, deed => Assert.Contains(deed, player.Deeds));
        Assert.DoesNotContain("gave up on", player.Diary, StringComparison.Ordinal);
    }

    [Fact]
    public void ForTheDaysTaskOfServingFactoryGoodsAProductsMarketIsBoughtStockedAndServed()
    {
        const BuildingId brewery = BuildingId.BuildingId021;
        const BuildingId market = BuildingId.BuildingId015;
        using var game = GameDriver.InCity(level: 12, options: new GameStart { AreFeaturesDisabled = true }.Options, prepare: _ =>
        {
            GameDriver.SaveHappinessTasks(HappinessTaskType.ServeCustomersInProductionMarket, HappinessTaskType.CompleteNpcQuest,
                HappinessTaskType.MiniGameCleanUpBeach, HappinessTaskType.EquipCityBanners);
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 100_000);
            // Enough ale for the three orders that ask for it at once, which the player hands in with three quick taps, and for
            // the shelves after them.
            SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount($"{FactoryProductionType.Production008}", 60);
        });
        game.Own(brewery);
        var task = () => SettingsHappiness.Current.GetCurrentTasks()
            .Single(each => each.ObjectiveTypes == HappinessTaskType.ServeCustomersInProductionMarket);
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => task().IsComplete, TimeSpan.FromMinutes(45));

        // The town's steps buy only the strains' markets: the task's market is bought for it, finished, and stocked with the ale
        // that the orders leave.
        Assert.True(SettingsBuildings.Current.IsBuildingWasBuyed(market));
        Assert.Contains(player.Diary.Split('\n'), line => line.EndsWith($"Build {market}", StringComparison.Ordinal));
        Assert.Contains("Shelve", player.Deeds);
    }

    [Fact]
    public void APubThatThePoliceTapedOffIsBoughtFreeForTheDaysServingTaskNotBoughtAgain()
    {
        const BuildingId pub = BuildingId.BuildingId015;
        using var game = GameDriver.InCity(level: 16, options: new GameStart { AreFeaturesDisabled = true }.Options, prepare: driver =>
        {
            GameDriver.SaveHappinessTasks(HappinessTaskType.ServeCustomersInProductionMarket, HappinessTaskType.CompleteNpcQuest,
                HappinessTaskType.MiniGameCleanUpBeach, HappinessTaskType.EquipCityBanners);
            SettingsBuildings.Current.SetBuildingBuyed(pub);
            driver.SetSave($"{pub}Suspicion", $"{SettingsBuildings.LockingSuspicion}");
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 100_000);
            SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount($"{FactoryProductionType.Production028}",
                SettingsPolice.Current.BuildingRedeemBribeCost);
        });
        Assert.True(SettingsBuildings.Current.IsHasLockedByPolice(pub));
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => !SettingsBuildings.Current.IsHasLockedByPolice(pub), TimeSpan.FromMinutes(30));

        // Taped off, it is still the player's: its lock is bought free at the station, and it is not bought a second time meanwhile.
        Assert.Contains("Redeem", player.Deeds);
        Assert.DoesNotContain($"Build {pub}", player.Diary, StringComparison.Ordinal);
    }

    /// <summary>
    /// Panels that the player never meets as they are when opened with nothing to show: the room itself, which tidying keeps; the
    /// celebrations and the tutorial, whose buttons come with what they celebrate or teach and are acknowledged as they come;
    /// the quit's own saving notice; and what only the settings or an online backend open.
    /// </summary>
    private static readonly string[] PanelsNotMetBare =
    [
        "BuildingIndoorPanel", "PanelLevelUp", "PanelBusinessIsGrowing", "PanelNewWeedPreview", "PanelRewardView", "PanelScenario",
        "PanelTutorial", "PanelIntro", "PanelSaving", "PanelChangeLanguageConfirmation", "PanelConnectionLost",
    ];

    [Fact]
    public void EveryPanelOfTheGameAndTheBreedingsCardsAreLeftByTheirOwnButtons()
    {
        var templates = typeof(SettingsGui).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.PropertyType.IsGenericType && property.PropertyType.GetGenericTypeDefinition() == typeof(Template<>)
                && property.PropertyType.GetGenericArguments()[0].IsAssignableTo(typeof(Panel)))
            .Select(property => (Template)property.GetValue(null)!).Where(template => template.IsBuilt && !PanelsNotMetBare.Contains(template.Name))
            .ToList();
        using var game = GameDriver.InCity(level: 22, prepare: _ => SettingsBuildings.Current.SetBuildingBuyed(BuildingId.BuildingId043));
        var player = new ScriptedPlayer(game);
        List<string> stuck = [];
        foreach (var template in templates)
        {
            try
            {
                // An advert's prize shows its card's cross only when opened bare, with no prize to show.
                if (template.Name == nameof(SettingsGui.PanelAdReward))
                {
                    GuiController.Current.Open(SettingsGui.PanelAdReward).InitAdReward(["Currency03"], "Currency03", 40);
                }
                else
                {
                    GuiController.Current.ShowPanel(template);
                }

                game.Wait(1);
            }
            catch (Exception)
            {
                // A panel that is opened only in its place, a room's or a building's, is left by the deed that opened it.
                Settle(game);
                continue;
            }

            Leave(template.Name);
        }

        // The breeding's cards with a new strain among them, shown on a panel of its own without a cross, after which the cards
        // left stand under a hidden cross: the stop at level 13.
        var laboratory = SettingsLaboratory.Current;
        var recipe = laboratory.AllLabBreedingRecips.First(recipe => !SettingsWeedsAndSeeds.Current.IsSeedUnlocked(recipe.NewWeedUnlock));
        foreach (var seed in (SeedType[])[recipe.Ingredient01, recipe.Ingredient02])
        {
            SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(SettingsLaboratory.LabSeedOf(seed), 1);
        }

        Assert.True(laboratory.TryStartBreeding(recipe.Ingredient01, recipe.Ingredient02, laboratory.DealRewards(recipe.Ingredient01, recipe.Ingredient02)));
        var record = laboratory.LoadBreedingProgress()!;
        record.CountOfFailedAttemptsToUnlockNewSeed = 5;
        laboratory.SaveBreedingProgress(record, isReset: false);
        laboratory.SkipBreeding();
        SettingsTutorials.Current.SetComicTutorialTypeCompleted(ComicTutorialTypes.LabBreedingComicTutor);
        GuiController.Current.Open(SettingsGui.PanelLaboratoryBreeding);
        game.Wait(1);
        game.Tap("PanelLaboratoryBreeding/Complete");
        game.Wait(1.5);
        Assert.Equal(LabBreedingState.ChooseReward, laboratory.GetBreedingState());
        Leave("the breeding's cards");
        Assert.Equal(LabBreedingState.None, laboratory.GetBreedingState());
        Assert.True(SettingsWeedsAndSeeds.Current.IsSeedUnlocked(recipe.NewWeedUnlock));
        Assert.True(stuck.Count == 0, string.Join('\n', stuck));

        void Leave(string name)
        {
            try
            {
                player.Tidy();
            }
            catch (HarnessException exception)
            {
                stuck.Add($"{name}: {exception.Message}");
            }

            Settle(game);
        }
    }

    /// <summary>Closes every panel, also one that a missing argument left half built, until a frame passes without a fault.</summary>
    private static void Settle(GameDriver game)
    {
        for (var tries = 0; ; tries++)
        {
            try
            {
                GuiController.Current.CloseAllOpenedPanelsExceptTargets([], isForceDestroy: true);
                game.Wait(1);
                return;
            }
            catch (HarnessException) when (tries < 5)
            {
            }
        }
    }

    [Fact]
    public void TheSeedMarketsNextLevelIsBoughtAsSoonAsThePlayersLevelOpensItAheadOfTheTownsSteps()
    {
        var stall = BuildingId.BuildingId060;
        using var game = GameDriver.InCity(level: 17, options: new GameStart { AreFeaturesDisabled = true }.Options);
        game.Own(stall, 7);
        var price = SettingsBuildings.Current.GetStepPrice(stall, 7).Amount;
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, price + 20_000);

        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => SettingsBuildings.Current.IsStepRunning(stall) || SettingsBuildings.Current.GetStepIndex(stall) > 7,
            TimeSpan.FromMinutes(10));

        // The wishes and the town's cheaper steps would otherwise have taken the purse first.
        var steps = player.Diary.Split('\n').Where(line => line.Contains(": Build ", StringComparison.Ordinal)
            || line.Contains(": Go ", StringComparison.Ordinal)).ToList();
        Assert.EndsWith($"Build {stall}", Assert.Single(steps), StringComparison.Ordinal);
    }
}
