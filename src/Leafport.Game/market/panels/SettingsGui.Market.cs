/*
 * Holds the market's panel templates as static properties, each built once, so that code which
 * shows, closes or checks for a panel passes the same template object.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelCustomerArrivalController> CustomerArrival { get; } =
        TemplateOf<PanelCustomerArrivalController>("PanelCustomerArrival");

    public static Template<PanelCustomerDialogue> CustomerDialogue { get; } = TemplateOf<PanelCustomerDialogue>();

    public static Template<PanelItemsStorage> PanelItemsStorage { get; } =
        new(nameof(PanelItemsStorage), () => new(isGlobalStorage: false));

    /// <summary>
    /// Shares its panel class with PanelItemsStorage; only the name and the flag differ, and the
    /// lambda hands that flag to the constructor.
    /// </summary>
    public static Template<PanelItemsStorage> PanelItemsStorageAllView { get; } =
        new(nameof(PanelItemsStorageAllView), () => new(isGlobalStorage: true));

    public static Template<PanelDemand> PanelDemand { get; } = TemplateOf<PanelDemand>();

    public static Template<PanelDemandNextNotification> PanelDemandNextNotification { get; } = TemplateOf<PanelDemandNextNotification>();

    public static Template<PanelAdsCampaigns> PanelAdsCampaign { get; } = TemplateOf<PanelAdsCampaigns>();
}
