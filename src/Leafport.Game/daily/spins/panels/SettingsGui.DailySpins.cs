/*
 * Holds the prize wheel panel's template, created once with the class's statics.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelDailySpins> PanelDailySpins { get; } = TemplateOf<PanelDailySpins>();
}
