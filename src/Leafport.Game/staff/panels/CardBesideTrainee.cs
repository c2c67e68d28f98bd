namespace Leafport.Game.Staff;

/// <summary>
/// Where the card of a tapped trainee stands in a training room. The three places are a third of the screen apart, with a
/// sign over each, and a card over his own third hides him: laid out narrow, it stands instead beside him, between him and
/// the next trainee or the screen's edge, below the signs it passes under and above the buttons along the bottom, towards the
/// screen's middle where there is room, so that he, the other trainees and every sign stay in sight.
/// </summary>
public static class CardBesideTrainee
{
    /// <summary>Kept clear between the card and what stands beside it, and between the card and the screen's edge.</summary>
    private const float Gap = 16;

    /// <summary>How far the close button on the card's corner reaches past its right edge, at full size.</summary>
    private const float CloseButtonReach = 30;

    /// <summary>
    /// As small as the card is drawn in this room at 1280x720 beside a trainee: its smallest figures are still 12 px high
    /// there. Smaller, it stands as it would elsewhere.
    /// </summary>
    public const float LeastScale = 0.7f;

    /// <param name="Center">The middle of the card as drawn, in screen units.</param>
    public readonly record struct Place(Vector2 Center, float Scale);

    /// <param name="trainee">The tapped trainee's figure.</param>
    /// <param name="ceiling">How high the card and its ribbon may reach: below his sign and the counters along the top.</param>
    /// <param name="floor">Where the card's foot stands, above the buttons along the bottom.</param>
    /// <param name="others">
    /// What must stay in sight: the other trainees, the signs of the other places and the buttons around the screen. What
    /// reaches down to where the card stands bounds it at the side; what hangs above that, as a sign, it passes under.
    /// </param>
    /// <param name="size">The card at full size; its ribbon rises <paramref name="ribbonRise"/> above it.</param>
    /// <returns>Null when neither side has room for the card at a readable size.</returns>
    public static Place? Choose(Rect trainee, float ceiling, float floor, IReadOnlyList<Rect> others, Rect screen, Vector2 size, float ribbonRise)
    {
        // The side towards the screen's middle whenever it has room: towards the edge the card and the menu under it would
        // stand over the buttons down the side and along the bottom.
        var inwards = trainee.Center.X < screen.Center.X ? 1 : -1;
        foreach (var side in (ReadOnlySpan<int>)[inwards, -inwards])
        {
            if (Beside(side, trainee, ceiling - Gap, floor, others, screen, size, ribbonRise) is { Scale: >= LeastScale } place)
            {
                return place;
            }
        }

        return null;
    }

    // The card on one side of him (1 his right, -1 his left), as large as the room there allows, its edge by his.
    private static Place? Beside(int side, Rect trainee, float top, float floor, IReadOnlyList<Rect> others, Rect screen, Vector2 size, float ribbonRise)
    {
        var near = side > 0 ? trainee.Right + Gap : trainee.Left - Gap;
        var far = side > 0 ? screen.Right - Gap : screen.Left + Gap;
        // Anything that comes down lower than the least card's top bounds the room at the side; the rest hangs above it.
        var low = floor + (LeastScale * (size.Y + ribbonRise));
        foreach (var other in others)
        {
            if (other.Top > floor && other.Bottom < low && IsOnSide(other, side, trainee))
            {
                far = side > 0 ? Math.Min(far, other.Left - Gap) : Math.Max(far, other.Right + Gap);
            }
        }

        var (left, right) = side > 0 ? (near, far) : (far, near);
        if (right <= left)
        {
            return null;
        }

        foreach (var other in others)
        {
            if (other.Bottom >= low && other.Left < right && other.Right > left)
            {
                top = Math.Min(top, other.Bottom - Gap);
            }
        }

        var scale = Math.Min(1, Math.Min((right - left) / (size.X + CloseButtonReach), (top - floor) / (size.Y + ribbonRise)));
        if (scale <= 0)
        {
            return null;
        }

        var half = size * scale / 2;
        var x = side > 0 ? left + half.X : right - (CloseButtonReach * scale) - half.X;
        return new Place(new Vector2(x, floor + half.Y), scale);
    }

    private static bool IsOnSide(Rect other, int side, Rect trainee) =>
        side > 0 ? other.Right > trainee.Right : other.Left < trainee.Left;
}
