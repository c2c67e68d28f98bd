/*
 * Runs the panel of one building, which shows a single view at a time: the info view, the
 * laboratory or the offer of a purchase or level. Build makes all three once, and Init then looks
 * up the building's record and opens the view that HasInfoView calls for. InitSlots makes the
 * level cards anew, while UpdateView only refreshes the figures on what is already there. Tabs
 * switch the info view between staff and looks, and leaving the looks drops any trial. Record may
 * be used only after Init has found the building.
 */
namespace Leafport.Game.City;

/// <summary>The panel of one building. It shows either what the building holds, or what its purchase or next level brings.</summary>
public sealed partial class PanelBuildingInfoAndUpgrades : Panel
{
    private const float BarUnits = 10;
    private const float OwnSoundDelay = 0.3f;
    /// <summary>
    /// The index of the tab in the order that InfoView names them, with staff at 0. The badge is
    /// hung on the button at this index, so the two must agree.
    /// </summary>
    private const int SkinsTab = 1;

    // The levels share the width of the staff column: a running level's ways to hurry it fit the card they are given rather
    // than widen it into its neighbours.
    private const float StaffColumnWidth = 1116;
    private const float BetweenLevels = 12;
    /// <summary>
    /// There is one gap fewer than there are cards: with three places, (1116 - 2 * 12) / 3 gives
    /// 364 each.
    /// </summary>
    private const float LevelWidth =
        (StaffColumnWidth - (BetweenLevels * (SettingsBuildings.StaffPlacesCount - 1))) / SettingsBuildings.StaffPlacesCount;

    private readonly List<BuildingLevelView> _levels = [];
    private readonly BuildingSkinsView _skinsSubPanel = new BuildingSkinsView().Hidden();
    private readonly PanelLaboratoryView _laboratoryView = new PanelLaboratoryView().Hidden();
    /// <summary>
    /// Null until Init finds the building, and null again if a later Init does not. Methods that
    /// may be called in that state test it before they touch Record.
    /// </summary>
    private SettingsBuildings.BuildingsDataStruct? _buildingsData;
    private Button _closePanelButton = null!;
    private KitButton _goInsideButton = null!;
    private Widget _panelViewHolder = null!;
    private Flow _staffSubPanel = null!;
    private TabBar _tabs = null!;
    private Widget _notificationSign = null!;
    private Image _houseAvatarIconImage = null!;
    private BuildingStatTag _houseRequireStatIcon = null!;
    private Label _houseSubtitle = null!;
    private Label _houseDescrLarge = null!;
    private Label _houseCurrentLevel = null!;
    private ProgressBar _footfallBar = null!;
    private ProgressBar _suspicionBar = null!;

    public BuildingId BuildingId { get; private set; }

    private static SettingsBuildings Buildings => SettingsBuildings.Current;
    private static GameController Game => GameController.Current;
    private static GuiController Gui => GuiController.Current;

    private SettingsBuildings.BuildingsDataStruct Record => _buildingsData!;
    private bool IsOwned => Buildings.IsBuildingWasBuyed(BuildingId);
    private bool IsStore => Record.Kind.IsStore;
    /// <summary>
    /// Worked out on each call, so a panel left open turns from the offer to the info view once the
    /// purchase is complete. Stores, staff houses, closed buildings and those not yet owned have
    /// the offer alone.
    /// </summary>
    private bool HasInfoView => IsOwned && !IsStore && Record.BuildingType != BuildingType.StaffHouse
        && Record.IsOpenForBusiness;
    private IEnumerable<BuildingUpgradeSlotController> AllUpgradePanels => _levels.SelectMany(level => level.Slots);

    /// <summary>The stat that staff need here, or the leaf where none helps.</summary>
    public static Sprite BonusStatIcon(SettingsBuildings.BuildingsDataStruct building) =>
        building.BonusStat == StatsNames.None ? Buildings.LeafIcon : IconOf(building.BonusStat);

    public void Init(BuildingId buildingId)
    {
        (BuildingId, _buildingsData) = (buildingId, Buildings.GetBuildingData(buildingId));
        // With no record neither view is opened, and ClosePanel simply dismisses the panel.
        if (_buildingsData is null)
        {
            return;
        }

        if (HasInfoView)
        {
            // The cards must exist before ShowInfoView, whose UpdateView goes through them.
            InitSlots();
            InitSkinIcons();
            ShowInfoView();
        }
        else
        {
            UpdateUpgradesView();
        }
    }

