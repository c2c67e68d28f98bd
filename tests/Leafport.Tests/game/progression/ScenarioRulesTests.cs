/*
 * Checks the scenario rules on a bare GameDriver, without entering the city. One test changes
 * progress through SettingsScenarios and compares the saved text; the other builds a task by hand
 * and compares the icon that ScenarioTaskLook picks for it.
 */
using static Leafport.Game.Progression.ScenarioId;

namespace Leafport.Tests.Progression;

public sealed class ScenarioRulesTests
{
    private static SettingsScenarios Scenarios => SettingsScenarios.Current;

    [Fact]
    public void Progress_and_completion_are_saved_in_their_short_forms()
    {
        using var game = new GameDriver();
        Scenarios.AllScenarios = [new() { Scenario = Scenario004 }, new() { Scenario = Scenario012, Type = ScenarioType.LevelReach }];
        // The last call repeats the first and must return false, as a scenario can't be activated
        // twice.
        Assert.True(Scenarios.Activate(Scenario004) && Scenarios.Activate(Scenario012) && !Scenarios.Activate(Scenario004));
        Scenarios.AddScenarioTaskProgress(Scenario004, 0, 3);
        Scenarios.AddScenarioTaskProgress(Scenario004, 1, 0, isCollected: true);
        Scenarios.AddScenarioTaskProgress(Scenario004, 1, 5);
        Scenarios.AddScenarioTaskProgress(Scenario001, 0, 5);
        // Only the 3 shows: the 5 added to a task already collected is dropped, and Scenario001
        // was never activated.
        Assert.Equal("Scenario004_3:collected:0/Scenario012_0:0:0", game.GetSave("ScenariosActiveList"));

        Scenarios.CompleteScenario(Scenario004);
        Scenarios.CompleteScenario(Scenario012);

        // An emptied list is saved as "none". The LevelReach scenario is missing from the
        // completed list and leaves a next-level task instead.
        Assert.Equal(("none", "004"), (game.GetSave("ScenariosActiveList"), game.GetSave("ScenariosCompletedList")));
        Assert.Equal("""{"level":3,"isRewardCollected":false}""", game.GetSave("ScenarioNextLevelTask"));
    }

    [Theory]
    [InlineData(true, "PanelAdsCampaign", false, "icons/campaign")]
    [InlineData(true, "PanelSeedsMarket", false, "icons/quests")]
    [InlineData(false, "", true, "icons/campaign")]
    public void OnlyATaskToOpenTheCampaignsShowsTheirIcon(bool isOpenPanel, string panel, bool isLaunchCampaign, string icon)
    {
        using var game = new GameDriver();
        var task = new ScenarioTaskSetup
        {
            TargetBuildingId = BuildingId.BuildingIdNone,
            IsOpenPanel = isOpenPanel,
            UniversalValueString = panel,
            IsLaunchAdsCampaign = isLaunchCampaign,
        };

        Assert.Equal(icon, ScenarioTaskLook.IconOf(task)?.Key);
    }
}
