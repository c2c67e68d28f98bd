namespace Leafport.Game.Market;

/// <summary>One flacon or case on a shelf. The product is the member name of a strain or of a factory product.</summary>
public readonly record struct ShelfEntry(int Place, string Product, int Count)
{
    // A harvest reads its shelf three times between two changes of it, and a shelf changed is a new string: each string is
    // parsed once and kept, by the string itself, until a few dozen others have come after it.
    private const int TextsKept = 64;

    [ThreadStatic]
    private static Dictionary<string, ShelfEntry[]>? t_parsed;

    /// <summary>Reads a shelf string, skipping what is unreadable.</summary>
    public static List<ShelfEntry> ParseAll(string shelfText) => [.. Parsed(shelfText)];

    /// <summary>As <see cref="ParseAll"/>, for reading only: the same entries for as long as the string is kept.</summary>
    internal static ShelfEntry[] Parsed(string shelfText)
    {
        var parsed = t_parsed ??= new(ReferenceEqualityComparer.Instance);
        if (parsed.TryGetValue(shelfText, out var kept))
        {
            return kept;
        }

        var entries = new List<ShelfEntry>();
        var isReadable = true;
        foreach (var text in SaveText.Split(shelfText))
        {
            if (TryRead(text, out var place, out var product, out var count))
            {
                entries.Add(new(place, text[product], count));
            }
            else
            {
                SaveText.ReportUnreadable(text);
                isReadable = false;
            }
        }

        ShelfEntry[] read = [.. entries];
        // A text with an unreadable part is not kept, so that every reading reports it.
        if (isReadable)
        {
            if (parsed.Count >= TextsKept)
            {
                parsed.Clear();
            }

            parsed[shelfText] = read;
        }

        return read;
    }

    /// <summary>
    /// Keeps what a shelf string just written holds, as its parsing would read it; entries that it would not read as written
    /// are left to the parsing, which reports them.
    /// </summary>
    internal static void Keep(string shelfText, ReadOnlySpan<ShelfEntry> entries)
    {
        foreach (var entry in entries)
        {
            if (entry.Place < 0 || entry.Count < 0 || string.IsNullOrEmpty(entry.Product) || entry.Product.AsSpan().IndexOfAny(':', '/') >= 0)
            {
                return;
            }
        }

        var parsed = t_parsed ??= new(ReferenceEqualityComparer.Instance);
        if (parsed.Count >= TextsKept)
        {
            parsed.Clear();
        }

        parsed[shelfText] = entries.ToArray();
    }

    /// <summary>The units of the product on a shelf string, read in place: sellers look at their shelf before every sale.</summary>
    public static int CountOf(string shelfText, string product)
    {
        var total = 0;
        if (SaveText.IsNone(shelfText))
        {
            return total;
        }

        foreach (var range in shelfText.AsSpan().Split('/'))
        {
            var text = shelfText.AsSpan()[range];
            if (!TryRead(text, out _, out var name, out var count))
            {
                SaveText.ReportUnreadable(text.ToString());
            }
            else if (text[name].SequenceEqual(product))
            {
                total += count;
            }
        }

        return total;
    }

    /// <summary>Reads "place:product:count", the product being a range of <paramref name="text"/>.</summary>
    private static bool TryRead(ReadOnlySpan<char> text, out int place, out Range product, out int count)
    {
        // One more than needed, so that a fourth part shows.
        Span<Range> parts = stackalloc Range[4];
        (place, product, count) = (0, default, 0);
        if (text.Split(parts, ':') != 3 || text[parts[1]].IsEmpty)
        {
            return false;
        }

        product = parts[1];
        return int.TryParse(text[parts[0]], NumberStyles.None, CultureInfo.InvariantCulture, out place)
            && int.TryParse(text[parts[2]], NumberStyles.None, CultureInfo.InvariantCulture, out count);
    }

    public override string ToString() => $"{Place}:{Product}:{Count}";
}
