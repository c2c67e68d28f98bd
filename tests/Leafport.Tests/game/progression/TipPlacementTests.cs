namespace Leafport.Tests.Progression;

public sealed class TipPlacementTests
{
    // A 1920x1080 screen, y up from its centre, with the level counter at the top left and the money at the top right.
    private static readonly Rect Screen = Rect.Around(default, new Vector2(1920, 1080));
    private static readonly Rect Level = new(-940, 380, 500, 140);
    private static readonly Rect Money = new(200, 380, 740, 140);

    // A tip of 560 by 140 at the top left, as a lesson that rises to the top edge puts it.
    private static readonly Rect TopLeftTip = new(-936, 376, 560, 140);

    public static TheoryData<string, Rect, Rect[], float, float> Cases => new()
    {
        // It stays where its step put it while it is clear of the HUD, even over a card.
        { "clear", new Rect(-500, 0, 560, 140), [new Rect(-800, -400, 1600, 600)], 0, 0 },
        // Over the level counter, above a dialog, with room between the counter and the money: it moves beside the counter.
        { "beside", TopLeftTip, [new Rect(-900, -540, 1800, 890)], Level.Right + TipPlacement.Gap - TopLeftTip.Left, 0 },
        // A card's ribbon below the top edge leaves that room too low, and the card blocks the way down: it comes down below
        // the counter over the card's body, rather than hide the level it may be talking about, beside the ribbon.
        { "over the card", TopLeftTip, [new Rect(-900, -400, 1800, 800), new Rect(-300, 300, 600, 130)],
            0, Level.Bottom - TipPlacement.Gap - TopLeftTip.Top },
        // Where the ribbon reaches under the counter as well, it goes down past the ribbon too.
        { "past the ribbon", TopLeftTip, [new Rect(-900, -400, 1800, 800), new Rect(-940, 250, 900, 130)],
            0, 250 - TipPlacement.Gap - TopLeftTip.Top },
        // Where the room beside is taken, it goes down below the counter, clear of the card further down.
        { "below", TopLeftTip, [new Rect(-360, 300, 560, 240), new Rect(-900, -540, 1800, 640)],
            0, Level.Bottom - TipPlacement.Gap - TopLeftTip.Top },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ATipOverTheHudMovesToTheNearestPlaceClearOfItAndOfTheCards(string place, Rect tip, Rect[] cards, float x, float y)
    {
        var shift = TipPlacement.ShiftOffHud(tip, [Level, Money], cards, [], Screen);

        Assert.True(Vector2.Distance(new Vector2(x, y), shift) < 0.01f, $"{place}: moved by {shift}, not ({x}, {y}).");
        var moved = tip with { Left = tip.Left + shift.X, Bottom = tip.Bottom + shift.Y };
        var body = place is "over the card" or "past the ribbon" ? cards[0] : (Rect?)null;
        Assert.True(shift == Vector2.Zero || !cards.Where(card => card != body).Append(Level).Append(Money).Any(moved.Overlaps),
            $"{place}: it moved onto something.");
    }

    // What the arrow points at stays clear whatever else gives way; and a tip about the bar stays under it, over the card,
    // where a place clear of the card lies further off.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATipKeepsOffWhatTheArrowPointsAtAndOneAboutTheBarStaysUnderIt(bool isAboutTheBar)
    {
        var card = new Rect(-700, -300, 1400, 650);
        var target = new Rect(-940, 200, 300, 100);
        var shift = TipPlacement.ShiftOffHud(TopLeftTip, [Level, Money], [card], [target], Screen, isAboutTheBar);

        var moved = TopLeftTip with { Left = TopLeftTip.Left + shift.X, Bottom = TopLeftTip.Bottom + shift.Y };
        Assert.False(moved.Overlaps(target) || moved.Overlaps(Level) || moved.Overlaps(Money), $"Moved by {shift} onto something.");
        Assert.Equal(isAboutTheBar, moved.Overlaps(card));
    }

    // A long tip about the bar over a quest giver's card, whose greeting and face fill the left and whose quests the right: the
    // one place where it fits, under the face, lies over the bottom row of buttons, which has faded out under the card.
    [Fact]
    public void ATipWithNowhereElseGoesOverTheButtonsThatFadedUnderTheCard()
    {
        var (tip, bottomRow, face) = (new Rect(-936, 316, 560, 200), new Rect(-940, -520, 500, 120), new Rect(-680, -230, 200, 200));
        Rect[] hud = [Level, Money, bottomRow], cards = [new Rect(-830, -500, 1660, 850)], words = [new(-780, 100, 400, 150), face, new(-300, -450, 1100, 800)];

        Assert.Equal(Vector2.Zero, TipPlacement.ShiftOffHud(tip, hud, cards, words, Screen, isAboutTheBar: true));
        var shift = TipPlacement.ShiftOffHud(tip, hud, cards, words, Screen, isAboutTheBar: true, shownHud: [Level, Money]);
        Assert.Equal(new Vector2(0, face.Bottom - TipPlacement.Gap - tip.Top), shift);
    }
}
