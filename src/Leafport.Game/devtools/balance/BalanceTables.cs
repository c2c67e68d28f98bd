/*
 * Declares which settings class and list each sheet of the balance workbook feeds, and which field
 * each column sets. The list of maps is built once and serves both directions: BalanceImport.Read
 * asks Of for the map of a sheet that it found and calls Import, while BalanceImport.Export walks
 * All and leaves out the UnusedSheet entries. The settings being changed live in the
 * BalanceDocuments that the caller passes in, which keeps one tree per settings class. WeedsData
 * and DemandVariants, for example, both name SettingsWeedsAndSeeds and so share a tree, which is
 * bound only after the last sheet. General and Missions have builders of their own because their
 * rows do not all describe entries of one list.
 */
namespace Leafport.Game.Devtools;

/// <summary>Which sheet of the balance workbook goes where in the settings, column by column.</summary>
public static class BalanceTables
{
    /// <summary>
    /// Separates list parts where "/" or "_" already has another job in the cell, as in the mission
    /// phrases, or where the sheet simply uses commas, as in a scenario's TASKS. The terminal
    /// columns of Factories pass it together with the part separator "_". It has to match what the
    /// sheet contains: with another character a list cell would be taken as a single part.
    /// </summary>
    private const char Comma = ',';

    /// <summary>
    /// The initializer calls General() and Missions() while the class is still being initialized,
    /// and static initializers run in textual order, so a static field declared below this one
    /// would still be unset inside them; a constant such as Comma is not affected. List names use
    /// nameof and are checked by the compiler, but column fields are plain strings: a wrong one in
    /// a BalanceColumn shows only when a filled cell is applied, as an ArgumentException from
    /// BalanceNodes.MemberType. Some Readings have no Writing to undo them, so a LEVEL of "-" is
    /// stored as 0 and exported as "0", and an UNLOCK_LVL of "none" comes back as "999".
    /// </summary>
    public static IReadOnlyList<SheetMap> All { get; } =
    [
        General(),
        new TableSheet(CloudDataTableNames.WeedsData, typeof(SettingsWeedsAndSeeds), nameof(SettingsWeedsAndSeeds.AllWeeds), RowMatch.Position,
            C("WEED_ID", "Seed"), C("SUBTITLE"), C("DESCRIPTION"), C("WEED_STRAIN_TYPE", "WeedStrain"), C("SEED_GROW_DURATION", "GrowDuration"),
            C("FLACON_WEED_CAPACITY", "FlaconWeedCapacity"), C("SEED_BUY_COST", "SeedBuyCost"), C("WEED_SELL_COST", "WeedSellCost"),
            C("WEED_GROW_RESULT", "WeedGrowResult"), C("WEED_UNLOCK_ON_MARKET_LVL", "WeedUnlocksOnMarketLevel"),
            Colour("LEAF_COLOR", "LeafColor"), Colour("LEAF_BUD_COLOR", "LeafBudColor"), Colour("BUD_COLOR", "BudColor"),
            C("LEAF_PATTERN", "LeafPatternName"), Colour("LEAF_PATTERN_COLOR", "LeafPatternColor"), C("WEED_EXP_REWARD", "WeedExpReward"),
            C("QUEST_DURATION", "QuestDuration"), C("SEED_LAB_DROP_CHANCE", "SeedLabDropChance"),
            C("LAB_BREEDING_DURATION", "LabBreedingDuration"), C("LAB_BREEDING_LAUNCH_COST"), C("BUDS_COST", "BudsCost")),
        new TableSheet(CloudDataTableNames.Buildings, typeof(SettingsBuildings), nameof(SettingsBuildings.BuildingsData), RowMatch.FirstWithKey,
            C("BUILDING_ID", "BuildingId"), C("BUILDING_TYPE", "BuildingType"), C("UNLOCK_LEVEL", "UnlockLevel"),
            C("UNLOCK_COST", "UnlockCost"), C("UNLOCK_DURATION", "UnlockDuration"), C("BONUS_STAT", "BonusStat"),
            // The "С" of SUSPIСION is Cyrillic, as the designers' sheets have always had it.
            C("BUILDING_SIZE", "BuildingSize"), C("FOOTFALL", "Footfall"), C("SUSPIСION", "Suspicious"),
            new BalanceColumn("COUNT_OF_SALES", "CountToSale", '-') { Reading = text => text.StartsWith("None", StringComparison.Ordinal) ? null : text },
            C("VALUE_TEXT", "ValueText"))
        { KeyColumn = "BUILDING_ID", KeyField = "BuildingId", IsBoundedByPosition = true },
        new TableSheet(CloudDataTableNames.Citizens, typeof(SettingsCitizens), nameof(SettingsCitizens.Citizens), RowMatch.Position,
            C("CITIZEN_ID", "CitizenId"), C("CITIZEN_TYPE", "CitizenType"), C("CITIZEN_GENDER"), C("HIRE_COST", "HireCost"),
            C("PACK_DROP_WEIGHT", "PackDropWeight"), C("CITIZEN_STATS", "CitizenStats"), C("CITIZEN_SKELETON"), C("CITIZEN_SKIN"),
            C("CITIZEN_COLOR"), C("CITIZEN_HEAD"), C("CITIZEN_WEAR")),
        new TableSheet(CloudDataTableNames.Items, typeof(SettingsItems), nameof(SettingsItems.AllItems), RowMatch.Position,
            C("ITEM_ID", "ItemId"), C("ITEM_TYPE", "ItemType"), C("ITEM_RARITY", "ItemRarity"), C("ITEM_STATS", "ItemStats"),
            C("ITEM_COST_CURRENCY", "ItemCostCurrencyId"), C("ITEM_COST", "ItemCost"), C("ITEM_DURATION", "ItemDuration"),
            C("ITEM_UNLOCK_LVL", "UnlockLevel"), C("ITEM_BUILDING_SLOT", "BuildingSlotType"),
            C("AVAILABLE_IN_GAMEPLAY", "IsItemAvailableInGameplay"), C("ITEM_EQUIP_VIEW"), C("ITEM_EQUIP_VIEW_FEMALE")),
        new TableSheet(CloudDataTableNames.IapPacks, typeof(SettingsInappAndPacks), nameof(SettingsInappAndPacks.AllIapPacks),
            RowMatch.PositionWithinList,
            [C("IAP_PACK_ID", "PackId"), C("IAP_PACK_TITLE"), C("IAP_PACK_DESC"),
                .. Enumerable.Range(0, 6).Select(k => new ListPartColumn($"IAP_PACK_REWARD_0{k + 1}", "PackRewards", k))])
        { EndsAt = row => BalanceSheet.Text(row, "IAP_PACK_ID").Length == 0 },
        new UnusedSheet(CloudDataTableNames.Offers),
        new UnusedSheet(CloudDataTableNames.WearLook),
        new UnusedSheet(CloudDataTableNames.HeadLook),
        new UnusedSheet(CloudDataTableNames.DailyReward),
        new TableSheet(CloudDataTableNames.Objectives, typeof(SettingsObjectives), nameof(SettingsObjectives.AllObjectives),
            RowMatch.FirstWithKeyOrNew,
            C("OBJECTIVE_TYPE", "ObjectiveType"),
            new BalanceColumn("VALUE", "CloudData") { Reading = text => text[..^1], Writing = text => text + "/" })
        {
            // The key column is also listed among the columns above, so its text is both the key
            // and a value for ObjectiveType. EndsAt compares by ordinal, so "none" and "none_1"
            // match but "None" does not. The VALUE cell must end in one extra character, because
            // Reading drops the last one whatever it is: "5/10/" is read as "5/10", and Writing
            // puts the "/" back on export. An empty VALUE cell never reaches Reading, since Apply
            // returns first, so the slice cannot fail on it.
            KeyColumn = "OBJECTIVE_TYPE", KeyField = "ObjectiveType",
            EndsAt = row => BalanceSheet.Text(row, "OBJECTIVE_TYPE").StartsWith("none", StringComparison.Ordinal),
        },
        Missions(),
        new TableSheet(CloudDataTableNames.LevelUpGuides, typeof(SettingsLevelUpNotifications),
            nameof(SettingsLevelUpNotifications.AllNotificationGuides), RowMatch.PositionWithinList,
            new BalanceColumn("LEVEL", "Level") { Reading = text => text == "-" ? "0" : text },
            new BalanceColumn("BUILDING_ID", "UnlockedBuildingId") { Reading = text => text == "-" ? nameof(BuildingId.BuildingIdNone) : text },
            C("SEED_TYPE"), C("COMMENT"), C("GUIDE")),
        new TableSheet(CloudDataTableNames.AdsCampaigns, typeof(SettingsAdsCampaigns), nameof(SettingsAdsCampaigns.AllAdsCampaigns),
            RowMatch.PositionWithinList,
            C("VARIABLE_TYPE", "CampaignType"), C("IS_FOOTFALL", "IsFootfallBonus"), C("IS_CUSTOMERS"),
            C("BONUS", "BonusValues"), C("DURATION", "DurationValues"), C("COOLDOWN", "CooldownValues"), C("MONEY_COST", "LaunchMoneyCosts"),
            C("PREM_COST", "LaunchPremiumCosts"),
            new BalanceColumn("UNLOCK_LVL", "UnlockLevel") { Reading = text => text.StartsWith("none", StringComparison.Ordinal) ? "999" : text },
            C("UNLOCK_OTHER"), C("PREPARING_TIME", "PreparingTime"), C("PREPARING_SKIP_COST", "PreparingSkipPremiumCost")),
        new KeyedRowsSheet(CloudDataTableNames.PoliceBehavior, typeof(SettingsPolice), "KEY_ID",
            ("BuildingRedeemCost", [C("MONEY_CURR"), C("BRIBE_CURR", "BuildingRedeemBribeCost")]),
            ("BuildingReduceSuspCost", [C("MONEY_CURR"), C("BRIBE_CURR", "BuildingReduceSuspBribeCost"),
                C("VALUE", "BuildingReduceSuspValue")]),
            ("ChanceToMakeInspection", [C("VALUE", "ChanceToMakeInspection")]),
            ("ChanceToAddSuspition", [C("VALUE", "ChanceToAddSuspition")]),
            ("AddSuspitionCountOnInspectionSuccess", [C("VALUE", "AddSuspitionCountOnInspectionSuccess")]),
            ("ChanceToArrestCitizen", [C("VALUE", "ChanceToArrestCitizen")]),
            ("StartPoliceWorkFromPlayerLevel", [C("VALUE", "StartPoliceWorkFromPlayerLevel")])),
        new TableSheet(CloudDataTableNames.Productions, typeof(SettingsFactories), nameof(SettingsFactories.AllProductions), RowMatch.Position,
            C("TYPE", "ProductionType"), C("BUILDING"), C("SUBTITLE"), C("DESCRIPTION"), C("SELL_PRICE", "BaseSellPrice"),
            C("CRAFT_DURATION", "BaseCraftDuration"), C("CRAFT_COST", "CraftCost"), C("UNLOCK_ON_WORKPLACE_LVL", "UnlockOnWorkplaceLevel"),
            C("CASE_CAPACITY", "CaseCapacity"), C("PRODUCTION_AMOUNT", "ProductionAmount"), C("QUEST_EXP_REWARD", "QuestExpReward"),
            C("QUEST_DURATION", "QuestDuration"), C("BUDS_COST", "BudsCost"), C("CRAFTING_RECIPE", "CraftingRecipe"), C("SKIP_COST")),
        new TableSheet(CloudDataTableNames.Factories, typeof(SettingsFactories), nameof(SettingsFactories.AllFactories), RowMatch.FirstWithKey,
            C("TYPE", "FactoryType"), C("TERMINALS_DESCRIPTION"), C("PRODUCTIONS", "AllProductions"),
            new NestedColumn("TERMINALS_UNLOCK_COST", "FactoryTerminals", "UpgradeCost", partSeparator: '_', separator: Comma),
            new NestedColumn("TERMINALS_UNLOCK_DURATION", "FactoryTerminals", "UpgradeDuration", partSeparator: '_', separator: Comma),
            new NestedColumn("TERMINALS_UNLOCK_LEVEL", "FactoryTerminals", "UnlockLevel", partSeparator: '_', separator: Comma),
            C("LINE_SLOTS"))
        { KeyColumn = "TYPE", KeyField = "FactoryType" },
        new TableSheet(CloudDataTableNames.NpcQuest, typeof(SettingsNpcQuests), nameof(SettingsNpcQuests.AllNpcData), RowMatch.KeyMustExist,
            C("NPC_ID", "npcId"), C("UNLOCK_LEVEL", "AvailableAtLvl"), C("FACTORY_TYPE", "AvailableAtFactoryTypeUnlocked"),
            C("NPC_CITIZEN_ID", "citizenId"))
        { KeyColumn = "NPC_ID", KeyField = "npcId" },
        new TableSheet(CloudDataTableNames.LaboratoryResearch, typeof(SettingsLaboratory), nameof(SettingsLaboratory.AllLabResearches),
            RowMatch.KeyMustExist,
            C("LAB_RESEARCH_TYPE_ID", "ResearchTypeId"), C("RESEARCH_BOOSTER_TYPE", "ResearchBoosterType"),
            C("WEED_STRAIN_TYPE", "WeedStrainType"), C("FACTORY_TYPE", "FactoryType"), C("TRAINING_STAT", "StatsNameType"),
            C("RESEARCH_UNLOCK_LVL", "UnlockLevel"), C("RESEARCH_COST", "Cost"), C("RESEARCH_DURATION", "Duration"),
            C("BOOSTER_VALUE", "BoosterValue"))
        { KeyColumn = "LAB_RESEARCH_TYPE_ID", KeyField = "ResearchTypeId" },
        new TableSheet(CloudDataTableNames.LaboratoryBreeding, typeof(SettingsLaboratory), nameof(SettingsLaboratory.AllLabBreedingRecips),
            RowMatch.Rebuilt,
            C("BREEDING_INGREDIENT_01", "Ingredient01"), C("BREEDING_INGREDIENT_02", "Ingredient02"),
            C("BREEDING_NEW_WEED_UNLOCK", "NewWeedUnlock"), C("BREEDING_NEW_WEED_CHANCE", "UnlockNewWeedChance")),
        new TableSheet(CloudDataTableNames.Scenarios, typeof(SettingsScenarios), nameof(SettingsScenarios.AllScenarios),
            RowMatch.EveryWithKeyOrNew,
            C("SCENARIO_ID", "Scenario"), C("CHARACTER_ID", "Character"), C("REWARD", "Reward"),
            C("IS_ACTIVATE_ON_LVL_UP", "IsActivateOnLevelUp"), C("LVL_NUMBER", "Number"),
            new RequirementColumn("ON_COMPLETE_SCENARIO", "IsActivateAfterScenarioComplete", "RequireScenarioId"),
            C("IS_SHOW_PANEL_ON_ACTIVATE", "IsOpenPanelViewOnActivate"), C("TASKS", "Tasks", Comma))
        { KeyColumn = "SCENARIO_ID", KeyField = "Scenario" },
        new TableSheet(CloudDataTableNames.ScenarioTasks, typeof(SettingsScenarios), nameof(SettingsScenarios.AllTasks),
            RowMatch.EveryWithKeyOrNew,
            C("TASK_ID", "TaskId"), C("COUNT", "RequireCount"), C("REWARD", "Reward"))
        { KeyColumn = "TASK_ID", KeyField = "TaskId" },
        new TableSheet(CloudDataTableNames.DemandVariants, typeof(SettingsWeedsAndSeeds), nameof(SettingsWeedsAndSeeds.AllDemands),
            RowMatch.Rebuilt,
            new CountColumn("WEED_TYPES_COUNT", "DemandVariants", "Variants"),
            new NestedColumn("PRESET01", "DemandVariants", "Variants", 0), new NestedColumn("PRESET02", "DemandVariants", "Variants", 1),
            new NestedColumn("PRESET03", "DemandVariants", "Variants", 2))
        { EndsAt = row => BalanceSheet.Text(row, "WEED_TYPES_COUNT").Length == 0 },
        new LevelRewardsSheet(),
    ];

