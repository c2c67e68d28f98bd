namespace Leafport.Game.Store;

/// <summary>One item of the daily deals.</summary>
public sealed class DailyItemData
{
    public ItemIds id;

    /// <summary>1 once bought in this set.</summary>
    public int bought;
}
