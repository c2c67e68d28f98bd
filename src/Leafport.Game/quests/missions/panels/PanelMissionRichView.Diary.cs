/*
 * Turns the saved log of the chosen mission into the diary text and refreshes the finds beside it.
 * ShowMissionLog computes each line's time and gets its wording from PhraseOf, which uses the
 * entry's form to pick a phrase list and Pick to fetch the phrase by number.
 */
namespace Leafport.Game.Quests;

// The trip's diary: each saved entry told in the player's language, stamped with the time of day it was written.
public sealed partial class PanelMissionRichView
{
    /// <summary>The diary, each line stamped with the time of day it was written.</summary>
    public void ShowMissionLog()
    {
        var lines = new List<string>();
        var entries = Missions.GetMissionLog(Mission).Entries;
        var now = SettingsTime.Current.Now;
        // Starts at 1, so the first entry gets no line and a log with a single entry shows an
        // empty diary.
        for (var j = 1; j < entries.Count; j++)
        {
            // The time comes from the entry's position, not from the entry itself. With 4 entries
            // and a frequency of 60, entry 1 is stamped 240 seconds before now and entry 3 120
            // seconds before.
            var at = now.AddSeconds(-ChoosenMission.MonologueFrequency * (entries.Count - j + 1));
            lines.Add($"{Theme.Colored(at.ToString("H:mm", CultureInfo.InvariantCulture), Theme.Muted)} {PhraseOf(entries[j])}");
        }

        _textMissionProgressLog.Text = string.Join('\n', lines);
        ShowFindedLoot();
    }

    private static string PhraseOf(string entry)
    {
        var missions = Missions;
        if (MissionLog.TryReadFind(entry, out var name, out var count, out var phrase))
        {
            // The two main currencies are tested first because their names also begin with "Curr"
            // and would otherwise take the titled form below.
            var shown = name.StartsWith(nameof(CurrenciesIds.Currency01), StringComparison.Ordinal)
                || name.StartsWith(nameof(CurrenciesIds.Currency02), StringComparison.Ordinal)
                ? $"<sprite name={name}>{StaticVariables.FormattedCurrencyString(count)}"
                : name.StartsWith("Curr", StringComparison.Ordinal)
                    ? CountOf(count, RewardLook.Of(name).Title.Text)
                    : name;
            return Pick(missions.LocalizedMissionFindingLootPhrases, phrase)
                .Replace("<name>", Theme.Colored(shown, Theme.Good), StringComparison.Ordinal);
        }

        return entry.StartsWith(MissionLog.SlotsFullPrefix, StringComparison.Ordinal)
            ? Pick(missions.LocalizedMissionSlotsAreFullPhrases, entry[MissionLog.SlotsFullPrefix.Length..])
            : entry.StartsWith(MissionLog.FinishedPrefix, StringComparison.Ordinal)
                ? Pick(missions.LocalizedMissionFinishedPhrases, entry[MissionLog.FinishedPrefix.Length..])
                : Pick(missions.LocalizedMissionMonologuePhrases, entry);
    }

    /// <summary>
    /// An index outside the list yields a default Term, and a null text becomes an empty string.
    /// </summary>
    private static string Pick(List<Term> phrases, string index) => phrases.ElementAtOrDefault(SaveText.Int(index)).Text ?? "";
}
