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

    public Sprite GetDialogueIcon(DialogueStates state) =>
        Rng.Pick(CitizensMarketDialogues.First(data => data.DialogueState == state).IconVariables);

    public float[] GetCitizenDefaultStats(CitizenId id) => ReadStats(GetCitizenData(id).CitizenStats);

    /// <summary>Born, trained and item stats together, each at most <see cref="HighestStat"/>.</summary>
    public float[] GetCitizenTotalStats(CitizenId id, bool excludeWearBonusStats = false, bool excludeItemBonusStats = false)
    {
        var stats = SettingsTrainings.Current.GetCitizenUpgradedStats(id);
        var worn = ReadStats(excludeWearBonusStats ? null : ItemStatsOf(id, ItemTypes.CitizenWear));
        var held = ReadStats(excludeItemBonusStats ? null : ItemStatsOf(id, ItemTypes.CitizenEquip));
        for (var i = 0; i < StatCount; i++)
        {
            stats[i] = Math.Min(HighestStat, stats[i] + worn[i] + held[i]);
        }

        return stats;
    }

    /// <summary>The largest bonus of that type whose threshold the citizen's stat reaches.</summary>
    public float GetBonusValue(CitizenId id, StatsBonusesType bonusType, StatsNames stat)
    {
        if (id == CitizenId.CitizenIdNone || stat == StatsNames.None)
        {
            return 0;
        }

        var value = GetCitizenTotalStats(id)[(int)stat];
        return StatsBonuses[(int)stat].Bonuses.Where(bonus => bonus.BonusType == bonusType && bonus.RequireStatValue <= value)
            .Select(bonus => bonus.StatBonusValue).Append(0).Max();
    }

    /// <summary>Five numbers joined by "/"; missing ones are 0.</summary>
    public static float[] ReadStats(string? text)
    {
        var (stats, fields) = (new float[StatCount], SaveText.Split(string.IsNullOrEmpty(text) ? null : text));
        for (var i = 0; i < Math.Min(StatCount, fields.Length); i++)
        {
            stats[i] = SaveText.Float(fields[i]);
        }

        return stats;
    }

    private string? ItemStatsOf(CitizenId id, ItemTypes type) =>
        GetCitizenItemRecord(id, type) is { } record && IsCitizenItemActive(id, record.Item, type, record.ApplyTime)
            ? SettingsItems.Current.GetItemData(record.Item)?.GetItemStats(record.Stars)
            : null;
}
