namespace Leafport.Game.Citizens;

/// <summary>Where the cycle of special-citizen offers stands.</summary>
public enum SpecialPromotionState
{
    FirstOfferDelay,
    OfferInProgress,
    OfferCooldown,
}
