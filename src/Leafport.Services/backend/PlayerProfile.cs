namespace Leafport.Services.Backend;

/// <summary>What other players may see of a player. A text that was never set is empty.</summary>
public sealed record PlayerProfile(string PlayerId, string DisplayName, string AvatarUrl);
