namespace Leafport.Services.LiveOps;

/// <summary>A group of offers that is running.</summary>
public sealed record ActiveOfferGroup(string InstanceId, OfferGroup Group) : Activation(InstanceId, Group);
