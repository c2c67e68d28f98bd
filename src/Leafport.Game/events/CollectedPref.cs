namespace Leafport.Game.Events;

/// <summary>The player's saved flags on the event's free and premium tracks, one a row.</summary>
public sealed class CollectedPref
{
    public List<bool> IsReadyToCollect = [];
    public List<bool> IsCollected = [];
    public bool IsPremiumActive;
    public List<bool> IsReadyToCollectPremium = [];
    public List<bool> IsCollectedPremium = [];

    public List<bool> Ready(bool isPremium) => isPremium ? IsReadyToCollectPremium : IsReadyToCollect;

    public List<bool> Taken(bool isPremium) => isPremium ? IsCollectedPremium : IsCollected;

    /// <summary>The rewards in the first <paramref name="rows"/> rows that are the player's to win, in track order.</summary>
    public IEnumerable<(int Row, bool IsPremium)> OpenRewards(int rows) =>
        from row in Enumerable.Range(0, rows)
        from isPremium in IsPremiumActive ? new[] { false, true } : [false]
        where !Taken(isPremium)[row]
        select (row, isPremium);

    /// <summary>Whether a track in play (the free one, and the premium one once bought) still holds a reward not taken.</summary>
    public bool IsAnyLeft() => IsCollected.Contains(false) || (IsPremiumActive && IsCollectedPremium.Contains(false));

    /// <summary>Whether a track in play holds a reward ready to take.</summary>
    public bool IsAnyReady() => IsReadyToCollect.Contains(true) || (IsPremiumActive && IsReadyToCollectPremium.Contains(true));

    /// <summary>Whether the row is taken on every track in play; a row beyond the lists is not.</summary>
    public bool IsRowTaken(int row) => IsCollected.ElementAtOrDefault(row) && (!IsPremiumActive || IsCollectedPremium.ElementAtOrDefault(row));

    /// <summary>Whether the row is ready on a track in play; a row beyond the lists is not.</summary>
    public bool IsRowReady(int row) =>
        IsReadyToCollect.ElementAtOrDefault(row) || (IsPremiumActive && IsReadyToCollectPremium.ElementAtOrDefault(row));

    public void Take(int row, bool isPremium) => (Taken(isPremium)[row], Ready(isPremium)[row]) = (true, false);

    /// <summary>Lengthens short lists with false: those of an older game, or of another track. True if any was short.</summary>
    public bool PadTo(int rows)
    {
        List<bool>[] lists = [IsReadyToCollect, IsCollected, IsReadyToCollectPremium, IsCollectedPremium];
        var shortLists = Array.FindAll(lists, list => list.Count < rows);
        foreach (var list in shortLists)
        {
            list.AddRange(new bool[rows - list.Count]);
        }

        return shortLists.Length > 0;
    }
}
