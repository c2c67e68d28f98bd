/*
 * Offers a video and a premium button for hurrying a timer. The owner supplies both actions and
 * calls Show with fresh figures as the countdown moves; the class keeps no time itself.
 */
namespace Leafport.Game.Staff;

/// <summary>The two ways to hurry a timer: a video that takes hours off, and premium currency that ends it.</summary>
internal sealed class SkipButtons : Flow
{
    private readonly KitButton _videoButton;
    private readonly KitButton _premiumButton;

    public SkipButtons(Action skipForPremium, Action skipByVideo) : base(Axes.X)
    {
        this.Spaced(Theme.Gap).Holding(
            Button("Items/Skip/Video", Accent.Blue, out _videoButton).ForVideo().OnClick(skipByVideo),
            Button("Items/Skip/Premium", Accent.Violet, out _premiumButton));
        _premiumButton.Clicked += skipForPremium;
    }

    public void Show(int remainingSeconds, SkipTimeType skipType, int videoHours, bool isVideoAvailable)
    {
        _premiumButton.IsActive = !StaticVariables.IsFeaturesDisabled();
        _premiumButton.SetPrice(CurrenciesIds.Currency01, SettingsPlayer.Current.GetSkipTimeCost(remainingSeconds, skipType));
        _videoButton.IsActive = _premiumButton.IsActive && isVideoAvailable;
        // Compares seconds with seconds: for a skip of 2 hours, 7200 seconds left offers to finish
        // now, while 7201 names the free hours.
        _videoButton.Text = remainingSeconds <= videoHours * TimeSpan.SecondsPerHour
            ? LocalizedMessages.CompleteNow.Text
            : LocalizedMessages.FreeHours(videoHours);
    }
}
