using System.Text.RegularExpressions;

namespace Leafport.Tests.Content;

/// <summary>
/// Every language beside English has every English text and no other, each with the same placeholders, pictures and tags, so
/// that no screen shows a raw key, a value in the wrong place or an English line among its own.
/// </summary>
public sealed partial class TranslationsCheck : IContentCheck
{
    public void Run(ContentLint lint)
    {
        var content = World.Current.Content;
        var english = Texts(content, TermTable.FallbackLanguage);
        var folders = Directory.GetDirectories(content.FullPath("text")).Select(Path.GetFileName).OfType<string>()
            .Where(name => name != TermTable.FallbackLanguage);
        foreach (var language in folders)
        {
            if (!SettingsPlayer.LanguageNames.Contains(language))
            {
                lint.Report(new ContentLocation($"text/{language}", 0), "is no language of the game's");
                continue;
            }

            var texts = Texts(content, language);
            foreach (var (key, (text, location)) in texts)
            {
                if (!english.TryGetValue(key, out var original))
                {
                    lint.Report(location, $"'{key}' is no English text");
                }
                else if (Marks(original.Text) is var expected && Marks(text) is var marks && marks != expected)
                {
                    lint.Report(location, $"'{key}' has {marks}, English {expected}");
                }
            }

            foreach (var key in english.Keys.Except(texts.Keys))
            {
                lint.Report(english[key].Location, $"no {language} text for '{key}'");
            }
        }
    }

    internal static Dictionary<string, (string Text, ContentLocation Location)> Texts(ContentLibrary content, string language)
    {
        var texts = new Dictionary<string, (string, ContentLocation)>();
        foreach (var file in content.List($"text/{language}"))
        {
            var heard = new List<(object Value, ContentLocation Location)>();
            content.Load<Dictionary<string, string>>(file, (value, location) => heard.Add((value, location)));
            for (var i = 0; i + 1 < heard.Count - 1; i += 2)
            {
                texts[(string)heard[i].Value] = ((string)heard[i + 1].Value, heard[i].Location);
            }
        }

        return texts;
    }

    /// <summary>The placeholders, pictures and tags of a text, in a fixed order, since a language may place them otherwise.</summary>
    private static string Marks(string text) =>
        string.Join(' ', Mark().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal)) is { Length: > 0 } marks
            ? marks : "no marks";

    [GeneratedRegex(@"<[^<>]+>|\{[^{}]+\}")]
    private static partial Regex Mark();
}
