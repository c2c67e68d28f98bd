/*
 * Checks what an absence does to a save: crops, trainees, market sales, factory queues and advert
 * campaigns. Each test puts work into the settings singletons, moves the driver's clock and reads
 * the same singletons again. Most go through `CatchUp`, which calls `OfflineProgress.Calculate`
 * directly, while the first test launches the game and closes the summary panel as a player would.
 * The last save must be stamped before the clock moves, because the absence is the gap between the
 * two.
 */
namespace Leafport.Tests.Core;

public class OfflineTests
{
    private const BuildingId House = BuildingId.BuildingId001;
    private const BuildingId Shop = BuildingId.BuildingId004;
    private const CultivationTableId Table = CultivationTableId.CultivationTableId02;
    private const SeedType Strain = SeedType.SeedType01;
    private const int Day = 24 * 3600;

    private static SettingsWeedsAndSeeds Weeds => SettingsWeedsAndSeeds.Current;

    /// <summary>
    /// Reads the save on each use, so a test that compares balances has to copy the value first.
    /// </summary>
    private static int Money => SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02);

    [Fact]
    public void StaffGrowAndSellWhileAwayAndTheSummaryTellsOfIt()
    {
        using var game = new GameDriver();
        game.PrepareSave(level: 3);
        game.StaffForAnAbsence();
        var before = Money;
        SettingsTime.Current.StampLastSave(isPause: false);
        game.Clock.Advance(7 * Day);

        game.Launch();
        // The Collect button shows that the launch has finished its calculation and put up the
        // panel; the shelves and money are read only after that.
        game.WaitUntil(() => game.Screen.CanPress("PanelOfflineActivity/Collect"));
        var grown = Weeds.GetShelf(House, BuildingType.Cultivation).CountOf($"{Strain}");

        Assert.Equal(0, Weeds.GetShelf(Shop, BuildingType.Market).CountOf($"{Strain}"));
        Assert.True(Money > before && grown > 0);
        // The summary must give the same figures as the save, and `Single` also demands that just
        // one strain was grown.
        Assert.Equal((Money - before, grown),
            (OfflineActivityHolder.Current.OfflineMarketSellingsValue, OfflineActivityHolder.Current.GrowedSeeds.Single().Count));
        Assert.True(game.Screen.Shows(StaticVariables.FormattedCurrencyString(Money - before)));
        game.Tap("PanelOfflineActivity/Collect");
        game.WaitUntil(() => OfflineActivityHolder.instance is null);
    }

    /// <summary>
    /// An absence of 30 days counts in full, but one of 40 days counts as 7. A clock set back by
    /// 500 seconds counts as -500, so both timers grow to `Long` + 500.
    /// </summary>
    [Theory]
    [InlineData(30, 30)]
    [InlineData(30 * Day, 30 * Day)]
    [InlineData(40 * Day, 7 * Day)]
    [InlineData(-500, -500)]
    public void SeedsAndTraineesAdvanceByTheCountedAbsenceOnce(int away, int counted)
    {
        // Longer than the longest absence tried, so neither timer runs out and the remainder can
        // be compared exactly.
        const int Long = 50 * Day;
        var gym = SettingsTrainings.Buildings[0];
        using var game = new GameDriver();
        game.PrepareSave();
        SettingsBuildings.Current.SetBuildingBuyed(gym);
        Weeds.SavePlantedSeed(House, BuildingType.Cultivation, Table, Strain, Long);
        SettingsTrainings.Current.SaveTrainingState(CitizenId.CitizenId001, gym, 1, Long);

        CatchUp(game, away);
        // The clock has not moved since `CatchUp`, so this second run must take nothing more off
        // the timers.
        OfflineProgress.Calculate(_ => { });

        Assert.Equal(Long - counted, Weeds.GetGrossTimeLeft(House, BuildingType.Cultivation, Table));
        Assert.Equal(Long - counted, SettingsTrainings.Current.GetSlot(gym, 1).SecondsLeft);
        Assert.True(OfflineActivityHolder.Current.IsEmpty);
    }

    [Fact]
    public void TheWayToTheEventCityLeavesTheMainCityAlone()
    {
        var gym = SettingsTrainings.Buildings[0];
        using var game = new GameDriver();
        SettingsBuildings.Current.SetBuildingBuyed(gym);
        SettingsTrainings.Current.SaveTrainingState(CitizenId.CitizenId001, gym, 0, 900);
        // With the main city as the previous scene, a whole day must leave the 900 seconds of
        // training untouched and the last-save key reading "none", although `CatchUp` asks for a
        // stamp.
        SceneController.Current.PreviousScene = SceneController.MainCityScene;

        CatchUp(game, Day);

        Assert.Equal((900, "none"), (SettingsTrainings.Current.GetSlot(gym, 0).SecondsLeft, game.GetSave("PlayerLastSaveDateTime")));
    }

    /// <summary>
    /// The slots take 100 and 200 seconds in turn. After exactly 100 the first stands at 0 but is
    /// not yet ready. After 130 it is ready, the spare 30 seconds go to the second, and the head of
    /// the queue shows 170.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0)]
    [InlineData(130, 1, 170)]
    [InlineData(999, 2, 0)]
    public void AFactoryWorksThroughItsQueue(int away, int finished, int secondsLeft)
    {
        using var game = new GameDriver();
        var factory = SettingsBuildings.Current.BuildingsData.First(building => building.BuildingType == BuildingType.Factory).BuildingId;
        SettingsBuildings.Current.SetBuildingBuyed(factory);
        SettingsFactories.Current.SaveProductionProgressInSlot(factory, 0, 0, FactoryProductionType.Production001, 100);
        SettingsFactories.Current.SaveProductionProgressInSlot(factory, 0, 1, FactoryProductionType.Production001, 200);

        CatchUp(game, away);

        var queue = SettingsFactories.Current.GetQueue(factory, 0);
        Assert.Equal((finished, secondsLeft), (queue.Count(slot => slot.IsReady), queue[0].Seconds));
    }

    [Theory]
    [InlineData(true, 5, AdsCampaignStateTypes.InCooldown)]
    [InlineData(false, 5, AdsCampaignStateTypes.InCooldown)]
    [InlineData(true, Day, AdsCampaignStateTypes.none)]
    [InlineData(false, Day, AdsCampaignStateTypes.none)]
    public void ACampaignThatEndedMeanwhileCoolsDownFromItsEndWhetherAwayOrLookedAtLate(bool isAway, int late,
        AdsCampaignStateTypes expected)
    {
        using var game = new GameDriver();
        game.PrepareSave(level: 40);
        var campaigns = SettingsAdsCampaigns.Current;
        // The cooldown must outlast 5 seconds and end within a day, so that one campaign serves
        // both the rows still cooling down and the rows already over.
        var campaign = campaigns.AllAdsCampaigns.First(row => row.CooldownValues[0] > 5 && row.CooldownValues[0] < Day);
        campaigns.SetAdsCampaignState(campaign.CampaignType, AdsCampaignStateTypes.InProgress);

        if (isAway)
        {
            CatchUp(game, campaign.DurationValues[0] + late);
        }
        else
        {
            // No save is stamped here: the campaign is simply looked at late, and must arrive at
            // the same state as through the offline calculation.
            game.Clock.Advance(campaign.DurationValues[0] + late);
            campaigns.UpdateCampaignState(campaign.CampaignType);
        }

        // The lateness is taken off the cooldown: one of 3,600 seconds, seen 5 seconds late, has
        // 3,595 left.
        Assert.Equal((expected, expected == AdsCampaignStateTypes.none ? 0d : campaign.CooldownValues[0] - late),
            campaigns.GetProgress(campaign.CampaignType));
    }

    private static void CatchUp(GameDriver game, int seconds)
    {
        SettingsTime.Current.StampLastSave(isPause: false);
        game.Clock.Advance(seconds);
        OfflineProgress.Calculate(_ => { });
    }
}
