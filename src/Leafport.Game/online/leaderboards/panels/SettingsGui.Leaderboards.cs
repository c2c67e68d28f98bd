/*
 * Exposes the leaderboard panel's template, through which GuiController can open it.
 */
namespace Leafport.Game.Ui;

// The rating table.
public sealed partial class SettingsGui
{
    public static Template<PanelLeaderboard> PanelLeaderBoard { get; } = TemplateOf<PanelLeaderboard>();
}
