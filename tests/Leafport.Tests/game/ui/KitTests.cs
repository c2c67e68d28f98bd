using SkiaSharp;

namespace Leafport.Tests.Ui;

public sealed class KitTests
{
    /// <summary>
    /// A button that cannot be pressed draws the same whatever its colour, and far from the grey button that can be pressed, which
    /// greyed colours once passed for: a captioned one, and a round one with a picture.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AButtonThatCannotBePressedReadsApartFromAGreyOneThatCan(bool isRound)
    {
        using var game = new GameDriver();
        var accents = Enum.GetValues<Accent>();
        // As tall as a captioned one, so that each row lies on whole pixels as the first does.
        SquashButton Made(Accent accent) => isRound ? IconButton("icons/leaf", accent, size: 88) : Button("Quit/Confirm", accent);
        var row = game.World.Root.Add(new ScreenCanvas("Kit") { BackgroundColor = Theme.Hue("cream") })
            .Add(Column([.. accents.Select(accent => Row(
                Made(accent).Named($"{accent}"),
                Made(accent).Named($"{accent}Off").Set(button => button.IsInteractable = false)))]).Spaced(8));
        game.Wait(0.5);
        game.Render().Dispose();
        using var shot = SKBitmap.FromImage(game.Render());

        // A disc, by the square inside it, clear of the cream around it.
        Rect Area(string name) => ((Widget)row.Find(name)!).ScreenBounds.Inflated(isRound ? -16 : 0);
        var (off, grey) = (Area($"{Accent.Green}Off"), Area($"{Accent.Gray}"));
        Assert.All(accents, accent => Assert.InRange(Likeness(shot, off, Area($"{accent}Off")), 40, double.PositiveInfinity));
        Assert.InRange(Likeness(shot, off, grey), 0, 13);
    }

    /// <summary>In decibels, over two areas of the screen of the same size: the higher, the more alike.</summary>
    private static double Likeness(SKBitmap shot, Rect one, Rect other)
    {
        var screen = World.Current.Screen;
        Vector2 Corner(Rect area) => (new Vector2(area.Left, -area.Top) * screen.Scale) + (screen.PixelSize / 2);
        var (a, b, size) = (Corner(one), Corner(other), one.Size * screen.Scale);
        var (squares, count) = (0.0, 0);
        for (var y = 0; y < (int)size.Y; y++)
        {
            for (var x = 0; x < (int)size.X; x++)
            {
                var (first, second) = (shot.GetPixel((int)a.X + x, (int)a.Y + y), shot.GetPixel((int)b.X + x, (int)b.Y + y));
                squares += Square(first.Red - second.Red) + Square(first.Green - second.Green) + Square(first.Blue - second.Blue);
                count += 3;
            }
        }

        var mean = squares / Math.Max(1, count);
        return mean == 0 ? double.PositiveInfinity : 10 * Math.Log10(255.0 * 255.0 / mean);

        static double Square(int value) => (double)value * value;
    }
}
