namespace Leafport.Game.Ui;

/// <summary>
/// Where an amount rising over a room reads clear of the room's signs (shelf labels, place signs, the sign of empty shelves) and
/// of the people's bubbles: as near as it can to where it began, lower rather than higher, so it still rises over the one who paid.
/// </summary>
internal static class RiseClearance
{
    private const float Step = 20;
    private const float Farthest = 360;
    private const float Gap = 8;

    /// <summary>The move that keeps both bands clear, none when they already are, or null when no place near enough is.</summary>
    public static Vector2? Offset(Rect? band, Rect? second, IReadOnlyList<Rect> signs)
    {
        if (band is not { } whole)
        {
            return Vector2.Zero;
        }

        whole = second is { } other ? whole.Union(other) : whole;
        whole = whole.Inflated(Gap);
        var screen = World.Current.Screen.Bounds;
        Vector2? best = null;
        var cost = float.MaxValue;
        for (var down = 0f; down <= Farthest; down += Step)
        {
            for (var aside = -Farthest; aside <= Farthest; aside += Step)
            {
                // A step aside weighs more than one down: an amount far from the customer reads as nobody's.
                var moved = down + (1.5f * MathF.Abs(aside));
                var there = whole with { Left = whole.Left + aside, Bottom = whole.Bottom - down };
                if (moved < cost && screen.Contains(there.Min) && screen.Contains(there.Max) && !Crosses(there, signs))
                {
                    (best, cost) = (new Vector2(aside, -down), moved);
                }
            }
        }

        return best;
    }

    /// <summary>The signs and bubbles of the room the player is in, as they lie on screen; none over the town.</summary>
    public static List<Rect> SignsInView()
    {
        List<Rect> signs = [];
        if (GameController.instance?.CurrentOpenedBuilding is not { Interaction.IsZoomed: true } building)
        {
            return signs;
        }

        foreach (var sign in building.Indoor.GetAllInChildren<Widget>())
        {
            if (sign.Layer == MapLayers.RoomBubbles && sign.IsActiveInHierarchy && NotificationsBottomScreenController.IsDrawn(sign))
            {
                signs.Add(sign.ScreenBounds);
            }
        }

        // Customers walk in from the street and are drawn as indoors; staff stand in the room.
        foreach (var figure in building.Indoor.GetAllInChildren<CitizenController>()
            .Concat(CitizensController.instance?.Node.GetAllInChildren<CitizenController>() ?? []))
        {
            if (figure.IsIndoors)
            {
                foreach (var bubble in figure.Node.GetAllInChildren<CitizenBubble>())
                {
                    if (bubble.IsActiveInHierarchy)
                    {
                        signs.Add(bubble.LocalToScreen(bubble.Bounds));
                    }
                }
            }
        }

        return signs;
    }

    private static bool Crosses(Rect there, IReadOnlyList<Rect> signs)
    {
        foreach (var sign in signs)
        {
            if (sign.Overlaps(there))
            {
                return true;
            }
        }

        return false;
    }
}
