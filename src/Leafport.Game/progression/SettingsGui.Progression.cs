/*
 * Supplies the templates of the level-up, business growth, weed preview and scenario panels, plus
 * that of the view for a completed building upgrade.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelLevelUp> PanelLevelUp { get; } = TemplateOf<PanelLevelUp>();

    public static Template<PanelLevelUpUnlocks> PanelLevelUpUnlocksView { get; } = TemplateOf<PanelLevelUpUnlocks>();

    public static Template<BusinessIsGrowingPanel> PanelBusinessIsGrowing { get; } = TemplateOf<BusinessIsGrowingPanel>();

    public static Template<PanelNewWeedPreview> PanelNewWeedPreview { get; } = TemplateOf<PanelNewWeedPreview>();

    public static Template<PanelScenario> PanelScenario { get; } = TemplateOf<PanelScenario>();

    /// <summary>
    /// Given its own factory because the view's constructor takes an argument, here false for
    /// isBuyBuilding.
    /// </summary>
    public static Template<LevelUpUnlockBuildingView> BuildingUpgradeCompleteView { get; } =
        new(nameof(BuildingUpgradeCompleteView), () => new LevelUpUnlockBuildingView(isBuyBuilding: false));
}
