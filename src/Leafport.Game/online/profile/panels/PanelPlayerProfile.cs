/*
 * Shows the player's card and leads from it to other panels. Build lays out the widgets and keeps
 * those that change in fields; OnBuilt then fills them in two parts. ShowProfile sets name and
 * portrait and runs again on the game controller's PlayerProfileChanged event, while ShowProgress
 * sets level, bars, badges and rating and is handed to RefreshingOnSave. The navigation methods
 * close this panel before they open their target, except that OpenStore does nothing when the
 * collections are already on screen.
 */
namespace Leafport.Game.Online;

/// <summary>
/// The player's card: portrait, name, level, collection and rating, the top of the rating table, and the ways to the
/// settings, the portraits, the collections and the table.
/// </summary>
public sealed class PanelPlayerProfile : Panel
{
    private Label _userNameText = null!;
    private Label _userLevelText = null!;
    private ProgressBar _levelProgressBar = null!;
    private ProgressBar _itemsProgressBar = null!;
    private Label _ratingText = null!;
    private Widget _itemsIndicator = null!;
    /// <summary>
    /// Sits on the corner of the friends button but lights up for a login reward that is ready to
    /// collect.
    /// </summary>
    private Widget _rewardsIndicator = null!;
    private Image _playerAvatar = null!;

    public LeaderBoardPreview Preview { get; private set; } = null!;

    private static GameController Game => GameController.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    protected override Widget Build() =>
        Dialog("Profile/Title", out var close,
            Row(
                Column(
                    Row(
                        Pressable("Avatar", Icon(null, 190).As(out _playerAvatar)).OnClick(OpenAvatarChanging),
                        Column(
                            Row(Heading().Named("PlayerName").As(out _userNameText),
                                IconButton("icons/edit", Accent.Blue, 68).Named("Rename").OnClick(OpenAvatarChanging)),
                            Row(Icon(new Sprite("icons/star").With("main", "sky"), 64),
                                Strong().Named("Level").As(out _userLevelText), Bar(Accent.Blue, 300).As(out _levelProgressBar))))
                        .Spaced(24),
                    Row(Icon("icons/backpack", 64), Strong("Profile/Collection").LeftAligned().Wide(230),
                        Bar(Accent.Orange, 300).As(out _itemsProgressBar), Badge(out _).As(out _itemsIndicator)).AsCard()
                        .Stretched(Axes.X).Named("Collection"),
                    // One width with the collection's card over it, the figure and its arrow at the far end.
                    Pressable("Rating", Row(Icon("icons/trophy", 64), Strong("Leaderboard/YourRating").LeftAligned().Wide(230), Spacer(),
                        Heading().Named("RatingValue").As(out _ratingText), Icon("icons/arrow-right", 48)).AsCard().Stretched(Axes.X))
                        .Stretched(Axes.X).OnAllowedClick(() => OpenLeaderboard(PanelLeaderboard.StatisticsTab)),
                    Row(
                        Button("Profile/Collections", Accent.Orange).Named("Collections").OnAllowedClick(OpenStore),
                        Button("Profile/Leaderboard", Accent.Violet).Named("Leaderboard")
                            .OnAllowedClick(() => OpenLeaderboard(PanelLeaderboard.LeaderboardTab)),
                        Stack(IconButton("icons/person", Accent.Green, 96).Named("Friends")
                                .OnAllowedClick(() => OpenLeaderboard(PanelLeaderboard.FriendsTab)),
                            Badge(out _).Straddling(Anchors.TopRight).As(out _rewardsIndicator)),
                        IconButton("icons/gear", Accent.Blue, 96).Named("Settings").OnAllowedClick(OpenSettings)).Spaced(16))
                    .Spaced(22),
                new LeaderBoardPreview().AsCard().As(out var preview)).Spaced(36))
        .InAccent(Accent.Blue).Set(_ =>
        {
            // Both variables get their values while the tree above is being built, so they are
            // wired here, once it is complete.
            close.OnClick(Close);
            Preview = preview;
        });

    protected override void OnBuilt()
    {
        Game.PlayerProfileChanged += ShowProfile;
        ShowProfile();
        ShowProgress();
        this.RefreshingOnSave(ShowProgress);
    }

