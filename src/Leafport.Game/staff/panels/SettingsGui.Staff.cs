/*
 * Keeps one shared template per staff panel, which other code passes to GuiController to open,
 * find or close it.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelCitizenView> CitizenViewPanel { get; } = TemplateOf<PanelCitizenView>();

    public static Template<PanelHiredStaff> HiredStaffPanel { get; } = TemplateOf<PanelHiredStaff>();

    public static Template<PanelCollections> PanelCollections { get; } = TemplateOf<PanelCollections>();
}
