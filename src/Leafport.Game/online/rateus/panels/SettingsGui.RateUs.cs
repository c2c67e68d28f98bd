/*
 * Holds the template that PanelRateUs.Show passes to GuiController.
 */
namespace Leafport.Game.Ui;

// The rate-us prompt.
public sealed partial class SettingsGui
{
    public static Template<PanelRateUs> PanelRateUs { get; } = TemplateOf<PanelRateUs>();
}
