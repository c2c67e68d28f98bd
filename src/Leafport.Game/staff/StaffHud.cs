/*
 * Describes the staff button to the HUD and lets callers reach it through `GuiController`; the
 * count and the warning both go through `staffButton`, so they belong to the same button.
 */
namespace Leafport.Game.Staff;

/// <summary>The staff button in the HUD's corner.</summary>
public static class StaffHud
{
    public static HudFeature StaffButton { get; } = new("Staff", HudPlace.BottomRight, 10)
    {
        Create = () => new CitizenHireNotificationStatus(),
    };

    extension(GuiController gui)
    {
        public CitizenHireNotificationStatus staffButton => gui.ButtonOf<CitizenHireNotificationStatus>(StaffButton);

        public Label TotalHiredCitizensCountText => gui.staffButton.CountText;

        public Widget HasArrestedCitizensWarningView => gui.staffButton.ArrestedWarning;
    }
}
