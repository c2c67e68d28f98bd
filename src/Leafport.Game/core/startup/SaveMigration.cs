namespace Leafport.Game.Core;

/// <summary>Brings the save of an earlier version up to the current layout, one step at a time.</summary>
public static class SaveMigration
{
    public const string DatabaseVersionSaveKey = "DatabaseVersion";

    private static readonly (int Version, Term Status, Action Run)[] Steps =
    [
        (2, StartupTexts.UpgradingSavesToV2, MoveOldStockOntoShelves),
        (3, StartupTexts.UpgradingSavesToV3, ForgetExitTime),
        (4, StartupTexts.UpgradingSavesToV4, TakeBackReplacedBuildings),
    ];

    // A new game starts at the last step, so adding a step is all that a new layout needs.
    private static int CurrentVersion => Steps[^1].Version;

    /// <summary>A save with no readable version counts as current, since a step run twice takes buildings away.</summary>
    public static void UpdateDatabaseAfterRemake(Action<Term> showStatus)
    {
        var version = SaveText.LoadInt(DatabaseVersionSaveKey, CurrentVersion);
        foreach (var step in Steps.Where(step => step.Version > version))
        {
            showStatus(step.Status);
            step.Run();
        }

        SaveText.SaveInt(DatabaseVersionSaveKey, Math.Max(version, CurrentVersion));
    }

    private static void MoveOldStockOntoShelves()
    {
        foreach (var building in SettingsBuildings.Current.GetOwnedBuildings()
            .Where(building => building.BuildingType != BuildingType.Training))
        {
            foreach (var strain in Enum.GetNames<SeedType>().Except([nameof(SeedType.SeedTypeNone)]))
            {
                var key = $"{building.BuildingId}{building.BuildingType}{strain}";
                if (SaveText.LoadInt(key) is > 0 and var count)
                {
                    SettingsWeedsAndSeeds.Current.AddWeedCountIntoBuildingStorage(building.BuildingId, building.BuildingType, strain,
                        count);
                    SettingsPlayer.SaveGameKeyString(key, SaveText.None);
                }
            }
        }
    }

    private static void ForgetExitTime() => SettingsPlayer.SaveGameKeyString(SettingsTime.PlayerExitTimeSaveKey, SaveText.None);

    private static void TakeBackReplacedBuildings()
    {
        foreach (var building in new[] { BuildingId.BuildingId005, BuildingId.BuildingId032, BuildingId.BuildingId039 })
        {
            SettingsPlayer.SaveGameKeyString(building + SettingsBuildings.BuildingWasBuyedSaveKey, "0");
        }
    }
}
