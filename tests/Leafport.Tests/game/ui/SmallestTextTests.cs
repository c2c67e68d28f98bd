namespace Leafport.Tests.Ui;

public sealed class SmallestTextTests
{
    // The smallest words that read comfortably on the smallest window, 960x540; a lone mark such as "!" on a dot is no word.
    private const float SmallestPixels = 11;

    [Theory]
    [InlineData("late town")]
    [InlineData("stocking a shop")]
    public void AtTheSmallestWindowNoWordsAreDrawnTooSmallToRead(string scene)
    {
        using var game = scene == "late town" ? new GameDriver() : GameDriver.InCity(level: 8);
        if (scene == "late town")
        {
            game.EnterLateCity();
            game.Resize(960, 540);
        }
        else
        {
            game.Resize(960, 540);
            MarketShots.Shelves(game);
        }

        game.Wait(3);
        var pixelsPerUnit = MathF.Min(960 / Screen.ReferenceSize.X, 540 / Screen.ReferenceSize.Y);
        var tooSmall = game.Screen.Labels.Where(label => label.IsActiveInHierarchy && label.Text.Trim().Length > 1)
            .Select(label => (label.Text, Pixels: label.Style.Size * label.ShownScale * pixelsPerUnit
                * label.LocalToScreen(new Rect(0, 0, 1, 1)).Height))
            .Where(shown => shown.Pixels < SmallestPixels).Select(shown => $"'{shown.Text}' at {shown.Pixels:0.#} px").ToList();
        Assert.True(tooSmall.Count == 0, string.Join(", ", tooSmall));
    }
}
