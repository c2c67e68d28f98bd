namespace Leafport.Game.Store;

/// <summary>One thing on a store tab.</summary>
public sealed class InAppStoreOptionConfiguration
{
    public InAppStoreOptionId InAppStoreOptionId;
    public bool IsStoreProduction;
    public IapStoreProducts StoreProduct;
    public bool IsFreeOption;
    public bool IsLevelDependValue;

    /// <summary>Seconds between two takes of a free option.</summary>
    public int CoolDownDuration;
    public int Value;

    /// <summary>By rising level; a row holds up to and including its level.</summary>
    public List<LevelRewardCountPair> LevelRewardCountValues = [];

    /// <summary>The amount that it gives now.</summary>
    public int GetValue()
    {
        var level = SettingsPlayer.Current.GetPlayerLevel();
        return IsLevelDependValue ? (LevelRewardCountValues.Find(row => row.PlayerLevel >= level) ?? LevelRewardCountValues[^1]).RewardCount
            : Value;
    }
}
