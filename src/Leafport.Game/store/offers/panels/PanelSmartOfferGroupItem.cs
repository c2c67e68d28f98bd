/*
 * Sells a single store item of an offer group from its own card. Initialize stores the item with
 * its group and draws the goods, then UpdateButton asks the service whether the item can still be
 * bought. Buy asks again, takes payment, records the purchase, applies the goods and refreshes the
 * button. Whether the item was bought is not kept here but read from the service each time.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>One store item of an offer group: its goods with the group's bonus, and its price, or that it was bought.</summary>
public sealed class PanelSmartOfferGroupItem : Flow
{
    private readonly Flow _container;
    private readonly Label _bonus;
    private readonly Widget _bonusRibbon;
    private readonly Image _rewardVfx;
    private readonly Image _bg;
    private readonly KitButton _buyButton;
    private StoreItem? _storeItem;
    private ActiveOfferGroup? _offerGroupInfo;

    public PanelSmartOfferGroupItem() : base(Axes.Y)
    {
        this.AsCard().Spaced(12).Holding(
            OriginalPackOption.Ribbon(OverlaySmall().As(out _bonus), Accent.Red).As(out _bonusRibbon),
            Stack(Icon(null, 320).As(out _bg), Rays(360).As(out _rewardVfx), Row().Spaced(10).As(out _container)),
            Button("Offers/Buy", Accent.Green, out _buyButton).AtLeast(260, 84).OnClick(Buy));
    }

    private static ILiveOps Service => World.Current.Require<ILiveOps>();

    /// <summary>
    /// Goods are added without clearing the row, so each card takes one item only; the group panel
    /// makes new cards instead of refilling old ones.
    /// </summary>
    public void Initialize(StoreItem storeItem, ActiveOfferGroup group)
    {
        (_storeItem, _offerGroupInfo) = (storeItem, group);
        Name = $"GroupItem{storeItem.Id}";
        _bg.Sprite = LiveOpsLook.PictureOf(storeItem.CustomBackground);
        _bg.IsActive = _bg.Sprite is not null;
        _rewardVfx.Scale = storeItem.BigVfx ? new Vector2(1.2f) : Vector2.One;
        LiveOpsLook.Tint(_rewardVfx, storeItem.VfxColor);
        foreach (var (index, entry) in storeItem.Reward.Index())
        {
            var picture = LiveOpsLook.OverrideImageOf(storeItem, index);
            // The bonus is the item's own, so cards of one group can differ. An amount of 125 with
            // a bonus of 25 shows x125 and an earlier 125 / 1.25 = 100.
            _container.Add(new RewardOfferItem().Set(item => item.Initialize(entry, storeItem.BonusPercentage, picture)));
        }

        _bonusRibbon.IsActive = storeItem.BonusPercentage != 0;
        _bonus.Text = $"+{Percent(storeItem.BonusPercentage)}";
        UpdateButton();
    }

    /// <summary>Each item of a group sells once: a bought one says so.</summary>
    public void UpdateButton()
    {
        if (_storeItem is null || _offerGroupInfo is null)
        {
            return;
        }

        var canBuy = Service.CanPurchase(_offerGroupInfo, _storeItem);
        (_buyButton.IsInteractable, _buyButton.Accent) = (canBuy, canBuy ? Accent.Green : Accent.Gray);
        _buyButton.Text = new Term(canBuy ? "Offers/Buy" : "Store/Bought").Text;
        if (canBuy)
        {
            OfferPayment.ShowOn(_buyButton, _storeItem.Price);
        }
        else
        {
            // A free item had its free label written into Detail by ShowOn, which would otherwise
            // remain beside the bought text after a purchase.
            _buyButton.Detail = "";
        }
    }

    private void Buy()
    {
        // The checks run from left to right and TryPay is last, because it takes the currency. An
        // item the service no longer sells is turned away before anything is spent.
        if (_storeItem is not { } item || _offerGroupInfo is not { } group || !Service.CanPurchase(group, item)
            || !OfferPayment.TryPay(item, CurrencyAccuralType.SmartOffer))
        {
            return;
        }

        Service.RecordPurchase(group, item);
        new OfferGroupSmartObject(group, item).Apply();
        // Needs the purchase recorded first, since the button's look follows from what CanPurchase
        // answers now.
        UpdateButton();
    }
}
