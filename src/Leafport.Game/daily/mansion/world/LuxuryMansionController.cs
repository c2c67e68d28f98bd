/*
 * Holds whether the mansion's view is open, and joins its drawn items, plates, zoom-in button and
 * interface. MoveIntoMansion and ExitLuxuryMode both go through ChangeMansionViewState, which
 * switches plates, view and main HUD together. NotifyCustomizationPlateClick sets the current
 * plate, on which PreviewItem and BuyNewItem then act, so neither has an effect before a plate is
 * chosen. A preview changes only the drawing, while BuyNewItem writes to SettingsLuxury, takes the
 * payment and raises ItemBought.
 */
namespace Leafport.Game.Daily;

/// <summary>The mansion in town: going in and out of its view, and the one road from choosing an item to the save.</summary>
public sealed class LuxuryMansionController : Node, ISingleton
{
    public const float ViewZoom = 6.3f;

    private const float ButtonLockSeconds = 0.7f;

    private readonly LuxuryZoomInButton _interactionButton;
    private LuxuryCustomizationMansionView? _luxuryGameplayUiView;

    public LuxuryMansionController(Rect groundsInTiles) : base("Mansion")
    {
        LocalPosition = Iso.ToMap(groundsInTiles.Center);
        Add(SpriteNode.Standing("mansion/grounds")).Layer = MapLayers.GroundMarks;
        LuxuryMansionItems = Add(new LuxuryMansionItems(MansionPlan.Current));
        LuxuryCustomizationPlatesHolder = Add(new LuxuryCustomizationPlatesHolder(MansionPlan.Current));
        _interactionButton = Add(new LuxuryZoomInButton { LocalPosition = Iso.ToMap(-1.6f, 4.9f, 2.2f) });
    }

    /// <summary>Raised when an item that the player did not own has been bought.</summary>
    public event Action? ItemBought;

    public event Action<CustomizationType>? CustomizationPlateClicked;

    public LuxuryMansionItems LuxuryMansionItems { get; }

    public LuxuryCustomizationPlatesHolder LuxuryCustomizationPlatesHolder { get; }

    /// <summary>Where on the map the staff dance for a new house.</summary>
    public IEnumerable<Vector2> DancingCitizensPlaces => MansionPlan.Current.DancePlaces.Select(tile => Position + Iso.ToMap(tile));

    /// <summary>
    /// Null until the first plate click; leaving the mansion does not reset it.
    /// </summary>
    public LuxuryCustomizationPlate? CurrentCustomizationPlate { get; private set; }

    /// <summary>The mansion's view is open; buildings and citizens ignore taps.</summary>
    public bool IsCustomizationMode { get; private set; }

    public Vector2 CameraZoomedPos => Position + new Vector2(0, 0.6f);

    private static SettingsLuxury Luxury => SettingsLuxury.Current;

    private static CameraMoveAndScaleController Camera => CameraMoveAndScaleController.Current;

    /// <summary>
    /// Built on first use and kept. The sibling index is set only then, one above the main gameplay
    /// view, so this view is ordered right after it.
    /// </summary>
    public LuxuryCustomizationMansionView GetUiView() =>
        _luxuryGameplayUiView ??= GuiController.Current.CanvasOverlay.Add(new LuxuryCustomizationMansionView(this).Hidden())
            .Set(view => view.SiblingIndex = GuiController.Current.MainGameplayGuiView.SiblingIndex + 1);

    /// <summary>Goes in and opens the list of houses.</summary>
    public void FirstLaunchGamePreparing()
    {
        After(0.1f, MoveIntoMansion);
        // Must come after the move at 0.1 seconds, so that the plates and the view are already
        // active when the plate is tapped.
        After(0.2f, OpenBuyHouse);
    }

    public void OpenBuyHouse() => LuxuryCustomizationPlatesHolder.OpenBuyHouse();

    public void MoveIntoMansion()
    {
        // A repeated call while inside would track a second entry and restart the camera move and
        // the music.
        if (IsCustomizationMode)
        {
            return;
        }

        AnalyticsController.Current.TrackEnterToLuxuryGameplay();
        GuiController.TryLeaveBuilding();
        GroundCheckerController.ClearSelection();
        Camera.MoveCamera(CameraZoomedPos);
        Camera.ZoomInBuildingIndoor(ViewZoom);
        ChangeMansionViewState(isEnter: true);
        // Raised after the state change, so listeners already read IsCustomizationMode as true.
        GameEventsController.Current.m_MoveToLuxuryViewEvent.Invoke();
        LuxuryMansionItems.RevertTemporaryChanges();
        AudioController.Current.PlayMusic(AudioController.Current.LuxuryMansionAudioSource, AudioController.Current.InsideLuxuryMansion);
    }

    public void ExitLuxuryMode()
    {
        AnalyticsController.Current.TrackExitFromLuxuryGameplay();
        Camera.ZoomOutBuildingOutdoor();
        ChangeMansionViewState(isEnter: false);
        AudioController.Current.PlayCityMusic();
        GuiController.Current.Objectives.UpdateView();
    }

