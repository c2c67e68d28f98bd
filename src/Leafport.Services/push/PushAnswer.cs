namespace Leafport.Services.Push;

/// <summary>The new push's id, or else what went wrong.</summary>
public sealed record PushAnswer(string? Id, string? Errors = null);
