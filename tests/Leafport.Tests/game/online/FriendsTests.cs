/*
 * Plays friends through a whole game: adding one by code or by link, the friends' table, and the
 * rewards for reaching a number of friends. The tests on screen begin in the city, make another
 * account with AnotherPlayer where one is needed, and reach the panels by taps through OpenInvite
 * and OpenFriendsTab. The game and AnotherPlayer share one backend login, so the helper has to
 * hand the login back before the game goes on. The last two tests leave the screens out and ask
 * for the reward text and the saved steps directly.
 */
using Leafport.Services.Backend;

namespace Leafport.Tests.Online;

public sealed class FriendsTests
{
    [Fact]
    public void AFriendAddedByCodeJoinsTheFriendsTableAndItsRewardIsCollectedOnce()
    {
        using var game = GameDriver.InCity(level: 6);
        var friend = AnotherPlayer(game, "Bea<b>", rating: 123_456);
        var packs = SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount();

        OpenInvite(game);
        // A code that the backend turns down is taken from the field; one that is no code at all stays to be mended.
        foreach (var (code, answer) in new[]
        {
            (PlayFabController.Current.PlayFabId, "Invite/NotAdded"), (FriendInvitations.LinkFor(friend.ToLowerInvariant()), "Invite/Added"),
            ("not a code", "Invite/BadCode"),
        })
        {
            // The player's own id is refused with NotAdded, a link made from the friend's id in
            // lower case still finds the friend, and plain text answers BadCode. That text stays
            // in the field, so it is tried last and nothing is typed after it.
            game.Tap("FriendCode");
            game.Type(code);
            game.Tap("AddFriend");
            game.WaitUntil(() => game.Screen.Shows(new Term(answer).Text));
        }

        var invite = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelInviteFriends)!;
        // The friend is on the backend by now, yet no step is ready: the rewards wait until the
        // friends' list has been read.
        Assert.DoesNotContain(invite.Rows, row => row.IsReady);

        // The friends' list is read as the table opens; the first step needs one friend, the second three.
        GuiController.Current.CloseAllOpenedPanels();
        var table = OpenFriendsTab(game);
        // The friend's row is expected first and the player's own second. RichText.Literal makes
        // the expected name show its "<b>" as typed, instead of turning the rest of the row bold.
        Assert.Equal([(RichText.Literal("Bea<b>"), Kit.Number(123_456)), (PanelLeaderboard.OwnName, Kit.Number(RatingCounter.Current.CountRating()))],
            table.FriendRows.Select(row => (row.NickName, row.Rating)));
        Assert.True(table.IsRewardBadgeShown);
        Assert.True(SettingsPlayer.Current.IsLoginRewardIsReadyToCollect());

