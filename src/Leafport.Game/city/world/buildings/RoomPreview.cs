namespace Leafport.Game.City;

/// <summary>
/// While the camera flies to a building, has the pictures of its room rasterised on other threads as they will be drawn
/// once the zoom inside has ended, so that the room's first frame only draws. It draws nothing itself. The work is spread
/// over the flight's first frames, so that no frame takes it all: after the frame of the tap, the house builds ahead what
/// entering will show (<see cref="HouseController.PrepareEntry"/>); on the next, the room is rehearsed in the view it will be
/// seen in; from the one after, the figures that entering shows too; and a few frames later the buttons round the room.
/// </summary>
internal sealed class RoomPreview(BuildingController building, Vector2 settledCameraPosition, float settledCameraSize)
    : Node(nameof(RoomPreview)), IFrame
{
    private const int PrepareFrame = 1;
    private const int RoomFrame = 2;
    private const int FiguresFrame = 3;

    /// <summary>The buttons wait a few frames, so as not to add to the first frames' work, nor their pictures to the room's.</summary>
    private const int PanelFrame = 5;

    private List<Node>? _figures;

    /// <summary>The frames begun so far, this one included.</summary>
    private int _frames;

    public void OnFrame()
    {
        var frame = _frames++;
        if (frame == PrepareFrame)
        {
            _figures = Figures(building);
        }
        else if (frame == PanelFrame && Rehearsal.IsWorthwhile)
        {
            _ = Rehearsal.Of(SettingsGui.BuildingIndoorPanel, this);
        }
    }

    /// <summary>What entering shows besides the room itself, built ahead where that is views alone, with the staff.</summary>
    internal static List<Node> Figures(BuildingController building) =>
        [.. building.House?.PrepareEntry() ?? [], .. building.BuildingStaffList.Select(staff => staff.Body)];

    /// <summary>The map as <paramref name="node"/> sees it drawn now, moved to where it will be once the camera has settled.</summary>
    internal static Matrix3x2? SettledMapToPixels(Node node, Painter painter, Vector2 settledCameraPosition, float settledCameraSize)
    {
        if (!Matrix3x2.Invert(node.Matrix, out var toMap))
        {
            return null;
        }

        var camera = World.Current.Camera;
        return Matrix3x2.CreateTranslation(-settledCameraPosition)
            * Matrix3x2.CreateScale(camera.Size / settledCameraSize) * Matrix3x2.CreateTranslation(camera.Position)
            * toMap * painter.Matrix;
    }

    protected override void Draw(Painter painter)
    {
        var frame = _frames - 1;
        if (frame < RoomFrame || _figures is null
            || SettledMapToPixels(this, painter, settledCameraPosition, settledCameraSize) is not { } settledMapToPixels)
        {
            return;
        }

        painter.Rehearse(building.Indoor, settledMapToPixels);
        foreach (var figure in frame < FiguresFrame ? [] : _figures)
        {
            painter.Rehearse(figure, settledMapToPixels);
        }
    }
}

/// <summary>
/// Has the pictures that a building's room and its staff show on entry recorded on another thread, long before the first
/// flight in, and kept recorded, and goes. Recording a picture makes most of its garbage (a hundred times what is kept, for a
/// market's room), which made in the flight would bring a collection into it. The rasters are still made in the flight
/// (see <see cref="RoomPreview"/>).
/// </summary>
internal sealed class RoomForesight(BuildingController building) : Node(nameof(RoomForesight)), IFrame
{
    private List<Node>? _figures;
    private bool _isDone;

    /// <summary>Builds what entering shows on its first frame, foresees it when next drawn, and is destroyed the frame after.</summary>
    public static RoomForesight Of(BuildingController building)
    {
        // A layer of its own, so that it is drawn while the building is out of sight, as it is after the launch.
        var foresight = new RoomForesight(building) { Layer = MapLayers.Bubbles };
        building.Indoor.Parent!.Add(foresight);
        return foresight;
    }

    public void OnFrame()
    {
        if (_isDone)
        {
            Destroy();
        }

        // In the update, as in the flight: entry's views are not to be built while the tree is drawn.
        _figures ??= RoomPreview.Figures(building);
    }

    protected override void Draw(Painter painter)
    {
        var interaction = building.Interaction;
        if (_isDone || _figures is null || RoomPreview.SettledMapToPixels(this, painter, CameraMoveAndScaleController.RoomView(interaction.CameraZommedPos),
                CameraMoveAndScaleController.FittedToScreen(interaction.CameraZoomSize)) is not { } settledMapToPixels)
        {
            return;
        }

        _isDone = true;
        var sprites = new HashSet<Sprite>();
        foreach (var node in (List<Node>)[building.Indoor, .. _figures])
        {
            painter.Foresee(node, settledMapToPixels, sprites);
        }

        _ = World.Current.Assets.Art.Hold(sprites);
    }
}
