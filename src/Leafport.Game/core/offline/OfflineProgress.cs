/*
 * Calculate measures the time since the last save, limits it, and runs the steps in a fixed order:
 * grow houses, markets, factories, trainings, adverts, missions. The first four can be switched
 * off in the platform's configuration and work from the limited seconds, while the last two always
 * run and take no duration. Gains from growing gather in the OfflineActivityHolder made at the
 * start, so it must exist before any step runs. The save is stamped only after all of them.
 */
namespace Leafport.Game.Core;

/// <summary>
/// Does in one go what staff and timers would have done since the last save, in the city that the start-up is heading to.
/// </summary>
public static class OfflineProgress
{
    /// <summary>
    /// 2,592,000 seconds. An absence of exactly this length still counts in full.
    /// </summary>
    private const int LongestCountedAbsence = 30 * 24 * 3600;
    /// <summary>
    /// 604,800 seconds. Twenty days away count as twenty, but thirty-one count as seven.
    /// </summary>
    private const int CreditForLongerAbsence = 7 * 24 * 3600;

    /// <summary>
    /// Leaves the gains in a new <see cref="OfflineActivityHolder"/>, and stamps the save so that no second counts twice.
    /// </summary>
    public static void Calculate(Action<Term> showStatus)
    {
        var time = SettingsTime.Current;
        // Read before the stamp at the end of the method, which would otherwise make the absence
        // come out as nothing.
        var lastSave = time.GetLastSaveDateTime(isPause: false);
        var absence = (time.Now - lastSave).TotalSeconds;
        // The comparison is made in long because a very long span would not fit an int. A clock
        // set back gives a negative absence, kept within thirty days so that the cast stays in
        // range.
        var seconds = (long)absence > LongestCountedAbsence ? CreditForLongerAbsence : (int)Math.Max(absence, -LongestCountedAbsence);
        var summary = OfflineActivityHolder.Init();
        // The summary gets the real length, not the limited one; saturating holds it at the int
        // bounds instead of overflowing.
        summary.AddElapsedTimeValue(int.CreateSaturating(Math.Round(absence)));

        var config = SettingsRelease.Current.GetCurrentPlatformConfig() ?? new();
        Run(config.IsEnableOfflineCultivation, StartupTexts.CheckCultivation, () =>
        {
            AnalyticsController.Current.TrackOfflineElapsedTime("Cultivation", time.Now, lastSave, seconds);
            Log.Info($"Offline elapsed time:{seconds}");
            OfflineCultivation.CalculateCultivationActivity(Owned(BuildingType.Cultivation), seconds);
        });
        Run(config.IsEnableOfflineSelling, StartupTexts.CheckSales, () =>
            OfflineSales.CalculateMarketActivity(Owned(BuildingType.Market), seconds));
        Run(config.IsEnableOfflineFactory, StartupTexts.CheckFactories, () => CalculateFactoryActivity(seconds));
        Run(config.IsEnableOfflineTrainings, StartupTexts.CheckTrainings, () => CalculateTrainingActivity(seconds));
        Run(true, StartupTexts.CheckAdsCampaigns, CalculateAdsOfflineWorking);
        Run(true, StartupTexts.CheckMissionsProgress, CalculateOfflineMissionsProgress);
        // Must follow the steps above, since sales count toward the summary only while this is
        // true.
        summary.IsLaunchGameState = false;
        time.StampLastSave(isPause: false);

        // Shows the status before the work starts, so the player sees the step that is running. A
        // disabled step shows nothing.
        void Run(bool isEnabled, Term status, Action calculate)
        {
            if (isEnabled)
            {
                showStatus(status);
                calculate();
            }
        }
    }

    /// <summary>
    /// The city comes from where the start-up is heading, and a building may belong to several
    /// locations. Buildings outside that city get no progress from this run.
    /// </summary>
    private static List<SettingsBuildings.BuildingsDataStruct> Owned(BuildingType type)
    {
        var city = SceneController.IsHeadingToEventCity ? LocationType.MiniLocation : LocationType.MainLocation;
        return SettingsBuildings.Current.GetOwnedBuildings()
            .FindAll(building => building.BuildingType == type && building.LocationType.Contains(city));
    }

    private static void CalculateFactoryActivity(int seconds)
    {
        foreach (var factory in Owned(BuildingType.Factory))
        {
            for (var line = 0; line < SettingsBuildings.Current.GetBuildingUpgradeLevel(factory.BuildingId); line++)
            {
                AdvanceLine(factory.BuildingId, line, seconds);
            }
        }
    }

    /// <summary>
    /// Spends the absence on the run at the head of the queue, rereading slot 0 after each finished
    /// one. With 100 seconds and runs of 30, 50 and 60, the first two become ready, 20 seconds
    /// remain, and the third is saved with 40 to go. A run that needs exactly the remaining time is
    /// saved with 0 left. A head that is missing or not running ends the loop.
    /// </summary>
    private static void AdvanceLine(BuildingId factory, int line, int seconds)
    {
        var factories = SettingsFactories.Current;
        while (seconds > 0 && factories.GetQueue(factory, line)[0] is { IsRun: true } run)
        {
            if (run.Seconds >= seconds)
            {
                factories.SaveProductionProgressInSlot(factory, line, 0, run.Product, run.Seconds - seconds);
                return;
            }

            factories.SetLineProductionSlotAsReady(factory, line);
            seconds -= run.Seconds;
        }
    }

    private static void CalculateTrainingActivity(int seconds)
    {
        foreach (var building in Owned(BuildingType.Training))
        {
            for (var slot = 0; slot < SettingsTrainings.SlotCount; slot++)
            {
                // An empty slot, or a training with no time left, is passed over and not saved
                // again.
                if (SettingsTrainings.Current.GetSlot(building.BuildingId, slot)
                    is (not CitizenId.CitizenIdNone and var trainee, not 0 and var left))
                {
                    // With 500 seconds left, an absence of 200 saves 300, and one of 600 saves 0.
                    SettingsTrainings.Current.SaveTrainingState(trainee, building.BuildingId, slot, Math.Max(left - seconds, 0));
                }
            }
        }
    }

    private static void CalculateAdsOfflineWorking()
    {
        var campaigns = SettingsAdsCampaigns.Current;
        // Only campaigns whose first cooldown value is above zero are considered, and locked ones
        // are then skipped.
        foreach (var type in campaigns.AllAdsCampaigns.Where(campaign => campaign.CooldownValues[0] > 0)
            .Select(campaign => campaign.CampaignType))
        {
            if (campaigns.IsAdsCampaignUnlocked(type))
            {
                campaigns.UpdateCampaignState(type);
            }
        }
    }

    private static void CalculateOfflineMissionsProgress()
    {
        foreach (var mission in SettingsMissions.Current.AllMissions)
        {
            SettingsMissions.Current.UpdateMissionProgress(mission.TypeOfMission);
        }
    }
}
