namespace Leafport.Game.Ui;

/// <summary>
/// The picture that follows the pointer while something is dragged out of a panel, and the tile's own picture, faded until the
/// copy is let go.
/// </summary>
public sealed class CarriedPicture
{
    /// <summary>How large it is carried, whatever the size of its tile.</summary>
    public const float Size = 150;

    private const float LeftBehindAlpha = 0.3f;

    private Widget? _picture;
    private Image? _leftBehind;

    /// <summary>Puts the picture on the panel, under the pointer.</summary>
    /// <param name="leftBehind">Fades while its copy is away; without it the tile stays as it is.</param>
    public T Lift<T>(Widget panel, T picture, Vector2 pointer, Image? leftBehind = null) where T : Widget
    {
        Drop();
        (_picture, _leftBehind) = (panel.Add(picture.Straddling(Anchors.Center)), leftBehind);
        _leftBehind?.Alpha = LeftBehindAlpha;
        Follow(pointer);
        return picture;
    }

    public void Follow(Vector2 pointer) => _picture?.ScreenPosition = pointer;

    public void Drop()
    {
        _picture?.Destroy();
        _leftBehind?.Alpha = 1;
        (_picture, _leftBehind) = (null, null);
    }
}
