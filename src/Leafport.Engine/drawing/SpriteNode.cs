namespace Leafport.Engine;

/// <summary>A picture on the map.</summary>
public class SpriteNode(Sprite? sprite = null, string? name = null) : Node(name)
{
    /// <summary>View-box units of a picture that make one map unit, unless it is given a <see cref="Width"/>.</summary>
    public const float ArtUnitsPerMapUnit = 100;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Width in local units; the height follows the picture.</summary>
    public float? Width { get; set; }

    /// <summary>The point of the picture that sits on the node, from its bottom left (0, 0) to its top right (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Color Tint { get; set; } = Color.White;

    /// <summary>Width of the highlight around the picture, in local units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>The local area that the picture covers.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Sprite?.Size ?? Vector2.One;
            size *= Width is { } width ? width / size.X : 1 / ArtUnitsPerMapUnit;
            return Rect.Between(-size * Pivot, size * (Vector2.One - Pivot));
        }
    }

    /// <summary>Whether the picture is drawn at a local point, rather than clear there.</summary>
    public bool Covers(Vector2 localPoint)
    {
        if (Sprite is null)
        {
            return false;
        }

        var bounds = Bounds;
        var fraction = new Vector2(localPoint.X - bounds.Left, bounds.Top - localPoint.Y) / bounds.Size;
        return World.Current.Assets.Art.Find(Sprite).Covers(fraction);
    }

    /// <summary>A picture whose view box has its (0, 0) where it touches the ground.</summary>
    public static SpriteNode Standing(Sprite sprite)
    {
        var artwork = World.Current.Assets.Art.Find(sprite);
        return new SpriteNode(sprite) { Pivot = new Vector2(-artwork.Origin.X, artwork.Origin.Y + artwork.Size.Y) / artwork.Size };
    }

    /// <summary>What its picture hid when last drawn, and where its raster fell; see <see cref="Painter.DrawnCover"/>.</summary>
    internal RasterCover? DrawnCover { get; set; }

    internal (Vector2 First, Vector2 Last) DrawnCorners { get; private set; }

    protected override void Draw(Painter painter)
    {
        DrawnCover = null;
        if (Sprite is null)
        {
            return;
        }

        var bounds = Bounds;
        if (OutlineWidth > 0)
        {
            painter.DrawOutline(Sprite, bounds, OutlineColor, OutlineWidth);
        }

        painter.DrawSprite(Sprite, bounds, Tint);
        (DrawnCover, DrawnCorners) = (painter.DrawnCover, painter.DrawnCorners);
    }
}
