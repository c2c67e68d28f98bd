namespace Leafport.Game.Staff;

/// <summary>
/// Where the card of a tapped trainee stands in a training room. The three places are a third of the screen apart, with a
/// sign over each, and a card beside one trainee hides the next: it stands instead over the tapped one's own third, below
/// his sign and above the buttons along the bottom, as large as leaves the places beside it in sight.
/// </summary>
public static class CardOverTrainee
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
    /// <param name="others">The other trainees and the signs of the other places.</param>
    /// <param name="size">The card at full size; its ribbon rises <paramref name="ribbonRise"/> above it.</param>
    /// <returns>Null when the third is too small for the card at a readable size.</returns>
    public static Place? Choose(Rect trainee, float ceiling, float floor, IReadOnlyList<Rect> others, Rect screen, Vector2 size, float ribbonRise)
    {
        var (left, right) = (screen.Left + Gap, screen.Right - Gap);
        ceiling -= Gap;
        foreach (var other in others)
        {
            if (other.Bottom >= ceiling || other.Top <= floor)
            {
                continue;
            }

            if (other.Center.X < trainee.Center.X)
            {
                left = Math.Max(left, other.Right + Gap);
            }
            else
            {
                right = Math.Min(right, other.Left - Gap);
            }
        }

        var scale = Math.Min(1, Math.Min((right - left) / (size.X + CloseButtonReach), (ceiling - floor) / (size.Y + ribbonRise)));
        if (scale < LeastScale)
        {
            return null;
        }

        var half = size * scale / 2;
        var x = Math.Max(left + half.X, Math.Min(trainee.Center.X, right - half.X - (CloseButtonReach * scale)));
        return new Place(new Vector2(x, floor + half.Y), scale);
    }
}
