namespace Leafport.Services.Adverts;

/// <summary>What the attribution service is started with.</summary>
public sealed record AttributionConfig(string AppToken = "", string Environment = "Production", string LogLevel = "Warning");
