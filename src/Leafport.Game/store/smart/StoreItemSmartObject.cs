using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>A row of the live-ops store, or a step of a chain deal.</summary>
public sealed class StoreItemSmartObject(StoreItem? storeItem, Action? purchased = null)
    : BaseSmartObject<StoreItem>(storeItem, purchased)
{
    public StoreItemSmartObject() : this(null)
    {
    }

    /// <summary>
    /// Grants every entry in full. With the store open the first one is shown on the reward card, which grants it, and the
    /// others go straight to the player.
    /// </summary>
    public static void ForceApplyReward(IEnumerable<RewardEntry> reward, CurrencyAccuralType overrideType)
    {
        var rewards = SmartObjectRewardsController.GetRewards(reward);
        var isStoreOpen = Gui?.IsPanelOnScreen(SettingsGui.PanelIapStore) == true;
        for (var index = 0; index < rewards.Count; index++)
        {
            var (name, count) = rewards[index];
            if (isStoreOpen && index == 0)
            {
                var reason = overrideType == CurrencyAccuralType.IapPurchase ? CurrencyAccuralType.IapStorePanel : overrideType;
                Gui!.Open(SettingsGui.PanelRewardView).Init(name, count, reason, fromLiveOps: true);
            }
            else
            {
                StaticVariables.GrantReward(name, count, overrideType, 0, fromLiveOps: true);
            }
        }

        Gui?.UpdateAllViewCounters();
    }

    protected override void ApplyReward()
    {
        Purchased?.Invoke();
        ForceApplyReward(SmartObject?.Reward ?? [], CurrencyAccuralType.IapPurchase);
    }
}
