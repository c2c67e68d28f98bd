using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>
/// One step of a chain deal: its goods and its price, which is nothing, an advert or a currency. Covered until the steps
/// before it are taken.
/// </summary>
public sealed class PanelChainDealItem : Widget
{
    private readonly Flow _container;
    private readonly KitButton _buyButton;
    private readonly KitButton _adsButton;
    private readonly Widget _noActive;
    private readonly Widget _arrow;
    private readonly Label _stepLabel;
    private readonly Image _vfx;
    private readonly Image _bg;
    private int _index;
    private StoreItem _storeItem = new();
    private ActiveOfferGroup? _offer;
    private Action? _purchased;

    public PanelChainDealItem()
    {
        Add(Column(
                Strong().As(out _stepLabel),
                Stack(Icon("kit/glow", 260).As(out _bg), Rays(280).As(out _vfx), Row().Spaced(8).As(out _container)),
                Stack(Button("Offers/Take", Accent.Green, out _buyButton).AtLeast(250, 84).OnClick(Buy),
                    Button("Offers/Watch", Accent.Blue, out _adsButton).AtLeast(250, 84).ForVideo().OnClick(WatchAdvert).Hidden()))
            .AsCard().Spaced(12).Sized(ItemWidth, ItemHeight));
        // The goods and their count still show through the cover, for the player to see what the chain leads to, so the lock
        // hangs on the glow's corner; the button does not show.
        _noActive = Add(Stack(new Widget { BackgroundColor = Theme.Hue("paper").WithAlpha(0.7f) }.Stretched(),
                Icon("icons/lock", 96).At(Anchors.TopRight, -14, -52))
            .Named("Covered").Sized(ItemWidth, ItemHeight).Set(cover => cover.BlocksInput = true).Hidden());
        _arrow = Add(Icon("icons/arrow-right", 64).Named("Arrow").Straddling(Anchors.Right, 0, 0));
        (Width, Height) = (ItemWidth, ItemHeight);
    }

    public const float ItemWidth = 300;

    // Room for the step's name, its goods in their glow and the button, all inside the card.
    private const float ItemHeight = 450;

    public StoreItem StoreItem => _storeItem;

    public bool IsCovered => _noActive.IsActive;

    private static ILiveOps Service => World.Current.Require<ILiveOps>();

    private static bool IsVideoLoaded => AdsListener.Instance?.Rewarded.AdStatus == AdvertisementLoadStatus.Loaded;

    private bool IsAdvertStep => _storeItem.Price.Kind == PriceKind.Adverts && IsVideoLoaded;

    private bool IsFreeStep => _storeItem.Price.Kind == PriceKind.Free || (_storeItem.Price.Kind == PriceKind.Adverts && !IsVideoLoaded);

    // A step taken once is not taken again by a second tap while it shrinks away, nor by a late advert.
    private bool CanTake => _offer is not null && !IsCovered && Service.CanPurchase(_offer, _storeItem);

    private string PriceType => IsAdvertStep ? "ads" : IsFreeStep ? "free" : "soft";

    /// <param name="isLast">The chain's last step, which points to no other.</param>
    public void Initialize(ActiveOfferGroup group, StoreItem storeItem, Action purchased, bool isLast)
    {
        _arrow.IsActive = !isLast;
        (_purchased, _offer, _storeItem) = (purchased, group, storeItem);
        _index = group.Group.StoreItems.IndexOf(storeItem);
        Name = $"Step{_index}";
        _stepLabel.Text = new Term("Offers/Step").With(_index + 1);
        LiveOpsLook.Tint(_vfx, group.Group.UiSettings.VfxColor);
        LiveOpsLook.Tint(_bg, group.Group.UiSettings.BgColor);
        foreach (var (index, entry) in storeItem.Reward.Index())
        {
            var picture = LiveOpsLook.OverrideImageOf(storeItem, index);
            _container.Add(new RewardOfferItem().Set(item => item.Initialize(entry, 0, picture)));
        }

        UpdateButton();
    }

    /// <summary>Covers a step that cannot be taken yet.</summary>
    public void SetActive(bool covered)
    {
        _noActive.IsActive = covered;
        _buyButton.IsInteractable = _adsButton.IsInteractable = !covered;
    }

    private void UpdateButton()
    {
        (_adsButton.IsActive, _buyButton.IsActive) = (false, true);
        if (IsAdvertStep)
        {
            (_adsButton.IsActive, _buyButton.IsActive) = (true, false);
        }
        else if (IsFreeStep)
        {
            _buyButton.Text = new Term("Offers/Free").Text.ToUpperInvariant();
            _buyButton.Detail = "";
        }
        else
        {
            _buyButton.Text = new Term("Offers/Buy").Text;
            OfferPayment.ShowOn(_buyButton, _storeItem.Price);
        }
    }

    private void Buy()
    {
        if (!CanTake)
        {
            return;
        }

        AnalyticsController.Current.TrackChainOfferInteract(_storeItem.Id, _index, PriceType);
        if (IsFreeStep)
        {
            Receive();
        }
        else if (_storeItem.Price.Kind == PriceKind.Currency)
        {
            GuiController.Current.Open(SettingsGui.PanelProceduralPremiumPurchases).Initialize(_storeItem, Paid, fromLiveOps: false,
                CurrencyAccuralType.ChainOffer);
        }
    }

    private void WatchAdvert()
    {
        if (!CanTake || _storeItem.Price.Kind != PriceKind.Adverts)
        {
            return;
        }

        AnalyticsController.Current.TrackChainOfferInteract(_storeItem.Id, _index, PriceType);
        AdsListener.Instance?.Rewarded.WatchAd(SettingsAds.Current.GetRewardedUnitId(), Receive);
    }

    private void Paid()
    {
        Service.RecordPurchase(_offer!, _storeItem);
        Deliver();
    }

    private void Receive()
    {
        if (!CanTake)
        {
            return;
        }

        StoreItemSmartObject.ForceApplyReward(_storeItem.Reward, CurrencyAccuralType.ChainOffer);
        Service.RecordPurchase(_offer!, _storeItem);
        Deliver();
    }

    private void Deliver()
    {
        _purchased?.Invoke();
        AnalyticsController.Current.TrackChainOfferGetReward(_storeItem.Id, _index, PriceType);
    }
}
