/*
 * Holds the templates by which GuiController opens or finds the pack panels, each made from its
 * type.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelPacks> PanelPacks { get; } = TemplateOf<PanelPacks>();

    public static Template<PanelShowPackReward> PanelShowPackReward { get; } = TemplateOf<PanelShowPackReward>();

    public static Template<PanelPackData> PanelPackData { get; } = TemplateOf<PanelPackData>();
}
