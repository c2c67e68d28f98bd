namespace Leafport.Game.Progression;

/// <summary>An active scenario in the HUD: its character's portrait, with a pip for each task.</summary>
public sealed class scenarioOnMapView : SquashButton, ILateFrame
{
    public const float MarkerWidth = 132;
    public const float MarkerHeight = 156;

    private const float ArrowSeconds = 2;

    // An arrow stands this far from the marker's middle, as a share of the marker's width or height, pointing at it.
    private const float ArrowReach = 0.8f;

    // What an arrow covers as it bobs: its length and a quarter more, either way.
    private const float ArrowReachArea = 84 * 1.25f;

    private static readonly Sprite Collected = "icons/check", Done = "icons/star", ToDo = "icons/star-empty";

    /// <summary>From the marker's right edge to where the "NEW" tag ends, a little inside the portrait.</summary>
    private const float NewTagInset = (MarkerWidth - HudButton.Side) / 2 + 10;

    /// <summary>As wide as the "NEW" tag may run: a longer word ("NOUVEAU") shrinks to stay on the portrait.</summary>
    private const float NewTagWidth = HudButton.Side - 14;

    private readonly ScenarioColumn _column;
    private readonly List<Image> _tasksResolutionViewList;
    private readonly Flow _tasksHolderView;
    private readonly Label _readyView;
    private readonly bool[] _isStagesCompleted;

    // Points at the first scenario from when the guided lessons hand over to it until the player first opens it.
    private Widget? _firstScenarioArrow;

    public scenarioOnMapView(ScenarioSetup scenario, ScenarioColumn column) : base(scenario.Scenario.ToString())
    {
        (Scenario, _column) = (scenario, column);
        _isStagesCompleted = [.. scenario.Tasks.Select((_, index) => SettingsScenarios.Current.IsTaskDone(scenario, index))];
        _tasksResolutionViewList = [.. scenario.Tasks.Select(_ => Icon(size: 32))];
        this.Sized(MarkerWidth, MarkerHeight).Holding(
            Stack(Icon(scenario.Teller.AvatarIconSprite, 104).At(Anchors.Bottom, 0, 12))
                .On(new Sprite("kit/frame").With("main", scenario.Teller.Hue)).Sized(HudButton.Side).At(Anchors.Top, 0, -6),
            Row(_tasksResolutionViewList).Spaced(0).On("kit/pill").Padded(10, 4).At(Anchors.Bottom, 0, 4).As(out _tasksHolderView),
            OverlaySmall().Set(label => label.KeepsToOneLine = true).At(Anchors.Top).As(out _readyView));
        this.OnAllowedClick(OpenPanel);
        Counter = AddComponent(new ScenarioTaskCounter(scenario, UpdateResolutionView));
        UpdateResolutionView();
        // A task done in play turns its pip at once, drawn ready.
        World.Current.Assets.Art.Prefetch([Collected, Done, ToDo]);
    }

    public ScenarioSetup Scenario { get; }

    public ScenarioTaskCounter Counter { get; }

    /// <summary>Every task is reached or collected.</summary>
    public bool IsScenarioCompleted { get; private set; }

    public void SetNewScenario()
    {
        if (!IsScenarioCompleted)
        {
            // On the portrait's corner, clear of the stars of the marker above, and within the portrait's own width, clear of
            // the buttons of the column beside it.
            _readyView.Tinted(SettingsGui.Current.GoldPremiumColor).Wide(NewTagWidth).At(Anchors.TopRight, -NewTagInset, -2)
                .Set(label => label.Alignment = 1).Text = new Term("Scenarios/New").Text;
            if (Scenario.Scenario == FirstScenario && _firstScenarioArrow is null)
            {
                _firstScenarioArrow = GuiController.Current.MainGameplayGuiView.Add(Stack(new HintArrow()).Straddling(Anchors.Center)
                    .Named("FirstScenarioArrow"));
            }
        }

        _column.BringIntoView(this);
    }

    /// <summary>The one that follows the first lesson.</summary>
    public static ScenarioId FirstScenario => ScenarioId.Scenario004;

