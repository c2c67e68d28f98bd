namespace Leafport.Game.Cultivation;

/// <summary>The live state of one table: its saved records as last read, and its watering window. None of it is saved.</summary>
public sealed class CultivationHouseGrowValues(BuildingId building, CultivationTableId table)
{
    public const int WateringsPerGrowth = 3;

    private const BuildingType Type = BuildingType.Cultivation;
    private const int WindowTicks = 10;
    private const int ProlongedTicks = 3;

    // A window may open from this long before its watering point until this long after, in seconds of growth.
    private const int EarlySeconds = 1;
    private const int LateSeconds = 11;

    private bool _isWateringProlonged;

    public BuildingId TableBuildingId => building;

    public CultivationTableId TableId => table;

    public int Index => (int)table;

    public PotStates CurrentPotStates { get; set; } = PotStates.EmptyPot;

    public SeedType PlantedSeedType { get; private set; }

    /// <summary>Seconds of growth, which pass faster than real ones under a buff.</summary>
    public int GrowTimeLeft { get; private set; }

    /// <summary>In percent.</summary>
    public float TotalGrowBuff { get; private set; }

    /// <summary>When an advert last skipped this table's growth.</summary>
    public DateTime VideoSkipDate { get; private set; } =
        SaveText.Split(Weeds.GetPlantedSeedData(building, Type, table)) is [_, _, var stamp] ? SaveText.Date(stamp) : DateTime.MinValue;

    /// <summary>Ticks left in the open watering window.</summary>
    public int WateringDelay { get; private set; }

    /// <summary>The second of growth at which the next watering is due; 0 until it is chosen.</summary>
    public float WateringTime { get; private set; }

    /// <summary>The waterings that count towards the yield.</summary>
    public int WateringCount => Weeds.GetWateringCount(building, table);

    public int WateringsMade => SaveText.IntField(Weeds.LoadWateringCountFromTable(building, Type, table), '/', 2);

    public bool IsPlanted => PlantedSeedType != SeedType.SeedTypeNone;

    public bool IsRipe => IsPlanted && GrowTimeLeft < 1;

    public int GrowDuration => Weeds.GetSeedDefaultGrowDuration(PlantedSeedType);

    /// <summary>The real seconds that one second of growth takes.</summary>
    public float SecondsPerStep => 1 - TotalGrowBuff / 100;

    internal Routine? GrowProgress { get; set; }

    private static SettingsWeedsAndSeeds Weeds => SettingsWeedsAndSeeds.Current;

    private int Elapsed => GrowDuration - GrowTimeLeft;

    public void UpdateBuff() => TotalGrowBuff = Weeds.GetTotalGrowSpeedBuffValue(building, table);

    /// <summary>Catches up with the planted-seed record, which the police and an absence change too.</summary>
    internal void ReadSave()
    {
        // One read of the record for both of its fields: every growing table does this twice a second.
        var record = Weeds.GetPlantedSeedData(building, Type, table);
        PlantedSeedType = SaveText.EnumField<SeedType>(record, '/', 0);
        GrowTimeLeft = IsPlanted ? Math.Max(SaveText.IntField(record, '/', 1), 0) : 0;
        if (GrowTimeLeft < 1)
        {
            (WateringTime, WateringDelay) = (0, 0);
            GrowProgress?.Stop();
            CurrentPotStates = IsPlanted ? PotStates.NeedHarvesting
                : CurrentPotStates == PotStates.NeedPlanting ? PotStates.NeedPlanting
                : PotStates.EmptyPot;
        }
        else if (WateringDelay <= 0)
        {
            CurrentPotStates = PotStates.PlantedSeed;
            if (WateringTime <= 0 && WateringCount < WateringsPerGrowth)
            {
                WateringTime = FirstWateringTimeFrom(Elapsed);
            }
        }
    }

    internal void Plant(SeedType seed) => Weeds.SavePlantedSeed(building, Type, table, seed, Weeds.GetSeedDefaultGrowDuration(seed));

    /// <summary>Takes one second off whatever the save says is growing.</summary>
    internal void GrowOneSecond()
    {
        ReadSave();
        if (GrowTimeLeft > 0)
        {
            Weeds.SavePlantedSeed(building, Type, table, PlantedSeedType, GrowTimeLeft - 1);
            ReadSave();
        }
    }

    internal void SkipGrowth(bool isVideoSkip)
    {
        VideoSkipDate = isVideoSkip ? SettingsTime.Current.Now : VideoSkipDate;
        Weeds.SavePlantedSeed(building, Type, table, PlantedSeedType, 0,
            isVideoSkip ? StaticVariables.CurrentDateTimeAsSaveValue() : SaveText.None);
    }

    internal void Clear()
    {
        Weeds.CleanGrowSaves(building, Type, table);
        ReadSave();
    }

    internal void CountWindowDown() => WateringDelay = Math.Max(WateringDelay - 1, 0);

    /// <summary>A watering point that is missed for good stays the next one, so no later window opens in that growth.</summary>
    internal bool TryOpenWateringWindow()
    {
        if (CurrentPotStates != PotStates.PlantedSeed || WateringTime <= 0 || Elapsed < WateringTime - EarlySeconds
            || Elapsed > WateringTime + LateSeconds || WateringCount >= WateringsPerGrowth)
        {
            return false;
        }

        (CurrentPotStates, WateringDelay, _isWateringProlonged) = (PotStates.NeedWatering, WindowTicks, false);
        SetWateringTimeForPot();
        return true;
    }

    internal void TryToProlongWindow()
    {
        if (WateringDelay is > 0 and < ProlongedTicks && !_isWateringProlonged)
        {
            (WateringDelay, _isWateringProlonged) = (ProlongedTicks, true);
        }
    }

    internal void Water()
    {
        Weeds.SaveWateringCountFromTable(building, Type, table, SettingsTime.Current.GetValueByCurrentDate(), 0);
        WateringDelay = 0;
        SetWateringTimeForPot();
    }

    /// <summary>Credits the waterings that a gardener would have made, one for each quarter of the growth that has passed.</summary>
    internal void CreditPastWaterings(int limit)
    {
        var passed = Enumerable.Range(1, WateringsPerGrowth).Count(quarter => quarter * (GrowDuration / 4) < Elapsed);
        if (Math.Min(limit, passed) is var count && count > WateringCount)
        {
            Weeds.SaveWateringCountFromTable(building, Type, table, SettingsTime.Current.GetValueByCurrentDate(), count,
                isForceSaving: true);
        }
    }

    // The seconds of growth at which the strain's waterings fall due, in loops rather than queries: the first table to reach
    // its point in a session compiled the queries' iterators over these numbers while the town was in sight.
    private int[] WateringPoints => Weeds.GetWeedData(PlantedSeedType)?.WateringPoints ?? [];

    private float FirstWateringTimeFrom(int elapsed)
    {
        foreach (var point in WateringPoints)
        {
            if (GrowDuration / 100f * point is var time && time >= elapsed)
            {
                return time;
            }
        }

        return 0;
    }

    private void SetWateringTimeForPot()
    {
        var (points, next) = (WateringPoints, Math.Max(WateringCount, 0));
        WateringTime = next < points.Length ? GrowDuration / 100f * points[next] : WateringTime;
    }
}
