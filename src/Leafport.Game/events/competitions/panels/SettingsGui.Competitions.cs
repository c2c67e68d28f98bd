/*
 * Creates one template each for the competition panel and its leaderboard, kept in static
 * properties.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelCompetition> PanelCompetition { get; } = TemplateOf<PanelCompetition>();
    public static Template<PanelCompetitionLeaderBoard> PanelCompetitionLeaderboard { get; } = TemplateOf<PanelCompetitionLeaderBoard>();
}
