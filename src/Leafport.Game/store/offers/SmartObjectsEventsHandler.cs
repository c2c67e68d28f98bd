/*
 * Passes each call of the service straight on to the subscribers of the matching event, and does
 * nothing when there are none. ProceduralSmartOffersController sets it as the service's listener;
 * that controller's queues and the HUD's offer column subscribe.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>Raises the live-ops service's news of offers as events of the game.</summary>
public sealed class SmartObjectsEventsHandler(ILiveOps service) : IOfferListener
{
    public event Action? UserProfileLoad;

    /// <summary>
    /// Subscribers run in the order they joined. The HUD column makes its buttons only if the
    /// controller's handler has already marked the offers as initialized.
    /// </summary>
    public event Action? SmartObjectsInitialized;

    public event Action<ActiveOffer>? OfferActivated;

    /// <summary>
    /// The flag tells whether the offer was purchased.
    /// </summary>
    public event Action<ActiveOffer, bool>? OfferDeactivated;

    public event Action<ActiveOfferGroup>? OfferGroupActivated;

    public event Action<ActiveOfferGroup, bool>? OfferGroupDeactivated;

    void IOfferListener.OnUserProfilesLoaded() => UserProfileLoad?.Invoke();

    void IOfferListener.OnSmartObjectsInitialized()
    {
        Log.Info($"Live-ops offers are ready: level {service.Level}, {service.CompletedTutorialSteps.Count} tutorial steps completed");
        SmartObjectsInitialized?.Invoke();
    }

    void IOfferListener.OnNewOfferActivated(ActiveOffer offer) => OfferActivated?.Invoke(offer);

    void IOfferListener.OnNewOfferGroupActivated(ActiveOfferGroup group) => OfferGroupActivated?.Invoke(group);

    void IOfferListener.OnOfferDeactivated(ActiveOffer offer, bool wasPurchased) => OfferDeactivated?.Invoke(offer, wasPurchased);

    void IOfferListener.OnOfferGroupDeactivated(ActiveOfferGroup group, bool wasPurchased) =>
        OfferGroupDeactivated?.Invoke(group, wasPurchased);
}