    /// <summary>
    /// Undoes the subscription from OnBuilt; the game controller would otherwise keep calling into
    /// a destroyed panel and hold it in memory.
    /// </summary>
    protected override void OnDestroyed() => Game.PlayerProfileChanged -= ShowProfile;

    public void Close() => GuiController.Current.CloseAllOpenedPanelsExceptTargets(
        [SettingsGui.BuildingIndoorPanel, SettingsGui.CustomerArrival], true);

    /// <summary>The collections, over whatever else is open but the rooms, the customer and the planting.</summary>
    public void OpenStore()
    {
        var gui = GuiController.Current;
        // Without this check, collections already on screen would be closed and opened afresh, as
        // they are not among the panels spared below.
        if (gui.IsPanelOnScreen(SettingsGui.PanelCollections))
        {
            return;
        }

        gui.CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel, SettingsGui.CustomerArrival, SettingsGui.SeedsOverviewAndPlant], true);
        gui.Open(SettingsGui.PanelCollections).SetOpenedFromProfilePanel();
    }

    private void ShowProfile()
    {
        _userNameText.Text = RichText.Literal(Game.GetPlayerName());
        _playerAvatar.Sprite = Player.GetPlayerAvatar(Game.GetAvatarId());
    }

    private void ShowProgress()
    {
        _userLevelText.Text = Number(Player.GetPlayerLevel());
        var (exp, low, high) = (Player.GetPlayerExp(), Player.GetPlayerCurrentLevelExp(), Player.GetPlayerNextLevelExp());
        // The bar covers the current level only: with 250 points, a level starting at 200 and the
        // next at 300, it reads 50/100 and is half full.
        SetBar(_levelProgressBar, exp - low, high - low);
        // Must come after SetBar, since it overwrites the value and label just set with a full bar
        // and the top-level text.
        if (Player.IsAtTopLevel())
        {
            (_levelProgressBar.Value, _levelProgressBar.Label.Text) = (1, new Term("Level/Top").Text);
        }

        var (citizens, items) = (SettingsCitizens.Current, SettingsItems.Current);
        var specials = citizens.GetSpecialCitizens();
        // A special citizen counts once however many of its items are owned, and an item counts
        // when it may be shown. The whole on the bar adds up the same two groups: 3 of 10 citizens
        // and 12 of 40 items read 15/50.
        var owned = specials.Count(citizen => citizens.GetCollectionCitizenItemsCount(citizen.CitizenId) > 0)
            + items.AllItems.Count(item => items.IsCollectionItemCanShow(item.ItemId));
        SetBar(_itemsProgressBar, owned, items.AllItems.Count + specials.Count);
        _itemsIndicator.IsActive = items.IsNewCollectionItemAdded();
        _rewardsIndicator.IsActive = Player.IsLoginRewardIsReadyToCollect();
        _ratingText.Text = Number(RatingCounter.Current.CountRating());
    }

    /// <summary>An empty whole (no collection at all) shows an empty bar.</summary>
    private static void SetBar(ProgressBar bar, int part, int whole)
    {
        // The cast avoids integer division, which would give 0 for anything short of full. Value
        // stays in 0 to 1, while the label only loses negatives: 120 of 100 fills the bar and
        // reads 120/100, and -5 of 100 leaves it empty at 0/100.
        bar.Value = whole > 0 ? Math.Clamp((float)part / whole, 0, 1) : 0;
        bar.Label.Text = $"{Number(Math.Max(part, 0))}/{Number(Math.Max(whole, 0))}";
    }

    /// <summary>
    /// Serves the portrait and the edit button beside the name alike.
    /// </summary>
    private static void OpenAvatarChanging()
    {
        var gui = GuiController.Current;
        gui.CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel], true);
        gui.Open(SettingsGui.PanelAvatarChanging);
    }

    private void OpenLeaderboard(int tab)
    {
        GuiController.Current.ClosePanel(SettingsGui.PanelPlayerProfile, true);
        GuiController.Current.Open(SettingsGui.PanelLeaderBoard).Init(tab);
    }

    private void OpenSettings()
    {
        GuiController.Current.ClosePanel(SettingsGui.PanelPlayerProfile, true);
        GuiController.Current.Open(SettingsGui.PanelGameSettings);
    }
}
