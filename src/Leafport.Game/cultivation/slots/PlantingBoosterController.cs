/*
 * Shows the item equipped in one slot of whichever building is open, and lets the player equip or
 * remove it. Nothing about the item is kept here: AppliedItem looks it up through the open
 * building's id at every use, so UpdateView must run after a change for the tile to show it. A
 * press opens the equip panel on an empty tile and starts the removal on a filled one. The removal
 * goes through Remove, which may ask first, to RemoveAppliedItem, which changes the store and then
 * refreshes what depends on it.
 */
namespace Leafport.Game.Cultivation;

/// <summary>One item slot of the open building.</summary>
public sealed class PlantingBoosterController : SlotTile
{
    // The bonus sits on a plate of its own above the picture, clear of it and of the remove button.
    private readonly Image _appliedBoosterIconImage = Icon(size: 86).At(Anchors.Center, 0, -5);
    private readonly Image _itemTypeImage = Icon(size: 28);
    private readonly Label _bonusText = OverlaySmall();
    private readonly StarViewHolder _starViewHolder = new StarViewHolder(24).At(Anchors.Bottom, 0, 14);

    /// <summary>
    /// Subtracting the first slot id gives a zero-based number, so the first slot's tile is named
    /// Booster0.
    /// </summary>
    public PlantingBoosterController(BuildingItemSlotId slotId) : base($"Booster{slotId - BuildingItemSlotId.BuildingItemSlotId001}")
    {
        SlotId = slotId;
        FilledView.Holding(_appliedBoosterIconImage,
            Row(_itemTypeImage, _bonusText).Spaced(2).On("kit/price-plate").Padded(8, 0).Tall(32).At(Anchors.TopLeft, -6, 6),
            _starViewHolder);
        RemoveButton.OnClick(Remove);
        this.OnAllowedClick(OpenPanel);
    }

    /// <summary>Raised after every redraw.</summary>
    public event Action? Redrawn;

    public BuildingItemSlotId SlotId { get; }

    /// <summary>The slot is empty, and the item store holds something for it.</summary>
    public bool HasItemToEquip => IsEmpty && SettingsStorageAndWarehouse.Current.IsHasItemTypeInStorage(GetItemType());

    private SettingsItems.ItemSaveData? AppliedItem =>
        BuildingSlots.Current.GetItemFromBuilding(Game.CurrentOpenedBuildingId, SlotId)?.appliedItem;

    /// <summary>The kind of item that the open building's slots take.</summary>
    public static ItemTypes GetItemType() => BuildingKinds.Of(Game.CurrentOpenedBuildingType).SlotItems;

    public SettingsItems.ItemsData? GetItemData() => AppliedItem is { } item ? SettingsItems.Current.GetItemData(item.ItemId) : null;

    public int GetStarsCount() => AppliedItem?.ItemStarsCount ?? 0;

    /// <summary>
    /// An item whose data cannot be found is drawn as an empty slot. IsEmpty follows from this
    /// drawing, so a press acts on what was last shown.
    /// </summary>
    public void UpdateView()
    {
        var items = SettingsItems.Current;
        // A pending tick is dropped first, so that a redraw from elsewhere does not start a second
        // countdown beside the running one.
        CancelTimer(nameof(UpdateView));
        if (AppliedItem is { } item && items.GetItemData(item.ItemId) is { } data)
        {
            var isTimed = data.GetItemDuration() > 0;
            ShowFilled(items.GetConfigurationByRarity(data.ItemRarity).accent, isTimed ? TimeLeftText() : data.ItemLocalizedName.Text);
            (_appliedBoosterIconImage.Sprite, _itemTypeImage.Sprite) = (data.ItemIcon, items.GetItemPlaceholder(GetItemType()));
            _bonusText.Text = Percent(data.GetBonus(item.ItemStarsCount));
            _starViewHolder.InitStarViewHolder(data, item);
            if (isTimed)
            {
                // The next redraw is booked one second ahead to move the countdown on. The chain
                // ends by itself once a redraw finds no item or an untimed one.
                After(1, UpdateView);
            }
        }
        else
        {
            ShowEmpty(items.GetItemPlaceholder(GetItemType()), SettingsStorageAndWarehouse.Current.IsHasItemTypeInStorage(GetItemType()));
        }

        Redrawn?.Invoke();
    }


    protected override void OnEnabled() => UpdateView();

    private string TimeLeftText() =>
        Duration(SettingsBuildings.Current.GetBuildingItemCounter(Game.CurrentOpenedBuildingId, SlotId));

    /// <summary>
    /// On an empty tile nothing happens unless a building is open and its data lists this slot,
    /// since the panel needs that slot's entry.
    /// </summary>
    private void OpenPanel()
    {
        if (!IsEmpty)
        {
            Remove();
        }
        else if (Game.CurrentOpenedBuilding?.BuildingsData.BuildingSlots.Find(slot => slot.SlotId == SlotId) is { } slot)
        {
            Gui.Open(SettingsGui.PanelItemsViewAndEquip).Init(GetItemType(), slot, ItemIds.ItemIdNone);
        }
    }

    private void Remove()
    {
        // Set ahead of the question, so the chosen slot is already recorded while the confirmation
        // is open.
        Game.CurrentChoosenBuildingItemSlotId = SlotId;

        // A timed item is lost with the time that it has left.
        if (GetItemData()?.GetItemDuration() > 0)
        {
            PanelConfirmation.Ask(ConfirmationResultState.BuildingItemRemove, RemoveAppliedItem);
        }
        else
        {
            RemoveAppliedItem();
        }
    }

    /// <summary>Gives the slot's item back to the item store.</summary>
    private void RemoveAppliedItem()
    {
        // Read once, so that the removal and the refresh of the item's users concern the same
        // building.
        var building = Game.CurrentOpenedBuildingId;
        BuildingSlots.Current.RemoveItemFromBuilding(building, SlotId, isReturnToStorage: true);
        // Must follow the removal, because the redraw reads the item from the building again.
        UpdateView();
        ItemUsers.RefreshBuilding(building);
        Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.UpdateView();
        Gui.UpdateSlots(closePanel: false);
    }
}
