/*
 * Shows one scenario with a row for each task, and hands it to ScenariosController for payment
 * once all rows are collected. Show is the way in: it closes any earlier scenario panel, opens one
 * and fills it through Init. Inside a building, Init closes the indoor panel and notes this in
 * _isNeedToOpenBuildingIndood; whichever way the panel goes, RestoreIndoorPanel brings the indoor
 * one back and clears the note. Close and GetReward both go through Leave, while OnClosed covers a
 * panel closed from elsewhere.
 */
namespace Leafport.Game.Progression;

/// <summary>A scenario in full: who asks, the tasks, and the reward for all of them.</summary>
public sealed class PanelScenario : Panel, IFrame
{
    public const float FigureSize = 430;

    private const int AbovePanelsLayer = 11;

    private readonly List<ScenarioTaskView> _createdTasks = [];
    private Image _avatarBigImage = null!;
    private Label _nameText = null!;
    private Label _speechText = null!;
    private Flow _tasksHolder = null!;
    private scenarioRewardView _rewardView = null!;
    private Label _tasksCompletedCountText = null!;
    private KitButton _getRewardButton = null!;
    private Button _closeButton = null!;
    private bool _isNeedToOpenBuildingIndood;

    public ScenarioSetup ScenarioSetup { get; private set; } = null!;

    public override float OpeningPunch => 0.06f;

    private static GuiController Gui => GuiController.Current;

    /// <summary>Opens it, in place of any other scenario's.</summary>
    public static void Show(ScenarioId targetScenario)
    {
        // Must be read before the close below, after which the answer would be lost. It leaves out
        // the opening punch when one scenario replaces another.
        var isSwitching = Gui.IsPanelOnScreen(SettingsGui.PanelScenario);
        Gui.ClosePanel(SettingsGui.PanelScenario, isForceDestroy: true);
        ((PanelScenario)Gui.ShowPanel(SettingsGui.PanelScenario, isOpenWithPunchScale: !isSwitching)).Init(targetScenario);
    }

    /// <summary>Leads a beginner who has planted only once back into the first grow house.</summary>
    public static void NudgeToSecondPlanting()
    {
        if (AnalyticsController.Current.GetPlantedSeedCount() == 1)
        {
            GameController.Current.GetBuildingOnMap(BuildingId.BuildingId001)?.Interaction.DelayedTapOnNotification(0.7f);
        }
    }

    public void UpdateCompleteView()
    {
        // With two of three rewards taken the text reads "2/3" and the button is hidden; at three
        // of three the button takes the text's place. A scenario without tasks shows the button at
        // once.
        var collected = _createdTasks.Count(row => row.IsCollectedReward);
        _tasksCompletedCountText.Text = $"{collected}/{_createdTasks.Count}";
        _getRewardButton.IsActive = collected == _createdTasks.Count;
        _tasksCompletedCountText.IsActive = !_getRewardButton.IsActive;
    }

    public void Close()
    {
        // Gives the figure's place on screen before the panel is dismissed. GetReward skips this
        // flight, because its marker is about to be removed.
        ScenariosController.Current.LaunchHideAnimation(ScenarioSetup.Scenario, _avatarBigImage.ScreenPosition);
        Leave();
    }

    // The markers stay within reach, to leaf through the scenarios, until something else opens over this panel.
    public void OnFrame()
    {
        // OnClosed sets the layer back to null, and a frame run while closing could raise the
        // markers again.
        if (!IsClosing && !IsRehearsal)
        {
            Gui.PanelScenariosOnMapView.Layer = Gui.OpenedPanels[^1] == this && Gui.PanelInPrivateView is null ? AbovePanelsLayer : null;
        }
    }

