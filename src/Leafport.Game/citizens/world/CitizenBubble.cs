namespace Leafport.Game.Citizens;

/// <summary>
/// A speech bubble with one picture in it, whose tail points at the node. Like the map's markers it goes wholly while the HUD,
/// the screen's edge or a card would cut it: half a bubble under a button reads as a glitch.
/// </summary>
public sealed class CitizenBubble : SpriteNode
{
    private const float BubbleWidth = 0.5f;
    private const float IconSize = 0.33f;
    private const float PopSeconds = 0.22f;

    private readonly SpriteNode _icon;

    // A customer's bubble pops up a dozen times a sale, nearly always to the same size: the same tween plays again.
    private Tween? _pop;
    private float _popScale;

    public CitizenBubble(string name, Vector2 place) : base("dialogue/bubble", name)
    {
        (LocalPosition, Width, Pivot, IsActive) = (place, BubbleWidth, new Vector2(0.5f, 0), false);
        _icon = Add(new SpriteNode { LocalPosition = new Vector2(0, 0.33f) });
        AddComponent(new GivesWayOnMap());
    }

    public Sprite? Icon => _icon.Sprite;

    public void Show(Sprite icon, float scale = 1, Vector2? place = null)
    {
        LocalPosition = place ?? LocalPosition;
        (_icon.Sprite, _icon.Width) = (icon, IconSize * Math.Min(1, icon.Size.X / icon.Size.Y));
        (IsActive, UniformScale) = (true, scale / 2);
        KillTweens();
        if (_pop is not null && _popScale == scale)
        {
            _pop.Restart();
        }
        else
        {
            (_pop, _popScale) = (this.TweenScale(scale, PopSeconds).SetEase(Ease.OutBack), scale);
        }
    }

    public void Hide() => IsActive = false;
}
