using Leafport.Services.Backend;

namespace Leafport.Game.Online;

/// <summary>
/// The player's standing: the first fifty of the rating table (or forty-nine and the player's own place below), and what the
/// rating is made of. Each opening asks the backend afresh; while it is away, the page says so and the rest still works.
/// </summary>
public sealed class PanelLeaderboard : Panel
{
    public const int LeaderboardTab = 0, StatisticsTab = 1;

    private const int TopCount = 50;
    private const float ListHeight = 470;

    /// <summary>The list takes the own row's room while the player is among the rows.</summary>
    private const float OwnRowHeight = 110;

    private TabBar _tabs = null!;
    private Widget _leaderBoardPanel = null!;
    private Widget _statisticsPanel = null!;
    private Flow _recordsPanel = null!;
    private ScrollView _recordsScroll = null!;
    private LeaderBoardRecord _playerRecord = null!;
    private Widget _loadingCurtain = null!;
    private Label _curtainText = null!;
    private Label _ratingText = null!;
    private Flow _view = null!;

    public IEnumerable<LeaderBoardRecord> Rows => _recordsPanel.Children.OfType<LeaderBoardRecord>();

    public LeaderBoardRecord PlayerRecord => _playerRecord;

    public bool IsLoading => _loadingCurtain.IsActive;

    public int Tab => _tabs.Selected;

    /// <summary>The player's own rows carry their name, marked as theirs.</summary>
    public static string OwnName => new Term("Leaderboard/YouAreHere").Text.Replace("{0}", RichText.Literal(GameController.Current.GetPlayerName()),
        StringComparison.Ordinal);

    public void Init(int tab = LeaderboardTab)
    {
        if (tab == StatisticsTab)
        {
            OpenStatisticPanel();
        }
        else
        {
            OpenLeaderboardPanel();
        }
    }

    public void OpenLeaderboardPanel() => ShowTab(LeaderboardTab);

    public void OpenStatisticPanel() => ShowTab(StatisticsTab);

    public void Close()
    {
        var gui = GuiController.Current;
        gui.CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel, SettingsGui.CustomerArrival], true);
        gui.Open(SettingsGui.PanelPlayerProfile);
    }

    protected override Widget Build() =>
        Dialog("Leaderboard/Title", out var close,
            Row(Tabs("Leaderboard/TabTop", "Leaderboard/TabStatistics").As(out _tabs), Spacer(),
                Row(Icon("icons/trophy", 60), Strong("Leaderboard/YourRating"), Heading().Named("Rating").As(out _ratingText)).AsCard()
                    .Padded(new Insets(24, 6)))
                .Stretched(Axes.X),
            Stack(
                Column(
                    ScrollList(out _recordsPanel).Sized(1260, ListHeight).As(out _recordsScroll),
                    new LeaderBoardRecord().Named("PlayerRecord").As(out _playerRecord))
                    .Spaced(12).As(out _leaderBoardPanel),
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
        _ratingText.Text = Number(RatingCounter.Current.CountRating());
        foreach (var row in SettingsPlayer.Current.RatingMultiplierDataTable)
        {
            _view.Add(new StatRow(row));
        }

        _playerRecord.IsActive = false;
        StartRoutine(InitLeaderBoard());
    }

    private void ShowTab(int tab)
    {
        _tabs.Selected = tab;
        _leaderBoardPanel.IsActive = tab == LeaderboardTab;
        _statisticsPanel.IsActive = tab == StatisticsTab;
        _loadingCurtain.IsActive &= tab == LeaderboardTab;
    }

    private IEnumerator<Wait> InitLeaderBoard()
    {
        (_loadingCurtain.IsActive, _curtainText.Term) = (Tab == LeaderboardTab, "Leaderboard/Loading");
        return PlayFabLeaderBoardNotificator.Current.LoadTopAndOwn(TopCount, (top, _, own, rating) => Draw(top, own, rating),
            () => _curtainText.Term = "Leaderboard/Offline");
    }

    private void Draw(IReadOnlyList<LeaderboardEntry> top, LeaderboardEntry? own, int rating)
    {
        var ownId = PlayFabController.Current.PlayFabId;
        var isInTop = top.Any(entry => entry.PlayerId == ownId);
        _recordsPanel.DestroyChildren();
        foreach (var (index, entry) in top.Take(isInTop || own is null ? top.Count : top.Count - 1).Index())
        {
            var isOwn = entry.PlayerId == ownId;
            _recordsPanel.Add(new LeaderBoardRecord { Name = isOwn ? "You" : $"Place{index + 1}" }).InitRecord(Number(index + 1),
                isOwn ? OwnName : RichText.Literal(PlayFabLeaderBoardNotificator.NameOf(entry)),
                isOwn ? GameController.Current.GetAvatarId() : PlayFabLeaderBoardNotificator.AvatarOf(entry.AvatarUrl),
                Number(isOwn ? rating : entry.StatValue));
        }

        _playerRecord.IsActive = !isInTop && own is not null;
        _recordsScroll.Sized(1260, _playerRecord.IsActive ? ListHeight : ListHeight + OwnRowHeight);
        if (own is not null)
        {
            _playerRecord.InitRecord(Number(own.Position + 1), OwnName, GameController.Current.GetAvatarId(),
                Number(rating));
        }

        _loadingCurtain.IsActive = false;
    }
}
