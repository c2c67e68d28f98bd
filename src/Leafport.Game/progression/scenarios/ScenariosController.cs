/*
 * Takes each scenario from its start to its reward. The TryActivate methods differ in their test
 * of what is due and pass what they find to ActivateScenario, which turns down whatever may not
 * start, so they can be called again and again. A started scenario has an entry in the save, kept
 * by SettingsScenarios, and a marker in _column; progress goes to the save first and is then
 * redrawn on the marker. CompleteScenario undoes both, pays, and looks for scenarios that follow.
 * After a restart OnFirstFrame builds the markers again from the saved entries.
 */
namespace Leafport.Game.Progression;

/// <summary>Starts scenarios when they are due, keeps a marker for each, and completes them.</summary>
public sealed class ScenariosController : Component, ISingleton
{
    private const int FertilizerForTheLesson = 10;
    private const int SkinsTabChecks = 8;

    private readonly ScenarioColumn _column = new();

    private static SettingsScenarios Settings => SettingsScenarios.Current;

    private static GuiController Gui => GuiController.Current;

    private static int PlayerLevel => SettingsPlayer.Current.GetPlayerLevel();

    /// <summary>Does nothing for one that is completed, active already, or needs a feature that has no screens.</summary>
    public void ActivateScenario(ScenarioId targetScenarioId)
    {
        // Activate stands last because it writes to the save: only a scenario that has passed the
        // other tests gets an entry. Its false for one already running also prevents a second
        // marker, a second gift and a second report.
        if (!Settings.IsScenariosActivated || Settings.GetScenario(targetScenarioId) is not { IsPlayable: true } scenario
            || Settings.IsScenarioCompleted(targetScenarioId) || !Settings.Activate(targetScenarioId))
        {
            return;
        }

        _column.AddMarker(scenario).SetNewScenario();
        if (scenario.IsOpenPanelViewOnActivate)
        {
            PanelScenario.Show(targetScenarioId);
        }

        if (targetScenarioId == ScenarioId.Scenario005)
        {
            SettingsPlayer.Current.EarnCurrencyValue(CurrenciesIds.Currency05, FertilizerForTheLesson, AccrualType.Earned,
                CurrencyAccuralType.ScenarioPrepare);
            Gui.UpdateAllViewCounters();
        }

        AnalyticsController.Current.TrackScenario(targetScenarioId, isLaunched: true, isFinished: false);
    }

    /// <summary>Also catches up on the one-time scenarios of levels that were jumped.</summary>
    public void TryActivateScenariosOnLevelUp() => ActivateAll(scenario => scenario.IsActivateOnLevelUp
        && (scenario.Number == PlayerLevel || (scenario.Type == ScenarioType.NonRepeatable && scenario.Number < PlayerLevel)));

    /// <summary>
    /// False starts scenarios whose required one is in the completed list, which repeatable and
    /// level scenarios never enter. True starts the first level scenario, provided the player has
    /// reached its Number and the level it asks for is no higher than TopLevel: with a TopLevel of
    /// 50, one asking for level 51 stays away.
    /// </summary>
    public void TryActivateScenariosWithIsScenarioComplete(bool isLevelReachScenario)
    {
        if (!isLevelReachScenario)
        {
            ActivateAll(scenario => scenario.IsActivateAfterScenarioComplete && Settings.IsScenarioCompleted(scenario.RequireScenarioId));
        }
        else if (Settings.AllScenarios.Find(scenario => scenario.Type == ScenarioType.LevelReach) is { } ladder
            && PlayerLevel >= ladder.Number && Settings.GetNextLevelScenarioTask() <= SettingsPlayer.Current.TopLevel)
        {
            ActivateScenario(ladder.Scenario);
        }
    }

    public void TryActivateScenariosAfterBuildingBuy() => ActivateAll(scenario =>
        scenario.IsActivateAfterBuildingBuy && SettingsBuildings.Current.IsBuildingWasBuyed(scenario.TargetBuildingId));

    public void TryActivateScenariosOnUnlockNewSeedType() => ActivateAll(scenario =>
        scenario.IsActivateAfterUnlockNewSeedType && SettingsWeedsAndSeeds.Current.IsSeedUnlocked(scenario.TargetSeedType));

    /// <summary>Adds one to a task.</summary>
    public void AddScenarioProgress(ScenarioId targetScenarioId, int taskListId)
    {
        Settings.AddScenarioTaskProgress(targetScenarioId, taskListId, 1);
        UpdateScenarioOnMapView(targetScenarioId);
    }

