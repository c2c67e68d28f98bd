/*
 * Shows a single live-ops slot as a card and carries out its purchase. The constructor only builds
 * the widgets; Initialize then stores the slot and calls UpdateView, to which purchases, the
 * countdown and the PageUpdated event come back. UpdateView draws the reward and splits by price:
 * a free row goes on to UpdateFreeView, which asks the live-ops service for the wait, while the
 * others show their price. A tap runs Purchase, which splits in the same way, and both paths
 * record the purchase with the service before they redraw.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>One slot of a live-ops store page: its picture, amount and price, free once a cool-down or paid in a currency.</summary>
public sealed class StoreItemRow : Flow
{
    private readonly Image _icon;
    private readonly Label _count;
    private readonly Widget _firstBuyBadge;
    private readonly Label _firstBuyText;
    private readonly KitButton _buyButton;
    private readonly TimerPanel _timerPanel;
    private readonly Widget _readyNotification;
    private StoreSlot _slot = new();

    public StoreItemRow() : base(Axes.Y)
    {
        this.AsCard().Spaced(10).Holding(
            Stack(Rays(260), Icon(null, 170).As(out _icon),
                    OriginalPackOption.Ribbon(OverlaySmall().Wrapping().As(out _firstBuyText), Accent.Red).AtMost(240).At(Anchors.Top, 0, -6).Named("FirstBuy")
                        .As(out _firstBuyBadge),
                    Badge(out _).At(Anchors.TopRight, -10, -10).As(out _readyNotification))
                .Sized(240, 190),
            Heading().As(out _count),
            Stack(Button("Store/Buy", Accent.Green, out _buyButton).Stretched(Axes.X).OnClick(Purchase),
                _timerPanel = new TimerPanel(_buyButton)).Stretched(Axes.X));
    }

    private static ILiveOps Service => World.Current.Require<ILiveOps>();

    private StoreItem Item => _slot.Item;

    private bool IsFree => Item.Price.Kind == PriceKind.Free;

    public void Initialize(StoreSlot slot)
    {
        _slot = slot;
        Name = $"Row{slot.Item.Id}";
        _icon.Sprite = SettingsInappAndPacks.Current.GetStoreIcon(Item.SpriteAsset);
        UpdateView();
    }

    /// <summary>The first reward without its first-purchase bonus, and the bonus on its ribbon while it lasts.</summary>
    public void UpdateView()
    {
        // An empty reward list counts as an amount of 0, so the row can still be drawn.
        var amount = Item.Reward is [var first, ..] ? first.Amount : 0;
        // The amount already includes the first-purchase bonus, so it is divided back out: 300
        // with a multiplier of 3 shows 100 and leaves 200 for the ribbon. Max lifts a multiplier
        // below 1 to 1, which also rules out a division by zero.
        var plain = (int)(amount / Math.Max(Item.Multiplier, 1));
        // A row's reward is a currency or a pack, which counts as a plain number.
        _count.Text = Item.Reward is [var reward, ..] && SaveText.TryEnum(reward.CurrencyId, out CurrenciesIds currency)
            && currency != CurrenciesIds.CurrencyNone
            ? Amount(currency, plain)
            : $"x{Number(plain)}";
        _firstBuyBadge.IsActive = Item.Multiplier > 1;
        _firstBuyText.Text = new Term("IAPStore/first_buy").With(StaticVariables.FormattedCurrencyString(amount - plain));
        if (IsFree)
        {
            UpdateFreeView();
            return;
        }

        (_timerPanel.IsActive, _readyNotification.IsActive, _buyButton.IsInteractable) = (false, false, true);
        _buyButton.Text = new Term("Store/Buy").Text;
        _buyButton.SetPrice(SaveText.Enum(Item.Price.CurrencyId, CurrenciesIds.CurrencyNone), Item.Price.Amount);
    }

    /// <summary>
    /// Leaves without recording anything while the wait still runs or when the reward list is
    /// empty; only the first reward is passed to the reward view.
    /// </summary>
    public void FreePurchase()
    {
        if (Service.SecondsUntilAvailable(_slot) > 0 || Item.Reward is not [var first, ..])
        {
            return;
        }

        // Recorded before the redraw below, because UpdateFreeView takes the wait from the service
        // and not from any state of the row.
        Service.RecordPurchase(_slot);
        GuiController.Current.Open(SettingsGui.PanelRewardView).Init(first.CurrencyId, first.Amount, CurrencyAccuralType.DailyFreeCurrency,
            UpdateView, fromLiveOps: true);
        GuiController.Current.SwitchFreeProductionNotification(Item);
        UpdateView();
    }

    protected override void OnCreated()
    {
        if (ProceduralSmartOffersController.Instance is { } offers)
        {
            // Paired with the removal in OnDestroyed; a handler left on the event would keep a
            // destroyed row referenced and redraw it.
            offers.StoreEventsHandler.PageUpdated += UpdateView;
        }
    }

    protected override void OnDestroyed()
    {
        if (ProceduralSmartOffersController.Instance is { } offers)
        {
            offers.StoreEventsHandler.PageUpdated -= UpdateView;
        }
    }

    private void UpdateFreeView()
    {
        var waits = Service.SecondsUntilAvailable(_slot);
        var isAvailable = waits == 0;
        _buyButton.Text = new Term(isAvailable ? "Store/Free" : "Store/Received").Text.ToUpperInvariant();
        _buyButton.Detail = "";
        (_buyButton.IsInteractable, _buyButton.Accent, _icon.IsGreyscale) = (isAvailable, isAvailable ? Accent.Orange : Accent.Gray, !isAvailable);
        (_timerPanel.IsActive, _readyNotification.IsActive) = (!isAvailable, isAvailable);
        if (!isAvailable)
        {
            // The countdown is handed UpdateView, so the row asks the service again for the wait
            // instead of assuming that it is over.
            _timerPanel.StartCountdown(waits, UpdateView);
        }
    }

    /// <summary>
    /// A price that is neither free nor in a currency makes the tap do nothing.
    /// </summary>
    private void Purchase()
    {
        if (IsFree)
        {
            FreePurchase();
        }
        else if (Item.Price.Kind == PriceKind.Currency)
        {
            // Recording sits in the callback, so merely opening the purchase panel does not use up
            // the slot.
            GuiController.Current.Open(SettingsGui.PanelProceduralPremiumPurchases).Initialize(Item, () =>
            {
                Service.RecordPurchase(_slot);
                UpdateView();
            }, fromLiveOps: true, CurrencyAccuralType.None);
        }
    }
}
