namespace Leafport.Game.Online;

/// <summary>
/// The rewards for friends who play too, and the ways to bring them: the player's invitation link goes to the clipboard, and a
/// friend's code or link, typed in here, makes the two of them friends.
/// </summary>
public sealed class PanelLeaderBoardInviteFriends : Panel
{
    private Flow _content = null!;
    private TextInput _friendCode = null!;

    public IEnumerable<ConnectedFriend> Rows => _content.Children.OfType<ConnectedFriend>();

    /// <summary>The link that the player hands out; the game, started with it, befriends the player.</summary>
    public static string InviteLink => FriendInvitations.LinkFor(PlayFabController.Current.PlayFabId);

    public void InitContent()
    {
        _content.DestroyChildren();
        var saved = SettingsPlayer.Current.LoadPurchasedInviteFriendRewards().Data;
        foreach (var step in SettingsPlayer.Current.RewardsForFriendsInvite)
        {
            // A step added after the player's list was made has no state yet: it shows neither button nor mark.
            _content.Add(new ConnectedFriend { Name = step.Id.ToString() })
                .Init(saved.Find(reward => reward.Id == step.Id) ?? new PurchasedReward { Id = step.Id });
        }
    }

    protected override Widget Build() =>
        Dialog("Invite/Title", out var close,
            Caption("Invite/Hint").Wide(1000),
            ScrollList(out _content).Sized(1040, 420),
            Row(Strong("Invite/YourLink").LeftAligned().Wide(300),
                Button("Invite/CopyLink", Accent.Blue).Small().Wide(380).Named("InviteByLink").OnClick(ShareInviteLink)).Spaced(24),
            Row(Strong("Invite/FriendLink").LeftAligned().Wide(300), TextField(440).Named("FriendCode").As(out _friendCode),
                Button("Invite/AddFriend", Accent.Green).Small().Wide(260).Named("AddFriend").OnClick(AddFriend)).Spaced(24))
        .InAccent(Accent.Green).Set(_ => close.OnClick(Dismiss));

    protected override void OnBuilt()
    {
        _friendCode.MaxLength = FriendInvitations.LongestCode;
        InitContent();
    }

    /// <summary>A desktop's share sheet is its clipboard.</summary>
    private static void ShareInviteLink()
    {
        StaticVariables.CopyToClipboard(InviteLink);
        Log.Info("Share result:  Copied, selected app:  clipboard");
        Cheer(new Term("Invite/Copied").Text);
    }

    private void AddFriend()
    {
        if (FriendInvitations.PlayerIdOf(_friendCode.Text) is not { } friend)
        {
            Refuse(new Term("Invite/BadCode"));
            return;
        }

        PlayClick();
        _friendCode.Text = "";
        FriendInvitations.Accept(friend, () => Cheer(new Term("Invite/Added").Text), () => Refuse(new Term("Invite/NotAdded")));
    }
}
