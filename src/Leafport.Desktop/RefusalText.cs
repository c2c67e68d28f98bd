namespace Leafport.Desktop;

/// <summary>What a refused start tells the player, each part in the words it is shown in.</summary>
/// <param name="Told">The reason, in the player's language.</param>
/// <param name="English">The reason in English, for a player whose language is another; null for one who reads English.</param>
/// <param name="Where">The folder to look at, or what the system said when the folder is not the cause.</param>
/// <param name="Ok">The one button's caption, in the player's language.</param>
internal sealed record RefusalText(string Told, string? English, string Where, string Ok)
{
    /// <summary>
    /// All of it in one text for the system's box, which draws with the display's own fonts: these may lack the letters of the
    /// player's script, so the English follows.
    /// </summary>
    public string InOneBox => English is null ? $"{Told}\n\n{Where}" : $"{Told}\n\n{English}\n\n{Where}";
}
