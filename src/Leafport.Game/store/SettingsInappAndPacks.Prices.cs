namespace Leafport.Game.Store;

// What the store's cards cost in buds.
public sealed partial class SettingsInappAndPacks
{
    /// <summary>Buds for one pack; a tab with a price of its own overrides it.</summary>
    public int GetPackUnitPrice(IapPackIds pack)
    {
        var (tab, price) = pack switch
        {
            IapPackIds.IapPackId03 => (InAppStoreTab.PremiumPacks, 250),
            IapPackIds.IapPackId04 => (InAppStoreTab.CharacterPacks, 350),
            IapPackIds.IapPackId06 => (InAppStoreTab.LuxPacks, 450),
            _ => (InAppStoreTab.None, 0),
        };
        return GetStoreTab(tab) is { IsCustomPricePerUnit: true } custom ? custom.PricePerUnit : price;
    }

    /// <summary>Buds for an amount of cash, at the rate of the player's level.</summary>
    public int GetCashPrice(int amount) => amount / SettingsPlayer.Current.GetBudConversionValue();

    /// <summary>Buds for an amount of fertilizer; a half goes to the even neighbour.</summary>
    public int GetFertilizerPrice(int amount) => (int)MathF.Round(BudsPerSkipGrowingProgressBooser * amount, MidpointRounding.ToEven);

    /// <summary>A promoted pack's price after its discount.</summary>
    public int GetPromoPrice(int price) => price - (int)(PromoSaleValue / 100f * price);

    /// <summary>Whether a purchase through this card would still give twice its amount.</summary>
    public bool IsFirstBuyBonusOn(PackOptionKey? card) => card is not null && IsFirstBuyTab(card.Tab, card.Option);

    /// <summary>The option that a card of this tab sells, or none when the content lacks it.</summary>
    public InAppStoreOptionConfiguration? GetOption(InAppStoreTab tab, InAppStoreOptionId option) =>
        GetStoreTab(tab)?.InAppStoreOptionsConfiguration.Find(each => each.InAppStoreOptionId == option && !each.IsFreeOption);

    public InAppStoreOptionConfiguration? GetFreeOption(InAppStoreTab tab, InAppStoreOptionId option) =>
        GetStoreTab(tab)?.InAppStoreOptionsConfiguration.Find(each => each.InAppStoreOptionId == option && each.IsFreeOption);
}
