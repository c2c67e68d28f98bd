namespace Leafport.Game.Laboratory;

/// <summary>What a card of a breeding holds.</summary>
public enum LabReward
{
    Currency,
    Item,
    NewSeedType,
}
