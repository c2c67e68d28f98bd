namespace Leafport.Harness;

public sealed partial class GameDriver
{
    private static readonly Template[] OfferPopUps =
        [SettingsGui.PanelNewSmartOffer, SettingsGui.PanelSmartOfferGroup, SettingsGui.PanelChainDealOfferGroup, SettingsGui.PanelSpecialPromotion];

    /// <summary>Closes the offers that the launch put to the player, one after another, as a player who is not buying today.</summary>
    public void CloseOfferPopUps()
    {
        while (OfferPopUps.FirstOrDefault(GuiController.Current.IsPanelOnScreen) is { } open)
        {
            Tap($"{open.Name}/Close");
            Wait(0.5);
        }
    }
}