    /// <summary>
    /// Refreshes values in place without remaking the level cards, and does nothing for a building
    /// that shows only its offer.
    /// </summary>
    public void UpdateView()
    {
        if (_buildingsData is null || !HasInfoView)
        {
            return;
        }

        var isMarket = Record.BuildingType == BuildingType.Market;
        _houseAvatarIconImage.Sprite = WornLook();
        _houseRequireStatIcon.Show(Record);
        (_houseSubtitle.Text, _houseDescrLarge.Term) = (Record.LocalizedSubtitle.Text.ToUpperInvariant(), Record.LocalizedDescriptionLarge);
        _houseCurrentLevel.Text = new Term("BuildingInfo/Level").WithLevel(Buildings.GetBuildingUpgradeLevel(BuildingId));
        // A market's figure is the total that the settings work out, while any other building
        // shows the footfall in its record.
        ShowRating(_footfallBar, "BuildingInfo/Footfall", isMarket ? Buildings.GetTotalFootFall(BuildingId) : Record.Footfall);
        // Only shops draw customers; a house that has no footfall of its own would only ever read 0.
        _footfallBar.IsActive = isMarket || Record.Footfall > 0;
        ShowRating(_suspicionBar, "BuildingInfo/Suspicion", Buildings.GetTotalSuspicion(BuildingId));
        _suspicionBar.IsActive = PoliceStationKind.IsWatchingHere;
        ShowRentTimer();
        _levels.ForEach(level => level.UpdateView());
    }

    public void InitSkinIcons()
    {
        if (_buildingsData is not null && HasInfoView)
        {
            _skinsSubPanel.InitSkinIcons(Record);
            // OpenSkinsTab puts the badge out directly, but each refill sets it again from the
            // stored flag.
            _notificationSign.IsActive = Buildings.GetCurrentBuildingSkin(BuildingId).IsNewSkinPurchased;
        }
    }

    /// <summary>
    /// Opens the looks without asking whether the tutorial allows it; ChooseTab makes that check
    /// for a press on the tab.
    /// </summary>
    public void OpenSkinsTab()
    {
        (_tabs.Selected, _staffSubPanel.IsActive, _skinsSubPanel.IsActive, _notificationSign.IsActive) = (SkinsTab, false, true, false);
        Buildings.SetSkinAvailableForBuyState(BuildingId, false);
        ScenariosController.instance?.TryCompleteScenarioType(true);
        AnalyticsController.instance?.CustomizationSubPanelOpened(BuildingId);
    }

    public void UpdateLabView() => _laboratoryView.Init(Record);

    public void UpdateLaboratoryView() => _laboratoryView.InitNotification();

    /// <summary>Presses the staff place of that citizen or, for none, the place that is being filled.</summary>
    public void SimulateInteractWithSlot(CitizenId citizen) => AllUpgradePanels
        .FirstOrDefault(slot =>
            citizen == CitizenId.CitizenIdNone ? slot.CurrentSlotId == Game.BuildingSlotId : slot.CurrentCitizenId == citizen)
        ?.Interact();

    /// <summary>
    /// Goes straight to the chooser, past the checks that Interact makes for an occupied row and
    /// for the tutorial. A row that the building lacks is ignored.
    /// </summary>
    public void SimulateInteractWithSlot(int row) => SlotInRow(row)?.InteractAwaliableButton();

    public void ClosePanel()
    {
        // A store, or a building seen from inside, loses just this panel. In the other cases all
        // panels close and the building is deselected.
        if (_buildingsData is null || IsStore || Game.IsInsideBuilding)
        {
            Dismiss();
            return;
        }

        Gui.CloseAllOpenedPanels();
        BuildingSteps.Deselect();
    }

    protected override Widget Build() =>
        Dialog(default, out _closePanelButton, InfoView().Hidden().As(out _panelViewHolder), _laboratoryView, UpgradeView())
            .InAccent(Accent.Blue).Docked(Anchors.Bottom);

    protected override void OnShown()
    {
        _closePanelButton.OnAllowedClick(InteractKeys.InteractOpenInfoAndUpgrButton, () =>
        {
            PlayClick();
            // The chooser is closed here because ClosePanel may dismiss this panel alone and would
            // leave it standing.
            Gui.ClosePanel(SettingsGui.HiredStaffPanel);
            ClosePanel();
            TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor21a);
        });
        _tabs.Chosen += ChooseTab;
        // The building's own sound is skipped when it is already zoomed in on, and when no
        // building is open.
        if (Game.CurrentOpenedBuilding is { Interaction.IsZoomed: false })
        {
            After(OwnSoundDelay, PlayBuildingSpecialSFX);
        }

