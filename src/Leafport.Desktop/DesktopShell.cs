using Leafport.Services.Shell;
using SDL;

namespace Leafport.Desktop;

/// <summary>The clipboard and the browser, through SDL.</summary>
internal sealed class DesktopShell : IShell
{
    public void CopyToClipboard(string text) => SDL3.SDL_SetClipboardText(text);

    public void OpenUrl(string url) => SDL3.SDL_OpenURL(url);
}
