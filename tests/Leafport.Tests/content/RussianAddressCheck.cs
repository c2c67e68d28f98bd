using System.Text.RegularExpressions;

namespace Leafport.Tests.Content;

/// <summary>
/// Russian speaks to the player, who may be a woman or a man, in words that fit either: no past tense after "ты" (ты забрал),
/// no "Уверен?" and no "самому", which say he. A staff member's texts come in both forms and are no concern of this.
/// </summary>
public sealed partial class RussianAddressCheck : IContentCheck
{
    public void Run(ContentLint lint)
    {
        foreach (var (key, (text, location)) in TranslationsCheck.Texts(World.Current.Content, "Russian"))
        {
            if (Masculine().Match(text) is { Success: true } words)
            {
                lint.Report(location, $"'{key}' speaks to the player as a man: '{words.Value}'");
            }
        }
    }

    // A past tense is a word in -л or -лся after "ты" and the little words that come between (не, ещё, уже, же, бы).
    [GeneratedRegex(@"\bты(?:\s+(?:не|ещё|уже|же|бы))*\s+\p{L}+л(?:ся)?\b|\bУверен\?|\bсамому\b", RegexOptions.IgnoreCase)]
    private static partial Regex Masculine();
}
