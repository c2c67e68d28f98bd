/*
 * Sells entry to the event before its start. OnBuilt shows the price and wires the button to
 * BuyEarlyAccess, which charges that price, activates early access and replaces this dialog with
 * the event banner.
 */
namespace Leafport.Game.Events;

/// <summary>The fair opens tomorrow; buds let the player in today.</summary>
public sealed class MiniLocationComingSoonBanner : Panel
{
    private KitButton _earlyAccessButton = null!;
    private Button _closeButton = null!;

    private static SettingsEventsInGameplay Events => SettingsEventsInGameplay.Current;

    protected override Widget Build() => Dialog("Event/Soon/Title", out _closeButton,
        Row(
            Icon("loading/maple-cove").Sized(480, 270),
            Column(
                Body("Event/Soon/Story").Wide(560),
                Button("Event/Soon/EarlyAccess", Accent.Orange, out _earlyAccessButton).Named("EarlyAccess").AtLeast(380, 110)).Spaced(24))
            .Spaced(32)).InAccent(Accent.Blue);

    protected override void OnBuilt()
    {
        _closeButton.OnClick(GuiController.Current.CloseAllOpenedPanels);
        _earlyAccessButton.SetPrice(CurrenciesIds.Currency01, Events.EarlyAccessPrice);
        _earlyAccessButton.OnClick(BuyEarlyAccess);
    }

    private static void BuyEarlyAccess()
    {
        // A payment that fails ends here, with nothing activated and the dialog still open.
        if (!MiniStorePayment.TryPay(CurrenciesIds.Currency01, Events.EarlyAccessPrice, CurrencyAccuralType.MiniLocationEarlyAccess))
        {
            return;
        }

        var gui = GuiController.Current;
        // Must precede the portal's EarlyAccessActivated, which reads the state back through
        // IsEarlyAccessActive.
        Events.ActivateEarlyAccess();
        gui.UpdateAllViewCounters();
        gui.PortalButton.EarlyAccessActivated();
        // Closing comes first, or it would take the new banner down too.
        gui.CloseAllOpenedPanels();
        gui.ShowPanel(SettingsGui.MiniLocationEventBanner);
    }
}
