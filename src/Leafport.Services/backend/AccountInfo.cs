namespace Leafport.Services.Backend;

/// <summary>An account and the outside identities linked to it.</summary>
/// <param name="SignInName">The name under which the account can be restored on another machine; null while it has none.</param>
public sealed record AccountInfo(
    string PlayerId, string? GoogleId = null, string? AppleId = null, string? FacebookId = null, string? SignInName = null);
