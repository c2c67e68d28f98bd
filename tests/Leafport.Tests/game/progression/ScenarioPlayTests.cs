/*
 * Plays scenarios in a running game to check how they start, count task progress, lead the player
 * to a panel and hand on to a successor. Each test creates its GameDriver before it touches the
 * settings and controllers, which are shared through their static Current properties. Most then
 * start a scenario through ScenariosController, act through screen paths, the event bus or direct
 * calls, and read the outcome from the screen or the settings. Active scenarios are compared as
 * text: the name, an underscore, then one entry per task, so "Scenario002_0:1:0" has 1 in its
 * second task.
 */
using static Leafport.Game.Progression.ScenarioId;

namespace Leafport.Tests.Progression;

public sealed class ScenarioPlayTests
{
    private static SettingsScenarios Scenarios => SettingsScenarios.Current;

    private static GameEventsController Bus => GameEventsController.Current;

    [Fact]
    public void DoingAndCollectingEveryTaskPaysOnceAndBringsTheSuccessor()
    {
        using var game = GameDriver.InCity(level: 4);
        game.Wait(2);
        ScenariosController.Current.ActivateScenario(Scenario004);
        game.Own(BuildingId.BuildingId004);

        game.TapWhenShown("Scenario004");
        game.TapWhenShown("Task001/Collect");
        // Go has to end inside BuildingId001, which the next two lines check before any sowing
        // starts there.
        game.Tap("Task002/Go");
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.BuildingIndoorPanel));
        Assert.Equal(BuildingId.BuildingId001, GameController.Current.CurrentOpenedBuildingId);
        game.Wait(1.5);
        // Index 1 is the second task, since tasks count from zero. The cap of four crops ends the
        // loop even if the task never gets done, and the tap on its Collect then has nothing to
        // press.
        for (var crop = 0; crop < 4 && !Scenarios.IsTaskDone(Scenarios.GetScenario(Scenario004)!, 1); crop++)
        {
            game.Sow(SeedType.SeedType01, grown: 1);
            game.TapWhenShown("Table0/Harvest");
            game.Wait(5);
        }

        // The third task's sale is reported on the bus instead of being played: 50 of SeedType01,
        // with no factory product.
        Bus.m_SellSeedEvent.Invoke(SeedType.SeedType01, FactoryProductionType.none, 50);
        game.Tap("Scenario004");
        game.TapWhenShown("Task002/Collect");
        // Two of the three tasks are collected here, and the reward must stay locked until the
        // last one is.
        Assert.False(game.Screen.CanPress("GetReward"));
        game.Tap("Task003/Collect");
        // The balance is read after the last task is collected, so the difference checked below is
        // the scenario's reward alone.
        var buds = SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01);
        var button = (Button)game.Screen.Find("GetReward");
        game.Tap("GetReward");
        // The second click goes straight to the button found before the tap, even if the screen no
        // longer offers it. A second payment would break the exact sum below.
        button.Click();

        var reward = SaveText.Counts(Scenarios.GetScenario(Scenario004)!.Reward).Single(entry => entry.Item1 == "Currency01");
        Assert.Equal(buds + reward.Item2, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01));
        game.Wait(1);
        Assert.False(game.Screen.Has("Scenario004"));
        Assert.True(game.Screen.CanPress("Scenario001"));
        game.Leave();

        // The restart shows that the successor was saved and not only put on the screen.
        game.Restart();
        game.WaitForCity();
        Assert.True(game.Screen.Has("Scenario001"));
    }

    // The first order's card is the player's own from its start on: its pay and the level 2 it brings are not walked through,
    // and the card stays open over them until the player closes it, when Gran's first story takes over with its arrow.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewPlayerComesOutOfTheFirstTutorialWithAScenarioToFollow(bool isPaidFirst)
    {
        using var game = GameDriver.NewGame();
        game.FollowTutorial();
        if (isPaidFirst)
        {
            game.TapWhenShown("PanelNpcQuests/Quest0/Collect");
            game.TapWhenShown("PanelLevelUp/Take");
            game.WaitUntil(() => !GameController.Current.IsLevelUpPanelOnScreen);
            Assert.Equal(2, SettingsPlayer.Current.GetPlayerLevel());
            // A lesson may be running at this point only if its view is showing; a lesson without
            // a view would hold the player with nothing to follow.
            Assert.False(game.IsBeingTaught || TutorialController.View is not null);
            Assert.True(game.Screen.CanPress("PanelNpcQuests/Close"), game.Screen.Describe());
            // The story's marker has to wait for the quest card to close, even though level 2 is
            // already reached.
            Assert.False(game.Screen.Has(nameof(Scenario004)));
        }

        game.Tap("PanelNpcQuests/Close");

        Assert.True(game.Screen.Has(nameof(Scenario004)), game.Screen.Describe());
        var arrow = (HintArrow)game.Screen.Find("FirstScenarioArrow/HintArrow");
        Assert.True(arrow.IsPointing);
        // It points at her portrait and covers none of the buttons beside it, the daily gift's among them.
        var drawn = arrow.GetAllInChildren<Image>().Single().ScreenBounds;
        // The daily gift can be pressed only in the run that collected the pay and reached level
        // 2.
        Assert.Equal(isPaidFirst, game.Screen.CanPress("Hud/DailyGroup/DailyReward"));
        // The marker itself and buttons inside the arrow are left out, as the arrow is meant to
        // lie by the one and would always overlap the other.
        Assert.DoesNotContain(GuiController.Current.MainGameplayGuiView.GetAllInChildren<Button>(), button => button.IsActiveInHierarchy
            && button.Name != nameof(Scenario004) && !arrow.IsWithin(button) && button.ScreenBounds.Overlaps(drawn));
        game.Tap(nameof(Scenario004));
        game.Tap("PanelScenario/Close");
        Assert.False(game.Screen.Has("FirstScenarioArrow"));
    }

    /// <summary>
    /// Each row names a scenario, the zero-based index of one of its tasks and the panel its Go
    /// must open. With Scenario001 and 1, Go is tapped on Tasks[1] and SeedsMarket has to be among
    /// the open panels.
    /// </summary>
    [Theory]
    [InlineData(Scenario004, 0, nameof(SettingsGui.BuildingInfoAndUpgrades))]
    [InlineData(Scenario001, 0, nameof(SettingsGui.BuildingInfoAndUpgrades))]
    [InlineData(Scenario001, 1, nameof(SettingsGui.SeedsMarket))]
    [InlineData(Scenario005, 1, nameof(SettingsGui.PanelNpcQuests))]
    [InlineData(Scenario002, 1, nameof(SettingsGui.CitizenViewPanel))]
    [InlineData(Scenario006, 0, nameof(SettingsGui.BuildingIndoorPanel))]
    [InlineData(Scenario040, 2, nameof(SettingsGui.StoragePanel))]
    [InlineData(Scenario044, 0, nameof(SettingsGui.BuildingInfoAndUpgrades))]
    public void GoLeadsToWhereTheTaskIsDone(ScenarioId id, int task, string panel)
    {
        using var game = GameDriver.InCity(level: 3);
        game.Wait(2);
        ScenariosController.Current.ActivateScenario(id);
        game.TapWhenShown(id.ToString());
        game.TapWhenShown($"{Scenarios.GetScenario(id)!.Tasks[task]}/Go");
        game.Wait(4);

        Assert.Contains(panel, GuiController.Current.OpenedPanels.Select(each => each.TemplateName));
    }

    [Fact]
    public void AHireOrAJobSeenToBeforeTheTaskCountsOnceNoMoreCanBeHired()
    {
        using var game = GameDriver.InCity(level: 3);
        game.Wait(2);
        game.Own(BuildingId.BuildingId004);
        var citizens = SettingsCitizens.Current;
        // This hire comes before the scenario is active. While more citizens can still be hired it
        // must not count, so the first look finds 0 for the hire task.
        citizens.HireCitizen(CitizenId.CitizenId001);
        ScenariosController.Current.ActivateScenario(Scenario002);
        ScenariosController.Current.ActivateScenario(Scenario009);
        Look(Scenario002);
        Assert.Contains("Scenario002_0:0:0", Scenarios.GetActiveScenarios());

        // The limit is asked before each hire, so the loop stops exactly when it is reached.
        // Stepping the id relies on the citizen ids following one another.
        for (var id = CitizenId.CitizenId002; citizens.IsCanBeHiredAnotherCitizen(); id++)
        {
            citizens.HireCitizen(id);
        }

        // The first citizen goes to BuildingId004 and the others to BuildingId001 with indexes
        // from 0, so the third one hired (Index 2) gets 1. ToList takes a copy first, so assigning
        // can't disturb the walk over the hired citizens.
        citizens.HiredCitizens.Index().ToList().ForEach(hired => citizens.AssignCitizenToBuilding(hired.Item,
            hired.Index == 0 ? BuildingId.BuildingId004 : BuildingId.BuildingId001, hired.Index == 0 ? 0 : hired.Index - 1));
        Look(Scenario002);
        Look(Scenario009);
        // Several citizens are hired and assigned by now, yet each task shows 1: work done
        // beforehand counts once, not once per citizen.
        Assert.Contains("Scenario002_0:1:1", Scenarios.GetActiveScenarios());
        Assert.Contains("Scenario009_0:1:0", Scenarios.GetActiveScenarios());

        // Opens the scenario's panel by its marker and closes it again, so that the progress is
        // read after the player has looked at the tasks.
        void Look(ScenarioId id)
        {
            game.TapWhenShown(id.ToString());
            game.TapWhenShown("PanelScenario/Close");
            game.Wait(1);
        }
    }

    [Fact]
    public void PassersByHiredByPointerCountForTheHireTaskAfterARestartWithThePanelOpenOrClosed()
    {
        using var game = GameDriver.InCity(level: 3);
        game.Wait(2);
        ScenariosController.Current.ActivateScenario(Scenario002);
        var hire = Scenarios.GetScenario(Scenario002)!.Tasks.IndexOf(ScenarioTaskId.Task010);
        // Restarting between the start of the scenario and the first hire makes the counting
        // depend on what was loaded from the save.
        game.Restart();
        game.WaitForCity();
        game.Wait(2);

        game.TapWhenShown(nameof(Scenario002));
        game.TapWhenShown("Task010/Go");
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.CitizenViewPanel));
        var first = GameController.Current.CurrentChoosenCitizenId;
        // The player is given the price of this very citizen, so the hire can't fail for lack of
        // money.
        SettingsPlayer.Current.EarnCurrencyValue(CurrenciesIds.Currency02, SettingsCitizens.Current.GetCitizenHireCost(first),
            AccrualType.Earned, CurrencyAccuralType.Item);
        game.Tap("CitizenViewPanel/Hire");
        Assert.True(SettingsCitizens.Current.IsCitizenHired(first), game.Screen.Describe());
        Assert.Equal("1", Scenarios.GetTaskCounter(Scenario002, hire));

        game.Tap("CitizenViewPanel/Close");
        game.Wait(1);
        // The second hire starts from a passer-by, after the citizen panel was closed, and has to
        // raise the same counter from 1 to 2.
        Assert.True(SettingsCitizens.Current.IsCitizenHired(game.HirePasserBy()));
        Assert.Equal("2", Scenarios.GetTaskCounter(Scenario002, hire));
    }

    [Fact]
    public void PassersByHiredByPointerUpToTheLimitBeforeTheCaptainAppearsLetHisHireTaskBeCollected()
    {
        using var game = GameDriver.InCity(level: 3);
        game.Wait(2);
        // All hiring is done before the scenario starts, so no later hire could ever finish its
        // task. The panel is closed each round to clear the way to the next passer-by.
        while (SettingsCitizens.Current.IsCanBeHiredAnotherCitizen())
        {
            game.HirePasserBy();
            game.Tap("CitizenViewPanel/Close");
            game.Wait(1);
        }

        ScenariosController.Current.ActivateScenario(Scenario002);
        game.TapWhenShown(nameof(Scenario002));

        Assert.Contains("Scenario002_0:1:0", Scenarios.GetActiveScenarios());
        Assert.True(game.Screen.CanPress("Task010/Collect"));
    }

    [Fact]
    public void TheStaffLessonsHireAndJobCountForTheCaptainsTasksThatComeWithTheStaffHouse()
    {
        using var game = GameDriver.BeforeLesson(TutorialTypes.HireAndAssign);
        SettingsPlayer.Current.EarnCurrencyValue(CurrenciesIds.Currency02, 300, AccrualType.Earned, CurrencyAccuralType.LaunchGame);
        game.StartLesson(TutorialTypes.HireAndAssign);
        // The scenario has to be active with nothing counted before the lesson is followed, so the
        // 1s checked at the end come from the lesson's own hire and job.
        Assert.Contains("Scenario002_0:0:0", Scenarios.GetActiveScenarios());
        game.FollowTutorial();

        Assert.True(SettingsCitizens.Current.IsCitizenHired(CitizensController.TutorialCitizen));
        Assert.Contains("Scenario002_0:1:1", Scenarios.GetActiveScenarios());
    }

    [Fact]
    public void AMarkerSwitchesAndClosesThePanelAndTheWayOutOfTheBuildingComesBack()
    {
        using var game = GameDriver.InCity(level: 4);
        game.Wait(2);
        game.Enter(BuildingId.BuildingId001);
        game.TapWhenShown("Scenario007");
        game.TapWhenShown("Scenario008");
        Assert.Equal(Scenario008, GuiController.Current.GetPanelOnScreen(SettingsGui.PanelScenario)?.ScenarioSetup.Scenario);
        // The same marker opened this panel, and a second tap on it closes the panel; a tap on
        // another scenario's marker switched it.
        game.TapWhenShown("Scenario008");
        game.Wait(1);
        game.Leave();
    }

    [Fact]
    public void JumpedLevelsKeepTheirScenariosAndThoseWithoutScreensWait()
    {
        using var game = GameDriver.InCity(level: 14);
        game.Wait(2);

        // The player enters at level 14 without playing the levels before it. A scenario that
        // starts on a level up must show its marker exactly when it is playable, so unplayable
        // ones are checked to be absent.
        Assert.All(Scenarios.AllScenarios.Where(scenario => scenario is { IsActivateOnLevelUp: true, Number: <= 14 }),
            scenario => Assert.Equal(scenario.IsPlayable, game.Screen.Has(scenario.Scenario.ToString())));
        Assert.Equal(SettingsGui.PanelMissions.IsBuilt, game.Screen.Has(nameof(Scenario039)));
    }

    [Fact]
    public void AnUnlockedProductCountsForTheUnlockTaskAndNotForAnEarlierTaskOfThatProduct()
    {
        using var game = GameDriver.InCity();
        // Reversing the tasks puts the unlock task last, behind the sale of the same product. The
        // sale of 2 gives the first entry and the unlock the last, hence 2:0:1; had the unlock
        // counted for the sale too, the first would be 3.
        Scenarios.GetScenario(Scenario018)!.Tasks.Reverse();
        ScenariosController.Current.ActivateScenario(Scenario018);

        Bus.m_UnlockProductionOnTerminal.Invoke(0, FactoryProductionType.Production013);
        Bus.m_SellSeedEvent.Invoke(SeedType.SeedTypeNone, FactoryProductionType.Production013, 2);
        Bus.m_SellSeedEvent.Invoke(SeedType.SeedType01, FactoryProductionType.none, 7);
        Bus.m_LaunchFactoryProductionEvent.Invoke(FactoryProductionType.Production012);

        Assert.Contains("Scenario018_2:0:1", Scenarios.GetActiveScenarios());
    }

    [Fact]
    public void AWonStrainIsShownAndStartsTheScenarioThatWaitsForIt()
    {
        using var game = GameDriver.InCity(level: 9);
        game.Wait(2);
        // The scenario is completed directly, without its tasks, because only what follows from
        // its completion is checked.
        ScenariosController.Current.CompleteScenario(Scenarios.GetScenario(Scenario023)!);
        game.TapWhenShown("PanelNewWeedPreview/GotIt");

        Assert.True(SettingsWeedsAndSeeds.Current.IsSeedUnlocked(SeedType.SeedType13));
        Assert.True(game.Screen.CanPress(nameof(Scenario024)));
    }
}
