/*
 * Adds the two police station panel templates, between which PoliceStationKind.Panel chooses by
 * StaticVariables.IsFeaturesDisabled().
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelPoliceStation> PanelPoliceStation { get; } = TemplateOf<PanelPoliceStation>();

    public static Template<PanelShieldPoliceStation> PanelShieldPoliceStation { get; } = TemplateOf<PanelShieldPoliceStation>();
}
