/*
 * Checks the rules for crossing two strains in the laboratory: how reward records weigh, what a
 * deal holds, in which order cards open, and how a saved breeding reads back. Most tests call the
 * static settings directly after PrepareSave has set the player's level. The timing test starts a
 * city of its own, because its answers come from the laboratory's house controller.
 */
using static Leafport.Game.Cultivation.SeedType;

namespace Leafport.Tests.Laboratory;

public sealed class BreedingRulesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case inherits the save of
    /// another.
    /// </summary>
    private readonly GameDriver _game = new();

    private static SettingsLaboratory Lab => SettingsLaboratory.Current;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The number counts only when a range follows it: "Currency02:30_100-200" weighs 30, but
    /// "Currency02:30" weighs 1. A zero or unreadable number before a range gives the fallback, 7
    /// here.
    /// </summary>
    [Theory]
    [InlineData("Currency02:30_100-200", 30)]
    [InlineData("Currency02:30", 1)]
    [InlineData("Currency02", 1)]
    [InlineData("Currency02:0_1-2", 7)]
    [InlineData("Currency02:x_1-2", 7)]
    [InlineData("NewSeed", 0)]
    public void A_reward_record_weighs_its_number_or_one_and_the_new_strain_nothing(string entry, int weight) =>
        Assert.Equal(weight, SettingsLaboratory.WeightOf(entry, fallback: 7));

    [Fact]
    public void A_deal_holds_every_reward_once_the_new_strain_of_its_recipe_and_flasks_for_the_rest()
    {
        _game.PrepareSave(14);
        var cards = Lab.DealRewards(SeedType06, SeedType04);
        Assert.Equal(SettingsLaboratory.CardCount, cards.Count);
        // The parents are given as 06 and 04 here and as 04 and 06 in the next test, and both
        // orders lead to SeedType15.
        Assert.Equal(SeedType15, Assert.Single(cards, card => card.LabRewardType == LabReward.NewSeedType).RewardSeedType);
        Assert.Single(cards, card => card.LabRewardType == LabReward.Item);
        Assert.True(cards.Count(card => card is { LabRewardType: LabReward.Currency, RewardCurrencyType: CurrenciesIds.Currency06 }) >= 2);
        Assert.DoesNotContain(Lab.DealRewards(SeedType01, SeedType02), card => card.LabRewardType == LabReward.NewSeedType);
    }

    [Fact]
    public void Never_missed_before_the_new_strain_comes_only_as_the_last_card()
    {
        _game.PrepareSave(14);
        var stores = SettingsStorageAndWarehouse.Current;
        stores.ChangePlayerStorageItemsCount(SettingsLaboratory.LabSeedOf(SeedType04), 1);
        stores.ChangePlayerStorageItemsCount(SettingsLaboratory.LabSeedOf(SeedType06), 1);
        Assert.True(Lab.TryStartBreeding(SeedType04, SeedType06, Lab.DealRewards(SeedType04, SeedType06)));
        // Ends the wait at once, so completing can succeed without moving the clock.
        Lab.SkipBreeding();
        Assert.True(Lab.TryCompleteBreeding());
        var opened = new List<LabReward>();
        for (var tap = 0; tap < SettingsLaboratory.CardCount; tap++)
        {
            // Cards open in rounds: in this state another try has to be taken before the next
            // card. The video way is used, so the test sets aside no currency for it.
            if (Lab.GetBreedingState() == LabBreedingState.CloseOrAnotherTry)
            {
                Assert.True(Lab.TryAnotherTry(isVideoSkip: true));
            }

            // The reward is read from the slot that TryOpenCard returns, which need not be the one
            // tapped.
            var slot = Lab.TryOpenCard(Lab.RunningBreeding()!.Data.FindIndex(card => !card.IsCollected));
            opened.Add(Lab.RunningBreeding()!.Data[slot].LabRewardType);
        }

        Assert.Equal(LabReward.NewSeedType, opened[^1]);
        Assert.Equal(1, opened.Count(reward => reward == LabReward.NewSeedType));
        Assert.True(SettingsWeedsAndSeeds.Current.IsSeedUnlocked(SeedType15));
        Assert.True(Lab.TryEndBreeding());
        Assert.Equal(0, Lab.LoadBreedingProgress()!.CountOfFailedAttemptsToUnlockNewSeed);
    }

    /// <summary>
    /// Both records hold a start time, now + secondsLeft - duration. With 30, the start lies 30
    /// seconds short of a full duration ago, so 30 seconds remain; with -2 the end passed two
    /// seconds ago.
    /// </summary>
    [Theory]
    [InlineData(-2, ActivityProgressStateTypes.Ready, ActivityProgressStateTypes.Ready)]
    [InlineData(30, ActivityProgressStateTypes.InProgress, ActivityProgressStateTypes.InProgress)]
    public void The_laboratory_tells_a_running_study_and_breeding_from_finished_ones(
        int secondsLeft, ActivityProgressStateTypes research, ActivityProgressStateTypes breeding)
    {
        using var game = GameDriver.InCity(level: 14);
        var house = (LaboratoryHouseController)game.Own(BuildingId.BuildingId043).House!;
        var now = SettingsTime.Current.Now;
        var duration = ResearchStatus.Of(LabResearchTypeId.ResearchType001)!.Value.Duration;
        game.SetSave(SettingsLaboratory.ResearchTypeIdUpgradingProccessSaveKey,
            $"ResearchType001_{StaticVariables.DateTimeAsSaveValue(now.AddSeconds(secondsLeft - duration))}");
        var breedingTime = SettingsLaboratory.GetBreedingDuration(SeedType04, SeedType06);
        Lab.SaveBreedingProgress(new LabRewardsSetup
        {
            State = LabBreedingState.Breeding,
            BreedingProgress = $"SeedType04_SeedType06_{StaticVariables.DateTimeAsSaveValue(now.AddSeconds(secondsLeft - breedingTime))}",
        }, isReset: false);

        // The controller is told to reread both records before its activities are compared.
        house.UpdateAllResearchesInProgress();
        house.UpdateBreedingInProgress();
        Assert.Equal((research, breeding), (house.GetResearchActivity(), house.GetBreedingActivity()));
    }

    [Theory]
    [InlineData("SeedType04_nonsense")]
    [InlineData("none")]
    [InlineData("SeedType99_SeedType04_2026-01-01")]
    public void A_malformed_breeding_from_the_cloud_reads_as_none(string progress)
    {
        _game.PrepareSave(14);
        // State is stored as Breeding on purpose: the None expected below shows that unreadable
        // progress outweighs the stored state.
        Lab.SaveBreedingProgress(new LabRewardsSetup { State = LabBreedingState.Breeding, BreedingProgress = progress }, isReset: false);
        Assert.Null(Lab.GetBreedingInProgress());
        Assert.Equal(LabBreedingState.None, Lab.GetBreedingState());
    }
}
