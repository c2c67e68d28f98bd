namespace Leafport.Game.Daily;

/// <summary>The prize wheel: its sectors, the cool-down of the free turn and the rising price of paid ones.</summary>
public sealed class SettingsDailySpins : SettingsBase
{
    public const string DailySpinLastResetDateSaveKey = "DailySpinLastResetDate";
    public const string SpinCostValueIndex = "DailySpinCostValueIndex";
    public const string SpinGeneralCountSaveKey = "SpinGeneralCount";

    /// <summary>A new player's last free turn lies this far back, so that the first is due at once.</summary>
    public static readonly TimeSpan FirstTurnHeadStart = TimeSpan.FromDays(2);

    public BuildingId BuildingIdWithFeature;

    /// <summary>The eight sectors by player level, as tables of <see cref="WeightedPrize"/>.</summary>
    public List<LvlRelatedRewardsData> LevelRelatedRewards = [];

    /// <summary>Seconds between two free turns.</summary>
    public int SpinsCooldownTime;
    public int[] PremiumSpinCost = [];

    /// <summary>The tickets.</summary>
    public CurrenciesIds FeatureCurrencyId;
    public List<SpinReward> SpinsCountRewards = [];

    /// <summary>Negative once the free turn is due.</summary>
    public double SecondsToFreeTurn => SpinsCooldownTime - (SettingsTime.Current.Now - GetLastResetDateTime()).TotalSeconds;

    // Read without writing the defaults, so that a look at the wheel leaves the save as it was.
    private int CostIndex => Math.Min(SaveText.LoadCount(SpinCostValueIndex), PremiumSpinCost.Length - 1);

    /// <summary>Whether the player can turn the wheel without paying buds.</summary>
    public bool IsAvailable() => SettingsBuildings.Current.IsBuildingWasBuyed(BuildingIdWithFeature)
        && (SecondsToFreeTurn < 0 || SettingsPlayer.Current.GetCurrencyValue(FeatureCurrencyId) > 0);

    public DateTime GetLastResetDateTime() => StaticVariables.ConvertStringToDateTime(SaveText.LoadOrCreate(DailySpinLastResetDateSaveKey,
        () => StaticVariables.DateTimeAsSaveValue(SettingsTime.Current.Now - FirstTurnHeadStart)));

    /// <summary>A free turn starts the cool-down and brings the price back to its first step.</summary>
    public void ResetTimer()
    {
        SettingsPlayer.SaveGameKeyString(DailySpinLastResetDateSaveKey, StaticVariables.CurrentDateTimeAsSaveValue());
        SaveText.SaveInt(SpinCostValueIndex, 0);
    }

    public int GetActualSpinCost() => PremiumSpinCost[CostIndex];

    public void UpdateSpinCost() => SaveText.SaveInt(SpinCostValueIndex, Math.Min(CostIndex + 1, PremiumSpinCost.Length - 1));

    public int GetGeneralSpinCount() => SaveText.LoadCount(SpinGeneralCountSaveKey);

    public void IncrementGeneralSpinCount() => SaveText.SaveInt(SpinGeneralCountSaveKey, GetGeneralSpinCount() + 1);

    /// <summary>The sector on which the coming turn is scripted to land; empty when it is left to chance.</summary>
    public string GetGrantedReward()
    {
        var turn = GetGeneralSpinCount() + 1;
        return SpinsCountRewards.Find(scripted => scripted.SpinsCount == turn)?.Reward ?? "";
    }

    /// <summary>The prize of the player's n-th turn ever.</summary>
    public sealed class SpinReward
    {
        public int SpinsCount;
        public string Reward = "";
    }
}
