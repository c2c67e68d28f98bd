namespace Leafport.Game.Laboratory;

// The breeding's numbers, its saved record and its clock, and how a reward's text reads; the breeding's steps, its cards
// among them, are in SettingsLaboratory.Cards.cs.
public sealed partial class SettingsLaboratory
{
    public const string LaboratoryBreedingProgressSaveKey = "LaboratoryBreedingProgress";
    public const string LaboratoryBreedingExtraTryCounterSaveKey = "LaboratoryBreedingExtraTryCounter";

    public bool IsEnableSeedLabDropOnHarvesting { get; set; } = true;

    public int MinPlayerLevelToDropSeedLab { get; set; }

    public int BreedingPerMinuteSkipCost { get; init; }

    /// <summary>Records of "name:weight_min-max", joined by "/".</summary>
    public string PossibleRewards { get; init; } = "";

    public List<LabBreedingSetup> AllLabBreedingRecips { get; init; } = [];

    public int RewardCountToChoose { get; init; }

    public int[] BreedingAnotherTryToGetRewardCost { get; init; } = [];

    /// <summary>The weight of the flask cards that fill the places left over.</summary>
    public int BreedingDefaultWeight { get; init; }

    // The laboratory asks each second what is breeding; the record is parsed again only when it changes.
    private ParsedSave<(SeedType First, SeedType Second, DateTime Started)?>? _breeding;

    public LabRewardsSetup? LoadBreedingProgress() => SaveText.LoadJson<LabRewardsSetup>(LaboratoryBreedingProgressSaveKey);

    /// <summary>
    /// With <paramref name="isReset"/> it closes the saved breeding instead, remembering whether the new strain was missed.
    /// </summary>
    public void SaveBreedingProgress(LabRewardsSetup? labRewardsSetup, bool isReset)
    {
        if ((isReset ? Closed(LoadBreedingProgress()) : labRewardsSetup) is { } record)
        {
            SaveText.SaveJson(LaboratoryBreedingProgressSaveKey, record);
        }
    }

    public void StartBreeding(SeedType ingr01, SeedType ingr02)
    {
        var record = LoadBreedingProgress();
        record?.BreedingProgress = $"{ingr01}_{ingr02}_{StaticVariables.CurrentDateTimeAsSaveValue()}";
        SaveBreedingProgress(record, isReset: false);
    }

    public void SkipBreeding()
    {
        if (LoadBreedingProgress() is { } record && record.BreedingProgress.Split('_') is [var first, var second, _])
        {
            record.BreedingProgress = $"{first}_{second}_{StaticVariables.DateTimeAsSaveValue(SettingsTime.Current.Now.AddYears(-1))}";
            SaveBreedingProgress(record, isReset: false);
        }
    }

    /// <summary>The two strains of the breeding under way and the seconds it still needs; null while nothing breeds.</summary>
    public (SeedType First, SeedType Second, double SecondsLeft)? GetBreedingInProgress()
    {
        _breeding ??= new(LaboratoryBreedingProgressSaveKey, _ => ReadBreeding(LoadBreedingProgress()));
        if (_breeding.Value is not var (one, two, started))
        {
            return null;
        }

        var elapsed = (SettingsTime.Current.Now - started).TotalSeconds;
        return (one, two, GetBreedingDuration(one, two) - elapsed);
    }

    private static (SeedType First, SeedType Second, DateTime Started)? ReadBreeding(LabRewardsSetup? record) =>
        record is not null && record.BreedingProgress.Split('_') is [var first, var second, var stamp]
        && SaveText.TryEnum<SeedType>(first, out var one) && SaveText.TryEnum<SeedType>(second, out var two)
            ? (one, two, StaticVariables.ConvertStringToDateTime(stamp))
            : null;

    /// <summary>In seconds: the two strains' times added.</summary>
    public static int GetBreedingDuration(SeedType first, SeedType second)
    {
        var weeds = SettingsWeedsAndSeeds.Current;
        return (weeds.GetWeedData(first)?.LabBreedingDuration ?? 0) + (weeds.GetWeedData(second)?.LabBreedingDuration ?? 0);
    }

    public int GetBreedingAnotherTryToGetRewardCost() => BreedingAnotherTryToGetRewardCost[TryIndex(0)];

    public void SetBreedingAnotherTryToGetRewardCost(bool isReset) =>
        SaveText.SaveInt(LaboratoryBreedingExtraTryCounterSaveKey, isReset ? 0 : TryIndex(1));

    /// <summary>Flasks, unless the record names one of the first seven currencies and a count.</summary>
    public CurrenciesIds GetRewardCurrencyType(string reward) =>
        reward.Contains('_') && SaveText.TryEnum<CurrenciesIds>(reward.Split('_', ':')[0], out var currency)
        && currency is >= CurrenciesIds.Currency01 and <= CurrenciesIds.Currency07
            ? currency
            : CurrenciesIds.Currency06;

    public int GetCurrencyRewardCount(string reward) => SaveText.Field(reward, '_', 1).Split('-') is [var min, var max]
        ? Rng.Range(Math.Max(1, SaveText.Int(min)), Math.Max(1, SaveText.Int(max)))
        : 1;

    public int GetNewSeedTypeChanceToUnlock(SeedType seedType) =>
        AllLabBreedingRecips.Find(recipe => recipe.NewWeedUnlock == seedType)?.UnlockNewWeedChance ?? 0;

    private static LabRewardsSetup? Closed(LabRewardsSetup? record)
    {
        if (record is null)
        {
            return null;
        }

        var weeds = SettingsWeedsAndSeeds.Current;
        var failures = record.Data.Find(card => card.LabRewardType == LabReward.NewSeedType) is { } strainCard
            && weeds.MainLocationWeeds.Count(weed => weeds.IsSeedUnlocked(weed.Seed)) < SettingsLuxury.Current.LimitForNewSeedBreeds()
                ? strainCard.IsCollected ? 0 : record.CountOfFailedAttemptsToUnlockNewSeed + 1
                : record.CountOfFailedAttemptsToUnlockNewSeed;
        return new LabRewardsSetup { State = LabBreedingState.None, CountOfFailedAttemptsToUnlockNewSeed = failures };
    }

    private int TryIndex(int ahead) =>
        Math.Clamp(SaveText.LoadInt(LaboratoryBreedingExtraTryCounterSaveKey) + ahead, 0, BreedingAnotherTryToGetRewardCost.Length - 1);
}
