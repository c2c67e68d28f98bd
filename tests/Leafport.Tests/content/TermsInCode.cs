using System.Text.RegularExpressions;

namespace Leafport.Tests.Content;

/// <summary>The text keys in the game's source. Art paths start in lower case, so a literal like "Group/Name" is a key.</summary>
public sealed partial class TermsInCode
{
    private static readonly string[] NotKeys = ["CitizenIdNone/", "SettingsAndData/"];

    private readonly List<Regex> _composed = [];

    public TermsInCode()
    {
        var root = Path.GetFullPath(Path.Combine(WorldDriver.ContentDirectory, ".."));
        var literals =
            // The engine names a few keys of its own (a language's separators of numbers), and the desktop those of a start that
            // it refuses before any game is there to tell it.
            from project in (string[])["Leafport.Game", "Leafport.Engine", "Leafport.Desktop"]
            from file in Directory.EnumerateFiles(Path.Combine(root, "src", project), "*.cs", SearchOption.AllDirectories)
            from line in File.ReadLines(file).Index()
            where !line.Item.TrimStart().StartsWith("//")
            from match in Literal().Matches(line.Item)
            let text = match.Groups[1].Value
            where !NotKeys.Any(text.StartsWith)
            select (text, new ContentLocation(Path.GetRelativePath(root, file), line.Index + 1));
        foreach (var (text, location) in literals)
        {
            if (text.Contains('{'))
            {
                _composed.Add(new Regex($"^{Hole().Replace(text, ".+")}$"));
            }
            else
            {
                Keys.Add((text, location));
            }
        }
    }

    /// <summary>The keys that are written out whole.</summary>
    public List<(string Key, ContentLocation Location)> Keys { get; } = [];

    /// <summary>Whether some interpolated key can come out as this one.</summary>
    public bool CanCompose(string key) => _composed.Exists(pattern => pattern.IsMatch(key));

    [GeneratedRegex("\"([A-Z]\\w*/[^\"]*)\"")]
    private static partial Regex Literal();

    // A hole with a string of its own inside is cut short at that string's quote.
    [GeneratedRegex(@"\{[^}]*\}?")]
    private static partial Regex Hole();
}
