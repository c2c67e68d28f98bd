using SkiaSharp;

namespace Leafport.Tests.City;

public sealed class TownMapTests
{
    /// <summary>
    /// At rest the town map draws its buildings as one picture of their own. It must show what the buildings drawn one by
    /// one show, owned, for sale and locked lots alike, and show a building bought since the last opening as owned.
    /// </summary>
    [Fact]
    public void The_map_at_rest_shows_what_its_buildings_show_one_by_one()
    {
        using var game = GameDriver.InCity(level: 12);
        var buildings = SettingsBuildings.Current;
        var forSale = CityMap.Main.Plots.Select(plot => plot.Building)
            .First(id => !buildings.IsBuildingWasBuyed(id) && BuildingLevelView.WhyLocked(buildings[id], 0) is null);
        AssertShowsBuildingsOneByOne(game);

        GuiController.Current.ClosePanel(SettingsGui.PanelMap);
        game.WaitUntil(() => !GuiController.Current.IsPanelOnScreen(SettingsGui.PanelMap));
        game.Own(forSale);
        AssertShowsBuildingsOneByOne(game);
    }

    private static void AssertShowsBuildingsOneByOne(GameDriver game)
    {
        game.Tap("CityMap");
        game.Wait(1);
        var houses = World.Current.Root.GetAllInChildren<MapBuilding>().ToList();
        // Each shown twice, as the window would: a picture drawn at two sizes in a frame (a house on the town behind and on
        // the map) has its second size only from the next.
        game.Render().Dispose();
        using var asOne = game.Render();
        Assert.All(houses, house => Assert.Equal(0, house.Alpha));

        // A building that is not at rest has them all drawn one by one; this one stays within a pixel of where it was.
        var rest = houses[0].Scale;
        houses[0].Scale = rest * 1.0001f;
        game.Render().Dispose();
        using var oneByOne = game.Render();
        houses[0].Scale = rest;
        Assert.All(houses, house => Assert.Equal(1, house.Alpha));

        // The two differ only by resampling; a lot in another colour, a house in colour that should be grey, or one out
        // of place, differs by far more.
        var worst = houses.Min(house => PeakSignalToNoise(asOne, oneByOne, house.ScreenBounds));
        Assert.InRange(worst, 24, double.PositiveInfinity);
    }

    /// <summary>In decibels, over the pixels of <paramref name="area"/>, an area of the screen.</summary>
    private static double PeakSignalToNoise(SKImage first, SKImage second, Rect area)
    {
        var screen = World.Current.Screen;
        var (corner, size) = (new Vector2(area.Left, -area.Top) * screen.Scale + screen.PixelSize / 2, area.Size * screen.Scale);
        using var a = SKBitmap.FromImage(first);
        using var b = SKBitmap.FromImage(second);
        var (squares, count) = (0.0, 0);
        for (var y = Math.Max(0, (int)corner.Y); y < Math.Min(a.Height, (int)(corner.Y + size.Y)); y++)
        {
            for (var x = Math.Max(0, (int)corner.X); x < Math.Min(a.Width, (int)(corner.X + size.X)); x++)
            {
                var (one, other) = (a.GetPixel(x, y), b.GetPixel(x, y));
                squares += Square(one.Red - other.Red) + Square(one.Green - other.Green) + Square(one.Blue - other.Blue);
                count += 3;
            }
        }

        var mean = squares / Math.Max(1, count);
        return mean == 0 ? double.PositiveInfinity : 10 * Math.Log10(255.0 * 255.0 / mean);
    }

    private static double Square(int value) => (double)value * value;
}
