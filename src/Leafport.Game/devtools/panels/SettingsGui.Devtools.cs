/*
 * Holds the template by which CheatsButton opens the cheat panel.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelCheats> PanelCheats { get; } = TemplateOf<PanelCheats>();
}
