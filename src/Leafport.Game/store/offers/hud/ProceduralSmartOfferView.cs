/*
 * Binds the button to one activation, which supplies its countdown and tap action, then chooses
 * its picture. ProceduralSmartOfferViews calls the matching Initialize right after adding the
 * button.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>The city screen's button of a running offer or group, with its own picture.</summary>
public sealed class ProceduralSmartOfferView() : BaseProceduralOfferView("Offer", "icons/gift")
{
    public void Initialize(ActiveOffer offer)
    {
        Bind(offer, offer.Offer.Duration, () => ProceduralSmartOffersController.Current.ShowSmartOffer(offer));
        if (offer.Offer is SmartOffer definition
            && (LiveOpsLook.PictureOf(definition.UiSettings.NotificationImageLocal) ?? LiveOpsLook.PictureOf(definition.SpriteAsset)) is { } icon)
        {
            // Without a picture from either source, the gift icon from the constructor stays.
            Picture.Sprite = icon;
        }
    }

    public void Initialize(ActiveOfferGroup group)
    {
        Bind(group, group.Group.Duration, () => ProceduralSmartOffersController.Current.ShowSmartOfferGroup(group));
        // Only a chain deal's own image is looked up; other groups get the stock picture.
        Picture.Sprite = (group.Group.IsChainDeal ? LiveOpsLook.PictureOf(group.Group.UiSettings.NotificationImageLocal) : null)
            ?? (group.Group.IsChainDeal ? "store/chain-deal" : "store/offer-group");
    }
}
