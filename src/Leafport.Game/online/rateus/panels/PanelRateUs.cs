/*
 * Show opens the panel, and the player leaves it by one of two routes. Rate tries to open the
 * store page and ends in RateClose, which also closes the level-up unlocks panel. Close only
 * dismisses this panel and lets the unlocks panel go on to its next unlock. Both routes clear
 * IsAvailableRateUs before anything else.
 */
namespace Leafport.Game.Online;

/// <summary>Asks a player who is doing well to rate the game.</summary>
public sealed class PanelRateUs : Panel
{
    private const float ReviewSeconds = 2;

    protected override Widget Build() =>
        Dialog("RateUs/Title", out var close,
            Row(Icon("icons/heart", 180), Body("RateUs/Question").LeftAligned().AtMost(560)).Spaced(32),
            Row(Stars(5, 5, 72)),
            Button("RateUs/Rate", Accent.Green).Named("Rate").OnClick(Rate))
        .InAccent(Accent.Orange).Set(_ => close.OnClick(Close));

    public static void Show()
    {
        AnalyticsController.Current.RateUsShown();
        GuiController.Current.Open(SettingsGui.PanelRateUs);
    }

    /// <summary>Ends the level-up queue too: the rest of it waits for the next return.</summary>
    public void RateClose()
    {
        GuiController.Current.ClosePanel(SettingsGui.PanelLevelUpUnlocksView);
        Dismiss();
    }

    private void Rate()
    {
        GuiController.Current.IsAvailableRateUs = false;
        Log.Info("REVIEW: start preloading the review prompt in the background");
        var isOpened = SettingsRateUs.Current.OpenStorePage();
        Log.Info("REVIEW: COMPLETED");
        if (isOpened)
        {
            SettingsRateUs.Current.RateUs();
            AnalyticsController.Current.RateUsRated();
            // The panel stays up for ReviewSeconds once the page has opened; when it could not be
            // opened, RateClose runs at once.
            After(ReviewSeconds, RateClose);
        }
        else
        {
            Log.Warning("REVIEW ERROR: no browser");
            AnalyticsController.Current.RateUsFailed();
            RateClose();
        }
    }

    private void Close()
    {
        GuiController.Current.IsAvailableRateUs = false;
        SettingsRateUs.Current.CloseRateUs();
        AnalyticsController.Current.RateUsClosed();
        Dismiss();
        // Comes after Dismiss, and does nothing when no unlocks panel is on screen.
        GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();
    }
}
