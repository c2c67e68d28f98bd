/*
 * Names the kinds of objective. Saves hold these names, so a renamed member no longer matches its
 * old slots. None stays first, because a slot that cannot be read yields the default value.
 */
namespace Leafport.Game.Quests;

/// <summary>What an objective counts, saved by name.</summary>
public enum ObjectiveTypes
{
    None,
    HarvestTargetWeed,
    DeliverAnyWeedFlacon,
    SellAnyWeed,
    ServingCustomer,
    HireNewStaff,
    UnlockNewStaffInBuilding,
    UnlockItemSlotInBuilding,
    TrainYourStaff,
    EarnMoney,
    SpendMoney,
    EquipStaffItem,
    EquitBuildingItem,
    WatchAds,
    HarvestAnyWeed,
    SellTargetWeed,
    BuyAnyBuilding,
    MakeAnyResearchInLab,
    BuyTerminalQueueSlot,
    TrainStrainght,
    TrainDexterity,
    TrainIntelligence,
    TrainCharm,
    UpgradeAnyTerminal,
    BuyMansionCustomization,
    BuyBuildingSkin,
}
