/*
 * Plays the city's buildings as a player would, by tapping named widgets, then checks the
 * settings, the controllers and the screen. A test starts its own game, nearly always through
 * RichTown, takes shortcuts such as Own and Enter to reach the state it needs, and disposes of the
 * game at its end. The order of taps, waits and checks matters: a check right after a tap looks at
 * the state before any wait, while builds and camera flights need Wait or WaitUntil first.
 */
using Leafport.Services.Push;
using static Leafport.Game.City.BuildingId;

namespace Leafport.Tests.City;

public sealed class BuildingPanelJourneyTests
{
    /// <summary>
    /// Read through Current at each use and not kept in a field, so that checks made after a
    /// Restart go to the settings in force then.
    /// </summary>
    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    [Fact]
    public void A_bought_building_is_collected_after_its_build_time_and_the_camera_goes_inside()
    {
        using var game = RichTown(level: 8);
        game.OpenBuildingPanel(BuildingId002);
        var name = Buildings[BuildingId002].BuildingMainTitle.Text.ToUpperInvariant();
        Assert.True(game.Screen.Shows($"{new Term("BuildingInfo/Buy").Text.ToUpperInvariant()} {name}"));
        var outdoor = game.Building(BuildingId002).Outdoor;
        // Kept from before the payment, as the later check needs the boarded-up sprite to compare
        // with.
        var abandoned = outdoor.Picture.Sprite;
        Assert.True(outdoor.IsAbandoned);
        game.Tap("Pay");
        // The money goes at the payment: a first cost of 400, say, leaves 99,600. Ownership,
        // checked next, waits for the end of the build.
        Assert.Equal(100_000 - Buildings[BuildingId002].UnlockCost[0], SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02));
        Assert.False(Buildings.IsBuildingWasBuyed(BuildingId002));

        // Paid for, it is no longer offered: the panel names the building and says what it is doing.
        Assert.Contains(name, game.Screen.Texts);
        Assert.False(game.Screen.Shows(new Term("BuildingInfo/Buy").Text.ToUpperInvariant()));
        Assert.True(game.Screen.Shows(new Term("BuildingInfo/BeingBuilt").Text));

        // The builders take the boards down as soon as it is paid for.
        game.Wait(6);
        Assert.False(outdoor.IsAbandoned);
        Assert.NotEqual(abandoned, outdoor.Picture.Sprite);

