/*
 * Holds the templates of the city's panels, by which other code tells GuiController which panel to
 * open, close or look up.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelBuildingIndoor> BuildingIndoorPanel { get; } = TemplateOf<PanelBuildingIndoor>();
    public static Template<PanelBuildingInfoAndUpgrades> BuildingInfoAndUpgrades { get; } = TemplateOf<PanelBuildingInfoAndUpgrades>();
    public static Template<PanelBuyBuilding> BuyBuilding { get; } = TemplateOf<PanelBuyBuilding>();
    public static Template<PanelMap> PanelMap { get; } = TemplateOf<PanelMap>();
}
