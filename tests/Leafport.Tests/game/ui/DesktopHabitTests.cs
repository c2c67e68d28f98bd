/*
 * Checks that Escape takes away one thing at a time, the topmost first, and asks to quit when
 * nothing is left to close. The tests build up a stack of panels, cards, modes or a held drag,
 * then press Escape and look at what went and what stayed. IsAskingToQuit is checked along the
 * way, because an Escape that is not used up by what is open would show there. The waits between
 * presses let a closing panel finish, so that the next press meets the new top. One test covers a
 * click beside an open list, which is used up in the same manner.
 */
using static Leafport.Game.Factories.FactoryProductionType;

namespace Leafport.Tests.Ui;

public sealed class DesktopHabitTests
{
    private static GuiController Gui => GuiController.Current;

    private static bool IsAskingToQuit => Gui.IsPanelOnScreen(SettingsGui.PanelQuitGame);

    [Fact]
    public void EscapeClosesTheTopPanelAndOnlyOverNothingAsksToQuit()
    {
        using var game = GameDriver.InCity(level: 5);
        // The settings are opened first and the storage over them, so the first Escape must close
        // the storage and leave the settings.
        Gui.Open(SettingsGui.PanelGameSettings);
        game.Wait(1);
        Gui.Open(SettingsGui.StoragePanel);
        game.Wait(1);

        game.Press(Key.Escape);
        game.Wait(1);
        Assert.Equal((false, true, false), (Gui.IsPanelOnScreen(SettingsGui.StoragePanel), Gui.IsPanelOnScreen(SettingsGui.PanelGameSettings), IsAskingToQuit));

        game.Press(Key.Escape);
        game.Wait(1);
        Assert.Equal((false, false), (Gui.IsPanelOnScreen(SettingsGui.PanelGameSettings), IsAskingToQuit));

        // The settings go back to the profile that leads to them.
        Assert.True(Gui.IsPanelOnScreen(SettingsGui.PanelPlayerProfile));
        // This press closes the profile and the next one finds nothing open, so it brings up the
        // question.
        game.Press(Key.Escape);
        game.Wait(1);
        game.Press(Key.Escape);
        Assert.True(IsAskingToQuit);
        // Escape answers the question with no: the panel closes and no quit is requested.
        game.Press(Key.Escape);
        game.Wait(1);
        Assert.False(IsAskingToQuit);
        Assert.False(game.World.IsQuitRequested);
    }

    // A prize card shows no close button of its own: Escape takes it as its collect button would, whether the gift is still
    // opening or the button has come up, and the prize is given once either way.
    [Theory]
    [InlineData(0.3)]
    [InlineData(3)]
    public void EscapeCollectsTheShowingPrizeCardAndThenTheNext(double secondsBeforeEscape)
    {
        using var game = GameDriver.InCity(level: 5);
        var player = SettingsPlayer.Current;
        var (cash, buds) = (player.GetCurrencyValue(CurrenciesIds.Currency02), player.GetCurrencyValue(CurrenciesIds.Currency01));
        var collected = new List<int>();
        // Two prizes are given at once, and the panel shows them one after the other. The
        // callbacks add 1 and 2, so the list records both the order and how often each was
        // collected.
        PanelRewardView.Give(nameof(CurrenciesIds.Currency02), 100, CurrencyAccuralType.Competition, () => collected.Add(1));
        PanelRewardView.Give(nameof(CurrenciesIds.Currency01), 5, CurrencyAccuralType.Competition, () => collected.Add(2));
        // The panel itself is kept, to check at the end that it is gone and not merely hidden.
        var cards = Gui.GetPanelOnScreen(SettingsGui.PanelRewardView)!;
        game.Wait(secondsBeforeEscape);

        game.Press(Key.Escape);
        game.Wait(0.1);
        Assert.Equal([1], collected);
        // The panel is still on screen after the first Escape, now with the second prize.
        Assert.Equal((true, false), (Gui.IsPanelOnScreen(SettingsGui.PanelRewardView), IsAskingToQuit));
        game.Wait(secondsBeforeEscape);
        game.Press(Key.Escape);
        game.Wait(3);
        Assert.Equal([1, 2], collected);
        Assert.Equal((false, false), (cards.Alive() is not null, IsAskingToQuit));
        // Each balance has grown by its prize once, so Escape neither lost a prize nor paid it
        // twice.
        Assert.Equal((cash + 100, buds + 5), (player.GetCurrencyValue(CurrenciesIds.Currency02), player.GetCurrencyValue(CurrenciesIds.Currency01)));
    }

