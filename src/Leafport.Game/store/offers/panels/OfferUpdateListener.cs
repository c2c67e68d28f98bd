namespace Leafport.Game.Store;

/// <summary>
/// Closes an offer panel when the running offers change (one was granted, ended or followed by the next), from
/// <see cref="Listen"/> until <see cref="Stop"/>; its panel stops it when closed and when destroyed.
/// </summary>
/// <param name="close">The panel's own close.</param>
public sealed class OfferUpdateListener(Action close)
{
    private bool _isListening;

    public void Listen()
    {
        if (!_isListening && SmartOffersController.instance is { } offers)
        {
            offers.OnOfferUpdate += close;
            _isListening = true;
        }
    }

    public void Stop()
    {
        if (_isListening && SmartOffersController.instance is { } offers)
        {
            offers.OnOfferUpdate -= close;
        }

        _isListening = false;
    }
}
