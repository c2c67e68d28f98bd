namespace Leafport.Services.Push;

/// <summary>A push that waits for its time.</summary>
public sealed record ScheduledPush(string Id, string Text, DateTimeOffset Due);
