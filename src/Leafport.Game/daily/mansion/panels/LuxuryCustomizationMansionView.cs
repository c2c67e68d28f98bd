namespace Leafport.Game.Daily;

/// <summary>The interface that takes the HUD's place inside the mansion.</summary>
public sealed class LuxuryCustomizationMansionView : Widget
{
    private readonly LuxuryMansionController _mansion;
    private readonly Button _backgroundCloseButton;

    public LuxuryCustomizationMansionView(LuxuryMansionController mansion) : base("MansionView")
    {
        _mansion = mansion;
        // Captioned like the way out of every other interior, on a plate that reads over the town behind it.
        LuxuryExitButton = IconButton("icons/back", Accent.Red, 124).Named("Exit").Margined(new Insets(6, 0, 6, 14))
            .Holding(OverlaySmall("Indoor/Exit").On("kit/price-plate").Padded(12, 0).Straddling(Anchors.Bottom, 0, 6)).OnAllowedClick(InitZoomOutButton);
        _backgroundCloseButton = new Button("Backdrop").Covering().Hidden().OnAllowedClick(HideDropDown);
        View = Stack(
            _backgroundCloseButton,
            LuxuryRatingView.At(Anchors.TopLeft, 28, -28),
            Row(LuxuryCurrencyView, SoftCurrencyView, PremiumCurrencyView).At(Anchors.TopRight, -28, -28),
            LuxuryExitButton.At(Anchors.BottomLeft, 28, 24),
            CustomizationsView.At(Anchors.Bottom, 0, 14).Hidden()).Covering();
        this.Covering().Holding(View, BlockCurtain);
        mansion.CustomizationPlateClicked += SelectDropDown;
        mansion.ItemBought += HideDropDown;
    }

    /// <summary>Everything but the curtain; the staff's dance hides it.</summary>
    public Widget View { get; }

    /// <summary>Catches every press while the staff dance.</summary>
    public Widget BlockCurtain { get; } = new Widget(nameof(BlockCurtain)).Covering().Blocking().Hidden();

    public LuxuryItemsDropDown CustomizationsView { get; } = new();

    public LuxuryRatingView LuxuryRatingView { get; } = new();

    public CurrencyValueViewTextController LuxuryCurrencyView { get; } = new(SettingsLuxury.Current.LuxuryCurrency);

    /// <summary>A few pieces are priced in cash, which the view would otherwise keep out of sight beside their price.</summary>
    public CurrencyValueViewTextController SoftCurrencyView { get; } = new(CurrenciesIds.Currency02);

    public CurrencyValueViewTextController PremiumCurrencyView { get; } = new(CurrenciesIds.Currency01);

    public Button LuxuryExitButton { get; }

    public void UpdateCounters()
    {
        LuxuryCurrencyView.UpdateMoneyCount();
        SoftCurrencyView.UpdateMoneyCount();
        PremiumCurrencyView.UpdateMoneyCount();
    }

    /// <summary>One step back: out of the list, or else out of the mansion.</summary>
    public void InitZoomOutButton() => (CustomizationsView.IsActive ? HideDropDown : (Action)_mansion.ExitLuxuryMode)();

    public void ForceExitLuxuryMode()
    {
        HideDropDown();
        if (_mansion.IsCustomizationMode)
        {
            _mansion.ExitLuxuryMode();
        }
    }

    protected override void OnEnabled() => UpdateCounters();

    private void SelectDropDown(CustomizationType plateSize)
    {
        CustomizationsView.InitDropDown(plateSize);
        ShowList(true);
    }

    private void HideDropDown()
    {
        if (!CustomizationsView.IsActive)
        {
            return;
        }

        CameraMoveAndScaleController.Current.MoveCamera(_mansion.CameraZoomedPos);
        ShowList(false);
        _mansion.LuxuryMansionItems.RevertTemporaryChanges();
        if (TutorialController.instance is { } tutorial && tutorial.GetActiveTutorialType() == TutorialTypes.LaunchGameFromLuxury
            && SettingsTutorials.Current.IsTutorialStepWasCompleted(TutorialSteps.TutorLGFL02))
        {
            tutorial.CheckTutorials(TutorialSteps.TutorLGFL04);
            _mansion.ExitLuxuryMode();
        }
    }

    private void ShowList(bool isShown)
    {
        CustomizationsView.IsActive = _backgroundCloseButton.IsActive = isShown;
        _mansion.LuxuryCustomizationPlatesHolder.IsActive = !isShown;
    }
}
