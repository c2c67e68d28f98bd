/*
 * Builds one row of the staff list for a trip and moves it between its button states. ShowState
 * derives the resting state from whether the citizen works somewhere or is otherwise occupied. A
 * click on the free or in-house button has the parent panel reset the rows, then Choose swaps in
 * the button that confirms. Assign puts the citizen on the parent's chosen mission and makes the
 * panel redraw, while a dismissal leaves the panel as it is and turns this row free.
 */
namespace Leafport.Game.Quests;

/// <summary>One member of staff to choose for a trip: portrait, stats, what they do now, and the buttons that fit.</summary>
public sealed class MissionAllCitizensView : Flow
{
    private readonly CitizenId _currentCitizenId;
    private readonly PanelMissionRichView _panelMissionRichView;
    private readonly KitButton _freeButton;
    private readonly KitButton _assignButton;
    private readonly KitButton _inHouseButton;
    private readonly KitButton _removeButton;
    private readonly Widget _busyView;
    private readonly Widget _workplaceView;
    private readonly Widget _avatarChoosenView;

    public MissionAllCitizensView(CitizenId targetCitizenId, int rowNum, PanelMissionRichView parentPanel) : base(Axes.X)
    {
        (_currentCitizenId, _panelMissionRichView, Name, Gap) = (targetCitizenId, parentPanel, targetCitizenId.ToString(), 16);
        var citizens = SettingsCitizens.Current;
        var avatar = new CitizenAvatarView();
        // Read once, when the row is built: the same icon and text fill both the workplace line
        // and the busy view, and ShowState only decides which of them is seen.
        var (icon, activity, color) = HiredStaffView.ActivityOf(targetCitizenId);
        this.AsCard().Sized(880, 132).Holding(
            Stack(Icon("kit/rays", 130).As(out _avatarChoosenView), avatar.Sized(100)),
            Column(
                Strong().Showing(citizens.GetCitizenName(targetCitizenId)).LeftAligned(),
                Row(StatLooks.All.Zip(citizens.GetCitizenTotalStats(targetCitizenId),
                    (stat, value) => Row(Icon(Kit.IconOf(stat), 36), Caption().Showing(StatLooks.Figure(value))).Spaced(2))).Spaced(10),
                // A workplace's name is as long as a shop sign, more than the button beside it holds: it has a line of its own.
                Row(Icon(icon, 36), Caption().Showing(activity).Tinted(color).LeftAligned()).Spaced(6).As(out _workplaceView))
                .Spaced(4).Wide(470),
            Spacer(),
            Stack(
                Button("Missions/Choose", Accent.Blue, out _freeButton).Named("Free").Small(),
                Button("Missions/Assign", Accent.Green, out _assignButton).Small(),
                Button("Missions/Busy", Accent.Gray, out _inHouseButton).Named("InHouse").Small(),
                Button("Missions/Dismiss", Accent.Red, out _removeButton).Named("Remove").Small(),
                Row(Icon(icon, 44), Caption().Showing(activity).Tinted(color).AtMost(220)).Spaced(6).As(out _busyView)).Wide(260));
        // Row numbers start at 1, so the second row (number 2) is the first to get the well
        // background, then the fourth.
        if (rowNum % 2 == 0)
        {
            Background = "kit/well";
        }

        avatar.Init(targetCitizenId);
        _freeButton.OnClick(() =>
        {
            // The reset runs over this row too, so it has to come before Choose: afterwards it
            // would find the assign button active and put the row straight back.
            _panelMissionRichView.HideAllAssignButtons();
            Choose(_freeButton, _assignButton);
        });
        _assignButton.OnClick(Assign);
        _inHouseButton.OnClick(() =>
        {
            _panelMissionRichView.HideAllAssignButtons();
            Choose(_inHouseButton, _removeButton);
        });
        _removeButton.OnClick(() =>
        {
            PlayClick();
            SettingsCitizens.Current.DismissCitizenFromStaff(_currentCitizenId);
            Choose(_removeButton, _freeButton);
            _avatarChoosenView.IsActive = false;
        });
        ShowState();
    }

    private bool IsWorking => SettingsCitizens.Current.GetCitizenWorkBuildingId(_currentCitizenId) != BuildingId.BuildingIdNone;

    private bool IsBusy => SettingsTrainings.Current.isCitizenTrainings(_currentCitizenId)
        || SettingsMissions.Current.IsCitizenInMission(_currentCitizenId) || SettingsPolice.Current.IsCitizenArrested(_currentCitizenId);

    public void Assign()
    {
        PlayClick();
        // The row is reset before the citizen is put on the trip; UpdateView comes last because it
        // rereads the mission data to pick what to show.
        HideAssignButton();
        SettingsMissions.Current.AssignToMission(_panelMissionRichView.ChoosenMission.TypeOfMission, _currentCitizenId);
        _panelMissionRichView.UpdateView();
    }

    /// <summary>Takes back a choice that was not confirmed.</summary>
    public void HideAssignButton()
    {
        // A row with neither confirming button showing is left alone, so the panel can call this
        // on its whole list.
        if (_assignButton.IsActive || _removeButton.IsActive)
        {
            ShowState();
        }
    }

    private void ShowState()
    {
        // A workplace outranks the other occupations: a citizen who has a building and is also in
        // training gets the in-house button, not the busy view.
        var (isWorking, isBusy) = (IsWorking, !IsWorking && IsBusy);
        (_inHouseButton.IsActive, _busyView.IsActive, _freeButton.IsActive) = (isWorking, isBusy, !isWorking && !isBusy);
        _workplaceView.IsActive = isWorking;
        (_assignButton.IsActive, _removeButton.IsActive, _avatarChoosenView.IsActive) = (false, false, false);
    }

    private void Choose(KitButton from, KitButton to)
    {
        PlayClick();
        (from.IsActive, to.IsActive) = (false, true);
        // Choosing an in-house worker leads to the dismiss button, so the rays appear behind the
        // avatar only on the way to assigning.
        _avatarChoosenView.IsActive = to == _assignButton;
    }
}