    public void UpdateScenarioOnMapView(ScenarioId taskScenario) => _column.MarkerOf(taskScenario)?.UpdateResolutionView();

    /// <summary>Reports that the skins tab of a building's panel has opened.</summary>
    public void TryCompleteScenarioType(bool isOpenBuildingSkinsTab)
    {
        if (isOpenBuildingSkinsTab)
        {
            // List.ForEach throws if its list changes on the way, so CountSkinsTab must not add or
            // remove markers.
            _column.Markers.ForEach(marker => marker.Counter.CountSkinsTab());
        }
    }

    /// <summary>Opens the first scenario whose tasks are all done.</summary>
    public void TryShowCompletedScenarios()
    {
        // Markers are searched in the order they were made, so of two finished scenarios the one
        // started earlier opens.
        if (!SceneController.IsInEventCity && _column.Markers.Find(marker => marker.IsScenarioCompleted) is { } ready)
        {
            PanelScenario.Show(ready.Scenario.Scenario);
        }
    }

    /// <summary>Flies the character from that point of the screen back into the marker.</summary>
    public void LaunchHideAnimation(ScenarioId targetScenario, Vector2 targetPosition) =>
        _column.MarkerOf(targetScenario)?.ShowBigAvatarAnimation(targetPosition);

    /// <summary>Switches the building panel to its skins, if it opens within the next few seconds.</summary>
    public IEnumerator<Wait> DelayedActivateCustomizationTab()
    {
        // The first check comes at once and the others half a second apart, so the eighth and last
        // is made after about 3.5 seconds.
        for (var check = 0; check < SkinsTabChecks; check++)
        {
            if (Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades) is { } panel)
            {
                panel.OpenSkinsTab();
                yield break;
            }

            yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>Pays an active scenario's final reward and starts what follows it.</summary>
    public void CompleteScenario(ScenarioSetup scenario)
    {
        // The marker stands for a running scenario: once it is gone, a second call ends here and
        // pays nothing.
        if (_column.MarkerOf(scenario.Scenario) is not { } marker)
        {
            return;
        }

        PlaySound(audio => audio.HappyWinClip);
        // Must come before the search for followers below. It records the scenario as completed,
        // or raises the level asked for by one, and frees the active entry, without which Activate
        // would refuse to start the level scenario again.
        Settings.CompleteScenario(scenario.Scenario);
        AnalyticsController.Current.TrackScenario(scenario.Scenario, isLaunched: false, isFinished: true);
        _column.RemoveMarker(marker);

        var rewards = StaticVariables.GetParsedReward(scenario.Reward);
        StaticVariables.GrandRewardsToPlayer(rewards, CurrencyAccuralType.ScenarioMain);
        Gui.PanelIapPacksAwaliable.UpdatePacksCount();
        Gui.UpdateAllViewCounters();
        TryActivateScenariosWithIsScenarioComplete(false);
        TryActivateScenariosWithIsScenarioComplete(true);
        // Comes after the followers have started, as they may show panels of their own. Only the
        // first seed type among the rewards is shown.
        if (rewards.Find(reward => reward.IsRewardNewSeedType) is { } strain)
        {
            Gui.Open(SettingsGui.PanelLevelUpUnlocksView).ShowSeedTypeUnlock(strain.SeedTypes);
        }
    }

    protected override void OnFirstFrame()
    {
        Gui.PanelScenariosOnMapView.Add(_column);
        if (!Settings.IsScenariosActivated)
        {
            return;
        }

        foreach (var entry in Settings.GetActiveScenarios())
        {
            // An entry such as "Scenario004_3:collected:0" gives "Scenario004" as its first field.
            // Ids without a setup are passed over, and a repeated entry gets no second marker.
            // ActivateScenario can't be used here, since it refuses scenarios that are already
            // active.
            if (Settings.GetScenario(SaveText.Enum<ScenarioId>(SaveText.Field(entry, '_', 0))) is { } scenario
                && _column.MarkerOf(scenario.Scenario) is null)
            {
                _column.AddMarker(scenario);
            }
        }

        TryActivateScenariosWithIsScenarioComplete(true);
    }

    /// <summary>
    /// FindAll finishes its list before the first scenario starts, so nothing started here affects
    /// which others are due.
    /// </summary>
    private void ActivateAll(Predicate<ScenarioSetup> isDue) =>
        Settings.AllScenarios.FindAll(isDue).ForEach(scenario => ActivateScenario(scenario.Scenario));
}
