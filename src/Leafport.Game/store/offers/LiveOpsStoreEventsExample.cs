using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>Tells the store's panels when the live-ops service has changed a page.</summary>
public sealed class LiveOpsStoreEventsExample : IStoreListener
{
    public event Action? PageUpdated;

    void IStoreListener.OnStorePageUpdated(MyStorePage page) => PageUpdated?.Invoke();
}
