/*
 * Keeps the player's bought portraits, sign-in bonus and invite rewards in the save. Portraits and
 * rewards are JSON records that are loaded whole, changed and written back, so no copy is held
 * between calls. An invite reward goes from untouched to ready when enough friends have joined,
 * and from ready to collected when the player takes it.
 */
namespace Leafport.Game.Core;

// Portraits, and the rewards for signing in and for inviting friends.
public sealed partial class SettingsPlayer
{
    public const string PlayerPurchasedAvatarsSaveKey = "PlayerPurchasedAvatars";
    public const string InviteFriendCollectedRewardsSaveKey = "InviteFriendCollectedRewards";
    public const string PlayerFacebookLoggedInSaveKey = "PlayerFacebookLoggedIn";

    /// <summary>Reading writes nothing: the chooser reads it as it opens.</summary>
    public PurchasedAvatars LoadPurchasedAvatars() => SaveText.LoadJson<PurchasedAvatars>(PlayerPurchasedAvatarsSaveKey) ?? new();

    /// <summary>
    /// Buying the same portrait twice leaves one entry, and the second call writes nothing.
    /// </summary>
    public void SavePurchasedAvatar(PlayerAvatarId avatarId)
    {
        var avatars = LoadPurchasedAvatars();
        if (!avatars.Data.Contains(avatarId))
        {
            avatars.Data.Add(avatarId);
            SaveText.SaveJson(PlayerPurchasedAvatarsSaveKey, avatars);
        }
    }

    /// <summary>
    /// The none id gives the default picture, while an id missing from the table gives null, which
    /// the caller must handle.
    /// </summary>
    public Sprite? GetPlayerAvatar(PlayerAvatarId avatarId) => avatarId == PlayerAvatarId.PlayerAvatarNone
        ? CitizenPictures.DefaultPlayerAvatar
        : PlayerAvatars.Find(row => row.AvatarId == avatarId)?.Avatar;

    /// <summary>Pays the sign-in bonus, once.</summary>
    public void LoginInToFacebook()
    {
        if (!SaveText.LoadBool(PlayerFacebookLoggedInSaveKey))
        {
            // The flag is saved before the payment, so a later call finds it set and pays nothing.
            SaveText.SaveBool(PlayerFacebookLoggedInSaveKey, true);
            EarnCurrencyValue(CurrenciesIds.Currency01, FacebookLoginReward, AccrualType.Earned, CurrencyAccuralType.FacebookLogin);
        }
    }

    /// <summary>One state for each step; reading writes nothing, as the table and the profile read it as they open.</summary>
    public PurchasedRewards LoadPurchasedInviteFriendRewards() => SaveText.LoadJson<PurchasedRewards>(InviteFriendCollectedRewardsSaveKey)
        ?? new PurchasedRewards { Data = RewardsForFriendsInvite.ConvertAll(row => new PurchasedReward { Id = row.Id }) };

    public void PrepareInviteFriendRewards(int friendsCount)
    {
        var saved = LoadPurchasedInviteFriendRewards().Data;
        foreach (var row in RewardsForFriendsInvite)
        {
            // A step whose reward is missing from the save, or already collected, is passed over.
            // With steps at 1, 3 and 5 friends, a count of 3 prepares the first two.
            if (friendsCount >= row.FriendCount && saved.Find(reward => reward.Id == row.Id) is { IsCollected: false })
            {
                PrepareInviteFriendReward(row.Id);
            }
        }
    }

    public void PrepareInviteFriendReward(InviteFriendRewardId id) => ChangeInviteReward(id, reward => reward.IsReadyToCollect = true);

    /// <summary>Only marks it; the caller grants the pack.</summary>
    public void CollectInviteFriendReward(InviteFriendRewardId id) =>
        ChangeInviteReward(id, reward => (reward.IsReadyToCollect, reward.IsCollected) = (false, true));

    /// <summary>
    /// Looks at the invite rewards, not the sign-in bonus: true while at least one waits to be
    /// collected.
    /// </summary>
    public bool IsLoginRewardIsReadyToCollect() => LoadPurchasedInviteFriendRewards().Data.Exists(reward => reward.IsReadyToCollect);

    /// <summary>
    /// Loads the record afresh, changes the matching reward and saves the whole record; an unknown
    /// id changes and writes nothing.
    /// </summary>
    private void ChangeInviteReward(InviteFriendRewardId id, Action<PurchasedReward> change)
    {
        var rewards = LoadPurchasedInviteFriendRewards();
        if (rewards.Data.Find(reward => reward.Id == id) is { } found)
        {
            change(found);
            SaveText.SaveJson(InviteFriendCollectedRewardsSaveKey, rewards);
        }
    }
}
