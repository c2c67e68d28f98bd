namespace Leafport.Game.Quests;

/// <summary>
/// Counts what the player does towards the three objectives. It listens to the events that the objectives in the slots need
/// and to no others, and listens afresh whenever a slot changes.
/// </summary>
public sealed class ObjectivesController : Service, ISingleton
{
    private readonly HashSet<string> _attached = [];
    private string[] _objectives = [];
    private Action? _unsubscribe;

    private static SettingsObjectives Settings => SettingsObjectives.Current;

    public override void Init()
    {
        InitObjectives();
        IsInitialized = true;
    }

    public void InitObjectives()
    {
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

    public void SubscribeToActiveObjectives()
    {
        var bus = GameEventsController.Current;
        foreach (var entry in _objectives)
        {
            if (SaveText.TryEnum(entry.Split(':')[0], out ObjectiveTypes type))
            {
                Subscribe(bus, type);
            }
        }
    }

    /// <summary>Adds to the first slot of that type; the two types that name a strain count only that strain.</summary>
    public void UpdateObjectiveCount(ObjectiveTypes type, int amount, SeedType strain = SeedType.SeedTypeNone)
    {
        if (SettingsPlayer.Current.GetPlayerLevel() < Settings.ObjectivesEnableAtLevel)
        {
            return;
        }

        var slot = Array.FindIndex(_objectives, entry => entry.Split(':')[0] == type.ToString());
        if (slot < 0 || slot >= SettingsObjectives.SlotCount)
        {
            return;
        }

        if (type is ObjectiveTypes.HarvestTargetWeed or ObjectiveTypes.SellTargetWeed
            && (strain == SeedType.SeedTypeNone || strain != Settings.GetCurrentRow(type)?.Strain))
        {
            return;
        }

        UpdateObjectives(type, amount, slot);
    }

    public void UpdateObjectives(ObjectiveTypes type, int amount, int objectiveId)
    {
        Settings.AddProgress(objectiveId, type, amount);
        InitObjectives();
    }

    protected override void OnDestroyed() => Unsubscribe();

    private static ObjectiveTypes TrainedStatType(StatsNames stat) => stat switch
    {
        StatsNames.Strength => ObjectiveTypes.TrainStrainght,
        StatsNames.Intelligence => ObjectiveTypes.TrainIntelligence,
        StatsNames.Dexterity => ObjectiveTypes.TrainDexterity,
        StatsNames.Charm => ObjectiveTypes.TrainCharm,
        _ => ObjectiveTypes.None,
    };

    private static ObjectiveTypes EquippedType(ItemTypes kind) => kind switch
    {
        ItemTypes.ItemTypeNone => ObjectiveTypes.None,
        ItemTypes.CitizenEquip or ItemTypes.CitizenWear => ObjectiveTypes.EquipStaffItem,
        _ => ObjectiveTypes.EquitBuildingItem,
    };

    private void Subscribe(GameEventsController bus, ObjectiveTypes type)
    {
        switch (type)
        {
            case ObjectiveTypes.HarvestTargetWeed:
                On(bus.m_HarvestingSeedEvent, type, (seed, units) => UpdateObjectiveCount(type, units, seed));
                break;
            case ObjectiveTypes.HarvestAnyWeed:
                On(bus.m_HarvestingSeedEvent, type, (_, units) => UpdateObjectiveCount(type, units));
                break;
            case ObjectiveTypes.DeliverAnyWeedFlacon:
                On(bus.m_WeedFlaconDeliverdEvent, type, count => UpdateObjectiveCount(type, count));
                break;
            case ObjectiveTypes.SellAnyWeed:
                On(bus.m_SellSeedEvent, type, (_, _, units) => UpdateObjectiveCount(type, units));
                break;
            case ObjectiveTypes.SellTargetWeed:
                On(bus.m_SellSeedEvent, type, (seed, _, units) => UpdateObjectiveCount(type, units, seed));
                break;
            case ObjectiveTypes.ServingCustomer:
                On(bus.m_ServeCustomerInMarketEvent, type, (_, _) => UpdateObjectiveCount(type, 1));
                break;
            case ObjectiveTypes.HireNewStaff:
                On(bus.m_HireCitizenEvent, type, _ => UpdateObjectiveCount(type, 1));
                break;
            case ObjectiveTypes.UnlockNewStaffInBuilding or ObjectiveTypes.UnlockItemSlotInBuilding:
                On(bus.m_BuildingUpgradeToLevelEvent, type, (_, step) => UpdateObjectiveCount(type, step));
                break;
            case ObjectiveTypes.TrainYourStaff:
                On(bus.m_TraineeCitizenEvent, type, (_, _) => UpdateObjectiveCount(type, 1));
                break;
            case ObjectiveTypes.TrainStrainght or ObjectiveTypes.TrainIntelligence or ObjectiveTypes.TrainDexterity
                or ObjectiveTypes.TrainCharm:
                // One listener for the four, so that a training counts once.
                On(bus.m_TraineeCitizenEvent, "TrainStaffStat", (_, stat) => UpdateObjectiveCount(TrainedStatType(stat), 1));
                break;
            case ObjectiveTypes.EarnMoney:
                On(bus.m_EarnedCurrencyEvent, type, (currency, amount) => CountMoney(type, currency, amount));
                break;
            case ObjectiveTypes.SpendMoney:
                On(bus.m_SpendCurrencyEvent, type, (currency, amount) => CountMoney(type, currency, amount));
                break;
            case ObjectiveTypes.EquipStaffItem or ObjectiveTypes.EquitBuildingItem:
                On(bus.m_EquipItemEvent, "EquipItem", kind => UpdateObjectiveCount(EquippedType(kind), 1));
                break;
            case ObjectiveTypes.WatchAds:
                On(bus.m_WatchRewardVideoAdsEvent, type, _ => UpdateObjectiveCount(type, 1));
                break;
            case ObjectiveTypes.BuyAnyBuilding:
                On(bus.m_BuyBuildingEvent, type, _ => UpdateObjectiveCount(type, 1));
                break;
            case ObjectiveTypes.MakeAnyResearchInLab:
                On(bus.m_LabResearchCompletedEvent, type, _ => UpdateObjectiveCount(type, 1));
                break;
            case ObjectiveTypes.BuyTerminalQueueSlot:
                On(bus.m_FactoryProductionLineSlotUnlockedEvent, type, (_, _) => UpdateObjectiveCount(type, 1));
                break;
            case ObjectiveTypes.UpgradeAnyTerminal:
                On(bus.m_FactoryTerminalUpgradedEvent, type, (_, _) => UpdateObjectiveCount(type, 1));
                break;
            case ObjectiveTypes.BuyMansionCustomization:
                On(bus.m_BuyLuxuryCustomizationEvent, type, () => UpdateObjectiveCount(type, 1));
                break;
            case ObjectiveTypes.BuyBuildingSkin:
                On(bus.m_ApplyBuildingSkinEvent, type, (_, _) => UpdateObjectiveCount(type, 1));
                break;
        }
    }

    private void CountMoney(ObjectiveTypes type, CurrenciesIds currency, int amount)
    {
        if (currency == CurrenciesIds.Currency02)
        {
            UpdateObjectiveCount(type, amount);
        }
    }

    private void On<TListener>(GameEventBase<TListener> gameEvent, object handler, TListener listener) where TListener : Delegate
    {
        if (_attached.Add(handler.ToString()!))
        {
            gameEvent.AddListener(listener);
            _unsubscribe += () => gameEvent.RemoveListener(listener);
        }
    }
}
