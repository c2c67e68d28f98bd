namespace Leafport.Game.City;

/// <summary>
/// While the camera flies to a building, has the pictures of its room rasterised on other threads at the size they will
/// have once the zoom inside has ended, so that the room's first frame only draws. It draws nothing itself.
/// </summary>
internal sealed class RoomPreview(Room room, float settledCameraSize) : Node("RoomPreview")
{
    /// <summary>Far enough that every picture counts as in view: the room will fill the screen.</summary>
    private const float AnyWhere = 1e5f;

    private List<(Sprite Sprite, Rect Area)>? _pictures;

    protected override void Draw(Painter painter)
    {
        // Found on its first frame, in its own frame of reference: the furniture that the room keeps while nobody is inside.
        _pictures ??= Pictures();
        var growth = World.Current.Camera.Size / settledCameraSize;
        foreach (var (sprite, area) in _pictures)
        {
            painter.Anticipate(sprite, Rect.Around(area.Center, area.Size * growth), AnyWhere);
        }
    }

    private List<(Sprite, Rect)> Pictures()
    {
        _ = Matrix3x2.Invert(Matrix, out var toLocal);
        var (strip, area) = room.Style.Strip(2 * settledCameraSize);
        return room.Descendants(includeInactive: true).Where(IsShownWithRoom).OfType<SpriteNode>()
            .Where(node => node.Sprite is not null).Select(node => (node.Sprite!, node.Bounds.Transformed(node.Matrix * toLocal)))
            .Prepend((strip, area.Transformed(room.Matrix * toLocal))).ToList();
    }

    private bool IsShownWithRoom(Node node)
    {
        for (; node != room; node = node.Parent!)
        {
            if (!node.IsActive)
            {
                return false;
            }
        }

        return true;
    }
}
