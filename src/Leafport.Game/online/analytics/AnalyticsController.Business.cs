/*
 * Reports what the player does with buildings, crops, factories, quests and the mansion, and keeps
 * three running totals in the save. Planting, harvesting and starting a quest pass through Count,
 * which raises the total and, the first time, moves the first-time step on before the event itself
 * is sent. Buying either of two particular buildings moves that step too. The remaining methods
 * just gather parameters and pass them to Report, TrackCustomKey or the service.
 */
using static Leafport.Game.Online.AnalyticsEventNameType;

namespace Leafport.Game.Online;

// Buildings, growing, production, quests and the mansion.
public sealed partial class AnalyticsController
{
    /// <summary>
    /// These name entries in the save, so changing one would lose the total stored under it and let
    /// its first-time step run again.
    /// </summary>
    private const string PlantedKey = "PlayerPlantedSeedsCount";
    private const string HarvestedKey = "PlayerHarvestedSeedsCount";
    private const string QuestsStartedKey = "PlayerNpcQuestStartedCount";

    public int GetPlantedSeedCount() => SaveText.LoadInt(PlantedKey);

    public int GetHarvestedSeedCount() => SaveText.LoadInt(HarvestedKey);

    public int GetNpcQuestStartedCount() => SaveText.LoadInt(QuestsStartedKey);

    public void TrackBuyBuildings(BuildingId targetBuildingId)
    {
        Report("BuyBuilding", new() { ["BuildingId"] = targetBuildingId, ["PlayerLevel"] = Level });
        // BuildingId004 moves the player to step 9 and BuildingId020 to step 10, which is also
        // marked as the last; another building is reported without touching the steps.
        var isFirstFactory = targetBuildingId == BuildingId.BuildingId020;
        if (isFirstFactory || targetBuildingId == BuildingId.BuildingId004)
        {
            ChangeFtueStep(isFirstFactory ? 10 : 9, isLastStep: isFirstFactory, isForceFromBuyBuilding: true);
        }
    }

    public void TrackUpgradeBuildings(BuildingId targetBuildingId, int newLevel) =>
        Report("UpgradeBuilding", new() { ["BuildingId"] = targetBuildingId, ["BuildingLevel"] = newLevel, ["PlayerLevel"] = Level });

    /// <summary>
    /// The skin methods share one event, and the flag that is present tells opening the tab,
    /// clicking a skin and buying it apart.
    /// </summary>
    public void CustomizationSubPanelOpened(BuildingId buildingId) =>
        TrackCustomKey(BuildingSkin, new() { ["OpenSkinsTab"] = true, ["BuildingId"] = buildingId });

    public void SkinClicked(BuildingId buildingId) =>
        TrackCustomKey(BuildingSkin, new() { ["ClickShowSkin"] = true, ["BuildingId"] = buildingId });

    public void SkinBought(BuildingId buildingId, BuildingSkinIds skinId, CurrenciesIds currency, int cost) => TrackCustomKey(BuildingSkin,
        new() { ["BuySkin"] = true, ["BuildingId"] = buildingId, ["SkinId"] = skinId, ["Currency"] = currency, ["Cost"] = cost });

    public void TrackUnlockNewSeedType(SeedType targetSeed) =>
        TrackCustomKey(UnlockSeedType, new() { ["SeedType"] = targetSeed, ["PlayerLevel"] = Level });

    public void ChangePlantedSeedCount(SeedType targetSeedType, int playerLevel, BuildingId buildingId, CultivationTableId tableId,
        bool isFromStaff)
    {
        // Step 5 belongs to the first planting, as 6 does to the first harvest and 7 to the first
        // quest.
        Count(PlantedKey, firstTimeStep: 5);
        TrackCustomKey(PlantedSeed, new()
        {
            ["SeedType"] = targetSeedType,
            ["PlayerLevel"] = playerLevel,
            ["BuildingId"] = buildingId,
            ["TableId"] = tableId,
            ["IsFromStaff"] = isFromStaff,
        });
    }

    public void ChangeHarvestedSeedCount(SeedType targetSeedType)
    {
        Count(HarvestedKey, firstTimeStep: 6);
        TrackCustomKey(HarvestedSeed, new() { ["SeedType"] = targetSeedType });
    }

