namespace Leafport.Game.Progression;

/// <summary>What one tutorial step says, points at and does.</summary>
public sealed class TutorialData
{
    public TutorialSteps Step;

    // The dialogue.
    public Term LocalizedTitle;
    public Term LocalizedDescription;
    public bool IsForceHideDialogue;

    /// <summary>A tap anywhere goes on.</summary>
    public bool IsShowFullscreenButton;

    // The arrow.
    public bool IsCreateArrow;
    public bool IsCreatedDragAndDropArrow;
    public Vector2 ArrowAnchoredPositionShift;

    /// <summary>In degrees.</summary>
    public float Rotation;

    /// <summary>Anchors the arrow at the middle of its target's right edge.</summary>
    public bool IsChangeAnchorPresetToLeft;
    public bool IsChangeAnchorPresetToBottom;
    public bool IsMoveArrowToParent;

    // Arrow targets on the map.
    public bool IsCreatedArrowAboveBuilding;
    public BuildingId TargetBuilding;
    public bool IsCreatedArrowAboveCultivationTable;
    public BuildingId TablePlaceInBuildingId;
    public int CultivationTableId;
    public bool IsCreatedArrowAboveFlaconPlace;
    public BuildingId FlaconPlaceInBuildingId;
    public int FlaconPlaceId;
    public bool IsCreateAboveNpcAndMoveCamera;

    // The camera.
    public bool IsMoveCameraToBuilding;
    public bool IsMoveCameraToCoordinates;
    public Vector2 TargetCoordinates;
    public bool IsChangeCameraZoom;
    public float TargetCameraZoom;
    public bool IsMoveInsideHouse;
    public BuildingId InsideBuildingId;

    /// <summary>A step with neither dialogue nor arrow, which closes itself at once.</summary>
    public bool IsPreparingStep;
    public bool IsExitFromHouse;
    public bool IsAddSeedType;
    public SeedType SeedTypeToAdd;
}
