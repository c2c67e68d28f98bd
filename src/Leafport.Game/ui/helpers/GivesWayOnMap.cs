namespace Leafport.Game.Ui;

/// <summary>
/// Has a marker on the map go wholly, and take no press, while the screen's edge or a panel's card would cut it or the HUD lies
/// over any of it: half a marker beside a card reads as a glitch, and a faint one under the buttons as one more of them, greyed.
/// A widget or a sprite, such as a walker's bubble.
/// </summary>
public sealed class GivesWayOnMap : Component, ILateFrame
{
    private const float FadePerSecond = 5;

    // Just shown, a marker is at once as it should be: one that pops up under the HUD does not flash there first.
    private bool _isJustShown = true;

    public void OnLateFrame()
    {
        Rect area;
        switch (Node)
        {
            case Widget widget:
                area = widget.ScreenBounds;
                break;
            case SpriteNode sprite:
                area = sprite.LocalToScreen(sprite.Bounds);
                break;
            default:
                return;
        }

        var target = IsInTheWay(area) ? 0 : 1;

        // One on its way out takes no press: the tap goes to what the player sees there.
        Node.IgnoresInput = target == 0;
        if (_isJustShown)
        {
            (Node.Alpha, _isJustShown) = (target, false);
        }
        else if (Node.Alpha != target)
        {
            Node.Alpha = Node.Alpha < target
                ? MathF.Min(target, Node.Alpha + FadePerSecond * Time.Delta)
                : MathF.Max(target, Node.Alpha - FadePerSecond * Time.Delta);
        }
    }

    protected override void OnEnabled() => _isJustShown = true;

    private static bool IsInTheWay(Rect area)
    {
        var screen = Rect.Around(default, World.Current.Screen.Size);
        if (area.Left < screen.Left || area.Right > screen.Right || area.Bottom < screen.Bottom || area.Top > screen.Top)
        {
            return true;
        }

        return GuiController.instance is { } gui && (gui.IsUnderAnyCard(area) || gui.IsOverlappedByHud(area));
    }
}
