namespace Leafport.Game.Daily;

/// <summary>The bought mansion items, in buying order.</summary>
public sealed class BoughtItemDataCollection
{
    public List<BoughtItemData> Data = [];
}
