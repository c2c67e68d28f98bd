/*
 * Brings up the player's profile, leaderboard, account and invitation panels, along with single
 * prompts such as the rating request. Most shots open a panel straight through GuiController, and
 * some choose a tab through Init or fill in fields by tapping and typing. The shots do not build
 * on one another.
 */
namespace Leafport.Harness;

public static class ProfileShots
{
    [GalleryShot(Level = 9)]
    public static void Profile(GameDriver game)
    {
        game.Tap("Profile");
        game.Wait(1);
    }

    [GalleryShot(Level = 9)]
    public static void ProfileAvatars(GameDriver game)
    {
        GuiController.Current.Open(SettingsGui.PanelAvatarChanging);
        game.Wait(1);
        // Picks an avatar once the panel has settled, so that the shot shows a selection.
        game.Tap(nameof(PlayerAvatarId.PlayerAvatar012));
    }

    [GalleryShot(Level = 9)]
    public static void ProfileRename(GameDriver game)
    {
        GuiController.Current.Open(SettingsGui.PanelAvatarChanging);
        // Opened second so that it lies over the avatar panel, as a rename started from there
        // would.
        GuiController.Current.Open(SettingsGui.PanelNameChanger);
        game.Tap("NameField");
        // Typed text goes to the field tapped just before, so the tap must stay ahead of it.
        game.Type("Ann7");
    }

    [GalleryShot(Level = 9)]
    public static void LeaderboardTop(GameDriver game)
    {
        GuiController.Current.Open(SettingsGui.PanelLeaderBoard).Init();
        game.Wait(1);
    }

    [GalleryShot(Level = 9)]
    public static void LeaderboardStatistics(GameDriver game)
    {
        // Init chooses the tab to open on; LeaderboardTop calls it without one and gets the
        // default.
        GuiController.Current.Open(SettingsGui.PanelLeaderBoard).Init(PanelLeaderboard.StatisticsTab);
        game.Wait(1);
    }

    [GalleryShot(Level = 9)]
    public static void AccountSignIn(GameDriver game)
    {
        GuiController.Current.Open(SettingsGui.PanelAccountSignIn);
        game.Tap("SignInName");
        game.Type("Ann");
        // Tapping the second field moves the focus, so the next text lands here and not after the
        // name.
        game.Tap("SignInPassword");
        game.Type("secret1");
    }

    [GalleryShot(Level = 9)]
    public static void LeaderboardFriends(GameDriver game)
    {
        GuiController.Current.Open(SettingsGui.PanelLeaderBoard).Init(PanelLeaderboard.FriendsTab);
        game.Wait(1);
    }

    [GalleryShot(Level = 9)]
    public static void InviteFriends(GameDriver game)
    {
        // Prepares rewards for three friends and collects the first, so the panel shows a
        // collected reward next to ones still open.
        SettingsPlayer.Current.PrepareInviteFriendRewards(3);
        SettingsPlayer.Current.CollectInviteFriendReward(InviteFriendRewardId.InviteFriendReward001);
        GuiController.Current.Open(SettingsGui.PanelInviteFriends);
    }

    [GalleryShot(Level = 9)]
    public static void PrivacyConsent(GameDriver game) => GuiController.Current.Open(SettingsGui.PanelPrivacy);

    [GalleryShot(Level = 9)]
    public static void AccountConflict(GameDriver game) => GuiController.Current.Open(SettingsGui.PanelGameProgress);

    [GalleryShot(Level = 9)]
    public static void RateUs(GameDriver game) => GuiController.Current.Open(SettingsGui.PanelRateUs);

    [GalleryShot(Level = 9)]
    public static void PushOffer(GameDriver game) => GuiController.Current.Open(SettingsGui.PanelPushNotification);

    /// <summary>
    /// The argument to Init selects the character reward as the gift on show.
    /// </summary>
    [GalleryShot(Level = 9)]
    public static void LinkGift(GameDriver game) =>
        GuiController.Current.Open(SettingsGui.PanelAdDownloadReward).Init(PanelAdDownloadReward.CharacterReward);
}
