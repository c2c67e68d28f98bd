/*
 * Checks what the HUD, staff cards, demand panel and warehouse show at the fair compared with the
 * town. AtTheFair starts a late game already at the fair in a given window size, and SailHome
 * moves the same game to the town for the second half of a comparison. Layout tests measure screen
 * rectangles after a wait, so that they see the settled positions. AssertEveryTileHasAPicture
 * walks the node tree and uses IsSeen to pass over hidden pictures.
 */
namespace Leafport.Tests.Events;

public sealed class EventCityHudTests
{
    // 11 pixels at 960x540 is the smallest that reads at arm's length.
    private const float SmallestPixels = 11;

    private static GuiController Gui => GuiController.Current;

    /// <summary>The late town, sailed across to the running fair, with the town's offers still running.</summary>
    private static GameDriver AtTheFair(int width, int height)
    {
        // The fair flag is set before the game is created and launched, and the resize is followed
        // by a wait so that the layout can settle. The caller owns the returned game and disposes
        // of it.
        var start = new GameStart(5) { IsAtTheFair = true };
        var game = start.CreateGame();
        start.Launch(game);
        game.Resize(width, height);
        game.Wait(2);
        return game;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(960, 540)]
    public void EveryTileOfTheFairsHudShowsAPictureAndTheTownsOfferTilesComeBackAtHome(int width, int height)
    {
        using var game = AtTheFair(width, height);
        // Guards the check below: with no offers at all, "none is active at the fair" would pass
        // without testing anything.
        Assert.NotEmpty(Gui.ProceduralSmartOfferViews.OfferViews);

        AssertEveryTileHasAPicture(game);
        Assert.DoesNotContain(Gui.ProceduralSmartOfferViews.OfferViews, view => view.IsActive);

        game.SailHome();
        game.Wait(1);
        Assert.Contains(Gui.ProceduralSmartOfferViews.OfferViews, view => view.IsActive);
        AssertEveryTileHasAPicture(game);
    }

