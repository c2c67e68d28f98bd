/*
 * Adds the template from which the celebrity promotion panel is opened.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelSpecialPromotion> PanelSpecialPromotion { get; } = TemplateOf<PanelSpecialPromotion>();
}
