/*
 * Plays the intro comic, the tutorial comics and the guide through the same buttons a player
 * presses. The intro tests start from a new game and the others from a city. Each test owns its
 * driver and moves time on with Wait, because what a tap does here depends on how long a page has
 * been open.
 */
namespace Leafport.Tests.Progression;

public sealed class ComicTests
{
    [Fact]
    public void TheIntroCanBeHurriedPageByPageAndLeadsToTheFirstTutorial()
    {
        using var game = GameDriver.NewGame();
        foreach (var page in SettingsComics.Current.Intro)
        {
            // Skip only brings up the rest of the page's pictures at once; turning the page takes
            // Next.
            game.Tap("PanelIntro/Skip");
            Assert.All(page, picture => Assert.True(game.Screen.Shows(picture.Caption.Text)));
            game.Tap("PanelIntro/Next");
        }

        Assert.Equal(TutorialSteps.TutorLGFL01, game.TutorialStep);
        Assert.Equal("true", game.GetSave("GameIntroWasShowed"));
    }

    [Fact]
    public void ASecondQuickClickWhereNextStoodDoesNotCutTheNextPageShort()
    {
        using var game = GameDriver.NewGame();
        game.Tap("PanelIntro/Skip");
        // The spot is taken while Next is on screen, so that the second click can land there after
        // the page has turned.
        var next = game.Screen.PointOn(game.Screen.Find("PanelIntro/Next"))!.Value;
        game.Tap("PanelIntro/Next");
        game.TapAt(next);

        // Skip can still be pressed and the last caption is still hidden, so the new page is
        // playing at its own pace.
        Assert.True(game.Screen.CanPress("PanelIntro/Skip"));
        Assert.False(game.Screen.Shows(SettingsComics.Current.Intro[1][^1].Caption.Text));
    }

    [Fact]
    public void AComicStaysUntilItsWaitIsOverAndTheGuideButtonsOneClosesAtOnce()
    {
        using var game = GameDriver.InCity();
        var besideIt = game.World.Screen.Bounds.Min * 0.98f;
        GuiController.Current.Open(SettingsGui.PanelComicTutor).Init(5, ComicTutorialTypes.BakeryCookingComicTutor);
        // The comic has a wait of 5 seconds. After 4 of them a tap beside it does not close it,
        // and the count reads 1s.
        game.Wait(4);
        game.TapAt(besideIt);
        Assert.True(game.Screen.Shows("1s"));
        game.Wait(0.6);
        game.TapAt(besideIt);
        Assert.False(game.Screen.Has("PanelComicTutor"));

        game.Enter(BuildingId.BuildingId001);
        game.Tap("BuildingIndoorPanel/Guide");
        Assert.True(game.Screen.Has("Loop1"));
        game.TapAt(besideIt);
        Assert.False(game.Screen.Has("PanelComicTutor"));
    }

    [Fact]
    public void TheGuideLeafsFromItsLastPageToItsFirstWithNothingMissing()
    {
        using var game = GameDriver.InCity();
        var pages = PanelGuides.OpenPages.Count;
        var guide = GuiController.Current.Open(SettingsGui.PanelGuides);
        guide.SetGuideId(PanelGuides.PolicePage);
        game.Wait(1);
        // A patrol's tap asks for the police page, which is no page while nobody patrols.
        Assert.True(game.Screen.Shows(PoliceStationKind.IsOpen ? $"{pages}/{pages}" : $"1/{pages}"));
        guide.SetGuideId(PanelGuides.OpenPages[^1]);
        game.Wait(1);
        Assert.False(game.Screen.CanPress("PanelGuides/Next"));
        // Stops at page 2, since its tap leads to page 1, where Previous must no longer work.
        // Three pages would check 3/3 and 2/3.
        for (var page = pages; page > 1; page--)
        {
            Assert.True(game.Screen.Shows($"{page}/{pages}"));
            game.Tap("PanelGuides/Previous");
        }

        Assert.False(game.Screen.CanPress("PanelGuides/Previous"));
        Assert.Empty(game.Log.ContentFaults);
    }
}
