namespace Leafport.Game.Market;

/// <summary>One flacon or case on a shelf. The product is the member name of a strain or of a factory product.</summary>
public readonly record struct ShelfEntry(int Place, string Product, int Count)
{
    /// <summary>Reads a shelf string, skipping what is unreadable.</summary>
    public static List<ShelfEntry> ParseAll(string shelfText)
    {
        var entries = new List<ShelfEntry>();
        foreach (var text in SaveText.Split(shelfText))
        {
            if (text.Split(':') is [var placeText, { Length: > 0 } product, var countText]
                && int.TryParse(placeText, NumberStyles.None, CultureInfo.InvariantCulture, out var place)
                && int.TryParse(countText, NumberStyles.None, CultureInfo.InvariantCulture, out var count))
            {
                entries.Add(new(place, product, count));
            }
            else
            {
                SaveText.ReportUnreadable(text);
            }
        }

        return entries;
    }

    public override string ToString() => $"{Place}:{Product}:{Count}";
}
