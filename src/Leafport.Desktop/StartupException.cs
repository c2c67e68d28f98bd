namespace Leafport.Desktop;

/// <summary>The game cannot start, for a reason that the player can do something about.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    /// <summary>The one line to tell the player, or null when the exception is a bug of ours.</summary>
    public static string? Explain(Exception exception) => exception switch
    {
        StartupException or Services.Storage.StorageException => exception.Message,
        ContentException => $"Its content is damaged: {exception.Message}",
        IOException or UnauthorizedAccessException => $"Its data folder cannot be used: {exception.Message}",
        DllNotFoundException => $"A system library is missing: {exception.Message}",
        _ => null,
    };
}
