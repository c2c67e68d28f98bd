namespace Leafport.Game.Progression;

/// <summary>A scenario task. Its flags say what it counts; a filter left at its "none" member matches anything.</summary>
public sealed class ScenarioTaskSetup
{
    public ScenarioTaskId TaskId;
    public string Reward = "";
    public int RequireCount;

    // The go button.
    public bool IsShowHelpArrow;
    public bool IsShowBuildingInfoAfterMoving;
    public bool IsOpenBuildingCustomizationTab;
    public bool IsMoveToNpc;

    // Growing and selling.
    public bool IsPlant;
    public bool IsGrow;
    public bool IsUseSkipGrow;
    public bool IsSell;
    public SeedType RequireSeedType;
    public CultivationTableId GrowTableId = CultivationTableId.CultivationTableIdNone;

    // Buildings.
    public bool IsBuyBuilding;
    public bool IsBuildingUpgradeToLevel;
    public bool IsGlobalWarehouseUpgrade;
    public bool IsApplyBuildingSkin;
    public bool IsMoveToBuildingAndShowCustomizationTab;
    public bool IsQuestIsMoveToBuildingPlace;

    /// <summary>Both a filter and where the go button flies.</summary>
    public BuildingId TargetBuildingId;

    /// <summary>The upgrade step: 1 leads to level 2.</summary>
    public int UniversalValueInt;

    // Staff and items.
    public bool IsMoveAndHireAnyCitizen;
    public bool IsAssignEmployeeToAnyBuilding;
    public bool IsAssignEmployeeToTargetBuilding;
    public bool IsTraineeCitizen;
    public CitizenId RequireCitizenId;
    public StatsNames RequiresStatsNames = StatsNames.None;
    public bool IsEquipItem;
    public ItemTypes ItemTypeToEquip;
    public bool IsPlayerStorageItemSell;
    public bool IsMoneyEarnOnItemSell;

    // Quest givers and trips.
    public bool IsQuestIsMoveToNpcPlace;
    public bool IsCompleteNpcQuest;
    public NpcIdTypes NpcId;
    public bool IsStartCitizenMission;
    public bool IsUnlockCitizenMissionType;
    public MissionType MissionTypeId;

    // Factories.
    public bool IsLaunchFactoryProduction;
    public FactoryProductionType TargetFactoryProductionType;
    public bool IsUnlockProductionOnTerminal;
    public int FactoryWorkplaceId;
    public bool IsLaunchFactoryWorkplaceUpgrade;
    public FactoryTypes TargetFactoryType;
    public int workplaceId;

    /// <summary>The lowest workplace level that counts.</summary>
    public int workplaceLevel;

    // The police.
    public bool IsRedeemArrestedBuilding;
    public bool IsRedeemSuspition;
    public BuildingId PoliceBuildingId;

    // The laboratory.
    public bool IsLabBreedNewStrain;
    public bool IsLabLaunchResearch;
    public LabResearchTypeId ResearchTypeId;

    // Around town.
    public bool IsLaunchAdsCampaign;
    public AdsCampaignType AdsCampaign;
    public bool IsWaitWatchRewardVideoAds;
    public bool IsPlayDailySpins;
    public bool IsCollectDailyReward;
    public bool IsMoveToLuxuryView;
    public bool IsBuyLuxuryCustomization;

    // The player.
    public bool IsPlayerNameChange;
    public bool IsPlayerAvatarChange;
    public bool IsPlayerLevelReach;
    public bool IsOpenPanel;

    /// <summary>The template name of the panel to open.</summary>
    public string UniversalValueString = "";

    /// <summary>"&lt;variable&gt;" in it stands for the count or level that is asked for.</summary>
    public Term LocalizedTitle => $"Scenarios/{TaskId}";

    /// <summary>Whether the game has the screens that it is done on. Most features are known by their building.</summary>
    public bool HasScreens => (TargetBuildingId == BuildingId.BuildingIdNone || SettingsBuildings.Current[TargetBuildingId].HasScreens)
        && (!IsCollectDailyReward || SettingsGui.PanelDailyReward.IsBuilt)
        && (!(IsPlayerNameChange || IsPlayerAvatarChange) || SettingsGui.PanelAvatarChanging.IsBuilt);
}
