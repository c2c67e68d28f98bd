namespace Leafport.Tests.Cultivation;

public sealed class GrowRoomTests
{
    // One house of each way of dressing a grow house: a potting shed, a parlour, a glasshouse, a barn, a boathouse, a workshop.
    public static TheoryData<BuildingId, int, int> Houses => new()
    {
        { BuildingId.BuildingId001, 1280, 720 },
        { BuildingId.BuildingId002, 1280, 720 },
        { BuildingId.BuildingId003, 1280, 720 },
        { BuildingId.BuildingId003, 960, 540 },
        { BuildingId.BuildingId006, 1024, 768 },
        { BuildingId.BuildingId019, 1280, 720 },
        { BuildingId.BuildingId061, 960, 540 },
    };

    [Theory]
    [MemberData(nameof(Houses))]
    public void TheFurnitureOfEveryKindOfGrowHouseLeavesEachTablesPotsAndButtonClear(BuildingId house, int width, int height)
    {
        using var game = GameDriver.InCity(level: 40);
        game.Resize(width, height);
        game.Own(house, 3);
        game.Enter(house);
        game.Wait(1);

        var grow = (CultivationHouseController)game.Building(house).House!;
        var tables = Enumerable.Range(0, SettingsBuildings.StaffPlacesCount).Select(index => grow.ViewOf((CultivationTableId)index)!).ToList();
        var furniture = game.Building(house).Indoor.GetAllInChildren<SpriteNode>()
            .Where(picture => picture.Layer == MapLayers.RoomStanding && picture.IsActiveInHierarchy
                && !tables.Any(table => picture.IsWithin(table)) && picture.Parent is Room)
            .ToList();
        Assert.NotEmpty(furniture);

        // The middle of each pot and the table's button, where the player reads and taps.
        Vector2[] spots = [new(-0.22f, 0.28f), new(0, 0.27f), new(0.22f, 0.28f), new(0, 0.68f)];
        foreach (var table in tables)
        {
            foreach (var spot in spots.Select(spot => table.LocalToScreen(spot)))
            {
                var over = furniture.FirstOrDefault(picture => picture.LocalToScreen(picture.Bounds).Contains(spot));
                Assert.True(over is null, $"{house}: {over?.Sprite?.Path} stands over {table.Name} at {spot}");
            }
        }
    }
}
