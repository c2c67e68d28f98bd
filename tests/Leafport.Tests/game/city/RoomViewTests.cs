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
    /// HUD; at 16:10, where that strip lies behind the top bar, none shows cut by it; and at 16:9 it stays above the screen, which
    /// shows the room as it did.
    /// </summary>
    [Theory]
    [InlineData(BuildingId.BuildingId004)]
    [InlineData(BuildingId.BuildingId015)]
    [InlineData(BuildingId.BuildingId013)]
    [InlineData(BuildingId.BuildingId016)]
    [InlineData(BuildingId.BuildingId005)]
    [InlineData(BuildingId.BuildingId027)]
    [InlineData(BuildingId.BuildingId002)]
    [InlineData(BuildingId.BuildingId052)]
    public void TheWallThatASquarerWindowShowsAboveARoomIsDressed(BuildingId building)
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

        // Between 4:3 and 16:9 the strip lies behind the top bar: a picture there would show cut by it, so none is drawn.
        game.Resize(1280, 800);
        game.Wait(1);
        var drawn = high.Where(picture => picture is not Room.HighPicture || Room.HighPicture.IsShown).ToList();
        behind = RoomHud.Behind(drawn, RoomHud.Areas());
        Assert.True(behind.Count == 0, $"{building} at 1280x800: {string.Join(", ", behind)}");

        game.Resize(1280, 720);
        game.Wait(1);
        screen = game.World.Screen.Bounds;
        var shown = high.Where(picture => picture.LocalToScreen(picture.Bounds).Bottom < screen.Top).Select(picture => picture.Sprite!.Path);
        Assert.True(!shown.Any(), $"{building}: {string.Join(", ", shown)} comes down into the screen at 16:9");
    }
}
