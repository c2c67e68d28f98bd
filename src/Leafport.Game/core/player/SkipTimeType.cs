namespace Leafport.Game.Core;

/// <summary>What kind of wait is being skipped; it picks the price table.</summary>
public enum SkipTimeType
{
    SkipNone,
    SkipBuilding,
    SkipCitizenUpgr,
    SkipProduction,
    SkipMission,
    SkipNpcQuest,
    SkipStorage,
    SkipWorkplaceUpgr,
    SkipLabResearchUpgr,
    SkipLabFlaskCreation,
    SkipItemsMerge,
}
