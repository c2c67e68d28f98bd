/*
 * Checks the rules of hiring and training straight on the settings objects, without tapping
 * through the screens. A test creates a GameDriver, which sets up the state that Citizens,
 * Trainings and Player read, then hires staff by their position in Ordinary and compares costs,
 * places and stats. Training time does not run here: FinishTraining ends a training, and
 * CompleteTraining hands out its point.
 */
using static Leafport.Game.Core.CurrenciesIds;

namespace Leafport.Tests.Staff;

public class TrainingRulesTests
{
    private const BuildingId Library = BuildingId.BuildingId010;
    private const BuildingId Shop = BuildingId.BuildingId004;
    /// <summary>
    /// The position of Intelligence in a citizen's stats, the stat that the library trains.
    /// </summary>
    private const int Intelligence = (int)StatsNames.Intelligence;

    private static SettingsCitizens Citizens => SettingsCitizens.Current;

    private static SettingsTrainings Trainings => SettingsTrainings.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static CitizenId[] Ordinary =>
        [.. Citizens.Citizens.Where(data => data.CitizenType == CitizenTypes.CitizenTypeSimple).Select(data => data.CitizenId)];

    [Fact]
    public void EachHireCostsMoreAndOnlyOrdinaryStaffCountAgainstTheLimit()
    {
        using var game = new GameDriver();
        game.PrepareSave(level: 5);
        Player.SetCurrencyValue(Currency02, 1_000_000);
        // A special citizen is on the staff before the count begins. If he used up a place, the
        // last ordinary hire allowed by the limit would be refused in the loop.
        Citizens.HireCitizen(Citizens.Citizens.First(data => data.IsSpecial).CitizenId);

        foreach (var (index, id) in Ordinary.Take(SettingsBuildings.Current.GetTotalStaffLimit(true)).Index())
        {
            Assert.True(Citizens.IsCanBeHiredAnotherCitizen());
            var before = Player.GetCurrencyValue(Currency02);
            Citizens.HireCitizen(id);
            // The extra fee grows by one step per ordinary hire: the first pays its own cost plus
            // one fee, the third plus three.
            Assert.Equal(Citizens.GetCitizenData(id).HireCost + (index + 1) * Citizens.CitizenHireCostAdditionalFee,
                before - Player.GetCurrencyValue(Currency02));
        }

        Assert.False(Citizens.IsCanBeHiredAnotherCitizen());
        Citizens.FireCitizen(Ordinary[0]);
        Assert.True(Citizens.IsCanBeHiredAnotherCitizen());
    }

    [Fact]
    public void ReplacingOrFiringStaffLeavesNoPlaceTaken()
    {
        using var game = new GameDriver();
        var (replaced, worker, trainee) = (Hire(0), Hire(1), Hire(2));
        // Both are sent to the same place of the shop. The second takes it over, and the first
        // stays hired but idle.
        Citizens.AssignCitizenToBuilding(replaced, Shop, 1);
        Citizens.AssignCitizenToBuilding(worker, Shop, 1);
        Trainings.StartTrainingProgress(trainee, Library, 2);
        Assert.Equal([replaced], Citizens.HiredCitizens.Where(Citizens.IsIdle));

        Citizens.FireCitizen(worker);
        Citizens.FireCitizen(trainee);
        // The worker has already been fired, so this second removal must leave the staff
        // unchanged.
        Citizens.DismissCitizenFromStaff(worker);

        Assert.Equal([replaced], Citizens.HiredCitizens);
        Assert.False(Citizens.IsCitizenWorkInBuildingAtAnyLocation(worker) || Citizens.IsCitizenWorkInBuildingAtAnyLocation(trainee));
        // The saved text names three places divided by slashes, with CitizenIdNone for a free one.
        Assert.Equal("CitizenIdNone/CitizenIdNone/CitizenIdNone", Trainings.GetBuildingTrainee(Library));
    }

    [Fact]
    public void EachTrainingGivesOnePointOnlyOnceItHasEndedAndNoneAboveTen()
    {
        using var game = new GameDriver();
        var id = Hire(0);
        var expected = Citizens.GetCitizenDefaultStats(id);
        for (; expected[Intelligence] < SettingsCitizens.HighestStat; expected[Intelligence]++)
        {
            Trainings.StartTrainingProgress(id, Library, 0);
            Assert.Equal((id, Trainings.TrainingTime[(int)expected[Intelligence]]), Trainings.GetSlot(Library, 0));
            // Too early: the training still runs, so the stats must stay as they were.
            Trainings.CompleteTraining(Library, 0);
            Assert.Equal(expected, Trainings.GetCitizenUpgradedStats(id));
            Trainings.FinishTraining(Library, 0);
            // The point given here is checked on the next pass, once the loop has raised expected,
            // and after the loop for the last one.
            Trainings.CompleteTraining(Library, 0);
        }

        Trainings.CompleteTraining(Library, 0);
        Assert.Equal(expected, Trainings.GetCitizenUpgradedStats(id));
        Assert.Equal(TrainingPhase.Max, TrainingStatus.Of(Library, 0).Phase);
    }

    /// <summary>
    /// A time without a citizen and unreadable text both count as a free place, a negative time as
    /// a finished training, and a text with missing places still gives the first one. The third
    /// place reads as Locked whatever was saved.
    /// </summary>
    [Theory]
    [InlineData("CitizenIdNone:40/CitizenIdNone/CitizenIdNone", TrainingPhase.Free)]
    [InlineData("nonsense", TrainingPhase.Free)]
    [InlineData("CitizenId002:-5", TrainingPhase.Done)]
    [InlineData("CitizenId002:40/", TrainingPhase.Running)]
    public void OddSavedPlacesAreReadSoundly(string saved, TrainingPhase expected)
    {
        using var game = new GameDriver();
        game.SetSave($"Training_{Library}", saved);
        Assert.Equal(expected, TrainingStatus.Of(Library, 0).Phase);
        Assert.Equal(TrainingPhase.Locked, TrainingStatus.Of(Library, 2).Phase);
    }

    private static CitizenId Hire(int index)
    {
        Citizens.HireCitizen(Ordinary[index]);
        return Ordinary[index];
    }
}
