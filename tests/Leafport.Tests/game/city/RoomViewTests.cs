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
}
