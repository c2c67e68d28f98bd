/*
 * Turns events from the game's event bus into saved progress on one scenario's tasks. On creation
 * it subscribes group by group through On, which also records how to undo each subscription for
 * OnDestroyed. A handler gives a test to Count, which credits the tasks that pass, or to
 * CountFirst, which credits only the first of them. Progress is stored by scenario and task
 * position, and onCounted runs after each addition.
 */
using Test = System.Func<Leafport.Game.Progression.ScenarioTaskSetup, bool>;

namespace Leafport.Game.Progression;

/// <summary>Counts the city's events towards the tasks of one active scenario, for as long as it lives.</summary>
public sealed class ScenarioTaskCounter(ScenarioSetup scenario, Action onCounted) : Component
{
    /// <summary>
    /// Evaluated once at construction, since TaskSetups is a lazy query that looks its tasks up
    /// again on each pass. A position in this list is the index that progress is stored under, so
    /// the order must not change.
    /// </summary>
    private readonly List<ScenarioTaskSetup> _tasks = [.. scenario.TaskSetups];
    private Action? _unsubscribe;

    /// <summary>
    /// No subscription below tests this flag, so such a task advances only when a caller reports
    /// the opened tab here.
    /// </summary>
    public void CountSkinsTab() => Count(task => task.IsMoveToBuildingAndShowCustomizationTab);

    protected override void OnCreated()
    {
        var bus = GameEventsController.Current;
        ListenToGrowing(bus);
        ListenToBuildings(bus);
        ListenToPeople(bus);
        ListenAroundTown(bus);
        ListenToThePlayer(bus);
    }

    /// <summary>
    /// One call runs the removals gathered so far; the delegate is still null if nothing was
    /// subscribed.
    /// </summary>
    protected override void OnDestroyed() => _unsubscribe?.Invoke();

    /// <summary>For the filters whose "none" member is zero.</summary>
    private static bool Fits<T>(T filter, T value) where T : struct, Enum =>
        EqualityComparer<T>.Default.Equals(filter, default) || EqualityComparer<T>.Default.Equals(filter, value);

    private void ListenToGrowing(GameEventsController bus)
    {
        // Harvests, plantings and sales come many times a minute: their tests take what they test as an argument, not a closure.
        On(bus.m_HarvestingSeedEvent, (seed, units) =>
            Count(seed, static (task, seed) => task.IsGrow && Fits(task.RequireSeedType, seed), units));
        // Progress grows by the boosters spent, not by the use: 3 boosters add 3.
        On(bus.m_SkipGrowingEvent, boosters => Count(task => task.IsUseSkipGrow, boosters));
        // The table filter is compared with its "none" member by name, because Fits treats only
        // the zero value as open.
        On(bus.m_PlantSeedEvent, (building, seed, table) => Count((building, seed, table), static (task, planted) => task.IsPlant
            && Fits(task.RequireSeedType, planted.seed)
            && Fits(task.TargetBuildingId, planted.building)
            && (task.GrowTableId == CultivationTableId.CultivationTableIdNone || task.GrowTableId == planted.table)));
        // A sale that carries a seed is judged by the seed alone, otherwise by its product.
        // Neither goes through Fits, so a task with no seed set does not count seed sales. Selling
        // 5 units adds 5.
        On(bus.m_SellSeedEvent, (seed, product, units) => Count((seed, product), static (task, sold) => task.IsSell
            && (sold.seed != SeedType.SeedTypeNone
                ? task.RequireSeedType == sold.seed
                : sold.product != FactoryProductionType.none && task.TargetFactoryProductionType == sold.product), units));
        On(bus.m_LabBreedNewStrainEvent, seed => Count(task => task.IsLabBreedNewStrain && Fits(task.RequireSeedType, seed)));
        On(bus.m_LabLaunchResearchEvent, research => Count(task => task.IsLabLaunchResearch && Fits(task.ResearchTypeId, research)));
    }

