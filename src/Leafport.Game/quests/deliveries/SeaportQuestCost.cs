namespace Leafport.Game.Quests;

/// <summary>The size of the shipments in one of the seaport's slots.</summary>
public sealed class SeaportQuestCost
{
    /// <summary>Money paid at the start.</summary>
    public int QuestStartCost;

    /// <summary>Units of each product after a renewal that swapped the products; any other shipment asks for half.</summary>
    public int QuestStartProductionCount;

    /// <summary>In seconds.</summary>
    public int Duration;
}
