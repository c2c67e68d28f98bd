namespace Leafport.Game.City;

/// <summary>The decorative flags that buildings fly.</summary>
public enum FlagsTypes
{
    FlagNone,
    FlagUsa,
    FlagCanada,
    FlagBlackWeed,
    FlagGreenWeed,
    FlagRainbowWeed,
}
