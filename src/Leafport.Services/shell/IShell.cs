namespace Leafport.Services.Shell;

/// <summary>The desktop around the game's window.</summary>
public interface IShell
{
    void CopyToClipboard(string text);

    void OpenUrl(string url);
}
