/*
 * Holds the shared template by which the cinema panel is opened.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelCinema> PanelCinema { get; } = TemplateOf<PanelCinema>();
}
