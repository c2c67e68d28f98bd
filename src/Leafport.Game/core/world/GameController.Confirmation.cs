namespace Leafport.Game.Core;

// The question that waits for the player's yes, and what the yes does. Whoever asks hands over both; the confirmation panel
// itself carries out purchases and renewals.
public sealed partial class GameController
{
    private Action<int?>? _onConfirmed;

    /// <summary>The question on the confirmation panel, or the one about to be answered.</summary>
    public ConfirmationResultState ChoosenLogicToConfirm { get; private set; }

    /// <summary>The row of the building panel whose level or item slot a question is about.</summary>
    public BuildingUpgradeSlotController? BuildingSlotToUpgrade { get => field.Alive(); set; }

    /// <summary>The place of a training building whose unlock the player started.</summary>
    public TrainingBuildingSlotTemplate? BuildingTrainingsSlotToUpgrade { get => field.Alive(); set; }

    private static GuiController Gui => GuiController.Current;

    /// <summary>Stands for a question until it is answered. A yes runs <paramref name="onYes"/> with the part of a jar to remove, if not all.</summary>
    public void AskToConfirm(ConfirmationResultState question, Action<int?>? onYes) =>
        (ChoosenLogicToConfirm, _onConfirmed) = (question, onYes);

    /// <summary>Closes the panel, acts on a yes and forgets the question. A part count applies to removing a jar's content.</summary>
    public void ResultOfConfirmation(bool isYes, bool isPartiallyCountAdd = false, int countPartiallyAdd = 0)
    {
        Gui.ClosePanel(SettingsGui.ConfirmationPanel);
        var onYes = isYes ? _onConfirmed : null;
        AskToConfirm(ConfirmationResultState.None, null);
        onYes?.Invoke(isPartiallyCountAdd ? countPartiallyAdd : null);
    }

    /// <summary>The yes to an upgrade question: the remembered building row goes first, else the remembered training place.</summary>
    public void UpgradeChosenSlot()
    {
        if (BuildingSlotToUpgrade is { } row)
        {
            BuildingSlotToUpgrade = null;
            row.UpgradeSlot(true);
        }
        else if (BuildingTrainingsSlotToUpgrade is { } place)
        {
            BuildingTrainingsSlotToUpgrade = null;
            place.UpgradeSlot(true);
        }
    }
}
