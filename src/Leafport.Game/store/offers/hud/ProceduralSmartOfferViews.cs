using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>
/// The city screen's column of running live-ops offers and groups, one button each, made and removed as the service starts
/// and ends them. A last chance gets no button; a celebrity for sale gets their face on theirs.
/// </summary>
public sealed class ProceduralSmartOfferViews : Flow, IFrame
{
    private readonly List<BaseProceduralOfferView> _offerViews = [];

    public ProceduralSmartOfferViews() : base(Axes.Y) => Gap = Theme.Gap;

    public IReadOnlyList<BaseProceduralOfferView> OfferViews => _offerViews;

    private static ILiveOps Service => World.Current.Require<ILiveOps>();

    private static SmartObjectsEventsHandler? Events => ProceduralSmartOffersController.Instance?.EventsHandler;

    protected override void OnCreated()
    {
        if (Events is { } events)
        {
            events.OfferActivated += CreateButton;
            events.OfferGroupActivated += CreateButton;
            events.SmartObjectsInitialized += CreateAll;
            events.OfferDeactivated += Remove;
            events.OfferGroupDeactivated += Remove;
        }
    }

    protected override void OnFirstFrame() => CreateAll();

    // A hidden button gets no frames of its own, so the column, which stays, shows and hides its buttons.
    void IFrame.OnFrame()
    {
        for (var index = 0; index < _offerViews.Count; index++)
        {
            _offerViews[index].UpdateView();
        }
    }

    protected override void OnDestroyed()
    {
        if (Events is { } events)
        {
            events.OfferActivated -= CreateButton;
            events.OfferGroupActivated -= CreateButton;
            events.SmartObjectsInitialized -= CreateAll;
            events.OfferDeactivated -= Remove;
            events.OfferGroupDeactivated -= Remove;
        }
    }

    private void CreateAll()
    {
        if (ProceduralSmartOffersController.Instance is not { InitializedWithOffer: true })
        {
            return;
        }

        foreach (var group in Service.ActiveOfferGroups)
        {
            CreateButton(group);
        }

        foreach (var offer in Service.ActiveOffers)
        {
            CreateButton(offer);
        }
    }

    private bool IsShown(Activation activation) =>
        activation.Content.IsLastChance || _offerViews.Exists(view => view.InstanceId == activation.InstanceId);

    private void CreateButton(ActiveOfferGroup group)
    {
        if (!IsShown(group))
        {
            _offerViews.Add(Add(new ProceduralSmartOfferView()).Set(view => view.Initialize(group)));
        }
    }

    private void CreateButton(ActiveOffer offer)
    {
        if (IsShown(offer))
        {
            return;
        }

        _offerViews.Add(offer.Offer is CharacterOffer
            ? Add(new SpecialOfferIndicator()).Set(view => view.Initialize(offer))
            : Add(new ProceduralSmartOfferView()).Set(view => view.Initialize(offer)));
    }

    private void Remove(Activation activation, bool wasPurchased)
    {
        if (_offerViews.Find(view => view.InstanceId == activation.InstanceId) is { } view)
        {
            _offerViews.Remove(view);
            view.Destroy();
        }
    }
}
