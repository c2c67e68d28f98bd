namespace Leafport.Game.City;

/// <summary>
/// While the camera flies to a building, has the pictures of its room rasterised on other threads as they will be drawn
/// once the zoom inside has ended, so that the room's first frame only draws. It draws nothing itself. Its first frame has
/// the house build ahead what entering will show (<see cref="HouseController.PrepareEntry"/>); from the next on, the room
/// and the figures that entering shows are rehearsed in the view they will be seen in, and soon after the buttons round the room.
/// </summary>
internal sealed class RoomPreview(BuildingController building, Vector2 settledCameraPosition, float settledCameraSize)
    : Node(nameof(RoomPreview)), IFrame
{
    /// <summary>The buttons wait a few frames, so as not to add to the first frames' work, nor their pictures to the room's.</summary>
    private const int PanelFrame = 3;

    private List<Node>? _figures;
    private int _frame;

    public void OnFrame()
    {
        if (_frame++ == 0)
        {
            _figures = [.. building.House?.PrepareEntry() ?? [], .. building.BuildingStaffList.Select(staff => staff.Body)];
        }
        else if (_frame == PanelFrame && Rehearsal.IsWorthwhile)
        {
            _ = Rehearsal.Of(SettingsGui.BuildingIndoorPanel, this);
        }
    }

    protected override void Draw(Painter painter)
    {
        if (_figures is null || !Matrix3x2.Invert(Matrix, out var toMap))
        {
            return;
        }

        // The map as it is drawn now, then as it will be once the camera looks at the room from the size it ends at.
        var camera = World.Current.Camera;
        var settledMapToPixels = Matrix3x2.CreateTranslation(-settledCameraPosition)
            * Matrix3x2.CreateScale(camera.Size / settledCameraSize) * Matrix3x2.CreateTranslation(camera.Position)
            * toMap * painter.Matrix;
        painter.Rehearse(building.Indoor, settledMapToPixels);
        foreach (var figure in _figures)
        {
            painter.Rehearse(figure, settledMapToPixels);
        }
    }
}
