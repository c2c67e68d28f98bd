using static Leafport.Game.City.BuildingId;

namespace Leafport.Tests.Market;

public sealed class ShopTradeTests
{
    // The share of a standing figure's bounds, hat and hair included, from its top down to its chest.
    private const float ChestUp = 0.7f;

    // A general store, a kiosk, a pub, a cafe, an outfitter and a smoke shop.
    private static readonly BuildingId[] Trades = [BuildingId004, BuildingId005, BuildingId015, BuildingId013, BuildingId016, BuildingId027];

    // What every shop keeps: the ledge that the items stand on.
    private static readonly string[] Shared = ["interiors/market/ledge"];

    [Fact]
    public void EachTradeFurnishesARoomOfItsOwn()
    {
        using var game = GameDriver.InCity(level: 40);
        var rooms = Trades.ToDictionary(id => id, id => Pieces(game.Own(id)));

        foreach (var (id, pieces) in rooms)
        {
            foreach (var (other, theirs) in rooms.Where(room => room.Key > id))
            {
                Assert.Empty(pieces.Intersect(theirs).Except(Shared));
            }
        }
    }

    /// <summary>A trade takes its walls and floors in turn, so that the town's second kiosk, pub or cafe is not the first one again.</summary>
    [Theory]
    [InlineData(BuildingId005, BuildingId017)]
    [InlineData(BuildingId015, BuildingId039)]
    [InlineData(BuildingId013, BuildingId032)]
    public void TheNextShopOfATradeIsNotTheSameRoomAgain(BuildingId first, BuildingId second)
    {
        using var game = GameDriver.InCity(level: 40);
        var looks = new[] { first, second }.Select(id => game.Own(id).Indoor.Style)
            .Select(style => (style.Wall, style.Panelling, style.Floor)).ToList();

        Assert.NotEqual(looks[0], looks[1]);
    }

    /// <summary>
    /// No two shops of one trade in the late town have the same walls and floor, nor so the same colours of shelf, counters and
    /// rug, which take the trim's; nor are they dressed alike: walking from one into the next, the player finds at least three
    /// pieces that the other has not, or has elsewhere.
    /// </summary>
    [Fact]
    public void NoTwoShopsOfATradeInTheLateTownShareARoom()
    {
        using var game = GameDriver.InCity(level: 40);
        var shops = GameDriver.OpeningBuildings(BuildingType.Market)
            .Select(shop =>
            {
                var room = game.Own(shop).Indoor;
                var pieces = room.Children.OfType<SpriteNode>().Where(picture => picture.Sprite is not null)
                    .Select(picture => (picture.Sprite!.Path, Place: picture.LocalPosition)).ToHashSet();
                var trade = pieces.Select(piece => piece.Path).Where(piece => piece.EndsWith("till", StringComparison.Ordinal)).Distinct().Single();
                return (Shop: shop, Trade: trade, Shell: (room.Style.Wall, room.Style.Panelling, room.Style.Floor), Pieces: pieces);
            })
            .ToList();

        Assert.True(shops.Count >= 15, $"Only {shops.Count} shops in the town");
        foreach (var trade in shops.GroupBy(shop => shop.Trade))
        {
            var shells = trade.Select(shop => shop.Shell).ToList();
            Assert.True(shells.Distinct().Count() == shells.Count, $"{trade.Key}: {string.Join(", ", trade.Select(shop => $"{shop.Shop} {shop.Shell}"))}");
            Assert.True(shells.Select(shell => shell.Panelling).Distinct().Count() == shells.Count, $"{trade.Key}: two shops share a trim");
            foreach (var (first, second) in trade.SelectMany(shop => trade.Where(other => other.Shop > shop.Shop).Select(other => (shop, other))))
            {
                var own = first.Pieces.Except(second.Pieces).Select(piece => piece.Path).ToList();
                Assert.True(own.Count >= 3, $"{first.Shop} and {second.Shop} are dressed alike but for {string.Join(", ", own)}");
            }
        }
    }

    /// <summary>The pub's tills stand on one bar, which runs on under the tills not yet earned and leaves no gap between them.</summary>
    [Fact]
    public void APubsBarRunsUnbrokenUnderEveryTill()
    {
        using var game = GameDriver.InCity(level: 40);
        var room = game.Own(BuildingId015).Indoor;
        var bar = room.Children.OfType<SpriteNode>().Where(piece => piece.Sprite?.Path == "interiors/market/trades/pub-bar")
            .Select(piece => piece.LocalToScreen(piece.Bounds)).OrderBy(piece => piece.Left).ToList();
        var tills = room.Children.OfType<SpriteNode>().Where(piece => piece.Sprite?.Path == "interiors/market/trades/pub-till")
            .Select(piece => piece.LocalToScreen(piece.Bounds)).ToList();
        Assert.Equal(3, tills.Count);

        Assert.True(bar[0].Left <= tills.Min(till => till.Left) && bar[^1].Right >= tills.Max(till => till.Right));
        Assert.All(bar.Zip(bar.Skip(1)), pair => Assert.True(pair.Second.Left <= pair.First.Right, $"A gap between {pair.First} and {pair.Second}"));
    }

