/*
 * Builds one row that contains the parts of both looks, and ShowTicketsCount switches between them
 * by the player's balance. The panel calls it again whenever tickets may have changed. A press on
 * the buy button goes out through BuyPressed, and the panel does the buying.
 */
namespace Leafport.Game.Daily;

/// <summary>
/// One of the wheel's ticket views: the balance while the player holds tickets, a bundle for sale while they hold none. Only
/// the first view shows the balance.
/// </summary>
public sealed class TicketsController : Flow
{
    private readonly Label _ticketsCountText;
    private readonly Label _ticketsBuyCountText;
    private readonly Widget _topLeafsHolder;
    private readonly Widget _bottomLeafsHolder;
    private readonly KitButton _buyButton;

    public TicketsController(int index) : base(Axes.X)
    {
        // Names count from 1, so index 0 gives Tickets1 and BuyTickets1.
        Name = $"Tickets{index + 1}";
        this.Spaced(10).On("kit/well").Padded(18, 8).Holding(
            Stack(
                Icon("icons/leaf", 34).At(Anchors.TopLeft, -14, 10).Rotated(-30).As(out _topLeafsHolder),
                Icon("icons/leaf", 34).At(Anchors.BottomRight, 14, -8).Rotated(150).As(out _bottomLeafsHolder),
                Icon(IconOf(CurrenciesIds.Currency03), 64)).Sized(76),
            Strong().As(out _ticketsCountText),
            Strong().As(out _ticketsBuyCountText),
            Spacer(),
            Button("DailySpins/BuyTicketsButton", Accent.Violet, out _buyButton).Named($"BuyTickets{index + 1}").Small());
    }

    /// <summary>Pressed to buy the bundle that the view shows.</summary>
    public event Action? BuyPressed;

    /// <summary>
    /// Hides every switched part first, so that nothing of the previous look remains when the
    /// balance crosses between none and some.
    /// </summary>
    public void ShowTicketsCount(DailySpinTicketVariant ticketVariant, int ticketViewIndex)
    {
        (_topLeafsHolder.IsActive, _bottomLeafsHolder.IsActive, _ticketsCountText.IsActive, _ticketsBuyCountText.IsActive) =
            (false, false, false, false);
        _buyButton.IsActive = false;
        var tickets = SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency03);
        if (tickets < 1)
        {
            // Needed because views after the first were hidden while the player held tickets.
            IsActive = true;
            _ticketsBuyCountText.Text = new Term("DailySpins/BuyTickets").With(ticketVariant.ticketsCount, "<count>");
            (_ticketsBuyCountText.IsActive, _bottomLeafsHolder.IsActive) = (true, true);
            _buyButton.IsActive = !StaticVariables.IsFeaturesDisabled();
            _buyButton.SetPrice(CurrenciesIds.Currency01, ticketVariant.BudsPrice);
            // BuyPressed is read at the moment of the press, so a handler attached after this call
            // is still reached.
            _buyButton.SetListener(() => BuyPressed?.Invoke());
        }
        else
        {
            // With 3 tickets and two views, view 0 shows the balance of 3 and view 1 disappears,
            // as the balance is one number for all bundles.
            IsActive = ticketViewIndex == 0;
            (_topLeafsHolder.IsActive, _bottomLeafsHolder.IsActive, _ticketsCountText.IsActive) = (true, true, true);
            _ticketsCountText.Text = new Term("DailySpins/Tickets").With(Number(tickets));
        }
    }
}
