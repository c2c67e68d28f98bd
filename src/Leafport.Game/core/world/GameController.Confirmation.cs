namespace Leafport.Game.Core;

// What a yes on the confirmation panel does.
public sealed partial class GameController
{
    public ConfirmationResultState ChoosenLogicToConfirm { get; set; }

    /// <summary>Closes the panel, acts on a yes and forgets the choice. A part count applies to removing a jar's content.</summary>
    public void ResultOfConfirmation(bool isYes, bool isPartiallyCountAdd = false, int countPartiallyAdd = 0)
    {
        GuiController.Current.ClosePanel(SettingsGui.ConfirmationPanel);
        if (isYes && ChoosenLogicToConfirm == ConfirmationResultState.DeleteAllSaves)
        {
            SettingsPlayer.Current.DeleteAllSaves();
        }

        // TODO(core): dispatch
        ChoosenLogicToConfirm = ConfirmationResultState.None;
    }
}