        game.ComeBackToTheFinishedBuilding(BuildingId002);
        Assert.True(Buildings.IsBuildingWasBuyed(BuildingId002));
        Assert.False(outdoor.IsAbandoned);
        game.WaitUntil(() => game.Building(BuildingId002).Interaction.IsZoomed);
    }

    [Fact]
    public void A_building_this_build_keeps_shut_says_it_is_closed_promises_nothing_and_offers_nothing()
    {
        // The cinema, in a build without adverts, is the one building of either build that stays shut.
        using var game = RichTown(level: 45, GameOptions.Isolated with { IncludesMobileFeatures = false });
        // Picked by the data and then held to exactly one entry, so closed[0] below can only be
        // BuildingId008.
        var closed = SettingsBuildings.Current.BuildingsData.Where(building => !building.Kind.IsOpenForBusiness).ToList();
        Assert.Equal([BuildingId008], closed.Select(building => building.BuildingId));
        // At its highest level the building would be a candidate for the Max text, which gives the
        // check for its absence a meaning.
        game.Own(BuildingId008, level: closed[0].MaxLevel);
        game.OpenBuildingPanel(BuildingId008);

        Assert.True(game.Screen.Shows(new Term("BuildingInfo/Closed").Text));
        Assert.True(game.Screen.Shows(new Term("BuildingInfo/StaysClosed").Text));
        Assert.False(game.Screen.Shows(new Term("BuildingInfo/ComingSoon").Text));
        Assert.False(game.Screen.Shows(new Term("BuildingInfo/Max").Text));
        Assert.False(game.Screen.CanPress("BuildingInfoAndUpgrades/Pay"));
    }

    [Fact]
    public void A_tap_on_a_building_that_ends_its_wait_once_the_player_is_inside_another_is_dropped()
    {
        using var game = RichTown(level: 12);
        game.Own(BuildingId002);
        game.Own(BuildingId021);
        game.Enter(BuildingId002);

        // As the first tap's timer does, had the factory been tapped just before the grow house was entered.
        game.Building(BuildingId021).Interaction.MakeSimplieTapInteraction();
        game.Wait(1);

        Assert.Equal(BuildingId002, GameController.Current.CurrentOpenedBuildingId);
        // Still being in the first building is not enough: a pot must answer a tap and open the
        // seeds panel, so the room has stayed usable.
        game.Tap("Table0/Pots");
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.SeedsOverviewAndPlant));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_factory_lines_upgrade_notice_checked_in_a_grow_house_opens_the_line_only_once_the_player_is_in_the_factory(
        bool goesBackIntoTheGrowHouse)
    {
        using var game = RichTown(level: 12);
        game.Own(BuildingId002);
        var factory = game.OwnFactory(BuildingId020);
        game.Enter(BuildingId002);
        // The notice names a building and a terminal. Checked from another building, it has to
        // carry both through the camera's trip, which the pair (BuildingId020, 1) confirms at the
        // end.
        NotificationsBottomScreenController.Current.ShowNotification(
            new(BottomScreenNotificationTypes.TerminalUpgraded, buildingId: BuildingId020, terminalId: 1));
        game.Wait(1);
        game.Tap("Notification/Check");

        if (goesBackIntoTheGrowHouse)
        {
            // Straight away, as a double click on it does, before the camera has set off for the factory.
            var growHouse = game.Building(BuildingId002).Interaction;
            growHouse.MakeTapOnNotification();
            // The player was inside already, so IsZoomed alone could hold before the camera has
            // settled; the second condition waits out the zoom.
            game.WaitUntil(() => growHouse.IsZoomed && !CameraMoveAndScaleController.Current.IsZoomInInProgress);
            // Gives a leftover request for the factory line time to show itself; without this wait
            // the check that its panel is absent could pass too early.
            game.Wait(2);
            Assert.Equal(BuildingId002, GameController.Current.CurrentOpenedBuildingId);
            Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelFactoryProductionView));
            game.Tap("Table0/Pots");
            Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.SeedsOverviewAndPlant));
        }
        else
        {
            game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.PanelFactoryProductionView));
            Assert.True(factory.Building.Interaction.IsZoomed);
            Assert.Equal((BuildingId020, 1), (GameController.Current.CurrentOpenedBuildingId, GameController.Current.FactoryTerminalId));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skipped_upgrade_completes_once_whether_or_not_its_panel_stays(bool closesPanel)
    {
        using var game = RichTown(level: 12);
        game.Own(BuildingId002);
        var upgrades = 0;
        // Counts the events, since a step completed twice could still read as level 2.
        GameEventsController.Current.m_BuildingUpgradeToLevelEvent.AddListener((_, _) => upgrades++);
        game.OpenBuildingPanel(BuildingId002);
        game.Tap("Level2/Upgrade");
        game.Tap("Pay");
        game.Tap("Level2/Skip");
        if (closesPanel)
        {
            GuiController.Current.CloseAllOpenedPanels();
        }

        game.Wait(3);
        Assert.Equal(1, upgrades);
        // After a restart the level, the running flag and the worn look have to come from the
        // save, so the checks cover what was stored and not only what was in memory.
        game.Restart();
        game.WaitForCity();
        Assert.Equal((2, false), (Buildings.GetBuildingUpgradeLevel(BuildingId002), Buildings.IsStepRunning(BuildingId002)));
        Assert.Equal(BuildingSkinIds.BuildingSkinId002, Buildings.GetCurrentBuildingSkin(BuildingId002).Worn);
    }

    [Fact]
    public void An_upgrade_skipped_from_inside_adds_a_table_at_once_and_for_good()
    {
        using var game = RichTown(level: 12);
        game.Own(BuildingId002);
        game.Enter(BuildingId002);
        Assert.False(game.Screen.CanPress("Table1/Plant"));
        game.Tap("BuildingIndoorPanel/Info");
        game.Tap("Level2/Upgrade");
        game.Tap("Pay");
        game.Tap("Level2/Skip");
        game.Wait(3);
        // RichTown gives 1000 of Currency01, so 1 to 999 means that some of it was spent, but not
        // all; the exact price of the skip is left open.
        Assert.InRange(SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01), 1, 999);
        // The indoor panel is spared because the player is still inside; the cards over the room
        // have to go before the table can be pressed.
        GuiController.Current.CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel]);
        game.WaitUntil(() => game.Screen.CanPress("Table1/Plant"));

        game.Restart();
        game.WaitForCity();
        game.Enter(BuildingId002);
        game.WaitUntil(() => game.Screen.CanPress("Table1/Plant"));
    }

    [Fact]
    public void A_paid_upgrade_schedules_its_push_and_a_skip_cancels_it()
    {
        using var game = RichTown(level: 14);
        var pushes = (LocalPushService)game.World.Require<IPushService>();
        game.Own(BuildingId003);

        // The welcome offer's push went at launch, and pushes keep their distance.
        Assert.Equal([SettingsPushNotifications.Current.SmartOfferNotificationText.Text], pushes.Scheduled.Select(push => push.Text));
        // The whole cooldown has to pass before the upgrade is paid for, or its push could be held
        // back and the Contains check below would fail.
        game.Pause(SettingsPushNotifications.Current.CooldownBetweenPushes);
        game.OpenBuildingPanel(BuildingId003);
        game.Tap("Level2/Upgrade");
        game.Tap("Pay");
        Assert.Contains(pushes.Scheduled, IsOfTheHouse);

        game.Tap("Level2/Skip");
        game.Wait(3);
        Assert.DoesNotContain(pushes.Scheduled, IsOfTheHouse);

        // Knows the push by the building's title within its text, so other pushes in the list do
        // not count.
        static bool IsOfTheHouse(ScheduledPush push) => push.Text.Contains(Buildings.GetBuildingTitle(BuildingId003));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_levels_slots_are_filled_and_emptied(bool isIndoors)
    {
        using var game = RichTown(level: 14);
        // The slots tapped below sit in the Level3 row, hence level 3. The 2 in Booster2 and
        // Staff2 is the same number that GetStaffAt takes.
        game.Own(BuildingId001, level: 3);
        game.GiveItem(ItemIds.ItemId067);
        var worker = game.AddToStaff();
        if (isIndoors)
        {
            game.Enter(BuildingId001);
            game.Tap("BuildingIndoorPanel/Info");
        }
        else
        {
            game.OpenBuildingPanel(BuildingId001);
        }

        game.TapWhenShown("Level3/Booster2");
        game.Tap("PanelItemsViewAndEquip/ItemId067");
        game.Tap("Apply");
        game.TapWhenShown("Level3/Staff2");
        game.Tap($"HiredStaffPanel/{worker}");
        game.Tap($"{worker}/Assign");
        // One item was given, so its stock goes from 1 to 0 when it is applied and back to 1 when
        // it is removed: the slot takes the item itself and returns it.
        Assert.Equal((worker, 0), (Buildings.GetStaffAt(BuildingId001, 2), game.StockOf(ItemIds.ItemId067)));

        game.TapWhenShown("Level3/Staff2/Remove");
        game.TapWhenShown("Level3/Booster2/Remove");
        Assert.Equal((CitizenId.CitizenIdNone, 1), (Buildings.GetStaffAt(BuildingId001, 2), game.StockOf(ItemIds.ItemId067)));
    }

    [Fact]
    public void A_rehearsed_menu_shows_its_buildings_staff_and_slots_and_leaves_the_selection_as_it_was()
    {
        using var game = RichTown(level: 14);
        game.Own(BuildingId001, level: 3);
        var worker = game.PutToWork(BuildingId001, 0);
        // The building was not opened first, so the panel has to find its staff and boosters from
        // the id given to Init and not from a current building.
        var rehearsal = PanelRehearsals.OfBuilding(SettingsGui.BuildingInfoAndUpgrades, game.Building(BuildingId001), game.World.Root,
            menu => menu.Init(BuildingId001));

        Assert.False(rehearsal.GetAllInChildren<PlantingStaffController>().First().IsEmpty);
        Assert.NotEmpty(rehearsal.GetAllInChildren<PlantingBoosterController>());
        Assert.Contains(rehearsal.GetAllInChildren<Label>(), label => label.Text.Contains(SettingsCitizens.Current.GetCitizenName(worker)));
        Assert.Equal(BuildingIdNone, GameController.Current.CurrentOpenedBuildingId);
        Assert.Null(GameController.Current.CurrentOpenedBuilding);
    }

    [Fact]
    public void A_look_is_worn_only_once_it_is_bought()
    {
        using var game = RichTown(level: 4);
        game.OpenBuildingPanel(BuildingId001);
        // The tab on show cannot be pressed, so these checks tell which one is open: Staff at
        // first, Skins after the tap.
        Assert.False(game.Screen.CanPress("Staff"));
        game.Tap("Skins");
        Assert.Equal((true, false), (game.Screen.CanPress("Staff"), game.Screen.CanPress("Skins")));

        // The padlocked places after the building's four looks are not buttons, nor is the look on show: the worn one, and
        // once another is tried on, that one.
        Assert.True(game.Screen.Has(nameof(BuildingSkinIds.BuildingSkinIdNone)));
        Assert.False(game.Screen.CanPress(nameof(BuildingSkinIds.BuildingSkinIdNone)));
        Assert.Equal((false, true), (game.Screen.CanPress("BuildingSkinId001"), game.Screen.CanPress("BuildingSkinId004")));
        game.Tap("BuildingSkinId004");
        Assert.Equal((true, false), (game.Screen.CanPress("BuildingSkinId001"), game.Screen.CanPress("BuildingSkinId004")));
        // The fourth look is already the one on show here, yet Worn must stay at the first until
        // BuySkin is tapped.
        Assert.Equal(BuildingSkinIds.BuildingSkinId001, Buildings.GetCurrentBuildingSkin(BuildingId001).Worn);
        game.Tap("BuySkin");
        Assert.Equal(BuildingSkinIds.BuildingSkinId004, Buildings.GetCurrentBuildingSkin(BuildingId001).Worn);
        Assert.False(game.Screen.CanPress("BuildingSkinId004"));
        // RichTown's 1000 less a price of 20 for this look.
        Assert.Equal(980, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01));

        game.Drag(new Vector2(500, 160), new Vector2(800, 200));
        game.WaitUntil(() => !GuiController.Current.IsPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades));
    }

    [Fact]
    public void A_staff_house_is_upgraded_only_from_the_level_of_that_step_and_reports_it()
    {
        using var game = RichTown(level: 8);
        var house = Buildings.BuildingsData.Where(each => each.BuildingType == BuildingType.StaffHouse)
            .MinBy(each => each.UnlockLevel[0])!.BuildingId;
        // The first step that is beyond the player's level. With unlock levels 2, 5 and 9, say, it
        // is index 2: the house is owned at level 1, step 1 can be bought and step 2 is locked.
        // The data must hold such a step, as FindIndex gives -1 otherwise.
        var firstLocked = Buildings[house].UnlockLevel.FindIndex(level => level > 8);
        game.Own(house, firstLocked - 1);
        var reported = new List<int>();
        GameEventsController.Current.m_BuildingUpgradeToLevelEvent.AddListener((_, step) => reported.Add(step));
        game.OpenBuildingPanel(house);
        game.Tap("Pay");
        Buildings.SkipStep(house);
        game.Tap("Finish");
        // The event carries the index of the step and not the level reached: in the example it
        // reports 1 for the step that leads to level 2.
        Assert.Equal([firstLocked - 1], reported);
        Assert.False(((Button)game.Screen.Find("Pay")).IsInteractable);
    }

    [Fact]
    public void The_town_map_flies_to_the_tapped_building()
    {
        using var game = RichTown(level: 12);
        game.Tap("CityMap");
        game.Tap("Plan/BuildingId003");
        game.WaitUntil(() => CameraController.IsLookingAt(game.Building(BuildingId003).Interaction.CameraZommedPos));
    }

    [Fact]
    public void A_click_on_the_emblem_over_the_roof_opens_the_building()
    {
        using var game = GameDriver.InCity(level: 8);
        var cinema = game.Building(BuildingId008);
        game.PanTo(cinema.Node);
        // Halfway between roof and crest: a height of 4 and a crest of 5 give 4.5. The next check
        // asks for a midpoint more than 0.2 above the roof, so a crest more than 0.4 above it;
        // otherwise the click might land on the house and prove nothing about the emblem.
        var emblem = (cinema.Outdoor.Height + cinema.Outdoor.Crest) / 2;
        Assert.True(emblem > cinema.Outdoor.Height + 0.2f, "the cinema's sign stands above its roof");
        game.TapAt(World.Current.Camera.ToScreen(cinema.Outdoor.ToGlobal(new Vector2(0, emblem))));
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCinema));
        Assert.Same(cinema, GameController.Current.CurrentOpenedBuilding);
    }

    [Fact]
    public void A_staffed_levels_name_stands_clear_of_the_remove_buttons_of_its_tiles()
    {
        using var game = RichTown(level: 8);
        game.PutToWork(BuildingId001, 0);
        game.OpenBuildingPanel(BuildingId001);

        var level = (Widget)game.Screen.Find("BuildingInfoAndUpgrades/Level1");
        var name = level.GetAllInChildren<Label>().First(label => label.Text == new Term("BuildingInfo/Level").WithLevel(1));
        // Measures the written text and not the label's box, in screen coordinates so that it can
        // be compared with ScreenBounds.
        var text = name.LocalToScreen(name.TextBounds);
        var removes = level.GetAllInChildren<Button>().Where(button => button.Name == "Remove" && button.IsActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so without this line tiles lacking the button would
        // pass the test.
        Assert.NotEmpty(removes);
        Assert.All(removes, remove => Assert.True(remove.ScreenBounds.Top <= text.Bottom,
            $"the remove button {remove.ScreenBounds} reaches into '{name.Text}' {text}"));
    }

    /// <summary>
    /// Starts a city at the given player level, then overwrites both balances so that tests can
    /// count from known sums. Change these with care: checks above rest on them, such as the 980
    /// left after a look is bought. The caller owns the returned game and has to dispose of it.
    /// </summary>
    private static GameDriver RichTown(int level, GameOptions? options = null)
    {
        var game = GameDriver.InCity(level, options: options);
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 100_000);
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 1000);
        return game;
    }
}
