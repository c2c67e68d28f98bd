using static Leafport.Game.Cultivation.SettingsWeedsAndSeeds;

namespace Leafport.Game.Cultivation;

/// <summary>One city's two saved demand records: "stamp-list-renewals" for now, and a list for the next period.</summary>
internal sealed class CityDemand(SettingsWeedsAndSeeds settings, bool isEventCity)
{
    private readonly string _nowKey = isEventCity ? MiniLocationWeedDemandNowSaveKey : WeedDemandNowSaveKey;
    private readonly string _nextKey = isEventCity ? MiniLocationWeedDemandNextSaveKey : WeedDemandNextSaveKey;

    public int RenewIndex => Math.Clamp(SaveText.Int(NowField(2)), 0, LastRenewIndex);

    public TimeSpan TimeLeft => TimeLeftSince(ParsedNow().Stamp);

    private int LastRenewIndex => Math.Max(settings.DemandRenewCost.Length - 1, 0);

    private DemandData[] Next => Parse(SaveText.Load(_nextKey));

    /// <summary>The demand of the period, shared between calls until the record changes: not to be written to.</summary>
    public DemandData[] Current()
    {
        var now = ParsedNow();
        if (now.Demands.Length == 0 || TimeLeftSince(now.Stamp) < TimeSpan.Zero)
        {
            Roll(isRenew: false, isRevertRenew: true);
            now = ParsedNow();
        }

        return now.Demands;
    }

    public SeedType NextTop()
    {
        if (Next.Length == 0)
        {
            Roll(isRenew: false, isRevertRenew: false);
        }

        return Top(Next) is { DemandValue: > 0 } top ? top.TargetSeedType : SeedType.SeedTypeNone;
    }

    public void Roll(bool isRenew, bool isRevertRenew)
    {
        var strains = Strains();
        var renewIndex = isRevertRenew ? 0 : Math.Min(RenewIndex + (isRenew ? 1 : 0), LastRenewIndex);
        var coming = strains.Count > 1 ? Next : [];
        if (coming.Length == 0)
        {
            coming = Deal(strains, SeedType.SeedTypeNone);
        }

        SettingsPlayer.SaveGameKeyString(_nowKey, $"{StaticVariables.CurrentDateTimeAsSaveValue()}-{Write(coming)}-{renewIndex}");
        SettingsPlayer.SaveGameKeyString(_nextKey, Write(Deal(strains, Top(coming).TargetSeedType)));
    }

    private static DemandData Top(DemandData[] demands) => demands.OrderByDescending(demand => demand.DemandValue).FirstOrDefault();

    private static string Write(DemandData[] demands) =>
        SaveText.JoinCounts(demands.Select(demand => (demand.TargetSeedType, demand.DemandValue)));

    private static DemandData[] Parse(string text) => [.. SaveText.Counts(text)
        .Select(entry => new DemandData(SaveText.Enum<SeedType>(entry.Name), entry.Count))
        .Where(demand => demand.TargetSeedType != SeedType.SeedTypeNone)];

    private string NowField(int index) => Field(SaveText.Load(_nowKey), index);

    private static string Field(string record, int index) => SaveText.Split(record, '-').ElementAtOrDefault(index) ?? SaveText.None;

    // An unreadable stamp counts from this moment, as it always has, so it is read again each time.
    private TimeSpan TimeLeftSince(DateTime? stamp) =>
        TimeSpan.FromSeconds(settings.DemandDuration) - (SettingsTime.Current.Now - (stamp ?? StaticVariables.ConvertStringToDateTime(NowField(0))));

    private ParsedDemand ParsedNow()
    {
        var text = SaveText.Load(_nowKey);
        if (settings.ParsedDemands.GetValueOrDefault(_nowKey) is { } parsed && parsed.Text == text)
        {
            return parsed;
        }

        var stamp = SaveText.Date(Field(text, 0), DateTime.MinValue);
        parsed = new ParsedDemand(text, stamp == DateTime.MinValue ? null : stamp, Parse(Field(text, 1)));
        settings.ParsedDemands[_nowKey] = parsed;
        return parsed;
    }

    /// <summary>A strain is in demand as soon as the player could unlock it; in the event city, all are.</summary>
    private List<SeedType> Strains() => isEventCity
        ? settings.MiniLocationWeeds.ConvertAll(weed => weed.Seed)
        : settings.GetSeedTypesList().FindAll(seed => settings.IsSeedUnlocked(seed) || settings.IsSeedAwailableToUnlock(seed));

    /// <summary>Deals out a preset's percentages at random, the largest to any strain but the last period's favourite.</summary>
    private DemandData[] Deal(List<SeedType> strains, SeedType previousTop)
    {
        if (strains.Count < 2)
        {
            return [.. strains.Select(only => new DemandData(only, 100))];
        }

        var top = Rng.Pick(strains.FindAll(seed => seed != previousTop));
        var shares = Rng.Pick(settings.AllDemands[strains.Count].DemandVariants).Variants.ToList();
        Rng.Shuffle(shares);
        var largest = shares.Max();
        shares.Remove(largest);
        shares.Insert(strains.IndexOf(top), largest);
        return [.. strains.Zip(shares, (seed, share) => new DemandData(seed, share))];
    }
}
