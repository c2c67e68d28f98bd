namespace Leafport.Game.Quests;

/// <summary>The button that unfolds the town's quest givers, with a badge for the best news among them.</summary>
public sealed class NpcQuestsMenuList : Widget, IFrame, IFoldOut
{
    private const int LastLevelWithArrows = 3;

    /// <summary>How far below the button the list opens near the top of the screen, so that the arrows over its faces stay clear of the counters there.</summary>
    private const float ListDrop = 90;

    /// <summary>How far past the button the catcher of presses beside the open list reaches: beyond every edge of any screen.</summary>
    private const float ClickAwayReach = -6000;

    /// <summary>The button's face while the list is open, so that it reads as the switch that folds the list away again.</summary>
    private static readonly Sprite OpenTile = new Sprite("kit/hud-tile").With("main", "yellow");
    private static readonly Sprite ClosedTile = "kit/hud-tile";

    // The badge's disc, like the "!" of the other buttons: green for a quest to start, gold for one to collect, grey for none yet.
    private static readonly Sprite StartDisc = new Sprite("kit/round-button").In(Accent.Green);
    private static readonly Sprite CollectDisc = new Sprite("kit/round-button").In(Accent.Yellow);
    private static readonly Sprite LockedDisc = new Sprite("kit/round-button").In(Accent.Gray);

    private readonly HudButton _button;
    private readonly Flow _allNpcView;
    private readonly Button _clickAway;
    private readonly Image _badge;
    private readonly Widget _badgeDisc;
    private readonly Image _arrow;

    /// <param name="isBelowCounters">It stands just under the counters along the top, which its list must leave alone.</param>
    public NpcQuestsMenuList(bool isBelowCounters = false) : base("QuestGivers")
    {
        _button = Add(new HudButton("Quests", "icons/quests").OnAllowedClick(() => ChangeView(isForceClose: false)));
        _badge = _button.AddPictureBadge(out _badgeDisc);
        _arrow = Add(Pointer());
        // As a pop-up does on a desktop, a press beside the open list folds it away and goes no further, into the map under it.
        _clickAway = Add(new Button("ClickAway").Covering(ClickAwayReach).Hidden().Set(away => away.Clicked += HideList));
        _allNpcView = Add(Row().Spaced(12).On("kit/bubble").Padded(new Insets(26, 22, 26, 30)).Blocking().Hidden()
            .Straddling(Anchors.Left, -36, isBelowCounters ? -ListDrop : 0).Set(list => list.Pivot = Anchors.Right));
        // The list's tail points back at the button that opened it.
        _allNpcView.Add(new Image("kit/bubble-tail").Rotated(90).Straddling(Anchors.Right, 14, isBelowCounters ? ListDrop : 0));
    }

    /// <summary>New players get arrows, except while the tutorial points at something itself.</summary>
    internal static bool AreArrowsWanted =>
        SettingsPlayer.Current.GetPlayerLevel() <= LastLevelWithArrows && !GuiController.Current.IsPanelOnScreen(SettingsGui.PanelTutorial);

    /// <summary>The disc under a giver's news, as on the button; none for a mark that is not news.</summary>
    internal static Sprite? DiscOf(Sprite? mark) =>
        mark == NpcQuestsCitizenBehavior.CanStartMark ? StartDisc : mark == NpcQuestsCitizenBehavior.ReadyMark ? CollectDisc : null;

    public void ChangeView(bool isForceClose)
    {
        _allNpcView.IsActive = _clickAway.IsActive = !isForceClose && !_allNpcView.IsActive;
        _button.Background = _allNpcView.IsActive ? OpenTile : ClosedTile;
        _arrow.IsActive = false;
        InitNpcList();
        UpdateProgressNotificationView(false);
    }

    public void HideList() => ChangeView(isForceClose: true);

    public bool IsOpen => _allNpcView.IsActive;

    void IFoldOut.Fold() => HideList();

    public void UpdateProgressNotificationView(bool isAttemptToShowArrow)
    {
        var givers = NpcQuestsController.instance?.GetListOfNPCs() ?? [];
        var canStart = givers.Any(giver => giver.IsAvailableToStartQuest);
        (_badge.Sprite, _badgeDisc.Background) = !SettingsNpcQuests.Current.IsAnyNpcAvailable() ? (NpcQuestsCitizenBehavior.LockedMark, LockedDisc)
            : givers.Any(giver => giver.NpcProgressStatus == NpcProgressStatusType.ReadyToCollect) ? (NpcQuestsCitizenBehavior.ReadyMark, CollectDisc)
            : canStart ? (NpcQuestsCitizenBehavior.CanStartMark, StartDisc)
            : (null, StartDisc);
        _badgeDisc.IsActive = _badge.Sprite is not null && !_allNpcView.IsActive;
        _arrow.IsActive = (_arrow.IsActive || isAttemptToShowArrow) && canStart && !_allNpcView.IsActive && AreArrowsWanted;
    }

    public void OnFrame()
    {
        if (_allNpcView.IsActive && CameraRig.Current.IsPanning)
        {
            HideList();
        }
    }

    internal static Image Pointer() => Icon("icons/arrow-down", 72).Straddling(Anchors.Top, 0, 34).Hidden()
        .Set(arrow => arrow.TweenAnchoredPosition(new Vector2(0, 56), 0.45f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever));

    protected override void OnEnabled() => UpdateProgressNotificationView(false);

    private void InitNpcList()
    {
        if (!_allNpcView.Children.OfType<NpcQuestsMenuListAvatarView>().Any())
        {
            // Hung from the top, so that a name of one line beside names of two does not set its face lower.
            _allNpcView.Holding((NpcQuestsController.instance?.GetListOfNPCs() ?? [])
                .OrderBy(giver => giver.CitizenNpcIdType).Select(giver => new NpcQuestsMenuListAvatarView(giver, HideList).Aligned(Anchors.Top)));
        }
    }
}
