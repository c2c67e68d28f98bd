namespace Leafport.Game.Store;

/// <summary>
/// The city screen's button of the rotating offer: its time left, decided as the HUD is made and hidden at the next grant; a
/// tap opens the welcome offer or the offer of the moment.
/// </summary>
public sealed class SmartOfferView : HudButton
{
    private readonly ProgressBar _offerEndingProgress;

    public SmartOfferView() : base("SmartOffer", "store/grower-bundle")
    {
        _offerEndingProgress = Add(Bar(Accent.Orange, 104, 16).Named("TimeBar").Straddling(Anchors.Bottom, 0, 36));
        _offerEndingProgress.Label.IsActive = false;
        this.OnClick(Open);
    }

    private static SettingsSmartOffers Settings => SettingsSmartOffers.Current;

    /// <summary>Whether there is an offer to open: none without a record.</summary>
    public static bool IsOfferAvailable => Settings.HasSmartOfferSaveData() && (Settings.IsWelcomeOfferActive() || Settings.IsSmartOfferActive());

    public void UpdateView()
    {
        var left = SmartOffersController.instance is { IsSmartOfferDataReady: true } && IsOfferAvailable ? Settings.GetCurrentOfferElapsedTime() : 0;
        IsActive = left >= 1 && MiniLocationGameController.instance is null && !StaticVariables.IsFeaturesDisabled();
        if (IsActive)
        {
            _offerEndingProgress.Value = BaseProceduralOfferView.ShareOfMinutes(left, Settings.GetSmartOfferDuration());
            CaptionLabel.Text = StaticVariables.ConvertNumberToTime2Places(left);
        }
    }

    protected override void OnCreated()
    {
        UpdateView();
        if (SmartOffersController.instance is { } offers)
        {
            offers.OnOfferUpdate += OnOfferViewUpdate;
        }
    }

    protected override void OnDestroyed()
    {
        if (SmartOffersController.instance is { } offers)
        {
            offers.OnOfferUpdate -= OnOfferViewUpdate;
        }
    }

    private void OnOfferViewUpdate() => IsActive = false;

    private static void Open()
    {
        if (!TutorialController.Allows(InteractKeys.InteractNone) || StaticVariables.IsFeaturesDisabled() || !Settings.HasSmartOfferSaveData())
        {
            return;
        }

        if (Settings.IsWelcomeOfferActive())
        {
            GuiController.Current.Open(SettingsGui.PanelWelcomeOffer).Init();
        }
        else if (Settings.IsSmartOfferActive())
        {
            GuiController.Current.Open(SettingsGui.PanelSmartOffer).Init();
        }
    }
}
