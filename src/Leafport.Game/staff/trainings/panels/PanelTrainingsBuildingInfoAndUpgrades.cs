/*
 * Shows the training building that is open when the panel is constructed, and holds on to its
 * house from then on. Build creates the place views and the labels, then OnBuilt fills them
 * through UpdateView, which reads the level and suspicion afresh and has each place view
 * initialise itself again. ShowUpgrades lays an upgrade offer over the places and
 * CompleteUpgrading takes it away and refreshes. The house's own views are updated both when the
 * panel is built and after it is destroyed.
 */
namespace Leafport.Game.Staff;

/// <summary>The open training building and its three places. It keeps to the left, so that the staff list fits beside it.</summary>
public sealed class PanelTrainingsBuildingInfoAndUpgrades : Panel
{
    /// <summary>
    /// Handed to both the footfall and the suspicion bar, so the two are drawn to the same scale.
    /// </summary>
    private const int BarScale = 10;
    private const float OwnSoundDelay = 0.3f;

    private readonly List<TrainingBuildingSlotTemplate> _allCreatedSlotsPanels = [];
    private readonly PanelStatsInfo _infoPanel = new();
    private TrainingSlotsUpgradesView? _panelUpgrades;
    private Label _houseLevelText = null!;
    private ProgressBar _suspicionBar = null!;

    /// <summary>
    /// Read once at construction, so the building must be open before the panel is made; no open
    /// building, or a house of another kind, throws.
    /// </summary>
    internal TrainingsHouseController House { get; } = GameController.Current.CurrentOpenedBuilding?.House as TrainingsHouseController
        ?? throw new InvalidOperationException("No training building is open.");

    private static GuiController Gui => GuiController.Current;

    private BuildingController Building => House.Building;

    /// <summary>
    /// Needs the label and bar that Build assigns. It also hides the stats info, so a refresh
    /// closes that page if the player has it open.
    /// </summary>
    public void UpdateView()
    {
        var buildings = SettingsBuildings.Current;
        _houseLevelText.Text = new Term("Training/Level").WithLevel(buildings.GetBuildingUpgradeLevel(Building.BuildingId));
        _suspicionBar.Show(buildings.GetTotalSuspicion(Building.BuildingId), BarScale);
        _allCreatedSlotsPanels.ForEach(slot => slot.Init());
        _infoPanel.IsActive = false;
    }

    /// <summary>From inside, the player stays inside; from the street, the building is let go of.</summary>
    public void ClosePanel()
    {
        if (Building.Interaction.IsZoomed)
        {
            Gui.ClosePanel(SettingsGui.HiredStaffPanel);
            Dismiss();
        }
        else
        {
            GroundCheckerController.ClearSelection();
        }
    }

    /// <summary>
    /// The slot counts from 0 and indexes the list that Build fills, so a call before Build, or
    /// with 3 or more, throws.
    /// </summary>
    public void SimulateInteractWithSlot(int slotId) => _allCreatedSlotsPanels[slotId].InteractAwaliableButton();

    public void HideAllOutlines() => _allCreatedSlotsPanels.ForEach(slot => slot.ChangeOutlineState(false));

    /// <summary>Offers the next level over the places; a building at its last level has none to offer.</summary>
    public void ShowUpgrades()
    {
        Gui.ClosePanel(SettingsGui.HiredStaffPanel);
        HideAllOutlines();
        if (SettingsBuildings.Current.GetBuildingUpgradeLevel(Building.BuildingId) < Building.BuildingsData.MaxLevel)
        {
            // A second call while the offer is up keeps the existing one rather than stacking
            // another.
            _panelUpgrades ??= Add(new TrainingSlotsUpgradesView(this));
        }
    }

    /// <summary>Puts the upgrade offer away and shows the places as they are now.</summary>
    public void CompleteUpgrading()
    {
        _panelUpgrades?.Destroy();
        // Cleared so that the next ShowUpgrades creates a new offer; a destroyed one left here
        // would block it.
        _panelUpgrades = null;
        UpdateView();
    }

    protected override Widget Build()
    {
        var data = Building.BuildingsData;
        // Added in slot order, so list index and saved slot number agree: 0, 1, 2.
        _allCreatedSlotsPanels.AddRange(
            Enumerable.Range(0, SettingsTrainings.SlotCount).Select(slot => new TrainingBuildingSlotTemplate(slot, this)));
        // Whether the player is inside is read only here, so the button for going inside stays as
        // first built.
        var dialog = Dialog(data.BuildingMainTitle, out var close,
            Row(
                Icon(data.HouseAvatarIcon, 210).Holding(Pill(OverlaySmall().As(out _houseLevelText)).Straddling(Anchors.Bottom, 0, 10)),
                Column(
                    Row(Icon(IconOf(data.BonusStat)), Heading(data.LocalizedSubtitle), Spacer(),
                        IconButton("icons/info", size: 72).OnClick(() => _infoPanel.Toggle(PanelStatsInfo.TrainingPage))).Stretched(Axes.X),
                    Caption(data.LocalizedDescriptionLarge).LeftAligned(),
                    Row(Icon("icons/person", 48), Bar(Accent.Blue, 210, 38).Set(bar => bar.Show(data.Footfall, BarScale)),
                        Icon("icons/suspicion", 48).Set(icon => icon.IsActive = PoliceStationKind.IsWatchingHere),
                        Bar(Accent.Red, 210, 38).As(out _suspicionBar).Set(bar => bar.IsActive = PoliceStationKind.IsWatchingHere)).Spaced(12))
                    .Spaced(8).Wide(580)),
            Column(_allCreatedSlotsPanels).Spaced(10),
            Building.Interaction.IsZoomed ? null : Button("Training/GoInside", Accent.Blue).OnClick(GoInside),
            _infoPanel).InAccent(Accent.Teal).Docked(Anchors.Left);
        close.OnClick(ClosePanel);
        return dialog;
    }

    protected override void OnBuilt()
    {
        UpdateView();
        After(OwnSoundDelay, PlayBuildingSpecialSFX);
        House.UpdateViews();
    }

    /// <summary>
    /// Timed on the house, since this panel is going away.
    /// </summary>
    protected override void OnDestroyed() => House.After(0, House.UpdateViews);

    private void PlayBuildingSpecialSFX() => AudioController.Current.PlayLongSFX(Building.BuildingsData.BuildingSfxClip);

    private void GoInside()
    {
        Gui.CloseAllOpenedPanels();
        Building.Interaction.MakeTapOnNotification();
    }
}
