/*
 * Shows one task of a scenario as a card, from which the player can go to the task or take its
 * reward. The constructor first credits goals reached earlier, then builds the card and calls
 * UpdateView, which chooses between the go button, the collect button and the check mark.
 * UpdateView runs again on a save and after Collect. Progress isn't kept here: it is read from the
 * settings each time, by scenario and task index.
 */
namespace Leafport.Game.Progression;

/// <summary>One task of the scenario panel: open with a go button, reached with a collect button, or collected.</summary>
public sealed class ScenarioTaskView : Flow
{
    private readonly PanelScenario _panel;
    private readonly int _targetTaskIdInList;
    private readonly ScenarioTaskSetup _taskSetup;
    private readonly List<StaticVariables.RewardSetup> _rewards;
    private readonly ProgressBar _progress = Bar(Accent.Green, 230, 40);
    private readonly KitButton _findButton = Button("Scenarios/Go", Accent.Blue).Small();
    private readonly KitButton _collectButton = Button("Scenarios/Collect").Small();
    private readonly Image _collectedView = Icon("icons/check", 84);
    private readonly Label _rewardText = Strong();

    public ScenarioTaskView(PanelScenario panel, int targetTaskIdInList) : base(Axes.X)
    {
        (_panel, _targetTaskIdInList) = (panel, targetTaskIdInList);
        // The index must lie within the scenario's tasks, or ElementAt throws; the same number
        // also finds the task's saved progress and collected flag.
        _taskSetup = Scenario.TaskSetups.ElementAt(targetTaskIdInList);
        _rewards = StaticVariables.GetParsedReward(_taskSetup.Reward);
        // A rehearsal only looks: the credit waits for the player's own opening.
        while (!panel.IsRehearsal && ScenarioTaskPreFireComplete.TryToPreFireTaskComplete(_taskSetup, Scenario.Scenario, targetTaskIdInList,
            Settings.GetTaskCounter(Scenario.Scenario, targetTaskIdInList)))
        {
            // Each turn credits one step of a goal that was reached earlier.
        }

        var title = WithCount(_taskSetup.LocalizedTitle.Text, Number(Settings.GetTaskProgress(Scenario, targetTaskIdInList).Required));
        this.Named(_taskSetup.TaskId.ToString()).AsCard().Spaced(Theme.Gap).Holding(
            Icon(ScenarioTaskLook.IconOf(_taskSetup), 116),
            Column(Text(Theme.Strong with { Size = 29 }).Wrapping().Showing(title.ToUpperInvariant()).Wide(590).LeftAligned(),
                Row(_progress, _rewardText.Showing(ScenarioTaskLook.RewardText(_rewards)).AtMost(340)).Aligned(Anchors.Left)).Spaced(8),
            Stack(_findButton, _collectButton, _collectedView).Wide(190));
        if (_taskSetup.IsShowHelpArrow)
        {
            _findButton.Add(new HintArrow(60).Straddling(Anchors.Top, 0, 22));
        }

        // Set once, as UpdateView only switches which widget is active: in a level-reach scenario,
        // or for an equip task, the go button still shows while the task is open but can't be
        // used.
        _findButton.IsInteractable = Scenario.Type != ScenarioType.LevelReach && !_taskSetup.IsEquipItem;
        _findButton.OnClick(() => new ScenarioTaskRoute(_taskSetup, Scenario.Scenario, targetTaskIdInList).Go());
        _collectButton.Clicked += Collect;
        UpdateView();
    }

    public bool IsCollectedReward => Settings.IsTaskCollected(Scenario.Scenario, _targetTaskIdInList);

    private static SettingsScenarios Settings => SettingsScenarios.Current;

    /// <summary>
    /// Reads through _panel, so the constructor has to assign that field before its first use of
    /// Scenario.
    /// </summary>
    private ScenarioSetup Scenario => _panel.ScenarioSetup;

    // Staff go on growing and selling behind the panel.
    protected override void OnCreated() => this.RefreshingOnSave(UpdateView);

    private void UpdateView()
    {
        if (_panel.IsClosing)
        {
            return;
        }

        var (value, required) = Settings.GetTaskProgress(Scenario, _targetTaskIdInList);
        // The bar stops at its goal: a value of 7 with 5 required shows as 5 of 5, and the lines
        // below then hide the go button and offer collect until the reward is taken.
        _progress.Show(Math.Min(value, required), required);
        _findButton.IsActive = value < required;
        _collectButton.IsActive = value >= required && !IsCollectedReward;
        _collectedView.IsActive = IsCollectedReward;
    }

    private void Collect()
    {
        if (IsCollectedReward)
        {
            return;
        }

        PlaySound(audio => audio.BonusClickClip);
        // Passes 0 as progress, so this call is only about the collected flag. It comes before the
        // grant, so that a further click stops at the check above instead of paying again.
        Settings.AddScenarioTaskProgress(Scenario.Scenario, _targetTaskIdInList, 0, isCollected: true);
        StaticVariables.GrandRewardsToPlayer(_rewards, CurrencyAccuralType.ScenarioTask);
        _rewards.ForEach(FlyToCounter);
        UpdateView();
        GuiController.Current.UpdateAllViewCounters();
        GuiController.Current.OpenGlobalStorageButtonView.UpdateView();
        _panel.UpdateCompleteView();
        ScenariosController.Current.UpdateScenarioOnMapView(Scenario.Scenario);
    }

    private void FlyToCounter(StaticVariables.RewardSetup reward)
    {
        var gui = GuiController.Current;
        // A reward without a currency flies to the experience icon if it is experience, and
        // otherwise has no target and no icon; a currency not listed here goes to the soft
        // currency counter. The grant is already made, so this decides only the animation.
        var target = reward.CurrenciesIds switch
        {
            CurrenciesIds.CurrencyNone => reward.IsPlayerExp ? gui.ExpIconView : null,
            CurrenciesIds.Currency01 => gui.HardCurrencyIconView,
            CurrenciesIds.Currency03 => gui.CurrentLevelViewController,
            CurrenciesIds.Currency05 => gui.GetNuclearFertilizerFlyPosition(),
            _ => gui.SoftCurrencyIconView,
        };
        if (target is not null)
        {
            DropViewController.Current.CreateFlyingIcon(_rewardText.ScreenPosition, target.ScreenPosition, reward.CountInt,
                reward.IsPlayerExp ? DropViewController.ExpIconType : reward.CurrenciesIds.ToString());
        }
    }
}
