namespace Leafport.Game.Store;

// The store's layout that the player picked last.
public sealed partial class SettingsInappAndPacks
{
    private const string StoreLayoutKey = "StoreLayout";

    /// <summary>The live pages until the player picks another.</summary>
    public StoreLayout GetStoreLayout() => SaveText.TryEnum(SaveText.Load(StoreLayoutKey), out StoreLayout layout) ? layout : StoreLayout.Live;

    public void SetStoreLayout(StoreLayout layout) => SettingsPlayer.SaveGameKeyString(StoreLayoutKey, layout.ToString());

    /// <summary>The one after it in turn; the live pages are left out while the live-ops service has none.</summary>
    public static StoreLayout NextStoreLayout(StoreLayout layout, bool hasLivePages)
    {
        var next = (StoreLayout)(((int)layout + 1) % (Enum.GetValues<StoreLayout>().Length));
        return next == StoreLayout.Live && !hasLivePages ? StoreLayout.Shelves : next;
    }
}
