namespace Leafport.Engine;

/// <summary>Distances from the four edges of a rectangle, inwards; negative ones reach outside.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);

    public Rect Shrink(Rect area) => new(area.Left + Left, area.Bottom + Bottom, area.Width - Total.X, area.Height - Total.Y);
}
