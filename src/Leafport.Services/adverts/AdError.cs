namespace Leafport.Services.Adverts;

/// <summary>Why an advert could not be loaded or shown.</summary>
public sealed record AdError(string Message);
