/*
 * Sets a sideways pack card beside its title and a sale ribbon; one sale value feeds both the card
 * and the ribbon, so the two agree.
 */
namespace Leafport.Game.Store;

/// <summary>The pack offered at a discount once the list of packs has run empty.</summary>
public sealed class OpenPacksPromoOption : Flow
{
    public OpenPacksPromoOption(IapPackIds iapPackId, InAppStoreTab storeTab, InAppStoreOptionId storeOptionId) : base(Axes.X)
    {
        Name = "Promo";
        var sale = SettingsInappAndPacks.Current.PromoSaleValue;
        var option = new PackOption(storeTab, storeOptionId, CurrenciesIds.CurrencyNone, iapPackId, $"packs/{iapPackId}", isSideways: true);
        option.Init(sale);
        // A pack without data gets a default title instead of failing.
        this.Spaced(16).Holding(
            Column(Strong(SettingsInappAndPacks.Current.GetPackData(iapPackId)?.PackTitle ?? default),
                OriginalPackOption.Ribbon(OverlaySmall().Showing(new Term("Packs/Sale").With(sale)), Accent.Red)).Spaced(12),
            option);
    }
}