    private void ListenToBuildings(GameEventsController bus)
    {
        On(bus.m_BuyBuildingEvent, building => Count(task => task.IsBuyBuilding && Fits(task.TargetBuildingId, building)));
        // The step must match exactly: a task for step 1 is not advanced by step 2.
        On(bus.m_BuildingUpgradeToLevelEvent, (building, step) =>
            Count(task => task.IsBuildingUpgradeToLevel && Fits(task.TargetBuildingId, building) && task.UniversalValueInt == step));
        On(bus.m_GlobalWarehouseUpgradeEvent, _ => Count(task => task.IsGlobalWarehouseUpgrade));
        On(bus.m_ApplyBuildingSkinEvent, (_, _) => CountFirst(task => task.IsApplyBuildingSkin));
        On(bus.m_LaunchFactoryProductionEvent, product =>
            Count(task => task.IsLaunchFactoryProduction && Fits(task.TargetFactoryProductionType, product)));
        // Factory and workplace must match exactly, but the level is a minimum: a task for level 3
        // counts an upgrade to 4 and not one to 2.
        On(bus.m_LaunchFactoryWorkplaceUpgradeEvent, (factory, workplace, level) => Count(task => task.IsLaunchFactoryWorkplaceUpgrade
            && task.TargetFactoryType == factory && task.workplaceId == workplace && task.workplaceLevel <= level));
        On(bus.m_UnlockProductionOnTerminal, (terminal, product) => CountFirst(task => task.IsUnlockProductionOnTerminal
            && task.FactoryWorkplaceId == terminal && task.TargetFactoryProductionType == product));
    }

    private void ListenToPeople(GameEventsController bus)
    {
        On(bus.m_HireCitizenEvent, _ => Count(task => task.IsMoveAndHireAnyCitizen));
        // Without the target flag a building set on the task does not restrict the count, as it
        // may only tell the go button where to fly.
        On(bus.m_AssignEmployeeEvent, (_, building) => Count(task => task.IsAssignEmployeeToAnyBuilding
            && (!task.IsAssignEmployeeToTargetBuilding || task.TargetBuildingId == building)));
        On(bus.m_TraineeCitizenEvent, (citizen, stat) => Count(task => task.IsTraineeCitizen && Fits(task.RequireCitizenId, citizen)
            && (task.RequiresStatsNames == StatsNames.None || task.RequiresStatsNames == stat)));
        On(bus.m_EquipItemEvent, kind => Count(task => task.IsEquipItem && Fits(task.ItemTypeToEquip, kind)));
        On(bus.m_CompleteNpcQuestEvent, giver => Count(task => task.IsCompleteNpcQuest && Fits(task.NpcId, giver)));
        On(bus.m_StartCitizenMissionEvent, trip => Count(task => task.IsStartCitizenMission && Fits(task.MissionTypeId, trip)));
        On(bus.m_UnlockCitizenMissionTypeEvent, trip => Count(task => task.IsUnlockCitizenMissionType && Fits(task.MissionTypeId, trip)));
    }

    private void ListenAroundTown(GameEventsController bus)
    {
        On(bus.m_RedeemArrestedBuildingEvent, building =>
            Count(task => task.IsRedeemArrestedBuilding && Fits(task.PoliceBuildingId, building)));
        // Adds the amount removed, so RequireCount is measured in suspicion rather than in
        // payments.
        On(bus.m_RedeemSuspitionEvent, (building, removed) =>
            Count(task => task.IsRedeemSuspition && Fits(task.PoliceBuildingId, building), removed));
        // The task's text must begin with the event's panel name, not the reverse, and case
        // matters: "PanelShopMain" would match an event for "PanelShop".
        On(bus.m_OpenPanelEvent, name =>
            Count(task => task.IsOpenPanel && task.UniversalValueString.StartsWith(name, StringComparison.Ordinal)));
        On(bus.m_LaunchAdsCampaignEvent, campaign => Count(task => task.IsLaunchAdsCampaign && Fits(task.AdsCampaign, campaign)));
        On(bus.m_WatchRewardVideoAdsEvent, _ => Count(task => task.IsWaitWatchRewardVideoAds));
        On(bus.m_PlayDailySpinsEvent, _ => Count(task => task.IsPlayDailySpins));
        On(bus.m_CollectDailyRewardEvent, _ => Count(task => task.IsCollectDailyReward));
        On(bus.m_MoveToLuxuryViewEvent, () => CountFirst(task => task.IsMoveToLuxuryView));
        On(bus.m_BuyLuxuryCustomizationEvent, () => CountFirst(task => task.IsBuyLuxuryCustomization));
    }

