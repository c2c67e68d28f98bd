/*
 * Lists the goods and money that a production run lacks and offers them for one price or for a
 * rewarded video. Init must run after the panel is built and before a purchase, since it stores
 * the setup and the price that Buy uses. Both buttons end in Buy, which checks for a free slot,
 * takes the payment, starts the run and closes the panel after a short pause.
 */
namespace Leafport.Game.Store;

/// <summary>Sells what a production run lacks, for buds or a video, and starts the run.</summary>
public sealed class PanelNotEnought : Panel
{
    /// <summary>
    /// Long enough for the button's punch, which starts after 1 second and takes 0.3, to end before
    /// the panel closes.
    /// </summary>
    private const float CloseSeconds = 1.5f;

    private Flow _craftRecipeIngredientsHolder = null!;
    private Label _descriptionText = null!;
    private KitButton _buyButton = null!;
    private KitButton _videoSkipButton = null!;
    private SettingsFactories.FactoryProductionSetup _productionSetup = null!;
    private int _buyCost;

    private static GuiController Gui => GuiController.Current;

    public void Init(SettingsFactories.FactoryProductionSetup productionSetup)
    {
        var missing = MissingResources.For(productionSetup);
        (_productionSetup, _buyCost) = (productionSetup, missing.Price);
        // Init can run again on the same panel, so the earlier ingredients are removed before new
        // ones are added.
        _craftRecipeIngredientsHolder.DestroyChildren();
        _craftRecipeIngredientsHolder
            .Holding(missing.Ingredients.Select(entry => Ingredient(entry.Goods.Icon, entry.Goods.Title, entry.Count)))
            .Holding(missing.Money > 0 ? Ingredient(SettingsGui.MoneyIcon, "Missing/Money", missing.Money) : null);
        (bool Applies, Term Hint)[] hints =
        [
            (missing.Ingredients.Any(entry => entry.Goods.Strain is not null), "Missing/GrowWeed"),
            (missing.Ingredients.Any(entry => entry.Goods.Product is not null), "Missing/Produce"),
            (missing.Money > 0, "Missing/EarnMoney"),
        ];
        // A sentence that ends on a full-width stop carries its own space: Japanese writes the next one straight after it.
        _descriptionText.Text = hints.Where(hint => hint.Applies).Select(hint => hint.Hint.Text)
            .Aggregate("", (text, next) => text.Length == 0 || text.EndsWith('。') ? text + next : $"{text} {next}");
        _buyButton.SetPrice(CurrenciesIds.Currency01, _buyCost);
        if (!StaticVariables.IsFeaturesDisabled())
        {
            // Checked again every second, because whether a video can be shown may change while
            // the panel is open.
            Every(0, 1, TryToEnableVideoSkipButton);
        }
    }

    protected override Widget Build() =>
        Dialog("Missing/Title",
            Well(Row().As(out _craftRecipeIngredientsHolder)).Stretched(Axes.X),
            Body().Wide(780).As(out _descriptionText),
            Row(
                Button("Missing/Video", Accent.Blue, out _videoSkipButton).Hidden().OnClick(VideoSkipResourcesBuy),
                Button("Missing/Buy", Accent.Violet, out _buyButton).AtLeast(320, 88))).InAccent(Accent.Violet);

    protected override void OnBuilt()
    {
        _videoSkipButton.ForVideo();
        _buyButton.Clicked += () => Buy(isVideoSkip: false);
    }

    private static Flow Ingredient(Sprite? icon, Term name, int count) =>
        Card(Icon(icon, 120), Text(Theme.Caption, name).Wide(200), Heading().Showing(Number(count)).Tinted(Theme.Bad)).Spaced(2);

    private void TryToEnableVideoSkipButton() =>
        _videoSkipButton.IsActive = AdsListener.Instance?.Rewarded.IsAbleShowAdNotEnoughProduct(_buyCost) == true;

    private void VideoSkipResourcesBuy() =>
        AdsListener.Instance?.WatchRewarded(AnalyticsEventParameterType.BuyMissingResources, () => Buy(isVideoSkip: true));

    /// <summary>
    /// For a video the price is 0, so the same path serves both buttons.
    /// </summary>
    private void Buy(bool isVideoSkip)
    {
        var price = isVideoSkip ? 0 : _buyCost;
        // Checked before payment: if the production panel is gone or its workplace has no free
        // slot, the panel closes and nothing is charged.
        if (Gui.GetPanelOnScreen(SettingsGui.PanelFactoryProductionView) is not { Workplace.FreeSlot: not null } production)
        {
            Dismiss();
            return;
        }

        if (!MiniStorePayment.TryPay(CurrenciesIds.Currency01, price, CurrencyAccuralType.ResourcesFactoryProductionCraft))
        {
            PlaySound(audio => audio.NegativeActionClip);
            return;
        }

        PlaySound(audio => audio.SkipClip);
        if (isVideoSkip)
        {
            // Stored only for a video, and only once the purchase has gone through.
            CachedPrefs.Instance.LoadVideoSkipCoolDowns().BuyFactoryProductionSkipDateTime = SettingsTime.Current.Now;
            CachedPrefs.Instance.SaveVideoSkipCoolDowns();
        }
        else
        {
            DropViewController.Current.CreateFlyingIcon(
                Gui.PremiumCurrencyView.ScreenPosition, _buyButton.ScreenPosition, price, nameof(CurrenciesIds.Currency01));
        }

        // The missing goods are not added to the storage; the run is told to ignore the ingredient
        // counts instead.
        production.TryStartProduction(_productionSetup, isIgnoreIngredientsCount: true);
        // Both buttons are locked for the pause before closing, so that a second tap cannot pay
        // and start another run.
        _buyButton.IsInteractable = _videoSkipButton.IsInteractable = false;
        (isVideoSkip ? _videoSkipButton : _buyButton).PunchScale(0.2f, 0.3f, 3).SetDelay(1);
        After(CloseSeconds, BonusClose);
    }

    private void BonusClose()
    {
        PlaySound(audio => audio.BonusClickClip);
        Dismiss();
    }
}
