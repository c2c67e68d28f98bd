namespace Leafport.Game.Ui;

/// <summary>Marks the picture it is on as the selected one.</summary>
/// <param name="color">The outline's colour.</param>
/// <param name="outlineSize">Its width, in the picture's own view-box units.</param>
public sealed class SpriteOutline(Color color, int outlineSize = 4) : Component
{
    public void ChangeOutlineState(bool newState)
    {
        if (Node is SpriteNode { Sprite: { } sprite } picture)
        {
            (picture.OutlineColor, picture.OutlineWidth) = (color, newState ? outlineSize * picture.Bounds.Width / sprite.Size.X : 0);
        }
    }
}
