namespace Leafport.Game.Staff;

/// <summary>The HUD's staff button, with the head count and a mark while there is room for one more.</summary>
public sealed class CitizenHireNotificationStatus : ButtonClickHandler
{
    private readonly Image _indicator;
    private readonly Widget _countPill;

    public CitizenHireNotificationStatus() : base(ButtonLogicType.OpenHiredPanel)
    {
        _indicator = AddMark("icons/plus", Anchors.TopRight).Sized(44);
        _countPill = Add(Pill(OverlaySmall().Showing("0").As(out var count)).Padded(14, 2).AtLeast(48).Straddling(Anchors.TopLeft, 14, -8));
        CountText = count;
        ArrestedWarning = Add(Icon("icons/handcuffs", 64).Straddling(Anchors.Top, 0, 24).Hidden());
        // The head count is shown where staff are hired and placed; the room for more grows with the staff houses.
        this.RefreshingOnSave(ToggleIndicator, [SettingsBuildings.BuildingUpgradeLevelSaveKey]);
    }

    public Label CountText { get; }

    /// <summary>Handcuffs over the button while the police hold some of the staff.</summary>
    public Widget ArrestedWarning { get; }

    /// <summary>Also hides the head count while nobody is hired, rather than showing a zero.</summary>
    public void ToggleIndicator() =>
        (_indicator.IsActive, _countPill.IsActive) = (SettingsCitizens.Current.IsCanBeHiredAnotherCitizen(), CountText.Text != "0");

    protected override void OnFirstFrame() => ToggleIndicator();
}
