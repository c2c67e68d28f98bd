namespace Leafport.Tests.City;

public sealed class RoomViewTests
{
    /// <summary>
    /// A room fills a squarer window as it fills a 16:9 one: its whole width, and its floor at the foot of the screen with
    /// nothing bare below it, what the window has more of showing as wall above, whether it had that shape on entry or took it
    /// inside. A grow house, a shop and a factory, at 4:3 and 5:4.
    /// </summary>
    [Theory]
    [InlineData(BuildingId.BuildingId001, 1024, 768)]
    [InlineData(BuildingId.BuildingId004, 1280, 1024)]
    [InlineData(BuildingId.BuildingId020, 1024, 768)]
    public void ARoomKeepsItsFloorAtTheFootOfASquarerWindow(BuildingId building, int width, int height)
    {
        using var game = GameDriver.InCity(level: 40);
        game.Own(building, 2);
        foreach (var isResizedInside in new[] { false, true })
        {
            game.Resize(isResizedInside ? 1280 : width, isResizedInside ? 720 : height);
            game.Enter(building);
            game.Wait(1);
            if (isResizedInside)
            {
                game.Resize(width, height);
                game.Wait(1);
            }

            var (stage, screen) = (game.Building(building).Indoor.LocalToScreen(Room.Stage), game.World.Screen.Bounds);
            var how = isResizedInside ? "resized inside" : "entered";
            Assert.True(MathF.Abs(stage.Bottom - screen.Bottom) < 1, $"{building} {how} at {width}x{height}: the floor ends {stage.Bottom - screen.Bottom:0} above the foot of the screen.");
            Assert.True(MathF.Abs(stage.Left - screen.Left) < 1 && MathF.Abs(stage.Right - screen.Right) < 1 && stage.Top < screen.Top,
                $"{building} {how} at {width}x{height}: the room shows at {stage} on {screen}.");
            game.Leave();
        }
    }

    /// <summary>
    /// What a squarer window shows more of above a room is dressed as its other walls are: in a shop of every trade, the parlour that
    /// the gardeners work in and the radio station, a picture of the room's own hangs wholly in it at 4:3, on screen and clear of the
    /// HUD; at 16:10, where that strip lies behind the top bar, a shop hangs its piece lower and smaller, in the wall left between the
    /// top bar and the shelf, clear of everything else in the room, and the other rooms show none cut by the bar; and at 16:9 it stays
    /// above the screen, which shows the room as it did.
    /// </summary>
    [Theory]
    [InlineData(BuildingId.BuildingId004, true)]
    [InlineData(BuildingId.BuildingId015, true)]
    [InlineData(BuildingId.BuildingId013, true)]
    [InlineData(BuildingId.BuildingId016, true)]
    [InlineData(BuildingId.BuildingId005, true)]
    [InlineData(BuildingId.BuildingId027, true)]
    [InlineData(BuildingId.BuildingId002, false)]
    [InlineData(BuildingId.BuildingId052, false)]
    public void TheWallThatASquarerWindowShowsAboveARoomIsDressed(BuildingId building, bool isShop)
    {
        using var game = GameDriver.InCity(level: 40);
        game.Own(building, 3);
        game.Resize(1024, 768);
        game.Enter(building);
        game.Wait(1);

        var room = game.Building(building).Indoor;
        var (stage, screen) = (room.LocalToScreen(Room.Stage), game.World.Screen.Bounds);
        var high = room.Children.OfType<SpriteNode>().Where(picture => picture.IsActiveInHierarchy && picture.Sprite is not null)
            .Select(picture => (Picture: picture, Area: picture.LocalToScreen(picture.Bounds)))
            .Where(piece => piece.Area.Bottom >= stage.Top && piece.Area.Top <= screen.Top && piece.Area.Left >= screen.Left
                && piece.Area.Right <= screen.Right)
            .Select(piece => piece.Picture).ToList();
        Assert.True(high.Count > 0, $"{building}: nothing hangs on the wall that 4:3 shows over the room");
        var behind = RoomHud.Behind(high, RoomHud.Areas());
        Assert.True(behind.Count == 0, $"{building}: {string.Join(", ", behind)}");

        foreach (var (width, height) in new[] { (1280, 800), (1440, 900) })
        {
            game.Resize(width, height);
            game.Wait(1);
            screen = game.World.Screen.Bounds;
            var underBar = screen.Top - (GuiController.TopBarHeight * screen.Height / game.World.Screen.Size.Y);
            var drawn = high.Where(picture => picture is not Room.HighPicture shown || shown.IsShown).ToList();
            Assert.True(drawn.Count > 0 == isShop, $"{building} at {width}x{height}: {drawn.Count} pieces hang on the high wall");
            behind = RoomHud.Behind(drawn, RoomHud.Areas());
            Assert.True(behind.Count == 0, $"{building} at {width}x{height}: {string.Join(", ", behind)}");
            var others = room.Descendants().Where(node => node.IsActiveInHierarchy && !high.Contains(node))
                .Select(node => node switch
                {
                    SpriteNode { Sprite: { } sprite } picture => (Name: sprite.Path, Area: picture.LocalToScreen(picture.Bounds)),
                    Widget { Alpha: > 0 } sign => (Name: sign.Name, Area: sign.ScreenBounds),
                    _ => (Name: "", Area: default(Rect)),
                })
                .Where(other => other.Area.Width > 0).ToList();
            foreach (var area in drawn.Select(picture => picture.LocalToScreen(picture.Bounds)))
            {
                Assert.True(area.Top <= underBar && area.Left >= screen.Left && area.Right <= screen.Right,
                    $"{building} at {width}x{height}: a high piece at {area} reaches over the top bar, which ends at {underBar:0}, or off the screen {screen}");
                var crossed = others.Where(other => other.Area.Overlaps(area)).Select(other => other.Name);
                Assert.True(!crossed.Any(), $"{building} at {width}x{height}: the high piece at {area} lies over {string.Join(", ", crossed)}");
            }
        }

        game.Resize(1280, 720);
        game.Wait(1);
        screen = game.World.Screen.Bounds;
        var shown = high.Where(picture => picture.LocalToScreen(picture.Bounds).Bottom < screen.Top).Select(picture => picture.Sprite!.Path);
        Assert.True(!shown.Any(), $"{building}: {string.Join(", ", shown)} comes down into the screen at 16:9");
    }
}