    /// <summary>Behind the pub's bar every seller shows from the chest up, at each of the three tills.</summary>
    [Fact]
    public void APubsSellersShowOverTheBarFromTheChestUp()
    {
        using var game = GameDriver.InCity(level: 40);
        game.OpenStockedMarket(BuildingId015, level: 3);
        var sellers = Enumerable.Range(0, 3).Select(place => game.PutToWork(BuildingId015, place)).ToList();
        game.Enter(BuildingId015);
        game.Wait(2);

        var room = GameController.Current.GetBuildingOnMap(BuildingId015)!.Indoor;
        var barTop = room.Children.OfType<SpriteNode>().Where(piece => piece.Sprite?.Path == "interiors/market/trades/pub-bar")
            .Max(piece => piece.LocalToScreen(piece.Bounds).Top);
        foreach (var seller in sellers)
        {
            var body = CitizensController.Current.GetCreatedCitizen(seller)!.ScreenArea;
            Assert.True((body.Top - barTop) / body.Height >= ChestUp, $"{seller} shows {(body.Top - barTop) / body.Height:0.00} of his height over the bar.");
        }
    }

    /// <summary>
    /// What dresses a shop stands whole beside the HUD, at the screen shapes where the columns close in most: nothing behind the
    /// column of faces down the left or a button, and every shop's own corner pieces in sight.
    /// </summary>
    [Theory]
    [InlineData(BuildingId004, 1024, 768)]
    [InlineData(BuildingId036, 1280, 720)]
    [InlineData(BuildingId015, 1280, 720)]
    [InlineData(BuildingId039, 1024, 768)]
    [InlineData(BuildingId013, 1280, 720)]
    [InlineData(BuildingId032, 960, 540)]
    [InlineData(BuildingId016, 1024, 768)]
    [InlineData(BuildingId057, 1280, 720)]
    [InlineData(BuildingId017, 1024, 768)]
    [InlineData(BuildingId030, 1280, 720)]
    [InlineData(BuildingId027, 1024, 768)]
    [InlineData(BuildingId068, 1280, 720)]
    public void NothingOfAShopStandsBehindTheHud(BuildingId shop, int width, int height)
    {
        using var game = GameDriver.InCity(level: 40);
        game.Resize(width, height);
        game.OpenStockedMarket(shop, level: 3);
        game.Enter(shop);
        game.Wait(1);

        var hud = RoomHud.Areas();
        Assert.Contains(hud, widget => widget.Name == "the faces");
        var standing = RoomHud.Standing(game.Building(shop).Indoor);
        Assert.True(standing.Count >= 5, $"{shop}: only {standing.Count} pieces stand in the room");
        var behind = RoomHud.Behind(standing, hud);
        Assert.True(behind.Count == 0, $"{shop}: {string.Join(", ", behind)}");
    }

    /// <summary>
    /// The shelf of jars on the back wall of every trade stands clear of the HUD, the buttons that sit by the level in the top
    /// bar among them, however many of them show.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void TheJarShelfStandsClearOfTheTopBar(int width, int height)
    {
        using var game = GameDriver.InCity(level: 40);
        game.Resize(width, height);
        var behind = new List<string>();
        foreach (var shop in Trades)
        {
            game.OpenStockedMarket(shop, level: 3);
            game.Enter(shop);
            game.Wait(1);
            var hud = RoomHud.Areas();
            Assert.Contains(hud, widget => widget.Name == "Happiness");
            var shelf = game.Building(shop).Indoor.Children.OfType<SpriteNode>()
                .Where(picture => picture.IsActiveInHierarchy && picture.Sprite?.Path is { } path
                    && (path.EndsWith("shelf", StringComparison.Ordinal) || path.EndsWith("backbar", StringComparison.Ordinal)));
            behind.AddRange(RoomHud.Behind(shelf, hud).Select(piece => $"{shop}: {piece}"));
            game.Leave();
        }

        Assert.True(behind.Count == 0, string.Join(", ", behind));
    }

    /// <summary>
    /// In every shop of the town, at each count of tills, no piece on the floor stands over more than a little of one behind it: the
    /// display beside a till not yet earned keeps off the piece beside the third till, and the piece forward at the left covers no
    /// more than a display's feet. A till standing on its bar is meant to.
    /// </summary>
    [Fact]
    public void NoPieceOfAShopStandsOverAnother()
    {
        using var game = GameDriver.InCity(level: 40);
        var faults = new List<string>();
        foreach (var shop in GameDriver.OpeningBuildings(BuildingType.Market))
        {
            for (var tills = 1; tills <= 3; tills++)
            {
                var room = game.Own(shop, tills).Indoor;
                var standing = room.Children.OfType<SpriteNode>()
                    .Where(picture => picture.IsActive && picture.Layer == MapLayers.RoomStanding && picture.Sprite is not null)
                    .Select(picture => (picture.Sprite!.Path, Foot: picture.LocalPosition.Y, Area: Rect.Around(picture.LocalPosition + picture.Bounds.Center, picture.Bounds.Size)))
                    .ToList();
                // A bar is laid in many short lengths, one picture over and over.
                var bar = standing.CountBy(piece => piece.Path).Where(count => count.Value > 3).Select(count => count.Key).ToHashSet();
                faults.AddRange(
                    from behind in standing.Where(piece => !bar.Contains(piece.Path))
                    from front in standing
                    where front.Foot < behind.Foot && front.Area.Overlaps(behind.Area)
                    let covered = Covered(front.Area.Intersection(behind.Area), behind.Area)
                    where covered > MostCovered
                    select $"{shop} with {tills}: {front.Path} covers {covered:P0} of {behind.Path}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The share of a piece's picture that another may stand over before the player notices, its bounds being wider than what is
    // drawn.
    private const float MostCovered = 0.1f;

    private static float Covered(Rect over, Rect piece) => over.Width * over.Height / (piece.Width * piece.Height);

    private static HashSet<string> Pieces(BuildingController shop) =>
        [.. shop.Indoor.Children.OfType<SpriteNode>().Where(piece => piece.IsActive).Select(piece => piece.Sprite!.Path)];
}
