/*
 * Lets the player pick one stored item and puts it on the current citizen or into a slot of the
 * open building. Init stores the type and slot, builds the tiles and then shows the item already
 * in place. A tapped tile runs Choose, which drops the former choice, marks the new one and
 * previews it. Apply, reached from the tile or from the panel's button, acts on that choice and
 * closes the panel if the item was accepted. The item type alone decides between citizen and
 * building, whose ids are read from the game controller.
 */
namespace Leafport.Game.Staff;

/// <summary>Lists the stored items of one type, and puts one on the chosen citizen or into a slot of the open building.</summary>
public sealed class PanelItemsViewAndEquip : Panel
{
    private const int Columns = 3;

    private ItemTypes _activeItemType;
    /// <summary>
    /// Stays at its default when Init gets no slot; only the building branches read it.
    /// </summary>
    private BuildingItemSlotId _slotId;
    /// <summary>
    /// Holds the tiles of real items without the empty cells, so its count tells ShowProperties
    /// whether there is anything to choose.
    /// </summary>
    private List<ButtonItemToUseChoose> _createdItems = [];
    private ButtonItemToUseChoose? _choosenItemView;
    private Button _closeButton = null!;
    private Widget _itemFrame = null!;
    private Image _itemIconImage = null!;
    private Widget _properties = null!;
    private Grid _itemsHolder = null!;
    private KitButton _applyButtonView = null!;

    private static GameController Game => GameController.Current;

    private static GuiController Gui => GuiController.Current;

    private bool IsForCitizen => _activeItemType is ItemTypes.CitizenEquip or ItemTypes.CitizenWear;

    /// <summary>
    /// Null for building items even if a citizen's card is open, so the calls through it do nothing
    /// there.
    /// </summary>
    private PanelCitizenView? CitizenCard => IsForCitizen ? Gui.GetPanelOnScreen(SettingsGui.CitizenViewPanel) : null;

    /// <param name="targetItemType">The type to list.</param>
    /// <param name="targetSlotData">The building's slot; null for a citizen.</param>
    /// <param name="targetItemId">The item that is there now, if any.</param>
    public void Init(ItemTypes targetItemType, SettingsBuildings.BuildingSlotDataStruct? targetSlotData, ItemIds targetItemId)
    {
        (_activeItemType, _slotId) = (targetItemType, targetSlotData?.SlotId ?? default);
        if (IsForCitizen)
        {
            // The citizen's card previews the stats beside it.
            DialogFrame.Docked(CitizenCard?.IsOnTheRight == true ? Anchors.Left : Anchors.Right);
        }

        // Ends by clearing the choice and the properties, so the item already in place has to be
        // shown after it.
        CreateItemsView();
        ShowProperties(targetItemId, IsForCitizen
            ? SettingsCitizens.Current.GetCitizenItemRecord(Game.CurrentChoosenCitizenId, targetItemType)?.Stars ?? 0
            : BuildingSlots.Current.GetItemFromBuilding(Game.CurrentOpenedBuildingId, _slotId)?.appliedItem.ItemStarsCount ?? 0);
    }

    public void CreateItemsView()
    {
        // Makes one tile per copy, not per stack: a stack of 3 gives three tiles. Stacks without
        // item data drop out, since a null type equals no item type.
        _createdItems =
        [
            .. from stack in SettingsStorageAndWarehouse.Current.GetStorageStorage().Data
            let data = SettingsItems.Current.GetItemData(stack.ItemId)
            where data?.ItemType == _activeItemType
            orderby data.ItemRarity
            from copy in Enumerable.Range(0, stack.CountInStorage)
            select new ButtonItemToUseChoose(data, stack.ItemStarsCount, Choose, Apply),
        ];
        // Completes the last row and adds at least one more. With 3 columns, 7 items get 6 - 1 = 5
        // empty cells and 12 in all; 6 items get 6 and also reach 12; none at all gives 6.
        var emptyCells = Enumerable.Range(0, 2 * Columns - _createdItems.Count % Columns);
        _itemsHolder.DestroyChildren();
        _itemsHolder.Holding(_createdItems).Holding(emptyCells.Select(index => new ButtonItemToUseChoose(_activeItemType, index == 0)));
        ResetItemsView();
    }

    public void ResetItemsView()
    {
        // CreateItemsView destroys the old tiles before it comes here, so the chosen one may
        // already be gone.
        _choosenItemView.Alive()?.SetChosen(false);
        (_choosenItemView, _applyButtonView.IsInteractable) = (null, false);
        ShowProperties(ItemIds.ItemIdNone, 0);
        // Called without stats, this replaces the preview that Choose gave the card.
        CitizenCard?.UpdateView();
    }

