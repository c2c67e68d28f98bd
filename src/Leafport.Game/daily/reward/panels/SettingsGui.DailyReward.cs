/*
 * Holds the daily reward panel's template, created once with the class's statics.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelDailyReward> PanelDailyReward { get; } = TemplateOf<PanelDailyReward>();
}
