/*
 * Runs the card's wear and equipment slots together with the item chooser. A tap goes through
 * Interact, which either closes the chooser or opens it for that slot; taking an item off opens it
 * afresh. Which slot is being served is kept in the slots' IsChosen marks alone, so whatever opens
 * or closes the chooser here has to keep them in step.
 */
namespace Leafport.Game.Staff;

// The two item slots, and the chooser that they open beside the card.
public sealed partial class PanelCitizenView
{
    private CitizenItemSlot _wearSlot = null!;
    private CitizenItemSlot _equipSlot = null!;

    /// <summary>
    /// OpenAwaliableSlotItemsPanel clears both marks before setting one, so the order of this test
    /// does not matter.
    /// </summary>
    private CitizenItemSlot? ChosenSlot => _wearSlot.IsChosen ? _wearSlot : _equipSlot.IsChosen ? _equipSlot : null;

    public void ResetInteractionsView() => _wearSlot.IsChosen = _equipSlot.IsChosen = false;

    /// <summary>Puts the item of the chosen slot back into the store, if there is room.</summary>
    public void RemoveAppliedItem()
    {
        if (ChosenSlot is not { IsEmpty: false } slot)
        {
            return;
        }

        if (!SettingsStorageAndWarehouse.Current.IsCanAddItemToStorage(StorageType.StorageStorage, 1))
        {
            Refuse(LocalizedMessages.NotEnoughSpace);
            return;
        }

        Citizens.RemoveCitizenItem(_citizenId, slot.Type, slot.ItemId);
        ItemUsers.RefreshCitizen(_citizenId, slot.Type);
        Gui.OpenPlayerStorageButtonView.UpdateView();
        // Has to come before the chooser reopens, which is given the slot's ItemId as this refresh
        // leaves it.
        UpdateView();
        OpenAwaliableSlotItemsPanel(slot);
    }

    protected override void OnDestroyed()
    {
        if (ChosenSlot is not null)
        {
            GuiController.instance.Alive()?.ClosePanel(SettingsGui.PanelItemsViewAndEquip);
        }
    }

    private Widget Slot(Term caption, ItemTypes type, InteractKeys gateWhileEmpty, bool isCaptioned, out CitizenItemSlot slot)
    {
        // The local copy is there for the click handler, as a lambda cannot capture an out
        // parameter.
        var tile = slot = new CitizenItemSlot(LastStep(caption.Key), type, RemoveAppliedItem);
        tile.Clicked += () =>
        {
            // The tutorial's gate holds for an empty slot only; a filled one responds regardless.
            if (!tile.IsEmpty || TutorialController.Allows(gateWhileEmpty))
            {
                PlayClick();
                Interact(tile);
            }
        };
        return isCaptioned ? Column(tile, Caption(caption)).Spaced(6) : tile;
    }

    private void Interact(CitizenItemSlot slot)
    {
        // A slot still marked as chosen after its chooser went away opens it again rather than
        // closing nothing.
        if (slot.IsChosen && Gui.IsPanelOnScreen(SettingsGui.PanelItemsViewAndEquip))
        {
            Gui.ClosePanel(SettingsGui.PanelItemsViewAndEquip);
            ResetInteractionsView();
            UpdateView();
            return;
        }

        OpenAwaliableSlotItemsPanel(slot);
        TutorialController.instance?.CheckTutorials(slot == _wearSlot ? TutorialSteps.Tutor22c : TutorialSteps.Tutor23b);
    }

    private void OpenAwaliableSlotItemsPanel(CitizenItemSlot slot)
    {
        // Read before the close below, which would make it false; swapping one chooser for another
        // then goes without the opening punch.
        var wasOpen = Gui.IsPanelOnScreen(SettingsGui.PanelItemsViewAndEquip);
        Gui.ClosePanel(SettingsGui.PanelItemsViewAndEquip, isForceDestroy: true);
        Game.CurrentChoosenCitizenId = _citizenId;
        ((PanelItemsViewAndEquip)Gui.ShowPanel(SettingsGui.PanelItemsViewAndEquip, isOpenWithPunchScale: !wasOpen))
            .Init(slot.Type, null, slot.ItemId);
        ResetInteractionsView();
        slot.IsChosen = true;
    }
}
