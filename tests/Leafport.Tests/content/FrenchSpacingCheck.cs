using System.Text.RegularExpressions;

namespace Leafport.Tests.Content;

/// <summary>
/// French sets a colon, semicolon, exclamation or question mark, a percent sign and the closing guillemet apart from the word
/// before it, and the opening guillemet from the word after, by a space that never breaks: a plain one lets the mark start a
/// line of its own, and none at all reads as English.
/// </summary>
public sealed partial class FrenchSpacingCheck : IContentCheck
{
    private const string Language = "French (France)";

    public void Run(ContentLint lint)
    {
        foreach (var (key, (text, location)) in TranslationsCheck.Texts(World.Current.Content, Language))
        {
            if (Fault(text) is { } fault)
            {
                lint.Report(location, $"'{key}' wants a no-break space at '{fault}'");
            }
        }
    }

    /// <summary>The words around the first mark of <paramref name="text"/> that stands unspaced, or null.</summary>
    public static string? Fault(string text)
    {
        var words = Mark().Replace(text, "");
        return Unspaced().Match(words) is { Success: true } mark
            ? words[Math.Max(0, mark.Index - 8)..Math.Min(words.Length, mark.Index + 8)]
            : null;
    }

    [GeneratedRegex(@"<[^<>]+>|\{[^{}]+\}")]
    private static partial Regex Mark();

    // A mark after anything but a no-break space or another mark (a badge's lone "!" has nothing before it), a colon between
    // digits (10:04) aside, and an opening guillemet before anything but a no-break space.
    [GeneratedRegex(@"(?<=[^\u00A0\u202F!?])(?<!\d(?=:\d))[:;!?»%]|«(?![\u00A0\u202F])")]
    private static partial Regex Unspaced();
}
