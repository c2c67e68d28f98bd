namespace Leafport.Game.Daily;

/// <summary>The item that stands on one plate.</summary>
public sealed class ItemOnPlateData
{
    public string PlateId = "";
    public BoughtItemData Item = new();
}