    public void NotifyCustomizationPlateClick(LuxuryCustomizationPlate plate)
    {
        // Set before the event, so that a listener which previews or buys at once acts on the new
        // plate; the revert ends a preview left on another one.
        CurrentCustomizationPlate = plate;
        LuxuryMansionItems.RevertTemporaryChanges();
        CustomizationPlateClicked?.Invoke(plate.Size);
    }

    public void PreviewItem(CustomizationItem item)
    {
        if (CurrentCustomizationPlate is { } plate)
        {
            LuxuryMansionItems.PlaceItem(plate.Id, item, isPreview: true);
        }
    }

    /// <summary>Puts the item on the current plate, buying it first if the player does not own it.</summary>
    /// <returns>False when the player cannot pay.</returns>
    public bool BuyNewItem(CustomizationType customizationType, CustomizationItem item)
    {
        // Read before anything is saved, since recording the purchase below would change the
        // answer. An owned item skips the price check, and without a current plate CanPay is not
        // asked, so no refusal is shown.
        var isNew = !Luxury.IsCustomizationItemBought(customizationType, item.Id);
        if (CurrentCustomizationPlate is not { } plate || (isNew && !CanPay(item)))
        {
            return false;
        }

        Luxury.SetItemOnPlate(plate.Id, customizationType, item.Id);
        if (isNew)
        {
            // Recorded before ItemBought, so that listeners such as the zoom-in button look for
            // the next item on offer with this one already owned.
            Luxury.SaveBoughtMansionItem(customizationType, item.Id);
            Pay(plate, item);
            ItemBought?.Invoke();
            // A free new item still raises ItemBought, but starts no dance.
            if (customizationType == CustomizationType.H1 && item.Cost > 0)
            {
                CitizensController.instance?.HiredCitizensDance();
            }
        }

        GetUiView().LuxuryRatingView.UpdateRating();
        AnalyticsController.Current.TrackApplyLuxuryCustomization(customizationType, item.Id);
        return true;
    }

    /// <summary>Takes the interface and the plates out of the way while the staff dance, and brings them back.</summary>
    public void ClearStage(bool isDancing)
    {
        GetUiView().BlockCurtain.IsActive = isDancing;
        GetUiView().View.IsActive = !isDancing;
        // Plates return only if the view is still open: when a dance ends after the player has
        // left, they stay hidden.
        LuxuryCustomizationPlatesHolder.IsActive = IsCustomizationMode && !isDancing;
    }

    private static bool CanPay(CustomizationItem item)
    {
        // A balance equal to the cost is enough: 500 pays for 500. The refusal is shown from here,
        // so callers need only the result.
        var canPay = SettingsPlayer.Current.GetCurrencyValue(item.BuyCurrency) >= item.Cost;
        if (!canPay)
        {
            Refuse(item.BuyCurrency switch
            {
                CurrenciesIds.Currency07 => LocalizedMessages.NotEnoughLux,
                CurrenciesIds.Currency01 => LocalizedMessages.NotEnoughBuds,
                _ => LocalizedMessages.NotEnough,
            });
        }

        return canPay;
    }

    private void Pay(LuxuryCustomizationPlate plate, CustomizationItem item)
    {
        // A free item ends here, with no spending, purchase tracking, sounds, confetti or purchase
        // event.
        if (item.Cost <= 0)
        {
            return;
        }

        SettingsPlayer.Current.SpendCurrencyValue(
            item.BuyCurrency, 1, item.Cost, CurrencyAccuralType.LuxuryCustomization, CurrencyPurchaseType.None);
        AnalyticsController.Current.TrackBuyLuxuryCustomization(plate.Size, item.Id);
        PlaySound(audio => audio.YeaSpeechClip);
        PlaySound(audio => audio.FireworksClip);
        Confetti.Burst(plate.ScreenPosition);
        GetUiView().UpdateCounters();
        GuiController.Current.UpdateAllViewCounters();
        GameEventsController.Current.m_BuyLuxuryCustomizationEvent.Invoke();
    }

    private void ChangeMansionViewState(bool isEnter)
    {
        var gui = GuiController.Current;
        // Assigned from right to left: plates, then view, then the flag.
        IsCustomizationMode = GetUiView().IsActive = LuxuryCustomizationPlatesHolder.IsActive = isEnter;
        // On leaving, the main HUD returns only when no tutorial runs, which is either no
        // controller or type None; otherwise it stays hidden.
        gui.MainGameplayGuiView.IsActive = !isEnter && TutorialController.instance?.GetActiveTutorialType() is (null or TutorialTypes.None);
        NotificationsBottomScreenController.Current.NotificationsHolder.IsActive = !isEnter;

        // The buttons that lead the other way rest while the camera travels.
        Node[] resting = isEnter ? [GetUiView().LuxuryExitButton] : [_interactionButton, gui.uiLuxuryEnterButton];
        Array.ForEach(resting, button => button.IsInputFrozen = true);
        // The callback keeps the same array, so the buttons frozen above are the ones released 0.7
        // seconds later, whatever the mode is by then.
        After(ButtonLockSeconds, () => Array.ForEach(resting, button => button.IsInputFrozen = false));
    }
}
