/*
 * Rewards pass through two steps. GetParsedReward turns name and count pairs into RewardSetup
 * records, where RewardSetup.Of maps the kind found by RewardName.Of to one member of the record.
 * GrandRewardsToPlayer then hands the records in order to Grant, which calls the settings object
 * that keeps that sort of reward. GrantReward, for single rewards, ends in the same Grant but
 * deals with strains, rarities and decorations itself beforehand.
 */
namespace Leafport.Game.Core;

// Lists of rewards, "Currency01:100/XP:50", granted in one go with nothing shown.
public static partial class StaticVariables
{
    public static List<RewardSetup> GetParsedReward(string sourceReward) => GetParsedReward(SaveText.Counts(sourceReward));

    /// <summary>One record for each pair; an unknown name gives an empty record, which grants nothing.</summary>
    public static List<RewardSetup> GetParsedReward(IEnumerable<(string Name, int Count)> itemWithCount) =>
        [.. itemWithCount.Select(pair => RewardSetup.Of(pair.Name) is { } reward
            ? reward with { CountInt = pair.Count } : new RewardSetup())];

    /// <summary>A strain in a list unlocks it. The caller refreshes the interface.</summary>
    public static void GrandRewardsToPlayer(IEnumerable<RewardSetup> targetRewards, CurrencyAccuralType accuralType,
        bool fromLiveOps = false)
    {
        // Rewards are granted one by one with no rollback, so an exception midway leaves the
        // earlier ones granted.
        foreach (var reward in targetRewards)
        {
            Grant(reward, accuralType, starsCount: 0, fromLiveOps);
        }
    }

    /// <summary>
    /// Takes the first case whose member is set and does nothing when none is, which is how an
    /// empty record passes harmlessly. This relies on the none member of each enum being its
    /// default value. A new sort of reward needs a property, a line in RewardSetup.Of and a case
    /// here.
    /// </summary>
    private static void Grant(RewardSetup reward, CurrencyAccuralType reason, int starsCount, bool fromLiveOps)
    {
        var (player, storage, count) = (SettingsPlayer.Current, SettingsStorageAndWarehouse.Current, reward.CountInt);
        switch (reward)
        {
            case { IsRewardNewSeedType: true }:
                // The count plays no part: a strain listed with 5 is unlocked just as with 1.
                SettingsWeedsAndSeeds.Current.ForceUnlockSeedType(reward.SeedTypes);
                break;
            case { CurrenciesIds: not CurrenciesIds.CurrencyNone }:
                player.EarnCurrencyValue(reward.CurrenciesIds, count, AccrualType.Earned, reason, isBudsForMoney: false, fromLiveOps);
                break;
            case { PremiumPackId: not IapPackIds.IapPackIdNone }:
                // Packs are added one at a time, so a count of 3 makes three calls, and zero or
                // less adds nothing.
                for (var i = 0; i < count; i++)
                {
                    SettingsInappAndPacks.Current.AddPackToPlayer(reward.PremiumPackId, reason, fromLiveOps);
                }

                break;
            case { IsPlayerExp: true }:
                player.AddPlayerExp(count);
                break;
            case { ProductionType: not FactoryProductionType.none }:
                // Products are stored under the text of their enum member, so renaming a member
                // changes the storage key.
                storage.ChangePlayerStorageItemsCount(reward.ProductionType.ToString(), count);
                break;
            case { CitizenId: not CitizenId.CitizenIdNone }:
                SettingsCitizens.Current.AddCollectionCitizenItem(reward.CitizenId, count);
                break;
            case { ItemIds: not ItemIds.ItemIdNone }:
                // Only items use starsCount; it is 0 for whatever comes from a list.
                storage.AddItemToPlayerStorage(new() { ItemId = reward.ItemIds, CountInStorage = count, ItemStarsCount = starsCount },
                    reason);
                break;
            case { PlayerAvatarId: not PlayerAvatarId.PlayerAvatarNone }:
                // A portrait is owned or not, so the count is ignored.
                player.SavePurchasedAvatar(reward.PlayerAvatarId);
                break;
        }
    }

    /// <summary>One parsed reward: a count, and the one member that says of what.</summary>
    public sealed record RewardSetup
    {
        public CitizenId CitizenId { get; init; }

        public ItemIds ItemIds { get; init; }

        public CurrenciesIds CurrenciesIds { get; init; }

        public PlayerAvatarId PlayerAvatarId { get; init; }

        public SeedType SeedTypes { get; init; }

        public IapPackIds PremiumPackId { get; init; }

        public FactoryProductionType ProductionType { get; init; }

        /// <summary>
        /// Experience has no id to hold, so a flag marks it.
        /// </summary>
        public bool IsPlayerExp { get; init; }

        /// <summary>
        /// RewardSetup.Of leaves this at 0; callers set it with a "with" expression before
        /// granting.
        /// </summary>
        public int CountInt { get; init; }

        public bool IsRewardNewSeedType => SeedTypes != SeedType.SeedTypeNone;

        /// <summary>The record of a name, or null for the kinds that a list does not know (rarities, lab seeds, mansion decorations).</summary>
        internal static RewardSetup? Of(string name) => RewardName.Of(name) switch
        {
            { Kind: RewardKind.Exp } => new() { IsPlayerExp = true },
            { Kind: RewardKind.Pack } reward => new() { PremiumPackId = reward.IdAs<IapPackIds>() },
            { Kind: RewardKind.Currency } reward => new() { CurrenciesIds = reward.IdAs<CurrenciesIds>() },
            { Kind: RewardKind.Strain } reward => new() { SeedTypes = reward.IdAs<SeedType>() },
            { Kind: RewardKind.Product } reward => new() { ProductionType = reward.IdAs<FactoryProductionType>() },
            { Kind: RewardKind.Avatar } reward => new() { PlayerAvatarId = reward.IdAs<PlayerAvatarId>() },
            { Kind: RewardKind.Item } reward => new() { ItemIds = reward.IdAs<ItemIds>() },
            { Kind: RewardKind.Citizen } reward => new() { CitizenId = reward.IdAs<CitizenId>() },
            _ => null,
        };
    }
}
