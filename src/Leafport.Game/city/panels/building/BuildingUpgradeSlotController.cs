namespace Leafport.Game.City;

/// <summary>A staff place (rows 0 to 2) or an item slot (rows 3 to 5) of the building panel.</summary>
public sealed class BuildingUpgradeSlotController : Widget
{
    private readonly SettingsBuildings.BuildingSlotDataStruct? _targetSlotData;

    /// <param name="row">Its place among the six.</param>
    /// <param name="slotData">Null for a staff place.</param>
    public BuildingUpgradeSlotController(int row, SettingsBuildings.BuildingSlotDataStruct? slotData) : base($"Row{row}")
    {
        (CurrentSlotId, _targetSlotData) = (row, slotData);
        Tile = Add<SlotTile>(slotData is null
            ? new PlantingStaffController(SettingsBuildings.SlotOfPlace(row))
            : new PlantingBoosterController(slotData.SlotId));
        Tile.SetListener(Interact);

        // Filled, a row's press only closes the open chooser.
        Tile.IsFilledPressable = () => Gui.IsPanelOnScreen(SettingsGui.HiredStaffPanel) || Gui.IsPanelOnScreen(SettingsGui.PanelItemsViewAndEquip);
    }

    public int CurrentSlotId { get; }
    public SlotTile Tile { get; }

    public CitizenId CurrentCitizenId => _targetSlotData is null
        ? SettingsBuildings.Current.GetStaffAt(Game.CurrentOpenedBuildingId, CurrentSlotId)
        : CitizenId.CitizenIdNone;

    private static GameController Game => GameController.Current;
    private static GuiController Gui => GuiController.Current;

    public void ReInit()
    {
        (Tile as PlantingStaffController)?.UpdateView();
        (Tile as PlantingBoosterController)?.UpdateView();
    }

    /// <summary>What a tap does: an empty row opens its chooser, and an occupied one, which has its own remove button, closes it.</summary>
    public void Interact()
    {
        var isStaff = _targetSlotData is null;
        if (!Tile.IsEmpty && TutorialController.AllowsFreePlay)
        {
            Game.BuildingSlotId = CurrentSlotId;
            CloseChoosers();
        }
        else if (Tile.IsEmpty && TutorialController.Allows(
            isStaff ? InteractKeys.InteractAvailableToAssignStaffButton : InteractKeys.InteractEmptyEquipButton))
        {
            PlayClick();
            InteractAwaliableButton();
            var hasAssigned = SettingsTutorials.Current.IsTutorialStepWasCompleted(TutorialSteps.Tutor20d);
            if (hasAssigned || isStaff)
            {
                TutorialController.instance?.CheckTutorials(hasAssigned ? TutorialSteps.Tutor24c : TutorialSteps.Tutor20d);
            }
        }
    }

    /// <summary>Opens this row's chooser; a second press closes it.</summary>
    public void InteractAwaliableButton()
    {
        var isShowing = Game.BuildingSlotId == CurrentSlotId
            && Gui.IsPanelOnScreen(_targetSlotData is null ? SettingsGui.HiredStaffPanel : SettingsGui.PanelItemsViewAndEquip);
        CloseChoosers();
        Game.BuildingSlotId = isShowing ? 0 : CurrentSlotId;
        if (isShowing)
        {
            return;
        }

        if (_targetSlotData is null)
        {
            Gui.Open(SettingsGui.HiredStaffPanel).Init(CurrentSlotId).StandsInFor(this);
        }
        else
        {
            Gui.Open(SettingsGui.PanelItemsViewAndEquip).Init(PlantingBoosterController.GetItemType(), _targetSlotData, ItemIds.ItemIdNone);
        }
    }

    /// <summary>
    /// Unconfirmed, asks whether to buy this row's level, or to unlock its item slot; confirmed, pays for it and grants it at
    /// once. A staff row's price is that of the step to its level; an item slot's is nothing.
    /// </summary>
    public void UpgradeSlot(bool isConfirmed)
    {
        if (!isConfirmed)
        {
            Game.BuildingSlotToUpgrade = this;
            PanelConfirmation.Ask(_targetSlotData is null ? ConfirmationResultState.UpgradeBuilding : ConfirmationResultState.UpgradeItemSlot,
                Game.UpgradeChosenSlot);
            return;
        }

        var (buildings, id) = (SettingsBuildings.Current, Game.CurrentOpenedBuildingId);
        var price = _targetSlotData is null ? buildings.GetBuildingUpgradeCost(id, CurrentSlotId) : 0;
        if (!OutrightLevel.TryPay(price))
        {
            return;
        }

        if (_targetSlotData is { } slot)
        {
            buildings.SetBuildingItemSlotUpgrade(id, slot.SlotId);
        }
        else
        {
            OutrightLevel.Raise(id, CurrentSlotId + 1);
        }

        Gui.ClosePanel(SettingsGui.BuildingInfoAndUpgrades, isForceDestroy: true);
        Gui.Open(SettingsGui.BuildingInfoAndUpgrades).Init(id);
        OutrightLevel.Announce(price);
    }

    private static void CloseChoosers()
    {
        Gui.ClosePanel(SettingsGui.HiredStaffPanel, isForceDestroy: true);
        Gui.ClosePanel(SettingsGui.PanelItemsViewAndEquip, isForceDestroy: true);
    }
}
