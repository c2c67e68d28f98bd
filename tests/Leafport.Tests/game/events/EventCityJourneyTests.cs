/*
 * Plays the fair from the first crossing to its end: its separate money and buildings, its
 * visitors' quests, its prize track, early access and the way home. The tests act through screen
 * taps and the settings singletons, then compare balances. Currency02 is the town's money,
 * Currency08 the fair's, Currency09 the progress along the track, and Currency05 what the track's
 * first free prize pays. Time passes through waits, clock changes or the seconds given to Restart,
 * and WaitForCity has to follow a restart before the game is used again.
 */
using Leafport.Services.LiveOps;
using static Leafport.Game.City.BuildingId;
using static Leafport.Game.Core.CurrenciesIds;

namespace Leafport.Tests.Events;

public sealed class EventCityJourneyTests
{
    private const SeedType FairStrain = SeedType.SeedType19;
    private const NpcIdTypes Visitor = NpcIdTypes.MiniLocationNpcId001;

    /// <summary>
    /// These are properties rather than stored fields, so each use looks up Current again and is
    /// not left holding the settings of the game before a Restart.
    /// </summary>
    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static SettingsEventsInGameplay Events => SettingsEventsInGameplay.Current;

    private static int Balance(CurrenciesIds currency) => Player.GetCurrencyValue(currency);

    [Fact]
    public void TheFairGrowsAndSellsForItsOwnMoneyAndBothPlacesAreAsTheyWereLeftAlsoAfterARestart()
    {
        using var game = GameDriver.InCity(level: 9);
        var seller = game.AddToStaff();
        // Taken before the crossing, as the town's state that nothing done at the fair may change.
        var (money, seeds) = (Balance(Currency02), Player.GetCurrentSeedCount(SeedType.SeedType01));

        game.SailToTheFair();
        Assert.True(SceneController.IsInEventCity);
        Assert.Equal(300, Balance(Currency08));
        game.OpenBuildingPanel(BuildingId072);
        game.Tap("Pay");
        // Paying leads straight into the shop, so its exit button is the sign that the purchase
        // went through, and the player has to leave before the next building is entered.
        game.WaitUntil(() => game.Screen.CanPress("BuildingIndoorPanel/Exit"), 10);
        game.Leave();
        Assert.Equal(300 - SettingsBuildings.Current[BuildingId072].UnlockCost[0], Balance(Currency08));

        var house = (CultivationHouseController)game.Own(BuildingId071).House!;
        Player.ChangeCurrentSeedCount(FairStrain, 1);
        game.Enter(BuildingId071);
        game.Plant(FairStrain);
        // Writes the planted seed directly into the settings and then refreshes the pots, so that
        // the harvest is offered within ten seconds and the test need not sit through the growing.
        SettingsWeedsAndSeeds.Current.SavePlantedSeed(BuildingId071, BuildingType.Cultivation, CultivationTableId.CultivationTableId01,
            FairStrain, 1);
        house.UpdatePotValues();
        game.WaitUntil(() => game.Screen.CanPress("Table0/Harvest"), 10);
        game.Tap("Table0/Harvest");
        game.Leave();
        var weeds = SettingsWeedsAndSeeds.Current;
        Assert.True(weeds.GetProductTypeCountIntoBuilding($"{FairStrain}", weeds.GetWeedsOnShelfIntoBuilding(BuildingId071, BuildingType.Cultivation)) > 0);

        var market = game.OpenStockedMarket(BuildingId072);
        SettingsCitizens.Current.AssignCitizenToBuilding(seller, BuildingId072, 0);
        // Read after the shop is stocked and staffed and just before the customer is forced, so
        // that only the sale can account for the rise.
        var (fairMoney, progress) = (Balance(Currency08), Balance(Currency09));
        market.ForceAddCustomer();
        game.WaitUntil(() => Balance(Currency08) > fairMoney, 60);
        // One sale at the fair raises two balances, the fair's money and the track's progress,
        // while the town's money must stay exactly where it was.
        Assert.True(Balance(Currency09) > progress);
        Assert.Equal(money, Balance(Currency02));

        game.SailHome();
        Assert.False(SceneController.IsInEventCity);
        Assert.Equal((money, seeds), (Balance(Currency02), Player.GetCurrentSeedCount(SeedType.SeedType01)));
        var fair = Balance(Currency08);

        game.Restart(60);
        game.WaitForCity();
        game.SailToTheFair();
        Assert.True(SettingsBuildings.Current.IsBuildingWasBuyed(BuildingId072));
        Assert.Equal((fair, money), (Balance(Currency08), Balance(Currency02)));

        // A crash inside the fair starts again in the town, with nothing of either place lost.
        game.Step(2);
        game.Kill();
        game.Restart(30);
        game.WaitForCity();
        Assert.False(SceneController.IsInEventCity);
        // Expects the balances recorded before the first restart, so neither the crossing, the
        // kill nor the relaunch may pay or charge anything.
        Assert.Equal((fair, money), (Balance(Currency08), Balance(Currency02)));
        Assert.True(SettingsBuildings.Current.IsBuildingWasBuyed(BuildingId072));
    }

