/*
 * Makes the templates of the daily reward, happiness, citizen dialogue and daily spins panels,
 * each once in a static initialiser and then shared.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelDailyReward> PanelDailyReward { get; } = TemplateOf<PanelDailyReward>();

    public static Template<PanelHappiness> PanelHappinessBonus { get; } = TemplateOf<PanelHappiness>();

    public static Template<PanelCitizenDialogue> PanelCitizenDialog { get; } = TemplateOf<PanelCitizenDialogue>();

    public static Template<PanelDailySpins> PanelDailySpins { get; } = TemplateOf<PanelDailySpins>();
}
