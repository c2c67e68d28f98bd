namespace Leafport.Game.Staff;

/// <summary>
/// Where the menu of a tapped trainee stands: under his card, as near under him as the buttons along the bottom allow, and
/// always touching the card.
/// </summary>
internal sealed class TraineeMenuPlace(Vector2 place, Func<CitizenId> trainee, string name) : Node(name), ILateFrame
{
    // A hair under the card's edge, so that the menu does not count as under the card and fade.
    private const float ClearOfCard = 1;

    // Kept clear between the menu and a button beside it.
    private const float Gap = 16;

    // The menu reaches at least this far under the card, so as to read as hanging from it.
    private const float UnderCard = 60;

    // The card's drawn edge, within its picture's shadow; the first of the areas that the card covers.
    private readonly List<Rect> _cardAreas = [];

    // The HUD's groups and the room's commands along the bottom.
    private readonly List<Rect> _buttons = [];

    public Widget? Menu { get; set; }

    public void OnLateFrame()
    {
        var gui = GuiController.Current;
        var panel = gui.GetPanelOnScreen(SettingsGui.CitizenViewPanel);
        _cardAreas.Clear();
        if (Menu is not { IsActiveInHierarchy: true } menu || panel?.CardFrame is not { Card.Size.X: > 0 } frame
            || CitizensController.instance?.GetCreatedCitizen(trainee()) is not { IsBodyVisible: true } figure)
        {
            LocalPosition = place;
            return;
        }

        frame.AddAreas(_cardAreas);
        var (card, bounds) = (_cardAreas[0], menu.ScreenBounds);
        var y = card.Bottom - ClearOfCard - (bounds.Height / 2);
        var x = KeptOffButtons(figure.ScreenArea.Center.X, y, bounds.Size);
        x = Math.Clamp(x, card.Left + UnderCard - (bounds.Width / 2), card.Right - UnderCard + (bounds.Width / 2));
        var shift = new Vector2(x, y) - bounds.Center;
        if (shift.LengthSquared() > 0.25f && Parent is { } room)
        {
            LocalPosition = room.ScreenToLocal(ScreenPosition + shift);
        }
    }

    // Steps aside from each button that the menu would stand on, away from the button's middle.
    private float KeptOffButtons(float x, float y, Vector2 size)
    {
        _buttons.Clear();
        GuiController.Current.AddHudAreas(_buttons);
        if (GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel) is { } indoor)
        {
            _buttons.Add(indoor.CommandsArea);
        }

        foreach (var button in _buttons)
        {
            var menu = Rect.Around(new Vector2(x, y), size);
            if (button.Overlaps(menu))
            {
                x = button.Center.X < x ? button.Right + Gap + (size.X / 2) : button.Left - Gap - (size.X / 2);
            }
        }

        return x;
    }
}
