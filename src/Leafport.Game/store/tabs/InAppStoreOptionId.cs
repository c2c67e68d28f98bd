namespace Leafport.Game.Store;

/// <summary>The places on a store tab.</summary>
public enum InAppStoreOptionId
{
    Option001,
    Option002,
    Option003,
    Option004,
    OptionFree,
    Option005,
    Option006,
}