    // The police watch the town's shops, whose panels say how much; nobody patrols the fair, where the same line would only
    // ever read 0.
    [Fact]
    public void AShopsSuspicionShowsInTownButNotAtTheFair()
    {
        using var game = GameDriver.InCity(level: 9);
        var suspicion = new Term("BuildingInfo/Suspicion");
        game.Own(BuildingId004);
        game.OpenBuildingPanel(BuildingId004);
        Assert.True(game.Screen.Shows(suspicion.With(SettingsBuildings.Current.GetTotalSuspicion(BuildingId004))));
        game.Press(Key.Escape);

        game.SailToTheFair();
        game.Own(BuildingId072);
        game.OpenBuildingPanel(BuildingId072);
        // Proves that the shop's panel is open before the next line looks for something missing
        // from it.
        Assert.True(game.Screen.CanPress("BuildingInfoAndUpgrades/GoInside"));
        // Looks for the line as it would read with a count of 0, the only value it could have
        // here. On failure the texts on screen are listed.
        Assert.False(game.Screen.Shows(suspicion.With(0)), string.Join(" | ", game.Screen.Texts));
    }

    // Everything at the fair is bought and sold for its own money, yet the bubbles over its buildings for sale and over a shop
    // at work showed the town's banknote.
    [Fact]
    public void TheBubblesOfASaleAndOfAShopAtWorkShowTheMoneyOfTheCityInView()
    {
        using var game = GameDriver.InCity(level: 9);
        var seller = game.AddToStaff();
        game.Wait(1);
        var town = SaleBubbles();
        // Assert.All passes on an empty list, so the town and later the fair must each show at
        // least one sale bubble.
        Assert.NotEmpty(town);
        Assert.All(town, sprite => Assert.Equal(IconOf(Currency02), sprite));

        game.SailToTheFair();
        game.Wait(1);
        var fair = SaleBubbles();
        Assert.NotEmpty(fair);
        Assert.All(fair, sprite => Assert.Equal(IconOf(Currency08), sprite));

        var market = game.OpenStockedMarket(BuildingId072);
        SettingsCitizens.Current.AssignCitizenToBuilding(seller, BuildingId072, 0);
        market.ForceAddCustomer();
        // This wait is itself the check: nothing is asserted after it, so the test rests on the
        // shop's bubble taking the fair's money icon within 60 seconds of the forced customer.
        game.WaitUntil(() => market.HouseNotificationSprite.Sprite == IconOf(Currency08), 60);
    }

