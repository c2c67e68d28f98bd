/*
 * Fills a dialog with the offer that SettingsSmartOffers currently returns, and passes a tap on
 * its button to the inherited Buy. Build has to run before Init, which writes into the widgets
 * kept from it. The time left is worked out once in Init by the inherited countdown.
 */
namespace Leafport.Game.Store;

/// <summary>The rotating offer of the moment: its goods with their bonus, its time left or last chance, and its price.</summary>
public sealed class PanelSmartOffer : BaseSmartOfferPanel
{
    private Image _picture = null!;
    private Label _descriptionText = null!;
    private Label _bonusAmountText = null!;
    private Widget _rewards = null!;
    private KitButton _buyButton = null!;

    /// <summary>
    /// Meant for one call per panel: the rewards are added to their stack without clearing what is
    /// there.
    /// </summary>
    public void Init()
    {
        var settings = SettingsSmartOffers.Current;
        var offer = settings.GetSmartOffer();
        DialogFrame.TitleLabel.Term = settings.GetOfferName();
        _descriptionText.Term = settings.GetOfferDescription();
        _picture.Sprite = PictureOf(offer);
        _bonusAmountText.Text = $"+{Percent(offer.BONUS)}";
        _rewards.Add(Rewards(offer));
        ShowPrice(_buyButton, offer);
        // This has to come before the analytics call, which reads the last-chance flag that the
        // countdown sets here.
        Countdown.Init();
        AnalyticsController.Current.ShowSmartOffer(settings.GetCurrentOfferId(), Countdown.IsLastChanceActive);
        // The offer is looked up again at each tap, so Buy receives whichever one the settings
        // return at that moment.
        _buyButton.OnClick(() => Buy(SettingsSmartOffers.Current.GetSmartOffer()));
    }

    protected override Widget Build() =>
        Dialog("Offers/Title", out var close,
            Row(
                Stack(Rays(380), Icon("store/grower-bundle", 260).As(out _picture),
                    OriginalPackOption.Ribbon(Overlay().As(out _bonusAmountText), Accent.Red).Named("Bonus").At(Anchors.TopRight, -6, -6)).Sized(340, 320),
                Column(
                    Body().AtMost(700).As(out _descriptionText),
                    Stack().As(out _rewards),
                    Countdown,
                    Button("Offers/Buy", Accent.Green, out _buyButton).AtLeast(360, 96)).Spaced(18)).Spaced(28))
            .InAccent(Accent.Violet)
            .Set(_ => close.Clicked += Close);
}
