namespace Leafport.Game.Progression;

/// <summary>Pieces that the celebrations share.</summary>
internal static class Celebration
{
    public static KitButton GotItButton() => Button("LevelUp/GotIt").AtLeast(340, 104);

    /// <summary>Shows a hidden widget by growing it from nothing.</summary>
    public static void PopIn(this Widget widget, float seconds = 0.5f)
    {
        widget.IsActive = true;
        widget.Scaled(0).TweenScale(1, seconds).SetEase(Ease.OutBack);
    }

    /// <summary>Springs a card in, deaf to the second half of the double click that closed the card before it.</summary>
    public static void Punch(this Widget card)
    {
        card.PunchScale(0.2f, 0.5f);
        card.IsInputFrozen = true;
        card.After(0.3f, () => card.IsInputFrozen = false);
    }
}