    /// <summary>
    /// Finds the map by a linear search, and the first match wins, so a second entry for the same
    /// table would never be returned; two maps for one sheet have to be joined, as Missions() does.
    /// A table without an entry makes First throw InvalidOperationException, which the controller's
    /// reload logs as a failure. BalanceImport.Read filters out None and calls this only for a
    /// sheet that the workbook has, so a missing entry stays unnoticed until such a sheet turns up.
    /// </summary>
    public static SheetMap Of(CloudDataTableNames table) => All.First(map => map.Table == table);

    /// <summary>
    /// Without a field the column keeps its place in the sheet, but Apply returns at once and
    /// Export writes an empty cell, so edits to it have no effect in the game. The separator counts
    /// only where BalanceNodes.IsList holds for the field's type: "2/4/8" becomes three nodes for
    /// an int array, while a string field keeps the whole text "2/4/8". Parts are trimmed, so "2 /
    /// 4" reads like "2/4".
    /// </summary>
    private static BalanceColumn C(string name, string? field = null, char separator = '/') => new(name, field, separator);

    // A colour that the palette does not know leaves the plant as it was.
    private static BalanceColumn Colour(string name, string field) => new(name, field) { IsLenient = true };

    /// <summary>
    /// Each entry ties one key of the sheet to one field, and the entries reach into many settings
    /// classes, from SettingsPlayer to SettingsLaboratory. A reload of this sheet alone can
    /// therefore replace several settings objects, since BindAll returns one for each tree that was
    /// read. PLAYER_LEVEL_EXP and PLAYER_LEVEL_REWARD name the same List but different fields, Exp
    /// and RewardList, so the two rows together describe one level table and should be changed with
    /// each other in mind.
    /// </summary>
    private static GeneralSheet General()
    {
        // Shortens the entries and makes Number the kind for those that name none, so a value of
        // another kind has to say so. List and Part are not parameters here; the few entries that
        // need them add them through a with expression on the record returned.
        GeneralVariable V(string key, Type settings, string field, GeneralValue value = GeneralValue.Number) => new(key, settings, field, value);
        // The kind is chosen entry by entry and does not follow from the key: TRAINING_DURATION is
        // Text while DEMAND_DURATION is left as Number. The entries that set a List are Text as
        // well. For the wear drop chances, Part keeps what follows the last colon, so "Rare:25"
        // gives "25"; a part without a colon is kept whole, because LastIndexOf returns -1 and the
        // slice then starts at 0.
        var text = GeneralValue.Text;
        return new GeneralSheet(
        [
            V("INITIAL_MONEY", typeof(SettingsPlayer), "InitialMoney"),
            V("INITIAL_PREMIUM", typeof(SettingsPlayer), "InitialPremium"),
            V("SELL_PERCENTAGE_RATIO", typeof(SettingsItems), "SellPercentageRatio", GeneralValue.Percent),
            V("PLAYER_LEVEL_EXP", typeof(SettingsPlayer), "Exp", text) with { List = "PlayerLevelExpAndRewardTable" },
            V("PLAYER_LEVEL_REWARD", typeof(SettingsPlayer), "RewardList", text) with { List = "PlayerLevelExpAndRewardTable" },
            V("STAFF_MAX_COUNT", typeof(SettingsPlayer), "StaffMaxCount", text),
            V("IS_ENABLE_OFFLINE_CULTIVATION", typeof(SettingsRelease), "IsEnableOfflineCultivation", text),
            V("IS_ENABLE_OFFLINE_SELLING", typeof(SettingsRelease), "IsEnableOfflineSelling", text),
            V("FOOTFALL_MARKET_QUEUE_LENGTH_MULT", typeof(SettingsBuildings), "FootfallMarketQueueLengthMult"),
            V("SPECIAL_CITIZEN_COST_BY_CARD", typeof(SettingsCitizens), "SpecialCitizenHireCostByCard"),
            V("WEAR_DROP_CHANCES_BY_RARETY", typeof(SettingsItems), "WearDropChance", text) with
            {
                List = "AllItemTypeDropChanceByRareties", Part = part => part[(part.LastIndexOf(':') + 1)..],
            },
            V("OBJECTIVES_ENABLE_AT_PLAYER_LEVEL", typeof(SettingsObjectives), "ObjectivesEnableAtLevel"),
            V("BUDS_LAB_FLASK_CREATE_PER_MINUTE_SKIP", typeof(SettingsPlayer), "PremiumSkipTimeBudsPerMin_LabFlascCreation"),
            V("NUCLEARFERTILIZER_GROWING_PER_MINUTE_SKIP", typeof(SettingsInappAndPacks), "SkipGrowingProgressPerMinute"),
            V("IS_ENABLE_ON_HARVESTING_SEED_DROP", typeof(SettingsWeedsAndSeeds), "IsEnableOnHarvestingSeedDrop", text),
            V("ON_HARVESTING_SEED_DROP_CHANCE", typeof(SettingsWeedsAndSeeds), "OnHarvestingSeedDropChance", text),
            V("TRAINING_DURATION", typeof(SettingsTrainings), "TrainingTime", text),
            V("BUDS_LAB_BREEDING_PER_MINUTE_SKIP", typeof(SettingsLaboratory), "BreedingPerMinuteSkipCost"),
            V("DEMAND_DURATION", typeof(SettingsWeedsAndSeeds), "DemandDuration"),
            V("DEMAND_RENEW_COSTS", typeof(SettingsWeedsAndSeeds), "DemandRenewCost", text),
        ]);
    }

