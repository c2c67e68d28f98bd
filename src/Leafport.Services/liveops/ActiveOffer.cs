namespace Leafport.Services.LiveOps;

/// <summary>An offer that is running.</summary>
public sealed record ActiveOffer(string InstanceId, GameOffer Offer) : Activation(InstanceId, Offer);
