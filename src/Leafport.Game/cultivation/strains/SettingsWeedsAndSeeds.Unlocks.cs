namespace Leafport.Game.Cultivation;

// Which strains the player may grow.
public sealed partial class SettingsWeedsAndSeeds
{
    public const string SeedForceUnlockedSaveKey = "SeedForceUnlocked";
    public const int QuestOnlyMarketLevel = 6666;
    public const int LabOnlyMarketLevel = 9999;

    private const int SeedsGivenOnUnlock = 10;

    private static SettingsBuildings.BuildingsDataStruct? SeedMarket => SettingsBuildings.Current.FindOfType(BuildingType.BlackMarket);

    private static int SeedMarketLevel =>
        SeedMarket is { } market ? SettingsBuildings.Current.GetBuildingUpgradeLevel(market.BuildingId) : 0;

    public bool IsSeedUnlocked(SeedType seed) => SceneController.IsInEventCity || IsSeedUnlockedInTown(seed);

    /// <summary>Whether the town's seed market or a win has opened it, wherever the player is.</summary>
    public bool IsSeedUnlockedInTown(SeedType seed) => IsForceSeedUnlocked(seed)
        || (GetWeedData(seed)?.WeedUnlocksOnMarketLevel is { } level and not (QuestOnlyMarketLevel or LabOnlyMarketLevel)
            && SeedMarketLevel >= level);

    public bool IsForceSeedUnlocked(SeedType seed) => SaveText.Split(SaveText.Load(SeedForceUnlockedSaveKey)).Contains(seed.ToString());

    /// <summary>Unlocks a strain that was won or bred, with a handful of seeds to start on.</summary>
    public void ForceUnlockSeedType(SeedType seed)
    {
        var unlocked = SaveText.Split(SaveText.Load(SeedForceUnlockedSaveKey)).Append(seed.ToString());
        SettingsPlayer.SaveGameKeyString(SeedForceUnlockedSaveKey, SaveText.Join(unlocked));
        AnalyticsController.instance?.TrackUnlockNewSeedType(seed);
        CompetitionController.instance?.TryToAddNewSeedTypeToListTargetSeeds(seed);
        SettingsPlayer.Current.ChangeCurrentSeedCount(seed, SeedsGivenOnUnlock);
        if (seed is not (SeedType.SeedType01 or SeedType.SeedType02))
        {
            RollNewStrainsIntoDemand();
        }
    }

    /// <summary>Whether the player's level allows the seed-market upgrade that brings the strain.</summary>
    public bool IsSeedAwailableToUnlock(SeedType seed)
    {
        if (SeedMarket is not { } market)
        {
            Log.Error("Can't find market building data in script: IsSeedAwailableToUnlock");
            return false;
        }

        var level = GetMarketLevelToUnlockWeed(seed);
        return level >= 1 && level <= market.MaxLevel && SettingsPlayer.Current.GetPlayerLevel() >= market.UnlockLevel[level - 1];
    }

    /// <summary>Whether the seed market's current level brought a strain.</summary>
    public bool IsHasUnlocksOnLevel() => AllWeeds.Select(weed => weed.WeedUnlocksOnMarketLevel).Contains(SeedMarketLevel);
}