    private void ListenToThePlayer(GameEventsController bus)
    {
        var game = GameController.Current;
        // One sale can feed two tasks: an item sold for 150 adds 1 to the first sale task and 150
        // to the first earnings task.
        On(bus.m_PlayerStorageItemSoldEvent, money =>
        {
            CountFirst(task => task.IsPlayerStorageItemSell);
            CountFirst(task => task.IsMoneyEarnOnItemSell, money);
        });
        On(bus.m_PlayerNameChangedEvent, CountName);
        On(bus.m_PlayerAvatarChangedEvent, CountAvatar);
        // Reaching a level writes no progress here; it only runs the callback. This is not a bus
        // event, so its removal is recorded by hand, on the same game object that was subscribed
        // to.
        game.LevelReached += onCounted;
        _unsubscribe += () => game.LevelReached -= onCounted;

        // A name or a picture that was chosen earlier counts too.
        if (game.GetPlayerName() != PlayFabController.Current.DefaultPlayerName)
        {
            // Runs while the component is still being created, so onCounted must already be usable
            // by then.
            CountName();
        }

        if (game.GetAvatarId() != PlayerAvatarId.PlayerAvatarNone)
        {
            CountAvatar();
        }

        void CountName() => CountFirst(task => task.IsPlayerNameChange);

        void CountAvatar() => CountFirst(task => task.IsPlayerAvatarChange);
    }

    /// <summary>
    /// The removal captures the very delegate that was added, so subscribing through here is enough
    /// to have OnDestroyed undo it.
    /// </summary>
    private void On<TListener>(GameEventBase<TListener> gameEvent, TListener listener) where TListener : Delegate
    {
        gameEvent.AddListener(listener);
        _unsubscribe += () => gameEvent.RemoveListener(listener);
    }

    /// <summary>
    /// Finds the first match and lets Count pass only that task: if tasks 0 and 1 both want a skin,
    /// one skin advances task 0 alone. With no match the comparison is with null, and nothing is
    /// counted.
    /// </summary>
    private void CountFirst(Test counts, int amount = 1) => Count(task => task == _tasks.FirstOrDefault(counts), amount);

    /// <summary>
    /// Handing the state to the test lets callers pass static lambdas, which allocate no closure
    /// per event. The loop mirrors the other overload, so change both together.
    /// </summary>
    private void Count<TState>(TState state, Func<ScenarioTaskSetup, TState, bool> counts, int amount = 1)
    {
        for (var index = 0; index < _tasks.Count; index++)
        {
            if (counts(_tasks[index], state))
            {
                // Progress is added before the callback, so that onCounted finds the new value.
                SettingsScenarios.Current.AddScenarioTaskProgress(scenario.Scenario, index, amount);
                onCounted();
            }
        }
    }

    private void Count(Test counts, int amount = 1)
    {
        // Indexed: every table planted and every sale in town asks each running scenario.
        for (var index = 0; index < _tasks.Count; index++)
        {
            // The loop goes on after a match, so one event can advance several tasks of the
            // scenario.
            if (counts(_tasks[index]))
            {
                SettingsScenarios.Current.AddScenarioTaskProgress(scenario.Scenario, index, amount);
                onCounted();
            }
        }
    }
}
