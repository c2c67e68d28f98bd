/*
 * Plays the game through GameDriver and checks how the HUD shares the screen: buttons, counters,
 * notices, toasts and map markers must keep clear of one another, give way to cards and come back
 * afterwards. A test starts its own game, sets up a scene, lets game time pass with Wait or Step,
 * and only then reads bounds, alpha and input flags, since layout and fading take frames to
 * settle. The widgets are reached through static Current objects, so the driver is created before
 * they are read. Many checks first assert that the thing under test is present or really
 * overlapped, because an empty list would pass unseen.
 */
using static Leafport.Game.Core.CurrenciesIds;

namespace Leafport.Tests.Ui;

public sealed class HudTests
{
    /// <summary>
    /// Read anew on each use and not kept in a field, so it follows the game of the running test,
    /// also after a restart within one test.
    /// </summary>
    private static GuiController Gui => GuiController.Current;

    /// <summary>Shows a notice card and lets it settle; returns where it stands.</summary>
    private static Rect ShowANotice(GameDriver game, double seconds)
    {
        NotificationsBottomScreenController.Current.ShowNotification(new(BottomScreenNotificationTypes.TrainingCompleted, StatsNames.Luck));
        game.Wait(seconds);
        // With no card open by now this fails on a null reference, so the seconds passed in must
        // cover the card's arrival. The callers here pass 3 or 4.
        return NotificationsBottomScreenController.Current.OpenedNotification!.ScreenBounds;
    }

    /// <summary>
    /// Pieces are shrunk by 4 before the comparison, so a card that only grazes the edge of a
    /// picture passes. The message names the sprite, as the pieces have no better label to report.
    /// </summary>
    private static void AssertTheNoticeCoversNone(IEnumerable<SpriteNode> furniture, Rect card) =>
        Assert.All(furniture, piece => Assert.False(piece.LocalToScreen(piece.Bounds).Inflated(-4).Overlaps(card),
            $"The notice covers {piece.Sprite?.Path}."));

    /// <summary>A level-20 town at the given size with every button of the HUD showing.</summary>
    private static GameDriver CrowdedHud(int width, int height)
    {
        // The window gets its size before the HUD is filled, and the second's wait lets the
        // buttons find their places. The caller owns the driver returned and must dispose of it.
        var game = GameDriver.InCity(level: 20);
        game.Resize(width, height);
        HudShots.Crowded(game);
        game.Wait(1);
        return game;
    }

