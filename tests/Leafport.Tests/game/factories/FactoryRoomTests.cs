namespace Leafport.Tests.Factories;

public sealed class FactoryRoomTests
{
    // Every trade of factory, at the screen shapes where the columns of the HUD close in most.
    public static TheoryData<BuildingId, int, int> Factories()
    {
        var rows = new TheoryData<BuildingId, int, int>();
        for (var id = BuildingId.BuildingId020; id <= BuildingId.BuildingId026; id++)
        {
            rows.Add(id, 1280, 720);
            rows.Add(id, 1024, 768);
        }

        return rows;
    }

    /// <summary>
    /// What stands in a factory shows whole beside the HUD: nothing behind the column of faces down the left or a button, and
    /// both pieces of its stock in sight with the machines and the bench.
    /// </summary>
    [Theory]
    [MemberData(nameof(Factories))]
    public void NothingOfAFactoryStandsBehindTheHud(BuildingId factory, int width, int height)
    {
        using var game = GameDriver.InCity(level: 40);
        game.Resize(width, height);
        game.OwnFactory(factory, level: 2);
        game.Enter(factory);
        game.Wait(1);

        var hud = GuiController.Current.CanvasOverlay.GetAllInChildren<Widget>()
            .Where(widget => widget is HudButton or ScenarioColumn && widget.IsActiveInHierarchy)
            .Select(widget => (Name: widget is ScenarioColumn ? "the faces" : widget.Name, Area: widget.ScreenBounds)).ToList();
        Assert.Contains(hud, widget => widget.Name == "Quests");
        var standing = game.Building(factory).Indoor.Children.OfType<SpriteNode>()
            .Where(picture => picture.IsActiveInHierarchy && picture.Layer == MapLayers.RoomStanding && picture.Sprite is not null).ToList();
        Assert.True(standing.Count >= 6, $"{factory}: only {standing.Count} pieces stand in the room");
        var behind = (from picture in standing
                      from widget in hud
                      where picture.LocalToScreen(picture.Bounds).Overlaps(widget.Area)
                      select $"{picture.Sprite!.Path} behind {widget.Name}").ToList();
        Assert.True(behind.Count == 0, $"{factory}: {string.Join(", ", behind)}");
    }
}
