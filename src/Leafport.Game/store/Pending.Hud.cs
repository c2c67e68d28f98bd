namespace Leafport.Game.Store;

// TODO(store): the store panel; with a default store loaded it opens PanelIapStore.
public static class BasePanelInAppStore
{
    public static void ShowPanel(bool isSendUpdateMessage) => Tell(LocalizedMessages.StoreUnavailable.Text);
}
