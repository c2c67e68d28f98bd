namespace Leafport.Engine;

/// <summary>A jointed figure in a panel.</summary>
public class RigView : Widget
{
    public RigView(Rig rig, Rect framing)
    {
        Skeleton = AddComponent(new Skeleton(rig));
        Framing = framing;
    }

    public Skeleton Skeleton { get; }

    /// <summary>The part of the figure that is fitted into the widget: rig units from its root, y up.</summary>
    public Rect Framing { get; set => Change(ref field, value); }

    /// <summary>Cuts off whatever lies outside <see cref="Framing"/>, as a portrait does.</summary>
    public bool IsCropped { get; set; }

    protected override Vector2 MeasureContent(float maxWidth) => Framing.Size * (Width / Framing.Width ?? Height / Framing.Height ?? 1);

    /// <summary>Where a part of the figure is drawn on the screen: <paramref name="part"/> in rig units from its root, y up.</summary>
    public Rect ScreenAreaOf(Rect part)
    {
        var scale = Math.Min(Area.Width / Framing.Width, Area.Height / Framing.Height);
        var (left, middle) = Skeleton.IsFlipped ? (-part.Right, Framing.Center * new Vector2(-1, 1)) : (part.Left, Framing.Center);
        return LocalToScreen(new Rect((left - middle.X) * scale, (part.Bottom - middle.Y) * scale, part.Width * scale, part.Height * scale));
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (!painter.IsVisible(Area))
        {
            return;
        }

        var scale = Math.Min(Area.Width / Framing.Width, Area.Height / Framing.Height);
        var shown = Rect.Around(default, Framing.Size * scale);
        var middle = Skeleton.IsFlipped ? Framing.Center * new Vector2(-1, 1) : Framing.Center;
        painter.Canvas.Save();
        if (IsCropped)
        {
            painter.Canvas.ClipRect(Painter.ToSkia(shown));
        }

        Skeleton.Draw(painter, -middle * scale, scale);
        painter.Canvas.Restore();
    }
}
