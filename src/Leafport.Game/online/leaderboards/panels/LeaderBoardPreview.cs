/*
 * Draws a short rating table from a single load by PlayFabLeaderBoardNotificator. The first frame
 * starts the routine, which raises the curtain and hands over Draw and a failure callback. Draw
 * fills the two row containers, the cup and the rating, then lifts the curtain. Positions count
 * from zero in the entries and from one on screen.
 */
using Leafport.Services.Backend;

namespace Leafport.Game.Online;

/// <summary>
/// The top five of the rating table in the profile, and the player's place: their own line when they are among the five,
/// else their neighbours above and below them under the five. It loads once, as the profile opens.
/// </summary>
public sealed class LeaderBoardPreview : Flow
{
    private const int TopCount = 50;
    private const int ShownCount = 5;

    private readonly Flow _recordsContainer;
    private readonly Flow _youAreHerePlace;
    private readonly Label _playerPositionOnCup;
    private readonly Label _playerRatingText;
    private readonly Widget _loadingCurtain;
    private readonly Label _curtainText;

    public LeaderBoardPreview() : base(Axes.Y)
    {
        this.Holding(
            Row(Heading("Profile/TopPlayers").LeftAligned().Growing(),
                Stack(Icon("icons/trophy", 110), Overlay().Straddling(Anchors.Center, 0, 18).Named("Cup").As(out _playerPositionOnCup)))
                .Stretched(Axes.X),
            Stack(
                Column(Column().Spaced(6).As(out _recordsContainer), Column().Spaced(6).Named("Neighbours").As(out _youAreHerePlace)).Spaced(14),
                Stack(Caption().Named("PreviewCurtain").Straddling(Anchors.Center).As(out _curtainText)).Stretched().As(out _loadingCurtain))
                .Sized(640, 480),
            Row(Strong("Leaderboard/YourRating"), Heading().Named("PreviewRating").As(out _playerRatingText)))
            .Spaced(10);
    }

    public IEnumerable<LeaderBoardPreviewRecord> Rows => _recordsContainer.Children.OfType<LeaderBoardPreviewRecord>();

    public IEnumerable<LeaderBoardPreviewRecord> Neighbours => _youAreHerePlace.Children.OfType<LeaderBoardPreviewRecord>();

    public string Cup => _playerPositionOnCup.Text;

    /// <summary>
    /// Stays true after a failed load too, because the curtain remains up to show the offline text.
    /// </summary>
    public bool IsLoading => _loadingCurtain.IsActive;

    protected override void OnFirstFrame() => StartRoutine(LoadFirstFiveTopPlayers());

    /// <summary>
    /// Not an iterator itself: the curtain is set as soon as this is called, and the returned
    /// routine does the waiting.
    /// </summary>
    private IEnumerator<Wait> LoadFirstFiveTopPlayers()
    {
        (_loadingCurtain.IsActive, _curtainText.Term) = (true, "Leaderboard/Loading");
        return PlayFabLeaderBoardNotificator.Current.LoadTopAndOwn(TopCount, Draw, () => _curtainText.Term = "Leaderboard/Offline");
    }

    /// <summary>
    /// Adds rows without clearing old ones, so it must run once; LoadTopAndOwn calls it at most
    /// once per load.
    /// </summary>
    private void Draw(IReadOnlyList<LeaderboardEntry> top, IReadOnlyList<LeaderboardEntry> around, LeaderboardEntry? own, int rating)
    {
        foreach (var entry in top.Take(ShownCount))
        {
            Add(_recordsContainer, entry, rating);
        }

        // Positions 0 to 4 are among the five; a player with no entry gives false here, hence the
        // separate null checks.
        var isAmongFive = own is { Position: < ShownCount };
        _youAreHerePlace.IsActive = own is not null && !isAmongFive;
        if (own is not null && !isAmongFive)
        {
            // A player at position 5 has neighbours 4, 5 and 6, but 4 is already the last of the
            // five, so only 5 and 6 are added. At position 9 the rows are 8, 9 and 10.
            foreach (var entry in around.Where(entry => Math.Abs(entry.Position - own.Position) <= 1 && entry.Position >= ShownCount))
            {
                Add(_youAreHerePlace, entry, rating);
            }
        }

        _playerPositionOnCup.Text = own is null ? "" : Number(own.Position + 1);
        _playerRatingText.Text = Number(rating);
        _loadingCurtain.IsActive = false;
    }

    private static void Add(Flow container, LeaderboardEntry entry, int rating)
    {
        // The player's own row shows the rating counted here, since the table's value may still
        // differ after the second pass.
        var isOwn = entry.PlayerId == PlayFabController.Current.PlayFabId;
        container.Add(new LeaderBoardPreviewRecord { Name = isOwn ? "You" : $"Place{entry.Position + 1}" }).InitRecord(entry.Position + 1,
            isOwn ? PanelLeaderboard.OwnName : RichText.Literal(PlayFabLeaderBoardNotificator.NameOf(entry)),
            Number(isOwn ? rating : entry.StatValue));
    }
}
