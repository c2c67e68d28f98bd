namespace Leafport.Services.LiveOps;

/// <summary>Hears what happens to the player's offers.</summary>
public interface IOfferListener
{
    void OnUserProfilesLoaded();

    /// <summary>The profile and the offers that were running are there.</summary>
    void OnSmartObjectsInitialized();

    void OnNewOfferActivated(ActiveOffer offer);

    void OnNewOfferGroupActivated(ActiveOfferGroup group);

    void OnOfferDeactivated(ActiveOffer offer, bool wasPurchased);

    void OnOfferGroupDeactivated(ActiveOfferGroup group, bool wasPurchased);
}
