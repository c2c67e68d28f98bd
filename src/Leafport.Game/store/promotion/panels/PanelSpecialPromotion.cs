using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>
/// A celebrity: portrait, name, story and stats. Shown for a live-ops character offer, with its time left or its last chance,
/// or to hire them for the collection cards still missing.
/// </summary>
public sealed class PanelSpecialPromotion : Panel, IFrame
{
    private readonly StatProgressView[] _specialStats = [.. StatLooks.All.Select(stat => new StatProgressView(stat))];
    private CitizenAvatarView _avatar = null!;
    private Label _specialName = null!;
    private Label _specialDescription = null!;
    private Label _durationOfPromotion = null!;
    private Label _onTimeOfferText = null!;
    private Widget _lastChanceToBuy = null!;
    private KitButton _buyButton = null!;
    private ProgressBar _cards = null!;
    private CitizenId _specialId;
    private bool _isLastChance;
    private ActiveOffer? _offer;
    private Action _buy = () => { };

    public CitizenId SpecialId => _specialId;

    private static SettingsCitizens Citizens => SettingsCitizens.Current;

    private static ILiveOps Service => World.Current.Require<ILiveOps>();

    /// <summary>A live-ops character offer: its first reward names the celebrity.</summary>
    public void Initialize(ActiveOffer offer)
    {
        _offer = offer;
        _specialId = SmartObjectRewardsController.GetRewards(offer.Offer.StoreItem.Reward) is [var (name, _), ..]
            ? SaveText.Enum(name, CitizenId.CitizenIdNone)
            : CitizenId.CitizenIdNone;
        _isLastChance = offer.Content.IsLastChance;
        Fill();
        OfferPayment.ShowOn(_buyButton, offer.Offer.StoreItem.Price);
        _buyButton.IsActive = !Citizens.IsCitizenHired(_specialId);
        _buy = BuyOffer;
    }

    public void Init(CitizenId citizenId)
    {
        (_specialId, _offer, _isLastChance) = (citizenId, null, false);
        Fill();
    }

    /// <summary>Hiring for the cards still missing: buds, or money in a build without the store.</summary>
    public void InitHireSpecialView()
    {
        var (cards, needed) = (Citizens.GetCollectionCitizenItemsCount(_specialId), Citizens.GetCitizenData(_specialId).HireCost);
        var (currency, cost) = HireCost(cards, needed);
        _onTimeOfferText.IsActive = _durationOfPromotion.IsActive = _lastChanceToBuy.IsActive = false;
        _cards.IsActive = true;
        _cards.Show(Math.Min(cards, needed), needed);
        _buyButton.Text = new Term("Promotion/Hire").Text;
        _buyButton.Detail = HirePrice(currency, cost, Citizens.GetCitizenHireCost(_specialId));
        // A celebrity hired by an offer before their cards were complete is not sold again.
        _buyButton.IsActive = !Citizens.IsCitizenHired(_specialId);
        _buy = () => HireSpecialForCurrency(cost, currency, cards);
    }

    /// <summary>The price of the cards still missing.</summary>
    public static (CurrenciesIds Currency, int Cost) HireCost(int cards, int needed)
    {
        var cost = SettingsCitizens.Current.SpecialCitizenHireCostByCard * Math.Max(0, needed - cards);
        return StaticVariables.IsFeaturesDisabled()
            ? (CurrenciesIds.Currency02, cost * SettingsPlayer.Current.GetBudConversionValue(false))
            : (CurrenciesIds.Currency01, cost);
    }

    /// <summary>
    /// What the hire button asks: the missing cards' price and the money that any hire of a celebrity also takes, their
    /// number of cards; one sum where both are money.
    /// </summary>
    public static string HirePrice(CurrenciesIds currency, int cost, int money) => currency == CurrenciesIds.Currency02
        ? Price(currency, cost + money)
        : string.Join(' ', new[] { cost >= 1 ? Price(currency, cost) : "", money >= 1 ? Price(CurrenciesIds.Currency02, money) : "" }
            .Where(part => part.Length > 0));

    /// <summary>The last chance of an offer is over once it has been seen, and so is the promotion.</summary>
    public void Close()
    {
        if (_isLastChance && _offer is not null)
        {
            Service.Deactivate(_offer.InstanceId, wasPurchased: false);
            SpecialPromotionController.Instance?.EndPromotion();
        }

        var gui = GuiController.Current;
        PlayClick();
        Dismiss();
        gui.ClosePanel(SettingsGui.PanelCollections);
        gui.ClosePanel(SettingsGui.PanelPlayerProfile);
        AnalyticsController.Current.TrackIsShowCelebritiesPromotion(false, _isLastChance, _specialId);
        gui.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();
    }

