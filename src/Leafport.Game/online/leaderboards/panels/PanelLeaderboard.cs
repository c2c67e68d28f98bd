using Leafport.Services.Backend;

namespace Leafport.Game.Online;

/// <summary>
/// The player's standing: the first fifty of the rating table (or forty-nine and the player's own place below), the table among
/// their friends, and what the rating is made of. Each opening asks the backend afresh; while it is away, the page says so and
/// the rest still works.
/// </summary>
public sealed class PanelLeaderboard : Panel
{
    public const int LeaderboardTab = 0, FriendsTab = 1, StatisticsTab = 2;

    private const int TopCount = 50;
    private const float ListHeight = 470;

    /// <summary>The list takes the own row's room while the player is among the rows.</summary>
    private const float OwnRowHeight = 110;

    private TabBar _tabs = null!;
    private Widget _leaderBoardPanel = null!;
    private Widget _friendsPanel = null!;
    private Widget _statisticsPanel = null!;
    private Flow _recordsFriendsPanel = null!;
    private ScrollView _recordsFriendsScroll = null!;
    private LeaderBoardRecord _playerFriendsRecord = null!;
    private Widget _noFriendsText = null!;
    private Widget _inviteButton = null!;
    private Widget _header = null!;
    private Widget _rewardsNotificator = null!;
    private (bool Done, bool Failed) _top, _friends;
    private Flow _recordsPanel = null!;
    private ScrollView _recordsScroll = null!;
    private LeaderBoardRecord _playerRecord = null!;
    private Widget _loadingCurtain = null!;
    private Label _curtainText = null!;
    private Label _ratingText = null!;
    private Flow _view = null!;
    private int _rating;

    public IEnumerable<LeaderBoardRecord> Rows => _recordsPanel.Children.OfType<LeaderBoardRecord>();

    public LeaderBoardRecord PlayerRecord => _playerRecord;

    public IEnumerable<LeaderBoardRecord> FriendRows => _recordsFriendsPanel.Children.OfType<LeaderBoardRecord>();

    public bool IsRewardBadgeShown => _rewardsNotificator.IsActive;

    public bool IsLoading => _loadingCurtain.IsActive;

    public int Tab => _tabs.Selected;

    /// <summary>The player's own rows carry their name, marked as theirs.</summary>
    public static string OwnName => new Term("Leaderboard/YouAreHere").Text.Replace("{0}", RichText.Literal(GameController.Current.GetPlayerName()),
        StringComparison.Ordinal);

    public void Init(int tab = LeaderboardTab)
    {
        ShowTab(tab is FriendsTab or StatisticsTab ? tab : LeaderboardTab);
    }

    /// <summary>The badge of the invite button: shown while an invitation's reward waits to be collected.</summary>
    public void UpdateNotificator() => _rewardsNotificator.IsActive = SettingsPlayer.Current.IsLoginRewardIsReadyToCollect();

    public void OpenInviteFriendsPanel()
    {
        PlayClick();
        GuiController.Current.Open(SettingsGui.PanelInviteFriends);
    }

