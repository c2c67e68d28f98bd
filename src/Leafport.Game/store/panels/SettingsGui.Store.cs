/*
 * Holds the templates that name the store panels to GuiController, which opens, finds and closes
 * panels by them. PanelIapStore is made by its own factory method, BasePanelInAppStore.Create,
 * under its property name; the others are made from their type by TemplateOf.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<BasePanelInAppStore> PanelIapStore { get; } = new(nameof(PanelIapStore), BasePanelInAppStore.Create);

    public static Template<PanelPremiumPurchases> PanelPremiumPurchasesView { get; } = TemplateOf<PanelPremiumPurchases>();

    public static Template<PanelProceduralPremiumPurchases> PanelProceduralPremiumPurchases { get; } =
        TemplateOf<PanelProceduralPremiumPurchases>();

    public static Template<PanelBudMiniStore> PanelBudMiniStore { get; } = TemplateOf<PanelBudMiniStore>();

    public static Template<PanelFertilizerMiniStore> PanelFertilizerMiniStore { get; } = TemplateOf<PanelFertilizerMiniStore>();

    public static Template<PanelAdReward> PanelAdReward { get; } = TemplateOf<PanelAdReward>();
}