    // At the fair "Big Lou" takes one line where "Patient Pete" and "Ranger Juniper" take two, and his face stood lower than theirs.
    [Fact]
    public void The_quest_givers_faces_stand_in_line_whatever_the_length_of_their_names()
    {
        using var game = GameDriver.InCity(level: 9);
        game.SailToTheFair();
        game.Tap("QuestGivers/Quests");
        game.Wait(0.5);
        var tops = World.Current.Root.GetAllInChildren<NpcQuestsMenuListAvatarView>()
            .Select(giver => giver.GetAllInChildren<CitizenAvatarView>().Single().ScreenBounds.Top).ToList();
        Assert.Equal(3, tops.Count);
        // Compares each face's top edge with the first one's, allowing half a unit for rounding in
        // the layout.
        Assert.All(tops, top => Assert.Equal(tops[0], top, 0.5f));
    }

    [Fact]
    public void A_visitor_of_the_fair_stands_on_its_jetty_and_a_town_giver_on_the_quay()
    {
        using var game = GameDriver.InCity(level: 9);
        game.SailToTheFair();
        game.Tap("QuestGivers/Quests");
        game.Wait(0.5);
        game.Tap(World.Current.Root.GetAllInChildren<NpcQuestsMenuListAvatarView>().First());
        game.Wait(0.5);
        Assert.Equal(new Sprite("quests/fair-jetty"), Backdrop());

        // The same card, reused for a giver of the town, goes back to the harbour.
        var panel = World.Current.Root.GetAllInChildren<PanelNpcQuests>().Single(open => open.IsActive);
        // Init is called on the panel that is already open, so a backdrop set only when the panel
        // is first built would still show the jetty.
        panel.Init(NpcIdTypes.NpcId001);
        Assert.Equal(new Sprite("quests/quay"), Backdrop());

        // Both Single calls are part of the check: exactly one quest panel may be active, and it
        // may hold exactly one picture from the quests folder.
        static Sprite? Backdrop() => World.Current.Root.GetAllInChildren<PanelNpcQuests>().Single(open => open.IsActive)
            .GetAllInChildren<Image>().Select(image => image.Sprite)
            .Single(sprite => sprite is not null && sprite.ToString()!.StartsWith("quests/", StringComparison.Ordinal));
    }

    /// <summary>
    /// Collects the icons over buildings that are still for sale. Bubbles showing their
    /// PrepareToBuy part are left out, as the test compares only the plain sale icon.
    /// </summary>
    private static List<Sprite?> SaleBubbles() => Town.Current.Buildings
        .Where(building => !building.IsBuyed && building.Bubble.IsActive && !building.Bubble.PrepareToBuy.IsActive)
        .Select(building => building.Bubble.Sprite).ToList();

    [Fact]
    public void AWeekAwayEndsTheFairWipesItsVillageAndPaysThePrizesLeftWaiting()
    {
        using var game = GameDriver.InCity(level: 9);
        var money = Balance(Currency02);
        game.SailToTheFair();
        game.Own(BuildingId072);
        var first = SettingsEventsInGameplay.CurrentEvent!.RewardDataTable[0];
        // Earns exactly the first row's threshold, which is enough to win its prize. The prize is
        // not collected, so that it is still waiting when the fair ends.
        Player.EarnCurrencyValue(Currency09, first.ValueToReward, AccrualType.Earned, CurrencyAccuralType.MiniLocation);
        var fertilizer = Balance(Currency05);
        game.SailHome();

        game.Restart(7 * 24 * 3600);
        game.WaitForCity();
        // Gives the launch time to close the old fair, pay the waiting prize and start the next
        // one before the balances are read.
        game.Wait(8);
        Assert.Equal(fertilizer + StaticVariables.GetParsedReward(first.Reward)[0].CountInt, Balance(Currency05));
        Assert.False(SettingsBuildings.Current.IsBuildingWasBuyed(BuildingId072));
        Assert.Equal(MiniLocationEventStateType.Started, Events.LoadEventState().MiniLocationEventStateType);
        // Only a lower bound: the week away must not cost the town any money, but it may bring
        // some in.
        Assert.True(Balance(Currency02) >= money);

        // The next fair has begun at the same launch, yet the player still hears that the last one is over: once.
        game.Tap("PanelDailyReward/Widget/Close");
        game.WaitUntil(() => game.Screen.Has("MiniLocationEventFinishedPanel"), 10);
        game.ClosePopUps();
        // The panel is owed once. After it has been closed, neither the due flag nor the saved
        // state of the new fair may ask for it again.
        Assert.False(Events.IsFinishedPanelDue);
        Assert.False(Events.LoadEventState().isEventCompletedPanelShown);
    }

