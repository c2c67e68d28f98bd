namespace Leafport.Game.City;

/// <summary>Answers taps on the open ground.</summary>
public static class GroundCheckerController
{
    public static void InteractWithGround()
    {
        if (!CameraMoveAndScaleController.Current.IsZoomInInProgress && TutorialController.AllowsFreePlay)
        {
            ClearSelection();
        }
    }

    /// <summary>Closes every panel and lets go of whatever was selected.</summary>
    public static void ClearSelection()
    {
        GameController.Current.CurrentOpenedBuilding?.Interaction.IsCanInteract = true;
        GuiController.Current.CloseAllOpenedPanels();
        GuiController.Current.NpcQuest.HideList();
        GameController.Current.HideAllOutlines();
        GameController.Current.ResetGameVariables();
    }
}
