namespace Leafport.Game.Progression;

// Which side of its target the arrow stands on, and at what size: the one that covers least of the words, buttons and cards
// around the target and keeps the arrow on the screen.
public sealed partial class TutorialArrow
{
    private const float SmallSize = 0.6f;

    /// <summary>Kept clear around the words beside the target, so that the arrow does not stand flush against them.</summary>
    private const float WordsClearance = 8;

    /// <summary>How far the arrow bobs away from its point, as a share of its length.</summary>
    private const float Bob = 0.25f;

    /// <summary>Either side of the edge of the card that the target lies on: an arrow across it sits on the card's frame.</summary>
    private const float CardEdgeReach = 14;

    /// <summary>
    /// The arrow's picture seen as a few squares along its length, from its point out: each at a distance from the point and
    /// with a half width, as shares of the arrow's length. The head is broad near the point, the shaft narrow.
    /// </summary>
    private static readonly (float Along, float HalfWidth)[] Outline = [(0.15f, 0.12f), (0.32f, 0.26f), (0.45f, 0.38f), (0.62f, 0.17f), (0.8f, 0.17f)];

    /// <summary>The side on which the arrow hides the fewest words, bars and buttons beside its target, and stays on screen.</summary>
    /// <remarks>
    /// The side it stands on now goes first, then the step's own, so that an arrow does not hop between equal sides. Straight
    /// sides go before the corners, at full size and then smaller: an arrow at a corner points across whatever stands beside
    /// the target's corner, a heading above it or a bar at its side. Where every place is crowded, the one that hides the
    /// least share of the arrow wins.
    /// </remarks>
    private (float Side, float Size) FreeSide()
    {
        if (TargetArea is not { } area || _target is null)
        {
            return (_side, _size);
        }

        var neighbours = Neighbours(_target);
        var rotation = _data.Rotation;
        float[] straight = [_side, rotation, rotation + 90, rotation - 90, rotation + 180];
        float[] corners = [_side, rotation + 45, rotation - 45, rotation + 135, rotation - 135];
        var (best, leastCovered) = ((_side, _size), float.PositiveInfinity);
        foreach (var (sides, size) in (ReadOnlySpan<(float[], float)>)[(straight, 1), (straight, SmallSize), (corners, 1), (corners, SmallSize)])
        {
            foreach (var side in sides)
            {
                var isCorner = MathF.Abs(MathF.IEEERemainder(side, 90)) > 1;
                if (isCorner != (sides == corners))
                {
                    continue;
                }

                var covered = CoveredShare(area, side, size, neighbours);
                if (covered < leastCovered - 0.001f)
                {
                    (best, leastCovered) = ((side, size), covered);
                }
            }

            if (leastCovered < 0.001f)
            {
                break;
            }
        }

        return best;
    }

    /// <summary>The share of the arrow, as it bobs, that would lie over the neighbours or off the screen, which counts tenfold.</summary>
    private float CoveredShare(Rect area, float side, float size, List<Rect> neighbours)
    {
        var (away, length) = (AwayOn(side), ArrowSize * size);
        var point = PointFor(area, away);
        var (covered, whole) = (0f, 0f);
        Rect? reach = null;
        foreach (var (along, halfWidth) in Outline)
        {
            var square = new Vector2(2 * halfWidth * length);
            var part = Rect.Around(point + away * along * length, square)
                .Union(Rect.Around(point + away * (along + Bob) * length, square));
            reach = reach?.Union(part) ?? part;
            whole += part.Width * part.Height;
            foreach (var neighbour in neighbours)
            {
                covered += Covered(part, neighbour);
            }
        }

        return reach is { } all ? (OffScreen(all) * 10 / (all.Width * all.Height) * whole + covered) / whole : 0;
    }

    /// <summary>
    /// What reads or presses around the target: in its panel, in the HUD and the buttons along the screen's edges, and in
    /// this lesson's own words; and the edge of the card that the target lies on, so that the arrow stands wholly on the card
    /// or wholly beside it, not on its frame.
    /// </summary>
    private List<Rect> Neighbours(Node target)
    {
        var gui = GuiController.Current;
        var nodes = new[] { PanelOf(target), PanelOf(this) }.OfType<Panel>().Distinct().SelectMany(panel => panel.Descendants())
            .Concat(gui.OpenedPanels.Where(panel => panel.IsScreenEdge).Append<Node>(gui.MainGameplayGuiView).SelectMany(Shown));
        var neighbours = new List<Rect>();
        if (CardOf(target) is { } card)
        {
            AddEdges(card, neighbours);
        }

        foreach (var node in nodes)
        {
            if (node.IsWithin(target) || target.IsWithin(node) || node.IsWithin(this))
            {
                continue;
            }

            if (node is Label { TextBounds: { Width: > 0 } text } label && label.Alpha > 0)
            {
                neighbours.Add(label.LocalToScreen(text).Inflated(WordsClearance));
            }
            else if (node is Button { IsActiveInHierarchy: true } or ProgressBar { IsActiveInHierarchy: true })
            {
                neighbours.Add(((Widget)node).ScreenBounds);
            }
        }

        return neighbours;
    }

    /// <summary>The dialog's card that the target lies on, or the outermost of its holders that leaves some of the screen free.</summary>
    private static Rect? CardOf(Node target)
    {
        if (PanelOf(target) is not { } panel)
        {
            return null;
        }

        if (panel.CardFrame?.Card is { IsActiveInHierarchy: true } card)
        {
            return card.ScreenBounds;
        }

        var screen = World.Current.Screen.Bounds;
        Rect? outermost = null;
        for (var node = target.Parent; node is not null && node != panel; node = node.Parent)
        {
            if (node is Widget { ScreenBounds: var bounds } && bounds.Width * bounds.Height < 0.9f * screen.Width * screen.Height)
            {
                outermost = bounds;
            }
        }

        return outermost;
    }

    private static void AddEdges(Rect card, List<Rect> neighbours)
    {
        var (outer, inner) = (card.Inflated(CardEdgeReach), card.Inflated(-CardEdgeReach));
        neighbours.Add(Rect.Between(outer.Min, new Vector2(outer.Max.X, inner.Min.Y)));
        neighbours.Add(Rect.Between(new Vector2(outer.Min.X, inner.Max.Y), outer.Max));
        neighbours.Add(Rect.Between(new Vector2(outer.Min.X, inner.Min.Y), new Vector2(inner.Min.X, inner.Max.Y)));
        neighbours.Add(Rect.Between(new Vector2(inner.Max.X, inner.Min.Y), new Vector2(outer.Max.X, inner.Max.Y)));
    }

    /// <summary>What of the HUD shows: a button that gave way to a card over it is left out with all it holds.</summary>
    private static IEnumerable<Node> Shown(Node holder)
    {
        foreach (var child in holder.Children)
        {
            if (child is not { IsActive: true, IgnoresInput: false } || child.Alpha <= 0)
            {
                continue;
            }

            yield return child;
            foreach (var shown in Shown(child))
            {
                yield return shown;
            }
        }
    }

    private static Panel? PanelOf(Node node) => node as Panel ?? (node.Parent is { } parent ? PanelOf(parent) : null);

    private static float Covered(Rect picture, Rect neighbour) =>
        picture.Overlaps(neighbour) && picture.Intersection(neighbour) is var both ? both.Width * both.Height : 0;

    private float OffScreen(Rect picture)
    {
        var screen = World.Current.Screen.Bounds;
        var inside = picture.Overlaps(screen) ? picture.Intersection(screen) : default;
        return picture.Width * picture.Height - inside.Width * inside.Height;
    }
}
