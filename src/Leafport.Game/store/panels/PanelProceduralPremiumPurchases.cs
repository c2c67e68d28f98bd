/*
 * Sells one live-ops StoreItem for a game currency. Initialize keeps the item and draws its title,
 * icons and price; Buy checks the balance, picks a reason, spends, grants, refreshes the views and
 * calls back. The first reward stands for the whole item in the title, the reason and the count
 * booked with the spending, while Grant goes through the complete list. Initialize needs the
 * widgets from Build, so the panel must be open by then.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>Confirms the purchase of a live-ops store item for a currency of the game, and gives every reward in full.</summary>
public sealed class PanelProceduralPremiumPurchases : Panel
{
    private Flow _container = null!;
    private Label _title = null!;
    private KitButton _buyButton = null!;
    private StoreItem _storeItem = new();
    /// <summary>
    /// None means that the reason is derived from the first reward; another value replaces it.
    /// </summary>
    private CurrencyAccuralType _overrideType;
    private Action? _purchaseCompleteCallback;
    private bool _fromLiveOps;

    private static GuiController Gui => GuiController.Current;

    /// <summary>
    /// Parsed from the item's text at each read; a name that is no currency gives CurrencyNone.
    /// </summary>
    private CurrenciesIds PriceCurrency => SaveText.Enum(_storeItem.Price.CurrencyId, CurrenciesIds.CurrencyNone);

    public void Initialize(StoreItem storeItem, Action? purchaseCompleteCallback, bool fromLiveOps, CurrencyAccuralType overrideType)
    {
        (_storeItem, _purchaseCompleteCallback, _fromLiveOps, _overrideType) = (storeItem, purchaseCompleteCallback, fromLiveOps, overrideType);
        _title.Text = storeItem.Reward is [var first, ..] ? RewardLook.Of(first.CurrencyId).Title.Text : "";
        // Clears the icons of an earlier item, going through a copy because destroying a child may
        // change the list.
        foreach (var child in _container.Children.ToList())
        {
            child.Hidden().Destroy();
        }

        var catalogue = World.Current.Require<ILiveOps>().Catalogue;
        // An entry unknown to the catalogue gets no icon, and the null-forgiving lookup below
        // relies on this filter. Only the picture is affected: Grant starts from the unfiltered
        // list.
        foreach (var entry in storeItem.Reward.Where(entry => catalogue.FindItem(entry.CurrencyId) is not null))
        {
            _container.Add(Column(Icon(SettingsInappAndPacks.Current.GetStoreIcon(catalogue.FindItem(entry.CurrencyId)!.Sprite), 150),
                Heading().Showing($"x{Number(entry.Amount)}")).Spaced(6));
        }

        _buyButton.SetPrice(PriceCurrency, storeItem.Price.Amount);
    }

    public void Buy()
    {
        if (SettingsPlayer.Current.GetCurrencyValue(PriceCurrency) < _storeItem.Price.Amount)
        {
            MiniStorePayment.Refuse();
            return;
        }

        PlaySound(audio => audio.BuyItemClip);
        // An item that starts with Currency02 and also holds an Item is booked as
        // ConvertPremToSoftCurrency throughout, unless an override is set. An empty reward list
        // gives None and a count of 0.
        var reason = ReasonFor(_storeItem.Reward is [var first, ..] ? first.CurrencyId : "");
        reason = _overrideType != CurrencyAccuralType.None ? _overrideType : reason;
        var count = _storeItem.Reward is [var head, ..] ? head.Amount : 0;
        SettingsPlayer.Current.SpendCurrencyValue(PriceCurrency, count, _storeItem.Price.Amount, reason, CurrencyPurchaseType.Buy,
            _fromLiveOps);
        // Takes the same reason as the spending, so both sides of the purchase are booked alike.
        Grant(reason);
        Gui.GetPanelOnScreen(SettingsGui.PanelIapStore)?.UpdateCurrencies();
        Gui.UpdateAllViewCounters();
        Gui.TryToUpdateNotEnoughMoneyPanel();
        Gui.UpdateStoresPanel();
        // Called only after a purchase; closing the dialog or being refused reports nothing.
        _purchaseCompleteCallback?.Invoke();
        Dismiss();
    }

    protected override Widget Build() =>
        Dialog("Purchase/Title", out var close,
            Heading().As(out _title),
            Row().Spaced(28).As(out _container),
            Button("Purchase/Buy", Accent.Green, out _buyButton).AtLeast(320, 88).OnClick(Buy)).InAccent(Accent.Violet)
            .Set(_ => close.OnClick(() =>
            {
                PlayClick();
                Dismiss();
            }));

    /// <summary>
    /// The arms are tried from the top, so IapPackId03 must stand before the Iap prefix that would
    /// match it too. IapPackId04 falls through to the prefix and gets BuyCharPackForBuds.
    /// </summary>
    private static CurrencyAccuralType ReasonFor(string reward) => reward switch
    {
        "IapPackId03" => CurrencyAccuralType.BuyPremPackForBuds,
        _ when reward.StartsWith("Iap", StringComparison.Ordinal) => CurrencyAccuralType.BuyCharPackForBuds,
        "Currency02" => CurrencyAccuralType.ConvertPremToSoftCurrency,
        "Currency05" => CurrencyAccuralType.BuySkipGrowBooster,
        _ when reward.StartsWith("Item", StringComparison.Ordinal) => CurrencyAccuralType.BuyDailyDealsItem,
        _ => CurrencyAccuralType.None,
    };

    /// <summary>
    /// Every entry in full: with the fertilizer store open its currency is earned at once, the rest goes on reward cards.
    /// </summary>
    private void Grant(CurrencyAccuralType reason)
    {
        // Asked once before the loop, so all rewards of the item are treated by the same answer.
        var isFertilizerStore = Gui.IsPanelOnScreen(SettingsGui.PanelFertilizerMiniStore);
        foreach (var (name, count) in SmartObjectRewardsController.GetRewards(_storeItem.Reward))
        {
            // The variable is bound only when the name parses to a real currency. A pack or item
            // gives CurrencyNone and goes to a reward card even with the store open.
            if (isFertilizerStore && SaveText.Enum(name, CurrenciesIds.CurrencyNone) is not CurrenciesIds.CurrencyNone and var currency)
            {
                SettingsPlayer.Current.EarnCurrencyValue(currency, count, AccrualType.Bought, reason, fromLiveOps: _fromLiveOps);
            }
            else
            {
                Gui.Open(SettingsGui.PanelRewardView).Init(name, count, reason, fromLiveOps: _fromLiveOps);
            }
        }

        // Closed after the loop, when each reward has been handed out.
        if (isFertilizerStore)
        {
            Gui.ClosePanel(SettingsGui.PanelFertilizerMiniStore);
            Gui.ClosePanel(SettingsGui.NotEnoughMoneyView);
        }
    }
}
