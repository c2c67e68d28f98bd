namespace Leafport.Game.Store;

/// <summary>Tells the offer pop-ups and the HUD's offer buttons that an offer has just been granted, whichever kind it was.</summary>
public sealed class SmartOffersController : Component, ISingleton
{
    public event Action? OnOfferUpdate;

    public void RaiseOfferUpdate() => OnOfferUpdate?.Invoke();
}
