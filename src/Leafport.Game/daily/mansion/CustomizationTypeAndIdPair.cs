namespace Leafport.Game.Daily;

/// <summary>Identifies a mansion item.</summary>
public readonly record struct CustomizationTypeAndIdPair(CustomizationType Type, CustomizationItemId Id);