    protected override Widget Build() =>
        Dialog("Items/Chooser/Title", out _closeButton,
            Row(Frame(Accent.Gray, Icon(size: 124).As(out _itemIconImage)).As(out _itemFrame),
                Stack().Wide(510).As(out _properties)).Tall(160),
            // Two whole rows of tiles, so that the scroll edge cuts no name.
            ScrollGrid(Columns, out _itemsHolder).Tall(2 * ItemTile.TileHeight + 3 * 14),
            Button("Items/Chooser/Apply", Accent.Green, out _applyButtonView).AtLeast(320, 88)).InAccent(Accent.Teal);

    protected override void OnBuilt()
    {
        _closeButton.OnClick(Close);
        _applyButtonView.Clicked += Apply;
    }

    /// <summary>
    /// Without data for the id, the title falls back to the panel's own and the type's placeholder
    /// appears, grey and faint. The text then depends on _createdItems, which must be filled before
    /// this runs.
    /// </summary>
    private void ShowProperties(ItemIds targetItemId, int starsCount)
    {
        var items = SettingsItems.Current;
        var data = items.GetItemData(targetItemId);
        DialogFrame.TitleLabel.Term = data?.ItemLocalizedName ?? "Items/Chooser/Title";
        _itemFrame.Background = items.GetItemBg(targetItemId);
        _itemIconImage.Sprite = data?.ItemIcon ?? items.GetItemPlaceholder(_activeItemType);
        (_itemIconImage.IsGreyscale, _itemIconImage.Alpha) = data is null ? (true, 0.35f) : (false, 1);
        _properties.DestroyChildren();
        _properties.Add<Widget>(data is not null
            ? Column(Stars(starsCount, items.GetStarLimit(targetItemId), 44), ItemProperties.Of(data, starsCount)).Spaced(2)
            : Body(_createdItems.Count > 0 ? "Items/Chooser/Hint" : "Items/Chooser/Nothing"));
    }

    private void Choose(ButtonItemToUseChoose tile)
    {
        // Has to come first, because it clears the choice and disables the button that the next
        // lines set. Tapping the chosen tile again therefore leaves it chosen.
        ResetItemsView();
        (_choosenItemView, _applyButtonView.IsInteractable) = (tile, true);
        tile.SetChosen(true);
        ShowProperties(tile.Item.ItemId, tile.Item.ItemStarsCount);
        CitizenCard?.UpdateView(SettingsItems.Current.PreviewStats(Game.CurrentChoosenCitizenId, tile.Item));
    }

    private void Apply()
    {
        if (_choosenItemView?.Item is not { } item)
        {
            return;
        }

        var items = SettingsItems.Current;
        var (citizen, building) = (Game.CurrentChoosenCitizenId, Game.CurrentOpenedBuildingId);
        // The attempt itself moves the item. If it fails, the panel stays open with the choice
        // intact, and none of the refreshes, events or tutorial checks below run.
        if (!(IsForCitizen ? items.TryGiveToCitizen(item, citizen) : items.TryPlaceInBuilding(item, building, _slotId)))
        {
            PlayClick();
            Tell(LocalizedMessages.YouGotActiveItem.Text);
            return;
        }

        PlaySound(audio => audio.ApplyItemClip);
        if (IsForCitizen)
        {
            ItemUsers.RefreshCitizen(citizen, _activeItemType);
        }
        else
        {
            ItemUsers.RefreshBuilding(building);
            Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.UpdateView();
            Gui.UpdateSlots(closePanel: false);
        }

        Gui.OpenPlayerStorageButtonView.UpdateView();
        Close();
        GameEventsController.instance?.m_EquipItemEvent.Invoke(_activeItemType);
        TutorialController.instance?.CheckTutorials(_activeItemType switch
        {
            ItemTypes.CitizenWear => TutorialSteps.Tutor23a,
            ItemTypes.CitizenEquip => TutorialSteps.Tutor24a,
            _ => TutorialSteps.Tutor25,
        });
    }

    /// <summary>
    /// Serves both the close button and a successful Apply. After a cancelled choice, the card's
    /// UpdateView takes the previewed stats away again.
    /// </summary>
    private void Close()
    {
        Dismiss();
        CitizenCard?.UpdateView();
        CitizenCard?.ResetInteractionsView();
        Gui.GetPanelOnScreen(SettingsGui.HiredStaffPanel)?.UpdateView();
        Gui.UpdateSlots(false);
    }
}
