/*
 * Sells rent periods of one premium building, with one face for a new rent and another for a rent
 * that is over. Build lays out both faces together and OnBuilt wires the buttons; Init must come
 * after them, as it picks the building, settles which face applies and sets the texts, buttons and
 * prices to match. A rent button leads to TryToRentBuilding, which checks the balance and leaves
 * paying and saving to RentController. The close buttons lead to ClosePanel, which can end the
 * rent, while OnEscape leaves the run-out rent's record untouched.
 */
namespace Leafport.Game.Store;

/// <summary>
/// Rents a premium building: a half-hour trial once, three days, seven days, or for ever. Once a rent has run out it offers to
/// prolong it; closing that face, which waits a few seconds first, gives the building back. Escape on that face only puts the
/// choice off: the panel goes at once and the building stays as it is, to be asked about at the next start or at a tap on it.
/// </summary>
public sealed class PanelPremiumRent : Panel
{
    private const int timeToWait = 5;

    private readonly Image _buildingPicture = Icon(null, 300);
    private RentTypeView[] rentTypesViews = [];
    private Widget rentExpiredView = null!;
    private Button closeButton = null!;
    private Button? closeBackgroundButton;
    private KitButton closeAndExitButton = null!;
    private KitButton halfHourRentButton = null!;
    private KitButton threeDaysRentButton = null!;
    private KitButton sevenDaysRentButton = null!;
    private KitButton foreverBuyButton = null!;
    private Widget timerView = null!;
    private Label timerText = null!;
    private BuildingId currentBuildingId;
    private RentTypeView? currentRentTypeView;
    /// <summary>
    /// Read once in Init and then kept, so that paying, escaping and closing all follow the face on
    /// show, not the clock.
    /// </summary>
    private bool isExpired;
    private bool isCanClose = true;
    private int waitTime;

    public BuildingId CurrentBuildingId => currentBuildingId;

    public bool IsExpiredFace => isExpired;

    // The close buttons stay grey while the countdown beside them runs, as they do nothing before it ends.
    private bool IsCanClose
    {
        get => isCanClose;
        set
        {
            isCanClose = value;
            foreach (var button in (Button?[])[closeButton, closeAndExitButton, closeBackgroundButton])
            {
                button?.IsInteractable = value;
            }
        }
    }

    protected override Widget Build()
    {
        // The order matters: the first type is the fallback when a building's type matches
        // neither.
        rentTypesViews = [.. ((BuildingType[])[BuildingType.Cultivation, BuildingType.Market]).Select(TypeView)];
        var dialog = Dialog("Rent/Title", out closeButton,
                Row(
                    Stack(Rays(360), _buildingPicture, Pill(Icon("icons/clock", 44), Overlay("Rent/Premium")).At(Anchors.Bottom)).Sized(340, 320),
                    Column(
                        Column(rentTypesViews.Select(view => view.rentGeneralView)),
                        Column(Heading("Rent/Expired/Title"), Body("Rent/Expired/Body").Wide(560)).Spaced(8).As(out rentExpiredView),
                        Pill(Icon("icons/clock", 40), Overlay().As(out timerText)).As(out timerView)).Spaced(14).Wide(600)).Spaced(30),
                Row(
                    RentButton("Rent/HalfHour", Accent.Teal, out halfHourRentButton),
                    RentButton("Rent/ThreeDays", Accent.Green, out threeDaysRentButton),
                    RentButton("Rent/SevenDays", Accent.Blue, out sevenDaysRentButton),
                    RentButton("Rent/Forever", Accent.Violet, out foreverBuyButton)).Spaced(20),
                Button("Rent/GiveBack", Accent.Red, out closeAndExitButton).Named("GiveBack").Small()).InAccent(Accent.Orange);

        // The backdrop presses the close button.
        closeBackgroundButton = dialog.Backdrop;
        return dialog;
    }

