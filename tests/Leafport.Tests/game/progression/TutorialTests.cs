using static Leafport.Game.Progression.TutorialSteps;
using static Leafport.Game.Progression.TutorialTypes;

namespace Leafport.Tests.Progression;

public sealed class TutorialTests
{
    private static SettingsTutorials Tutorials => SettingsTutorials.Current;

    public static TheoryData<TutorialSteps> OpeningSteps =>
    [
        TutorLGFL01, TutorLGFL02, TutorLGFL03, TutorLGFL04, TutorLGFL05,
        Tutor04b, Tutor05, Tutor11, Tutor13, Tutor14b, Tutor16, Tutor17, TutorLGT01,
    ];

    public static IEnumerable<object[]> LaterSteps
    {
        get
        {
            using var game = new GameDriver();
            TutorialTypes[] lessons = [SellingIntoMarket, BuySecondCultivationTable, HireAndAssign];
            return [.. lessons.SelectMany(lesson => Tutorials.GetSteps(lesson).Select(data => new object[] { lesson, data.Step }))];
        }
    }

    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1024, 768, 65)]
    public void PressingOnlyWhereTheArrowPointsLeadsThroughEveryLesson(int width, int height, int dawdleSeconds)
    {
        using var game = GameDriver.NewGame(width, height);
        var seen = new List<TutorialSteps>();
        void TryOtherThings(TutorialSteps step)
        {
            seen.Add(step);
            AssertTheArrowStandsBesideItsTarget(game, step);
            AssertClearOfTheCardPointedInto(step, isTallScreen: height * 16 > width * 9);
            AssertTheTipKeepsOffTheHud(step, isTallScreen: height * 16 > width * 9);
            AssertTheSkipTabIsTheCardsOwn(step, $"{width}x{height}");
            AssertOtherClicksDoNothing(game);
            game.Wait(step == TutorLGFL05 ? 0 : dawdleSeconds);
        }

        game.FollowTutorial(onStep: TryOtherThings);
        game.Tap("PanelNpcQuests/Quest0/Skip");
        game.ClosePopUps();
        Assert.Equal(2, SettingsPlayer.Current.GetPlayerLevel());

        game.StartLesson(SellingIntoMarket);
        game.FollowTutorial(onStep: TryOtherThings);
        game.Leave();
        game.StartLesson(BuySecondCultivationTable);
        game.FollowTutorial(onStep: TryOtherThings);
        game.ClosePopUps();
        Assert.True(game.Screen.CanPress("Table1/Plant"));
        game.Leave();

        var player = SettingsPlayer.Current;
        player.SetPlayerExp(player.PlayerLevelExpAndRewardTable[3].Exp);
        player.EarnCurrencyValue(CurrenciesIds.Currency02, 300, AccrualType.Earned, CurrencyAccuralType.LaunchGame);
        game.StartLesson(HireAndAssign);
        game.FollowTutorial(onStep: TryOtherThings);

        Assert.Equal(Tutorials.AllTutorialsSetup.SelectMany(setup => setup.TutorialData).Select(data => data.Step), seen);
        Assert.DoesNotContain(Enum.GetValues<TutorialTypes>(), Tutorials.IsTutorialSkipped);
        Assert.Equal(BuildingId.BuildingId061, SettingsCitizens.Current.GetCitizenWorkBuildingId(CitizensController.TutorialCitizen));
        Assert.Empty(game.Log.ContentFaults);
    }

    // Each language's words make the tips a size of their own; none of them comes to stand over the top bar on either screen.
    [Theory]
    [MemberData(nameof(Ui.LanguageFitTests.Languages), MemberType = typeof(Ui.LanguageFitTests))]
    public void EveryLanguagesTipsKeepOffTheTopBar(string language)
    {
        string[] pages = ["Planting", "Delivering", "Stocking", "NewShop", "FirstCustomers", "FirstSale", "Upgrading", "FinishingUpgrade", "Hiring"];
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1280, 800) })
        {
            foreach (var page in pages)
            {
                using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
                GalleryPage.All.Single(shot => shot.Name == $"Tutorial-{page}").Show(game, width, height);
                AssertTheTipKeepsOffTheHud(TutorialController.View!.CurrentTutorialStep, isTallScreen: height * 16 > width * 9);
                AssertTheSkipTabIsTheCardsOwn(TutorialController.View.CurrentTutorialStep, $"{language} at {width}x{height}");
                if (page is "Planting" or "Delivering" or "Stocking")
                {
                    AssertTheTitleIsDrawnAtItsFullSize($"{language} at {width}x{height}");
                }

                if (page == "Stocking")
                {
                    AssertTheShelfIsSeenWhole(language, width, height);
                }

                if (page == "Delivering")
                {
                    AssertTheGiverIsSeenWhole(language, width, height);
                }
            }
        }
    }

    // A tip's title shares its line with the skip tab and shrinks only where it would not fit beside the tab shown: a short
    // tab leaves it the room a long one takes, and the card widens for it as for the long one.
    [Theory]
    [InlineData("en", "Stocking")]
    [InlineData("en", "Planting")]
    [InlineData("fr", "Stocking")]
    [InlineData("nl", "Planting")]
    [InlineData("pt", "Planting")]
    public void ATipsTitleBesideAShortSkipTabIsDrawnAtItsFullSize(string language, string page)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(shot => shot.Name == $"Tutorial-{page}").Show(game, 1024, 768);
        AssertTheTitleIsDrawnAtItsFullSize(language);
        AssertTheSkipTabIsTheCardsOwn(TutorialController.View!.CurrentTutorialStep, language);
    }

    // A title too long for the line beside the skip tab takes a second line rather than shrink, and the card grows for it.
    private static void AssertTheTitleIsDrawnAtItsFullSize(string where)
    {
        var step = TutorialController.View!.CurrentTutorialStep;
        var words = Tutorials.AllTutorialsSetup.SelectMany(setup => setup.TutorialData).Single(data => data.Step == step).LocalizedTitle.Text;
        var title = TutorialController.View.Find("TutorialDialogue")!.GetAllInChildren<Label>().Single(label => label.Text == words);
        Assert.True(title.ShownScale == 1 && !title.IsOverflowing,
            $"In {where} at {step} \"{words}\" is drawn at {title.ShownScale:0.00} of its size in {title.Lines.Count} lines.");
    }

    // The places the goods are dragged into, and what each holds, lie in sight beside the tip, however tall the screen, and so
    // do the tabs, the hint under the shelf and the sellers' places, locked ones and all.
    private static void AssertTheShelfIsSeenWhole(string language, int width, int height)
    {
        var panel = GuiController.Current.OpenedPanels.OfType<PanelItemsStorage>().Single();
        var words = TutorialController.View!.WordsArea!.Value;
        var covered = panel.ShelfPlaces.Where(place => words.Overlaps(place.ScreenBounds)).Select(place => place.ShelfPlace);
        Assert.True(!covered.Any(), $"In {language} at {width}x{height} Gran's tip at {words} covers shelf places {string.Join(", ", covered)}.");
        var sellers = panel.GetAllInChildren<BuildingSlotRow>().Single().ScreenBounds;
        Assert.False(words.Overlaps(sellers), $"In {language} at {width}x{height} Gran's tip at {words} covers the sellers' places at {sellers}.");
        var tabs = ((Widget)panel.GetAllInChildren<TabBar>().Single().Parent!).ScreenBounds;
        Assert.False(words.Overlaps(tabs), $"In {language} at {width}x{height} Gran's tip at {words} covers the tabs and the hint at {tabs}.");
    }

    // His head and shoulders are the upper half of the standing figure. The tip, about the pay and the experience, stands just
    // under the level with its arrow up at it, on the flat screen too, where his greeting is under his picture and both stand
    // low enough on the card to leave the tip room above the picture's frame.
    private static void AssertTheGiverIsSeenWhole(string language, int width, int height)
    {
        var giver = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelNpcQuests)!.GetAllInChildren<CitizenAvatarView>().Single().ScreenBounds;
        var (head, words) = (giver with { Bottom = giver.Center.Y, Height = giver.Height / 2 }, TutorialController.View!.WordsArea!.Value);
        Assert.False(words.Overlaps(head), $"In {language} at {width}x{height} Gran's tip at {words} stands over the giver's face at {head}.");
        var picture = ((Widget)GuiController.Current.GetPanelOnScreen(SettingsGui.PanelNpcQuests)!.GetAllInChildren<CitizenAvatarView>().Single().Parent!).ScreenBounds;
        Assert.False(words.Overlaps(picture), $"In {language} at {width}x{height} Gran's tip at {words} stands over the giver's picture at {picture}.");
        Assert.True(TutorialController.View.Find("TipAbout") is Widget { IsActiveInHierarchy: true },
            $"In {language} at {width}x{height} Gran's tip at {words} stands away from the level, with no arrow up at it.");
    }

    [Fact]
    public void GranSpeaksOnlyOnceTheFirstHarvestIsCelebrated()
    {
        using var game = GameDriver.NewGame();
        game.FollowTutorial(until: Tutor14b);
        game.Wait(1);
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelBusinessIsGrowing));
        Assert.False(game.Screen.Has("TutorialDialogue"));

        game.Tap("PanelBusinessIsGrowing/GotIt");
        game.WaitUntil(() => game.Screen.Has("TutorialDialogue"));
    }

    [Fact]
    public void TheFirstSalesCustomersWaitOutTheLessonAndThenGetTheirWholeWait()
    {
        using var game = GameDriver.NewGame();
        game.FollowTutorial();
        game.Tap("PanelNpcQuests/Quest0/Skip");
        game.ClosePopUps();
        game.StartLesson(SellingIntoMarket);

        // Each step is read slowly, for longer than a customer waits once the player is free.
        var wait = SettingsCitizens.Current.CitizenWaitPlayerDeal;
        game.FollowTutorial(onStep: step => game.Wait(2 * wait));
        var market = MarketHouseController.Opened!;
        var next = market.CitizenIdOnDeal;
        Assert.NotEqual(CitizenId.CitizenIdNone, next);

        game.Wait(wait - 2);
        Assert.Equal(next, market.CitizenIdOnDeal);
    }

    [Fact]
    public void TheFirstShopIsCelebratedToTheEndBeforeTheCameraGoesInside()
    {
        using var game = GameDriver.BeforeLesson(TutorialTypes.SellingIntoMarket);
        game.OpenBuildingPanel(BuildingId.BuildingId004);
        game.Tap("BuildingInfoAndUpgrades/Pay");
        game.WaitUntil(() => game.Screen.CanPress("PanelBusinessIsGrowing/GotIt"));
        game.Wait(5);
        Assert.False(game.Building(BuildingId.BuildingId004).Interaction.IsZoomed);

        game.Tap("PanelBusinessIsGrowing/GotIt");
        game.WaitUntil(() => game.Building(BuildingId.BuildingId004).Interaction.IsZoomed);
    }

    [Theory]
    [MemberData(nameof(OpeningSteps))]
    public void AGameKilledInTheOpeningStartsOverUntilTheShedHasBeenLeft(TutorialSteps step)
    {
        using var game = GameDriver.NewGame();
        game.FollowTutorial(until: step);
        Assert.Equal(step, game.TutorialStep);
        game.Wait(1);
        game.Kill();
        game.Restart();
        game.WaitForCity();

        Assert.Equal(step is not (Tutor17 or TutorLGT01), game.Screen.Has("PanelIntro"));
        game.FollowTutorial();
        Assert.True(Tutorials.IsTutorialTypeCompleted(LaunchGameTutorial));
        Assert.NotEqual(0, SettingsStorageAndWarehouse.Current.GetWarehouseFullness());
        AssertFree(game);
    }

    [Theory]
    [MemberData(nameof(LaterSteps))]
    public void ALessonBrokenOffByQuittingNeverHoldsThePlayer(TutorialTypes lesson, TutorialSteps step)
    {
        using var game = GameDriver.BeforeLesson(lesson);
        game.StartLesson(lesson);
        game.FollowTutorial(until: step);
        Assert.Equal(step, game.TutorialStep);
        game.Restart();
        game.WaitForCity();
        AssertFree(game);

        game.Enter(GameDriver.PlaceOf(lesson));
        game.FollowTutorial();
        game.ClosePopUps();
        game.Leave();
        AssertFree(game);
    }

    [Theory]
    [InlineData(TutorLGFL01, null)]
    [InlineData(TutorLGFL02, "MansionView/Backdrop MansionView/Exit")]
    [InlineData(Tutor11, "BuildingIndoorPanel/Exit")]
    public void SkippingAsksFirstAndGivesTheTownBack(TutorialSteps step, string? wayOut)
    {
        using var game = GameDriver.NewGame();
        game.FollowTutorial(until: step);
        var lesson = TutorialController.Current.GetActiveTutorialType();
        game.Tap("SkipTutorial");
        game.Tap("ConfirmationPanel/No");
        Assert.Equal(step, game.TutorialStep);

        game.Tap("SkipTutorial");
        game.Tap("ConfirmationPanel/Yes");
        Array.ForEach(wayOut?.Split() ?? [], game.Tap);
        Assert.True(Tutorials.IsTutorialSkipped(lesson) && Tutorials.IsTutorialTypeCompleted(lesson));
        AssertFree(game);
    }

    [Fact]
    public void SkippingInsideAShedThePlayerWalkedIntoGivesTheTownBackOnLeaving()
    {
        using var game = GameDriver.NewGame();
        game.FollowTutorial(until: TutorLGFL05);
        game.DoubleTap($"{BuildingId.BuildingId001}/Outdoor");
        game.WaitUntil(() => CameraMoveAndScaleController.Current.IsZoomedIn && !CameraMoveAndScaleController.Current.IsZoomInInProgress, 5);
        game.Tap("SkipTutorial");
        game.Tap("ConfirmationPanel/Yes");
        game.Tap("BuildingIndoorPanel/Exit");
        AssertFree(game);
    }

    [Fact]
    public void StrayReportsLeaveTheShowingStepAloneAndALostStepFreesThePlayer()
    {
        using var game = GameDriver.NewGame();
        game.FollowTutorial(until: Tutor05);
        var tutorial = TutorialController.Current;
        tutorial.CheckTutorials(Tutor18a);
        tutorial.CheckTutorials(Tutor04b);
        tutorial.CheckTutorials(Tutor16, SellingIntoMarket);
        game.Wait(2);
        Assert.Equal(Tutor05, game.TutorialStep);
        Assert.Equal([InteractKeys.InteractPot, InteractKeys.InteractPlantButton],
            Enum.GetValues<InteractKeys>().Where(tutorial.IsCanInteract));

        TutorialController.View?.Dismiss();
        game.Wait(4);
        game.Leave();
        AssertFree(game);
    }

    [Fact]
    public void ADoubleClickOnLeaveDoesNotHideTheQuestGiverBehindTheMap()
    {
        using var game = GameDriver.NewGame();
        game.FollowTutorial(until: Tutor16);
        game.DoubleTap("BuildingIndoorPanel/Exit");
        game.FollowTutorial();

        Assert.True(Tutorials.IsTutorialStepWasCompleted(TutorLGT01) && !Tutorials.IsTutorialSkipped(LaunchGameTutorial));
    }

    /// <summary>
    /// The skip tab stands inside Gran's card, clear of its frame, whether she speaks in person or in a tip: on the frame it
    /// would lie across the edge of the card beneath as well, and read as a tag of that card. Her card is the first thing
    /// drawn under the tab.
    /// </summary>
    private static void AssertTheSkipTabIsTheCardsOwn(TutorialSteps step, string where)
    {
        if (TutorialController.View?.Find("SkipTutorial") is not Widget { IsActiveInHierarchy: true } skip)
        {
            return;
        }

        var drawn = skip.Parent;
        while (drawn is not (Widget { Background: not null } or null))
        {
            drawn = drawn.Parent;
        }

        var (tab, card) = (skip.ScreenBounds, ((Widget)drawn!).ScreenBounds);
        var inside = card.Inflated(-8);
        Assert.True(inside.Contains(tab.Min) && inside.Contains(tab.Max), $"At {step} in {where} the skip tab at {tab} is not inside Gran's card at {card}.");
    }

    private static void AssertTheArrowStandsBesideItsTarget(GameDriver game, TutorialSteps step)
    {
        if (TutorialController.View?.Arrow is not { PointerArea: { } arrow, TargetArea: { } target })
        {
            return;
        }

        Assert.False(arrow.Overlaps(target), $"At {step} the arrow at {arrow} covers its target at {target}.");
        // The picture's square has room around the arrow itself, which may brush the words beside it.
        var (panel, drawn) = (GuiController.Current.OpenedPanels.LastOrDefault(panel => panel is not TutorialView), arrow.Inflated(-arrow.Width / 6));
        var hidden = game.Screen.Labels.Where(label => panel is not null && label.IsWithin(panel)
                && label.LocalToScreen(label.TextBounds) is var words && !words.Overlaps(target) && drawn.Overlaps(words)
                && drawn.Intersection(words) is var both && both.Width * both.Height > 0.05f * drawn.Width * drawn.Height)
            .Select(label => label.Text);
        Assert.True(!hidden.Any(), $"At {step} the arrow hides {string.Join(", ", hidden)}.");
        var screen = game.World.Screen.Bounds;
        Assert.True(screen.Contains(arrow.Min) && screen.Contains(arrow.Max), $"At {step} the arrow at {arrow} leaves the screen.");
    }

    /// <summary>
    /// Where the screen has room, neither Gran's tip nor the arrow sits on the frame of the card the arrow points into. On the
    /// flat screen the stock grid's tip has nowhere but the card clear of the bar, and the tip about the level stands under the
    /// bar on either.
    /// </summary>
    private static void AssertClearOfTheCardPointedInto(TutorialSteps step, bool isTallScreen)
    {
        if (step is not (Tutor11 or TutorLGT01 or Tutor17b or Tutor18a or Tutor18b or Tutor19c)
            || TutorialController.View is not { Arrow: { TargetCardArea: { } card } pointer, WordsArea: { } words })
        {
            return;
        }

        var mayCover = step == TutorLGT01 || (step == Tutor17b && !isTallScreen);

        var frame = card.Inflated(-4);
        Assert.False(!mayCover && words.Overlaps(frame), $"At {step} Gran's tip at {words} lies on the card at {card}.");
        // The ribbon would give way to the tip, and the card would lose its title.
        var ribbon = GuiController.Current.OpenedPanels.LastOrDefault(panel => panel is not TutorialView)?.CardFrame?.Ribbon;
        Assert.False(ribbon is { IsActiveInHierarchy: true } && words.Overlaps(ribbon.ScreenBounds.Inflated(-12)),
            $"At {step} Gran's tip at {words} lies on the title ribbon.");
        // The hand that drags goods has no side of its own to stand on.
        if (pointer.PointerArea is { } arrow && arrow.Inflated(-arrow.Width / 6) is var drawn)
        {
            Assert.True(frame.Contains(drawn.Min) == frame.Contains(drawn.Max) && (frame.Contains(drawn.Min) || !drawn.Overlaps(frame)),
                $"At {step} the arrow at {arrow} lies across the edge of the card at {card}.");
        }
    }

    /// <summary>
    /// On a screen taller than the reference there is room beside the HUD for every tip: none stands over the counters or the
    /// buttons. On the flat one a few have nowhere else by the bottom row, and the buttons there give way to them, but none
    /// stands over the top bar, even one that rises to the top edge above a tall card. None covers what its arrow points at,
    /// and one about the top bar stands under it, its arrow up to what it speaks of.
    /// </summary>
    private static void AssertTheTipKeepsOffTheHud(TutorialSteps step, bool isTallScreen)
    {
        if (TutorialController.View is not { WordsArea: { } words, Arrow: { } arrow } view)
        {
            return;
        }

        var (hud, top) = (new List<Rect>(), World.Current.Screen.Bounds.Top);
        GuiController.Current.AddHudAreas(hud);
        Assert.False(hud.Exists(group => (isTallScreen || group.Top > top - 32) && group.Overlaps(words)),
            $"At {step} Gran's tip at {words} stands over the HUD.");
        Assert.False(arrow.TargetArea is { } target && words.Overlaps(target), $"At {step} Gran's tip at {words} covers {arrow.TargetArea}.");
        Assert.False(arrow.DropTargetArea is { } drop && words.Overlaps(drop), $"At {step} Gran's tip at {words} covers {arrow.DropTargetArea}.");
        var said = new List<Rect>();
        foreach (var panel in GuiController.Current.OpenedPanels)
        {
            panel.AddWordsAreas(said);
        }

        Assert.False(said.Exists(words.Overlaps), $"At {step} Gran's tip at {words} covers the words of a card under it.");
        if (TutorialController.Current.GetActiveTutorialData().Single(data => data.Step == step).TipAbout is { Length: > 0 } about)
        {
            var (spoken, arrowUp) = (((Widget)GuiController.Current.MainGameplayGuiView.Find(about)!).ScreenBounds, (Widget)view.Find("TipAbout")!);
            var pointer = arrowUp.ScreenBounds;
            // Only words that the tip had to go down past hide its arrow, which would point at them.
            Assert.True(arrowUp.IsActiveInHierarchy || said.Exists(area => area.Bottom >= words.Top && area.Top <= spoken.Bottom),
                $"At {step} Gran's tip at {words} has no arrow up at {about}, with nothing between them.");
            Assert.True(!arrowUp.IsActiveInHierarchy || (words.Top <= spoken.Bottom && pointer.Center.X > spoken.Left
                && pointer.Center.X < spoken.Right && pointer.Bottom <= words.Top + 1),
                $"At {step} Gran's tip at {words} and its arrow at {pointer} do not stand under {about} at {spoken}.");
        }
    }

    private static void AssertOtherClicksDoNothing(GameDriver game)
    {
        if (TutorialController.View is not { Arrow.Tip: { } tip } view || GuiController.Current.OpenedPanels[^1] != view)
        {
            return;
        }

        var panels = GuiController.Current.OpenedPanels.ToList();
        foreach (var corner in (Vector2[])[new(0.04f, 0.08f), new(0.96f, 0.08f), new(0.04f, 0.95f), new(0.97f, 0.95f), Anchors.Center])
        {
            if (game.World.Screen.Bounds.PointAt(corner) is var point && Vector2.Distance(point, tip) > 400)
            {
                game.Click(point);
            }
        }

        Assert.Equal(panels, GuiController.Current.OpenedPanels);
    }

    private static void AssertFree(GameDriver game)
    {
        game.ClosePopUps();
        Assert.True(TutorialController.AllowsFreePlay && GuiController.Current.MainGameplayGuiView.IsActive);
        var before = game.World.Camera.Position;
        game.Drag(new Vector2(0, 200), new Vector2(300, 200));
        Assert.NotEqual(before, game.World.Camera.Position);
    }
}
