/*
 * Makes the templates of the store, premium purchase and advert reward panels.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    /// <summary>
    /// Typed by the base panel, though the factory makes the derived one.
    /// </summary>
    public static Template<BasePanelInAppStore> PanelIapStore { get; } = new(nameof(PanelIapStore), () => new PanelInAppStore());

    public static Template<PanelPremiumPurchases> PanelPremiumPurchasesView { get; } = TemplateOf<PanelPremiumPurchases>();

    public static Template<PanelAdReward> PanelAdReward { get; } = TemplateOf<PanelAdReward>();
}
