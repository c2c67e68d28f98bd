using Leafport.Services.Shell;

namespace Leafport.Harness;

/// <summary>A clipboard and a browser that only remember what they were given.</summary>
public sealed class RecordingShell : IShell
{
    public string Clipboard { get; private set; } = "";

    public List<string> OpenedUrls { get; } = [];

    /// <summary>Copies and opened pages, counted.</summary>
    public int Uses { get; private set; }

    public void CopyToClipboard(string text) => (Clipboard, Uses) = (text, Uses + 1);

    public void OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        Uses++;
    }
}
