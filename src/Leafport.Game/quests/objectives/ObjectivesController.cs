/*
 * Turns game events into saved progress on the objective slots. Init reads the slots and attaches
 * the listeners their types need; a listener turns its event into a type and an amount,
 * UpdateObjectiveCount finds the slot, and UpdateObjectives saves the sum through
 * SettingsObjectives. Each save leads back to InitObjectives, which compares the saved types with
 * the loaded ones and attaches anew only if they differ. The loaded slots, the attached names and
 * the removal delegate describe one state, so they are renewed together: load, unsubscribe,
 * subscribe.
 */
namespace Leafport.Game.Quests;

/// <summary>
/// Counts what the player does towards the three objectives. It listens to the events that the objectives in the slots need
/// and to no others, and listens afresh whenever a slot changes.
/// </summary>
public sealed class ObjectivesController : Service, ISingleton
{
    /// <summary>
    /// Method names of the listeners now attached. Two slots can need the same listener, as
    /// EquipStaffItem and EquitBuildingItem do, and the name stops it from being added twice.
    /// </summary>
    private readonly HashSet<string> _attached = [];
    /// <summary>
    /// The slots as last loaded, where the index is the slot's id. Only the types can be relied on:
    /// counting saves new progress but does not reload these texts, so read progress from the
    /// settings.
    /// </summary>
    private string[] _objectives = [];
    /// <summary>
    /// Takes off every attached listener when invoked. Null means that none is attached, and then
    /// InitObjectives always does its full pass.
    /// </summary>
    private Action? _unsubscribe;

    private static SettingsObjectives Settings => SettingsObjectives.Current;

    public override void Init()
    {
        InitObjectives();
        IsInitialized = true;
    }

    public void InitObjectives()
    {
        // Each counted sale or harvest saves a slot's progress and comes here: the slots listen afresh only when a type changed.
        if (_unsubscribe is not null && HasTypesOf(Settings.GetActiveObjectives()))
        {
            return;
        }

        // Unsubscribe has to come before the new listeners, since it empties _attached; a name
        // left there would make On skip a listener that is needed again.
        LoadActiveObjectives();
        Unsubscribe();
        SubscribeToActiveObjectives();
    }

    public void LoadActiveObjectives() => _objectives = Settings.GetActiveObjectives().Split('/');

    public void Unsubscribe()
    {
        _unsubscribe?.Invoke();
        _unsubscribe = null;
        _attached.Clear();
    }

    /// <summary>
    /// Works on what LoadActiveObjectives left, so that must run first, and Unsubscribe too if
    /// anything is attached.
    /// </summary>
    public void SubscribeToActiveObjectives()
    {
        var bus = GameEventsController.Current;
        foreach (var entry in _objectives)
        {
            // An entry whose type cannot be read gets no listener, but it keeps its place in the
            // array so that the later slots keep their ids.
            if (SaveText.TryEnum(entry.Split(':')[0], out ObjectiveTypes type))
            {
                Subscribe(bus, type);
            }
        }
    }

    /// <summary>Adds to the first slot of that type; the two types that name a strain count only that strain.</summary>
    public void UpdateObjectiveCount(ObjectiveTypes type, int amount, SeedType strain = SeedType.SeedTypeNone)
    {
        // Below this level an event is dropped, not stored up for later.
        if (SettingsPlayer.Current.GetPlayerLevel() < Settings.ObjectivesEnableAtLevel)
        {
            return;
        }

        // The slots are text, so the type is compared by name. With
        // "SellAnyWeed:4/WatchAds:0/EarnMoney:50" and EarnMoney, the search stops at slot 2.
        var (slot, name) = (0, Enum.GetName(type) ?? type.ToString());
        while (slot < _objectives.Length && !TypeOf(_objectives[slot]).SequenceEqual(name))
        {
            slot++;
        }

        // Finding no slot is normal, as a shared listener also reports types that nobody asked
        // for: training charm while only TrainStrainght is held ends here. The second test keeps
        // out entries beyond the slots that AddProgress can write.
        if (slot >= _objectives.Length || slot >= SettingsObjectives.SlotCount)
        {
            return;
        }

        // The wanted strain stands in the type's current row. Without a readable row it is null,
        // which equals no strain, so nothing is counted.
        if (type is ObjectiveTypes.HarvestTargetWeed or ObjectiveTypes.SellTargetWeed
            && (strain == SeedType.SeedTypeNone || strain != Settings.GetCurrentRow(type)?.Strain))
        {
            return;
        }

        UpdateObjectives(type, amount, slot);
    }

