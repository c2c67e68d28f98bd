/*
 * Holds the shared template by which the training panel is opened, found and closed.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelTrainingsBuildingInfoAndUpgrades> BuildingTrainingsInfoAndUpgrades { get; } =
        TemplateOf<PanelTrainingsBuildingInfoAndUpgrades>();
}
