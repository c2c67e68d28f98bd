/*
 * Holds the shared templates of the rotating offer's panel and the welcome panel.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelSmartOffer> PanelSmartOffer { get; } = TemplateOf<PanelSmartOffer>();

    public static Template<PanelWelcomeOffer> PanelWelcomeOffer { get; } = TemplateOf<PanelWelcomeOffer>();
}
