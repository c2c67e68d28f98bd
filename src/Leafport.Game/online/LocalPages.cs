using Leafport.Services.Shell;

namespace Leafport.Game.Online;

/// <summary>The addresses that the game opens in the browser: a web address as it is, or a page that ships with the game.</summary>
public static class LocalPages
{
    public static string Address(string setting) =>
        Uri.TryCreate(setting, UriKind.Absolute, out var web) && web.Scheme is "http" or "https" ? web.AbsoluteUri
        : new Uri(Path.GetFullPath(World.Current.Content.FullPath(setting))).AbsoluteUri;

    public static void Open(string setting) => World.Current.Find<IShell>()?.OpenUrl(Address(setting));
}
