namespace Leafport.Game.Staff;

/// <summary>
/// The side of a training room that the card of a tapped trainee opens over, and how small it is there. The three places are a
/// third of the screen apart and the card is two thirds of it wide, so a card at full size always hides a trainee: it stands
/// instead beside the tapped one, over the side where it hides the fewest others, as large as leaves them and him in sight.
/// </summary>
public static class CardBesideTrainee
{
    /// <summary>Kept clear between the card and the figures beside it, and between the card and the screen's edge.</summary>
    private const float Gap = 16;

    /// <summary>Smaller than this, the card's texts no longer read: it would sooner hide another trainee.</summary>
    public const float LeastScale = 0.6f;

    public readonly record struct Side(bool IsOnTheRight, float Scale);

    /// <returns>Null when no side leaves even the tapped trainee in sight at a readable size.</returns>
    public static Side? Choose(Rect trainee, IReadOnlyList<Rect> others, Rect screen, float cardWidth)
    {
        var right = others.Where(other => other.Center.X > trainee.Center.X).OrderBy(other => other.Left).ToArray();
        var left = others.Where(other => other.Center.X <= trainee.Center.X).OrderByDescending(other => other.Right).ToArray();
        for (var hidden = 0; hidden <= others.Count; hidden++)
        {
            var best = Math.Max(hidden <= right.Length ? ScaleRightOf(right, hidden) : 0, hidden <= left.Length ? ScaleLeftOf(left, hidden) : 0);
            if (best >= LeastScale)
            {
                return hidden <= right.Length && ScaleRightOf(right, hidden) == best ? new Side(true, best) : new Side(false, best);
            }
        }

        return null;

        // The card stays clear of the tapped trainee and of the nearest of the others on its side, all but the farthest few.
        float ScaleRightOf(Rect[] beyond, int farthestHidden)
        {
            var edge = beyond.Take(beyond.Length - farthestHidden).Aggregate(trainee.Right, (edge, other) => Math.Max(edge, other.Right));
            return Math.Min(1, (screen.Right - Gap - (edge + Gap)) / cardWidth);
        }

        float ScaleLeftOf(Rect[] beyond, int farthestHidden)
        {
            var edge = beyond.Take(beyond.Length - farthestHidden).Aggregate(trainee.Left, (edge, other) => Math.Min(edge, other.Left));
            return Math.Min(1, (edge - Gap - (screen.Left + Gap)) / cardWidth);
        }
    }
}
