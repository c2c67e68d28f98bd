namespace Leafport.Game.Store;

/// <summary>Money for buds, in four heaps at the rate of the player's level.</summary>
public sealed class PremiumToCurrencyConversion : Flow
{
    // Buds a heap costs. The money follows the rate, so a heap never comes free however high the rate climbs.
    private static readonly int[] HeapPrices = [10, 25, 60, 150];

    private readonly ConversionOption[] _conversionTabView =
        [.. HeapPrices.Select((_, index) => new ConversionOption(index, $"store/cash-{index + 1}"))];

    public PremiumToCurrencyConversion() : base(Axes.X) => this.Spaced(24).Holding(_conversionTabView);

    /// <summary>The money of a heap at today's rate.</summary>
    public static int CurrencyValue(int id) => HeapPrices[id] * SettingsPlayer.Current.GetBudConversionValue(false);

    public void InitData()
    {
        foreach (var (id, view) in _conversionTabView.Index())
        {
            var value = CurrencyValue(id);
            view.CountText.Text = Amount(CurrenciesIds.Currency02, value);
            view.BuyButton.SetPrice(CurrenciesIds.Currency01, SettingsInappAndPacks.Current.GetCashPrice(value));
            view.BuyButton.SetListener(() => TryConvert(id));
        }
    }

    public static void TryConvert(int id)
    {
        PlayClick();
        GuiController.Current.Open(SettingsGui.PanelPremiumPurchasesView).Init(CurrenciesIds.Currency02, CurrencyValue(id), null);
    }
}
