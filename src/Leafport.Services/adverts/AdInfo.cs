namespace Leafport.Services.Adverts;

/// <summary>What the network tells about one advert. The revenue is in US dollars.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, string Placement, double Revenue, string AdFormat);
