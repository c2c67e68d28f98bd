namespace Leafport.Services.Adverts;

/// <summary>What one impression earned.</summary>
public sealed record AdRevenue(string Source, double Amount, string Currency, string Network, string AdUnit, string Placement);
