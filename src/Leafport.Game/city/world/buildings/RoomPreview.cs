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
            _figures = [.. building.House?.PrepareEntry() ?? [], .. building.BuildingStaffList.Select(staff => staff.Body)];
        }
        else if (frame == PanelFrame && Rehearsal.IsWorthwhile)
        {
            _ = Rehearsal.Of(SettingsGui.BuildingIndoorPanel, this);
        }
    }

    protected override void Draw(Painter painter)
    {
        var frame = _frames - 1;
        if (frame < RoomFrame || _figures is null || !Matrix3x2.Invert(Matrix, out var toMap))
        {
            return;
        }

        // The map as it is drawn now, then as it will be once the camera looks at the room from the size it ends at.
        var camera = World.Current.Camera;
        var settledMapToPixels = Matrix3x2.CreateTranslation(-settledCameraPosition)
            * Matrix3x2.CreateScale(camera.Size / settledCameraSize) * Matrix3x2.CreateTranslation(camera.Position)
            * toMap * painter.Matrix;
        painter.Rehearse(building.Indoor, settledMapToPixels);
        foreach (var figure in frame < FiguresFrame ? [] : _figures)
        {
            painter.Rehearse(figure, settledMapToPixels);
        }
    }
}
