using Leafport.Game.Core;
using Leafport.Services.Storage;
using static SDL.SDL3;

namespace Leafport.Desktop;

/// <summary>
/// Tells why the game cannot start, in a small window of the game's own and in the system's language: a game started from the
/// desktop has no terminal to read, and without its save it has no town to say it in. The system's message box stands in
/// when no window can be made.
/// </summary>
internal static class StartupRefusal
{
    /// <summary>The reason in the player's words, in their language and in English, and where to look or what the system said.</summary>
    public static RefusalText TextOf(Exception exception, string message, string dataDirectory, string language, ContentLibrary content)
    {
        // The log opens before the save, so a full or read-only folder may first be heard of as a plain failed write.
        var failure = exception is IOException or UnauthorizedAccessException
            ? StorageProblem.Failure(Path.Combine(dataDirectory, "logs"), exception)
            : exception;
        var key = failure switch
        {
            StorageException { Kind: StorageFailure.ReadOnly } => "Startup/FolderReadOnly",
            StorageException { Kind: StorageFailure.DiskFull } => "Startup/DiskFull",
            StorageException { Kind: StorageFailure.InUse } => "Startup/FolderInUse",
            _ => "Startup/Failed",
        };

        var terms = new TermTable(content) { Language = language };
        var english = language == TermTable.FallbackLanguage ? null : new TermTable(content).Get(key);
        var where = failure is StorageException { Kind: not StorageFailure.Other } ? dataDirectory : message;
        return new RefusalText(terms.Get(key), english, where, terms.Get("Startup/Ok"));
    }

    public static void Show(Exception exception, string message, string dataDirectory)
    {
        try
        {
            var assets = new Assets(Path.Combine(AppContext.BaseDirectory, "content"));
            var language = SettingsPlayer.SystemLanguage(new GameOptions().SystemLanguage);
            Tell(TextOf(exception, message, dataDirectory, language, assets.Content), text => RefusalWindow.Show(text, assets), SystemBox);
        }
        catch (Exception cause) when (cause is ContentException or IOException or UnauthorizedAccessException or DllNotFoundException)
        {
            // The start was refused for the content itself, or the system's library is missing: the terminal's line stands.
        }
    }

    /// <summary>Tells it in the game's window, or in the system's box when there is no display or it has no OpenGL.</summary>
    internal static void Tell(RefusalText text, Action<RefusalText> inWindow, Action<string> inSystemBox)
    {
        try
        {
            inWindow(text);
        }
        catch (StartupException)
        {
            inSystemBox(text.InOneBox);
        }
    }

    // Without a display there is no box either, and the terminal's line is all there is.
    private static unsafe void SystemBox(string text) =>
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Leafport", text, null);
}
