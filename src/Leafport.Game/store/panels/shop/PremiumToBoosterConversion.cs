/*
 * Shows one card for each entry of Counts, whose index ties together a card's picture, amount,
 * price and purchase. InitData has to run before the cards have amounts, prices and listeners.
 */
namespace Leafport.Game.Store;

/// <summary>Fertilizer for buds, in four sacks of fixed sizes.</summary>
public sealed class PremiumToBoosterConversion : Flow
{
    private static readonly int[] Counts = [50, 125, 300, 750];

    private readonly ConversionOption[] _buyBoosterView =
        [.. Counts.Select((_, index) => new ConversionOption(index, $"store/fertilizer-{index + 1}"))];

    public PremiumToBoosterConversion() : base(Axes.X) => this.Spaced(24).Holding(_buyBoosterView);

    public void InitData()
    {
        foreach (var (id, view) in _buyBoosterView.Index())
        {
            view.CountText.Text = Amount(CurrenciesIds.Currency05, Counts[id]);
            view.BuyButton.SetPrice(CurrenciesIds.Currency01, SettingsInappAndPacks.Current.GetFertilizerPrice(Counts[id]));
            view.BuyButton.SetListener(() => AddBooster(id));
        }
    }

    /// <summary>
    /// The id is an index into Counts, from 0 to 3, and any other throws; 2 opens the panel for
    /// 300.
    /// </summary>
    public static void AddBooster(int id)
    {
        PlayClick();
        GuiController.Current.Open(SettingsGui.PanelPremiumPurchasesView).Init(CurrenciesIds.Currency05, Counts[id], null);
    }
}
