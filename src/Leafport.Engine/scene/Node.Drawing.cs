namespace Leafport.Engine;

public partial class Node
{
    /// <summary>
    /// Lifts this subtree out of its parent's drawing and sorts it with the other layered nodes: higher layers on top,
    /// and within a layer whatever stands lower on the map. Null draws it in its parent's turn.
    /// </summary>
    public int? Layer
    {
        get;
        set
        {
            field = value;
            if (IsActiveInHierarchy)
            {
                World.Current.DrawOrder.SetListed(this, value is not null);
            }
        }
    }

    /// <summary>Added to its y when sorting within a layer; negative brings it forward.</summary>
    public float DepthBias { get; set; }

    /// <summary>The local area that the subtree draws in. When given, the subtree is skipped while that is out of view.</summary>
    public Rect? CullBounds { get; set; }

    /// <summary>
    /// Its drawing fills the whole view, as a room's walls do, so that while it is shown, the map that the draw order puts
    /// behind it is not drawn, nor are pictures made for it at this zoom.
    /// </summary>
    public bool CoversView { get; set; }

    /// <summary>
    /// How many times larger the subtree will look once an animation of its scale has ended, as <see cref="Camera.SettlingScale"/>
    /// is for the map: its pictures are made, and drawn meanwhile, at the size that they will settle at.
    /// </summary>
    public float SettlingScale { get; set; } = 1;

    /// <summary>
    /// Its subtree draws the same pixels for as long as it neither moves nor fades, as the ground does: the map's still
    /// nodes at the bottom of the draw order are kept as pixels at the zoom they were drawn at, and copied while the view
    /// pans. Setting it again, as a still node does whose look has changed, has them drawn again.
    /// </summary>
    public bool IsStill
    {
        get;
        set => (field, StillVersion) = (value, StillVersion + 1);
    }

    /// <summary>Opacity of the whole subtree.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws the whole subtree without colour.</summary>
    public bool IsGreyscale { get; set; }

    /// <summary>The local area that its children are drawn and pressed in; null for no limit.</summary>
    internal virtual Rect? ClipArea => null;

    internal bool IsInDrawOrder { get; set; }

    internal int StillVersion { get; private set; }

    internal float Depth { get; set; }

    /// <summary>One more than the place of its picture among the frame's opaque pictures, or 0.</summary>
    internal int OccluderSlot { get; set; }

    internal void Paint(Painter painter) => Draw(painter);

    /// <summary>
    /// The pixels that the node's own drawing covers as it stands now, with <paramref name="matrix"/> from its units to
    /// pixels, where that is worth working out ahead of drawing it; null otherwise.
    /// </summary>
    internal virtual Rect? DrawnArea(in Matrix3x2 matrix) => null;

    /// <summary>Draws the node itself, under its children.</summary>
    protected virtual void Draw(Painter painter)
    {
    }
}
