namespace Leafport.Game.City;

/// <summary>The decorative flags that the town flies.</summary>
public enum FlagsTypes
{
    FlagNone,
    FlagUsa,
    FlagCanada,
    FlagBlackWeed,
    FlagGreenWeed,
    FlagRainbowWeed,
}
