/*
 * Holds the premium rent panel's template, created once and then shared.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelPremiumRent> PanelPremiumRent { get; } = TemplateOf<PanelPremiumRent>();
}
