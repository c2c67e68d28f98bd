/*
 * Keeps the player's unopened packs as one saved text of names and counts, with no copy in memory.
 * Each query parses that text again, and both adding and removing go through ChangePackCount,
 * which rewrites it. The same changes are mirrored to the smart offers controller, except for
 * packs that come from live ops.
 */
namespace Leafport.Game.Store;

// The kinds of pack, and those that the player holds.
public sealed partial class SettingsInappAndPacks
{
    public const string InventoryKey = "PlayerInventoryPacks";

    public PremiumPackData[] AllIapPacks = [];

    /// <summary>From so many unopened packs on, the HUD points at them.</summary>
    public int packsCountToShowArrow;

    public PremiumPackData? GetPackData(IapPackIds targetPack) => Array.Find(AllIapPacks, pack => pack.PackId == targetPack);

    /// <summary>The inventory as it is saved: "name:count/...", or "none".</summary>
    public string GetPlayerPacks() => SaveText.Load(InventoryKey);

    /// <summary>The held packs, in the order in which their kinds arrived.</summary>
    public List<(IapPackIds Pack, int Count)> GetHeldPacks() =>
    [
        .. LoadInventory()
            .Select(entry => (Pack: SaveText.Enum<IapPackIds>(entry.Name), entry.Count))
            .Where(entry => entry is { Pack: not IapPackIds.IapPackIdNone, Count: > 0 }),
    ];

    public int GetPlayerInventoryPacksCount() => GetHeldPacks().Sum(entry => entry.Count);

    public void AddPackToPlayer(IapPackIds targetPack, CurrencyAccuralType accuralType, bool fromLiveOps = false)
    {
        // A pack from live ops is not mirrored, but it is still stored and tracked below.
        if (!fromLiveOps)
        {
            ProceduralSmartOffersController.Instance?.MirrorToInventory(targetPack.ToString(), 1);
        }

        ChangePackCount(targetPack, 1);
        AnalyticsController.instance?.TrackAddIapPackToPlayer(targetPack, accuralType);
    }

    /// <returns>Whether the player had one.</returns>
    public bool RemovePackFromPlayer(IapPackIds targetPack)
    {
        // Checked before anything changes, so neither the mirror nor the save sees a removal that
        // did not happen.
        if (!GetHeldPacks().Exists(entry => entry.Pack == targetPack))
        {
            return false;
        }

        ProceduralSmartOffersController.Instance?.MirrorToInventory(targetPack.ToString(), -1);
        ChangePackCount(targetPack, -1);
        return true;
    }

    /// <summary>
    /// A saved text that starts with a minus sign counts as an empty inventory and is not parsed.
    /// </summary>
    private List<(string Name, int Count)> LoadInventory() =>
        GetPlayerPacks() is var saved && saved.StartsWith('-') ? [] : SaveText.Counts(saved);

    /// <summary>
    /// Adds the change to the pack's entry, or appends a new one at the end, which keeps the order
    /// of arrival. Taking 1 from a count of 1 leaves 0, which the filter below drops; if that kind
    /// is won again, it goes to the end.
    /// </summary>
    private void ChangePackCount(IapPackIds pack, int change)
    {
        var (entries, name) = (LoadInventory().FindAll(entry => entry.Count > 0), pack.ToString());
        if (entries.FindIndex(entry => entry.Name == name) is >= 0 and var index)
        {
            entries[index] = (name, entries[index].Count + change);
        }
        else
        {
            entries.Add((name, change));
        }

        SettingsPlayer.SaveGameKeyString(InventoryKey, SaveText.JoinCounts(entries.Where(entry => entry.Count > 0)));
    }
}
