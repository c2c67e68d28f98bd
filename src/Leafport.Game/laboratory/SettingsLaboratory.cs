namespace Leafport.Game.Laboratory;

/// <summary>The laboratory's researches: their levels, the one under way, and the bonuses they give.</summary>
public sealed partial class SettingsLaboratory : SettingsBase
{
    public const string ItemKeyPrefix = "Lab";
    public const string ResearchTypeIdUpgradeLevelSaveKey = "LabResearchTypeIdUpgradeLevel";
    public const string ResearchTypeIdUpgradingProccessSaveKey = "LabResearchTypeIdUpgradingProccess";

    // Read every second by the laboratory's sign: the list is made once rather than on each call.
    private static readonly LabResearchTypeId[] AllResearchTypes = Enum.GetValues<LabResearchTypeId>();

    public List<LabResearchSetup> AllLabResearches { get; init; } = [];

    public int GetResearchTypeIdUpgradeLevel(LabResearchTypeId targetResearchTypeId) =>
        Math.Max(0, SaveText.IntField(EntrySpanOf(ResearchTypeIdUpgradeLevelSaveKey, targetResearchTypeId), '_', 1));

    public void SetResearchTypeIdUpgradeLevel(LabResearchTypeId targetResearchTypeId, int newLevel) =>
        SetEntry(ResearchTypeIdUpgradeLevelSaveKey, targetResearchTypeId, $"{newLevel}");

