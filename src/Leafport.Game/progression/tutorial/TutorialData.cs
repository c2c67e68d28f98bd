namespace Leafport.Game.Progression;

/// <summary>What one tutorial step says, points at and does.</summary>
public sealed class TutorialData
{
    public TutorialSteps Step;

    // The dialogue.
    public bool IsForceHideDialogue;

    /// <summary>The side or corner of the screen where the tip of a step with an arrow lies, clear of what it is about.</summary>
    public Vector2 TipAnchor = Anchors.Top;

    /// <summary>
    /// The tip rises to the screen's top edge, to leave a tall panel clear: beside the level counter where the screen has room
    /// there, or else over it, and the counter gives way.
    /// </summary>
    public bool IsTipAtTopEdge;

    /// <summary>
    /// The name of what in the top bar the tip's words are about, as the level for a step that speaks of experience: the tip
    /// stands below the bar with an arrow up to it, never over it.
    /// </summary>
    public string TipAbout = "";

    /// <summary>A tap anywhere goes on.</summary>
    public bool IsShowFullscreenButton;

    // The arrow.
    public bool IsCreateArrow;
    public bool IsCreatedDragAndDropArrow;
    public Vector2 ArrowAnchoredPositionShift;

    /// <summary>Degrees counter-clockwise from pointing down.</summary>
    public float Rotation;

    /// <summary>Names of widgets, "A/B" being a B inside an A. The arrow follows the first of them that is showing.</summary>
    public List<string> ArrowTargets = [];

    /// <summary>The name of the widget that the drag-and-drop arrow travels to.</summary>
    public string DropTarget = "";

    // Arrow targets on the map; with ArrowTargets, the place to look for them.
    public bool IsCreatedArrowAboveBuilding;
    public BuildingId TargetBuilding;
    public bool IsCreatedArrowAboveCultivationTable;
    public BuildingId TablePlaceInBuildingId;
    public int CultivationTableId;
    public bool IsCreatedArrowAboveFlaconPlace;
    public BuildingId FlaconPlaceInBuildingId;
    public int FlaconPlaceId;
    public bool IsCreateAboveNpcAndMoveCamera;
    public NpcIdTypes AboveNpcType;
    public CitizenId AboveCitizen;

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

    public Term LocalizedTitle => HasWords ? $"Tutorial/{Step}/Title" : default(Term);

    public Term LocalizedDescription => HasWords ? $"Tutorial/{Step}/Text" : default(Term);

    private bool HasWords => !IsForceHideDialogue && !IsPreparingStep;
}
