using System.Text.RegularExpressions;

namespace Leafport.Tests.Content;

/// <summary>
/// A text of another language that reads word for word as the English one is an English line among its own, unless it is a
/// name or a word that language uses too. People's names, and texts that are all figures and marks, pass; every other text
/// that a language keeps as the English has it stands in <see cref="Kept"/>, so that keeping one more is a choice made here.
/// </summary>
public sealed partial class EnglishLeftCheck : IContentCheck
{
    /// <summary>
    /// What each language writes as English does: the town's radio, brand-like names of strains, trades and goods that the
    /// language has taken in ("Hotel", "Spa", "Jukebox"), its own words that are spelt alike ("Later", "Total", "Collection"),
    /// short marks of a counter ("MAX", "XP"), and the developers' tools, which no player reads.
    /// </summary>
    private static readonly Dictionary<string, string[]> Kept = new()
    {
        ["Dutch"] =
        [
            "Radio Leafport", "Alpaca", "Aquarium", "Aurora", "Bank", "Barbecue", "Bonus", "Bonus:", "Booster", "Boosters",
            "Flamingo", "Flyers", "Garage", "Generator", "Hangar", "Hotel", "Indica", "Jukebox", "Lab", "Later", "Level <level>",
            "Level <variable>", "Lounge", "Mango", "MAX", "Max", "Neon", "Poster", "Sativa", "Skateboard", "Spa", "Thermometer",
            "Trampoline", "Upgrades", "was <variable>", "XP", "<variable>d", "<variable>m", "<variable>s", "<variable>w",
            "Cheats", "Levels", "+10 levels",
        ],
        ["French (France)"] =
        [
            "Radio Leafport", "Aquarium", "Barbecue", "Bonus", "Booster", "Boosters", "Bouquet", "Boutique", "Collection",
            "Collections", "Diner", "Garage", "Gramophone", "Hangar", "Indica", "Intelligence", "MAX", "Max", "Packs", "Police",
            "Production", "Pub", "Rare", "Sativa", "Skateboard", "Spa", "Tickets", "<count> tickets", "Total", "Trampoline",
            "Trident", "Version", "XP", "Yacht", "10 packs",
        ],
        ["German"] =
        [
            "Radio Leafport", "Aquarium", "Bank", "Bonus", "Bonus:", "Booster", "Boutique", "Diner", "Flamingo", "Fossil",
            "Garage", "Generator", "Gold", "Hammer", "Hangar", "Hotel", "Hybrid", "Indica", "Jukebox", "Lodge", "Lounge", "Mango",
            "MAX", "Max", "Name", "Neon", "Sativa", "Skateboard", "Spa", "Thermometer", "Tickets", "Tickets: <variable>",
            "Training", "Ukulele", "Version", "Balance", "Cheats",
        ],
        ["Portuguese"] =
        [
            "Alpaca", "Aurora", "Cinema", "Flamingo", "Hangar", "Hotel", "Jukebox", "Lab", "Lounge", "Neon", "Sativa", "Spa",
            "Total", "XP",
        ],
        ["Spanish"] =
        [
            "Radio Leafport", "Alpaca", "Aurora", "Bonus", "Bonus:", "Boutique", "Hangar", "Hotel", "Lounge", "Mango", "No",
            "Packs", "Pub", "Sativa", "Spa", "Stock: <variable>", "Total", "Balance", "10 packs",
        ],
    };

    public void Run(ContentLint lint)
    {
        var content = World.Current.Content;
        var english = TranslationsCheck.Texts(content, TermTable.FallbackLanguage);
        foreach (var language in SettingsPlayer.LanguageNames.Where(name => name != TermTable.FallbackLanguage))
        {
            var kept = Kept.GetValueOrDefault(language, []);
            var keptInUse = new HashSet<string>();
            foreach (var (key, (text, location)) in TranslationsCheck.Texts(content, language))
            {
                if (!english.TryGetValue(key, out var original) || text != original.Text || PersonsName().IsMatch(key)
                    || !Letter().IsMatch(Mark().Replace(text, "")))
                {
                    continue;
                }

                if (kept.Contains(text))
                {
                    keptInUse.Add(text);
                }
                else
                {
                    lint.Report(location, $"'{key}' is the English '{text}'");
                }
            }

            // A word left in the list after its text was translated would let it slip back in unnoticed.
            foreach (var word in kept.Except(keptInUse))
            {
                lint.Report(new ContentLocation($"text/{language}", 0), $"keeps '{word}' as the English has it, but no text does");
            }
        }
    }

    [GeneratedRegex(@"^Citizens/CitizenId\d+$")]
    private static partial Regex PersonsName();

    [GeneratedRegex(@"<[^<>]+>|\{[^{}]+\}")]
    private static partial Regex Mark();

    [GeneratedRegex(@"\p{L}")]
    private static partial Regex Letter();
}