    [Fact]
    public void AFairThatEndsWhileThePlayerIsThereSendsThemHomeWithItsPrizeAndLeavesNothingOfItBehind()
    {
        using var game = GameDriver.InCity(level: 9);
        var (prize, fertilizer) = ComeBackJustBeforeTheFairsEnd(game);
        game.SailToTheFair();
        game.Own(BuildingId072);
        Player.EarnCurrencyValue(Currency09, prize.ValueToReward, AccrualType.Earned, CurrencyAccuralType.MiniLocation);
        Assert.True(Balance(Currency08) > 0);

        // The fair's clock runs out under the player's feet: the way home opens by itself.
        game.WaitUntil(() => !SceneController.IsInEventCity, 240);
        game.WaitForCity();
        game.WaitUntil(() => game.Screen.CanPress("MiniLocationEventFinishedPanel/Widget/Close"), 10);
        game.Tap("MiniLocationEventFinishedPanel/Widget/Close");
        Assert.Equal(fertilizer + StaticVariables.GetParsedReward(prize.Reward)[0].CountInt, Balance(Currency05));
        // When the player is sent home from the fair, its money is cleared at once. When the fair
        // ends with the player in town, the money stays until the next launch.
        Assert.Equal(0, Balance(Currency08));
        Assert.False(SettingsBuildings.Current.IsBuildingWasBuyed(BuildingId072));
        game.Wait(3);
        Assert.False(game.Screen.Has("Event"));
    }

    [Fact]
    public void AFairThatEndsWhileThePlayerIsInTownLeavesItsPrizeOnThePortalForThePlayerToTake()
    {
        using var game = GameDriver.InCity(level: 9);
        var (prize, fertilizer) = ComeBackJustBeforeTheFairsEnd(game);
        game.SailToTheFair();
        Player.EarnCurrencyValue(Currency09, prize.ValueToReward, AccrualType.Earned, CurrencyAccuralType.MiniLocation);
        game.SailHome();
        // 150 seconds outlast the two minutes the helper leaves on the fair's clock, so the fair
        // ends while the player is in town.
        game.Wait(150);
        Assert.True(SettingsEventsInGameplay.CurrentEvent!.IsOver);

        var player = new ScriptedPlayer(game);
        // The scripted player must find and take the prize by itself within 20 minutes of play.
        // The deed's name appearing among its deeds is what ends the run.
        player.PlayUntil(() => player.Deeds.ContainsKey("FairPrize"), TimeSpan.FromMinutes(20));
        Assert.Equal(fertilizer + StaticVariables.GetParsedReward(prize.Reward)[0].CountInt, Balance(Currency05));
        Assert.False(Events.IsRewardToCollectExist());

        // What the fair's money would have bought is gone with the fair at the next launch.
        Assert.True(Balance(Currency08) > 0);
        player.GoAway(TimeSpan.FromHours(1));
        Assert.Equal(0, Balance(Currency08));
    }

    /// <summary>Starts the fair, then comes back to the town two minutes before it ends; the track's first prize and the fertilizer then.</summary>
    private static (RewardData Prize, int Fertilizer) ComeBackJustBeforeTheFairsEnd(GameDriver game)
    {
        SettingsPushNotifications.Current.SaveLastDayNotification();
        game.SailToTheFair();
        game.SailHome();
        // Turns the time left into an absence that stops 120 seconds short. With 48 hours left,
        // 172800 - 120 gives 172680 seconds away.
        game.Restart((SettingsEventsInGameplay.CurrentEvent!.StopEventDate - SettingsTime.Current.Now).TotalSeconds - 120);
        game.WaitForCity();
        game.ClosePopUps();
        // Both values are read after the return, so anything the absence itself paid is already in
        // the baseline.
        return (SettingsEventsInGameplay.CurrentEvent!.RewardDataTable[0], Balance(Currency05));
    }

