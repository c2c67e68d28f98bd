/*
 * Lays out a store card once in the constructor, then fills it from the store settings in
 * InitData, which has to run before the card shows an amount or a price or reacts to a press. Init
 * does the same for a promoted card, after storing its discount. A press records the option on the
 * game controller, if there is one, and opens the purchase panel with the amount last filled in.
 */
namespace Leafport.Game.Store;

/// <summary>Packs, cash or fertilizer for buds, through the purchase panel.</summary>
public sealed class PackOption : OriginalPackOption
{
    private readonly IapPackIds _packId;
    private readonly CurrenciesIds _currency;
    private readonly Label _countText;
    private readonly KitButton _convertButton;
    private readonly Widget _firstBuyBadge;
    private readonly Label _firstBuyText;
    private int _saleValue;
    private bool _isPromoPack;

    /// <param name="tab">Its tab.</param>
    /// <param name="option">Its option on the tab.</param>
    /// <param name="currency">The currency that it sells, or none for packs.</param>
    /// <param name="packId">The pack that it sells.</param>
    /// <param name="picture">Its own picture.</param>
    /// <param name="isSideways">The picture beside the price rather than above it, for a low place.</param>
    public PackOption(InAppStoreTab tab, InAppStoreOptionId option, CurrenciesIds currency, IapPackIds packId, Sprite picture,
        bool isSideways = false) : base(tab, option, isSideways ? Axes.X : Axes.Y)
    {
        (_currency, _packId) = (currency, packId);
        Name = option.ToString();
        var size = isSideways ? 150 : 200;
        this.AsCard().Spaced(10).Holding(
            Stack(Rays(size * 1.5f), Icon(picture, size),
                    Ribbon(OverlaySmall().Wrapping().As(out _firstBuyText), Accent.Red).AtMost(size + 60).At(Anchors.Top, 0, -6).Named("FirstBuy").As(out _firstBuyBadge))
                .Sized(size + 60, size + 30),
            Column(Heading().As(out _countText), Button("Store/Buy", Accent.Green, out _convertButton).Stretched(Axes.X))
                .Spaced(10).Wide(CardWidth - 40));
    }

    public override bool IsPromoPack => _isPromoPack;

    private bool IsCurrencyOption => _currency != CurrenciesIds.CurrencyNone;

    /// <summary>A promoted card, priced at a discount.</summary>
    public void Init(int sale)
    {
        (_isPromoPack, _saleValue) = (true, sale);
        // InitData reads both fields for the price and the badge, so they must be set first.
        InitData();
    }

    public override void InitData()
    {
        if (Packs.GetOption(InAppStoreTab, InAppStoreOptionId) is not { } configured)
        {
            // An option missing from the settings hides the card and leaves its texts, price and
            // listener as they were.
            IsActive = false;
            return;
        }

        var value = configured.GetValue();
        var isFirstBuy = Packs.IsFirstBuyTab(InAppStoreTab, InAppStoreOptionId);
        _firstBuyBadge.IsActive = isFirstBuy;
        _firstBuyText.Text = FirstBuyText(value);
        _countText.Text = IsCurrencyOption ? Amount(_currency, value) : $"x{Number(value)}";
        _convertButton.SetListener(() => Press(value));
        // The two currencies are priced by their whole amount, a pack by its unit price times the
        // count.
        var price = _currency switch
        {
            CurrenciesIds.Currency02 => Packs.GetCashPrice(value),
            CurrenciesIds.Currency05 => Packs.GetFertilizerPrice(value),
            _ => Packs.GetPackUnitPrice(_packId) * value,
        };
        // The sale is a percentage, and the fraction of the discount is cut off: a sale of 15 on a
        // price of 250 takes off 37, not 37.5, and shows 213.
        _convertButton.SetPrice(CurrenciesIds.Currency01, _isPromoPack ? price - (int)(_saleValue / 100f * price) : price);
        // A promoted card hides the first-buy badge even when the settings report a first buy.
        _firstBuyBadge.IsActive &= !_isPromoPack;
    }

    private void Press(int value)
    {
        PlayClick();
        if (GameController.instance is { } game)
        {
            // The current option has to move to previous before it is replaced, or it would be
            // lost.
            game.PreviousPackOption = game.CurrentPackOption;
            game.CurrentPackOption = new(InAppStoreTab, InAppStoreOptionId);
        }

        var panel = GuiController.Current.Open(SettingsGui.PanelPremiumPurchasesView);
        if (IsCurrencyOption)
        {
            panel.Init(_currency, value, null);
        }
        else
        {
            panel.Init(_packId, value, _isPromoPack);
        }
    }
}