    /// <summary>
    /// Saves first, because InitObjectives compares against the save. Adding 3 to "SellAnyWeed:4"
    /// writes "SellAnyWeed:7"; the type is unchanged, so the listeners stay.
    /// </summary>
    public void UpdateObjectives(ObjectiveTypes type, int amount, int objectiveId)
    {
        Settings.AddProgress(objectiveId, type, amount);
        InitObjectives();
    }

    /// <summary>
    /// The event bus holds delegates to this object and would go on calling it after its end.
    /// </summary>
    protected override void OnDestroyed() => Unsubscribe();

    /// <summary>
    /// The part before the colon, "SellAnyWeed" from "SellAnyWeed:12", or the whole entry if it has
    /// no colon. It works on spans, so no string is made at each counted event.
    /// </summary>
    private static ReadOnlySpan<char> TypeOf(ReadOnlySpan<char> entry) => entry.IndexOf(':') is >= 0 and var colon ? entry[..colon] : entry;

    /// <summary>
    /// Compares slot by slot, leaving progress out. The same types in another order count as a
    /// change, because the index in _objectives is the slot id that progress is saved under.
    /// </summary>
    private bool HasTypesOf(string active)
    {
        var slot = 0;
        foreach (var range in active.AsSpan().Split('/'))
        {
            if (slot >= _objectives.Length || !TypeOf(active.AsSpan()[range]).SequenceEqual(TypeOf(_objectives[slot])))
            {
                return false;
            }

            slot++;
        }

        // Catches a save with fewer entries than were loaded: two against three leave slot at 2,
        // and the answer is false.
        return slot == _objectives.Length;
    }

    /// <summary>
    /// Any other stat becomes None, for which Subscribe has no case.
    /// </summary>
    private static ObjectiveTypes TrainedStatType(StatsNames stat) => stat switch
    {
        StatsNames.Strength => ObjectiveTypes.TrainStrainght,
        StatsNames.Intelligence => ObjectiveTypes.TrainIntelligence,
        StatsNames.Dexterity => ObjectiveTypes.TrainDexterity,
        StatsNames.Charm => ObjectiveTypes.TrainCharm,
        _ => ObjectiveTypes.None,
    };

    /// <summary>
    /// Every kind that is neither none nor a citizen's counts as a building's item, so a new staff
    /// kind must be named here.
    /// </summary>
    private static ObjectiveTypes EquippedType(ItemTypes kind) => kind switch
    {
        ItemTypes.ItemTypeNone => ObjectiveTypes.None,
        ItemTypes.CitizenEquip or ItemTypes.CitizenWear => ObjectiveTypes.EquipStaffItem,
        _ => ObjectiveTypes.EquitBuildingItem,
    };

