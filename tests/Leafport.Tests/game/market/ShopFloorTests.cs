/*
 * Measures on screen how a shop's customers, sellers, jars, buttons and sale amounts share the
 * room. The tests set a window size, stock and enter a market, bring in customers, and then
 * compare rectangles in screen coordinates, where a larger Y is higher up. Rectangles are
 * snapshots, so they are taken after the waits that let people and panels settle. FeetOf, FaceOf
 * and TallestOf derive the parts of a figure that the crowding test compares.
 */
using static Leafport.Game.City.BuildingId;

namespace Leafport.Tests.Market;

public sealed class ShopFloorTests
{
    // Reference units kept between a customer and the room's buttons beside them, so that a line does not crowd against them.
    private const float ClearOfButtons = 32;

    private static GuiController Gui => GuiController.Current;

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1024, 768, 1)]
    [InlineData(1280, 720, 2)]
    [InlineData(1280, 720, 3)]
    [InlineData(1024, 768, 3)]
    public void AFullShopQueuesEachLineInItsOwnBayWithEveryFaceShowingUnderTheJarsAndNobodyUnderTheButtons(int width, int height, int level)
    {
        using var game = GameDriver.InCity(level: 12);
        game.Resize(width, height);
        // The level decides how many tills are open, and with them how many lines can fill.
        var market = game.OpenStockedMarket(BuildingId005, level);
        // The first till is left for the player, whose customer's card stands along the foot of the screen.
        var sellerIds = Enumerable.Range(1, level - 1).Select(till => game.PutToWork(BuildingId005, till)).ToList();

        game.Enter(BuildingId005);
        // The shop lists cashiers for tills not yet open as well, so the lines are cut down to
        // those in use.
        var lines = market.AllCashiers.Take(level).ToList();
        // As many customers are forced in as there are places, so the check is made on the fullest
        // shop the level allows.
        var places = lines.Sum(line => line.CustomersQueuePlaces.Count);
        for (var customer = 0; customer < places; customer++)
        {
            market.ForceAddCustomer();
        }

        game.Wait(1);
        // Sorted from left to right, which the search for a line's till and its right-hand
        // neighbour below depends on.
        var tills = market.Building.Indoor.GetAllInChildren<SpriteNode>()
            .Where(picture => picture.Sprite?.Path is { } path && path.EndsWith("till", StringComparison.Ordinal) && picture.IsActiveInHierarchy)
            .Select(till => till.LocalToScreen(till.Bounds)).OrderBy(till => till.Center.X).ToList();
        // The room's buttons, and the card of the customer who waits for the player.
        Widget[] panels = [Gui.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)!, Gui.GetPanelOnScreen(SettingsGui.CustomerArrival)!];
        var buttons = panels.SelectMany(panel => panel.GetAllInChildren<Widget>())
            .Where(widget => widget is Leafport.Engine.Button or Label && widget.IsActiveInHierarchy)
            .Select(widget => widget.ScreenBounds).ToList();
        var customers = lines.SelectMany(line => line.CustomersQueue).ToList();
        var sellers = sellerIds.Select(id => CitizensController.Current.GetCreatedCitizen(id)!).ToList();
        // Makes sure that the scene is the intended one; with a till or customer missing, the
        // checks below would cover less than a full shop.
        Assert.Equal((level, places), (tills.Count, customers.Count));

        foreach (var line in lines)
        {
            // The till of a line is the rightmost one whose left edge lies left of the line's
            // first place.
            var till = tills.Last(till => till.Min.X < line.CustomersQueuePlaces[0].LocalToScreen(Vector2.Zero).X);
            // At the last till nothing is found and the result is a rectangle of zero width, which
            // the next line takes to mean that the bay has no right-hand limit.
            var next = tills.FirstOrDefault(next => next.Min.X > till.Max.X);
            var bay = (From: till.Max.X, To: next.Width > 0 ? next.Min.X : float.MaxValue);
            foreach (var customer in line.CustomersQueue)
            {
                Assert.InRange(customer.Node.LocalToScreen(Vector2.Zero).X, bay.From, bay.To);
                // Widened by the margin on both sides: a figure from 300 to 400 is tested as 268
                // to 432.
                var spaced = customer.ScreenArea with { Left = customer.ScreenArea.Left - ClearOfButtons, Width = customer.ScreenArea.Width + 2 * ClearOfButtons };
                Assert.DoesNotContain(buttons, spaced.Overlaps);
            }
        }

        // Whoever stands further forward is drawn over those behind, and must leave their faces, and the sellers', uncovered.
        var everybody = customers.Concat(sellers).ToList();
        foreach (var behind in everybody)
        {
            // Lower feet mean nearer to the viewer. The strict comparison also keeps a customer
            // from being tested against themselves. Sellers are tested as the ones behind and not
            // as the ones in front.
            foreach (var front in customers.Where(front => FeetOf(front) < FeetOf(behind)))
            {
                Assert.False(front.ScreenArea.Overlaps(FaceOf(behind)), $"{front.Node.Position} covers the face at {behind.Node.Position}");
            }
        }

        // The shelf hangs low, under the top bar: the tallest head, hair and hat stand clear of the jars' counts above them.
        var labels = market.Building.Indoor.GetAllInChildren<CultivationWeedsFlaconController>().Select(jar => jar.WeedsCountText)
            .Where(label => label.IsActiveInHierarchy).Select(label => label.ScreenBounds).ToList();
        // Without this count, jars that showed no label would let the check below pass with
        // nothing to compare.
        Assert.Equal(MarketStock.PlacesCount, labels.Count);
        foreach (var reach in everybody.Select(TallestOf))
        {
            Assert.False(labels.Any(reach.Overlaps), $"A head at {reach} reaches a jar's count at {labels.FirstOrDefault(reach.Overlaps)}");
        }
    }

    private static float FeetOf(CitizenController citizen) => citizen.Node.LocalToScreen(Vector2.Zero).Y;

    // A straw hat's crown or a bun stands above the head, by up to a tenth of the figure.
    private static Rect TallestOf(CitizenController citizen)
    {
        var body = citizen.ScreenArea;
        // A figure 200 high is measured as 220.
        return body with { Height = body.Height * 1.1f };
    }

    // The head is the top quarter of a figure, and the face the middle of it.
    private static Rect FaceOf(CitizenController citizen)
    {
        var body = citizen.ScreenArea;
        // Half of a quarter is an eighth, so the centre lies that far below the top. For a figure
        // 80 wide and 200 high, the face is 48 wide and 50 high, centred 25 below the top.
        return Rect.Around(new Vector2(body.Center.X, body.Top - (body.Height / 8)), new Vector2(body.Width * 0.6f, body.Height / 4));
    }

    // The card stands along the foot of the screen between the boosters and the staff button, whatever its words' length.
    [Theory]
    [MemberData(nameof(Ui.LanguageFitTests.Languages), MemberType = typeof(Ui.LanguageFitTests))]
    public void TheWaitingCustomersCardKeepsClearOfTheButtonsBesideItInEveryLanguage(string language)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        game.EnterCity(4);
        var market = game.OpenStockedMarket();
        game.Enter(BuildingId004);
        market.ForceAddCustomer();
        game.WaitUntil(() => Gui.IsPanelOnScreen(SettingsGui.CustomerArrival));
        var panel = Gui.GetPanelOnScreen(SettingsGui.CustomerArrival)!;
        // The panel's one child is the card that is drawn; its bounds are compared and not the
        // panel's own.
        var card = panel.Children.OfType<Widget>().Single();
        // One game goes through all three sizes, so the card also has to find its place again
        // after a resize, not just when it first opens.
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (960, 540) })
        {
            game.Resize(width, height);
            game.Wait(0.5);
            // Buttons inside the card's own panel are left out, since they are meant to lie on it.
            var beside = Gui.CanvasOverlay.GetAllInChildren<Leafport.Engine.Button>()
                .Where(button => button.IsActiveInHierarchy && !button.IsWithin(panel) && button.ScreenBounds.Overlaps(card.ScreenBounds))
                .Select(button => button.Name).ToList();
            Assert.True(beside.Count == 0, $"At {width}x{height} the card runs over {string.Join(", ", beside)}");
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
        // The starting state is asserted so that the change after the staff panel opens can be put
        // down to that panel.
        Assert.Equal((1f, false), (prompt.Alpha, prompt.IgnoresInput));

        game.Tap(Gui.staffButton);
        game.Wait(0.5);
        // Both values matter: a card that was merely transparent would still take the taps meant
        // for the panel over it.
        Assert.Equal((0f, true), (prompt.Alpha, prompt.IgnoresInput));

        game.Tap("Close");
        game.Wait(0.5);
        // The customer is still waiting, so closing the panel has to bring back the card's input
        // together with its picture.
        Assert.Equal((1f, false), (prompt.Alpha, prompt.IgnoresInput));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(960, 540)]
    public void ASalesAmountRisesClearOfTheJarsLabelsAndThePeoplesBubbles(int width, int height)
    {
        using var game = GameDriver.InCity(level: 2);
        game.Resize(width, height);
        game.OpenStockedMarket();
        game.Enter(BuildingId004);
        game.WaitUntil(() => Gui.IsPanelOnScreen(SettingsGui.CustomerArrival));
        game.Wait(0.5);
        game.Tap("Serve");
        game.Wait(0.5);
        // Labels and bubbles are measured with the deal open and before the sale, as these are
        // what the amount has to rise past.
        var room = GameController.Current.CurrentOpenedBuilding!.Indoor;
        var labels = room.GetAllInChildren<CultivationWeedsFlaconController>().Select(jar => jar.WeedsCountText)
            .Where(label => label.IsActiveInHierarchy).Select(label => label.ScreenBounds).ToList();
        // Bubbles are gathered both from the room and from under the citizens' own node, then
        // narrowed to those shown on the room's layer.
        var bubbles = room.GetAllInChildren<CitizenBubble>().Concat(CitizensController.Current.Node.GetAllInChildren<CitizenBubble>())
            .Where(bubble => bubble.IsActiveInHierarchy && bubble.Layer == MapLayers.RoomBubbles)
            .Select(bubble => bubble.LocalToScreen(bubble.Bounds)).ToList();
        Assert.Equal(MarketStock.PlacesCount, labels.Count);

        // Over the whole rise, frame by frame.
        game.Click(game.Reach("CustomerDialogue/Sell"));
        List<Rect> shown = [];
        // 30 samples 0.05 seconds apart follow the amount for 1.5 seconds, beginning before the
        // first wait so that its starting position is caught as well.
        for (var frame = 0; frame < 30; frame++)
        {
            shown.AddRange(game.World.Root.Descendants().OfType<DropController>().Where(drop => drop.RiseBand is not null && drop.Alpha > 0)
                .Select(drop => drop.ScreenBounds));
            game.Wait(0.05);
        }

        // An amount that was not drawn at all would otherwise pass, as the loop below would have
        // nothing to examine.
        Assert.NotEmpty(shown);
        foreach (var drop in shown)
        {
            // When both opposite corners lie within the screen, the whole rectangle does.
            Assert.True(World.Current.Screen.Bounds.Contains(drop.Min) && World.Current.Screen.Bounds.Contains(drop.Max), $"{drop} leaves the screen");
            Assert.False(labels.Any(drop.Overlaps), $"{drop} crosses a jar's label at {labels.FirstOrDefault(drop.Overlaps)}");
            Assert.False(bubbles.Any(drop.Overlaps), $"{drop} crosses a bubble at {bubbles.FirstOrDefault(drop.Overlaps)}");
        }
    }
}
