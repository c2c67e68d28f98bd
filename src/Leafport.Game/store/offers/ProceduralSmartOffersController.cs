using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>
/// The game's one link to the live-ops service. Nothing waits for it: without it there are simply no offers and no event.
/// </summary>
public sealed partial class ProceduralSmartOffersController : Component, ISingleton
{
    private const float UpdateSeconds = 1;

    private bool _isStarting;
    private bool _areOffersInitialized;

    public event Action? OnInitialized;

    public static ProceduralSmartOffersController? Instance => ProceduralSmartOffersController.instance;

    public SmartObjectsEventsHandler EventsHandler { get; } = new(Service);

    public LiveOpsStoreEventsExample StoreEventsHandler { get; } = new();

    public bool Initialized { get; private set; }

    public bool InitializedWithOffer => Initialized && _areOffersInitialized;

    private static ILiveOps Service => World.Current.Require<ILiveOps>();

    /// <summary>Starts the service and signs the player in, once for the life of the game.</summary>
    public void Initialize()
    {
        if (Initialized || _isStarting)
        {
            return;
        }

        _isStarting = true;
        var settings = SettingsSmartOffers.Current;
        Log.Info("Starting live ops");
        Service.SignOut();
        var version = PlayFabController.CreateVersion(SettingsApplication.AppVersion);
        Service.Initialize(new LiveOpsConfig(settings.ApiGameId, settings.PublicKey, settings.GetEnvironment(), version), OnReady);
    }

    /// <summary>Keeps the service's inventory in step with a currency or a pack; a negative amount takes away.</summary>
    public void MirrorToInventory(string currencyId, int amount)
    {
        if (InitializedWithOffer && Service.Catalogue.FindItem(currencyId) is { } item)
        {
            Service.ChangeInventory(item, amount);
        }
    }

    public void SetProfileLevel(int level) => Service.Level = level;

    public void CompleteTutorialStep(string step) => Service.CompleteTutorialStep(step);

    protected override void OnCreated()
    {
        (Service.OfferListener, Service.StoreListener) = (EventsHandler, StoreEventsHandler);
        EventsHandler.SmartObjectsInitialized += OnSmartObjectsInitialized;
        EventsHandler.OfferActivated += Enqueue;
        EventsHandler.OfferGroupActivated += Enqueue;
        EventsHandler.OfferDeactivated += (offer, _) => QueueOf(offer).Remove(offer);
        EventsHandler.OfferGroupDeactivated += (group, _) => _groups.Remove(group);
    }

    protected override void OnDestroyed() => (Service.OfferListener, Service.StoreListener) = (null, null);

    private void OnReady()
    {
        _isStarting = false;
        Log.Info("Live ops are ready");

        // Other players can see the id, so it cannot serve as the password.
        var playerId = PlayFabController.Current.PlayFabId;
        Service.SignIn(playerId, Service.SecretOf(playerId), isSignedIn => Log.Info($"Live-ops sign-in of {playerId}: {isSignedIn}"));
        MiniLocationTitleData.Current.InitEventData(World.Current.Require<ILiveOps>().Catalogue);
        AnalyticsController.Current.ContentServiceInitialized();
        Initialized = true;
        OnInitialized?.Invoke();
    }

    private void OnSmartObjectsInitialized()
    {
        foreach (var group in Service.ActiveOfferGroups)
        {
            Enqueue(group);
        }

        foreach (var offer in Service.ActiveOffers)
        {
            Enqueue(offer);
        }

        _areOffersInitialized = true;
        AnalyticsController.Current.ContentServiceOffersInitialized();
        Every(UpdateSeconds, UpdateSeconds, Service.Update);
    }
}
