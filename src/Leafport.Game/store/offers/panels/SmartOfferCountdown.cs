/*
 * Shows either a clock with the time left or a last-chance label; Init picks one, so
 * IsLastChanceActive means something only after it has run.
 */
namespace Leafport.Game.Store;

/// <summary>The time left of the rotating offer, written once as its panel opens, or its last chance.</summary>
public sealed class SmartOfferCountdown : Widget
{
    private readonly Label _endingProgressText;
    private readonly Widget _progressView;
    private readonly Widget _lastChanceText;

    public SmartOfferCountdown()
    {
        _progressView = Add(Row(Icon("icons/clock", 44), Heading().As(out _endingProgressText)).Spaced(8));
        _lastChanceText = Add(Pill(Icon("icons/clock", 44), Text(Theme.Overlay.On(Accent.Red), "Offers/LastChance")).Named("LastChance").Hidden());
    }

    public bool IsLastChanceActive { get; private set; }

    public void Init()
    {
        var left = SettingsSmartOffers.Current.GetCurrentOfferElapsedTime();
        // The value is treated as time remaining: 1 still shows the clock, while 0 or a negative
        // value means last chance.
        IsLastChanceActive = left < 1;
        (_progressView.IsActive, _lastChanceText.IsActive) = (!IsLastChanceActive, IsLastChanceActive);
        _endingProgressText.Text = StaticVariables.ConvertNumberToTime2Places(Math.Max(left, 0));
    }
}
