/*
 * Stages the intro pages, the steps of the tutorial lessons, the comics and the guide. The Level =
 * 0 methods start the game themselves: IntroPage and Reach launch it and wait for the city, while
 * Lesson enters the city just before a given lesson. FollowTutorial then plays on until the wanted
 * step. The comics and the guide need a running game, as they only open a panel in it.
 */
namespace Leafport.Harness;

public static class TutorialShots
{
    [GalleryShot(Level = 0)]
    public static void IntroCity(GameDriver game) => IntroPage(game, 0);

    [GalleryShot(Level = 0)]
    public static void IntroArrival(GameDriver game) => IntroPage(game, 1);

    [GalleryShot(Level = 0)]
    public static void IntroPlan(GameDriver game) => IntroPage(game, 2);

    [GalleryShot(Level = 0)]
    public static void IntroRevealing(GameDriver game)
    {
        game.Launch();
        game.WaitForCity();
        game.Tap("PanelIntro/Skip");
        game.Tap("PanelIntro/Next");
        // A fixed half second, where IntroPage would wait until Next can be pressed, so the page
        // is caught while it is still being revealed.
        game.Wait(0.5);
    }

    [GalleryShot(Level = 0)]
    public static void Welcome(GameDriver game) => Reach(game, TutorialSteps.TutorLGFL01);

    [GalleryShot(Level = 0)]
    public static void Planting(GameDriver game) => Reach(game, TutorialSteps.Tutor11);

    [GalleryShot(Level = 0)]
    public static void Delivering(GameDriver game) => Reach(game, TutorialSteps.TutorLGT01);

    [GalleryShot(Level = 0)]
    public static void Stocking(GameDriver game)
    {
        // The same calls as Lesson but without its closing second, so the picture shows the moment
        // the step is reached.
        game.EnterCityBefore(TutorialTypes.SellingIntoMarket);
        game.StartLesson(TutorialTypes.SellingIntoMarket);
        game.FollowTutorial(until: TutorialSteps.Tutor17b);
    }

    [GalleryShot(Level = 0)]
    public static void NewShop(GameDriver game) => Lesson(game, TutorialTypes.SellingIntoMarket, TutorialSteps.Tutor17a);

    [GalleryShot(Level = 0)]
    public static void FirstCustomers(GameDriver game) => Lesson(game, TutorialTypes.SellingIntoMarket, TutorialSteps.Tutor18a);

    [GalleryShot(Level = 0)]
    public static void FirstSale(GameDriver game) => Lesson(game, TutorialTypes.SellingIntoMarket, TutorialSteps.Tutor18b);

    [GalleryShot(Level = 0)]
    public static void Upgrading(GameDriver game) => Lesson(game, TutorialTypes.BuySecondCultivationTable, TutorialSteps.TutorBSCT02);

    [GalleryShot(Level = 0)]
    public static void FinishingUpgrade(GameDriver game) => Lesson(game, TutorialTypes.BuySecondCultivationTable, TutorialSteps.TutorBSCT04);

    [GalleryShot(Level = 0)]
    public static void Hiring(GameDriver game) => Lesson(game, TutorialTypes.HireAndAssign, TutorialSteps.Tutor19c);

    [GalleryShot]
    public static void ComicCoreLoop(GameDriver game) => Comic(ComicTutorialTypes.CoreGameLoop, 0);

    [GalleryShot]
    public static void ComicBakery(GameDriver game) => Comic(ComicTutorialTypes.BakeryCookingComicTutor, 5);

    [GalleryShot]
    public static void ComicBreeding(GameDriver game) => Comic(ComicTutorialTypes.LabBreedingComicTutor, 5);

    /// <summary>
    /// SetGuideId takes a position in the Guides list, so the guide is looked up by its text id and
    /// still found if the list is reordered. FindIndex gives -1 when no guide has that id.
    /// </summary>
    [GalleryShot]
    public static void Guide(GameDriver game) => GuiController.Current.Open(SettingsGui.PanelGuides)
        .SetGuideId(SettingsComics.Current.Guides.FindIndex(guide => guide.Id == "GuideFactories"));

    /// <summary>
    /// Init takes the number first and the type second, the reverse of the order here.
    /// </summary>
    private static void Comic(ComicTutorialTypes type, int wait) =>
        GuiController.Current.Open(SettingsGui.PanelComicTutor).Init(wait, type);

    private static void IntroPage(GameDriver game, int page)
    {
        game.Launch();
        game.WaitForCity();
        // Turns one page per tap: page 0 needs none, page 2 needs two. The wait after the loop
        // holds until Next can be pressed again, so the last page turned to is ready.
        for (var turned = 0; turned < page; turned++)
        {
            game.Tap("PanelIntro/Next");
        }

        game.WaitUntil(() => game.Screen.CanPress("PanelIntro/Next"));
    }

    private static void Lesson(GameDriver game, TutorialTypes lesson, TutorialSteps step)
    {
        // The order matters: the city must be entered in the state before the lesson, then the
        // lesson started, and only then can its steps be followed. The step should belong to that
        // lesson, since the tutorial is played until it comes up.
        game.EnterCityBefore(lesson);
        game.StartLesson(lesson);
        game.FollowTutorial(until: step);
        game.Wait(1);
    }

    private static void Reach(GameDriver game, TutorialSteps step)
    {
        // Plays from the launch, with no lesson chosen, so the step must be one that the tutorial
        // reaches by itself from there. The last second lets the step's display settle.
        game.Launch();
        game.WaitForCity();
        game.FollowTutorial(until: step);
        game.Wait(1);
    }
}
