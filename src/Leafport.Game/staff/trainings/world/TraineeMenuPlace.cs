namespace Leafport.Game.Staff;

/// <summary>
/// Where the menu of a tapped trainee stands: under the edge of his card nearest him, half under the card and half reaching
/// towards him, or under him when the card's edge lies past him.
/// </summary>
internal sealed class TraineeMenuPlace(Vector2 place, Func<CitizenId> trainee, string name) : Node(name), ILateFrame
{
    // A hair under the card's edge, so that the menu does not count as under the card and fade.
    private const float ClearOfCard = 1;

    // The card's drawn edge, within its picture's shadow; the first of the areas that the card covers.
    private readonly List<Rect> _cardAreas = [];

    public Widget? Menu { get; set; }

    public void OnLateFrame()
    {
        var panel = GuiController.Current.GetPanelOnScreen(SettingsGui.CitizenViewPanel);
        _cardAreas.Clear();
        if (Menu is not { IsActiveInHierarchy: true } menu || panel?.CardFrame is not { Card.Size.X: > 0 } frame
            || CitizensController.instance?.GetCreatedCitizen(trainee()) is not { IsBodyVisible: true } figure)
        {
            LocalPosition = place;
            return;
        }

        frame.AddAreas(_cardAreas);
        var (card, bounds, him) = (_cardAreas[0], menu.ScreenBounds, figure.ScreenArea.Center.X);
        var x = panel.IsOnTheRight ? Math.Max(him, card.Left) : Math.Min(him, card.Right);
        var goal = new Vector2(x, card.Bottom - ClearOfCard - (bounds.Height / 2));
        var shift = goal - bounds.Center;
        if (shift.LengthSquared() > 0.25f && Parent is { } room)
        {
            LocalPosition = room.ScreenToLocal(ScreenPosition + shift);
        }
    }
}
