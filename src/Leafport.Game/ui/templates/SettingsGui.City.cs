/*
 * Makes the template of the indoor building panel once, statically.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelBuildingIndoor> BuildingIndoorPanel { get; } = TemplateOf<PanelBuildingIndoor>();
}