    // Cards that are no dialog have a close button of their own, or one button to end them: Escape once left them all standing.
    [Fact]
    public void EscapeEndsTheWelcomeBackSummaryAndACardThatHaveNoDialog()
    {
        using var game = new GameDriver();
        game.PrepareSave(level: 5);
        game.StaffForAnAbsence();
        // The order counts: the save is stamped, the clock then moves on by a day, and only after
        // that is the game launched, so that it finds 24 hours of absence to sum up.
        SettingsTime.Current.StampLastSave(isPause: false);
        game.Clock.Advance(24 * 3600);
        game.Launch();
        game.WaitUntil(() => game.Screen.CanPress("PanelOfflineActivity/Collect"));

        game.Press(Key.Escape);
        game.Wait(1);
        // The holder behind the summary must be gone as well as its panel.
        Assert.Equal((false, false, false), (Gui.IsPanelOnScreen(SettingsGui.PanelOfflineActivity), OfflineActivityHolder.instance is not null, IsAskingToQuit));

        // Clears whatever is left on screen, so the next Escape can concern the card alone.
        Gui.CloseAllOpenedPanels();
        Gui.Open(SettingsGui.PanelCardRichView).ShowValues(targetItemId: ItemIds.ItemId061);
        game.Wait(1);
        game.Press(Key.Escape);
        game.Wait(1);
        Assert.Equal((false, false), (Gui.IsPanelOnScreen(SettingsGui.PanelCardRichView), IsAskingToQuit));
    }

    [Fact]
    public void EscapeTakesAwayThePlantingSheetAndLeavesThePlayerInTheGrowHouse()
    {
        using var game = GameDriver.InCity(level: 5);
        game.Enter(BuildingId.BuildingId001);
        game.Tap("Table0/Pots");
        Assert.True(Gui.IsPanelOnScreen(SettingsGui.SeedsOverviewAndPlant));

        game.Press(Key.Escape);
        game.Wait(1);
        Assert.False(Gui.IsPanelOnScreen(SettingsGui.SeedsOverviewAndPlant));
        // The sheet used up the press, so the player is still inside the building.
        Assert.Equal(BuildingId.BuildingId001, GameController.Current.CurrentOpenedBuildingId);
    }

    // The fair's prizes are kept for the next opening rather than closed, and Escape once took them for nothing open.
    [Fact]
    public void AtTheFairEscapeHidesThePrizesBeforeItAsksToQuit()
    {
        using var game = GameDriver.InCity(level: 9);
        game.SailToTheFair();
        game.Tap("GuiController/Hud/EventRewards");
        // A reference is kept because the panel is hidden, not closed; whether it shows is read
        // from IsActiveInHierarchy.
        var prizes = Gui.GetPanelOnScreen(SettingsGui.MiniLocationPanelRewards)!;
        Assert.True(prizes.IsActiveInHierarchy);

        game.Press(Key.Escape);
        game.Wait(1);
        Assert.Equal((false, false), (prizes.IsActiveInHierarchy, IsAskingToQuit));

        game.Press(Key.Escape);
        game.Wait(1);
        Assert.True(IsAskingToQuit);
    }

    // The mansion's grounds are no panel, and Escape there asked to quit the game, over the list of pieces too.
    [Fact]
    public void InTheMansionEscapeClosesTheListOfPiecesThenLeavesAndOnlyThenAsksToQuit()
    {
        using var game = GameDriver.InCity(level: 9);
        var mansion = LuxuryMansionController.Current;
        game.Tap("Hud/Mansion");
        game.Wait(1);
        game.Tap("Plate002");

        game.Press(Key.Escape);
        game.Wait(1);
        // The first Escape closes the list of pieces but leaves the customization mode on.
        Assert.Equal((false, true, false), (mansion.GetUiView().CustomizationsView.IsActive, mansion.IsCustomizationMode, IsAskingToQuit));

        game.Press(Key.Escape);
        // Leaving takes some time; the city's Hud coming back marks its end.
        game.WaitUntil(() => game.Screen.Has("Hud"));
        Assert.Equal((false, false), (mansion.IsCustomizationMode, IsAskingToQuit));

        game.Wait(1);
        // Back in the city with nothing open, the third Escape brings up the question.
        game.Press(Key.Escape);
        game.Wait(1);
        Assert.True(IsAskingToQuit);
    }