    [Fact]
    public void AKillBeforeTheFinishedFairsPanelLosesNeitherThePanelNorItsPrize()
    {
        using var game = GameDriver.InCity(level: 9);
        game.SailToTheFair();
        var first = SettingsEventsInGameplay.CurrentEvent!.RewardDataTable[0];
        Player.EarnCurrencyValue(Currency09, first.ValueToReward, AccrualType.Earned, CurrencyAccuralType.MiniLocation);
        // The balance expected from here on. It is compared after the kill and again after one
        // more launch, so a prize that was lost or paid twice would show.
        var paid = Balance(Currency05) + StaticVariables.GetParsedReward(first.Reward)[0].CountInt;
        game.SailHome();

        // The launch after the fair ended pays its prize and starts the next fair; the game dies before its panel shows.
        game.Restart(7 * 24 * 3600);
        game.WaitForCity();
        game.Wait(8);
        // The flag has to be up before the kill. If the panel had already been shown, the test
        // would no longer cover a crash in between.
        Assert.True(Events.IsFinishedPanelDue);
        game.Kill();

        game.Restart(60);
        game.WaitForCity();
        game.Tap("PanelDailyReward/Widget/Close");
        game.WaitUntil(() => game.Screen.Has("MiniLocationEventFinishedPanel"), 10);
        game.ClosePopUps();
        Assert.Equal(paid, Balance(Currency05));
        Assert.False(Events.IsFinishedPanelDue);

        game.Restart(60);
        game.WaitForCity();
        game.Wait(8);
        // A third launch brings neither the panel nor the prize again, so showing the panel once
        // has cleared the debt in the save as well.
        Assert.False(game.Screen.Has("MiniLocationEventFinishedPanel"));
        Assert.Equal(paid, Balance(Currency05));
    }

    [Fact]
    public void AVisitorLandsFromItsShipAndAfterItsThirdQuestSailsHomeForANewFace()
    {
        using var game = GameDriver.InCity(level: 9);

        // Asked about reminders today already, so that the question does not come over the quests.
        SettingsPushNotifications.Current.SaveLastDayNotification();
        game.SailToTheFair();
        var logistics = MiniLocationGameController.Current.NpcCitizensLogistics!;
        var ship = logistics.NpcCitizens[0].QuestNpcShip;
        // One leg of the voyage plus two seconds to spare. The return further down allows two
        // legs, because the ship sails away and comes back.
        game.WaitUntil(() => ship.IsMoored, ship.LegSeconds + 2);
        Assert.False(Events.LoadQuestNpcDataList().Find(Visitor)!.isDeparture);
        var look = Events.LoadQuestNpcDataList().Find(Visitor)!.CitizenIdAppearance;
        for (var quest = 0; quest < SettingsNpcQuests.QuestsPerGiver; quest++)
        {
            // The stock is filled before the quest is opened, so that Start can be pressed
            // whatever the quest asks for.
            var slot = StockForTheFair(game, quest);
            game.PanTo(logistics.NpcCitizens[0].SpawnedNpcCitizen!.Node);
            game.Tap($"{Visitor}/Body");
            game.Tap($"Quest{quest}/Start");
            // Moves the clock one second past the quest's duration instead of playing the time
            // through. The wait after it lets the game notice.
            game.Clock.Advance(slot.Duration + 1);
            game.WaitUntil(() => game.Screen.CanPress($"Quest{quest}/Collect"), 10);
            game.Tap($"Quest{quest}/Collect");
            game.ClosePopUps();
        }

        Assert.True(Events.LoadQuestNpcDataList().Find(Visitor)!.isDeparture);
        game.WaitUntil(() => ship.IsSailing, 30);
        game.WaitUntil(() => ship.IsMoored, 2 * ship.LegSeconds + 2);
        var visitor = Events.LoadQuestNpcDataList().Find(Visitor)!;
        Assert.False(visitor.isDeparture);
        // A changed look and an empty list of completed quests show that a new visitor has come
        // under the same id, not the old one back again.
        Assert.NotEqual(look, visitor.CitizenIdAppearance);
        Assert.Empty(visitor.completedQuests);
        Assert.True(Balance(Currency09) > 0);
    }

