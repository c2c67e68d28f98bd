namespace Leafport.Services.Backend;

/// <param name="Position">From 0 for the first place.</param>
/// <param name="DisplayName">Empty when the player never chose one.</param>
public sealed record LeaderboardEntry(string PlayerId, string DisplayName, int Position, int StatValue, string AvatarUrl);
