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

        var hud = RoomHud.Areas();
        Assert.Contains(hud, widget => widget.Name == "Quests");
        var standing = RoomHud.Standing(game.Building(factory).Indoor);
        Assert.True(standing.Count >= 6, $"{factory}: only {standing.Count} pieces stand in the room");
        var behind = RoomHud.Behind(standing, hud);
        Assert.True(behind.Count == 0, $"{factory}: {string.Join(", ", behind)}");
    }
}
