namespace Leafport.Services.Backend;

/// <summary>An account and the outside identities linked to it.</summary>
public sealed record AccountInfo(string PlayerId, string? GoogleId = null, string? AppleId = null, string? FacebookId = null);
