using static Leafport.Game.City.BuildingId;

namespace Leafport.Tests.Police;

public sealed class StationJourneyTests
{
    private const string Bribe = nameof(FactoryProductionType.Production028);

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    private static SettingsPolice Police => SettingsPolice.Current;

    private static SettingsStorageAndWarehouse Storage => SettingsStorageAndWarehouse.Current;

    private static GuiController Gui => GuiController.Current;

    [Fact]
    public void A_raid_locks_a_shop_jails_its_seller_and_takes_its_shelf_and_the_station_sets_it_all_right()
    {
        using var game = Suspected(out var seller);

        // No customer is called to the shops, so the shelf still holds all twelve when the police come.
        Buildings.FootfallMarketQueueLengthMult = 0;

        // The bar shows how close the police are; the next finding locks the shop.
        game.OpenBuildingPanel(BuildingId005);
        Assert.True(game.Screen.Shows(new Term("BuildingInfo/Suspicion").With(9)));
        Gui.CloseAllOpenedPanels();
        var shownBefore = PicturesInTown(game);
        game.WaitUntil(() => Buildings.IsHasLockedByPolice(BuildingId005), timeoutSeconds: 600);
        game.Step();

        // What the find and the lock brought into sight was drawn ready, not parsed at its first sight: the officer's lines as
        // the town's people came out, the rest as the patrols did.
        var lines = SettingsCitizens.Current.CitizensMarketDialogues.SelectMany(dialogue => dialogue.IconVariables);
        Assert.Subset(PolicePatrollingController.FindPictures.Concat(lines).ToHashSet(), PicturesInTown(game).Except(shownBefore).ToHashSet());
        Assert.True(Police.IsCitizenArrested(seller));
        Assert.Contains(seller, PoliceHouseController.Find()!.Jailed);
        Assert.False(CitizensController.Current.GetCreatedCitizen(seller)!.Node.IsActiveInHierarchy);
        Assert.Equal([("SeedType01", 12)], Police.LoadArrestedProduction().Data.Select(record => (record.production, record.count)));
        Assert.True(SaveText.IsNone(SettingsWeedsAndSeeds.Current.GetWeedsOnShelfIntoBuilding(BuildingId005, BuildingType.Market)));
        Assert.True(Gui.Police.RedDot.IsActive);
        Assert.True(Gui.HasArrestedCitizensWarningView.IsActive);

        // It all survives a kill.
        game.Kill();
        game.Restart();
        game.WaitForCity();
        Assert.True(Buildings.IsHasLockedByPolice(BuildingId005));
        Assert.Contains(seller, PoliceHouseController.Find()!.Jailed);

        // A tap on the locked shop leads to the station, where its bribe opens it again.
        Storage.ChangePlayerStorageItemsCount(Bribe, Police.BuildingRedeemBribeCost);
        game.TapBuilding(BuildingId005);
        game.WaitUntil(() => Gui.GetPanelOnScreen(PoliceStationKind.Panel) is not null, 5);
        game.Wait(0.6);
        var panel = (PoliceStationPanel)Gui.GetPanelOnScreen(PoliceStationKind.Panel)!;
        game.Tap("BuildingId005/Pay");
        Assert.False(Buildings.IsHasLockedByPolice(BuildingId005));
        Assert.Equal(0, Storage.GetPlayerStorageItemCount(Bribe));
        Assert.DoesNotContain(panel.BuildingRows, row => row.IsActive && row.Name == nameof(BuildingId005));

        // A shield lets the seller walk out, and its time shows.
        var premium = SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01);
        game.Tap("ThreeDays");
        Assert.Equal(premium - Police.ThreeDaysShieldPrice, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01));
        Assert.False(Police.IsCitizenArrested(seller));
        Assert.True(CitizensController.Current.GetCreatedCitizen(seller)!.Node.IsActiveInHierarchy);
        Assert.True(game.Screen.Has("ShieldTimer"));
        Assert.True(game.Screen.Has("ShieldCurtain"));
        Assert.False(Gui.Police.RedDot.IsActive);

        // What was taken stays taken until it is bought back: its one card in the middle of the well, the price just under it.
        game.Tap("TabGoods");
        var (card, buyBack) = (panel.GetAllInChildren<storageItemsView>().Single().ScreenBounds, ((Widget)game.Screen.Find("BuyBack")).ScreenBounds);
        Assert.True(Math.Abs(card.Center.X - panel.CardFrame!.ScreenBounds.Center.X) < 1 && card.Bottom - buyBack.Top < 40,
            $"The taken card at {card} stands away from the middle of the well or from its price at {buyBack}.");
        game.Tap("BuyBack");
        Assert.Empty(Police.LoadArrestedProduction().Data);
        Assert.Equal(12, Storage.GetPlayerStorageItemCount("SeedType01") - 0);
    }

    [Fact]
    public void The_police_button_counts_what_is_held_only_once_the_station_is_the_players()
    {
        // Here the police start a level before the station is given, and a shop is locked already.
        using var game = GameDriver.InCity(level: 8);
        Police.StartPoliceWorkFromPlayerLevel = 8;
        Police.ChanceToMakeInspection = 0;
        game.Own(BuildingId005);
        game.SetSave("BuildingId005Suspicion", $"{SettingsBuildings.LockingSuspicion}");
        Gui.Police.IsActive = true;
        Gui.Police.UpdateView();
        Assert.True(Gui.Police.Feature.IsUnlocked);
        Assert.Null(PoliceHouseController.Find());
        Assert.False(Gui.Police.RedDot.IsActive);

        game.GainLevels(1);
        game.WaitUntil(() => PoliceHouseController.Find() is not null, 10);
        Gui.Police.UpdateView();
        Assert.True(Gui.Police.RedDot.IsActive);
    }

    [Fact]
    public void During_a_shield_every_inspection_is_a_harmless_remark_and_a_week_away_adds_no_suspicion()
    {
        using var game = Suspected(out _);
        Police.ActivateShield(is7DaysProtection: false);
        game.WaitUntil(() => game.Cops.Any(cop => cop.Officer.DialogueIcon?.Path.EndsWith("PoliceShieldActive") == true), 600);
        Assert.Equal(9, Buildings.GetTotalSuspicion(BuildingId005));

        // Patrols walk only while the game runs.
        Police.ChanceToMakeInspection = 0;
        game.Restart(7 * TimeSpan.SecondsPerDay);
        game.WaitForCity();
        Assert.Equal(9, Buildings.GetTotalSuspicion(BuildingId005));
        Assert.False(Police.IsShieldActive());
    }

    [Fact]
    public void A_poster_lowers_the_suspicion_of_the_most_suspect_building_when_no_bribe_is_held()
    {
        using var game = Suspected(out _);
        Police.ChanceToMakeInspection = 0;
        game.SetSave("BuildingId004Suspicion", "2");
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 0);
        game.OpenPoliceStation();
        Assert.True(game.Screen.Has("BuildingId005/Poster"));
        Assert.False(game.Screen.Has("BuildingId004/Poster"));
        game.Tap("BuildingId005/Poster");
        game.FinishAdvert();
        Assert.Equal(9 - Police.BuildingReduceSuspValue, Buildings.GetTotalSuspicion(BuildingId005));
        Assert.False(game.Screen.Has("BuildingId005/Poster"));
    }

    // The toast that turns a bribe down stands clear of the station's title, the tabs, the HUD's buttons and every word of the
    // station, the rows' names, bars and buttons among them, whichever row was refused: under the tabs it lay over the name of
    // the shop at the top, then, for that row, over the title's ribbon, and then over the second row's name. A notice that
    // waits out of sight under the station's card, as one of a grown town's finished runs does, takes none of its room: kept
    // clear of, it brought the toast down over the row.
    [Theory]
    [InlineData(1280, 720, true, "en")]
    [InlineData(1600, 900, true, "en")]
    [InlineData(1920, 1080, true, "en")]
    [InlineData(960, 540, true, "en")]
    [InlineData(1280, 720, false, "en")]
    [InlineData(1600, 900, false, "en")]
    [InlineData(1920, 1080, false, "en")]
    [InlineData(960, 540, false, "en")]
    [InlineData(1280, 720, true, "ru")]
    [InlineData(1920, 1080, false, "de")]
    [InlineData(1280, 720, true, "ja")]
    public void Not_enough_bribes_stands_clear_of_the_title_the_tabs_the_hud_and_the_words_of_the_station(int width, int height,
        bool isMobile, string language)
    {
        var faults = new List<string>();
        foreach (var building in new[] { BuildingId005, BuildingId004, BuildingId002 })
        {
            using var game = GameDriver.InCity(level: 12, options: GameOptions.Isolated with { IncludesMobileFeatures = isMobile, SystemLanguage = language });
            game.Resize(width, height);
            NotificationsBottomScreenController.Current.ShowNotification(new(BottomScreenNotificationTypes.TrainingCompleted, StatsNames.Luck));
            PoliceShots.RefuseBribe(game, building);

            var toast = Gui.CanvasOverlay.GetInChildren<Toast>()!.ScreenBounds;
            var hud = new List<Rect>();
            Gui.AddHudAreas(hud, isShownOnly: true);
            var station = Gui.GetPanelOnScreen(PoliceStationKind.Panel)!;
            var words = station.GetAllInChildren<Label>().Where(label => label.IsActiveInHierarchy && label.Text.Length > 0)
                .Select(label => (Part: $"'{label.Text}'", Area: label.LocalToScreen(label.TextBounds)));
            faults.AddRange(hud.Select(area => (Part: "the HUD", Area: area))
                .Append((Part: "the title", Area: station.CardFrame!.Ribbon.ScreenBounds))
                .Append((Part: "the tabs", Area: station.GetInChildren<TabRow>()!.ScreenBounds))
                .Concat(words)
                .Where(part => part.Area.Overlaps(toast)).Select(part => $"{building}: the toast {toast} covers {part.Part} {part.Area}"));
            if (toast.Top > game.World.Screen.Bounds.Top || toast.Bottom < game.World.Screen.Bounds.Bottom)
            {
                faults.Add($"{building}: the toast {toast} leaves the screen");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_press_on_a_buildings_suspicion_says_what_its_striped_part_is_and_pays_nothing()
    {
        using var game = GameDriver.InCity(level: 12);
        PoliceShots.StationBuildings(game);
        var (bribes, suspicion) = (Storage.GetPlayerStorageItemCount(Bribe), Buildings.GetTotalSuspicion(BuildingId004));
        game.Tap("BuildingId004/Suspicion");
        Assert.True(game.Screen.Shows(new Term("Police/OwnSuspicion").Text));
        Assert.Equal((bribes, suspicion), (Storage.GetPlayerStorageItemCount(Bribe), Buildings.GetTotalSuspicion(BuildingId004)));
    }

    [Fact]
    public void A_standing_shield_takes_the_place_of_the_staff_and_building_rows_so_nothing_lies_under_it()
    {
        // A shield that came from elsewhere finds a building still under watch, as the monkey or a restored save may leave it.
        using var game = Suspected(out _);
        Police.ChanceToMakeInspection = 0;
        Police.ActivateShield(is7DaysProtection: true);
        game.OpenPoliceStation();
        // The station opens on its buildings, whose tab is no button to press until another is open.
        foreach (var tab in new[] { "TabStaff", "TabBuildings" })
        {
            game.Tap(tab);
            game.Step();
            var curtain = (Widget)game.Screen.Find("ShieldCurtain");
            Assert.True(game.Screen.Sees("ShieldCurtain"));
            Assert.False(game.Screen.Sees("Pay"), $"A pay button shows under the shield on {tab}.");
            var under = game.Screen.Labels.Where(label => !curtain.Descendants().Contains(label) && label.ScreenBounds.Overlaps(curtain.ScreenBounds));
            Assert.Empty(under.Select(label => label.Text));

            // It covers the page as the rows would, rather than a small card alone in an empty well.
            var well = ((Widget)curtain.Parent!).ScreenBounds;
            Assert.True(curtain.ScreenBounds.Width * curtain.ScreenBounds.Height > 0.8f * well.Width * well.Height,
                $"The shield's cover {curtain.ScreenBounds} leaves most of its page {well} empty on {tab}.");
        }

        // The time the shield has left stands below the page, not over its edge.
        var timer = (Widget)game.Screen.Find("ShieldTimer");
        var page = ((Widget)game.Screen.Find("ShieldCurtain")).Parent as Widget;
        Assert.False(timer.ScreenBounds.Overlaps(page!.ScreenBounds), $"The shield's time {timer.ScreenBounds} lies over the page {page.ScreenBounds}.");

        game.Tap("TabGoods");
        Assert.False(game.Screen.Sees("ShieldCurtain"));
    }

    [Fact]
    public void The_seized_grow_house_is_sold_locked_with_the_bribes_that_open_it()
    {
        using var game = GameDriver.InCity(level: 9);
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 100_000);
        Police.ChanceToMakeInspection = 0;
        ScenariosController.Current.ActivateScenario(ScenarioId.Scenario011);
        game.OpenBuildingPanel(BuildingId064);
        game.Tap("Pay");
        game.ComeBackToTheFinishedBuilding(BuildingId064);
        game.WaitUntil(() => Buildings.IsBuildingWasBuyed(BuildingId064));
        Assert.True(Buildings.IsHasLockedByPolice(BuildingId064));
        Assert.Equal(4, Storage.GetPlayerStorageItemCount(Bribe));

        Gui.CloseAllOpenedPanels();
        game.Wait(2);
        game.TapBuilding(BuildingId064);
        game.WaitUntil(() => Gui.GetPanelOnScreen(PoliceStationKind.Panel) is not null, 5);
        game.Wait(0.6);
        game.Tap("BuildingId064/Pay");
        Assert.False(Buildings.IsHasLockedByPolice(BuildingId064));

        // The police story counts the seized house set free.
        var story = SettingsScenarios.Current.GetActiveScenarios().Single(entry => entry.StartsWith(nameof(ScenarioId.Scenario011)));
        Assert.EndsWith(":1", story);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_build_with_mobile_features_sells_shields_buys_goods_back_and_shows_posters(bool isMobile)
    {
        using var game = GameDriver.InCity(level: 9, options: GameOptions.Isolated with { IncludesMobileFeatures = isMobile });
        Police.ChanceToMakeInspection = 0;
        game.Own(BuildingId004);
        game.SetSave("BuildingId004Suspicion", "3");
        game.SetSave("ArrestedProduction", """{"Data":[{"production":"SeedType02","count":5}]}""");
        game.OpenPoliceStation();
        Assert.Equal(isMobile, game.Screen.Has("ThreeDays"));
        Assert.Equal(isMobile, game.Screen.Has("TabGoods"));
        Assert.Equal(isMobile, game.Screen.Has("BuildingId004/Poster"));
        Assert.Equal(isMobile, game.Screen.Has("Craft"));
        game.Tap("Close");

        // Both let a bribe lower a suspicion, and the row stays to show what is left.
        Storage.ChangePlayerStorageItemsCount(Bribe, 1);
        game.Wait(1);
        game.OpenPoliceStation();
        game.Tap("BuildingId004/Pay");
        Assert.Equal(0, Buildings.GetAddedSuspicion(BuildingId004));
        Assert.True(game.Screen.Has("BuildingId004"));
        Assert.False(((KitButton)game.Screen.Find("BuildingId004/Pay")).IsInteractable);
    }

    [Fact]
    public void The_staff_list_opens_the_jail_and_an_amnesty_with_nobody_held_only_clears_the_empty_cells()
    {
        using var game = GameDriver.InCity(level: 9);
        Police.ChanceToMakeInspection = 0;
        game.Step();
        GameController.Current.ShowPoliceStation();
        game.Wait(0.6);
        var panel = (PoliceStationPanel)Gui.GetPanelOnScreen(PoliceStationKind.Panel)!;
        Assert.Equal(PoliceStationPanel.CitizensTab, panel.Tab);
        Assert.Equal(3, panel.CitizenRows.Count(row => row.Name == "EmptyCell"));
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, Police.SevenDaysShieldPrice);
        game.Tap("SevenDays");
        game.Step();
        Assert.Empty(panel.CitizenRows);
        Assert.True(Police.IsShieldActive());
        Assert.Equal(0, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01));
    }

    // Where the language says "held" of a man and of a woman in two ways, a jailed member of staff's row says it as the
    // citizen is.
    [Theory]
    [InlineData("fr", "Retenu ", "Retenue ")]
    [InlineData("es", "Retenido ", "Retenida ")]
    [InlineData("pt", "Detido ", "Detida ")]
    [InlineData("ru", "Задержан ", "Задержана ")]
    public void A_jailed_man_and_a_jailed_woman_are_each_held_in_their_own_words(string language, string man, string woman)
    {
        using var game = GameDriver.InCity(level: 9, options: GameOptions.Isolated with { SystemLanguage = language });
        Police.ChanceToMakeInspection = 0;
        var staff = new List<CitizenId>();
        while (staff.Select(Gender).Distinct().Count() < 2)
        {
            staff.Add(game.AddToStaff());
        }

        var (him, her) = (staff.First(id => Gender(id) == CitizenGenderTypes.Male), staff.First(id => Gender(id) == CitizenGenderTypes.Female));
        Police.ArrestCitizen(him);
        Police.ArrestCitizen(her);
        var panel = game.OpenPoliceStation();
        game.Tap("TabStaff");
        bool Says(CitizenId id, string words) => panel.CitizenRows.Single(row => row.CitizenData == id).GetAllInChildren<Label>()
            .Any(label => label.Text.StartsWith(words, StringComparison.Ordinal));
        Assert.True(Says(him, man) && !Says(him, woman));
        Assert.True(Says(her, woman) && !Says(her, man));

        static CitizenGenderTypes Gender(CitizenId id) => SettingsCitizens.Current.GetCitizenData(id).CitizenGenderType;
    }

    [Theory]
    [InlineData("SevenDays")]
    [InlineData("BuyBack")]
    public void Short_of_buds_a_shield_or_the_buy_back_opens_the_bud_mini_store_and_takes_nothing(string button)
    {
        using var game = GameDriver.InCity(level: 9);
        Police.ChanceToMakeInspection = 0;
        game.SetSave("ArrestedProduction", """{"Data":[{"production":"SeedType02","count":5}]}""");
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 1);
        game.OpenPoliceStation();
        if (button == "BuyBack")
        {
            game.Tap("TabGoods");
        }

        game.Tap(button);
        game.Step();
        Assert.True(Gui.IsPanelOnScreen(SettingsGui.PanelBudMiniStore));
        Assert.Equal(1, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01));
        Assert.False(Police.IsShieldActive());
        Assert.Equal(5, Police.LoadArrestedProduction().Data.Sum(record => record.count));
    }

    [Theory]
    [InlineData("""{"Data":[{"production":"SeedType02","count":-40}]}""", true)]
    [InlineData("""{"Data":[{"production":null,"count":3},null]}""", true)]
    [InlineData("""{"Data":null}""", false)]
    [InlineData("not a record", true)]
    public void A_malformed_confiscation_restored_from_the_cloud_holds_nothing(string saved, bool isToldAsUnreadable)
    {
        using var game = GameDriver.InCity(level: 9);
        game.SetSave(SettingsPolice.ArrestedProductionSaveKey, saved);
        game.Step();
        Assert.Empty(Police.LoadArrestedProduction().Data);
        game.Step();
        Assert.Equal(isToldAsUnreadable, game.Screen.Has("PanelSaveRecovered"));
        if (isToldAsUnreadable)
        {
            game.Tap("PanelSaveRecovered/Continue");
        }

        Police.RedeemAllArrestedProduction();
        Assert.Equal(0, Storage.GetPlayerStorageItemCount("SeedType02"));
        game.OpenPoliceStation();
        game.Tap("TabGoods");
        Assert.False(game.Screen.Has("BuyBack"));
    }

    // However many kinds were taken, the well holds them: two rows in sight and the rest a wheel's turn away, every card inside the
    // well and over the price, at either end of the scroll.
    [Fact]
    public void The_taken_goods_of_twenty_kinds_scroll_inside_their_well_over_the_price()
    {
        using var game = GameDriver.InCity(level: 12);
        var kinds = Enumerable.Range(1, 20).Select(kind => $$"""{"production":"SeedType{{kind:00}}","count":{{kind}}}""");
        game.SetSave(SettingsPolice.ArrestedProductionSaveKey, $$"""{"Data":[{{string.Join(",", kinds)}}]}""");
        var panel = game.OpenPoliceStation();
        game.Tap("TabGoods");

        static bool Inside(Rect inner, Rect outer) => inner.Left >= outer.Left - 1 && inner.Right <= outer.Right + 1
            && inner.Bottom >= outer.Bottom - 1 && inner.Top <= outer.Top + 1;
        var cards = panel.GetAllInChildren<storageItemsView>().ToList();
        var scroll = (ScrollView)cards[0].Parent!.Parent!;
        var (window, well, buyBack) = (scroll.ScreenBounds, ((Widget)scroll.Parent!.Parent!).ScreenBounds, ((Widget)game.Screen.Find("BuyBack")).ScreenBounds);
        Assert.Equal(20, cards.Count);
        Assert.True(Inside(window, well) && Inside(buyBack, well) && window.Bottom >= buyBack.Top,
            $"The goods at {window} and their price at {buyBack} do not both lie in the well at {well}.");
        foreach (var (notches, card) in new[] { (0f, cards[0]), (-20f, cards[^1]) })
        {
            game.Wheel(notches, window.Center);
            Assert.True(Inside(card.ScreenBounds, window), $"{card.Name} at {card.ScreenBounds} is not in sight in the well's window at {window}.");
        }
    }

    private static HashSet<Sprite> PicturesInTown(GameDriver game) =>
    [
        .. game.World.Root.Descendants().Where(node => node.IsActiveInHierarchy)
            .Select(node => node switch { SpriteNode picture => picture.Sprite, Image image => image.Sprite, _ => null }).OfType<Sprite>(),
    ];

    /// <summary>A town with two shops, the second watched to the last point before its lock, with a seller and a full shelf.</summary>
    private static GameDriver Suspected(out CitizenId seller)
    {
        var game = GameDriver.InCity(level: 9);
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 1000);
        GameDriver.MakePoliceKeen();
        Police.ChanceToArrestCitizen = 100;
        SettingsWeedsAndSeeds.Current.ForceUnlockSeedType(SeedType.SeedType04);
        game.Own(BuildingId004);
        game.Own(BuildingId005);
        seller = game.StaffForARaid(BuildingId005);
        game.SetSave("BuildingId005Suspicion", $"{9 - Buildings[BuildingId005].Suspicious}");
        return game;
    }
}
