namespace Leafport.Engine;

/// <summary>Makes a node on the map tappable. Of overlapping areas, the one drawn on top gets the tap.</summary>
public sealed class TapArea(Rect area, Action onTap) : Component, IPressable
{
    /// <summary>In the node's own units.</summary>
    public Rect Area { get; set; } = area;

    /// <summary>Narrows the rectangle to a shape: whether a local point belongs to it.</summary>
    public Func<Vector2, bool>? Shape { get; set; }

    public void OnTap() => onTap();

    internal bool Contains(Vector2 localPoint) => IsEnabled && Area.Contains(localPoint) && Shape?.Invoke(localPoint) != false;
}
