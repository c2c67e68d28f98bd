using System.Runtime.InteropServices;
using System.Text;

namespace Leafport.Game.Market;

/// <summary>The numbered places of one building's shelves, of flacons or of cases. Every call works on the saved string.</summary>
public sealed class Shelf(string saveKey, int places)
{
    /// <summary>Given as a place, it means any place.</summary>
    public const int AnyPlace = 666;

    [ThreadStatic]
    private static StringBuilder? t_text;

    // What Add and Remove change before it is written: every sale takes from a shelf, and a copy of it for each was garbage.
    [ThreadStatic]
    private static List<ShelfEntry>? t_spare;

    public int Places { get; } = places;

    public string Text => SaveText.Load(saveKey);

    public List<ShelfEntry> Read() => ShelfEntry.ParseAll(Text);

    public int CountOf(string product) => ShelfEntry.CountOf(Text, product);

    /// <summary>What stands on it, to be read and not changed.</summary>
    internal ReadOnlySpan<ShelfEntry> Entries => ShelfEntry.Parsed(Text);

    /// <summary>How many more units fit in the product's open containers and on the free places.</summary>
    public int RoomFor(string product, int capacity)
    {
        var entries = Entries;
        var (free, open) = (0, 0);
        for (var place = 0; place < Places; place++)
        {
            free += IsFree(entries, place) ? 1 : 0;
        }

        foreach (var entry in entries)
        {
            open = checked(open + (entry.Product == product ? Math.Max(capacity - entry.Count, 0) : 0));
        }

        return free * capacity + open;
    }

    /// <summary>
    /// At <see cref="AnyPlace"/>, fills containers up to <paramref name="capacity"/> and drops what finds none; at a given place,
    /// the caller has made the count fit.
    /// </summary>
    public void Add(string product, int count, int place, int capacity)
    {
        if (count < 1)
        {
            return;
        }

        var entries = Rent();
        if (place == AnyPlace)
        {
            Spread(entries, product, count, capacity);
        }
        else if (IndexOf(entries, place, product) is >= 0 and var index)
        {
            entries[index] = entries[index] with { Count = entries[index].Count + count };
        }
        else
        {
            entries.Add(new(place, product, count));
        }

        Save(entries);
    }

    /// <summary>Takes from the product's containers in turn, or from whatever stands at the place. Answers the units taken.</summary>
    public int Remove(string product, int count, int place = 0, bool isAnyPlace = true)
    {
        var entries = Rent();
        var wanted = count;
        for (var i = 0; i < entries.Count && wanted > 0; i++)
        {
            if (isAnyPlace ? entries[i].Product != product : entries[i].Place != place)
            {
                continue;
            }

            var taken = Math.Min(wanted, entries[i].Count);
            entries[i] = entries[i] with { Count = entries[i].Count - taken };
            wanted -= taken;
            if (!isAnyPlace)
            {
                break;
            }
        }

        if (entries.Count > 0)
        {
            Save(entries);
        }
        else
        {
            t_spare = entries;
        }

        return count - wanted;
    }

    public void Clear() => SettingsPlayer.SaveGameKeyString(saveKey, SaveText.None);

    /// <summary>The shelf as a reset of its building leaves it: empty.</summary>
    public ClearedPref Reset => new(saveKey);

    /// <summary>Puts everything on it into the player's stores, and leaves it as it was.</summary>
    public void ReturnToStorage()
    {
        foreach (var entry in Entries)
        {
            SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(entry.Product, entry.Count);
        }
    }

    /// <summary>Stores entries in their written form, leaving out those that read "none".</summary>
    public void SaveTexts(IEnumerable<string> entries) =>
        SettingsPlayer.SaveGameKeyString(saveKey, SaveText.Join(entries.Where(entry => !SaveText.IsNone(entry))));

    /// <summary>The entries as parsed, in a list of their own until <see cref="Save"/> hands it back.</summary>
    private List<ShelfEntry> Rent()
    {
        var entries = t_spare ?? [];
        t_spare = null;
        entries.Clear();
        entries.AddRange(Entries);
        return entries;
    }

    private static int IndexOf(List<ShelfEntry> entries, int place, string product)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Place == place && entries[i].Product == product)
            {
                return i;
            }
        }

        return -1;
    }

    // Loops here and below: queries over these entries were compiled on the frame of the first sale that changed a shelf.
    // Every sale writes its shelf: the text is written in one go, and what it holds is kept as read, so that the next reading
    // of the new text does not parse it again.
    private void Save(List<ShelfEntry> entries)
    {
        entries.RemoveAll(static entry => entry.Count <= 0);
        var text = t_text ??= new();
        text.Clear();
        foreach (var entry in entries)
        {
            text.Append(text.Length > 0 ? "/" : "").Append(entry.Place).Append(':').Append(entry.Product).Append(':').Append(entry.Count);
        }

        var written = text.Length > 0 ? text.ToString() : SaveText.None;
        SettingsPlayer.SaveGameKeyString(saveKey, written);
        ShelfEntry.Keep(written, CollectionsMarshal.AsSpan(entries));
        t_spare = entries;
    }

    private static bool IsFree(ReadOnlySpan<ShelfEntry> entries, int place)
    {
        foreach (var entry in entries)
        {
            if (entry.Place == place)
            {
                return false;
            }
        }

        return true;
    }

    private List<int> FreePlaces(List<ShelfEntry> entries)
    {
        var free = new List<int>(Places);
        var taken = CollectionsMarshal.AsSpan(entries);
        for (var place = 0; place < Places; place++)
        {
            if (IsFree(taken, place))
            {
                free.Add(place);
            }
        }

        return free;
    }

    private void Spread(List<ShelfEntry> entries, string product, int count, int capacity)
    {
        foreach (var place in FreePlaces(entries))
        {
            entries.Add(new ShelfEntry(place, product, 0));
        }

        for (var i = 0; i < entries.Count && count > 0; i++)
        {
            if (entries[i].Product == product && Math.Min(count, capacity - entries[i].Count) is > 0 and var poured)
            {
                entries[i] = entries[i] with { Count = entries[i].Count + poured };
                count -= poured;
            }
        }
    }
}
