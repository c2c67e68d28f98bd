using Leafport.Game.Core;
using Leafport.Services.Storage;
using static SDL.SDL3;

namespace Leafport.Desktop;

/// <summary>
/// Tells why the game cannot start in a box of the system's own, in the system's language: a game started from the desktop has
/// no terminal to read, and without its save it has no town to say it in.
/// </summary>
internal static class StartupRefusal
{
    /// <summary>
    /// What the player reads: the reason in their words, then where, or what the system said. English follows another
    /// language, as the system's box may lack the letters of its script.
    /// </summary>
    public static string TextOf(Exception exception, string message, string dataDirectory, string language, ContentLibrary content)
    {
        // The log opens before the save, so a full or read-only folder may first be heard of as a plain failed write.
        var failure = exception is IOException or UnauthorizedAccessException
            ? StorageProblem.Failure(Path.Combine(dataDirectory, "logs"), exception)
            : exception;
        string Told(TermTable terms) => failure switch
        {
            StorageException { Kind: StorageFailure.ReadOnly } => terms.Get("Startup/FolderReadOnly"),
            StorageException { Kind: StorageFailure.DiskFull } => terms.Get("Startup/DiskFull"),
            StorageException { Kind: StorageFailure.InUse } => terms.Get("Startup/FolderInUse"),
            _ => terms.Get("Startup/Failed"),
        };

        var english = new TermTable(content);
        var told = language == TermTable.FallbackLanguage ? Told(english) : $"{Told(new TermTable(content) { Language = language })}\n\n{Told(english)}";
        return $"{told}\n\n{(failure is StorageException { Kind: not StorageFailure.Other } ? dataDirectory : message)}";
    }

    public static unsafe void Show(Exception exception, string message, string dataDirectory)
    {
        try
        {
            var content = new Assets(Path.Combine(AppContext.BaseDirectory, "content")).Content;
            var language = SettingsPlayer.SystemLanguage(new GameOptions().SystemLanguage);

            // Without a display there is no box, and the terminal's line is all there is.
            SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Leafport",
                TextOf(exception, message, dataDirectory, language, content), null);
        }
        catch (Exception cause) when (cause is ContentException or IOException or UnauthorizedAccessException or DllNotFoundException)
        {
            // The start was refused for the content itself, or the system's library is missing: the terminal's line stands.
        }
    }
}
