namespace Leafport.Game.Progression;

/// <summary>Where Gran's tip moves to keep off the HUD, as a toast does.</summary>
public static class TipPlacement
{
    /// <summary>Kept between a moved tip and whatever it moved away from, in reference units.</summary>
    public const float Gap = 16;

    /// <summary>
    /// How far a tip moves from where its step puts it to come out from over the HUD's groups: nothing while it lies clear of
    /// them. Of the places beside them that are clear of them, of the panels' cards, of what the arrow points at and of the
    /// screen's edge, the nearest wins. Where there is none for a tip over the top bar, as on a flat screen above a tall card,
    /// it goes over the card's body rather than over the money, buds and level it may be talking about, still clear of the
    /// card's ribbon and close button and of what the arrow points at. Only where even that finds no place, or for a tip over
    /// the buttons of the other edges, does the HUD give way to it.
    /// </summary>
    /// <param name="tip">Where the step puts the card, skip tab and all, in reference units from the centre of the screen.</param>
    /// <param name="hud">The HUD's groups and the buttons that stand in for them.</param>
    /// <param name="cards">The cards of the panels, which the tip keeps off where it can.</param>
    /// <param name="targets">What the arrow points at and the words of the cards under the tip, which the tip never covers.</param>
    /// <param name="isAboutTheBar">
    /// Whether its words are about something in the top bar, so that it stays just under the bar, over a card's body rather
    /// than far from what it is about.
    /// </param>
    /// <param name="shownHud">
    /// The groups of <paramref name="hud"/> that still show. Where a tip over the top bar finds no place on a card's body clear
    /// of every group, one that has faded out under the card is no longer in its way: the tip goes over it rather than over the
    /// bar.
    /// </param>
    public static Vector2 ShiftOffHud(Rect tip, IReadOnlyList<Rect> hud, IReadOnlyList<Rect> cards, IReadOnlyList<Rect> targets,
        Rect screen, bool isAboutTheBar = false, IReadOnlyList<Rect>? shownHud = null)
    {
        // On a taller screen a tip may come down clear of the HUD and onto the words of the card under it instead.
        var isOverWords = OverlapsAny(tip, targets);
        if (!isOverWords && !OverlapsAny(tip, hud))
        {
            return Vector2.Zero;
        }

        var isOverTheBar = isAboutTheBar || IsOverTheBar(tip, hud, screen);
        return (isAboutTheBar ? null : Nearest(tip, hud, cards, targets, screen))
            ?? (isOverTheBar || isOverWords ? Nearest(tip, hud, RibbonsAndButtons(tip, cards), targets, screen) : null)
            ?? (isOverTheBar && shownHud is not null ? Nearest(tip, shownHud, RibbonsAndButtons(tip, cards), targets, screen) : null)
            ?? Vector2.Zero;
    }

    /// <summary>Whether it lies over a group along the screen's top edge: the money, buds and level, and what stands with them.</summary>
    private static bool IsOverTheBar(Rect tip, IReadOnlyList<Rect> hud, Rect screen)
    {
        for (var i = 0; i < hud.Count; i++)
        {
            if (hud[i].Top > screen.Top - (2 * Gap) && hud[i].Overlaps(tip))
            {
                return true;
            }
        }

        return false;
    }

    // A card's body could hold the tip; its ribbon and close button are lower than a tip, and stay clear where the body cannot.
    private static List<Rect> RibbonsAndButtons(Rect tip, IReadOnlyList<Rect> cards)
    {
        var small = new List<Rect>();
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].Width < tip.Width || cards[i].Height < tip.Height)
            {
                small.Add(cards[i]);
            }
        }

        return small;
    }

    private static Vector2? Nearest(Rect tip, IReadOnlyList<Rect> hud, IReadOnlyList<Rect> cards, IReadOnlyList<Rect> targets, Rect screen)
    {
        var (best, least) = ((Vector2?)null, float.PositiveInfinity);
        var room = screen.Inflated(-Gap);
        var count = hud.Count + cards.Count + targets.Count;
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
                if (cost < least && IsWithin(moved, room) && !OverlapsAny(spared, hud) && !OverlapsAny(spared, cards)
                    && !OverlapsAny(spared, targets))
                {
                    (best, least) = (new Vector2(x, y), cost);
                }
            }
        }

        return best;

        Rect Obstacle(int index) => index < hud.Count ? hud[index]
            : index < hud.Count + cards.Count ? cards[index - hud.Count] : targets[index - hud.Count - cards.Count];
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
