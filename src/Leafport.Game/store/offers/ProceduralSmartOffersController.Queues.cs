/*
 * Holds offers in three waiting lists, for groups, plain offers and character offers, and opens
 * the panel that suits each. Enqueue adds to the end of a list unless the offer already waits
 * there; ShowQueuedOffer takes one from the front. The overloads that are given an offer open its
 * panel without touching the lists.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

// The offers that wait for their pop-up, first come first shown. Ask whether there is one before showing the next.
public sealed partial class ProceduralSmartOffersController
{
    private readonly List<ActiveOfferGroup> _groups = [];
    private readonly List<ActiveOffer> _offers = [];
    private readonly List<ActiveOffer> _characterOffers = [];

    public bool HasAvailableSmartOfferGroup => _groups.Count > 0;

    public bool HasAvailableSmartOffer => _offers.Count > 0;

    public bool HasCharacterOffer => _characterOffers.Count > 0;

    public void CleanUp()
    {
        _groups.Clear();
        _offers.Clear();
        _characterOffers.Clear();
    }

    /// <summary>The level-up queue's turn for offers: the next group, else the next offer, else the next celebrity; one a call.</summary>
    public Panel? ShowQueuedOffer()
    {
        // Returns before anything is dequeued, so waiting offers keep their places.
        if (StaticVariables.IsFeaturesDisabled())
        {
            return null;
        }

        // Plain offers wait until no group is left, and character offers until both other lists
        // are empty.
        return HasAvailableSmartOfferGroup ? ShowSmartOfferGroup()
            : HasAvailableSmartOffer ? ShowSmartOffer()
            : HasCharacterOffer ? ShowCharacterOffer()
            : null;
    }

    public Panel ShowSmartOfferGroup() => ShowSmartOfferGroup(Dequeue(_groups));

    public Panel ShowSmartOffer() => ShowSmartOffer(Dequeue(_offers));

    public Panel ShowCharacterOffer() => ShowCharacterOffer(Dequeue(_characterOffers));

    public Panel ShowSmartOfferGroup(ActiveOfferGroup group)
    {
        var gui = GuiController.Current;
        // Chain deals have a panel of their own; other groups share one that is told to close
        // after a purchase.
        if (group.Group.IsChainDeal)
        {
            return gui.Open(SettingsGui.PanelChainDealOfferGroup).Set(panel => panel.Initialize(group));
        }

        return gui.Open(SettingsGui.PanelSmartOfferGroup).Set(panel => panel.Initialize(group, closeAfterBuy: true));
    }

    public Panel ShowSmartOffer(ActiveOffer offer) =>
        GuiController.Current.Open(SettingsGui.PanelNewSmartOffer).Set(panel => panel.Initialize(offer, closeAfterBuy: true));

    public Panel ShowCharacterOffer(ActiveOffer offer) =>
        GuiController.Current.Open(SettingsGui.PanelSpecialPromotion).Set(panel => panel.Initialize(offer));

    /// <summary>
    /// Needs a non-empty list, as queue[0] throws otherwise; hence the Has checks before the
    /// parameterless Show methods.
    /// </summary>
    private static T Dequeue<T>(List<T> queue)
    {
        var head = queue[0];
        queue.RemoveAt(0);
        return head;
    }

    /// <summary>
    /// A repeat is dropped and the first keeps its place: adding A, B, A leaves A, B. Once shown,
    /// an offer can be queued again.
    /// </summary>
    private static void EnqueueOnce<T>(List<T> queue, T waiting)
    {
        if (!queue.Contains(waiting))
        {
            queue.Add(waiting);
        }
    }

    /// <summary>
    /// The runtime type of the inner offer picks the list, and with it the panel that will open.
    /// </summary>
    private List<ActiveOffer> QueueOf(ActiveOffer offer) => offer.Offer is CharacterOffer ? _characterOffers : _offers;

    private void Enqueue(ActiveOffer offer) => EnqueueOnce(QueueOf(offer), offer);

    private void Enqueue(ActiveOfferGroup group) => EnqueueOnce(_groups, group);
}
