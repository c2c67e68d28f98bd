namespace Leafport.Game.Progression;

/// <summary>Where Gran's tip moves to keep off the HUD, as a toast does.</summary>
public static class TipPlacement
{
    /// <summary>Kept between a moved tip and whatever it moved away from, in reference units.</summary>
    public const float Gap = 16;

    /// <summary>
    /// How far a tip moves from where its step puts it to come out from over the HUD's groups: nothing while it lies clear of
    /// them, and nothing where no place beside them is clear of them, of <paramref name="keepClear"/> and of the screen's edge.
    /// Then the HUD gives way to it, as it always has. Of the clear places, the nearest wins.
    /// </summary>
    /// <param name="tip">Where the step puts the card, skip tab and all, in reference units from the centre of the screen.</param>
    /// <param name="hud">The HUD's groups and the buttons that stand in for them.</param>
    /// <param name="keepClear">What the tip must not cover either: the cards of the panels and what the arrow points at.</param>
    public static Vector2 ShiftOffHud(Rect tip, IReadOnlyList<Rect> hud, IReadOnlyList<Rect> keepClear, Rect screen)
    {
        if (!OverlapsAny(tip, hud))
        {
            return Vector2.Zero;
        }

        var (best, least) = (Vector2.Zero, float.PositiveInfinity);
        var room = screen.Inflated(-Gap);
        var count = hud.Count + keepClear.Count;
        for (var across = -1; across < 2 * count; across++)
        {
            var x = across < 0 ? 0 : Beside(tip, Obstacle(across / 2), across % 2 == 0, Axes.X);
            for (var up = -1; up < 2 * count; up++)
            {
                var y = up < 0 ? 0 : Beside(tip, Obstacle(up / 2), up % 2 == 0, Axes.Y);
                var cost = MathF.Abs(x) + MathF.Abs(y);
                // Half a gap to spare on every side, so that it stands no closer to anything else than to what it moved beside.
                var moved = tip with { Left = tip.Left + x, Bottom = tip.Bottom + y };
                var spared = moved.Inflated(Gap / 2);
                if (cost < least && IsWithin(moved, room) && !OverlapsAny(spared, hud) && !OverlapsAny(spared, keepClear))
                {
                    (best, least) = (new Vector2(x, y), cost);
                }
            }
        }

        return best;

        Rect Obstacle(int index) => index < hud.Count ? hud[index] : keepClear[index - hud.Count];
    }

    /// <summary>The move along one axis that puts the tip a gap past one side of the obstacle: its far side, or its near one.</summary>
    private static float Beside(Rect tip, Rect obstacle, bool isPast, Axes axis) => axis == Axes.X
        ? isPast ? obstacle.Right + Gap - tip.Left : obstacle.Left - Gap - tip.Right
        : isPast ? obstacle.Top + Gap - tip.Bottom : obstacle.Bottom - Gap - tip.Top;

    private static bool IsWithin(Rect inner, Rect outer) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;

    private static bool OverlapsAny(Rect area, IReadOnlyList<Rect> others)
    {
        for (var i = 0; i < others.Count; i++)
        {
            if (others[i].Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }
}
