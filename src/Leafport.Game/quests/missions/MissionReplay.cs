/*
 * Turns the time since a trip's start into log entries and loot, then saves both. CatchUp runs
 * PlayStep for each step due; PlayStep adds up the time without loot and, when a roll succeeds,
 * passes a prize to Find, which stores it and words the entry. The saved step counter keeps later
 * calls from playing a step twice. The log is read at construction, so an instance is stale once
 * other code has saved that log.
 */
namespace Leafport.Game.Quests;

/// <summary>One catching-up of a running trip: plays the log steps that have passed, with their rolls for loot.</summary>
internal sealed class MissionReplay(SettingsMissions.MissionData mission, CitizenId traveller)
{
    /// <summary>Divided by the drop frequency, the most steps that one catching-up plays.</summary>
    private const float CatchUpSeconds = 172_800;

    private readonly MissionLog _log = MissionLog.Load(mission.TypeOfMission);
    /// <summary>
    /// Not saved, so each new catch-up lets its first item or card try for room again.
    /// </summary>
    private bool _areSlotsFull;

    private static SettingsMissions Phrases => SettingsMissions.Current;

    public void CatchUp(TimeSpan elapsed)
    {
        // The fraction is kept, so a step is due as soon as it begins: with 60-second steps, 150
        // seconds give 2.5, and steps 0, 1 and 2 play.
        var steps = elapsed.TotalSeconds / mission.MonologueFrequency;
        if (steps <= _log.ProgressId)
        {
            return;
        }

        var finds = MissionFinds.Load(mission.TypeOfMission);
        // After a long absence the counter jumps ahead, and the steps passed over give neither
        // entries nor loot. With a drop frequency of 600 the span is 288 steps, so 1000.5 steps
        // begin at 712.
        _log.ProgressId = Math.Max(_log.ProgressId, (int)(steps - CatchUpSeconds / mission.DropFrequency));
        for (; _log.ProgressId < steps; _log.ProgressId++)
        {
            if (PlayStep(finds) is { } entry)
            {
                _log.Entries.Add(entry);
            }
        }

        _log.Entries = [.. _log.Entries.TakeLast(MissionLog.MaxEntries)];
        _log.SaveLogProgress(mission.TypeOfMission);
        finds.Save(mission.TypeOfMission);
    }

    private static string FindEntry(string name, int count) =>
        MissionLog.FindEntry(name, count, MissionLog.AnyOf(Phrases.LocalizedMissionFindingLootPhrases));

    private static string SlotsFullEntry() => MissionLog.SlotsFullPrefix + MissionLog.AnyOf(Phrases.LocalizedMissionSlotsAreFullPhrases);

    /// <summary>The id to store and the name to log; null when there is nothing of that kind left to find.</summary>
    private static (string Id, string Name)? DrawThing(string drop)
    {
        if (drop.StartsWith("Cit", StringComparison.Ordinal))
        {
            var citizens = SettingsCitizens.Current;
            var wanted = citizens.Citizens.Where(citizen => citizen.CitizenType == CitizenTypes.CitizenTypeSpecial
                && citizens.GetCollectionCitizenItemsCount(citizen.CitizenId) < citizen.HireCost).ToList();
            return wanted.Count == 0 ? null : (Rng.Pick(wanted).CitizenId.ToString(), drop);
        }

        var items = SettingsItems.Current;
        var item = drop.StartsWith("Drop", StringComparison.Ordinal)
            ? items.GetItemFromSavedFormula(drop)
            : items.GetRandomItemByRarety(SaveText.Enum<ItemRareties>(drop));
        return item == ItemIds.ItemIdNone ? null : (item.ToString(), items.GetItemName(item));
    }

    /// <summary>The step's log entry, if it has one.</summary>
    private string? PlayStep(MissionFinds finds)
    {
        _log.TimeWithoutFindLoot += mission.MonologueFrequency;
        if (_log.TimeWithoutFindLoot < mission.DropFrequency || Rng.Range(0, 100) > mission.DropChance)
        {
            return MissionLog.AnyOf(Phrases.LocalizedMissionMonologuePhrases);
        }

        // Subtracting keeps the surplus from missed rolls. With steps of 60 and a frequency of
        // 300, a hit at 420 leaves 120, so the next roll comes three steps later.
        _log.TimeWithoutFindLoot -= mission.DropFrequency;
        return WeightedPrize.Draw(WeightedPrize.ParseTable(mission.DropValue)) is { } prize ? Find(prize, finds) : null;
    }

    private string? Find(WeightedPrize prize, MissionFinds finds)
    {
        var (name, count) = (prize.Name, prize.DrawAmount());
        if (SaveText.TryEnum(name, out CurrenciesIds currency))
        {
            finds.AddCurrency(currency, count, CapOf(currency));
        }
        else if (!_areSlotsFull)
        {
            // The prize is used up without an entry, though the step and its drop time still
            // count.
            if (DrawThing(name) is not { } thing)
            {
                return null;
            }

            name = thing.Name;
            var strength = SettingsCitizens.Current.GetCitizenTotalStats(traveller, false, false)[(int)StatsNames.Strength];
            _areSlotsFull = !finds.TryCarry(thing.Id, strength);
        }

        return _areSlotsFull ? SlotsFullEntry() : FindEntry(name, count);
    }

    private int CapOf(CurrenciesIds currency) => currency switch
    {
        CurrenciesIds.Currency01 => mission.Currency01Max,
        CurrenciesIds.Currency02 => mission.Currency02Max,
        _ => int.MaxValue,
    };
}