    void IFrame.OnFrame()
    {
        if (_offer is not null && _durationOfPromotion.IsActive)
        {
            _durationOfPromotion.Text = $"{new Term("Promotion/TimeLeft").Text} {StaticVariables.ConvertNumberToTime2Places(Service.SecondsLeft(_offer))}";
        }
    }

    protected override void OnDestroyed()
    {
        GameController.instance?.IsOpenSpecialOfferPanelAfterBuildingExit = false;
        base.OnDestroyed();
    }

    protected override Widget Build() =>
        Dialog("Promotion/Title", out var close,
            Row(
                Column(
                    new CitizenAvatarView().Sized(300).As(out _avatar),
                    Heading().As(out _specialName),
                    Bar(Accent.Violet, 300, 40).Named("Cards").As(out _cards).Hidden()).Spaced(10),
                // The description runs as wide as the stats under it, and the time left keeps to one line: a card taller by a
                // line would reach up into the counters, and they would go while the price in buds is on show.
                Column(
                    Body().AtMost(990).As(out _specialDescription),
                    Well(_specialStats),
                    Caption("Promotion/OnTime").As(out _onTimeOfferText),
                    Strong().As(out _durationOfPromotion),
                    Pill(Icon("icons/clock", 44), Heading("Offers/LastChance").Tinted(Theme.Bad)).Named("LastChance").As(out _lastChanceToBuy)
                        .Hidden(),
                    Button("Promotion/Hire", Accent.Green, out _buyButton).AtLeast(360, 96).OnClick(() => _buy())).Spaced(14)).Spaced(32))
            .InAccent(Accent.Orange)
            .Set(_ => close.Clicked += Close);

    private void Fill()
    {
        var data = Citizens.GetCitizenData(_specialId);
        _avatar.Init(_specialId);
        _specialName.Text = data.LocalizedCitizenName.Text.ToUpperInvariant();
        _specialDescription.Text = data.LocalizedCitizenDescription.Text;
        (_durationOfPromotion.IsActive, _onTimeOfferText.IsActive, _lastChanceToBuy.IsActive) = (!_isLastChance, !_isLastChance, _isLastChance);
        var all = Citizens.GetCitizenTotalStats(_specialId);
        var withoutWear = Citizens.GetCitizenTotalStats(_specialId, excludeWearBonusStats: true);
        for (var i = 0; i < _specialStats.Length && i < all.Length; i++)
        {
            _specialStats[i].UpdateView((int)withoutWear[i], (int)all[i]);
        }

        AnalyticsController.Current.TrackIsShowCelebritiesPromotion(true, _isLastChance, _specialId);
    }

    private void BuyOffer()
    {
        if (_offer is not { } offer || Citizens.IsCitizenHired(_specialId)
            || !OfferPayment.TryPay(offer.Offer.StoreItem, CurrencyAccuralType.SpecialCitizenHire))
        {
            return;
        }

        Service.Deactivate(offer.InstanceId, wasPurchased: true);
        new CharacterOfferSmartObject(offer).Apply();
    }

    private void HireSpecialForCurrency(int cost, CurrenciesIds currency, int cards)
    {
        var money = Citizens.GetCitizenHireCost(_specialId) + (currency == CurrenciesIds.Currency02 ? cost : 0);
        if (SettingsPlayer.Current.GetCurrencyValue(currency) < cost || SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02) < money)
        {
            RefuseShort(LocalizedMessages.NotEnoughMoney, () => GuiController.Current.ShowMiniStorePanel(CurrenciesIds.Currency01));
            return;
        }

        PlayClick();
        Dismiss();
        SettingsPlayer.Current.SpendCurrencyValue(currency, 1, cost, CurrencyAccuralType.SpecialCitizenHire, CurrencyPurchaseType.Buy);
        Citizens.AddCollectionCitizenItem(_specialId, Citizens.GetCitizenData(_specialId).HireCost - cards);
        CitizensController.Current.ShowHiringSpecialCharacter(_specialId, false);
        Citizens.HireCitizen(_specialId);
        PlaySound(audio => audio.HireCitizenClip);
        AnalyticsController.Current.BuySpecialCitizen(_specialId, cost);
    }
}
