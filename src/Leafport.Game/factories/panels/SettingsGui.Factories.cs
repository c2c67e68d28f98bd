/*
 * Gives three factory panels a typed template each, so that Gui.Open returns the panel's own type
 * and its Init can follow directly.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelProductionController> PanelFactoryProductionView { get; } = TemplateOf<PanelProductionController>();

    public static Template<PanelBuildingProductionLevelUpgrades> PanelBuildingProductionLevelUpgrades { get; } =
        TemplateOf<PanelBuildingProductionLevelUpgrades>();

    public static Template<PanelNotEnought> PanelNotEnought { get; } = TemplateOf<PanelNotEnought>();
}
