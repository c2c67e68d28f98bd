/*
 * Exposes three views, created along with the GUI controller, whose update methods have empty
 * bodies, so calling them changes nothing on screen.
 */
namespace Leafport.Game.Ui;

// TODO(ui): the real thing.
public sealed partial class GuiController
{
    public PendingView staffButton { get; } = new();
    public PendingView OpenPlayerStorageButtonView { get; } = new();
    public PendingView SoftCurrencyView { get; } = new();

    public sealed class PendingView
    {
        public void ToggleIndicator() { }

        public void UpdateView() { }

        public void UpdateMoneyCount() { }
    }
}
