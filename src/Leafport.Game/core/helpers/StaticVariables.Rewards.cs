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
        var reward = RewardName.Of(rewardType);
        switch (reward.Kind)
        {
            case RewardKind.Strain or RewardKind.LabSeed:
                SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(rewardType, rewardFinalCount);
                break;
            case RewardKind.Rarity:
                var item = SettingsItems.Current.GetRandomItemByRarety(reward.IdAs<ItemRareties>());
                Grant(new RewardSetup { ItemIds = item, CountInt = rewardFinalCount }, accuralType, starsCount: 0, fromLiveOps);
                break;
            case RewardKind.Customization:
                SettingsLuxury.Current.SaveBoughtMansionItem(reward.Slot, reward.IdAs<CustomizationItemId>());
                break;
            case var _ when RewardSetup.Of(rewardType) is { } setup:
                // A citizen's cards, as in a list: the daily reward and the store's offers give them one at a time.
                Grant(setup with { CountInt = rewardFinalCount }, accuralType, starsCount, fromLiveOps);
                break;
            default:
                Log.ContentFault($"Unknown reward '{rewardType}'");
                break;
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

    private static void RefreshRewardViews()
    {
        if (GuiController.instance is not { } gui)
        {
            return;
        }

        gui.OpenPlayerStorageButtonView.UpdateView();
        gui.UpdateAllViewCounters();
        gui.UpdateDailySpinsButtonView();
        gui.GetPanelOnScreen(SettingsGui.PanelIapStore)?.UpdateCurrencies();
    }
}
