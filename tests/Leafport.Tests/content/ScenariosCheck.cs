/*
 * Checks that scenarios and their tasks fit together, so that a scenario has some way to begin and
 * its tasks ask for things the player can reach. Run first compares the tables as wholes, then
 * passes each scenario to CheckScenario and each task to CheckTask. The level rule joins the two
 * kinds of data: LevelNeededBy looks up when a task's building level unlocks, and CheckScenario
 * compares that with the scenario's own number.
 */
using static Leafport.Game.Progression.ScenarioId;

namespace Leafport.Tests.Content;

/// <summary>Every scenario can start, and every task can be done.</summary>
public sealed class ScenariosCheck : IContentCheck
{
    private const int FirstHourLevel = 5;

    /// <summary>
    /// Scenarios without any activation flag in their settings; listing one here exempts it from
    /// the rule that it must have a trigger.
    /// </summary>
    private static readonly ScenarioId[] StartedByCode = [Scenario004, Scenario012, Scenario017, Scenario040, Scenario043];

    public void Run(ContentLint lint)
    {
        var all = lint.Asset<SettingsScenarios>();
        lint.RequireOneRowEach(all.AllScenarioCharacters, character => character.Character);
        lint.RequireOneRowEach(all.AllScenarios, scenario => scenario.Scenario);
        lint.RequireOneRowEach(all.AllTasks, task => task.TaskId);
        // Only the scenarios' side is sorted, so this holds three rules at once: no task is
        // orphaned, none is shared by two scenarios, and the task table itself stands in order of
        // id.
        lint.Require(all,
            all.AllScenarios.SelectMany(scenario => scenario.Tasks).Order().SequenceEqual(all.AllTasks.Select(task => task.TaskId)));
        lint.Require(all, all.AllScenarios.Count(scenario => scenario.Type == ScenarioType.LevelReach) == 1);
        // Single throws unless exactly one scenario is repeatable, and Last throws when no task
        // starts a citizen mission.
        lint.Require(all, all.AllScenarios.Single(scenario => scenario.Type == ScenarioType.Repeatable).Tasks
            .Contains(all.AllTasks.Last(task => task.IsStartCitizenMission).TaskId));
        all.AllScenarios.ForEach(scenario => CheckScenario(lint, all, scenario));
        all.AllTasks.ForEach(task => CheckTask(lint, task));
    }

    private static void CheckScenario(ContentLint lint, SettingsScenarios all, ScenarioSetup scenario)
    {
        var rewards = StaticVariables.GetParsedReward(scenario.Reward);
        lint.Require(scenario, scenario.Tasks.Count is > 0 and <= SettingsScenarios.MaxTasks);
        // The list pattern also refuses an empty reward, and only the first entry has to be a new
        // strain or a pack.
        lint.Require(scenario, rewards.TrueForAll(reward => reward.CountInt > 0)
            && rewards is [{ IsRewardNewSeedType: true } or { PremiumPackId: not IapPackIds.IapPackIdNone }, ..]);
        // A type other than NonRepeatable counts as a trigger in itself.
        lint.Require(scenario, scenario.IsActivateOnLevelUp || scenario.IsActivateAfterScenarioComplete
            || scenario.IsActivateAfterBuildingBuy || scenario.IsActivateAfterUnlockNewSeedType
            || scenario.Type != ScenarioType.NonRepeatable || StartedByCode.Contains(scenario.Scenario));
        if (scenario.IsActivateAfterScenarioComplete)
        {
            // A playable scenario may not wait for an unplayable one, which would hold it back for
            // good; a missing predecessor fails too.
            lint.Require(scenario,
                all.GetScenario(scenario.RequireScenarioId) is { } before && (before.IsPlayable || !scenario.IsPlayable));
        }

        if (scenario.IsActivateOnLevelUp)
        {
            lint.Require(scenario, scenario.Number >= 4 && (scenario.IsPlayable || scenario.Number > FirstHourLevel));
            // Number doubles as the level that starts the scenario: at number 6, a task whose
            // building level unlocks at 7 fails.
            lint.Require(scenario, scenario.TaskSetups.All(task => LevelNeededBy(task) <= scenario.Number));
        }

        if (scenario.Type == ScenarioType.LevelReach)
        {
            lint.Require(scenario, scenario.TaskSetups.All(task => task.LocalizedTitle.Text.Contains("<variable>")));
        }
    }

    private static void CheckTask(ContentLint lint, ScenarioTaskSetup task)
    {
        lint.Require(task, task.RequireCount > 0 && StaticVariables.GetParsedReward(task.Reward).TrueForAll(reward => reward.CountInt > 0));
        lint.Require(task,
            !task.IsBuildingUpgradeToLevel || task is { TargetBuildingId: not BuildingId.BuildingIdNone, UniversalValueInt: > 0 });
        // Its go button opens the campaigns, and it counts the opening of a panel whose name begins its own.
        lint.Require(task,
            !task.IsOpenPanel || task.UniversalValueString.StartsWith(SettingsGui.PanelAdsCampaign.Name, StringComparison.Ordinal));
        // A task to sell or breed has to say what: a strain or a factory product.
        lint.Require(task, !(task.IsSell || task.IsLabBreedNewStrain) || task.RequireSeedType != SeedType.SeedTypeNone
            || task.TargetFactoryProductionType != FactoryProductionType.none);

        // Their building is what holds these back while their feature has no screens.
        var isOfAFeature = task.IsRedeemArrestedBuilding || task.IsRedeemSuspition || task.IsLabBreedNewStrain || task.IsLabLaunchResearch
            || task.IsStartCitizenMission || task.IsUnlockCitizenMissionType || task.IsPlayDailySpins || task.IsWaitWatchRewardVideoAds;
        lint.Require(task, !isOfAFeature || task.TargetBuildingId != BuildingId.BuildingIdNone);
    }

    /// <summary>
    /// UniversalValueInt serves as the building level and indexes UnlockLevel, so 2 reads
    /// UnlockLevel[2]. A task without a building needs no level.
    /// </summary>
    private static int LevelNeededBy(ScenarioTaskSetup task) => task.TargetBuildingId == BuildingId.BuildingIdNone
        ? 0
        : SettingsBuildings.Current[task.TargetBuildingId].UnlockLevel[task.UniversalValueInt];
}
