/*
 * Declares the market's HUD features and gives GuiController typed access to their buttons. Each
 * extension property looks its button up by the feature declared above, so the type it asks for
 * must match what that feature creates.
 */
namespace Leafport.Game.Market;

/// <summary>The market's buttons on the HUD: the demand, and the two stores of goods in the corner.</summary>
public static class MarketHud
{
    public static HudFeature DemandButton { get; } = new("Demand", HudPlace.BottomRow, 20)
    {
        Icon = "icons/demand",
        Panel = () => SettingsGui.PanelDemand,
    };

    public static HudFeature PlayerStorageButton { get; } = new("PlayerStorage", HudPlace.BottomRight, 20)
    {
        Create = () => new ButtonOpenItemsStorage(StorageType.StorageStorage),
    };

    /// <summary>
    /// A click would open the panel of all goods, so input is frozen if that panel is not built
    /// when the button is created.
    /// </summary>
    public static HudFeature WarehouseButton { get; } = new("Warehouse", HudPlace.BottomRight, 30)
    {
        Create = () => new ButtonOpenItemsStorage(StorageType.StorageWarehouse)
        {
            IsInputFrozen = !SettingsGui.PanelItemsStorageAllView.IsBuilt,
        },
    };

    extension(GuiController gui)
    {
        public ButtonCity Demand => gui.ButtonOf<ButtonCity>(DemandButton);

        public ButtonOpenItemsStorage OpenPlayerStorageButtonView => gui.ButtonOf<ButtonOpenItemsStorage>(PlayerStorageButton);

        public ButtonOpenItemsStorage OpenGlobalStorageButtonView => gui.ButtonOf<ButtonOpenItemsStorage>(WarehouseButton);
    }
}
