/*
 * Makes the template of the quit panel once, statically.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelQuit> PanelQuitGame { get; } = TemplateOf<PanelQuit>();
}