    public void TrackWeedWateringAfterGrowUp(bool isFarm) =>
        TrackCustomKey(WeedWateringAfterGrowUp, new() { ["GameplayType"] = GetGameplayType(), ["IsFarm"] = isFarm });

    public void TrackFactoryProductionComplete(FactoryProductionType factoryProductionType) =>
        TrackCustomKey(FactoryProductionComplete, new() { ["Production"] = factoryProductionType });

    /// <summary>
    /// The item's rarity is looked up in the item settings, so the caller passes just the id and
    /// where the item came from.
    /// </summary>
    public void TrackAddItemToPlayerStorage(ItemIds itemId, CurrencyAccuralType sourceType) =>
        TrackCustomKey(GrantedItemsToPlayer,
            new() { ["ItemId"] = itemId, ["ItemRarety"] = SettingsItems.Current.GetItemRarety(itemId), ["Source"] = sourceType });

    /// <summary>
    /// One hire sends two events, and the citizen's id has a different parameter name in each:
    /// "Citizen ID" in the first and "CitizenId" in the second.
    /// </summary>
    public void BuySpecialCitizen(CitizenId citizenId, int cost)
    {
        Report("buy_special_citizen", new() { ["Citizen ID"] = citizenId });
        TrackCustomKey(HireSpecialCitizen, new() { ["CitizenId"] = citizenId, ["Cost"] = cost });
    }

    public void TrackStartNpcQuest(NpcIdTypes targetNpcIdTypes, int playerLevel)
    {
        Count(QuestsStartedKey, firstTimeStep: 7);
        TrackCustomKey(AnalyticsEventNameType.NpcQuest,
            new() { ["NpcId"] = targetNpcIdTypes, ["IsStartProgress"] = true, ["PlayerLevel"] = playerLevel });
    }

    /// <summary>
    /// Shares the quest event's name with the start above and differs by its IsCollectReward flag,
    /// but goes straight to the service instead of through TrackCustomKey.
    /// </summary>
    public void TrackCollectNpcQuestReward(NpcIdTypes targetNpcIdTypes, int playerLevel) =>
        Service.Send(nameof(AnalyticsEventNameType.NpcQuest),
        new() { ["NpcId"] = targetNpcIdTypes, ["IsCollectReward"] = true, ["PlayerLevel"] = playerLevel });

    /// <summary>
    /// The shield's length is sent as the word Long or Short, not as a boolean.
    /// </summary>
    public void TrackPoliceShield(bool isLong, int playerLevel, int price) => TrackCustomKey(AnalyticsEventNameType.PoliceShield,
        new() { ["ShieldType"] = isLong ? "Long" : "Short", ["PlayerLevel"] = playerLevel, ["CurrencySpend"] = price });

    public void TrackEnterToLuxuryGameplay() => TrackCustomKey(LuxuryGameplay, new() { ["EnterGameplay"] = true });

    public void TrackExitFromLuxuryGameplay() => TrackCustomKey(LuxuryGameplay, new() { ["ExitGameplay"] = true });

    public void TrackOpenLuxuryCustomization(CustomizationType type) =>
        TrackCustomKey(LuxuryGameplay, new() { ["OpenCustomization"] = true, ["SizeType"] = type });

    public void TrackBuyLuxuryCustomization(CustomizationType type, CustomizationItemId itemId) =>
        TrackCustomKey(LuxuryGameplay, new() { ["BuyCustomization"] = true, ["SizeType"] = type, ["CustomizationItemId"] = itemId });

    public void TrackApplyLuxuryCustomization(CustomizationType type, CustomizationItemId itemId) =>
        TrackBuyLuxuryCustomization(type, itemId);


    /// <summary>
    /// Adds one to a saved total. From 0, the first call runs the first-time step and stores 1; the
    /// next finds 1, skips the step and stores 2.
    /// </summary>
    private void Count(string key, int firstTimeStep)
    {
        // Leaving here holds back both the total and the step, so the total stays where it was for
        // such a user. The caller still goes on to its own TrackCustomKey call.
        if (IsBreakAnalyticsForUser())
        {
            return;
        }

        // The test must come before the increase below, since a total of 0 is the sole sign that
        // this is the first time.
        if (SaveText.LoadInt(key) == 0)
        {
            ChangeFtueStep(firstTimeStep);
        }

        SaveText.SaveInt(key, SaveText.LoadInt(key) + 1);
    }
}
