/*
 * Shows one daily deal as a card that is either for sale or marked as bought. Init fills the card
 * for an item and picks the state, and a tap passes the item to the store settings together with
 * ShowBought as the callback. ShowBought therefore serves both a fresh purchase and a deal that
 * was already bought when the card was filled.
 */
namespace Leafport.Game.Store;

/// <summary>One of today's deals: an item bought once for buds.</summary>
public sealed class DailyOfferItem : Flow
{
    private readonly Image _itemImage;
    private readonly Label _itemTitle;
    private readonly KitButton _purchaseButton;
    private readonly Widget _purchasePanel;
    private readonly PackInfo _info = new();
    private ItemIds _itemId;

    public DailyOfferItem(int place) : base(Axes.Y)
    {
        Name = $"Deal{place}";
        this.AsCard().Spaced(10).Holding(
            Stack(Rays(300), Icon(null, 190).As(out _itemImage), _info.At(Anchors.TopRight, -4, -4),
                    OriginalPackOption.Ribbon(OverlaySmall("Store/Bought"), Accent.Green).At(Anchors.Bottom, 0, 10).As(out _purchasePanel))
                .Sized(OriginalPackOption.CardWidth - 40, 230),
            Stack(Strong().As(out _itemTitle).Wrapping().Wide(OriginalPackOption.CardWidth - 40)).Tall(76),
            Button("Store/Buy", Accent.Green, out _purchaseButton).Stretched(Axes.X).OnClick(OnPressed));
    }

    public void Init(ItemIds itemId, bool bought)
    {
        _itemId = itemId;
        _info.SetNewItemId(itemId);
        // Item data may be missing; the card then has no picture and an empty title, though its
        // price is still asked for by id.
        var item = SettingsItems.Current.GetItemData(itemId);
        _itemImage.Sprite = item?.ItemIcon;
        _itemTitle.Text = item?.ItemLocalizedName.Text ?? "";
        _purchaseButton.SetPrice(CurrenciesIds.Currency01, SettingsInappAndPacks.Current.GetDailyItemPrice(itemId));
        if (bought)
        {
            ShowBought();
        }
        else
        {
            (_purchaseButton.IsInteractable, _purchasePanel.IsActive, _itemImage.IsGreyscale) = (true, false, false);
        }
    }

    private void OnPressed() => SettingsInappAndPacks.Current.PurchaseDailyItem(_itemId, ShowBought);

    /// <summary>
    /// Also refreshes the balances of the open store and the other counters; the null checks let it
    /// run when there is no GUI controller or the store is not on screen.
    /// </summary>
    private void ShowBought()
    {
        (_purchaseButton.IsInteractable, _purchasePanel.IsActive, _itemImage.IsGreyscale) = (false, true, true);
        _purchaseButton.Accent = Accent.Gray;
        GuiController.instance?.GetPanelOnScreen(SettingsGui.PanelIapStore)?.UpdateCurrencies();
        GuiController.instance?.UpdateAllViewCounters();
    }
}