    public void Init(BuildingId id)
    {
        currentBuildingId = id;
        // False also for a building never rented, given back or bought for ever, so each of those
        // gets the face for a new rent.
        isExpired = SettingsRent.Current.IsRentOfBuildingExpired(id);
        // Must run before InitView, which relies on currentRentTypeView being set.
        InitCurrentRentTypeView();
        InitView();
        InitPrices();
    }

    /// <summary>
    /// The handlers read currentBuildingId when pressed, so Init can change the building without
    /// wiring them again.
    /// </summary>
    protected override void OnBuilt()
    {
        halfHourRentButton.OnClick(() => TryToRentBuilding(RentType.HalfHour));
        threeDaysRentButton.OnClick(() => TryToRentBuilding(RentType.ThreeDaysRent));
        sevenDaysRentButton.OnClick(() => TryToRentBuilding(RentType.SevenDaysRent));
        foreverBuyButton.OnClick(() => TryToRentBuilding(RentType.Forever));
        closeButton.Clicked += ClosePanel;
        closeAndExitButton.Clicked += ClosePanel;
    }

    protected override void OnShown() => SentOpenPanelAnalyticsEvent();

    protected override void OnDestroyed()
    {
        if (GameController.instance is { } game)
        {
            game.HideAllOutlines();
            game.ResetGameVariables();
        }

        base.OnDestroyed();
    }

    /// <summary>Pays for a rent, or opens the mini store for what is missing; the trial costs nothing.</summary>
    public void TryToRentBuilding(RentType rentType)
    {
        PlayClick();
        if (SettingsBuildings.Current.GetBuildingData(currentBuildingId) is not { } building
            || RentController.SetupOf(building, rentType) is not { } setup || RentController.Instance is not { } rent)
        {
            return;
        }

        // Tracked before the balance is checked, so a press that is then refused for lack of funds
        // counts too.
        AnalyticsController.Current.TrackClickRentButtonEvent(rentType, SettingsPlayer.Current.GetPlayerLevel());
        // RentController spends without looking at the balance, so it has to be checked here. A
        // balance equal to the cost is enough.
        if (SettingsPlayer.Current.GetCurrencyValue(setup.RentCurrency) < setup.RentCost)
        {
            MiniStorePayment.Refuse(setup.RentCurrency);
            return;
        }

        if (isExpired)
        {
            rent.ProlongRentOfBuilding(currentBuildingId, rentType);
            Dismiss();
            GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();
        }
        else
        {
            // No Dismiss is needed here: StartBuildingRent closes this panel itself, between
            // paying and saving the rent.
            rent.StartBuildingRent(currentBuildingId, rentType);
        }

        GameController.Current.GetBuildingOnMap(currentBuildingId)?.TryToShowRentIcon();
    }

    public override void OnEscape()
    {
        if (!isExpired)
        {
            // Off the run-out face nothing is owed an answer, so the usual escape handling
            // applies.
            base.OnEscape();
        }
        else if (!IsClosing)
        {
            // StopBuildingRent is not called and IsCanClose is not asked, so this works during the
            // countdown too. The record stays in progress with its time up, which is why
            // IsRentOfBuildingExpired still finds it later.
            Dismiss();
            GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();
        }
    }

    /// <summary>Closes once the countdown allows; on the run-out face that gives the building back.</summary>
    public void ClosePanel()
    {
        // Without the IsClosing check, a second press while the panel goes away would end the rent
        // and report it again.
        if (!IsCanClose || IsClosing)
        {
            return;
        }

        if (isExpired)
        {
            RentController.Instance?.StopBuildingRent(currentBuildingId);
        }

        Dismiss();
        GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();
    }

    private static void SentOpenPanelAnalyticsEvent() =>
        AnalyticsController.Current.TrackOpenRentPanelEvent(SettingsPlayer.Current.GetPlayerLevel());

    private static KitButton RentButton(Term caption, Accent accent, out KitButton button) =>
        Button(caption, accent, out button).AtLeast(250, 110);

