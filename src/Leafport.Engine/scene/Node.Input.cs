namespace Leafport.Engine;

public partial class Node
{
    /// <summary>Presses pass through this whole subtree.</summary>
    public bool IgnoresInput { get; set; }

    /// <summary>The subtree still catches presses but answers none, as a closing panel must.</summary>
    public bool IsInputFrozen { get; set; }

    /// <summary>Whether a press that lands on it is answered.</summary>
    public bool TakesInput => IsActiveInHierarchy && !IsInputFrozen && !IsDoomed && Parent?.TakesInput != false;

    internal virtual bool Catches(Vector2 localPoint) => Get<TapArea>()?.Contains(localPoint) == true;

    /// <summary>The topmost node of this subtree that catches a point of the parent's space; layered nodes have their own turn.</summary>
    internal Node? Pick(Vector2 parentPoint)
    {
        SettleLayout();
        if (IgnoresInput || !Matrix3x2.Invert(LocalMatrix, out var inverse))
        {
            return null;
        }

        var point = Vector2.Transform(parentPoint, inverse);
        for (var i = ClipArea?.Contains(point) == false ? -1 : _children.Count - 1; i >= 0; i--)
        {
            if (_children[i] is { IsActive: true, Layer: null } child && child.Pick(point) is { } hit)
            {
                return hit;
            }
        }

        return Catches(point) ? this : null;
    }
}
