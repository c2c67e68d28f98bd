/*
 * Holds the templates for the happiness window and the dialogue that tells a legend.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelHappiness> PanelHappinessBonus { get; } = TemplateOf<PanelHappiness>();

    public static Template<PanelCitizenDialogue> PanelCitizenDialog { get; } = TemplateOf<PanelCitizenDialogue>();
}
