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

    /// <summary>The part of the figure that is fitted onto the widget's bottom edge: rig units from its root, y up.</summary>
    public Rect Framing { get; set => Change(ref field, value); }

    protected override Vector2 MeasureContent(float maxWidth) => Framing.Size * (Width / Framing.Width ?? Height / Framing.Height ?? 1);

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (painter.IsVisible(Area))
        {
            var scale = Math.Min(Area.Width / Framing.Width, Area.Height / Framing.Height);
            var middle = Skeleton.IsFlipped ? -Framing.Center.X : Framing.Center.X;
            Skeleton.Draw(painter, new Vector2(0, Area.Bottom) - new Vector2(middle, Framing.Bottom) * scale, scale);
        }
    }
}