    private static RentTypeView TypeView(BuildingType type)
    {
        // The description is also handed over on its own, so that InitView can hide it while the
        // title above it stays.
        var description = Body($"Rent/{type}/Body").Wide(560);
        return new(type, Column(Heading($"Rent/{type}/Title"), description).Spaced(8), description);
    }

    private void InitCurrentRentTypeView()
    {
        var building = SettingsBuildings.Current.GetBuildingData(currentBuildingId);
        // With no building data the comparison fails for both views, and the first one,
        // Cultivation, is taken.
        currentRentTypeView = Array.Find(rentTypesViews, view => view.rentBuildingType == building?.BuildingType) ?? rentTypesViews[0];
        _buildingPicture.Sprite = building is null ? null : BuildingLooks.SpriteOf(currentBuildingId, BuildingSkinIds.BuildingSkinIdNone);
        if (building is not null)
        {
            CardFrame?.TitleLabel.Text = building.BuildingMainTitle.Text.ToUpperInvariant();
        }
    }

    private void InitView()
    {
        foreach (var view in rentTypesViews)
        {
            view.rentGeneralView.IsActive = view.rentBuildingType == currentRentTypeView!.rentBuildingType;
        }

        rentExpiredView.IsActive = isExpired;
        // The run-out text takes the place of the description; the heading of the building's type
        // shows on both faces.
        currentRentTypeView!.rentDescriptionView.IsActive = !isExpired;
        closeAndExitButton.IsActive = isExpired;
        if (isExpired)
        {
            StartCloseTimer();
        }
        else
        {
            (timerView.IsActive, IsCanClose) = (false, true);
        }

        // Two rent buttons show in each case. Trial unused: half an hour and three days, on either
        // face. Trial used: three and seven days for a new rent, seven days and for ever once a
        // rent is over. Hiding the half-hour button is what keeps the trial to one use, as
        // TryToRentBuilding does not check it.
        var isTrialUsed = RentController.Instance?.IsFreeTrialRentActivated() ?? false;
        halfHourRentButton.IsActive = !isTrialUsed;
        threeDaysRentButton.IsActive = !(isTrialUsed && isExpired);
        sevenDaysRentButton.IsActive = isTrialUsed;
        foreverBuyButton.IsActive = isTrialUsed && isExpired;
    }

    private void InitPrices()
    {
        if (SettingsBuildings.Current.GetBuildingData(currentBuildingId) is not { } building)
        {
            return;
        }

        foreach (var (button, type) in ((KitButton, RentType)[])[(halfHourRentButton, RentType.HalfHour), (threeDaysRentButton, RentType.ThreeDaysRent),
                     (sevenDaysRentButton, RentType.SevenDaysRent), (foreverBuyButton, RentType.Forever)])
        {
            // A type the building has no setup for gets no price here, and pressing its button
            // does no more than play the click.
            if (RentController.SetupOf(building, type) is { } setup)
            {
                button.SetPrice(setup.RentCurrency, setup.RentCost);
            }
        }
    }

    /// <summary>
    /// Locks the close buttons and shows the full wait at once, as the first tick comes only a
    /// second later.
    /// </summary>
    private void StartCloseTimer()
    {
        (waitTime, IsCanClose, timerView.IsActive) = (timeToWait, false, true);
        timerText.Text = new Term("Rent/CloseIn").With(StaticVariables.ConvertNumberToTime(waitTime));
        Every(1, 1, TryActivateClose);
    }

    private void TryActivateClose()
    {
        waitTime--;
        // From 5, the ticks show 4, 3, 2 and 1; the fifth reaches 0, writes no text, hides the
        // timer and unlocks the close buttons.
        if (waitTime > 0)
        {
            timerText.Text = new Term("Rent/CloseIn").With(StaticVariables.ConvertNumberToTime(waitTime));
            return;
        }

        CancelTimer(nameof(TryActivateClose));
        (timerView.IsActive, IsCanClose) = (false, true);
    }
}