    public void Close()
    {
        var gui = GuiController.Current;
        gui.CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel, SettingsGui.CustomerArrival], true);
        gui.Open(SettingsGui.PanelPlayerProfile);
    }

    protected override Widget Build() =>
        Dialog("Leaderboard/Title", out var close,
            Row(Tabs("Leaderboard/TabTop", "Leaderboard/TabFriends", "Leaderboard/TabStatistics").As(out _tabs), Spacer(),
                Stack(Button("Leaderboard/Invite", Accent.Green).Small().Named("Invite").OnClick(OpenInviteFriendsPanel),
                    Badge(out _).Straddling(Anchors.TopRight).As(out _rewardsNotificator)).As(out _inviteButton),
                Row(Icon("icons/trophy", 60), Strong("Leaderboard/YourRating"), Heading().Named("Rating").As(out _ratingText)).AsCard()
                    .Padded(new Insets(24, 6)))
                .Stretched(Axes.X).As(out _header),
            Stack(
                Column(
                    ScrollList(out _recordsPanel).Sized(1260, ListHeight).As(out _recordsScroll),
                    new LeaderBoardRecord().Named("PlayerRecord").As(out _playerRecord))
                    .Spaced(12).As(out _leaderBoardPanel),
                Column(
                    ScrollList(out _recordsFriendsPanel).Sized(1260, ListHeight).As(out _recordsFriendsScroll),
                    Caption("Leaderboard/NoFriends").Wide(900).As(out _noFriendsText),
                    new LeaderBoardRecord().Named("PlayerFriendsRecord").As(out _playerFriendsRecord))
                    .Spaced(12).As(out _friendsPanel),
                ScrollList(out _view).Sized(1260, 580).As(out _statisticsPanel),
                Stack(new Widget { BackgroundColor = Theme.Dimmer.WithAlpha(0.3f) }.Covering(),
                    Card(Icon("icons/trophy", 150), Heading().Named("CurtainText").As(out _curtainText)).Spaced(10)
                        .Padded(new Insets(48, 24)).Straddling(Anchors.Center))
                    .Stretched().Named("Curtain").As(out _loadingCurtain))
                .On("kit/well").Padded(18).Sized(1300, 620))
        .InAccent(Accent.Violet).Set(_ => close.OnClick(Close));

    protected override void OnBuilt()
    {
        _tabs.Chosen += tab =>
        {
            PlayClick();
            ShowTab(tab);
        };
        // Counted and sent once an opening: the rating does not change while the table loads.
        _rating = RatingCounter.Current.CountRating();
        _ratingText.Text = Number(_rating);
        // The tabs' row keeps the width it has with the invite button, which the rating's parts go without: the card narrowed
        // under the pointer at every switch to them, by a tenth of its width in German.
        _header.MinSize = _header.NaturalSize with { Y = 0 };
        _playerRecord.IsActive = false;
        _playerFriendsRecord.IsActive = false;
        _noFriendsText.IsActive = false;
        UpdateNotificator();
        StartRoutine(InitLeaderBoard());
        StartRoutine(PlayFabLeaderBoardNotificator.Current.LoadFriends((table, own) =>
        {
            DrawList(_recordsFriendsPanel, _recordsFriendsScroll, _playerFriendsRecord, table, own, _rating);
            _noFriendsText.IsActive = table.Count < 2;
            _recordsFriendsScroll.Sized(1260, _noFriendsText.IsActive || _playerFriendsRecord.IsActive ? ListHeight : ListHeight + OwnRowHeight);
            UpdateNotificator();
            Loaded(ref _friends, false);
        }, () => Loaded(ref _friends, true)));
    }

    private void ShowTab(int tab)
    {
        _tabs.Selected = tab;
        _leaderBoardPanel.IsActive = tab == LeaderboardTab;
        _friendsPanel.IsActive = tab == FriendsTab;
        _statisticsPanel.IsActive = tab == StatisticsTab;
        if (tab == StatisticsTab && _view.Children.Count == 0)
        {
            // What the rating is made of counts every part once more: made when its tab is first shown, not with the table.
            foreach (var row in SettingsPlayer.Current.RatingMultiplierDataTable)
            {
                _view.Add(new StatRow(row));
            }
        }

        _inviteButton.IsActive = tab != StatisticsTab;
        ShowCurtain();
    }

    /// <summary>Over a list that is still on its way, or that the backend could not give.</summary>
    private void ShowCurtain()
    {
        var (done, failed) = Tab switch { LeaderboardTab => _top, FriendsTab => _friends, _ => (true, false) };
        (_loadingCurtain.IsActive, _curtainText.Term) = (!done || failed, failed ? "Leaderboard/Offline" : "Leaderboard/Loading");
    }

    private void Loaded(ref (bool Done, bool Failed) list, bool failed)
    {
        list = (!failed, failed);
        ShowCurtain();
    }

    private IEnumerator<Wait> InitLeaderBoard() => PlayFabLeaderBoardNotificator.Current.LoadTopAndOwn(TopCount,
        (top, _, own, rating) =>
        {
            DrawList(_recordsPanel, _recordsScroll, _playerRecord, top, own, rating);
            Loaded(ref _top, false);
        },
        () => Loaded(ref _top, true));

    private static void DrawList(Flow rows, ScrollView scroll, LeaderBoardRecord ownRow, IReadOnlyList<LeaderboardEntry> table,
        LeaderboardEntry? own, int rating)
    {
        var ownId = PlayFabController.Current.PlayFabId;
        var isInTable = table.Any(entry => entry.PlayerId == ownId);
        rows.DestroyChildren();
        foreach (var (index, entry) in table.Take(isInTable || own is null ? table.Count : table.Count - 1).Index())
        {
            var isOwn = entry.PlayerId == ownId;
            rows.Add(new LeaderBoardRecord { Name = isOwn ? "You" : $"Place{index + 1}" }).InitRecord(Number(index + 1),
                isOwn ? OwnName : RichText.Literal(PlayFabLeaderBoardNotificator.NameOf(entry)),
                isOwn ? GameController.Current.GetAvatarId() : PlayFabLeaderBoardNotificator.AvatarOf(entry.AvatarUrl),
                Number(isOwn ? rating : entry.StatValue));
        }

        ownRow.IsActive = !isInTable && own is not null;
        scroll.Sized(1260, ownRow.IsActive ? ListHeight : ListHeight + OwnRowHeight);
        if (own is not null)
        {
            ownRow.InitRecord(Number(own.Position + 1), OwnName, GameController.Current.GetAvatarId(), Number(rating));
        }
    }
}
