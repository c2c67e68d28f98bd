namespace Leafport.Game.Ui;

/// <summary>
/// Has a marker on the map go wholly, and take no press, while the screen's edge or a panel's card would cut it or the HUD lies
/// over any of it: half a marker beside a card reads as a glitch, and a faint one under the buttons as one more of them, greyed.
/// </summary>
public sealed class GivesWayOnMap : Component, ILateFrame
{
    private const float FadePerSecond = 5;

    public void OnLateFrame()
    {
        if (Node is not Widget marker)
        {
            return;
        }

        var area = marker.ScreenBounds;
        var target = IsInTheWay(area) ? 0 : 1;

        // One on its way out takes no press: the tap goes to what the player sees there.
        marker.IgnoresInput = target == 0;
        if (marker.Alpha != target)
        {
            marker.Alpha = marker.Alpha < target
                ? MathF.Min(target, marker.Alpha + FadePerSecond * Time.Delta)
                : MathF.Max(target, marker.Alpha - FadePerSecond * Time.Delta);
        }
    }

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
