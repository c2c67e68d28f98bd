using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>The city screen's button of a celebrity for sale: their face, and the time left of the offer.</summary>
public sealed class SpecialOfferIndicator : BaseProceduralOfferView
{
    private readonly CitizenAvatarView _avatar;

    public SpecialOfferIndicator() : base("Offer", "icons/star")
    {
        _avatar = Add(new CitizenAvatarView().Sized(84).Straddling(Anchors.Center, 0, 11));
        Picture.Alpha = 0;
    }

    public void Initialize(ActiveOffer offer)
    {
        Bind(offer, offer.Offer.Duration, () => ProceduralSmartOffersController.Current.ShowCharacterOffer(offer));
        if (offer.Offer is CharacterOffer && SmartObjectRewardsController.GetRewards(offer.Offer.StoreItem.Reward) is [var (name, _), ..])
        {
            _avatar.Init(SaveText.Enum(name, CitizenId.CitizenIdNone));
        }
    }
}
