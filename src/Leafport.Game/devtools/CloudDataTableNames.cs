namespace Leafport.Game.Devtools;

/// <summary>The sheets of the balance workbook, by name; <see cref="None"/> is no sheet.</summary>
public enum CloudDataTableNames
{
    None,
    General,
    WeedsData,
    Buildings,
    Citizens,
    Items,
    IapPacks,
    Offers,
    WearLook,
    HeadLook,
    DailyReward,
    Objectives,
    Missions,
    LevelUpGuides,
    AdsCampaigns,
    PoliceBehavior,
    Productions,
    Factories,
    NpcQuest,
    LaboratoryResearch,
    LaboratoryBreeding,
    Scenarios,
    ScenarioTasks,
    DemandVariants,
    LvlRelatedRewards,
}
