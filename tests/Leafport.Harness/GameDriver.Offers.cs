namespace Leafport.Harness;

public sealed partial class GameDriver
{
    internal static readonly Template[] OfferPopUps =
        [SettingsGui.PanelNewSmartOffer, SettingsGui.PanelSmartOfferGroup, SettingsGui.PanelChainDealOfferGroup, SettingsGui.PanelSpecialPromotion];

    /// <summary>Closes the offers that the launch put to the player, one after another, as a player who is not buying today.</summary>
    public void CloseOfferPopUps()
    {
        while (CloseOfferPopUp())
        {
        }
    }

    /// <summary>Closes the offer on top, if one is open: its steps' buttons are no acknowledgements.</summary>
    public bool CloseOfferPopUp()
    {
        if (OfferPopUps.FirstOrDefault(GuiController.Current.IsPanelOnScreen) is not { } open)
        {
            return false;
        }

        Tap($"{open.Name}/Close");
        Wait(0.5);
        return true;
    }
}
