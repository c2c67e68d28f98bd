namespace Leafport.Services.LiveOps;

/// <summary>An offer whose first reward names a special citizen.</summary>
public sealed class CharacterOffer : GameOffer;
