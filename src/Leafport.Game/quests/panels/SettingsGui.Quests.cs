/*
 * Declares the quest panels' templates, each created once, so that opening a panel and asking
 * whether it is on screen use the same object.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelNpcQuests> PanelNpcQuests { get; } = TemplateOf<PanelNpcQuests>();

    public static Template<PanelSeaport> PanelSeaport { get; } = TemplateOf<PanelSeaport>();

    public static Template<PanelObjectives> PanelObjectives { get; } = TemplateOf<PanelObjectives>();

    public static Template<PanelMissions> PanelMissions { get; } = TemplateOf<PanelMissions>();
}
