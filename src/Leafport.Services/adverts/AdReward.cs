namespace Leafport.Services.Adverts;

/// <summary>The network's receipt for a video watched to its end. The game decides what it is worth.</summary>
public sealed record AdReward(string Label, int Amount);