    /// <summary>
    /// Links each type to its event. A new type needs a case here and a listener that reports it,
    /// or its slot stands still; None has no case on purpose of counting nothing.
    /// </summary>
    private void Subscribe(GameEventsController bus, ObjectiveTypes type)
    {
        switch (type)
        {
            // Target and any harvest share an event but have a listener each, so one harvest can
            // move two slots. The two selling types work the same way.
            case ObjectiveTypes.HarvestTargetWeed:
                On(bus.m_HarvestingSeedEvent, UpdateObjectiveCountHarvestTargetWeed);
                break;
            case ObjectiveTypes.HarvestAnyWeed:
                On(bus.m_HarvestingSeedEvent, UpdateObjectiveCountHarvestAnyWeed);
                break;
            case ObjectiveTypes.DeliverAnyWeedFlacon:
                On(bus.m_WeedFlaconDeliverdEvent, UpdateObjectiveCountDeliverAnyWeedFlacon);
                break;
            case ObjectiveTypes.SellAnyWeed:
                On(bus.m_SellSeedEvent, UpdateObjectiveCountSellAnyWeed);
                break;
            case ObjectiveTypes.SellTargetWeed:
                On(bus.m_SellSeedEvent, UpdateObjectiveCountSellTargetWeed);
                break;
            case ObjectiveTypes.ServingCustomer:
                On(bus.m_ServeCustomerInMarketEvent, UpdateObjectiveCountServingCustomer);
                break;
            case ObjectiveTypes.HireNewStaff:
                On(bus.m_HireCitizenEvent, UpdateObjectiveCountHireNewStaff);
                break;
            case ObjectiveTypes.UnlockNewStaffInBuilding:
                On(bus.m_BuildingUpgradeToLevelEvent, UpdateObjectiveCountUnlockNewStaffInBuilding);
                break;
            case ObjectiveTypes.UnlockItemSlotInBuilding:
                On(bus.m_BuildingUpgradeToLevelEvent, UpdateObjectivesCountUnlockItemSlotInBuilding);
                break;
            // Listens to the same event as the four stat types through another method, so one
            // training can count both here and for its stat.
            case ObjectiveTypes.TrainYourStaff:
                On(bus.m_TraineeCitizenEvent, UpdateObjectiveCountTrainYourStaff);
                break;
            case ObjectiveTypes.TrainStrainght or ObjectiveTypes.TrainIntelligence or ObjectiveTypes.TrainDexterity
                or ObjectiveTypes.TrainCharm:
                On(bus.m_TraineeCitizenEvent, UpdateObjectiveCountTrainStaffStat);
                break;
            case ObjectiveTypes.EarnMoney:
                On(bus.m_EarnedCurrencyEvent, UpdateObjectiveCountEarnMoney);
                break;
            case ObjectiveTypes.SpendMoney:
                On(bus.m_SpendCurrencyEvent, UpdateObjectiveCountSpendMoney);
                break;
            case ObjectiveTypes.EquipStaffItem or ObjectiveTypes.EquitBuildingItem:
                On(bus.m_EquipItemEvent, UpdateObjectiveCountEquipItem);
                break;
            case ObjectiveTypes.WatchAds:
                On(bus.m_WatchRewardVideoAdsEvent, UpdateObjectiveCountWatchAds);
                break;
            case ObjectiveTypes.BuyAnyBuilding:
                On(bus.m_BuyBuildingEvent, UpdateObjectiveCountBuyAnyBuilding);
                break;
            case ObjectiveTypes.MakeAnyResearchInLab:
                On(bus.m_LabResearchCompletedEvent, UpdateObjectiveCountMakeAnyResearchInLab);
                break;
            case ObjectiveTypes.BuyTerminalQueueSlot:
                On(bus.m_FactoryProductionLineSlotUnlockedEvent, UpdateObjectiveCountBuyTerminalQueueSlot);
                break;
            case ObjectiveTypes.UpgradeAnyTerminal:
                On(bus.m_FactoryTerminalUpgradedEvent, UpdateObjectiveCountUpgradeAnyTerminal);
                break;
            case ObjectiveTypes.BuyMansionCustomization:
                On(bus.m_BuyLuxuryCustomizationEvent, UpdateObjectiveCountBuyMansionCustomization);
                break;
            case ObjectiveTypes.BuyBuildingSkin:
                On(bus.m_ApplyBuildingSkinEvent, UpdateObjectiveCountBuyBuildingSkin);
                break;
        }
    }

    /// <summary>
    /// Hands the strain on, since UpdateObjectiveCount turns this type away without one; the
    /// listener for any harvest leaves it out.
    /// </summary>
    private void UpdateObjectiveCountHarvestTargetWeed(SeedType seed, int units) =>
        UpdateObjectiveCount(ObjectiveTypes.HarvestTargetWeed, units, seed);

    private void UpdateObjectiveCountHarvestAnyWeed(SeedType seed, int units) => UpdateObjectiveCount(ObjectiveTypes.HarvestAnyWeed, units);

    private void UpdateObjectiveCountDeliverAnyWeedFlacon(int count) => UpdateObjectiveCount(ObjectiveTypes.DeliverAnyWeedFlacon, count);

    /// <summary>Strains and products alike.</summary>
    private void UpdateObjectiveCountSellAnyWeed(SeedType seed, FactoryProductionType product, int units) =>
        UpdateObjectiveCount(ObjectiveTypes.SellAnyWeed, units);

    /// <summary>A product's sale names no strain, so it never counts here.</summary>
    private void UpdateObjectiveCountSellTargetWeed(SeedType seed, FactoryProductionType product, int units) =>
        UpdateObjectiveCount(ObjectiveTypes.SellTargetWeed, units, seed);

