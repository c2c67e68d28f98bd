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

    /// <summary>A paid turn's price in buds; a doubled turn costs twice as much.</summary>
    public int GetPremiumSpinPrice(bool isX2Spin) => GetActualSpinCost() * (isX2Spin ? 2 : 1);

    public bool CanPayPremiumSpin(bool isX2Spin) =>
        SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01) >= GetPremiumSpinPrice(isX2Spin);

    /// <summary>Pays a turn in buds; each paid turn until the next free one costs a step more.</summary>
    public void PayPremiumSpin(bool isX2Spin)
    {
        SettingsPlayer.Current.SpendCurrencyValue(CurrenciesIds.Currency01, 1, GetPremiumSpinPrice(isX2Spin),
            CurrencyAccuralType.DailySpins, CurrencyPurchaseType.Buy);
        UpdateSpinCost();
    }

    public bool HasTicket() => SettingsPlayer.Current.GetCurrencyValue(FeatureCurrencyId) >= 1;

    public void PayTicketSpin() =>
        SettingsPlayer.Current.SpendCurrencyValue(FeatureCurrencyId, 1, 1, CurrencyAccuralType.DailySpins, CurrencyPurchaseType.Buy);

    /// <summary>
    /// The next turn's prizes for the player's level, in sector order. A rarity or a drop formula is drawn into its item now,
    /// so that the player sees before turning what a sector gives. The scripted prize of the coming turn, if there is one,
    /// takes a sector at random: its index, or -1.
    /// </summary>
    public List<WheelPrize> DrawPrizes(int sectorCount, out int grantedRewardIndex)
    {
        grantedRewardIndex = -1;
        var sectors = SaveText.Split(SettingsPlayer.Current.GetLevelRelatedReward(LevelRelatedRewards));
        var scripted = GetGrantedReward();
        if (scripted.Length > 0)
        {
            grantedRewardIndex = Rng.Range(0, sectorCount);
            sectors[grantedRewardIndex] = scripted;
        }

        var prizes = new List<WheelPrize>(sectorCount);
        for (var sector = 0; sector < sectorCount; sector++)
        {
            var prize = WeightedPrize.ParseTable(sectors[sector]) is [var parsed] ? parsed : new WeightedPrize(SaveText.None, 0, 0, 0);
            var name = RewardName.Of(prize.Name) switch
            {
                { Kind: RewardKind.Rarity } rarity => SettingsItems.Current.GetRandomItemByRarety(rarity.IdAs<ItemRareties>()).ToString(),
                _ when prize.Name.StartsWith("Drop", StringComparison.Ordinal) =>
                    SettingsItems.Current.GetItemFromSavedFormula(prize.Name).ToString(),
                _ => prize.Name,
            };
            prizes.Add(new WheelPrize(name, prize.DrawAmount()));
        }

        return prizes;
    }

    /// <summary>The sector a turn lands on: the scripted one, or one drawn by the weights of the level's list as it is set.</summary>
    public int DrawSector(int grantedRewardIndex)
    {
        var weights = SaveText.Split(SettingsPlayer.Current.GetLevelRelatedReward(LevelRelatedRewards))
            .Select(entry => WeightedPrize.ParseTable(entry) is [var prize] ? prize.Weight : 0).ToList();
        return grantedRewardIndex != -1 ? grantedRewardIndex : StaticVariables.GetRandomValue(weights);
    }

    /// <summary>Counts a turn that has landed, and gives its prize, doubled for a doubled turn, for a reward panel to grant.</summary>
    public WheelPrize FinishSpin(WheelPrize landed, bool isX2Spin)
    {
        IncrementGeneralSpinCount();
        return landed with { Count = landed.Count * (isX2Spin ? 2 : 1) };
    }

    public int GetGeneralSpinCount() => SaveText.LoadCount(SpinGeneralCountSaveKey);

    public void IncrementGeneralSpinCount() => SaveText.SaveInt(SpinGeneralCountSaveKey, GetGeneralSpinCount() + 1);

    /// <summary>The sector on which the coming turn is scripted to land; empty when it is left to chance.</summary>
    public string GetGrantedReward()
    {
        var turn = GetGeneralSpinCount() + 1;
        return SpinsCountRewards.Find(scripted => scripted.SpinsCount == turn)?.Reward ?? "";
    }

    /// <summary>A sector's prize: the reward's name, with any item already drawn, and its count.</summary>
    public readonly record struct WheelPrize(string Name, int Count);

    /// <summary>The prize of the player's n-th turn ever.</summary>
    public sealed class SpinReward
    {
        public int SpinsCount;
        public string Reward = "";
    }
}
