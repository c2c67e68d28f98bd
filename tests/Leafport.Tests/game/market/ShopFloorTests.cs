using static Leafport.Game.City.BuildingId;

namespace Leafport.Tests.Market;

public sealed class ShopFloorTests
{
    private static GuiController Gui => GuiController.Current;

    [Theory]
    [InlineData(1280, 720, 1, 0.6f)]
    [InlineData(1024, 768, 1, 0.6f)]
    [InlineData(1280, 720, 3, 0.4f)]
    [InlineData(1024, 768, 3, 0.4f)]
    public void AFullShopQueuesEachLineInItsOwnBayWithEveryoneApartAndClearOfTheButtons(int width, int height, int level,
        float stepInTills)
    {
        using var game = GameDriver.InCity(level: 12);
        game.Resize(width, height);
        var market = game.OpenStockedMarket(BuildingId005, level);
        game.Enter(BuildingId005);
        var lines = market.AllCashiers.Take(level).ToList();
        var places = lines.Sum(line => line.CustomersQueuePlaces.Count);
        for (var customer = 0; customer < places; customer++)
        {
            market.ForceAddCustomer();
        }

        game.Wait(1);
        var tills = market.Building.Indoor.GetAllInChildren<SpriteNode>()
            .Where(picture => picture.Sprite?.Path == "interiors/market/till" && picture.IsActiveInHierarchy)
            .Select(till => till.LocalToScreen(till.Bounds)).OrderBy(till => till.Center.X).ToList();
        // The room's buttons, and the card of the customer who waits for the player.
        Widget[] panels = [Gui.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)!, Gui.GetPanelOnScreen(SettingsGui.CustomerArrival)!];
        var buttons = panels.SelectMany(panel => panel.GetAllInChildren<Widget>())
            .Where(widget => widget is Leafport.Engine.Button or Label && widget.IsActiveInHierarchy)
            .Select(widget => widget.ScreenBounds).ToList();
        Assert.Equal((level, places), (tills.Count, lines.Sum(line => line.CustomersQueue.Count)));

        foreach (var line in lines)
        {
            var till = tills.Last(till => till.Min.X < line.CustomersQueuePlaces[0].LocalToScreen(Vector2.Zero).X);
            var next = tills.FirstOrDefault(next => next.Min.X > till.Max.X);
            var bay = (From: till.Max.X, To: next.Width > 0 ? next.Min.X : float.MaxValue);
            var feet = line.CustomersQueue.Select(customer => customer.Node.LocalToScreen(Vector2.Zero)).ToList();
            foreach (var foot in feet)
            {
                Assert.InRange(foot.X, bay.From, bay.To);
                Assert.DoesNotContain(buttons, button => button.Contains(foot));
            }

            // Each one behind stands a step to the left and further back, so that the body shows beside the one in front.
            foreach (var (front, behind) in feet.Skip(1).Zip(feet))
            {
                Assert.True(front.X - behind.X >= stepInTills * till.Width, $"{behind} and {front} at level {level}");
                Assert.True(front.Y < behind.Y, $"{behind} stands in front of {front}");
            }
        }
    }

    [Fact]
    public void TheWaitingCustomersCardGoesWhollyWhileAPanelsCardCutsIt()
    {
        using var game = GameDriver.InCity(level: 12);
        var market = game.OpenStockedMarket(BuildingId005, level: 3);
        game.Enter(BuildingId005);
        market.ForceAddCustomer();
        game.WaitUntil(() => Gui.IsPanelOnScreen(SettingsGui.CustomerArrival));
        game.Wait(0.5);
        var prompt = Gui.GetPanelOnScreen(SettingsGui.CustomerArrival)!.Children.OfType<Widget>().Single();
        Assert.Equal((1f, false), (prompt.Alpha, prompt.IgnoresInput));

        game.Tap(Gui.staffButton);
        game.Wait(0.5);
        Assert.Equal((0f, true), (prompt.Alpha, prompt.IgnoresInput));

        game.Tap("Close");
        game.Wait(0.5);
        Assert.Equal((1f, false), (prompt.Alpha, prompt.IgnoresInput));
    }
}
