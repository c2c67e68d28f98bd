/*
 * Handles the card's trading. `ShowSeedTrade` and `ShowItemTrade` fill in stock, price and buttons
 * from the current seed or item, which `ShowValues` has stored. Purchases go through `TryPay`, and
 * goods are handed over only once it returns true. After a trade the same methods run again to
 * read the new counts, or, when nothing is left to sell, the card closes.
 */
namespace Leafport.Game.Staff;

// Buying seeds and items; selling, deleting and merging owned items.
public sealed partial class RichCard
{
    private SettingsItems.ItemSaveData _currentItem = new();
    private StorageItemController? _itemFromStore;

    private static SettingsStorageAndWarehouse Store => SettingsStorageAndWarehouse.Current;

    public void Buy()
    {
        // A seed takes precedence over an item; with neither set the press does nothing.
        if (_currentSeedType != SeedType.SeedTypeNone)
        {
            BuySeed();
        }
        else if (_currentItem.ItemId != ItemIds.ItemIdNone)
        {
            BuyItem();
        }
    }

    /// <summary>
    /// Takes the money or tells the player why not, so callers need no message of their own.
    /// Holding exactly the price is enough.
    /// </summary>
    private static bool TryPay(int price, CurrencyAccuralType reason)
    {
        if (Player.GetCurrencyValue(CurrenciesIds.Currency02) < price)
        {
            PlayClick();
            Tell(LocalizedMessages.InsufficientFunds.Text);
            return false;
        }

        PlaySound(audio => audio.BuyItemClip);
        Player.SpendCurrencyValue(CurrenciesIds.Currency02, 1, price, reason, CurrencyPurchaseType.Buy);
        Gui.SoftCurrencyView.UpdateMoneyCount();
        return true;
    }

    private void ShowSeedTrade()
    {
        ShowStock(Player.GetCurrentSeedCount(_currentSeedType));
        ShowPrice(SettingsWeedsAndSeeds.Current.GetSeedBuyCost(_currentSeedType));
    }

    private void ShowItemTrade(bool isOwned)
    {
        ShowStock(Store.GetItemsCountInStock(_currentItem));
        if (!isOwned)
        {
            ShowPrice(Items.GetItemCost(_currentItem.ItemId));
            return;
        }

        var price = Items.GetSellPrice(_currentItem.ItemId);
        // An item worth less than 1 is offered for deletion instead of sale; both buttons run
        // `Sell`.
        var sellButton = price < 1
            ? Button("Items/Card/Delete", Accent.Red)
            : Button("Items/Card/Sell", Accent.Orange).Set(button => button.Detail = Amount(CurrenciesIds.Currency02, price));
        // Merging is offered only for items that have a sale price and are still below their star
        // limit.
        var canGainStar = price > 0 && _currentItem.ItemStarsCount < Items.GetStarLimit(_currentItem.ItemId);
        // `Sell` comes back here without `ShowLook`, so the old buttons must go first or a second
        // row would join them.
        _actions.DestroyChildren();
        _actions.Holding(Row(sellButton.AtLeast(210, 104).OnClick(Sell), canGainStar ? MergeButton() : null).Spaced(12)).IsActive = true;
    }

    private KitButton MergeButton()
    {
        // With 3 needed, 2 copies read "2/3" and the button can be pressed, but the upgrade icon
        // appears only from 3 copies on. With no copies the button is disabled.
        var (copies, needed) = (Items.GetItemsAvailableForMerge(_currentItem), Items.countOfItemsToMerge);
        return Button("Items/Card/Merge", Accent.Violet).AtLeast(210, 104)
            .Set(button => button.Detail = new Term("Items/Card/InTotal").With($"{copies.Count}/{needed}"))
            .Set(button => button.IsInteractable = copies.Count > 0)
            .Holding(copies.Count >= needed ? Icon("icons/upgrade", 56).Straddling(Anchors.TopRight, -10, -6) : null)
            .OnClick(() => Gui.Open(SettingsGui.PanelItemsMerge).Init(copies, 0));
    }

    private void ShowStock(int count) =>
        (_stockText.Text, _stockText.IsActive) = (new Term("Items/Card/InStock").With(Number(count)), true);

    private void ShowPrice(int price)
    {
        (BuyButton.Text, BuyButton.IsActive, BuyButton.IsRepeatable) = (new Term("Items/Card/Buy").Text, true, true);
        BuyButton.SetPrice(CurrenciesIds.Currency02, price);
    }

    private void BuySeed()
    {
        if (TryPay(SettingsWeedsAndSeeds.Current.GetSeedBuyCost(_currentSeedType), CurrencyAccuralType.BuySeed))
        {
            Player.ChangeCurrentSeedCount(_currentSeedType, 1);
            // Reads the stock and price again, so that the card is right for the next purchase.
            ShowSeedTrade();
            Gui.GetPanelOnScreen(SettingsGui.SeedsMarket)?.UpdateCapacityView();
        }
    }

    private void BuyItem()
    {
        // Space is checked before payment, so nobody is charged for an item that has nowhere to
        // go.
        if (!Store.IsCanAddItemToStorage(StorageType.StorageStorage, 1))
        {
            PlayClick();
            Tell(LocalizedMessages.NotEnoughSpace.Text);
        }
        else if (TryPay(Items.GetItemCost(_currentItem.ItemId), CurrencyAccuralType.Item))
        {
            Store.AddItemToPlayerStorage(new SettingsItems.ItemSaveData(_currentItem.ItemId), CurrencyAccuralType.BlackMarketStore);
            // Stays in the buying view although the player now owns a copy, so that more can be
            // bought.
            ShowItemTrade(isOwned: false);
            Gui.OpenPlayerStorageButtonView.UpdateView();
            Gui.GetPanelOnScreen(SettingsGui.SeedsMarket)?.UpdateCapacityView();
            Gui.GetPanelOnScreen(SettingsGui.PanelItemsViewAndEquip)?.CreateItemsView();
        }
    }

    private void Sell()
    {
        if (Items.TrySell(_currentItem))
        {
            Gui.SoftCurrencyView.UpdateMoneyCount();
            Gui.OpenPlayerStorageButtonView.UpdateView();
            var inventory = Gui.GetPanelOnScreen(SettingsGui.StoragePanel);
            // Prefers the tile the card was opened from; if that is gone, or was never given, it
            // looks for one with the same item and stars.
            if ((_itemFromStore.Alive() ?? inventory?.GetItemView(_currentItem.ItemId, _currentItem.ItemStarsCount)) is { } tile)
            {
                inventory?.RemoveItem(tile);
            }

            // That tile has been used up, so the next sale from this card must look for another.
            _itemFromStore = null;
        }

        // Runs after a failed sale too. Selling one of 3 copies priced at 40 leaves 2 and keeps
        // the card open; an item with price 0 closes it after one deletion, even with copies left.
        if (Store.GetItemsCountInStock(_currentItem) > 0 && Items.GetSellPrice(_currentItem.ItemId) > 0)
        {
            ShowItemTrade(isOwned: true);
        }
        else
        {
            Gui.ClosePanel(SettingsGui.PanelCardRichView);
        }
    }
}
