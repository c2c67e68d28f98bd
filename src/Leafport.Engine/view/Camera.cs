namespace Leafport.Engine;

/// <summary>The orthographic view of the map. Every scene starts with it reset.</summary>
public sealed class Camera(Screen screen)
{
    private const float DefaultSize = 5;

    /// <summary>The map point in the middle of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the visible height, in map units.</summary>
    public float Size { get; set; } = DefaultSize;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The size that a zoom under way will end at; null while the size holds still.</summary>
    public float? SizeGoal { get; internal set; }

    /// <summary>
    /// The size that the view is to zoom to soon after a loading screen lifts, before the zoom has begun: what the screen
    /// hides is made ready at it too, so that the zoom's first frames in sight make no pictures. Null when none is due.
    /// </summary>
    public float? SizeAhead { get; set; }

    /// <summary>How many times larger the map will look once the zoom under way has ended.</summary>
    public float SettlingScale => SizeGoal is { } goal && goal > 0 ? Size / goal : 1;

    /// <summary>Reference units that one map unit covers.</summary>
    public float Zoom => ZoomAt(Size);

    /// <summary>What <see cref="Zoom"/> is at that size.</summary>
    public float ZoomAt(float size) => screen.Size.Y / (2 * size);

    public Rect VisibleArea => Rect.Around(Position, screen.Size / Zoom);

    /// <summary>From the map to reference units from the centre of the screen.</summary>
    public Vector2 ToScreen(Vector2 mapPoint) => (mapPoint - Position) * Zoom;

    public Vector2 ToMap(Vector2 screenPoint) => screenPoint / Zoom + Position;

    internal void Reset() => (Position, Size, SizeGoal, SizeAhead) = (default, DefaultSize, null, null);
}
