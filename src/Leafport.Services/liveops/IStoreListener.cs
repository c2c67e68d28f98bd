namespace Leafport.Services.LiveOps;

/// <summary>Hears of changes to the store.</summary>
public interface IStoreListener
{
    void OnStorePageUpdated(MyStorePage page);
}