    /// <summary>
    /// Builds the map of a sheet that mixes two kinds of rows, told apart by VARIABLE_TYPE:
    /// missions, whose value starts with "MissionType", and phrase lists, whose value is the name
    /// of the list. The NAME column means something different in each: it has no field in a mission
    /// row, but holds the keys of the phrases in a phrase row.
    /// </summary>
    private static CombinedSheet Missions()
    {
        // Each name is used twice, as the key looked for in VARIABLE_TYPE and, after "Localized",
        // as the field to set: "StartMissionPhrases" goes to LocalizedStartMissionPhrases. A name
        // added here needs a field called that way, and must not start with "MissionType", or the
        // mission map would take its row for a mission too.
        string[] phrases = ["StartMissionPhrases", "MissionMonologuePhrases", "MissionFindingLootPhrases", "MissionSlotsAreFullPhrases",
            "MissionFinishedPhrases"];
        // Both maps carry the same table name, and Of returns a single map, hence the wrapper.
        // Skips keeps the phrase rows out of the mission list, and its prefix has to stay as long
        // as "MissionType": cut to "Mission", it would let "MissionMonologuePhrases" through as a
        // mission. Comma matters in the phrase rows: for a list field, "A/x,A/y" gives the two
        // keys "A/x" and "A/y", whereas the default "/" would cut it into "A", "x,A" and "y".
        return new CombinedSheet(CloudDataTableNames.Missions,
            new TableSheet(CloudDataTableNames.Missions, typeof(SettingsMissions), nameof(SettingsMissions.AllMissions),
                RowMatch.PositionWithinList,
                C("VARIABLE_TYPE", "TypeOfMission"), C("NAME"), C("DESCRIPTION"),
                C("MONOLOGUE_FREQENCY", "MonologueFrequency"), C("DROP_FREQUENCY", "DropFrequency"), C("DROP_CHANCE", "DropChance"),
                C("DROP_VALUE", "DropValue"), C("CURRENCY01_MAX", "Currency01Max"), C("CURRENCY02_MAX", "Currency02Max"),
                C("UNLOCK_LVL", "UnlockLevel"), C("DURATION", "MissionDuration"), C("UNLOCK_COST", "UnlockCost"),
                C("TRIP_START_FUEL_TYPE", "TripStartCostType"), C("TRIP_START_FUEL_COST", "TripStartCost"))
            { Skips = row => !BalanceSheet.Text(row, "VARIABLE_TYPE").StartsWith("MissionType", StringComparison.Ordinal) },
            new KeyedRowsSheet(CloudDataTableNames.Missions, typeof(SettingsMissions), "VARIABLE_TYPE",
                // Their texts are keys of the game's texts, which hold "/" themselves.
                [.. phrases.Select(list => (list, new[] { C("NAME", "Localized" + list, Comma) }))]));
    }
}
