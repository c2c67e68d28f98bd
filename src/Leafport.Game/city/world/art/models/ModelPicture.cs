namespace Leafport.Game.City;

/// <summary>A drawn model. All measures are map units from its origin on the ground.</summary>
/// <param name="Sprite">The picture.</param>
/// <param name="Bounds">What the picture covers.</param>
/// <param name="Height">The top of its highest roof.</param>
/// <param name="Chimney">Where its smoke comes out, if anywhere.</param>
/// <param name="Spinners">What turns on it, to be drawn over the picture.</param>
public sealed record ModelPicture(Sprite Sprite, Rect Bounds, float Height, Vector2? Chimney, IReadOnlyList<SpinningDecal> Spinners)
{
    /// <summary>Shows it with its origin on the node.</summary>
    public SpriteNode ShowOn(SpriteNode node)
    {
        (node.Sprite, node.Pivot, node.CullBounds) = (Sprite, -Bounds.Min / Bounds.Size, Bounds);
        return node;
    }
}