    public void OnLateFrame()
    {
        if (_firstScenarioArrow is not null)
        {
            _firstScenarioArrow.IsActive = IsActiveInHierarchy && !GuiController.Current.IsPanelOnScreen(SettingsGui.PanelScenario);
            if (_firstScenarioArrow.IsActive)
            {
                PointAt(_firstScenarioArrow);
            }
        }
    }

    public void UpdateResolutionView()
    {
        var settings = SettingsScenarios.Current;
        foreach (var (index, pip) in _tasksResolutionViewList.Index())
        {
            var (isDone, isCollected) = (settings.IsTaskDone(Scenario, index), settings.IsTaskCollected(Scenario.Scenario, index));
            pip.Sprite = isCollected ? Collected : isDone ? Done : ToDo;
            if (isDone && !isCollected && !_isStagesCompleted[index])
            {
                _column.BringIntoView(this);
                After(0.2f, ShowArrow);
            }

            _isStagesCompleted[index] = isDone;
        }

        IsScenarioCompleted = !_isStagesCompleted.Contains(false);
        if (IsScenarioCompleted)
        {
            _tasksHolderView.IsActive = false;
            _readyView.Tinted(Color.White).Wide(MarkerWidth).At(Anchors.Bottom, 0, 6).Set(label => label.Alignment = 0.5f).Text =
                new Term("Scenarios/Ready").Text;
        }
    }

    public void ShowBigAvatarAnimation(Vector2 targetPosition)
    {
        var portrait = GuiController.Current.CanvasOverlay.Add(Icon(Scenario.Teller.AvatarBigSprite, PanelScenario.FigureSize)
            .Straddling(Anchors.Center));
        portrait.ScreenPosition = targetPosition;
        portrait.TweenScreenPosition(ScreenPosition, 0.7f).SetDelay(0.2f).OnComplete(portrait.Destroy);
        portrait.TweenAlpha(0, 0.3f).SetDelay(0.5f);
        portrait.TweenScale(0.2f, 0.6f).SetDelay(0.2f);
    }

    private void ShowArrow()
    {
        // Outside the column, which would clip it.
        var arrow = GuiController.Current.MainGameplayGuiView.Add(Stack(new HintArrow()).Straddling(Anchors.Center));
        PointAt(arrow);
        arrow.Destroy(ArrowSeconds);
    }

    /// <summary>
    /// Puts the arrow beside the portrait, pointing at it: at its right, or beneath it where a button of the HUD stands at its
    /// right (on a new town the daily gift's column does), so that it hides no other button.
    /// </summary>
    private void PointAt(Widget arrow)
    {
        var beside = ScreenPosition + new Vector2(MarkerWidth * ArrowReach, 0);
        var beneath = ScreenPosition - new Vector2(0, MarkerHeight * ArrowReach);
        var hud = GuiController.Current.MainGameplayGuiView;
        var isBeneath = CoversButton(hud, Rect.Around(beside, new Vector2(ArrowReachArea)), arrow)
            && !CoversButton(hud, Rect.Around(beneath, new Vector2(ArrowReachArea)), arrow);
        (arrow.ScreenPosition, arrow.Rotation) = isBeneath ? (beneath, 180f) : (beside, -90f);
    }

    /// <summary>Whether a button shown in the HUD, other than this marker, lies under that area; a walk without allocations.</summary>
    private bool CoversButton(Node holder, Rect area, Node arrow)
    {
        for (var i = 0; i < holder.Children.Count; i++)
        {
            var child = holder.Children[i];
            if (!child.IsActive || child.Alpha <= 0 || child == this || child == arrow)
            {
                continue;
            }

            if ((child is Button { IsActiveInHierarchy: true } button && button.ScreenBounds.Overlaps(area)) || CoversButton(child, area, arrow))
            {
                return true;
            }
        }

        return false;
    }

    private void OpenPanel()
    {
        if (GuiController.Current.GetPanelOnScreen(SettingsGui.PanelScenario) is { } open && open.ScenarioSetup == Scenario)
        {
            open.Close();
            return;
        }

        if (!IsScenarioCompleted)
        {
            _readyView.Text = "";
        }

        DropFirstScenarioArrow();
        PanelScenario.Show(Scenario.Scenario);
    }

    protected override void OnDestroyed() => DropFirstScenarioArrow();

    private void DropFirstScenarioArrow()
    {
        _firstScenarioArrow?.Destroy();
        _firstScenarioArrow = null;
    }
}
