/*
 * Takes its wanted size from the sprite and paints in layers: the base widget's drawing, the
 * outline, then the sprite or its silhouette on top. A partial FillAmount puts outline and
 * picture, but not the base drawing, under a clip built by ClipToFill. TweenFill goes through the
 * property, so its clamping holds for tweens too.
 */
using SkiaSharp;

namespace Leafport.Engine;

/// <summary>A picture, fitted into its rectangle. Given only a width or a height, the other follows the picture.</summary>
public class Image(Sprite? sprite = null) : Widget
{
    public Sprite? Sprite { get; set => Change(ref field, value); } = sprite;

    public Color Tint { get; set; } = Color.White;

    public bool KeepsAspect { get; set; } = true;

    /// <summary>Paints the sprite's shape in <see cref="Tint"/> alone, as a thing not yet known.</summary>
    public bool IsSilhouette { get; set; }

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public FillMode FillMode { get; set; }

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.White;

    public Tween TweenFill(float to, float duration) => this.TweenValue(() => FillAmount, value => FillAmount = value, to, duration);

    /// <summary>
    /// Width wins when both are set: a 200x100 sprite with Width 50 scales by 0.25 to 50x25.
    /// </summary>
    protected override Vector2 MeasureContent(float maxWidth) =>
        Sprite?.Size is { } size ? size * (Width / size.X ?? Height / size.Y ?? 1) : default;

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (Sprite is null || FillAmount <= 0)
        {
            return;
        }

        var (area, natural) = (Padding.Shrink(Area), Sprite.Size);
        // The smaller ratio keeps the whole picture inside: 200x100 in a 100x100 box is drawn
        // 100x50, centred.
        area = KeepsAspect ? Rect.Around(area.Center, natural * Math.Min(area.Width / natural.X, area.Height / natural.Y)) : area;
        if (FillAmount < 1)
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, area);
        }

        if (OutlineWidth > 0)
        {
            painter.DrawOutline(Sprite, area, OutlineColor, OutlineWidth);
        }

        if (IsSilhouette)
        {
            painter.DrawSilhouette(Sprite, area, Tint);
        }
        else
        {
            painter.DrawSprite(Sprite, area, Tint);
        }

        // Must mirror the condition around Save, or the clip would carry over into later drawing.
        if (FillAmount < 1)
        {
            painter.Canvas.Restore();
        }
    }

    private void ClipToFill(SKCanvas canvas, Rect area)
    {
        if (FillMode != FillMode.Clockwise)
        {
            var share = FillMode == FillMode.LeftToRight ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount);
            canvas.ClipRect(Painter.ToSkia(Rect.Between(area.Min, area.PointAt(share))));
            return;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Center.X, -area.Center.Y);
        // Starts at twelve o'clock, joined to the centre by a line, so 0.25 sweeps a 90 degree
        // wedge. An oval through the area's corners needs about 1.414 times its size; 1.5 clears
        // them.
        builder.ArcTo(Painter.ToSkia(Rect.Around(area.Center, area.Size * 1.5f)), -90, 360 * FillAmount, false);
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
    }
}
