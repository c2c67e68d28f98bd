namespace Leafport.Game.Daily;

/// <summary>The mansion's layout: at most one entry a plate, and one an item.</summary>
public sealed class ItemOnPlateDataCollection
{
    public List<ItemOnPlateData> Data = [];
}
