/*
 * Holds one cached record of when adverts last paid and how many bribe adverts were watched, and
 * writes the whole of it under a single key after a change. Times are kept per building,
 * production line or merge process; FindOrAdd looks the entry up and creates and saves a missing
 * one, so even asking for a time can write. For bribes, VerifyBribeAdCounts renews the windows and
 * tests the limits while IncrementBribeAd only counts, so the check has to come first.
 */
namespace Leafport.Game.Core;

// When an advert last paid for each thing.
public sealed partial class CachedPrefs
{
    private const string CoolDownsKey = "AdsVideoCoolDowns";

    private SettingsAds.VideoSkipCoolDowns? _videoSkipCoolDowns;

    private static DateTime Now => SettingsTime.Current.Now;

    /// <summary>
    /// The live record: change it, then call <see cref="SaveVideoSkipCoolDowns"/>. What an old save lacks reads as never.
    /// </summary>
    public SettingsAds.VideoSkipCoolDowns LoadVideoSkipCoolDowns() =>
        _videoSkipCoolDowns ??= SaveText.LoadOrCreateJson(CoolDownsKey, () => new SettingsAds.VideoSkipCoolDowns());

    /// <summary>
    /// Writes the cached record, not one the caller passes, so edits to a record fetched before
    /// ResetVariables are not stored.
    /// </summary>
    public void SaveVideoSkipCoolDowns() => SaveText.SaveJson(CoolDownsKey, LoadVideoSkipCoolDowns());

    public DateTime GetBuildingVideoSkipDateTime(BuildingId buildingId) => GetVideoSkipData(buildingId).VideoSkipDateTimeParsed;

    public void SaveBuildingVideoSkipDateTime(BuildingId buildingId)
    {
        // A missing entry is saved once by the lookup, before it has its time; the save below is
        // what stores the time.
        GetVideoSkipData(buildingId).VideoSkipDateTimeParsed = Now;
        SaveVideoSkipCoolDowns();
    }

    public DateTime GetFactoryLineVideoSkipDateTime(BuildingId buildingId, int lineId) =>
        GetVideoSkipData(buildingId, lineId).VideoSkipDateTimeParsed;

    public void SaveFactoryLineVideoSkipDateTime(BuildingId buildingId, int lineId)
    {
        GetVideoSkipData(buildingId, lineId).VideoSkipDateTimeParsed = Now;
        SaveVideoSkipCoolDowns();
    }

    public DateTime GetMergeItemsVideoSkipDateTime(int processId) => GetMergeItemsVideoSkipData(processId).VideoSkipDateTimeParsed;

    public void SaveMergeItemsVideoSkipDateTime(int processId)
    {
        GetMergeItemsVideoSkipData(processId).VideoSkipDateTimeParsed = Now;
        SaveVideoSkipCoolDowns();
    }

    public void ResetMergeItemsVideoSkip(int processId)
    {
        // The entry is removed, so the next lookup starts from a new one; when none matched,
        // nothing is written.
        if (LoadVideoSkipCoolDowns().MergeItemsVideoSkipCollection.Data.RemoveAll(entry => entry.processId == processId) > 0)
        {
            SaveVideoSkipCoolDowns();
        }
    }

    public SettingsBuildings.BuildingVideoSkip GetVideoSkipData(BuildingId buildingId) => FindOrAdd(
        LoadVideoSkipCoolDowns().BuildingVideoSkipCollection.Data,
        entry => entry.BuildingIdParsed == buildingId, () => new() { BuildingIdParsed = buildingId });

    public SettingsBuildings.FactoryLineVideoSkip GetVideoSkipData(BuildingId buildingId, int factoryLineId) => FindOrAdd(
        LoadVideoSkipCoolDowns().FactoryLineVideoSkipCollection.Data,
        entry => entry.FactoryBuildingIdParsed == buildingId && entry.LineId == factoryLineId,
        () => new() { FactoryBuildingIdParsed = buildingId, LineId = factoryLineId });

    public SettingsItems.MergeItemsVideoSkip GetMergeItemsVideoSkipData(int processId) => FindOrAdd(
        LoadVideoSkipCoolDowns().MergeItemsVideoSkipCollection.Data,
        entry => entry.processId == processId, () => new() { processId = processId });

    /// <summary>
    /// Whether another advert may lower suspicion now. Each limit's window opens at the first check after the last one ended.
    /// </summary>
    public bool VerifyBribeAdCounts()
    {
        var record = LoadVideoSkipCoolDowns();
        // With a window opened at 10:00 and the next check at 11:30, the new one starts at 11:30
        // with a count of 0 and still holds at 12:30 exactly.
        if (Now - record.BribePerHourAdSkipDateTime > TimeSpan.FromHours(1))
        {
            (record.BribePerHourAdSkipDateTime, record.BribeAdPerHour) = (Now, 0);
            SaveVideoSkipCoolDowns();
        }

        if (Now - record.BribePerDayAdSkipDateTime > TimeSpan.FromDays(1))
        {
            (record.BribePerDayAdSkipDateTime, record.BribeAdPerDay) = (Now, 0);
            SaveVideoSkipCoolDowns();
        }

        // Both counts must be below their limits: with 3 an hour and 10 a day, a fourth is refused
        // though the day has room.
        return record.BribeAdPerDay < SettingsAds.Current.MaxDaylyAdReduceSuspitions
            && record.BribeAdPerHour < SettingsAds.Current.MaxHourlyAdReduceSuspitions;
    }

    public void IncrementBribeAd()
    {
        var record = LoadVideoSkipCoolDowns();
        record.BribeAdPerHour++;
        record.BribeAdPerDay++;
        SaveVideoSkipCoolDowns();
    }

    private T FindOrAdd<T>(List<T> entries, Predicate<T> matches, Func<T> create) where T : class
    {
        // What create makes must satisfy matches, or each lookup would add another entry. The
        // entry returned is the one in the list, so callers change the record through it.
        if (entries.Find(matches) is not { } entry)
        {
            entries.Add(entry = create());
            SaveVideoSkipCoolDowns();
        }

        return entry;
    }
}