    protected override Widget Build() => Dialog(default, out _closeButton, Row(
        Column(Bubble(Body().Wide(370).As(out _speechText)), Icon(size: FigureSize).As(out _avatarBigImage), Heading().As(out _nameText))
            .Spaced(4).Aligned(Anchors.Bottom),
        Column(Column().Spaced(12).As(out _tasksHolder), Well(Row(
            new scenarioRewardView().As(out _rewardView),
            Spacer(),
            Heading().Margined(new Insets(0, 0, 50, 0)).As(out _tasksCompletedCountText),
            Button("Scenarios/GetReward", Accent.Orange, out _getRewardButton)).Stretched(Axes.X)).Padded(24, 10).Stretched(Axes.X)))
        .Spaced(30)).InAccent(Accent.Teal);

    protected override void OnBuilt()
    {
        _closeButton.OnClick(() =>
        {
            // The nudge belongs to the close button alone. ScenarioTaskRoute also calls Close, but
            // decides by itself whether to nudge.
            NudgeToSecondPlanting();
            Close();
        });
        _getRewardButton.Clicked += GetReward;
    }

    // Closed by something else, it must still hand back the way out of the building.
    protected override void OnClosed()
    {
        // If another scenario's panel is on screen by now, the markers' layer and the indoor panel
        // are that one's concern.
        if (!World.Current.Scenes.IsUnloading && !Gui.IsPanelOnScreen(SettingsGui.PanelScenario))
        {
            Gui.PanelScenariosOnMapView.Layer = null;
            RestoreIndoorPanel();
            GameController.Current.ActivateSpecialEvent();
        }
    }

    /// <summary>Shows that scenario; <see cref="Show"/> opens it.</summary>
    internal void Init(ScenarioId targetScenario)
    {
        // First throws for an id that has no setup, so callers must pass a known scenario.
        ScenarioSetup = SettingsScenarios.Current.AllScenarios.First(scenario => scenario.Scenario == targetScenario);
        (DialogFrame.TitleLabel.Term, _speechText.Term) = (ScenarioSetup.Title, ScenarioSetup.Speech);
        _avatarBigImage.Sprite = ScenarioSetup.Teller.AvatarBigSprite;
        _nameText.Text = SettingsCitizens.Current.GetCitizenName(ScenarioSetup.Teller.Citizen);
        // Rows are only ever added, so Init must run once for each panel. SettingsScenarios finds
        // a task and its saved counter by the same index, so reordering a scenario's tasks would
        // give running ones each other's progress.
        _createdTasks.AddRange(ScenarioSetup.Tasks.Select((_, index) => _tasksHolder.Add(new ScenarioTaskView(this, index))));
        _rewardView.Init(StaticVariables.GetParsedReward(ScenarioSetup.Reward));
        UpdateCompleteView();

        // Noted before the indoor panel is closed. Of the two panels closed below, only
        // BuildingIndoorPanel is opened again later.
        _isNeedToOpenBuildingIndood = GameController.Current.IsInsideBuilding && !IsRehearsal;
        if (_isNeedToOpenBuildingIndood)
        {
            Gui.ClosePanel(SettingsGui.BuildingIndoorPanel, isForceDestroy: true);
            Gui.ClosePanel(SettingsGui.CustomerArrival, isForceDestroy: true);
            GameController.Current.CurrentChoosenTable?.Get<CultivationTableController>()?.ChooseTable();
        }
    }

    private void GetReward()
    {
        if (!IsClosing)
        {
            Confetti.Burst(_getRewardButton.ScreenPosition);
            // Leaving comes first because completing can show the next scenario's panel, whose
            // Init hides the indoor panel. Leaving afterwards would bring that panel back while
            // the new scenario is open.
            Leave();
            ScenariosController.Current.CompleteScenario(ScenarioSetup);
        }
    }

    private void Leave()
    {
        Dismiss();
        RestoreIndoorPanel();
    }

    private void RestoreIndoorPanel()
    {
        if (_isNeedToOpenBuildingIndood && GameController.Current.IsInsideBuilding)
        {
            Gui.ShowPanel(SettingsGui.BuildingIndoorPanel, isOpenWithPunchScale: false);
        }

        // Cleared even if the player has left the building meanwhile, so that Leave followed by
        // OnClosed restores the panel at most once.
        _isNeedToOpenBuildingIndood = false;
    }
}
