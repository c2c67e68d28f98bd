/*
 * Names the store's tabs; a field left unset means Fertilizers, not None.
 */
namespace Leafport.Game.Store;

/// <summary>The store's tabs.</summary>
public enum InAppStoreTab
{
    Fertilizers,
    Cash,
    Buds,
    PremiumPacks,
    CharacterPacks,
    SpecialOffers,
    LuxPacks,
    None,
}
