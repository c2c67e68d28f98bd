namespace Leafport.Game.City;

/// <summary>A drawn model. All measures are map units from its origin on the ground.</summary>
/// <param name="Sprite">The picture.</param>
/// <param name="Bounds">What the picture covers.</param>
/// <param name="Height">The top of its highest roof.</param>
/// <param name="Chimney">Where its smoke comes out, if anywhere.</param>
/// <param name="Spinners">What turns on it.</param>
/// <param name="Still">The picture without its <paramref name="Spinners"/>, for the map, where they are drawn apart.</param>
public sealed record ModelPicture(Sprite Sprite, Rect Bounds, float Height, Vector2? Chimney, IReadOnlyList<SpinningDecal> Spinners, Sprite Still)
{
    /// <summary>Shows it with its origin on the node.</summary>
    /// <param name="node">Where.</param>
    /// <param name="isStill">Whether to leave out what turns, since it is drawn over it.</param>
    public SpriteNode ShowOn(SpriteNode node, bool isStill = false)
    {
        (node.Sprite, node.Pivot, node.CullBounds) = (isStill ? Still : Sprite, -Bounds.Min / Bounds.Size, Bounds);
        return node;
    }
}
