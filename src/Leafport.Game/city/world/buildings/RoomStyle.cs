namespace Leafport.Game.City;

/// <summary>
/// The palette hues of a room's shell, which fills the window whatever its shape: boards or tiles, or a kind of room's own
/// <paramref name="Shell"/>, a strip as wide as the space between two tables, which lines up with them.
/// </summary>
public sealed record RoomStyle(string Wall, string Panelling, string Floor, bool IsTiled = false, string? Shell = null)
{
    private const float StripWidth = 1.2f;
    private const float StripHeight = 3.6f;
    private const float SeamOverlap = 0.006f;

    private readonly Sprite _strip = new Sprite(Shell ?? (IsTiled ? "interiors/shell-tiles" : "interiors/shell-boards"))
        .With("wall", Wall).With("panel", Panelling).With("floor", Floor);

    /// <summary>The height of the strip that the shell is made of while the camera shows <paramref name="view"/>, in the room's units.</summary>
    private static float StripHeightFor(Rect view, float scale = 1) =>
        Math.Max(StripHeight, (2 * Math.Max(view.Top - Room.FloorLine, Room.FloorLine - view.Bottom) / scale) + 0.4f);

    internal void Draw(Painter painter)
    {
        // The view that the painter draws for, in the room's units: the camera's, or the settled one that the flight in rehearses.
        _ = Matrix3x2.Invert(painter.Matrix, out var toRoom);
        var view = Rect.Between(default, World.Current.Screen.PixelSize).Transformed(toRoom);
        var (strips, height) = ((int)(view.Width / StripWidth / 2) + 2, StripHeightFor(view));
        // While the camera zooms in, the strips shrink to the settled view's: their raster is made for that, not for now.
        var settledHeight = StripHeightFor(view, painter.SettlingScale);
        for (var i = -strips; i < strips; i++)
        {
            painter.DrawSprite(_strip, new Rect(i * StripWidth, Room.FloorLine - height / 2, StripWidth + SeamOverlap, height),
                new Rect(i * StripWidth, Room.FloorLine - settledHeight / 2, StripWidth + SeamOverlap, settledHeight));
        }
    }
}