    [Fact]
    public void EveryLookOfTheFairsVisitorsOpensTheirQuestsWhenTapped()
    {
        using var game = GameDriver.InCity(level: 9);
        SettingsPushNotifications.Current.SaveLastDayNotification();
        // A first crossing starts the fair, so that there is a current event setup to read the
        // looks from.
        game.SailToTheFair();
        game.SailHome();
        var looks = Events.GetCurrentEventSetup()!.NpcCitizens;
        var visitors = Enum.GetValues<NpcIdTypes>().Where(SettingsNpcQuests.IsMiniLocationNpc).ToList();

        // Each round the three visitors stand ashore wearing the next three looks of the fair's list, the last round wrapping;
        // each says the words of the look it wears, whichever jetty it came to.
        for (var first = 0; first < looks.Count; first += visitors.Count)
        {
            // The remainder keeps the index inside the list. With 7 looks and 3 visitors the
            // rounds start at 0, 3 and 6, and the last one wears looks 6, 0 and 1.
            var worn = visitors.Select((visitor, i) => (Visitor: visitor, Look: looks[(first + i) % looks.Count])).ToList();
            // Saved while the player is in town, so that the visitors put ashore at the next
            // crossing wear these looks.
            Events.SaveQuestNpcDataList(new QuestNpcDataList
            {
                Data = [.. worn.Select(each => new QuestNpcData { QuestNpcId = each.Visitor, CitizenIdAppearance = each.Look })],
            });
            game.SailToTheFair();
            foreach (var (visitor, look) in worn)
            {
                game.PanTo(game.Screen.Find($"{visitor}/Body"));
                game.Tap($"{visitor}/Body");
                Assert.True(game.Screen.Shows(new Term($"Quests/Greeting/{look}").Text), $"{visitor} wearing {look}:\n{game.Screen.Describe()}");
                game.Tap("PanelNpcQuests/Close");
            }

            game.SailHome();
        }

        // The tour above covers only the current fair's looks. This line checks that the looks of
        // the other configured fairs have a greeting too.
        Assert.All(Events.MiniLocationEventsSetups.SelectMany(setup => setup.NpcCitizens),
            look => Assert.True(World.Current.Terms.Has($"Quests/Greeting/{look}"), $"{look} has no words of its own"));
    }

    [Fact]
    public void TheFreeRowOfTheTrackIsCollectedFromTheFairsPrizeTile()
    {
        using var game = GameDriver.InCity(level: 9);
        game.SailToTheFair();
        var first = SettingsEventsInGameplay.CurrentEvent!.RewardDataTable[0];
        var fertilizer = Balance(Currency05);
        Player.EarnCurrencyValue(Currency09, first.ValueToReward, AccrualType.Earned, CurrencyAccuralType.MiniLocation);

        game.Tap("EventRewards");
        game.Tap("Signal0/Free/Buy");
        Assert.True(Events.LoadCollectedRewardStatus()!.IsCollected[0]);
        Assert.Equal(fertilizer + StaticVariables.GetParsedReward(first.Reward)[0].CountInt, Balance(Currency05));
        // Collecting the free half of a row must leave its premium half uncollected.
        Assert.False(Events.LoadCollectedRewardStatus()!.IsCollectedPremium[0]);
    }