    [Fact]
    public void TheFairsHudKeepsWhatWorksThereAndLeavesTheTownsBuildingsAndCampaignsAtHome()
    {
        using var game = AtTheFair(1280, 720);
        string[] fair = ["EventRewards", "EventExit", "Store", "Quests", "Demand", "Objectives", "Staff", "Items", "Warehouse"];
        string[] town = ["AdsCampaigns", "LaboratoryGroup", "Missions"];
        Assert.All(fair, name => Assert.True(game.Screen.CanPress(name), $"{name} is missing in the fair"));
        // The two lists are held to different standards: a fair tile must be pressable, while a
        // town tile must be absent altogether, not merely covered or disabled.
        Assert.All(town, name => Assert.False(game.Screen.Has(name), $"{name} shows in the fair"));
        Assert.False(game.Screen.Has("Event"));

        game.SailHome();
        game.Wait(1);
        Assert.All(town, name => Assert.True(game.Screen.CanPress(name), $"{name} is missing at home"));
        Assert.False(game.Screen.Has("EventRewards") || game.Screen.Has("EventExit"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(960, 540)]
    public void TheRewardTilesPillStaysOnScreenAndItsLongestCountReadsInsideIt(int width, int height)
    {
        using var game = AtTheFair(width, height);
        var tile = Gui.EventRewardBar;
        var thresholds = SettingsEventsInGameplay.CurrentEvent!.RewardDataTable.Select(row => row.ValueToReward).ToList();
        // One point short of the last threshold gives a figure about as long as the track can show
        // while the bar is still unfinished.
        tile.UpdateProgressBar(thresholds[^1] - 1);
        game.Wait(1);

        var screen = game.World.Screen.Bounds;
        // The smaller of the two ratios is the scale at which the whole reference area fits the
        // window, so it turns interface units into pixels for any of the three shapes.
        var pixelsPerUnit = MathF.Min(game.World.Screen.PixelSize.X / Screen.ReferenceSize.X, game.World.Screen.PixelSize.Y / Screen.ReferenceSize.Y);
        var pill = tile.Children.OfType<ProgressBar>().Single();
        var label = pill.Label;
        Assert.True(screen.Contains(pill.ScreenBounds.Min) && screen.Contains(pill.ScreenBounds.Max),
            $"the pill {pill.ScreenBounds} leaves the screen {screen}");
        Assert.False(label.IsOverflowing, $"'{label.Text}' overflows");
        // TextBounds is in the label's own space and has to be converted before it can be compared
        // with the pill's screen rectangle. Two opposite corners inside mean the whole text is
        // inside.
        Assert.True(pill.ScreenBounds.Contains(label.LocalToScreen(label.TextBounds).Min)
            && pill.ScreenBounds.Contains(label.LocalToScreen(label.TextBounds).Max), $"'{label.Text}' leaves its pill");
        var pixels = label.Style.Size * label.ShownScale * pixelsPerUnit;
        Assert.True(pixels >= SmallestPixels, $"'{label.Text}' is drawn {pixels:0.#} px high at {width}x{height}");
        Assert.All(Gui.MainGameplayGuiView.GetAllInChildren<HudButton>(), button =>
            Assert.True(screen.Contains(button.ScreenBounds.Min) && screen.Contains(button.ScreenBounds.Max), $"{button.Path} leaves the screen"));
    }

    [Fact]
    public void AStaffCardOffersTheFlightToATrainingBuildingOnlyInTheTownWhereItStands()
    {
        using var game = AtTheFair(1280, 720);
        OpenAStaffCard(game);
        // OpenAStaffCard has already brought up the stats if they were folded away, so a missing
        // Train button means that it is not offered, not that it is hidden behind another view.
        Assert.DoesNotContain(Enum.GetValues<StatsNames>(), stat => game.Screen.Has($"{stat}/Train"));

        game.Tap("CitizenViewPanel/Close");
        game.SailHome();
        game.Wait(1);
        OpenAStaffCard(game);
        game.Tap("Strength/Train");
        game.Wait(2);
        Assert.False(Gui.IsPanelOnScreen(SettingsGui.CitizenViewPanel));
        var gym = SettingsBuildings.Current.BuildingsData
            .Find(building => building.BuildingType == BuildingType.Training && building.TrainingStats == StatsNames.Strength);
        Assert.True(Gui.IsPanelOnScreen(SettingsGui.BuildingTrainingsInfoAndUpgrades));
        Assert.True(game.Screen.Shows(SettingsBuildings.Current.GetBuildingTitle(gym!.BuildingId)));
    }

    [Fact]
    public void TheFairsFewStrainsStandInTheMiddleOfTheDemandWell()
    {
        using var game = AtTheFair(1024, 768);
        game.Tap("Demand");
        var bars = Gui.GetPanelOnScreen(SettingsGui.PanelDemand)!.GetAllInChildren<PanelDemandWeedView>().Where(bar => bar.IsActiveInHierarchy).ToList();
        var well = bars[0].GetInParents<ScrollView>()!.ScreenBounds;
        // Measures the free space from the well's left edge to the leftmost strain and from the
        // rightmost strain to the right edge. Gaps that differ by less than 1 count as centred,
        // and a left gap of 0 or less would mean the strains fill or leave the well.
        var (left, right) = (bars.Min(bar => bar.ScreenBounds.Left) - well.Left, well.Right - bars.Max(bar => bar.ScreenBounds.Right));
        Assert.True(left > 0 && Math.Abs(left - right) < 1, $"{bars.Count} strains leave {left:0} px on the left and {right:0} px on the right");
    }

    /// <summary>
    /// The fair's warehouse answers the taps that follow its opening at once, a frame apart; only the second half of the double
    /// click that opened it, landing where the first half did, presses nothing there (its backdrop, which would close it).
    /// </summary>
    [Fact]
    public void TheFairsWarehouseAnswersAtOnceSaveTheSecondHalfOfTheDoubleClickThatOpenedIt()
    {
        using var game = AtTheFair(1280, 720);
        // The position is looked up once, so both clicks land on the same point even though the
        // panel has opened over it in between.
        var opener = game.Reach("GuiController/Hud/Warehouse");
        game.Click(opener);
        game.Click(opener);
        game.Wait(1);
        Assert.True(Gui.IsPanelOnScreen(SettingsGui.PanelItemsStorageAllView));

        game.Tap("PanelItemsStorageAllView/Widget/Close");
        game.Wait(1);
        // This time a single click opens the warehouse and no wait follows, so the tab clicks are
        // the very next input it gets.
        game.Click(opener);
        foreach (var tab in (string[])["TabWeed", "TabProducts"])
        {
            game.Click(game.Screen.Find(tab).ScreenPosition);
            Assert.True(((KitButton)game.Screen.Find(tab)).IsChosen, $"{tab} was not chosen");
        }
    }

    private static void OpenAStaffCard(GameDriver game)
    {
        game.Tap(ScreenReader.AddressOf(game.Screen.Pressables.First(node => ScreenReader.AddressOf(node).StartsWith("CitizensController/",
            StringComparison.Ordinal))));
        game.Wait(1);
        // The card can open with its stats folded away, and the button is pressed only when it is
        // offered.
        if (game.Screen.CanPress("ShowStats"))
        {
            game.Tap("ShowStats");
        }

        Assert.True(Gui.IsPanelOnScreen(SettingsGui.CitizenViewPanel));
    }

    /// <summary>A tile of the HUD that shows must draw something on it: a picture that exists, or a figure.</summary>
    private static void AssertEveryTileHasAPicture(GameDriver game)
    {
        var art = game.World.Assets.Art;
        // A tile is recognised by its background picture, and fully transparent ones are skipped.
        // The check that some were found matters because Assert.All passes on an empty list.
        var tiles = Gui.MainGameplayGuiView.Descendants().OfType<Widget>()
            .Where(widget => widget.Background?.Path == "kit/hud-tile" && widget.Alpha > 0).ToList();
        Assert.NotEmpty(tiles);
        // A RigView counts by being there. An Image counts only if its sprite exists among the
        // art, it is not a silhouette and nothing between it and the tile is transparent.
        Assert.All(tiles, tile => Assert.True(
            tile.Descendants().Any(node => node is RigView || node is Image { Sprite: { } sprite, IsSilhouette: false }
                && art.Exists(sprite) && IsSeen(node, tile)),
            $"{tile.Path} is a blank tile"));
    }

    private static bool IsSeen(Node node, Widget tile)
    {
        // Climbs from the picture to just below the tile, since one transparent parent hides
        // everything under it. The tile's own alpha was already checked by the caller.
        for (var at = node; at is not null && at != tile; at = at.Parent)
        {
            if (at.Alpha <= 0)
            {
                return false;
            }
        }

        return true;
    }
}