        ReportToTutorial();
    }

    /// <summary>
    /// BarUnits is a float, so the division keeps its fraction: a rating of 7 fills 0.7 of the bar
    /// and is written as 7.
    /// </summary>
    private static void ShowRating(ProgressBar bar, Term name, int value) =>
        (bar.Value, bar.Label.Text) = (value / BarUnits, name.With(value));

    private static void ReportToTutorial()
    {
        if (TutorialController.instance is not { } tutorial || tutorial.GetActiveTutorialType() != TutorialTypes.HireAndAssign)
        {
            return;
        }

        // The later step is tested first. Until Tutor20c is done, that step is what gets reported,
        // and then only if the launch tutorial is complete.
        if (SettingsTutorials.Current.IsTutorialStepWasCompleted(TutorialSteps.Tutor20c))
        {
            tutorial.CheckTutorials(TutorialSteps.Tutor24b, TutorialTypes.HireAndAssign);
        }
        else if (SettingsTutorials.Current.IsTutorialTypeCompleted(TutorialTypes.LaunchGameTutorial))
        {
            tutorial.CheckTutorials(TutorialSteps.Tutor20c, TutorialTypes.HireAndAssign);
        }
    }

    private static void GoInside()
    {
        Gui.CloseAllOpenedPanels();
        Game.CurrentOpenedBuilding?.Interaction.MakeTapOnNotification();
    }

    /// <summary>
    /// The buy button of the looks stands in the row of tabs, outside the strip it belongs to, so
    /// hiding the strip does not hide the button. The badge is added last because it needs the tab
    /// bar that this expression creates.
    /// </summary>
    private Flow InfoView() => Row(
        Column(
            Row(
                Stack(Icon(size: 190).As(out _houseAvatarIconImage), new BuildingStatTag().At(Anchors.BottomRight).As(out _houseRequireStatIcon)),
                Column(Heading().LeftAligned().As(out _houseCurrentLevel), Strong().LeftAligned().AtMost(350).As(out _houseSubtitle), RentTimer(),
                    Caption().LeftAligned().Sized(350, 130).As(out _houseDescrLarge)).Spaced(2)),
            Row(Bar(Accent.Teal, 270).As(out _footfallBar), Bar(Accent.Red, 270).As(out _suspicionBar))),
        Column(
            Row(Tabs("BuildingInfo/Staff", "BuildingInfo/Skins").As(out _tabs), Spacer(), _skinsSubPanel.BuySkinButton,
                Button("BuildingInfo/GoInside", Accent.Green, out _goInsideButton).Small().OnAllowedClick(GoInside)).Stretched(Axes.X),
            Row().Spaced(BetweenLevels).As(out _staffSubPanel),
            _skinsSubPanel).Spaced(10).Wide(StaffColumnWidth)).Spaced(28)
        .Set(_ => _tabs.Buttons[SkinsTab].Add(Badge(out var _).Hidden().As(out _notificationSign)));

    /// <summary>
    /// Takes the look on record, so the picture does not follow one that is merely tried on.
    /// </summary>
    private Sprite WornLook() => BuildingLooks.SpriteOf(BuildingId, Buildings.GetCurrentBuildingSkin(BuildingId).Worn);

    private BuildingUpgradeSlotController? SlotInRow(int row) => AllUpgradePanels.FirstOrDefault(slot => slot.CurrentSlotId == row);

    private void InitSlots()
    {
        // Each card is bound to its record and place when it is made, so another building needs
        // new ones. They are destroyed before the list lets go of them.
        _levels.ForEach(level => level.Destroy());
        _levels.Clear();
        // A building with two levels gets two cards, and one with more levels than staff places
        // gets a card for each place.
        for (var place = 0; place < Math.Min(Record.MaxLevel, SettingsBuildings.StaffPlacesCount); place++)
        {
            _levels.Add(_staffSubPanel.Add(new BuildingLevelView(Record, place, LevelWidth, ShowUpgradesView)));
        }
    }

    private void ShowInfoView()
    {
        var isLaboratory = Record.BuildingType == BuildingType.Laboratory;
        DialogFrame.TitleLabel.Text = Record.BuildingMainTitle.Text.ToUpperInvariant();
        (_panelViewHolder.IsActive, _laboratoryView.IsActive, _panelUpgradeHolder.IsActive) = (!isLaboratory, isLaboratory, false);
        // Not offered when the indoor panel is already on screen, as the player is inside.
        _goInsideButton.IsActive = Record.Kind.HasInterior && !Gui.IsPanelOnScreen(SettingsGui.BuildingIndoorPanel);
        if (isLaboratory)
        {
            UpdateLabView();
        }

        UpdateView();
    }

    private void ChooseTab(int tab)
    {
        // While the tutorial restricts play, a press on the looks falls through and selects the
        // staff tab.
        if (tab == SkinsTab && TutorialController.AllowsFreePlay)
        {
            if (Gui.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel) is { } indoor)
            {
                // The indoor panel is sent to its looks while it is still on screen, and closed
                // afterwards.
                indoor.GoToSkinPanel();
                Gui.ClosePanel(SettingsGui.BuildingIndoorPanel);
            }

            OpenSkinsTab();
            return;
        }

        (_tabs.Selected, _staffSubPanel.IsActive, _skinsSubPanel.IsActive) = (0, true, false);
        // The building on the map may still wear a look that was tried on, so its skin is set up
        // again.
        Game.GetBuildingOnMap(BuildingId)?.InitBuildingSkin();
        // Clears the offer and hides the buy button, which would otherwise stay beside the staff
        // tab.
        InitSkinIcons();
        UpdateView();
    }

    private void PlayBuildingSpecialSFX() => AudioController.Current.PlayLongSFX(_buildingsData?.BuildingSfxClip);
}
