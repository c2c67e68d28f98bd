/*
 * Shows who works at one staff place of the open building, and hires or dismisses from there. The
 * save holds the truth: Staff reads it afresh, while _shown remembers whom the last redraw drew. A
 * timer compares the two and redraws when they differ, so changes made by other panels appear
 * without any call to this tile.
 */
namespace Leafport.Game.Cultivation;

/// <summary>One staff place of the open building. It follows the save, whoever changes it.</summary>
public sealed class PlantingStaffController : SlotTile
{
    private const float RefreshSeconds = 0.25f;

    private readonly CitizenAvatarView _assignedStaffAvatarView = new CitizenAvatarView().Sized(128);
    private readonly int _place;
    /// <summary>
    /// Written by UpdateView alone; FollowSave relies on it to tell whether the picture is out of
    /// date.
    /// </summary>
    private CitizenId _shown;

    public PlantingStaffController(BuildingItemSlotId slotId) : base($"Staff{slotId - BuildingItemSlotId.BuildingItemSlotId001}")
    {
        _place = slotId - BuildingItemSlotId.BuildingItemSlotId001;
        FilledView.Add(_assignedStaffAvatarView);
        RemoveButton.OnAllowedClick(RemoveStaff);
        this.OnAllowedClick(OpenStaffPanel);
    }

    /// <summary>Raised after every redraw.</summary>
    public event Action? Redrawn;

    private CitizenId Staff => SettingsBuildings.Current.GetStaffAt(Game.CurrentOpenedBuildingId, _place);

    public void UpdateView()
    {
        _shown = Staff;
        if (_shown == CitizenId.CitizenIdNone)
        {
            ShowEmpty("icons/person", SettingsCitizens.Current.AnyHiredNonDoingCitizens());
        }
        else
        {
            ShowFilled(Accent.Blue, SettingsCitizens.Current.GetCitizenName(_shown));
            _assignedStaffAvatarView.Init(_shown);
        }

        Redrawn?.Invoke();
    }

    protected override void OnEnabled() => UpdateView();

    /// <summary>
    /// At four checks a second, a change made elsewhere shows after about a quarter of a second.
    /// </summary>
    protected override void OnFirstFrame() => Every(RefreshSeconds, RefreshSeconds, FollowSave);

    private void FollowSave()
    {
        // Comparing first keeps the redraw, and the Redrawn event with it, to real changes of
        // staff.
        if (Staff != _shown)
        {
            UpdateView();
        }
    }

    private void OpenStaffPanel()
    {
        if (IsEmpty)
        {
            Game.BuildingSlotId = _place;
            // The list takes the place of the card or sheet that this place lies on, which comes back as it closes.
            var list = Gui.Open(SettingsGui.HiredStaffPanel).Init(_place);
            list.IsFillingPlace = true;
            list.StandsInFor(this);
        }
        else
        {
            RemoveStaff();
        }
    }

    private void RemoveStaff()
    {
        // Dismisses whoever the save names at this moment, not the citizen last drawn, who may be
        // up to one check old.
        SettingsCitizens.Current.DismissCitizenFromStaff(Staff);
        UpdateView();
    }
}