        game.Tap("Invite");
        invite = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelInviteFriends)!;
        Assert.Equal([true, false, false, false, false], invite.Rows.Select(row => row.IsReady));
        game.Tap("InviteFriendReward001/Get");
        Assert.Equal(packs + 1, SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount());
        Assert.True(invite.Rows.First().IsCollected);
        Assert.False(invite.Rows.First().IsReady);
        // The same table still lies under the invite panel, so its badge has to go out on
        // collecting, without the table being opened again.
        Assert.False(table.IsRewardBadgeShown);

        GuiController.Current.CloseAllOpenedPanels();
        OpenFriendsTab(game);
        game.Tap("Invite");
        // Opening the table reads the list again, still with one friend; that must not make the
        // collected step ready a second time.
        Assert.False(game.Screen.CanPress("InviteFriendReward001/Get"));
        Assert.Equal(packs + 1, SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount());
    }

    [Fact]
    public void TheInvitationLinkGoesToTheClipboardAndBefriendsWhenTheGameStartsWithIt()
    {
        // Friends live on the game's own server, so a build without the phones' services has them too.
        using var game = GameDriver.InCity(level: 6, options: GameOptions.Isolated with { IncludesMobileFeatures = false });
        var inviter = AnotherPlayer(game, "Cem", rating: 50);
        OpenInvite(game);
        game.Tap("InviteByLink");
        Assert.Equal(FriendInvitations.LinkFor(PlayFabController.Current.PlayFabId), game.Shell.Clipboard);

        // The link is read as the game starts, so it is put in the options first and the restart
        // makes it count.
        game.Options = game.Options with { DeepLink = FriendInvitations.LinkFor(inviter) };
        game.Restart();
        game.WaitForCity();
        var table = OpenFriendsTab(game);
        Assert.Contains(table.FriendRows, row => row.NickName.Contains("Cem", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFriendsTabSaysSoWhenTheBackendIsAwayAndTheTopListStillShows()
    {
        using var game = GameDriver.InCity(level: 6);
        // Only the friends' request fails. The login and the top list are still answered, which is
        // what lets the second half of the test find rows.
        game.Backend.FailsWhen = request => request == nameof(IBackend.GetFriendLeaderboard);
        var table = OpenFriendsTab(game, waitForRows: false);
        game.WaitUntil(() => game.Screen.Shows(new Term("Leaderboard/Offline").Text));
        game.Tap("TabTop");
        game.WaitUntil(() => !table.IsLoading);
        Assert.NotEmpty(table.Rows);
        game.Backend.FailsWhen = null;
    }

    /// <summary>
    /// The endings ST, ND and RD belong to 1, 2 and 3 alone in these rows: 21 is expected with TH,
    /// so the last digit does not choose the ending.
    /// </summary>
    [Theory]
    [InlineData(1, "CONNECTED 1ST FRIEND")]
    [InlineData(2, "CONNECTED 2ND FRIEND")]
    [InlineData(3, "CONNECTED 3RD FRIEND")]
    [InlineData(5, "CONNECTED 5TH FRIEND")]
    [InlineData(21, "CONNECTED 21TH FRIEND")]
    public void EachStepReadsItsCount(int friends, string text)
    {
        using var game = GameDriver.InCity(level: 1);
        Assert.Equal(text, ConnectedFriend.RewardText(friends));
    }

    /// <summary>
    /// Three friends make the first two steps ready, as they need one and three. Collecting the
    /// first turns it into (false, true). Preparing again for six readies the third and leaves the
    /// first collected, while the last two need more than six.
    /// </summary>
    [Fact]
    public void StepsBecomeReadyByTheNumberOfFriendsAndStayCollected()
    {
        using var game = GameDriver.InCity(level: 1);
        var player = SettingsPlayer.Current;
        player.PrepareInviteFriendRewards(3);
        player.CollectInviteFriendReward(InviteFriendRewardId.InviteFriendReward001);
        player.PrepareInviteFriendRewards(6);
        Assert.Equal(
            [(false, true), (true, false), (true, false), (false, false), (false, false)],
            player.LoadPurchasedInviteFriendRewards().Data.Select(reward => (reward.IsReadyToCollect, reward.IsCollected)));
    }

    /// <summary>An account of another player on the same backend; the game's own player is logged in again after.</summary>
    private static string AnotherPlayer(GameDriver game, string name, int rating)
    {
        var backend = PlayFabController.Backend;
        var login = backend.LogIn(PlayFabController.Current.TitleId, "device of " + name);
        // Neither update names a player: they act on whoever is logged in, here the account just
        // made for the other device.
        backend.UpdateDisplayName(name);
        backend.UpdatePlayerStatistics(PlayFabLeaderBoardNotificator.StatisticName, rating);
        // Without this login the game would carry on as the other player. Only this last request
        // is waited for, and login.Value is read counting on the earlier ones having been answered
        // by then.
        var back = backend.LogIn(PlayFabController.Current.TitleId, GameOptions.Current.DeviceId);
        game.WaitUntil(() => back.IsDone);
        return login.Value.PlayerId;
    }

    private static void OpenInvite(GameDriver game)
    {
        OpenFriendsTab(game);
        game.Tap("Invite");
    }

    /// <summary>
    /// The Profile button has to be within reach, so panels opened earlier are closed first. Pass
    /// false for waitForRows to get the table back while it is still loading, as when its request
    /// is meant to fail.
    /// </summary>
    private static PanelLeaderboard OpenFriendsTab(GameDriver game, bool waitForRows = true)
    {
        game.Tap("Profile");
        game.Tap("Friends");
        var table = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLeaderBoard)!;
        Assert.Equal(PanelLeaderboard.FriendsTab, table.Tab);
        if (waitForRows)
        {
            game.WaitUntil(() => !table.IsLoading);
        }

        return table;
    }
}
