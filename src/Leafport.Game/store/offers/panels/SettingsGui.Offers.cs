/*
 * Holds the templates of the three live-ops offer panels; as get-only static properties, each is
 * created once and shared by its callers.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelProceduralSmartOffer> PanelNewSmartOffer { get; } = TemplateOf<PanelProceduralSmartOffer>();

    public static Template<PanelProceduralSmartOfferGroup> PanelSmartOfferGroup { get; } = TemplateOf<PanelProceduralSmartOfferGroup>();

    public static Template<PanelChainDealSmartOffer> PanelChainDealOfferGroup { get; } = TemplateOf<PanelChainDealSmartOffer>();
}
