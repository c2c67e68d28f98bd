/*
 * Shows one invitation reward as a card and pays it out. PanelLeaderBoardInviteFriends makes a row
 * for each reward step and calls Init at once, which draws the saved state and keeps the reward
 * and pack ids. The button runs Collect, which relies on those ids, then reads the state back from
 * the save and passes it through Init again.
 */
namespace Leafport.Game.Online;

/// <summary>One reward for inviting friends: how many friends it needs, its pack, and its collect button or collected mark.</summary>
public sealed class ConnectedFriend : Flow
{
    private readonly Image _rewardImage;
    private readonly Label _textReward;
    private readonly KitButton _getButton;
    private readonly Image _checkIcon;
    private InviteFriendRewardId _id;
    private IapPackIds _packId;

    public ConnectedFriend() : base(Axes.X)
    {
        this.Holding(
            Icon(null, 84).As(out _rewardImage),
            Strong().LeftAligned().Growing().As(out _textReward),
            Stack(
                Button("Invite/Get", Accent.Green).Small().Wide(220).Named("Get").OnClick(Collect).As(out _getButton),
                Icon(new Sprite("icons/check").With("main", "leaf"), 72).Straddling(Anchors.Center).Named("Collected").As(out _checkIcon))
                .Sized(220, 84))
            .Spaced(24).AsCard().Padded(new Insets(24, 8)).Wide(1000);
    }

    public string Text => _textReward.Text;

    /// <summary>
    /// Reads the button itself, so it changes only when Init runs; a state that is neither ready
    /// nor collected leaves this and IsCollected false.
    /// </summary>
    public bool IsReady => _getButton.IsActive;

    public bool IsCollected => _checkIcon.IsActive;

    /// <summary>The English ordinal suffix of the count, the same in every language: 1ST, 2ND, 3RD and TH for the rest.</summary>
    public static string RewardText(int friendCount) => new Term(friendCount switch
    {
        1 => "Invite/Connected1",
        2 => "Invite/Connected2",
        3 => "Invite/Connected3",
        _ => "Invite/ConnectedN",
    }).Text.Replace("{0}", Number(friendCount), StringComparison.Ordinal);

    public void Init(PurchasedReward reward)
    {
        _id = reward.Id;
        _getButton.IsActive = reward.IsReadyToCollect;
        _checkIcon.IsActive = reward.IsCollected;
        if (SettingsPlayer.Current.RewardsForFriendsInvite.Find(row => row.Id == _id) is not { } step)
        {
            // With no matching step the button and mark are already set, while the pack, picture
            // and text keep what they held.
            return;
        }

        _packId = step.Reward;
        _rewardImage.Sprite = SettingsInappAndPacks.Current.GetPackData(_packId)?.PackIcon;
        _textReward.Text = RewardText(step.FriendCount);
    }

    private void Collect()
    {
        PlayClick();
        SettingsPlayer.Current.CollectInviteFriendReward(_id);
        SettingsInappAndPacks.Current.AddPackToPlayer(_packId, CurrencyAccuralType.InviteFriends, false);
        var gui = GuiController.Current;
        // These refreshes come after the reward and the pack are recorded, or they would count the
        // state from before.
        gui.PanelIapPacksAwaliable.UpdatePacksCount();
        gui.CurrentLevelViewController.UpdateRewardsIndicator();
        gui.GetPanelOnScreen(SettingsGui.PanelLeaderBoard)?.UpdateNotificator();
        if (SettingsPlayer.Current.LoadPurchasedInviteFriendRewards().Data.Find(reward => reward.Id == _id) is { } state)
        {
            Init(state);
        }
    }
}
