namespace Leafport.Engine;

/// <summary>The window's drawing area. Layout is in reference units, of which at least 1920x1080 always fit.</summary>
public sealed class Screen
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    public static readonly (int Width, int Height) SmallestWindow = (960, 540);

    public Screen() => PixelSize = new Vector2(1280, 720);

    // The scale and the size in reference units are kept as the window's size changes: the camera reads them for every
    // point it turns between the map and the screen, and every walker for the view it checks its step against.
    public Vector2 PixelSize
    {
        get;
        set
        {
            field = value;
            Scale = Math.Min(value.X / ReferenceSize.X, value.Y / ReferenceSize.Y);
            Size = value / Scale;
        }
    }

    /// <summary>Pixels per reference unit.</summary>
    public float Scale { get; private set; }

    /// <summary>Size in reference units.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The visible area in reference units; the origin is its centre.</summary>
    public Rect Bounds => Rect.Around(default, Size);

    /// <summary>Reads "1280x720"; false when malformed or smaller than <see cref="SmallestWindow"/>.</summary>
    public static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        return text.Split('x') is [var width, var height] && int.TryParse(width, out size.Width) && int.TryParse(height, out size.Height)
            && size.Width >= SmallestWindow.Width && size.Height >= SmallestWindow.Height;
    }

    /// <summary>From pixels, y down from the top left, to reference units.</summary>
    public Vector2 FromPixels(Vector2 pixel) => (pixel - PixelSize / 2) / new Vector2(Scale, -Scale);

    public Vector2 ToPixels(Vector2 point) => point * new Vector2(Scale, -Scale) + PixelSize / 2;
}
