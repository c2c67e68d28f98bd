/*
 * Pays out a timed offer through OfferRewards once the Purchased callback has run; a missing offer
 * grants an empty list, which still plays the sound and closes the offer panels.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>A timed offer of goods.</summary>
public sealed class OfferSmartObject(ActiveOffer? offer, Action? purchased = null) : BaseSmartObject<ActiveOffer>(offer, purchased)
{
    public OfferSmartObject() : this(null)
    {
    }

    public static void ForceApplyReward(IEnumerable<RewardEntry> reward) => OfferRewards.Grant(reward, CurrencyAccuralType.SmartOffer);

    protected override void ApplyReward()
    {
        Purchased?.Invoke();
        ForceApplyReward(SmartObject?.Offer.StoreItem.Reward ?? []);
    }
}
