using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>One item of an offer group or a step of a chain deal.</summary>
public sealed class OfferGroupSmartObject(ActiveOfferGroup? group, StoreItem? storeItem, Action? purchased = null,
    CurrencyAccuralType overrideType = CurrencyAccuralType.SmartOffer) : BaseSmartObject<ActiveOfferGroup>(group, purchased)
{
    public OfferGroupSmartObject() : this(null, null)
    {
    }

    public void ForceApplyReward(IEnumerable<RewardEntry> reward) => OfferRewards.Grant(reward, overrideType);

    protected override void ApplyReward()
    {
        Purchased?.Invoke();
        ForceApplyReward(storeItem?.Reward ?? []);
    }
}