    /// <summary>
    /// The sizes differ in shape as well as in pixels: 960 / 540 is 1.78, 1024 / 768 is 1.33 and
    /// 2560 / 1080 is 2.37. Rows and columns are squeezed along a different axis in each.
    /// </summary>
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void EveryButtonStaysOnScreenAndClearOfTheOthers(int width, int height)
    {
        using var game = CrowdedHud(width, height);

        AssertHudIsWhole(game);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void WhatSticksOutOfAButtonKeepsClearOfAllElseThatSticksOut(int width, int height)
    {
        using var game = CrowdedHud(width, height);
        var buttons = Gui.MainGameplayGuiView.GetAllInChildren<HudButton>().ToList();
        // Makes sure that the crowded HUD really has a tile with something jutting out, or the
        // comparison of marks below could pass on an empty list.
        Assert.Contains(buttons, button => button.Name == "Event" && OutsideOf(button).Any());

        // Badges, padlocks and timers that straddle a tile's edge: one lying over another hides what either says, on
        // neighbouring tiles or on one (the fair's discount beside its time left).
        var marks = buttons.SelectMany(button => OutsideOf(button).Select(mark => (button, mark))).ToList();
        // The discount is the mark that shares its tile with another, so it has to be present for
        // the same-tile case to be tested.
        Assert.Contains(marks, one => one.button.Name == "Event" && one.mark.Name == "discount");
        // Two marks are compared when they sit on the same button, or on two buttons of which
        // neither lies inside the other. A button nested in another is left out, since its marks
        // may rightly lie over its holder's. Both rectangles are shrunk by 2, so marks that barely
        // touch do not count.
        Assert.All(marks, one => Assert.DoesNotContain(marks, other => other.mark != one.mark
            && (other.button == one.button || (!Within(other.button, one.button) && !Within(one.button, other.button)))
            && other.mark.ScreenBounds.Inflated(-2).Overlaps(one.mark.ScreenBounds.Inflated(-2))));
    }

    /// <summary>
    /// Looks at direct children only and takes those with their Min or Max corner beyond the
    /// button. On a tile from 0 to 100, a badge from 80 to 110 counts because 110 is outside, while
    /// one from 10 to 30 does not.
    /// </summary>
    private static IEnumerable<Widget> OutsideOf(HudButton button) => button.Children.OfType<Widget>()
        .Where(part => part.IsActiveInHierarchy && !(button.ScreenBounds.Contains(part.ScreenBounds.Min)
            && button.ScreenBounds.Contains(part.ScreenBounds.Max)));

    /// <summary>
    /// Climbs from the node's parent to the root, so a node is not within itself, and a null parent
    /// ends the search with false.
    /// </summary>
    private static bool Within(Node node, Node ancestor)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void WithEveryButtonTheCornerGroupsTheNoticeAndTheToastStandApart(int width, int height)
    {
        // The least free space, in screen units, between the bottom row and what stands above it.
        const float Apart = 40;
        using var game = CrowdedHud(width, height);

        var column = Gui.MiddleRightButtonsHolder.ScreenBounds;
        var bottomRow = ((Widget)Gui.OpenGlobalStorageButtonView.Parent!).ScreenBounds;
        // The crowded HUD must have both a notice and a toast up at this moment, as both are read
        // without a check for null.
        var notice = NotificationsBottomScreenController.Current.OpenedNotification!.ScreenBounds;
        var toast = Gui.CanvasOverlay.GetInChildren<Toast>()!.ScreenBounds;
        // Y grows upwards on the screen, so the upper thing's Bottom less the lower one's Top is
        // the gap between them. A column that ends at -200 over a row that starts at -250 leaves
        // 50, and passes.
        Assert.True(column.Bottom - bottomRow.Top >= Apart, "The right column runs into the bottom row.");
        Assert.True(notice.Bottom - bottomRow.Top >= Apart, "The notice sits on the bottom row.");
        Assert.False(toast.Overlaps(notice), "The toast lies over the notice.");
        Assert.DoesNotContain(Gui.MainGameplayGuiView.GetAllInChildren<HudButton>(), button => button.ScreenBounds.Overlaps(toast));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(960, 540)]
    public void TheDemandNoticeCoversNoneOfTheButtonsAlongTheBottom(int width, int height)
    {
        using var game = CrowdedHud(width, height);
        // The notice is opened over a HUD that is already full, then given time to slide in before
        // it is measured.
        Gui.Open(SettingsGui.PanelDemandNextNotification);
        game.Wait(1.5);

        var notice = ((Widget)game.Screen.Find("PanelDemandNextNotification/Notice")).ScreenBounds;
        // The Event button must be there, or the bottom row would be missing a tile that the
        // notice could cover.
        Assert.Contains(Gui.MainGameplayGuiView.GetAllInChildren<HudButton>(), button => button.Name == "Event");
        // Reach is used in place of the bare tile, so a notice that spares the tile but lies over
        // its caption or badge fails too.
        Assert.DoesNotContain(Gui.MainGameplayGuiView.GetAllInChildren<HudButton>(), button => Reach(button).Overlaps(notice));
    }

    // Beneath the warehouse's card the notice would pass unseen for its seconds: it waits for the card to go, then shows them all.
    [Fact]
    public void TheDemandNoticeWaitsUnderAnOpenPanelAndShowsItsSecondsOnceThePanelCloses()
    {
        using var game = GameDriver.InCity(level: 20);
        game.Tap("GuiController/Hud/Warehouse");
        var warehouse = Gui.GetPanelOnScreen(SettingsGui.PanelItemsStorageAllView)!;
        var tiles = warehouse.GetAllInChildren<Leafport.Engine.Button>().Where(tile => tile.IsActiveInHierarchy).ToList();
        // ToList takes the values now, before the notice opens. The same query is run again
        // further down and compared with this copy, which shows whether the waiting notice changed
        // anything in the warehouse.
        var before = tiles.Select(tile => (tile.Path, tile.IgnoresInput, tile.Alpha)).ToList();
        Gui.Open(SettingsGui.PanelDemandNextNotification);
        var notice = (Widget)game.Screen.Find("PanelDemandNextNotification/Notice");
        var screen = game.World.Screen.Bounds;

        // Ten seconds is more than the notice's whole showing: below it is gone at 1.5 + 5 + 2.5 =
        // 9 seconds after the panel closes. If its time ran on beneath the panel, it would be gone
        // by now.
        game.Wait(10);
        Assert.True(Gui.IsPanelOnScreen(SettingsGui.PanelDemandNextNotification), "The notice went without being seen.");
        // The notice is open as a panel but must stand off the screen, so being on the panel list
        // is not the same as being in sight.
        Assert.False(notice.ScreenBounds.Overlaps(screen), $"The notice {notice.ScreenBounds} shows under the warehouse.");
        Assert.Equal(before, tiles.Select(tile => (tile.Path, tile.IgnoresInput, tile.Alpha)));

        warehouse.CardFrame!.CloseButton.Click();
        // Enough time for the warehouse to go and for the notice to slide in completely.
        game.Wait(1.5);
        Assert.False(Gui.IsPanelOnScreen(SettingsGui.PanelItemsStorageAllView));
        Assert.True(screen.Contains(notice.ScreenBounds.Min) && screen.Contains(notice.ScreenBounds.Max), $"The notice {notice.ScreenBounds} is not in sight.");
        // Now 6.5 seconds after the close the notice must still show, and 2.5 seconds later it
        // must be gone. Its stay is pinned between 6.5 and 9 seconds, so a change of its length
        // outside that span breaks this test.
        game.Wait(5);
        Assert.True(screen.Contains(notice.ScreenBounds.Min), "The notice left before its seconds were up.");
        game.Wait(2.5);
        Assert.False(Gui.IsPanelOnScreen(SettingsGui.PanelDemandNextNotification), "The notice stayed past its seconds.");
    }

    // The note of money earned or spent rises or sinks under the counter, into the ribbon of a dialog that stands just below
    // the counters, as the fair's banner and prizes do: the counter stays in sight the whole time, as the note passes.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMoneyCounterStaysWhileItsNoteCrossesADialogsRibbon(bool isSpend)
    {
        using var game = GameDriver.InCity(level: 9);
        game.Tap("Event");
        var counter = Gui.SoftCurrencyView;
        counter.ShowDifference(250, isSpend);
        // Keeps the lowest alpha met on any frame. Reading alpha only at the end would miss a
        // counter that faded and came back.
        var least = 1f;
        for (var frame = 0; frame < 90; frame++)
        {
            // One frame at a time, for the same reason: a longer wait would skip over a short dip.
            game.Step();
            least = Math.Min(least, counter.Alpha);
        }

        Assert.Equal(1f, least);
    }

    // The notice is the town's: while the player is in the mansion, whose grounds have no demand to speak of, it waits below
    // the screen with its seconds not begun, and comes in once the player is back in the town.
    [Fact]
    public void TheDemandNoticeWaitsOutAVisitToTheMansion()
    {
        using var game = GameDriver.InCity(level: 20);
        // The player enters the mansion before the notice is opened, so it never has a moment in
        // the town in which to begin.
        game.Tap("Hud/Mansion");
        Gui.Open(SettingsGui.PanelDemandNextNotification);
        var notice = (Widget)game.Screen.Find("PanelDemandNextNotification/Notice");
        var screen = game.World.Screen.Bounds;

        // Longer than the notice takes to come and go in the town, so it would have closed by
        // itself if its seconds had been running.
        game.Wait(10);
        Assert.True(Gui.IsPanelOnScreen(SettingsGui.PanelDemandNextNotification), "The notice went without being seen.");
        Assert.False(notice.ScreenBounds.Overlaps(screen), $"The notice {notice.ScreenBounds} shows over the mansion's grounds.");

        // Leaving the mansion is the only thing that changes here, so the notice's arrival can be
        // put down to it.
        game.Tap("MansionView/Exit");
        game.Wait(1.5);
        Assert.True(screen.Contains(notice.ScreenBounds.Min) && screen.Contains(notice.ScreenBounds.Max), $"The notice {notice.ScreenBounds} is not in sight.");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    public void WithEveryButtonTheRightColumnsCaptionsAndMarksKeepOffTheTilesBeside(int width, int height)
    {
        using var game = CrowdedHud(width, height);

        var column = Gui.MiddleRightButtonsHolder;
        var tiles = column.GetAllInChildren<HudButton>().Where(tile => tile.IsActiveInHierarchy).ToList();
        // The laboratory's two fold behind one tile.
        Assert.True(tiles.Count >= 5, "The crowded HUD shows every button of the right column.");
        // Captions and badges often stick out of the tile, so the tiles are compared by their full
        // reach.
        var reaches = tiles.Select(Reach).ToList();
        for (var i = 0; i < reaches.Count; i++)
        {
            // The tile itself is left out by its index and not by its rectangle. Two tiles lying
            // exactly over each other have equal rectangles, and comparing by value would let them
            // pass.
            Assert.DoesNotContain(reaches.Where((_, other) => other != i), reaches[i].Overlaps);
        }

        // Drawn smaller where it has to be, it still keeps to its corner.
        var store = Gui.IapStoreButton.ScreenBounds;
        // The store button's right edge serves as the margin, and the column may differ from it by
        // one unit. A column scaled about its middle would draw in from the edge and fail.
        Assert.InRange(column.ScreenBounds.Right, store.Right - 1, store.Right + 1);
    }

    /// <summary>A tile with its caption's words and the marks on its corners.</summary>
    private static Rect Reach(HudButton tile)
    {
        // Starts from the tile and the bounds of the caption's words, not the label's box, which
        // can be wider than the text. The loop skips the label for the same reason. For a tile
        // from 0 to 100, words from 10 to 90 and a badge from 80 to 115, the reach runs from 0 to
        // 115.
        var reach = tile.ScreenBounds.Union(tile.CaptionLabel.LocalToScreen(tile.CaptionLabel.TextBounds));
        foreach (var mark in tile.Children.OfType<Widget>().Where(mark => mark.IsActive && mark != tile.CaptionLabel))
        {
            reach = reach.Union(mark.ScreenBounds);
        }

        return reach;
    }

    [Fact]
    public void TheHudAndAnOpenPanelFollowTheWindowAsItIsResized()
    {
        // One game goes through all the sizes instead of a new game for each, so that a position
        // left over from the size before would be caught.
        using var game = GameDriver.InCity(level: 20);
        HudShots.Crowded(game);
        game.Wait(1);
        Gui.Open(SettingsGui.PanelGameSettings);
        game.Wait(1);
        // The panel is fetched once and stays open through the resizes. At each size a button in
        // it must be either chosen or open to a press, not both and not neither.
        var panel = Gui.GetPanelOnScreen(SettingsGui.PanelGameSettings)!;

        foreach (var (width, height) in new[] { (960, 540), (2560, 1080), (1024, 768), (1280, 720) })
        {
            game.Resize(width, height);
            // A single frame is all the layout gets to follow the window, so a change that spreads
            // it over several frames fails here.
            game.Step();
            AssertHudIsWhole(game);
            // The side of a switch that is on already is no button to press.
            Assert.All(panel.GetAllInChildren<KitButton>(),
                button => Assert.NotEqual(button.IsChosen, game.Screen.CanPress($"{panel.TemplateName}/{button.Name}")));
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void ADialogSitsBelowTheCountersWhichStayBrightAboveTheDimming(int width, int height)
    {
        using var game = GameDriver.InCity(level: 5);
        game.Resize(width, height);
        // The dialogs are kept as functions, so that each opens only in its own round. Calling
        // them while building the array would put both on screen together.
        foreach (var open in new Func<Panel>[] { () => Gui.Open(SettingsGui.PanelGameSettings), () => Gui.Open(SettingsGui.StoragePanel) })
        {
            var panel = open();
            game.Wait(1);
            var areas = new List<Rect>();
            // The frame adds its own rectangles to the list, so the counters are held against all
            // the areas it reports and not only against one box.
            panel.GetInChildren<DialogFrame>()!.AddAreas(areas);
            Assert.All<Widget>([Gui.SoftCurrencyView, Gui.PremiumCurrencyView, Gui.CurrentLevelViewController], counter =>
            {
                Assert.DoesNotContain(areas, area => area.Overlaps(counter.ScreenBounds));
                // Full alpha and a layer above the overlay keep the counter bright over the
                // dimming, while IgnoresInput lets a tap on it pass to what lies beneath.
                Assert.Equal((1f, true, true), (counter.Alpha, counter.Layer > Gui.CanvasOverlay.Layer, counter.IgnoresInput));
            });
            // The first dialog must be gone before the next opens, or the second round would
            // measure two at once.
            panel.Dismiss();
            game.Wait(1);
        }
    }

    // A celebrity's offer names the price in buds: whichever celebrity it is, and in every language, its card stays under the
    // counters. A description of two lines, in the narrow column it once had, raised the card into them and they went.
    [Theory]
    [MemberData(nameof(LanguageFitTests.Languages), MemberType = typeof(LanguageFitTests))]
    public void ACelebritysOfferLeavesTheCountersInViewWhateverItsDescription(string language)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == "Offer-CelebrityForSale").Show(game, 1280, 720);
        var panel = Gui.GetPanelOnScreen(SettingsGui.PanelSpecialPromotion)!;
        // The text of the celebrity on show is used only to find the description label. Single
        // throws if no label, or more than one, carries exactly that text.
        var shown = SettingsCitizens.Current.GetCitizenData(panel.SpecialId).LocalizedCitizenDescription.Text;
        var description = panel.GetAllInChildren<Label>().Single(label => label.Text == shown);
        // Each celebrity's text is written into the one label of the open offer, which spares
        // opening the panel for everyone. ToList runs the rounds one after another, so the waits
        // inside do not mix.
        var faults = SettingsCitizens.Current.GetSpecialCitizens().Select(celebrity =>
        {
            description.Text = celebrity.LocalizedCitizenDescription.Text;
            // Lets the card take its new height and the counters react to it before their alpha is
            // read.
            game.Wait(0.5);
            Widget[] counters = [Gui.SoftCurrencyView, Gui.PremiumCurrencyView, Gui.CurrentLevelViewController];
            // A celebrity for whom any counter has faded gives a line of text and the others give
            // null, which OfType drops. A description that leaves alphas of 1, 1 and 0.4 is
            // therefore reported.
            return counters.Any(counter => counter.Alpha < 1) ? $"{celebrity.CitizenId} ({description.Lines.Count} lines)" : null;
        }).OfType<string>().ToList();
        // Reports all the faults of a language together, where an assert inside the loop would
        // stop at the first.
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    [Fact]
    public void ATapOnABrightCounterLandsOnTheBackdropAndTheHudComesBackAsItWas()
    {
        using var game = GameDriver.InCity(level: 5);
        game.Resize(1280, 720);
        Gui.Open(SettingsGui.PanelGameSettings);
        game.Wait(1);
        var (money, buds, map) = (Gui.SoftCurrencyView, Gui.PremiumCurrencyView, Gui.CityMap);
        // The map is not lifted as the counters are: it keeps no layer of its own and goes on
        // taking input while the dialog is open.
        Assert.Equal((1f, null, false), (map.Alpha, map.Layer, map.IgnoresInput));

        // The tap goes to a point on the screen and not to a named button, because the counter
        // ignores input here and what lies beneath must receive it.
        game.TapAt(buds.ScreenBounds.Center);
        game.Wait(1);
        Assert.False(Gui.IsPanelOnScreen(SettingsGui.PanelGameSettings));
        // After the one tap the settings are closed and PanelPlayerProfile is on screen. Escape
        // comes next so that the HUD is compared with no panel above it.
        Assert.True(Gui.IsPanelOnScreen(SettingsGui.PanelPlayerProfile));
        game.Press(Key.Escape);
        game.Wait(1);
        // A null layer shows that the counters were put back among the HUD, and a false
        // IgnoresInput that they can be tapped again.
        Assert.All<Widget>([money, buds, map], part => Assert.Equal((1f, null, false), (part.Alpha, part.Layer, part.IgnoresInput)));
    }

    [Fact]
    public void ANoticeCardThatADialogWouldCutGoesUntilTheDialogCloses()
    {
        using var game = GameDriver.InCity(level: 5);
        game.Resize(1280, 720);
        NotificationsBottomScreenController.Current.ShowNotification(new(BottomScreenNotificationTypes.TrainingCompleted, StatsNames.Luck));
        game.Wait(2);
        var notice = NotificationsBottomScreenController.Current.OpenedNotification!;
        // The state before any dialog, so that the zero further down is known to be a change.
        Assert.Equal((1f, false), (notice.Alpha, notice.IgnoresInput));

        Gui.Open(SettingsGui.PanelGameSettings);
        game.Wait(1);
        // Confirms that the card does cover the notice's place. Without this the notice could be
        // hidden for some other reason and the test would still pass.
        Assert.True(Gui.IsUnderAnyCard(notice.ScreenBounds));
        Assert.Equal((0f, true), (notice.Alpha, notice.IgnoresInput));

        Gui.ClosePanel(SettingsGui.PanelGameSettings);
        // The same notice object is read again, so it was hidden and shown and not replaced by a
        // new one.
        game.Wait(1);
        Assert.Equal((1f, false), (notice.Alpha, notice.IgnoresInput));

        // The card of an upgrade done in a building's panel stands over that panel's own.
        game.OpenBuildingPanel(BuildingId.BuildingId001);
        game.Wait(1);
        // Puts the upgrade's card into the canvas overlay, where it is looked up next, rather than
        // opening one more named panel.
        LevelUpUnlockBuildingView.ShowUpgraded(Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)!, BuildingId.BuildingId001);
        game.Wait(1);
        var upgraded = Gui.CanvasOverlay.GetInChildren<LevelUpUnlockBuildingView>()!.GetInChildren<DialogFrame>()!.Card.ScreenBounds;
        // The overlap is checked first, as a notice hidden without being covered would say nothing
        // about the upgrade's card.
        Assert.True(upgraded.Overlaps(notice.ScreenBounds));
        Assert.Equal((0f, true), (notice.Alpha, notice.IgnoresInput));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheTitleWordsAndButtonsThatACardAboveWouldCutGoUntilTheCardCloses(int width, int height)
    {
        using var game = GameDriver.InCity(level: 5);
        game.Resize(width, height);
        game.AddToStaff();
        game.OpenBuildingPanel(BuildingId.BuildingId001);
        // As the staff button opens it, not from one of the building's places, for which it would take the card's place.
        Gui.Open(SettingsGui.HiredStaffPanel);
        // Both panels are now open, and the lower one has had time to hide what the upper card
        // cuts.
        game.Wait(1);
        var below = Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)!.CardFrame!;
        var above = Gui.GetPanelOnScreen(SettingsGui.HiredStaffPanel)!.CardFrame!.Card.ScreenBounds;
        // The words and buttons of its card, a button's own words going with it.
        var parts = below.Card.GetAllInChildren<Widget>().Where(part => part is Leafport.Engine.Button or Label
            && part.Size != Vector2.Zero && part.Layer is null && part.Parent?.GetInParents<Leafport.Engine.Button>() is null).ToList();
        // The parts are sorted while both cards are in place, and the list is kept so that the
        // same widgets can be checked after the upper card closes. Shrinking by 12 means that a
        // part only slightly under the edge counts as clear and must stay fully visible.
        var cut = parts.Where(part => part.ScreenBounds.Inflated(-12).Overlaps(above)).ToList();
        var clear = parts.Except(cut);
        // The ribbon stands apart from the parts gathered from the card, so it is checked on its
        // own.
        Assert.Equal(0, below.Ribbon.Alpha);
        // An empty list here would make the check of the hidden parts pass for nothing.
        Assert.NotEmpty(cut);
        Assert.All(cut, part => Assert.Equal((0f, true), (part.Alpha, part.IgnoresInput)));
        Assert.All(clear, part => Assert.Equal(1f, part.Alpha));

        Gui.ClosePanel(SettingsGui.HiredStaffPanel);
        game.Wait(1);
        Assert.Equal(1, below.Ribbon.Alpha);
        // The words and buttons must regain both their alpha and their input. A button left
        // ignoring input would look right but be dead.
        Assert.All(cut, part => Assert.Equal((1f, false), (part.Alpha, part.IgnoresInput)));
    }

    [Fact]
    public void ABuildingsOwnButtonsGiveWayToTheCardOverThemAndComeBackWhenItCloses()
    {
        using var game = GameDriver.InCity(level: 20);
        game.Resize(1280, 720);
        game.OwnFactory();
        // Brings up the production panel over the room, which the next line confirms before the
        // exit button beneath is examined.
        game.OpenWorkplace();
        Assert.True(Gui.IsPanelOnScreen(SettingsGui.PanelFactoryProductionView));
        // Being hidden and being closed to presses are checked apart, because an invisible button
        // that still took taps would throw the player out of the room.
        Assert.False(game.Screen.CanPress("BuildingIndoorPanel/Exit"));
        Assert.Equal(0, ((Widget)game.Screen.Find("BuildingIndoorPanel/Exit")).Alpha);

        Gui.ClosePanel(SettingsGui.PanelFactoryProductionView);
        game.Wait(1);
        Assert.True(game.Screen.CanPress("BuildingIndoorPanel/Exit"));
        Assert.Equal(1, ((Widget)game.Screen.Find("BuildingIndoorPanel/Exit")).Alpha);
    }

    [Fact]
    public void ADialogOverAnotherDimsTheScreenOnceAndTheCardBeneathMore()
    {
        using var game = GameDriver.InCity(level: 4);
        Gui.Open(SettingsGui.PanelGameSettings);
        // Reset does nothing to the game yet: it opens the confirmation above the settings, which
        // gives the two stacked dialogs.
        game.Tap("Reset");
        game.Wait(1);
        var settings = Gui.GetPanelOnScreen(SettingsGui.PanelGameSettings)!;
        var confirmation = Gui.GetPanelOnScreen(SettingsGui.ConfirmationPanel)!;
        // Only the upper backdrop is drawn, so the screen is not darkened twice. The lower card is
        // dimmed by the confirmation's frame instead, which IsShadedOverCard tells.
        Assert.Equal((0f, 1f, true), (Backdrop(settings).Alpha, Backdrop(confirmation).Alpha,
            confirmation.GetInChildren<DialogFrame>()!.IsShadedOverCard));

        game.Tap("ConfirmationPanel/No");
        game.Wait(1);
        // With the confirmation gone, the settings must take the dimming back, or the town would
        // lie bright behind them.
        Assert.Equal((1f, false), (Backdrop(settings).Alpha, settings.GetInChildren<DialogFrame>()!.IsShadedOverCard));

        // Takes the first button of that name in the panel and throws if there is none.
        static Leafport.Engine.Button Backdrop(Panel panel) =>
            panel.GetAllInChildren<Leafport.Engine.Button>().First(button => button.Name == "Backdrop");
    }

    /// <summary>
    /// Picks the active bubble whose centre is nearest to (0, 0) in screen coordinates, so one at
    /// (30, 40), 50 away, wins over one at (60, 80), 100 away. The tests below take minus half the
    /// width as the left edge, so zero is the middle across. With no active bubble the result is
    /// null, despite the mark that hides the warning.
    /// </summary>
    private static BuildingNotificationSpriteController BubbleNearestTheTopLeft() =>
        Town.Current.Buildings.Select(building => building.Bubble).Where(bubble => bubble.IsActiveInHierarchy)
            .MinBy(bubble => bubble.ScreenBounds.Center.Length())!;

    [Fact]
    public void ABuildingsBubbleFadesWhileTheCameraHasItBeneathTheHud()
    {
        using var game = GameDriver.InCity(level: 3);
        game.Wait(1);
        var bubble = BubbleNearestTheTopLeft();
        var start = bubble.ScreenBounds.Center;
        // The bubble must start fully visible, or the fade below would prove nothing.
        Assert.Equal(1, bubble.Alpha);

        // Moves the bubble's centre onto the counter's. From (100, 50) to a counter at (-300, 250)
        // the camera goes by (400, -200), and the bubble moves the opposite way.
        PanBy(start - Gui.SoftCurrencyView.ScreenBounds.Center);
        game.Wait(1);
        // Confirms that the pan landed where it was meant to before the alpha is judged.
        Assert.True(Gui.IsCoveredByHud(bubble.ScreenBounds));
        Assert.InRange(bubble.Alpha, 0, 0.5f);

        // The bubble's present centre less its first one is the way back, which undoes the pan
        // above.
        PanBy(bubble.ScreenBounds.Center - start);
        game.Wait(1);
        Assert.Equal(1, bubble.Alpha);

        // Screen distance is divided by the zoom to become world distance: at a zoom of 2, 400 on
        // the screen is 200 in the world. The pan target is moved and not the camera itself, so
        // callers wait before they measure.
        static void PanBy(Vector2 screenDistance) => CameraRig.Current.PanTarget.Position += screenDistance / World.Current.Camera.Zoom;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABubbleGoesWhollyBeneathTheButtons(bool hasSignOfWords)
    {
        // Faint words would only smudge the buttons over them, and a faint picture reads as one more button, greyed out.
        using var game = GameDriver.InCity(level: 8);
        game.Wait(1);
        var bubble = Town.Current.Buildings.Select(building => building.Bubble)
            .First(bubble => bubble.IsActiveInHierarchy && bubble.PrepareToBuy.IsActive == hasSignOfWords);
        // The button whose centre is farthest left serves as the cover.
        var button = Gui.MainGameplayGuiView.GetAllInChildren<HudButton>().Where(each => each.IsActiveInHierarchy)
            .MinBy(each => each.ScreenBounds.Center.X)!;
        // The camera moves by the bubble's place less the button's, which carries the bubble to
        // the button's centre.
        CameraRig.Current.PanTarget.Position += (bubble.ScreenBounds.Center - button.ScreenBounds.Center) / World.Current.Camera.Zoom;
        game.Wait(1);
        Assert.True(Gui.IsCoveredByHud(bubble.ScreenBounds));
        // Exactly zero is asked for under a button, where the test with the money counter accepts
        // anything up to 0.5.
        Assert.Equal(0, bubble.Alpha);
    }

    [Fact]
    public void ABuildingsBubbleJustBeneathTheCountersComesDownClearOfThemAndBackWhenPannedAway()
    {
        using var game = GameDriver.InCity(level: 3);
        game.Wait(1);
        var bubble = BubbleNearestTheTopLeft();
        // Both rectangles are noted before any pan, as the places below are all worked out from
        // them.
        var (start, counter) = (bubble.ScreenBounds, Gui.SoftCurrencyView.ScreenBounds);

        // Its top a quarter of its height up into the counter; then, come down, taken far off the screen and back.
        var tucked = new Vector2(counter.Center.X, counter.Bottom + start.Height / 4 - start.Height / 2);
        // With Y growing upwards, nine tenths of a screen above the counter's edge is out past the
        // top.
        var far = tucked + new Vector2(0, 0.9f * World.Current.Screen.Size.Y);
        foreach (var (from, to) in new[] { (start.Center, tucked), (tucked, far), (far, tucked) })
        {
            // The step is taken from the planned places and not from the bubble's bounds. The
            // bubble shifts itself to clear the counter, and measuring it would count that shift
            // as part of the pan.
            CameraRig.Current.PanTarget.Position += (from - to) / World.Current.Camera.Zoom;
            game.Wait(1);
            if (to == far)
            {
                // Off the screen the bubble is hidden and its own shift is back at zero, so the
                // return to the counter starts afresh and not from an old offset.
                Assert.Equal((0, 0), (bubble.Alpha, bubble.LocalPosition.Y));
                continue;
            }

            // At a counter bottom of 200 and a bubble height of 40, the pan alone would leave the
            // top at 210. The bubble has to come down by at least 10 to pass, and to stay fully
            // visible as it does.
            Assert.True(bubble.ScreenBounds.Top <= counter.Bottom, $"{bubble.ScreenBounds} under {counter}");
            Assert.Equal(1, bubble.Alpha);
        }

        CameraRig.Current.PanTarget.Position += (tucked - start.Center) / World.Current.Camera.Zoom;
        game.Wait(1);
        // The top must match the first reading within half a unit, which shows that no part of the
        // shift remains.
        Assert.Equal(start.Top, bubble.ScreenBounds.Top, 0.5f);
    }

    [Fact]
    public void ABuildingsBubbleGoesWhollyWhileTheScreensEdgeOrACardWouldCutIt()
    {
        using var game = GameDriver.InCity(level: 3);
        game.Resize(1024, 768);
        game.Wait(1);
        var bubble = BubbleNearestTheTopLeft();
        // A centre on the left edge leaves half of the bubble outside. Its height is kept, so only
        // the edge cuts it.
        var edge = new Vector2(-World.Current.Screen.Size.X / 2, bubble.ScreenBounds.Center.Y);
        // The last round repeats the middle place without the card, so that the zero of the round
        // before can only come from the card.
        foreach (var (place, withCard) in new[] { (edge, false), (Vector2.Zero, true), (Vector2.Zero, false) })
        {
            // Here the bubble's current bounds are the start of each step, since the camera has
            // moved in the round before.
            CameraRig.Current.PanTarget.Position += (bubble.ScreenBounds.Center - place) / World.Current.Camera.Zoom;
            if (withCard)
            {
                Gui.Open(SettingsGui.PanelGameSettings);
            }

            game.Wait(1);
            // The bubble shows only in the middle and without a card; the other two cases expect
            // zero.
            Assert.Equal(place == edge || withCard ? 0 : 1, bubble.Alpha);
            // Runs in each round, also when nothing was opened, so the next one starts without a
            // card.
            Gui.ClosePanel(SettingsGui.PanelGameSettings);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCardsOfALevelsNewsAreCardsForTheMapToGiveWayTo(bool isGuide)
    {
        // A new building's card, and the guide after it, come in a panel of their own that has no card.
        using var game = GameDriver.InCity(level: 3);
        // Sets up the building's card. The guide comes from pressing GotIt on it, so the second
        // case goes through the first.
        ProgressionShots.NewBuilding(game);
        if (isGuide)
        {
            game.Tap("GotIt");
        }

        // The two pop-ups are different types in the overlay, so the one looked for depends on the
        // case. If it is missing, the next line fails on null.
        var popUp = isGuide ? (Widget?)Gui.CanvasOverlay.GetInChildren<LevelUpGuideView>() : Gui.CanvasOverlay.GetInChildren<LevelUpUnlockBuildingView>();
        var card = popUp!.GetInChildren<DialogFrame>()!.Card.ScreenBounds;
        // The rectangle asked about is 20 smaller than the card on its sides, and so lies well
        // within it.
        Assert.True(Gui.IsUnderAnyCard(card.Inflated(-20)), $"Nothing gives way to the card at {card}.");
    }

    /// <summary>The litter's marker, a flagpole's button and the bar at the foot of a building that is being raised.</summary>
    public static TheoryData<string> Markers => ["Litter", "HangBanner", "UpgradeProgress"];

    [Theory]
    [MemberData(nameof(Markers))]
    public void AMarkerOnTheMapGoesWhollyWhileTheHudTheScreensEdgeOrACardWouldCutIt(string name)
    {
        using var game = GameDriver.InCity(level: 8);
        // The scene holds all three markers whichever name is tested: the two tasks stand for the
        // litter and the banners, and a building with a step begun gives the progress bar.
        game.SetHappinessTasks(HappinessTaskType.MiniGameCleanUpCityPark, HappinessTaskType.EquipCityBanners);
        game.Own(BuildingId.BuildingId002, level: 2);
        SettingsBuildings.Current.BeginStep(BuildingId.BuildingId002);
        game.Wait(1);
        // Only an active widget will do, as several places in the town may hold a marker of the
        // same name that is switched off.
        var marker = World.Current.Root.GetAllInChildren<Widget>().First(each => each.Name == name && each.IsActiveInHierarchy);
        var counter = Gui.SoftCurrencyView.ScreenBounds;
        // Centred on the counter's lower edge, the marker has its upper half beneath the counter
        // and its lower half in the open.
        var halfUnderTheCounter = new Vector2(counter.Center.X, counter.Bottom);
        var halfOffTheEdge = new Vector2(-World.Current.Screen.Size.X / 2, 0);
        foreach (var (place, withCard) in new[] { (halfUnderTheCounter, false), (halfOffTheEdge, false), (Vector2.Zero, true), (Vector2.Zero, false) })
        {
            // Measured anew in each round, because the marker stands where the last pan left it.
            CameraRig.Current.PanTarget.Position += (marker.ScreenBounds.Center - place) / World.Current.Camera.Zoom;
            if (withCard)
            {
                Gui.Open(SettingsGui.PanelGameSettings);
            }

            game.Wait(1);
            // Visible only in the middle without a card. The tolerance of 0.01 allows for a fade
            // that has all but ended.
            Assert.Equal(place == Vector2.Zero && !withCard ? 1 : 0, DrawnAlpha(marker), 0.01f);
            Gui.ClosePanel(SettingsGui.PanelGameSettings);
        }

        // Multiplies the alphas up to the root, because a marker can keep an alpha of 1 while a
        // parent fades it. A marker at 1 under a parent at 0.5 is drawn at 0.5.
        static float DrawnAlpha(Node node) => node.Alpha * (node.Parent is { } parent ? DrawnAlpha(parent) : 1);
    }

    /// <summary>A legend teller's story bubble, which is a button of its own, and the line they are saying.</summary>
    [Fact]
    public void AWalkersBubblesGoWhollyAndTakeNoTapWhileTheHudOrTheScreensEdgeWouldCutThem()
    {
        using var game = GameDriver.InCity(level: 5);
        var walker = CitizensController.Current.GetRandomCitizen()!;
        // A walker on the move would leave the chosen place between the pan and the check.
        walker.StopMoving();
        walker.ChangeTellCityLegendState(true);
        var (legend, speech) = (walker.Node.Find("Legend")!, walker.Node.Find("Speech")!);
        var counter = Gui.SoftCurrencyView.ScreenBounds;
        foreach (var (place, isInSight) in new[]
        {
            (new Vector2(counter.Center.X, counter.Bottom), false),
            (new Vector2(-World.Current.Screen.Size.X / 2, 0), false),
            (Vector2.Zero, true),
        })
        {
            // The legend bubble is brought to the place, not the walker, as it is the bubble that
            // must be cut by the counter or the edge.
            var area = ((SpriteNode)legend).LocalToScreen(((SpriteNode)legend).Bounds);
            CameraRig.Current.PanTarget.Position += (area.Center - place) / World.Current.Camera.Zoom;
            game.Wait(1);
            // The line is spoken after the pan, in each round, so that there is fresh speech to
            // read when the alpha is checked.
            walker.ShowDialogue(DialogueStates.Hi);
            game.Wait(0.5);
            Assert.Equal((isInSight ? 1 : 0, isInSight ? 1 : 0), (legend.Alpha, speech.Alpha));
            // PointOn yields a point where a tap would reach the bubble, or null if there is none.
            // A hidden bubble must give null.
            Assert.Equal(isInSight, game.Screen.PointOn(legend) is not null);
        }
    }

    [Fact]
    public void OneHintArrowPointsAtATimeAndTheLessonsGoesFirst()
    {
        using var game = GameDriver.InCity();
        var hud = Gui.MainGameplayGuiView;
        var (first, second) = (hud.Add(new HintArrow()), hud.Add(new HintArrow()));
        game.Step();
        // Of two ordinary arrows the one added later points and the earlier one waits.
        Assert.Equal((false, true), (first.IsPointing, second.IsPointing));

        var lesson = hud.Add(new HintArrow(isLesson: true));
        game.Step();
        // The lesson's arrow takes over from both, though the second was already pointing.
        Assert.Equal((false, false, true), (first.IsPointing, second.IsPointing, lesson.IsPointing));

        (lesson.IsActive, second.IsActive) = (false, false);
        // One frame is enough for the turn to pass to the only arrow still active.
        game.Step();
        Assert.True(first.IsPointing);
    }

    [Fact]
    public void ACounterCountsToTheBalanceAndNoticesChangesByItself()
    {
        using var game = GameDriver.InCity(level: 3);
        SettingsPlayer.Current.SetCurrencyValue(Currency02, 100);
        // No update is called after this first change, so the counter has to notice the new
        // balance by itself.
        game.Wait(3);
        Assert.Equal("100", Gui.SoftCurrencyView.ShownText);

        SettingsPlayer.Current.SetCurrencyValue(Currency02, 250);
        Gui.UpdateAllViewCounters();
        game.Wait(0.3);
        // From 100 to 250, a reading between 110 and 240 after 0.3 seconds shows that the number
        // is counting. One that jumped would read 250 and one that had not begun would read 100.
        Assert.InRange(int.Parse(Gui.SoftCurrencyView.ShownText, CultureInfo.InvariantCulture), 110, 240);
        // The rest of the count must be over within two more seconds and end on the exact balance.
        game.Wait(2);
        Assert.Equal("250", Gui.SoftCurrencyView.ShownText);
    }

    [Fact]
    public void ThePoliceButtonShowsTheShieldUntilItRunsOut()
    {
        using var game = GameDriver.InCity(level: 20);
        Gui.Police.IsActive = true;
        SettingsPolice.Current.ActivateShield(is7DaysProtection: false);
        Gui.Police.TryToEnableShield();
        // The picture changes straight after the call, with no frame in between.
        Assert.Equal("icons/shield", Gui.Police.Picture.Sprite?.Path);

        // Moves the game's clock on by three days at once, which is past the end of the shield
        // switched on above without the seven-day option.
        game.Clock.Advance(TimeSpan.FromDays(3).TotalSeconds);
        // The button finds out by itself that the shield is over, so it gets two seconds to look.
        game.Wait(2);
        Assert.Equal("icons/police", Gui.Police.Picture.Sprite?.Path);
    }

    [Fact]
    public void TheBottomRowOfABuildWithoutTheEventCityKeepsNoHoleWhereItsButtonWouldBe()
    {
        using var game = GameDriver.InCity(level: 22, options: new GameStart { AreFeaturesDisabled = true }.Options);
        game.Wait(2);
        var row = Gui.BottomLeftButtonsHolder;
        // Buttons that are off or have no width take up no room and are left out, then the rest
        // are put in order from the left so that neighbours follow one another.
        var shown = row.Children.OfType<Widget>().Where(button => button.IsActive && button.ScreenBounds.Width > 0)
            .Select(button => button.ScreenBounds).OrderBy(bounds => bounds.Left).ToList();
        // Pairs each button with the next. Buttons at 0 to 80, 90 to 170 and 180 to 260 give gaps
        // of 10 and 10.
        var gaps = shown.Zip(shown.Skip(1), (left, right) => right.Left - left.Right).ToList();
        // What is left of the row after its buttons and gaps: 260 - 240 - 20 is 0 in that example.
        // A hole at the end of the row shows here, one in the middle shows as an uneven gap.
        var room = row.ScreenBounds.Width - shown.Sum(bounds => bounds.Width) - gaps.Sum();
        // The count comes first because Max and Min throw on an empty list, and && stops before
        // them when too few buttons show.
        Assert.True(shown.Count >= 4 && gaps.Max() - gaps.Min() < 1 && Math.Abs(room) < 1,
            $"gaps of {string.Join(", ", gaps.Select(gap => $"{gap:0}"))} between {shown.Count} buttons, and {room:0} more in the row");
    }

    [Fact]
    public void ANotificationLeadsIntoItsBuilding()
    {
        using var game = GameDriver.InCity(level: 10);
        var gym = game.Own(BuildingId.BuildingId009);
        // The building's id goes into the notice as its third value, and it is the building that
        // Check is expected to open.
        NotificationsBottomScreenController.Current.ShowNotification(
            new(BottomScreenNotificationTypes.TrainingCompleted, StatsNames.Strength, gym.BuildingId));
        game.Wait(1);
        game.Tap("Notification/Check");
        // Waits for the state and not for a set time, as the way into the building may take more
        // or fewer frames.
        game.WaitUntil(() => gym.Interaction.IsZoomed);

        Assert.False(Gui.BottomLeftButtonsHolder.IsActive);
    }

    /// <summary>
    /// Gives 16 rows: one factory at level 1 in two sizes, then seven ids at level 3 in two sizes
    /// each. The loop steps through the enum's numbers, so the ids from 020 to 026 must follow one
    /// another.
    /// </summary>
    public static TheoryData<BuildingId, int, int, int> Factories()
    {
        var rows = new TheoryData<BuildingId, int, int, int>
        {
            { BuildingId.BuildingId020, 1280, 720, 1 },
            { BuildingId.BuildingId020, 1024, 768, 1 },
        };
        for (var id = BuildingId.BuildingId020; id <= BuildingId.BuildingId026; id++)
        {
            rows.Add(id, 1280, 720, 3);
            rows.Add(id, 1024, 768, 3);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Factories))]
    public void IndoorsANoticeRestsClearOfTheRoomsButtonsAndOfAFactorysFurnitureAndStaff(BuildingId id, int width, int height, int level)
    {
        using var game = GameDriver.InCity(level: 30);
        game.Resize(width, height);
        var factory = game.OwnFactory(id, level);
        // Mans as many places as the level, counted from zero, so level 3 fills places 0, 1 and 2.
        for (var place = 0; place < level; place++)
        {
            game.PutToWork(id, place);
        }

        game.Enter(id);
        // The notice is raised after the player is inside, so it is laid out for the room and not
        // for the town.
        NotificationsBottomScreenController.Current.ShowNotification(
            new(BottomScreenNotificationTypes.TrainingCompleted, StatsNames.Strength, BuildingId.BuildingId009));
        game.Wait(4);

        var card = NotificationsBottomScreenController.Current.OpenedNotification!.ScreenBounds;
        var column = Gui.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)!.RightColumn;
        Assert.All(column.GetAllInChildren<Button>().Where(button => button.IsActiveInHierarchy),
            button => Assert.False(button.ScreenBounds.Overlaps(card), $"The notice covers {button.Name}."));
        // The machines, the bench along the front and the stock beside them leave the card a place on the floor.
        var furniture = factory.Building.Indoor.Children.OfType<SpriteNode>()
            .Where(piece => piece.IsActiveInHierarchy && piece.Layer == MapLayers.RoomStanding).ToList();
        // Guards the check of the furniture against a filter that finds nothing.
        Assert.NotEmpty(furniture);
        AssertTheNoticeCoversNone(furniture, card);
        var staff = factory.Building.BuildingStaffList;
        // The figures must really stand in the room, one for each worker sent, before it can be
        // said that the notice covers none of them.
        Assert.Equal(level, staff.Count);
        Assert.All(staff, figure => Assert.False(figure.ScreenArea.Overlaps(card), $"The notice covers {figure.CurrentCitizenId}."));
        // The signs of all the places are checked, and not only those of the places that were
        // manned.
        Assert.All(Enumerable.Range(0, SettingsBuildings.StaffPlacesCount), place =>
            Assert.False(((Widget)game.Screen.Find($"Workplace{place}")).ScreenBounds.Overlaps(card), $"The notice covers the sign of {place}."));
    }

    [Theory]
    [InlineData(BuildingId.BuildingId045, 1280, 720)]
    [InlineData(BuildingId.BuildingId045, 1024, 768)]
    [InlineData(BuildingId.BuildingId043, 1280, 720)]
    [InlineData(BuildingId.BuildingId043, 1024, 768)]
    public void InTheWarehouseAndTheLaboratoryANoticeRestsOnAFloorLeftFreeForIt(BuildingId id, int width, int height)
    {
        using var game = GameDriver.InCity(level: 12);
        game.Resize(width, height);
        var building = game.Own(id);
        game.Enter(id);
        var card = ShowANotice(game, seconds: 4);
        // What stands on the floor and what hangs on the walls; not the rugs and lanes laid on the floor.
        var furniture = building.Indoor.Children.OfType<SpriteNode>().Where(piece => piece.IsActiveInHierarchy
            && (piece.Layer == MapLayers.RoomStanding || piece.LocalPosition.Y > Room.FloorLine)).ToList();
        // Six pieces at least, so that a filter or a layer changed elsewhere cannot empty the list
        // and let the test pass.
        Assert.True(furniture.Count >= 6, $"The room holds only {furniture.Count} pieces.");
        AssertTheNoticeCoversNone(furniture, card);
        var buttons = Gui.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)!;
        // The room's buttons are held against the furniture as well, with the same allowance of 4
        // at the edges of a piece.
        Assert.All(buttons.GetAllInChildren<Button>().Where(button => button.IsActiveInHierarchy), button =>
            Assert.DoesNotContain(furniture, piece => piece.LocalToScreen(piece.Bounds).Inflated(-4).Overlaps(button.ScreenBounds)));
    }

    [Theory]
    [InlineData(BuildingId.BuildingId009, 1280, 720)]
    [InlineData(BuildingId.BuildingId010, 1280, 720)]
    [InlineData(BuildingId.BuildingId011, 1024, 768)]
    [InlineData(BuildingId.BuildingId012, 1280, 720)]
    public void InAFullTrainingRoomANoticeCoversNoTraineeNorTheirSignsNorTheFurniture(BuildingId id, int width, int height)
    {
        using var game = GameDriver.InCity(level: 20);
        game.Resize(width, height);
        var building = game.Own(id, level: 3);
        // Fills all the training places before the player enters, so the notice has the least free
        // floor to rest on.
        for (var place = 0; place < SettingsTrainings.SlotCount; place++)
        {
            game.PutToTraining(id, place);
        }

        game.Enter(id);
        var card = ShowANotice(game, seconds: 4);
        // All the trainees must have a figure in the room, or the check on them would miss some.
        Assert.Equal(SettingsTrainings.SlotCount, building.BuildingStaffList.Count);
        Assert.All(building.BuildingStaffList, figure => Assert.False(figure.ScreenArea.Overlaps(card), $"The notice covers {figure.CurrentCitizenId}."));
        // The sign is the first widget found beneath the node of the place, as the node itself
        // need not have screen bounds.
        Assert.All(Enumerable.Range(0, SettingsTrainings.SlotCount), place =>
            Assert.False(game.Screen.Find($"Place{place}").GetInChildren<Widget>()!.ScreenBounds.Overlaps(card), $"The notice covers the sign of {place}."));
        var furniture = building.Indoor.Children.OfType<SpriteNode>()
            .Where(piece => piece.IsActiveInHierarchy && piece.Layer == MapLayers.RoomStanding).ToList();
        AssertTheNoticeCoversNone(furniture, card);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InABusyShopANoticeCoversNobodyNorTheWaitingCustomerNorTheJars(int width, int height)
    {
        using var game = GameDriver.InCity(level: 12);
        game.Resize(width, height);
        var market = game.OpenStockedMarket(BuildingId.BuildingId005, level: 3);
        // Places 0 and 2 are manned and place 1 is left without staff.
        game.PutToWork(BuildingId.BuildingId005, 0);
        game.PutToWork(BuildingId.BuildingId005, 2);
        game.Enter(BuildingId.BuildingId005);
        // Nine customers are forced in after the player has entered, which crowds the floor beyond
        // what waiting a few seconds would.
        for (var customer = 0; customer < 9; customer++)
        {
            market.ForceAddCustomer();
        }

        var card = ShowANotice(game, seconds: 3);
        // The controller holds walkers of the whole town, so only those indoors are kept.
        var figures = CitizensController.instance!.Node.GetAllInChildren<CitizenController>().Where(figure => figure.IsIndoors).ToList();
        Assert.NotEmpty(figures);
        Assert.All(figures, figure => Assert.False(figure.ScreenArea.Overlaps(card), $"The notice covers {figure.CurrentCitizenId}."));
        // The waiting customer is drawn in a panel of its own and not among the figures, hence the
        // separate check.
        var waiting = Gui.GetPanelOnScreen(SettingsGui.CustomerArrival)!.Children.OfType<Widget>().ToList();
        Assert.NotEmpty(waiting);
        Assert.All(waiting, part => Assert.False(part.ScreenBounds.Overlaps(card), "The notice covers the waiting customer."));
        // With the floor full, the card goes up to the wall; at the wider size the campaigns' button keeps it out of the corner,
        // and the jars stand close enough to leave it the wall beside them.
        var jars = market.Building.Indoor.GetAllInChildren<CultivationWeedsFlaconController>().ToList();
        // Checks both numbers together: six jars must be there and none of them covered. Zero
        // overlaps alone would also be true of an empty shelf.
        Assert.Equal((6, 0), (jars.Count, jars.Count(jar => jar.ScreenArea.Overlaps(card))));
    }

    [Fact]
    public void AToastKeepsOffTheAmountsRisingFromASale()
    {
        using var game = GameDriver.InCity(level: 3);
        DropViewController.Current.CreateDropViewHud(World.Current.Camera.Position, [140, 120, 20]);
        // Brings up the toast while the amounts are still rising, so both share the screen when
        // they are measured.
        Refuse(LocalizedMessages.NoSpace);
        game.Wait(0.5);

        var toast = Gui.CanvasOverlay.GetInChildren<Toast>()!.ScreenBounds;
        // RiseBand may be null, and OfType leaves such drops out. Two bands are expected from the
        // call above.
        var rising = Gui.CanvasOverlay.GetAllInChildren<DropController>().Select(drop => drop.RiseBand).OfType<Rect>().ToList();
        Assert.Equal(2, rising.Count);
        Assert.All(rising, band => Assert.False(band.Overlaps(toast)));
    }

    [Fact]
    public void ANewToastReplacesTheOldAndFlyingIconsAreCapped()
    {
        using var game = GameDriver.InCity(level: 3);
        var arrivals = 0;
        Refuse(LocalizedMessages.NoSpace);
        Refuse(LocalizedMessages.NotEnoughFuel);
        DropViewController.Current.CreateFlyingIcon(default, Gui.ExpIconView.ScreenPosition, 500, "XP", () => arrivals++);
        // Two refusals leave one toast, and a flight of 500 is drawn with 12 icons.
        Assert.Equal((1, 12), (game.Screen.FindAll("Toast").Count, game.Screen.FindAll("FlyViewMover").Count));

        game.Wait(3);
        // The callback runs once for the whole flight and not once for each icon, and by now both
        // toast and icons have left the screen.
        Assert.Equal((1, false, false), (arrivals, game.Screen.Has("Toast"), game.Screen.Has("FlyViewMover")));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void AGroupFoldsBehindOneTileWhileMoreThanOneOfItShowsAndUnfoldsOnScreen(int width, int height)
    {
        using var game = CrowdedHud(width, height);
        var lab = Gui.MainGameplayGuiView.GetAllInChildren<HudGroup>().Single(group => group.Name == "LaboratoryGroup");
        // Both laboratory buttons show in the crowded HUD, so the group starts folded and its
        // members cannot be pressed.
        Assert.True(lab.IsFolded);
        Assert.False(game.Screen.CanPress("Hud/LaboratoryBreeding"));

        game.Tap("Hud/LaboratoryGroup");
        Assert.True(lab.IsOpen);
        // Both members must be open to a press and lie wholly on the screen, which matters most at
        // the smaller size.
        foreach (var member in (Widget[])[Gui.LaboratoryBreeding, Gui.LaboratoryResearch])
        {
            Assert.True(game.Screen.CanPress($"Hud/{member.Name}"), member.Name);
            Assert.True(game.World.Screen.Bounds.Contains(member.ScreenBounds.Min) && game.World.Screen.Bounds.Contains(member.ScreenBounds.Max));
        }

        // A press beside it folds it again; with one of them left it stands in the column like any other.
        game.TapAt(game.World.Screen.Bounds.Center);
        // Closed is not the same as unfolded: the group is still folded behind its tile here and
        // stops being so only when one member is switched off below.
        Assert.False(lab.IsOpen);
        Gui.LaboratoryResearch.IsActive = false;
        game.Wait(0.5);
        Assert.False(lab.IsFolded);
        Assert.True(game.Screen.CanPress("Hud/LaboratoryBreeding"));
        AssertHudIsWhole(game);
    }

    [Fact]
    public void AnEmptyLineOfOffersDoesNotFoldTheOneButtonBesideIt()
    {
        // The build without the store runs no offers, and a celebrity's cards offer stood alone behind the "Offers" tile.
        using var game = GameDriver.InCity(level: 20, options: GameOptions.Isolated with { IncludesMobileFeatures = false });
        game.Wait(2);
        // Inactive nodes are included, so the group is found even while it has nothing to show.
        var offers = Gui.MainGameplayGuiView.GetAllInChildren<HudGroup>(includeInactive: true).Single(group => group.Name == "OffersGroup");
        // The line of offers is active and yet empty. A group that counted active children alone
        // would take it for a second button and fold.
        Assert.True(Gui.ProceduralSmartOfferViews.IsActive);
        Assert.Empty(Gui.ProceduralSmartOfferViews.OfferViews);
        Gui.SpecialCardsOfferIndicator.IsActive = true;
        game.Wait(0.5);

        Assert.False(offers.IsFolded);
        Assert.True(game.Screen.CanPress("Hud/CardsOffer"));

        // A second button that shows folds them as before.
        Gui.SmartOfferView.IsActive = true;
        game.Wait(0.5);
        // Two buttons that really show bring the fold back, so the rule above does not switch
        // folding off altogether.
        Assert.True(offers.IsFolded);
    }

    [Fact]
    public void TheCaptionsOfAnUnfoldedGroupLeaveRoomBetweenThem()
    {
        // Two that fill their width would read as one: "18 ч 58 мин18 ч 58 мин".
        using var game = CrowdedHud(1024, 768);
        game.Tap("Hud/LaboratoryGroup");
        var (left, right) = (Gui.LaboratoryBreeding.CaptionLabel.ScreenBounds, Gui.LaboratoryResearch.CaptionLabel.ScreenBounds);
        // The gap must be more than a twentieth of the left caption's width: for one 120 wide,
        // more than 6.
        Assert.True(right.Left - left.Right > 0.05f * left.Width, $"{left} beside {right}");
    }

    [Fact]
    public void AMemberPressedInTheUnfoldedGroupFoldsItAwaySoTheNextPressReachesTheTown()
    {
        using var game = CrowdedHud(1280, 720);
        var lab = Gui.MainGameplayGuiView.GetAllInChildren<HudGroup>().Single(group => group.Name == "LaboratoryGroup");
        game.Tap("Hud/LaboratoryGroup");
        game.Tap("Hud/LaboratoryResearch");

        Assert.False(lab.IsOpen);
        // The layer that catches presses beside an open group has to go with it, or the next tap
        // on the town would be lost to it.
        Assert.False(game.Screen.CanPress("LaboratoryGroup/ClickAway"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void IndoorsTheLeftColumnsShrinkIntoTheirCorner(int width, int height)
    {
        using var game = CrowdedHud(width, height);
        var columns = (Widget)Gui.MiddleLeftButtonsHolder.Parent!;
        // Taken in the town before entering, as the corner that the columns must keep to.
        var town = columns.ScreenBounds;

        game.Enter(BuildingId.BuildingId001);
        game.Wait(1);
        var room = columns.ScreenBounds;
        // A span and not a fixed figure, so the scale can be tuned between 0.6 and 0.8 without
        // breaking the test.
        Assert.InRange(columns.UniformScale, 0.6f, 0.8f);
        // Left and Top together are the corner. Shrinking about the middle would move both inwards
        // and fail.
        Assert.True(Math.Abs(room.Left - town.Left) < 1 && Math.Abs(room.Top - town.Top) < 1, $"The columns left their corner for {room}.");

        game.Leave();
        game.Wait(1);
        Assert.Equal(1, columns.UniformScale);
    }

    [Theory]
    [InlineData(BuildingId.BuildingId020)]
    [InlineData(BuildingId.BuildingId022)]
    [InlineData(BuildingId.BuildingId025)]
    public void IndoorsOnATallerScreenTheScenariosPortraitsKeepTheirSizeApartAndOffTheRoomsButtons(BuildingId id)
    {
        using var game = GameDriver.InCity(level: 30);
        game.OwnFactory(id, level: 3);
        // Fills the three places that a level 3 factory has here, so that the workplace signs and
        // staff are there to be avoided.
        for (var place = 0; place < 3; place++)
        {
            game.PutToWork(id, place);
        }

        game.Enter(id);
        game.Resize(1280, 720);
        game.Wait(1);
        // Height in pixels at the wider shape, kept as the measure for the taller one.
        var wide = PortraitPixels(game);

        game.Resize(1024, 768);
        game.Wait(1);
        // As large to the eye as on a 16:9 screen: at 4:3 the same room leaves floor to spare below its walls.
        Assert.True(PortraitPixels(game) >= 0.95f * wide, $"A portrait shrank from {wide} to {PortraitPixels(game)} pixels high.");

        var column = Gui.PanelScenariosOnMapView;
        // Only portraits that offer a point to tap are counted, so those scrolled or covered out
        // of reach are left out. The arrow for more is added by name as one more mark.
        var marks = column.GetAllInChildren<scenarioOnMapView>().Where(marker => game.Screen.PointOn(marker) is not null)
            .Select(marker => (marker.Name, Area: Reach(marker))).Append((Name: "MoreScenarios", Area: ((Widget)game.Screen.Find("MoreScenarios")).ScreenBounds))
            .ToList();
        // The arrow is one of the four, so at least three portraits must be in view, and the
        // message takes one off for the same reason.
        Assert.True(marks.Count >= 4, $"Only {marks.Count - 1} portraits in view.");
        // Their tags, stars and arrow lie over none of the others'.
        Assert.All(marks, one => Assert.DoesNotContain(marks, other => other.Name != one.Name && other.Area.Inflated(-1).Overlaps(one.Area.Inflated(-1))));

        // Everything that can be pressed apart from the column's own parts, which naturally lie
        // over their own marks.
        var buttons = game.Screen.Pressables.Where(node => !Within(node, column)).ToList();
        // The sign of a workplace must be among them, which shows that the room's buttons were
        // found.
        Assert.Contains(buttons, node => node.Name == "Workplace0");
        Assert.All(buttons, button => Assert.DoesNotContain(marks, mark => mark.Area.Overlaps(PressArea(button))));
    }

    /// <summary>
    /// Turns the first portrait's height from screen units into pixels by the screen's scale, so
    /// windows of different sizes can be compared. It throws if there is no portrait.
    /// </summary>
    private static float PortraitPixels(GameDriver game) =>
        Gui.PanelScenariosOnMapView.GetAllInChildren<scenarioOnMapView>().First().ScreenBounds.Height * game.World.Screen.Scale;

    /// <summary>All that a marker draws: its portrait, the "NEW" tag over its corner and the pill of stars under it.</summary>
    private static Rect Reach(scenarioOnMapView marker) => marker.GetAllInChildren<Widget>()
        .Where(part => part.IsActiveInHierarchy && part != marker && part.Bounds.Width > 0)
        .Aggregate(Rect.Around(marker.ScreenBounds.Center, default), (area, part) => area.Union(part.ScreenBounds));

    /// <summary>
    /// Prefers the tap area, which can differ from what is drawn, then the widget's own bounds, and
    /// for a node with neither an empty rectangle.
    /// </summary>
    private static Rect PressArea(Node node) => node.LocalToScreen(node.Get<TapArea>()?.Area ?? (node as Widget)?.Bounds ?? default);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void ALockedButtonLooksShutAndSaysBesideItselfWhenItOpens(int width, int height)
    {
        using var game = GameDriver.InCity(level: 3);
        game.Resize(width, height);
        game.Wait(2);
        var mansion = Gui.uiLuxuryEnterButton;
        // Read from the settings, so the test follows if the unlocking level changes. It has to
        // stay above 3, the level this game starts at.
        var level = SettingsLuxury.Current.LuxuryUnlockLevel;
        Assert.Equal((true, true, $"Level {level}"), (mansion.IsGreyscale, mansion.IsLocked, mansion.CaptionLabel.Text));

        game.Tap("Hud/Mansion");
        var why = (Widget)game.Screen.Find("WhyLocked");
        Assert.True(game.Screen.Shows($"level {level}"));
        // The reason is given by the bubble alone and not by a toast as well.
        Assert.Null(Gui.CanvasOverlay.GetInChildren<Toast>());
        Assert.True(game.World.Screen.Bounds.Contains(why.ScreenBounds.Min) && game.World.Screen.Bounds.Contains(why.ScreenBounds.Max));
        Assert.False(why.ScreenBounds.Overlaps(mansion.ScreenBounds), "The bubble covers the button it speaks for.");
        // The centres must be closer than twice the button's height, so within 160 for a button 80
        // high.
        Assert.True(Vector2.Distance(why.ScreenBounds.Center, mansion.ScreenBounds.Center) < 2 * mansion.ScreenBounds.Height,
            "The bubble stands far from its button.");

        // The bubble goes by itself, with no tap to close it.
        game.Wait(3);
        Assert.False(game.Screen.Has("WhyLocked"));
    }

    [Fact]
    public void AnOpenButtonKeepsItsColoursAndName()
    {
        using var game = GameDriver.InCity(level: 20);
        game.Wait(2);
        var mansion = Gui.uiLuxuryEnterButton;
        // The counterpart of the locked case: at level 20 the caption is the name and not the
        // level needed.
        Assert.Equal((false, false, "Mansion"), (mansion.IsGreyscale, mansion.IsLocked, mansion.CaptionLabel.Text));
    }

    [Fact]
    public void NotificationsComeOneCardAKindAndOneHideQuietsThemForAWhile()
    {
        using var game = GameDriver.InCity(level: 3);
        var cards = NotificationsBottomScreenController.Current;
        BottomNotificationData first = new(BottomScreenNotificationTypes.TrainingCompleted, StatsNames.Luck);
        var second = first with { stat = StatsNames.Charm };
        BottomNotificationData other = new(BottomScreenNotificationTypes.ItemsMergeCompleted);
        // Five calls with repeats, and with another kind between the two trainings, so that both
        // the merging and the dropping of duplicates are put to the test.
        Array.ForEach([first, first, other, second, second], cards.ShowNotification);

        // The two trainings share a card; the merge waits for its own.
        game.Wait(1);
        // The batch holds each training once, in the order of arrival, although the merge came in
        // between.
        Assert.Equal([first, second], cards.OpenedNotification!.Batch);
        Assert.True(game.Screen.Has("Notification/More"));

        game.Tap("Notification/Hide");
        // The same training is sent again while notices are hidden, to show that the quiet time
        // holds back new calls too.
        cards.ShowNotification(first);
        game.Wait(NotificationsBottomScreenController.QuietSeconds - 10);
        // Ten seconds before the quiet ends nothing may show. A card on its way out can still be
        // the opened one, so IsDestroying counts as gone.
        Assert.True(cards.OpenedNotification is null or { IsDestroying: true }, "A card came while the player had hidden them.");
        game.WaitUntil(() => cards.OpenedNotification is { IsDestroying: false });
        // Only the merge comes after the quiet. The trainings do not return, not even the one sent
        // again after the hide.
        Assert.Equal([other], cards.OpenedNotification!.Batch);
        Assert.False(game.Screen.Has("Notification/More"));

        // Put off, it comes back; taken back, it does not.
        cards.HideAll();
        game.WaitUntil(() => cards.OpenedNotification is { IsDestroying: false });
        Assert.Equal(other, cards.OpenedNotification!.Data);
        // Removal takes the notice out for good, so the HideAll that follows has nothing left to
        // bring back.
        cards.HideNotification(other, isRemove: true);
        cards.HideAll();
        // Three times the pause between cards is ample for a notice still waiting to have
        // appeared.
        game.Wait(NotificationsBottomScreenController.GapSeconds * 3);
        Assert.Null(cards.OpenedNotification);
    }

    // A notice beside a prize reads as part of it: the one on screen steps aside, and neither it nor a new one comes until the
    // prize is collected.
    [Fact]
    public void NoticesWaitWhileAPrizeCardShows()
    {
        using var game = GameDriver.InCity(level: 3);
        var cards = NotificationsBottomScreenController.Current;
        BottomNotificationData training = new(BottomScreenNotificationTypes.TrainingCompleted, StatsNames.Luck);
        cards.ShowNotification(training);
        game.Wait(1);

        PanelRewardView.Give(nameof(Currency02), 10, CurrencyAccuralType.Competition);
        game.Wait(1);
        // This notice arrives while the prize is up, so the test covers both the card already
        // shown and a new one.
        cards.ShowNotification(new(BottomScreenNotificationTypes.ItemsMergeCompleted));
        // Twice the usual pause, so a notice that heeded only the gap and not the prize would have
        // come by now.
        game.Wait(NotificationsBottomScreenController.GapSeconds * 2);
        Assert.True(cards.OpenedNotification is null or { IsDestroying: true }, "A notice showed beside the prize.");

        game.Tap("PanelRewardView/CardContentView/Collect");
        game.WaitUntil(() => cards.OpenedNotification is { IsDestroying: false });
        // The training that stepped aside returns first, ahead of the merge that was sent later.
        Assert.Equal(training, cards.OpenedNotification!.Data);
    }

    [Fact]
    public void ALaboratorySeedTappedBeforeTheLaboratoryIsBoughtGivesTwoSeedsOnce()
    {
        using var game = GameDriver.InCity(level: 3);
        var middle = game.World.Camera.Position;
        // Start and target are both the middle of the camera's view, so the drop stays in sight
        // where the test can tap it.
        DropViewController.Current.CreateDropViewWithFlyToTarget(SeedType.SeedType02, null!, middle, middle, 1.5f, 1, isLab: true);
        game.Wait(1);
        game.Tap("Drop");
        game.Wait(5);

        // Exactly two are wanted, under the laboratory seed's own name. The long wait before this
        // would also bring out a second payment after the tap.
        Assert.Equal(2, SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount("LabSeedType01"));
        Assert.False(game.Screen.Has("Drop"));
    }

    [Fact]
    public void SoundSwitchesSurviveARestartAndOnlyYesResetsTheGame()
    {
        using var game = GameDriver.InCity(level: 4);
        Gui.Open(SettingsGui.PanelGameSettings);
        game.Tap("Music/Off");
        // The side that is on is drawn so and is no button to press.
        var (on, off) = ((KitButton)game.Screen.Find("Music/On"), (KitButton)game.Screen.Find("Music/Off"));
        Assert.Equal((Accent.Gray, Accent.Red), (on.Accent, off.Accent));
        // Music was switched off, so Off is the chosen side and only On can be pressed.
        Assert.Equal((true, false), (game.Screen.CanPress("Music/On"), game.Screen.CanPress("Music/Off")));
        game.Tap("Reset");
        // No must leave the game as it was, which the level still at 4 after the restart confirms.
        game.Tap("ConfirmationPanel/No");
        game.Restart();
        game.WaitForCity();
        // The switch is read from the save itself, where off is kept as "0".
        Assert.Equal(("0", 4), (game.GetSave("Music"), SettingsPlayer.Current.GetPlayerLevel()));
        // The effects are still on, so turning off the music did not touch the other switch.
        Assert.Equal(1, AudioController.Current.GetAudioTypeState(AudioController.AudioTypes.Sfx));

        Gui.Open(SettingsGui.PanelGameSettings);
        game.Tap("Reset");
        game.Tap("ConfirmationPanel/Yes");
        // The reset gets a second to begin before the wait for the city, since the old city was
        // standing when Yes was pressed.
        game.Wait(1);
        game.WaitForCity();
        // From level 4 to level 1: Yes is the answer that clears the progress.
        Assert.Equal(1, SettingsPlayer.Current.GetPlayerLevel());
    }

    /// <summary>
    /// Callers must have a notice open, as the crowded HUD does. Without one the list holds a null
    /// and the check fails on it.
    /// </summary>
    private static void AssertHudIsWhole(GameDriver game)
    {
        List<Widget> parts =
        [
            .. Gui.MainGameplayGuiView.GetAllInChildren<HudButton>(), Gui.SoftCurrencyView, Gui.PremiumCurrencyView,
            Gui.CurrentLevelViewController, NotificationsBottomScreenController.Current.OpenedNotification!,
        ];
        Assert.All(parts, part =>
        {
            // Both corners inside the screen mean that the whole rectangle is.
            Assert.True(game.World.Screen.Bounds.Contains(part.ScreenBounds.Min)
                && game.World.Screen.Bounds.Contains(part.ScreenBounds.Max));
            // No allowance is made at the edges here, unlike in the checks of marks and furniture.
            Assert.DoesNotContain(parts, other => other != part && other.ScreenBounds.Overlaps(part.ScreenBounds));
        });
        // Goes over all the labels on the screen, so an open dialog with words too long for their
        // place fails this as well.
        Assert.DoesNotContain(game.Screen.Labels, label => label.IsOverflowing);
    }
}
