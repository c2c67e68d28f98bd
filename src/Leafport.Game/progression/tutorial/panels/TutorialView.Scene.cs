/*
 * Moves the camera and changes the town's state for a step that is being shown. Init calls
 * MoveCamera and then SetTheScene after it has added the arrow and Gran's card, so the routines
 * here find the card in _dialogue whenever the step has one. MoveCamera goes by flags in the
 * step's data, SetTheScene mostly by the step itself. Whatever takes time is started as a routine,
 * which neither method waits for.
 */
using static Leafport.Game.Progression.TutorialSteps;

namespace Leafport.Game.Progression;

// What a step does to the town as it shows: camera moves, gifts and celebrations.
public sealed partial class TutorialView
{
    private const float ZoomSeconds = 2;
    private const float FlightHomeSeconds = 1;
    private const float EnterAfterSeconds = 1.6f;
    private const int GoodsForFirstSale = 10;
    private const float JarShownSeconds = 0.6f;
    private const float JarFlightSeconds = 0.8f;
    private const float JarSize = 150;
    private const int MansionMilestone = 0;
    private const int HarvestMilestone = 1;

    private static void Enter(BuildingId id)
    {
        // A tap on a building while another is selected would only let go of that one.
        GameController.Current.ResetGameVariables();
        GameController.Current.GetBuildingOnMap(id)?.Interaction.MakeTapOnNotification();
    }

    private static Vector2? CameraPointOf(BuildingId id) => GameController.Current.GetBuildingOnMap(id)?.Interaction.CameraZommedPos;

    private void MoveCamera(TutorialData data)
    {
        // The first flag that is set decides, even when its lookup finds nothing: a building that
        // is not on the map gives null and no move here, rather than a try at the coordinates.
        var destination = data.IsMoveCameraToBuilding ? CameraPointOf(data.TargetBuilding)
            : data.IsMoveCameraToCoordinates ? data.TargetCoordinates
            : data.IsCreateAboveNpcAndMoveCamera ? TutorialTargets.Giver(data.AboveNpcType)?.Position
            : null;
        if (destination is { } point)
        {
            Camera.MoveCamera(point);
        }

        if (data.IsChangeCameraZoom)
        {
            CameraRig.Current.ZoomTo(data.TargetCameraZoom, ZoomSeconds, Ease.Linear);
        }

        if (data.IsMoveInsideHouse && CameraPointOf(data.InsideBuildingId) is { } house)
        {
            StartRoutine(MoveCameraInsideHouse(data.InsideBuildingId, house));
        }
    }

    /// <summary>
    /// The flight takes 1 of the 1.6 seconds waited, so the camera has about 0.6 seconds at the
    /// house before it is entered. The last step is checked with whatever CurrentTutorialStep holds
    /// by then.
    /// </summary>
    private IEnumerator<Wait> MoveCameraInsideHouse(BuildingId id, Vector2 point)
    {
        Camera.MoveCameraToPosition(point, FlightHomeSeconds);
        yield return Wait.Seconds(EnterAfterSeconds);
        Gui.MainGameplayGuiView.IsActive = true;
        Enter(id);
        Controller.CheckTutorialLastStep(CurrentTutorialStep);
    }

    /// <summary>Gran has her say once the celebration is over, rather than from behind it.</summary>
    private IEnumerator<Wait> HoldWordsUntilCelebrated()
    {
        _dialogue?.IsActive = false;
        yield return Wait.While(() => Gui.IsPanelOnScreen(SettingsGui.PanelBusinessIsGrowing));
        _dialogue?.IsActive = true;
    }

    /// <summary>Gran's jar goes from her card into the warehouse, where the next step has the player fetch it.</summary>
    private IEnumerator<Wait> HandOverJar()
    {
        yield return Wait.Seconds(JarShownSeconds);
        var button = Gui.OpenGlobalStorageButtonView;
        var jar = Gui.CanvasOverlay.Add(Icon(SettingsWeedsAndSeeds.Current.GetFlaconIcon(SeedType.SeedType01) ?? "icons/leaf", JarSize)
            .Straddling(Anchors.Center));
        // Without words there is no card to start from, so the jar begins on the button and
        // shrinks in place.
        jar.ScreenPosition = WordsArea?.Center ?? button.ScreenPosition;
        jar.TweenScale(0.6f, JarFlightSeconds);
        jar.TweenScreenPosition(button.ScreenPosition, JarFlightSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            jar.Destroy();
            button.PunchScale(0.2f, 0.4f);
            DropViewController.Current.CreateDropViewNumericUiHud(button, GoodsForFirstSale);
        });
    }

    private void SetTheScene(TutorialData data)
    {
        if (data.IsAddSeedType)
        {
            SettingsPlayer.Current.ChangeCurrentSeedCount(data.SeedTypeToAdd, 1);
        }

        switch (data.Step)
        {
            case TutorLGFL01:
                Gui.MainGameplayGuiView.IsActive = false;
                break;
            case TutorLGFL04 or Tutor14b:
                // Opened before the routine starts, because HoldWordsUntilCelebrated waits only as
                // long as this panel is on screen and would otherwise bring the words back at
                // once.
                Gui.Open(SettingsGui.PanelBusinessIsGrowing).Init(data.Step == Tutor14b ? HarvestMilestone : MansionMilestone);
                StartRoutine(HoldWordsUntilCelebrated());
                break;
            case Tutor17:
                // Having left the house is what makes the game worth keeping, even if it is killed now.
                MarkCompleted();
                break;
            case Tutor17a:
                // Stored at once, so the goods do not depend on the jar's animation, which only
                // starts below.
                SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(nameof(SeedType.SeedType01), GoodsForFirstSale);
                Gui.OpenGlobalStorageButtonView.UpdateView();
                StartRoutine(HandOverJar());
                break;
        }
    }
}
