namespace Leafport.Game.Store;

/// <summary>What every kind of store answers while it is open.</summary>
public abstract class BasePanelInAppStore : Panel
{
    /// <summary>The store opens once the live-ops service has delivered its default store; until then the player is told.</summary>
    public static void ShowPanel(bool isSendUpdateMessage)
    {
        if (FreeStoreItems.IsStoreLoaded)
        {
            GuiController.Current.ShowPanel(SettingsGui.PanelIapStore, isSendUpdateMessage);
        }
        else
        {
            Tell(LocalizedMessages.StoreUnavailable.Text);
        }
    }

    public abstract void UpdateCurrencies();

    public abstract void UpdateSpecialOfferSubPanel();

    public abstract void UpdateStoreTab(InAppStoreTab inAppStoreTab);

    public abstract void ScrollTo(InAppStoreTab storeTab);
}
