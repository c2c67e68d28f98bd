namespace Leafport.Game.Store;

/// <summary>A new player's welcome: three offers side by side, each with its goods, bonus and price, and one time left.</summary>
public sealed class PanelWelcomeOffer : BaseSmartOfferPanel
{
    private Flow _tiers = null!;

    public void Init()
    {
        var settings = SettingsSmartOffers.Current;
        foreach (var id in PlayfabSmartOfferProvider.WELCOME_OFFER_IDS)
        {
            var offer = settings.GetSmartOfferById(id);
            _tiers.Add(Column(
                    Heading(offer.DisplayName),
                    OriginalPackOption.Ribbon(Overlay().Showing($"+{Percent(offer.BONUS)}"), Accent.Red),
                    Rewards(offer),
                    Button("Offers/Buy", Accent.Green).AtLeast(260, 88).Set(button => ShowPrice(button, offer)).OnClick(() => Buy(offer)))
                .AsCard().Spaced(12).Named(id));
        }

        // An earlier amount on two lines ("antes/5.000") set its offer's goods and button out of line with the others'.
        LineUp(_tiers.GetAllInChildren<RewardOfferItem>().Select(good => good.Was));
        Countdown.Init();
        AnalyticsController.Current.ShowSmartOffer(SettingsSmartOffers.WelcomeOfferId, Countdown.IsLastChanceActive);
    }

    protected override Widget Build() =>
        Dialog("Offers/Welcome", out var close,
            Row().Spaced(20).As(out _tiers),
            Countdown).InAccent(Accent.Orange)
            .Set(_ => close.Clicked += Close);
}
