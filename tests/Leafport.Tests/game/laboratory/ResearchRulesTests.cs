/*
 * Checks the research rules on the settings alone, with a prepared save and no city: how levels
 * and the running study are stored, what a start requires, how price levels add up, and how the
 * price of another try climbs. Lab reads and writes the state of the driver in _game, which is
 * created for each test case and disposed after it.
 */
using static Leafport.Game.Laboratory.LabResearchTypeId;

namespace Leafport.Tests.Laboratory;

public sealed class ResearchRulesTests : IDisposable
{
    private readonly GameDriver _game = new();

    private static SettingsLaboratory Lab => SettingsLaboratory.Current;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_research_changes_only_its_own_entry_in_the_save()
    {
        Lab.SetResearchTypeIdUpgradeLevel(ResearchType001, 1);
        Lab.SetResearchTypeIdUpgradeLevel(ResearchType010, 4);
        Lab.SetResearchTypeIdUpgradeLevel(ResearchType001, 2);
        // Setting ResearchType001 again replaces its entry in place, without adding a second one
        // or moving it behind ResearchType010.
        Assert.Equal("ResearchType001_2;ResearchType010_4", _game.GetSave("LabResearchTypeIdUpgradeLevel"));

        Lab.StartResearching(ResearchType003);
        // This study is not the running one, so completing it must leave ResearchType003 in
        // progress.
        Lab.CompleteUpgrading(ResearchType001);
        Assert.True(Lab.IsAnyResearchInProgress(out var running));
        Assert.Equal(ResearchType003, running);
        Lab.CompleteUpgrading(ResearchType003);
        Assert.False(Lab.IsAnyResearchInProgress(out _));
    }

    /// <summary>
    /// The first row meets level 12 and 10 flasks exactly, and the next two miss one of them by
    /// one. In the last, level 5 is the final step, so plenty of both does not help.
    /// </summary>
    [Theory]
    [InlineData(12, 10, 0, true)]
    [InlineData(11, 10, 0, false)]
    [InlineData(12, 9, 0, false)]
    [InlineData(40, 1000, 5, false)]
    public void A_research_needs_the_level_the_flasks_and_a_step_left(int playerLevel, int flasks, int reached, bool isReady)
    {
        _game.PrepareSave(playerLevel);
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency06, flasks);
        Lab.SetResearchTypeIdUpgradeLevel(ResearchType001, reached);
        Assert.Equal(isReady, Lab.IsResearchReadyForStart(ResearchType001));
    }

    [Theory]
    [InlineData("SeedType01", true)]
    [InlineData("SeedType03", false)]
    public void Price_research_on_sativas_adds_up_its_levels_for_sativas_only(string goods, bool isRaised)
    {
        // Comparing with the bonus from before leaves out whatever else already raises the price.
        var before = Bonus();
        Lab.SetResearchTypeIdUpgradeLevel(ResearchType006, 2);
        var steps = Lab.AllLabResearches.Single(research => research.ResearchTypeId == ResearchType006).BoosterValue;
        // Levels add up: level 2 gives the first step plus the second, not the second alone.
        Assert.Equal(isRaised ? steps[1] + steps[2] : 0, Bonus() - before);

        float Bonus() => Lab.GetTotalSellBuffValue(CitizenId.CitizenIdNone, BuildingId.BuildingId004, goods);
    }

    [Fact]
    public void Another_try_at_the_cards_costs_more_up_to_the_last_price()
    {
        // The query is lazy and each element raises the stored price after reading it, so it must
        // be enumerated only once, by ToList below.
        var prices = Enumerable.Range(0, 5).Select(_ =>
        {
            var price = Lab.GetBreedingAnotherTryToGetRewardCost();
            Lab.SetBreedingAnotherTryToGetRewardCost(isReset: false);
            return price;
        });
        Assert.Equal([5, 10, 20, 40, 40], prices.ToList());
    }
}