    public bool IsResearchReadyForStart(LabResearchTypeId value) =>
        SetupOf(value) is { } setup && GetResearchTypeIdUpgradeLevel(value) + 1 is var next && next < setup.Cost.Length
        && SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency06) >= setup.Cost[next]
        && SettingsPlayer.Current.GetPlayerLevel() >= setup.UnlockLevel[next];

    public bool IsAnyResearchReadyForStart()
    {
        foreach (var research in AllResearchTypes)
        {
            if (IsResearchReadyForStart(research))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The sum of the bonuses of all the levels reached.</summary>
    public float GetResearchTotalBonusValue(LabResearchSetup labResearchSetup)
    {
        var (boosts, sum) = (labResearchSetup.BoosterValue, 0f);
        var reached = Math.Min(GetResearchTypeIdUpgradeLevel(labResearchSetup.ResearchTypeId), boosts.Length - 1);
        for (var level = 1; level <= reached; level++)
        {
            sum += boosts[level];
        }

        return sum;
    }

    /// <summary>The bonus of the reached level alone, of the first research that matches.</summary>
    public float GetCurrentBoosterValue(Predicate<LabResearchSetup> isWanted) =>
        AllLabResearches.Find(isWanted) is { } research && GetResearchTypeIdUpgradeLevel(research.ResearchTypeId) is > 0 and var level
            ? research.BoosterValue[Math.Min(level, research.BoosterValue.Length - 1)]
            : 0;

    /// <summary>Percent added to one sale by the seller's charm, the market's items, the town's happiness and research.</summary>
    public float GetTotalSellBuffValue(CitizenId currentCitizenId, BuildingId targetBuildingId, string targetProductType)
    {
        var buildings = SettingsBuildings.Current;
        var sellsWeed = buildings.GetBuildingData(targetBuildingId)?.MarketSellingProductionType == MarketSellingProductionTypes.Weeds;
        var kind = SettingsWeedsAndSeeds.Current.GetWeedData(StaticVariables.ConvertStringToSeedType(targetProductType))?.WeedStrain
            ?? WeedStrainType.None;
        var research = 0f;
        foreach (var setup in AllLabResearches)
        {
            if (setup.ResearchBoosterType == LabResearchBoosterType.SellPrice
                && (setup.WeedStrainType == WeedStrainType.All ? sellsWeed : setup.WeedStrainType == kind))
            {
                research += GetResearchTotalBonusValue(setup);
            }
        }

        return SettingsCitizens.Current.GetBonusValue(currentCitizenId, StatsBonusesType.SellBonus, StatsNames.Charm)
            + buildings.GetBuildingEquippedItemsTotalBuffValue(targetBuildingId)
            + SettingsHappiness.Current.GetCurrentHappinessData(StatsBonusesType.SellBonus).BonusAmount
            + research;
    }

    public void StartResearching(LabResearchTypeId targetResearchTypeId) =>
        SetEntry(ResearchTypeIdUpgradingProccessSaveKey, targetResearchTypeId, StaticVariables.CurrentDateTimeAsSaveValue());

    /// <summary>The research's name, "_" and its start stamp; "none" when it is not under way.</summary>
    public string GetResearchTypeIdUpgrading(LabResearchTypeId targetResearchTypeId) =>
        EntryOf(ResearchTypeIdUpgradingProccessSaveKey, targetResearchTypeId);

    public void CompleteUpgrading(LabResearchTypeId targetResearchTypeId) =>
        SetEntry(ResearchTypeIdUpgradingProccessSaveKey, targetResearchTypeId, null);

    public bool IsAnyResearchInProgress(out LabResearchTypeId currentResearchTypeId)
    {
        currentResearchTypeId = SaveText.Enum<LabResearchTypeId>(SaveText.Field(GetAllResearchesInProgress(), '_', 0));
        return currentResearchTypeId != LabResearchTypeId.ResearchTypeNone;
    }

    public string GetAllResearchesInProgress() => SaveText.Load(ResearchTypeIdUpgradingProccessSaveKey);

    private static bool IsEntryOf(string entry, LabResearchTypeId research) =>
        entry.StartsWith(NameOf(research), StringComparison.Ordinal);

    /// <summary>The research's name as its entries begin, without boxing it as <c>ToString</c> does.</summary>
    private static string NameOf(LabResearchTypeId research) => Enum.GetName(research) ?? research.ToString();

    /// <summary>
    /// As <see cref="EntryOf"/>, without making strings: the grow houses ask for research levels every tick. An entry on the
    /// way that names no research is reported, so that a damaged list does not pass for one of researches never begun.
    /// </summary>
    private static ReadOnlySpan<char> EntrySpanOf(string key, LabResearchTypeId research) =>
        SaveText.Load(key) is var text && RangeOf(text, research, reportsStrays: true) is { } range ? text.AsSpan()[range] : SaveText.None;

    // The laboratory asks after each research in progress every second: only the entry found becomes a string.
    private static string EntryOf(string key, LabResearchTypeId research) =>
        SaveText.Load(key) is var text && RangeOf(text, research, reportsStrays: false) is { } range ? text[range] : SaveText.None;

    /// <summary>
    /// Where the research's entry stands in a list of entries; with <paramref name="reportsStrays"/>, the entries before it that
    /// name no research are reported.
    /// </summary>
    private static Range? RangeOf(string text, LabResearchTypeId research, bool reportsStrays)
    {
        if (SaveText.IsNone(text))
        {
            return null;
        }

        var name = NameOf(research);
        foreach (var range in text.AsSpan().Split(';'))
        {
            if (text.AsSpan()[range].StartsWith(name, StringComparison.Ordinal))
            {
                return range;
            }

            if (reportsStrays)
            {
                SaveText.EnumField<LabResearchTypeId>(text.AsSpan()[range], '_', 0);
            }
        }

        return null;
    }

    /// <summary>Replaces, appends or (with null) removes the research's entry.</summary>
    private static void SetEntry(string key, LabResearchTypeId research, string? value)
    {
        var entries = SaveText.Split(SaveText.Load(key), ';').ToList();
        var index = entries.FindIndex(entry => IsEntryOf(entry, research));
        entries.RemoveAll(entry => IsEntryOf(entry, research));
        if (value is not null)
        {
            entries.Insert(index < 0 ? entries.Count : index, $"{research}_{value}");
        }

        SettingsPlayer.SaveGameKeyString(key, entries.Count == 0 ? SaveText.None : string.Join(';', entries));
    }

    private LabResearchSetup? SetupOf(LabResearchTypeId research)
    {
        foreach (var setup in AllLabResearches)
        {
            if (setup.ResearchTypeId == research)
            {
                return setup;
            }
        }

        return null;
    }
}
