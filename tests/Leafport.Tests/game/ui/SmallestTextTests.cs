namespace Leafport.Tests.Ui;

public sealed class SmallestTextTests
{
    // The smallest words that read comfortably on the smallest window, 960x540; a lone mark such as "!" on a dot is no word.
    // Prizes in little (the fair's track, a row of reward tiles) and the competition's podium are read too.
    private const float SmallestPixels = 11;

    [Theory]
    [InlineData("late town")]
    [InlineData("growing town")]
    [InlineData("stocking a shop")]
    [InlineData("fair prizes")]
    [InlineData("reward cards")]
    [InlineData("competition result")]
    public void AtTheSmallestWindowNoWordsAreDrawnTooSmallToRead(string scene)
    {
        using var game = scene switch
        {
            "late town" => new GameDriver(),
            "growing town" => GameDriver.InCity(level: 3),
            _ => GameDriver.InCity(level: 9),
        };
        game.Resize(960, 540);
        Action<GameDriver> show = scene switch
        {
            "late town" => driver => driver.EnterLateCity(),
            // Its signs over the buildings still for sale: "Next level" and how many levels more.
            "growing town" => driver => driver.Wait(1),
            "stocking a shop" => MarketShots.Shelves,
            "fair prizes" => EventCityShots.EventRewards,
            "reward cards" => ItemShots.RewardCards,
            _ => CompetitionShots.CompetitionResult,
        };
        show(game);
        if (scene == "late town")
        {
            game.Resize(960, 540);
        }

        game.Wait(3);
        var pixelsPerUnit = MathF.Min(960 / Screen.ReferenceSize.X, 540 / Screen.ReferenceSize.Y);
        // Over a panel only the panel is read: the dimmed town behind it keeps the signs of its own zoom.
        var shown = scene is "late town" or "growing town" or "stocking a shop"
            ? game.Screen.Labels
            : game.Screen.Labels.Where(label => label.IsWithin(GuiController.Current.CanvasOverlay));
        var tooSmall = shown.Where(label => label.IsActiveInHierarchy && label.Text.Trim().Length > 1)
            .Select(label => (label.Text, Pixels: label.Style.Size * label.ShownScale * pixelsPerUnit
                * label.LocalToScreen(new Rect(0, 0, 1, 1)).Height))
            .Where(shown => shown.Pixels < SmallestPixels).Select(shown => $"'{shown.Text}' at {shown.Pixels:0.#} px").ToList();
        Assert.True(tooSmall.Count == 0, string.Join(", ", tooSmall));
    }
}
