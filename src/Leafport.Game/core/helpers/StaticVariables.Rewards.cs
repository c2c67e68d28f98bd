namespace Leafport.Game.Core;

// Single rewards, granted while a card or a panel shows them.
public static partial class StaticVariables
{
    private const string RandomProductReward = "ProductionRandomUnlocked";
    private const string RandomAvatarReward = "PlayerAvatarRandomLocked";

    /// <summary>Grants it and refreshes the interface. Unlike in a list, a strain means goods of it, and a rarity a random item.</summary>
    public static void GrantReward(string rewardType, int rewardFinalCount, CurrencyAccuralType accuralType, int starsCount = 0,
        bool fromLiveOps = false)
    {
        if (rewardType.Contains("Seed", StringComparison.Ordinal))
        {
            SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(rewardType, rewardFinalCount);
        }
        else if (RewardSetup.Of(rewardType) is { } reward)
        {
            Grant(reward with { CountInt = rewardFinalCount }, accuralType, starsCount, fromLiveOps);
        }
        else if (SaveText.TryEnum(rewardType, out ItemRareties rarity))
        {
            var item = SettingsItems.Current.GetRandomItemByRarety(rarity);
            Grant(new RewardSetup { ItemIds = item, CountInt = rewardFinalCount }, accuralType, starsCount: 0, fromLiveOps);
        }
        else if (rewardType.Split('_') is [var itemName, var slotName]
            && SaveText.TryEnum(itemName, out CustomizationItemId decor) && SaveText.TryEnum(slotName, out CustomizationType slot))
        {
            SettingsLuxury.Current.SaveBoughtMansionItem(slot, decor);
        }
        else
        {
            Log.ContentFault($"Unknown reward '{rewardType}'");
        }

        RefreshRewardViews();
    }

    /// <summary>Resolves the placeholder for a product. A player who can make none yet always gets the first.</summary>
    public static string SpecifyProductionReward(string reward) =>
        SettingsFactories.Current.GetAllAvailableProductions() is not { Count: > 0 } products ? nameof(FactoryProductionType.Production001)
        : reward.StartsWith(RandomProductReward, StringComparison.Ordinal) ? Rng.Pick(products).ToString()
        : reward;

    /// <summary>Resolves the placeholder for a portrait. A player who owns them all is shown one of those again.</summary>
    public static string SpecifyPlayerAvatarReward(string reward)
    {
        if (!reward.StartsWith(RandomAvatarReward, StringComparison.Ordinal))
        {
            return reward;
        }

        var all = SettingsPlayer.Current.PlayerAvatars.ConvertAll(row => row.AvatarId);
        var locked = all.Except(SettingsPlayer.Current.LoadPurchasedAvatars().Data).ToList();
        return Rng.Pick(locked.Count > 0 ? locked : all).ToString();
    }

    /// <summary>For experience, currencies, packs, items and rarities; a rarity shows a newly drawn item each time.</summary>
    public static Sprite? GetIconOfRewardType(string rewardType) => RewardSetup.Of(rewardType) switch
    {
        { IsPlayerExp: true } => SettingsGui.ExpSprite,
        { CurrenciesIds: not CurrenciesIds.CurrencyNone and var currency } => IconOf(currency),
        { PremiumPackId: not IapPackIds.IapPackIdNone and var pack } => SettingsInappAndPacks.Current.GetPackData(pack)?.PackIcon,
        { ItemIds: not ItemIds.ItemIdNone and var item } => SettingsItems.Current.GetItemData(item)?.ItemIcon,
        _ when SaveText.TryEnum(rewardType, out ItemRareties rarity) =>
            SettingsItems.Current.GetItemData(SettingsItems.Current.GetRandomItemByRarety(rarity))?.ItemIcon,
        _ => null,
    };

    public static bool IsIapPackType(string rewardType) => rewardType.StartsWith("Iap", StringComparison.Ordinal);

    private static void RefreshRewardViews()
    {
        if (GuiController.instance is not { } gui)
        {
            return;
        }

        gui.OpenPlayerStorageButtonView.UpdateView();
        gui.UpdateAllViewCounters();
        // TODO(daily): refresh the daily spins button.
        // TODO(store): refresh the currencies of the store panel when it is open.
    }
}