    /// <summary>
    /// One for each event, whatever isSold says.
    /// </summary>
    private void UpdateObjectiveCountServingCustomer(MarketSellingProductionTypes market, bool isSold) =>
        UpdateObjectiveCount(ObjectiveTypes.ServingCustomer, 1);

    private void UpdateObjectiveCountHireNewStaff(CitizenId citizen) => UpdateObjectiveCount(ObjectiveTypes.HireNewStaff, 1);

    /// <summary>An upgrade to level 3 opens two places.</summary>
    private void UpdateObjectiveCountUnlockNewStaffInBuilding(BuildingId building, int step) =>
        UpdateObjectiveCount(ObjectiveTypes.UnlockNewStaffInBuilding, step);

    /// <summary>
    /// Adds the event's step, not one for each upgrade.
    /// </summary>
    private void UpdateObjectivesCountUnlockItemSlotInBuilding(BuildingId building, int step) =>
        UpdateObjectiveCount(ObjectiveTypes.UnlockItemSlotInBuilding, step);

    private void UpdateObjectiveCountTrainYourStaff(CitizenId citizen, StatsNames stat) =>
        UpdateObjectiveCount(ObjectiveTypes.TrainYourStaff, 1);

    /// <summary>One listener for the four stats, so that a training counts once.</summary>
    private void UpdateObjectiveCountTrainStaffStat(CitizenId citizen, StatsNames stat) => UpdateObjectiveCount(TrainedStatType(stat), 1);

    private void UpdateObjectiveCountEarnMoney(CurrenciesIds currency, int amount) => CountMoney(ObjectiveTypes.EarnMoney, currency, amount);

    private void UpdateObjectiveCountSpendMoney(CurrenciesIds currency, int amount) =>
        CountMoney(ObjectiveTypes.SpendMoney, currency, amount);

    /// <summary>One listener for staff and buildings, so that an item counts once.</summary>
    private void UpdateObjectiveCountEquipItem(ItemTypes kind) => UpdateObjectiveCount(EquippedType(kind), 1);

    private void UpdateObjectiveCountWatchAds(int count) => UpdateObjectiveCount(ObjectiveTypes.WatchAds, 1);

    private void UpdateObjectiveCountBuyAnyBuilding(BuildingId building) => UpdateObjectiveCount(ObjectiveTypes.BuyAnyBuilding, 1);

    private void UpdateObjectiveCountMakeAnyResearchInLab(LabResearchTypeId research) =>
        UpdateObjectiveCount(ObjectiveTypes.MakeAnyResearchInLab, 1);

    private void UpdateObjectiveCountBuyTerminalQueueSlot(FactoryTypes factory, int workplace) =>
        UpdateObjectiveCount(ObjectiveTypes.BuyTerminalQueueSlot, 1);

    private void UpdateObjectiveCountUpgradeAnyTerminal(FactoryTypes factory, int workplace) =>
        UpdateObjectiveCount(ObjectiveTypes.UpgradeAnyTerminal, 1);

    private void UpdateObjectiveCountBuyMansionCustomization() => UpdateObjectiveCount(ObjectiveTypes.BuyMansionCustomization, 1);

    private void UpdateObjectiveCountBuyBuildingSkin(BuildingId building, BuildingSkinIds skin) =>
        UpdateObjectiveCount(ObjectiveTypes.BuyBuildingSkin, 1);

    /// <summary>
    /// Earning and spending count in this one currency only; amounts in others are dropped before
    /// any slot is looked up.
    /// </summary>
    private void CountMoney(ObjectiveTypes type, CurrenciesIds currency, int amount)
    {
        if (currency == CurrenciesIds.Currency02)
        {
            UpdateObjectiveCount(type, amount);
        }
    }

    /// <summary>
    /// Attaches a listener once and records how to take it off. The method's name is the key, so
    /// every listener needs a name of its own: an overload sharing one would be skipped without
    /// notice.
    /// </summary>
    private void On<TListener>(GameEventBase<TListener> gameEvent, TListener listener) where TListener : Delegate
    {
        if (_attached.Add(listener.Method.Name))
        {
            gameEvent.AddListener(listener);
            // The lambda keeps this very event and delegate, so removal needs no second list of
            // pairs to hold in step with Subscribe.
            _unsubscribe += () => gameEvent.RemoveListener(listener);
        }
    }
}
