/*
 * Builds and switches the view that names a landed prize. While it shows, the timer and the turn
 * buttons give way to it, and its Collect button runs ResetGameplay, which lays out the next
 * prizes and ends the turn.
 */
namespace Leafport.Game.Daily;

// The prize that the reward card does not show, revealed beside the wheel until it is collected.
public sealed partial class PanelDailySpins
{
    private Widget _revealView = null!;
    private Image _revealIcon = null!;
    private Label _revealText = null!;

    private Widget PrizeReveal() => Card(
            Stack(Rays(220), Icon(size: 130).As(out _revealIcon)).Sized(200, 150),
            Strong().As(out _revealText),
            Button("DailySpins/Collect", Accent.Green).Named("CollectPrize").Small().OnClick(ResetGameplay))
        .Spaced(6).Hidden().As(out _revealView);

    private void ShowPrizeReveal(string name, int count)
    {
        // StartTurn disabled the close button, so it is enabled again here and the player can
        // leave without collecting.
        var look = RewardLook.Of(name);
        (_revealIcon.Sprite, _revealText.Text) = (look.Icon, $"{look.Title.Text} x{Number(count)}");
        (_revealView.IsActive, _closeButton.IsInteractable) = (true, true);
        foreach (var button in (Widget[])[_freeSpinButton, _ticketSpinButton, _paidspinButton, _paidSpinX2Button, _timerView])
        {
            button.IsActive = false;
        }
    }

    /// <summary>
    /// Only the timer comes back here; which turn buttons return is for PrepareView to decide, from
    /// the tickets and the cool-down.
    /// </summary>
    private void HidePrizeReveal()
    {
        _revealView.IsActive = false;
        _timerView.IsActive = true;
    }
}
