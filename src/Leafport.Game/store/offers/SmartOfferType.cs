namespace Leafport.Game.Store;

/// <summary>The first offer that a player gets, and all later ones.</summary>
public enum SmartOfferType
{
    Welcome,
    Regular,
}