    [Fact]
    public void EscapeLeavesARoomAndFirstCallsOffADragWithoutDroppingIt()
    {
        using var game = GameDriver.InCity(level: 12);
        // The factory must be owned and its ingredients in stock before the workplace is opened;
        // otherwise an empty queue would not show that the drag was called off.
        var bakery = game.OwnFactory();
        game.StockIngredients(Production012);
        game.OpenWorkplace();
        var oven = new Workplace(BuildingId.BuildingId020, 0);

        // Held over the line when Escape comes, then let go there.
        var (from, to) = (game.Reach("Production012"), game.Screen.Find("Line0").ScreenPosition);
        game.Window.PressPointer(game.World.Screen.ToPixels(from));
        // The pointer moves a sixth of the way each frame, reaches the line at frame 6 and is held
        // there until frame 12, so the drag is well under way when Escape comes.
        for (var frame = 1; frame <= 12; frame++)
        {
            game.Step();
            game.Window.MovePointer(game.World.Screen.ToPixels(Vector2.Lerp(from, to, Math.Min(1f, frame / 6f))));
        }

        game.Press(Key.Escape);
        // The button is let go over the line, where a live drag would have queued the product.
        game.Window.ReleasePointer(game.World.Screen.ToPixels(to));
        game.Wait(1);
        Assert.True(oven.Queue[0].IsEmpty);
        // Calling off the drag used up the press, so the production panel stays open.
        Assert.True(Gui.IsPanelOnScreen(SettingsGui.PanelFactoryProductionView));

        game.Press(Key.Escape);
        game.Wait(1);
        Assert.False(Gui.IsPanelOnScreen(SettingsGui.PanelFactoryProductionView));
        // The second Escape closes the panel while the camera stays zoomed in on the building; the
        // third one leaves the room.
        Assert.True(bakery.Building.Interaction.IsZoomed);

        game.Press(Key.Escape);
        game.WaitUntil(() => !bakery.Building.Interaction.IsZoomed && !Gui.IsPanelOnScreen(SettingsGui.BuildingIndoorPanel));
        Assert.False(IsAskingToQuit);
    }

    [Fact]
    public void APressBesideTheOpenQuestGiversListFoldsItAndGoesNoFurther()
    {
        using var game = GameDriver.InCity(level: 5);
        var shop = game.Building(BuildingId.BuildingId001);
        // The shop is brought into view first, so that the later press on its position really
        // lands on it.
        game.PanTo(shop.Node);
        game.Tap("Hud/QuestGivers/Quests");
        Assert.True(game.Screen.Has("QuestGivers/ClickAway"));
        // Taken after the pan and with the list open, so any later change comes from the press
        // itself.
        var camera = game.World.Camera.Position;

        game.TapAt(shop.Outdoor.ScreenPosition);
        game.Wait(1.5);
        // The press folded the list but did not reach the shop under it, and the camera has not
        // moved either.
        Assert.Equal((false, false), (Gui.IsPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades), game.Screen.Has("QuestGivers/ClickAway")));
        Assert.Equal(camera, game.World.Camera.Position);

        // Folded away, the town takes the press again.
        game.TapAt(shop.Outdoor.ScreenPosition);
        game.WaitUntil(() => Gui.IsPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades));
    }

    /// <summary>
    /// The ClickAway node exists while the pop-up is open, so its presence tells whether the pop-up
    /// is unfolded. The second case uses level 20 to have the laboratory group on the Hud.
    /// </summary>
    [Theory]
    [InlineData(5, "Hud/QuestGivers/Quests", "QuestGivers/ClickAway")]
    [InlineData(20, "Hud/LaboratoryGroup/LaboratoryGroup", "LaboratoryGroup/ClickAway")]
    public void EscapeFoldsAnOpenPopUpOfTheHudBeforeItAsksToQuit(int level, string button, string popUp)
    {
        using var game = GameDriver.InCity(level: level);
        game.Tap(button);
        Assert.True(game.Screen.Has(popUp));

        game.Press(Key.Escape);
        game.Wait(1);
        Assert.Equal((false, false), (game.Screen.Has(popUp), IsAskingToQuit));

        // With the pop-up folded, nothing is left for Escape to close and the question appears.
        game.Press(Key.Escape);
        game.Wait(1);
        Assert.True(IsAskingToQuit);
    }
}