    [Fact]
    public void APrizeThatCompletesACitizensCardsLeadsToTheCollectionsOnceTheTrackGoes()
    {
        using var game = GameDriver.InCity(level: 9);
        const CitizenId citizen = CitizenId.CitizenId222;
        var cards = SettingsCitizens.Current.GetCitizenData(citizen).HireCost;
        Events.SaveCollectedRewards(new CollectedPref { IsReadyToCollect = [true] });
        var card = GuiController.Current.CanvasOverlay.Add(new MiniLocationRewardCard());
        // The prize holds exactly as many cards as hiring the citizen costs, so collecting this
        // one reward completes the set.
        card.ShowMiniLocationReward(new RewardData(1, $"{citizen}:{cards}", ""), 0, true, false, false);

        game.Tap("Prize/Buy");
        Assert.Equal(cards, SettingsCitizens.Current.GetCollectionCitizenItemsCount(citizen));
        game.ClosePopUps();
        // With the pop-ups closed the collections must still hold back, because the reward card is
        // on screen. Only destroying the card brings them up.
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCollections));
        card.Destroy();
        game.Wait(0.5);
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCollections));
    }

    [Fact]
    public void AGoldPrizeWaitsBehindItsLockUntilTheGoldTrackIsBoughtAndThenPays()
    {
        using var game = GameDriver.InCity(level: 9);
        game.SailToTheFair();
        var first = SettingsEventsInGameplay.CurrentEvent!.RewardDataTable[0];
        var smallBar = GuiController.Current.EventRewardBar.MiniProgressBar;
        Assert.False(smallBar.IsPresentPulsing);
        Player.EarnCurrencyValue(Currency09, first.ValueToReward, AccrualType.Earned, CurrencyAccuralType.MiniLocation);
        Assert.True(smallBar.IsPresentPulsing);

        game.Tap("EventRewards");
        game.Wait(1.5);
        var panel = GuiController.Current.GetPanelOnScreen(SettingsGui.MiniLocationPanelRewards)!;
        // With exactly the first threshold earned, the bar has to end at the first signal. If that
        // stood at 100 and the last at 1000, the fill would be 0.1.
        Assert.Equal(MiniLocationRewardsPanel.SignalX(0), panel.Fill * MiniLocationRewardsPanel.SignalX(panel.Signals.Count - 1), 1);
        Assert.True(game.Screen.CanPress("Signal0/Free/Buy"));
        Assert.False(game.Screen.CanPress("Signal0/Premium/Buy"));

        // Ten more than the gold track costs, so that after buying it 10 are left and the final
        // balance is those 10 plus the gold prize.
        Player.SetCurrencyValue(Currency01, SettingsEventsInGameplay.CurrentEvent.ActivatePremiumCost + 10);
        game.Tap("ActivatePremium");
        Assert.True(Events.LoadCollectedRewardStatus()!.IsPremiumActive);
        game.Tap("Signal0/Premium/Buy");
        Assert.True(Events.LoadCollectedRewardStatus()!.IsCollectedPremium[0]);
        Assert.Equal(10 + StaticVariables.GetParsedReward(first.RewardPremium)[0].CountInt, Balance(Currency01));
    }

    [Fact]
    public void TheDayBeforeAFairItsComingSoonAndBudsBuyTheWayInEarly()
    {
        using var game = GameDriver.InCity(level: 9);
        // The catalogue's times are Unix seconds. The fair is set to open in 10 hours and close in
        // 58, so it lasts 48 hours and has not begun yet.
        var now = game.Clock.Now.ToUnixTimeSeconds();
        MiniLocationTitleData.Current.InitEventData(new LiveOpsCatalogue
        {
            MiniLocationEvents = [new() { SetupId = "Fair", TimeRanges = [new() { Start = now + 10 * 3600, Finish = now + 58 * 3600 }] }],
            MiniLocations = [new() { Id = "Fair", LaunchMoney = 300, ActivatePremiumCost = 100, CustomBattlePass = [Point(10), Point(20)] }],
        });
        SettingsPlayer.SaveGameKeyString(SettingsEventsInGameplay.StartEventDateSaveKey, "none");
        // Comes after the new catalogue and the reset start date, so that the button is set up
        // from both.
        GuiController.Current.PortalButton.InitButton();
        game.WaitUntil(() => game.Screen.CanPress("EventSoon"), 10);
        Assert.False(game.Screen.Has("Event"));

        // One short of the price must buy nothing, while the exact price further down is enough
        // and leaves a balance of 0.
        Player.SetCurrencyValue(Currency01, Events.EarlyAccessPrice - 1);
        game.Tap("EventSoon");
        // The price on the button's dark plate, as every price is, not pasted after its caption.
        var earlyAccess = (KitButton)game.Screen.Find("EarlyAccess");
        Assert.Equal((new Term("Event/Soon/EarlyAccess").Text, Kit.Price(Currency01, Events.EarlyAccessPrice)), (earlyAccess.Text, earlyAccess.Detail));
        game.Tap("EarlyAccess");
        Assert.False(Events.IsEarlyAccessActive());
        game.ClosePopUps();

        Player.SetCurrencyValue(Currency01, Events.EarlyAccessPrice);
        game.Tap("EventSoon");
        game.Tap("EarlyAccess");
        Assert.True(Events.IsEarlyAccessActive());
        Assert.Equal(0, Balance(Currency01));
        game.Tap("EventGo");
        game.WaitForCity();
        Assert.True(SceneController.IsInEventCity);
        // Entering early still pays the full launch money named in the catalogue above.
        Assert.Equal(300, Balance(Currency08));
    }

    private static BattlePassPoint Point(int scores) => new() { Scores = scores, FreeReward = new() { CurrencyId = "Currency05", Amount = 5 } };

    [Fact]
    public void AtTheFairsEndThePlayerIsTakenHomeOnceWithoutATap()
    {
        using var game = GameDriver.InCity(level: 9);
        game.SailToTheFair();
        // Counts the loads of the startup scene in the log. Comparing with the count taken before
        // the end shows that the player was taken home once and not in a loop.
        int Loads() => game.Log.Lines.Count(line => line.Message == "Scene loaded: " + SceneController.StartupScene);
        var loads = Loads();

        // Sets the clock one second past the end while the player stands at the fair. No tap
        // follows, so the game has to act by itself.
        game.Clock.Now = SettingsEventsInGameplay.CurrentEvent!.StopEventDate.AddSeconds(1);
        game.Wait(3);
        game.WaitForCity();
        Assert.False(SceneController.IsInEventCity);
        Assert.Equal(loads + 1, Loads());
    }

    [Fact]
    public void InTheFairTheProfileShowsTheTownsRating()
    {
        using var game = GameDriver.InCity(level: 9);
        var rating = RatingCounter.Current.CountRating();
        game.SailToTheFair();

        game.Tap("CurrentLevelView/Profile");
        Assert.True(game.Screen.Has("PanelPlayerProfile"));
        // The rating was counted in town before the crossing. An equal figure here means that the
        // fair's own buildings and money do not enter into it.
        Assert.Equal(rating, RatingCounter.Current.CountRating());
    }

    [Fact]
    public void WithoutTheMobileFeaturesThereIsNoWayToTheFair()
    {
        using var game = GameDriver.InCity(level: 9, options: GameOptions.Isolated with { IncludesMobileFeatures = false });
        // Ten seconds give either tile time to appear, so that its absence is not just a matter of
        // looking too early.
        game.Wait(10);
        Assert.False(game.Screen.Has("Event"));
        Assert.False(game.Screen.Has("EventSoon"));
    }

    private static NpcQuestSlot StockForTheFair(GameDriver game, int quest)
    {
        var slot = new NpcQuestSlot(Visitor, quest);
        foreach (var need in slot.Quest.Requirements)
        {
            if (need.IsMoney)
            {
                // Money is set to the amount needed, whatever was there before, so earlier quest
                // income does not build up.
                Player.SetCurrencyValue(Currency08, need.Count);
            }
            else
            {
                // The call takes a change, not a total. Needing 5 with 2 in stock adds 3, and with
                // 8 in stock it takes 3 away, so the stock ends at the amount asked for.
                SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(need.Name, need.Count - NpcQuestSlot.Stock(need));
            }
        }

        return slot;
    }
}
