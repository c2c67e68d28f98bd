/*
 * Holds one shared template per panel, created when the class initialises; PanelQuit passes the
 * same PanelSaving template to open and later close that panel.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelQuit> PanelQuitGame { get; } = TemplateOf<PanelQuit>();

    public static Template<PanelOfflineActivity> PanelOfflineActivity { get; } = TemplateOf<PanelOfflineActivity>();

    public static Template<PanelSaving> PanelSaving { get; } = TemplateOf<PanelSaving>();

    public static Template<PanelConnectionLost> PanelConnectionLost { get; } = TemplateOf<PanelConnectionLost>();
}
