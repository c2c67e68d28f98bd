namespace Leafport.Game.Citizens;

/// <summary>The catalogue of citizens, their stats and what the stats are good for.</summary>
public sealed partial class SettingsCitizens : SettingsBase
{
    public const int StatCount = 5;
    public const int HighestStat = 10;

    private Dictionary<CitizenId, CitizenData>? _byId;

    /// <summary>Seconds that a customer waits for the player at a till without staff.</summary>
    public int CitizenWaitPlayerDeal { get; set; } = 10;

    /// <summary>Premium currency for each card that is missing when a special citizen is hired.</summary>
    public int SpecialCitizenHireCostByCard { get; set; }

    /// <summary>Money added to the price of a hire for everyone already hired.</summary>
    public int CitizenHireCostAdditionalFee { get; set; }

    public List<CitizenData> Citizens { get; init; } = [];

    public List<DialogueData> CitizensMarketDialogues { get; init; } = [];

    /// <summary>Indexed by <see cref="StatsNames"/>.</summary>
    public List<StatsBonusesSetup> StatsBonuses { get; init; } = [];

    public List<StatBonusIcons> StatsBonusIcon { get; init; } = [];

    public List<CitizenAnimationNames> AllIdleAnimations { get; init; } = [];

    /// <summary>Indexed by <see cref="StatsNames"/>.</summary>
    public List<CitizenAnimationNames> AllTrainingAnimations { get; init; } = [];

    public List<CitizenAnimationNames> AllJoyAnimations { get; init; } = [];

    public int SpecialCitizenCardsOfferStockValue { get; init; }

    /// <summary>This and the next two are in seconds.</summary>
    public int CelebrityFirstOfferDelay { get; init; }

    public int CelebrityOfferDuration { get; init; }

    public int CelebrityOfferCooldown { get; init; }

    /// <summary>The citizen's record; an empty one for an id without.</summary>
    public CitizenData GetCitizenData(CitizenId id) =>
        (_byId ??= Citizens.DistinctBy(data => data.CitizenId).ToDictionary(data => data.CitizenId)).GetValueOrDefault(id)
            ?? new CitizenData();

    public string GetCitizenName(CitizenId id) => GetCitizenData(id).LocalizedCitizenName.Text;

    public List<CitizenData> GetSpecialCitizens() => Citizens.FindAll(data => data.IsSpecial);

    public Sprite GetDialogueIcon(DialogueStates state)
    {
        foreach (var dialogue in CitizensMarketDialogues)
        {
            if (dialogue.DialogueState == state)
            {
                return Rng.Looks.Pick(dialogue.IconVariables);
            }
        }

        throw new InvalidOperationException($"No dialogue for {state}");
    }

    public float[] GetCitizenDefaultStats(CitizenId id) => ReadStats(GetCitizenData(id).CitizenStats);

    /// <summary>Born, trained and item stats together, each at most <see cref="HighestStat"/>.</summary>
    public float[] GetCitizenTotalStats(CitizenId id, bool excludeWearBonusStats = false, bool excludeItemBonusStats = false)
    {
        var stats = new float[StatCount];
        ReadTotalStats(id, stats, excludeWearBonusStats, excludeItemBonusStats);
        return stats;
    }

    /// <summary>The largest bonus of that type whose threshold the citizen's stat reaches.</summary>
    public float GetBonusValue(CitizenId id, StatsBonusesType bonusType, StatsNames stat)
    {
        if (id == CitizenId.CitizenIdNone || stat == StatsNames.None)
        {
            return 0;
        }

        // Gardeners and sellers ask this several times a second, so it reads into the stack.
        Span<float> stats = stackalloc float[StatCount];
        ReadTotalStats(id, stats);
        var (value, best) = (stats[(int)stat], 0f);
        foreach (var bonus in StatsBonuses[(int)stat].Bonuses)
        {
            if (bonus.BonusType == bonusType && bonus.RequireStatValue <= value)
            {
                best = Math.Max(best, bonus.StatBonusValue);
            }
        }

        return best;
    }

    /// <summary>Five numbers joined by "/"; missing ones are 0.</summary>
    public static float[] ReadStats(string? text)
    {
        var stats = new float[StatCount];
        AddStats(text, stats);
        return stats;
    }

    /// <summary>Adds what <see cref="ReadStats"/> reads to <paramref name="stats"/>.</summary>
    public static void AddStats(string? text, Span<float> stats)
    {
        if (SaveText.IsNone(text))
        {
            return;
        }

        var index = 0;
        foreach (var range in text.AsSpan().Split('/'))
        {
            if (index == StatCount)
            {
                break;
            }

            var field = text.AsSpan()[range];
            if (float.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
            {
                stats[index] += value;
            }
            else
            {
                SaveText.ReportUnreadable(field.ToString());
            }

            index++;
        }
    }

    private void ReadTotalStats(CitizenId id, Span<float> stats, bool excludeWearBonusStats = false, bool excludeItemBonusStats = false)
    {
        SettingsTrainings.Current.AddCitizenUpgradedStats(id, stats);
        AddStats(excludeWearBonusStats ? null : ItemStatsOf(id, ItemTypes.CitizenWear), stats);
        AddStats(excludeItemBonusStats ? null : ItemStatsOf(id, ItemTypes.CitizenEquip), stats);
        for (var i = 0; i < StatCount; i++)
        {
            stats[i] = Math.Min(HighestStat, stats[i]);
        }
    }

    private string? ItemStatsOf(CitizenId id, ItemTypes type) =>
        GetCitizenItemRecord(id, type) is { } record && IsCitizenItemActive(id, record.Item, type, record.ApplyTime)
            ? SettingsItems.Current.GetItemData(record.Item)?.GetItemStats(record.Stars)
            : null;
}
