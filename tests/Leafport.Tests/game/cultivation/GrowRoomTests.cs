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

    // A later house of each kind that stands other pieces in the corner or at the front.
    public static TheoryData<BuildingId, int, int> LaterHouses => new()
    {
        { BuildingId.BuildingId042, 1024, 768 },
        { BuildingId.BuildingId066, 1280, 720 },
        { BuildingId.BuildingId031, 1280, 720 },
        { BuildingId.BuildingId049, 1024, 768 },
        { BuildingId.BuildingId053, 960, 540 },
    };

    // What every grow house keeps: the seed sacks by the door and the pots on the tables.
    private static readonly string[] Shared = ["interiors/grow/sacks", "interiors/grow/pot"];

    /// <summary>
    /// Each kind of house has its own tables, shelf and furniture, and what waits where the next table will come: no two kinds
    /// share a piece beyond what every grow house keeps, and none borrows a shop's, which would make it read as one.
    /// </summary>
    [Fact]
    public void EachKindOfGrowHouseFurnishesARoomOfItsOwn()
    {
        using var game = GameDriver.InCity(level: 40);
        var rooms = new Dictionary<BuildingId, HashSet<string>>();
        foreach (var house in Houses.Select(row => (BuildingId)row[0]).Distinct())
        {
            game.Own(house, 2);
            game.Enter(house);
            game.Wait(1);
            rooms[house] = [.. game.Building(house).Indoor.GetAllInChildren<SpriteNode>()
                .Where(picture => picture.IsActiveInHierarchy && picture.Sprite?.Path.StartsWith("interiors/", StringComparison.Ordinal) == true)
                .Select(picture => picture.Sprite!.Path)];
            game.Leave();
        }

        Assert.Equal(6, rooms.Count);
        foreach (var (house, pieces) in rooms)
        {
            Assert.Contains(pieces, piece => piece.EndsWith("/spare", StringComparison.Ordinal));
            Assert.DoesNotContain(pieces, piece => piece.StartsWith("interiors/market/", StringComparison.Ordinal));
            foreach (var (other, theirs) in rooms.Where(room => room.Key > house))
            {
                Assert.True(!pieces.Intersect(theirs).Except(Shared).Any(),
                    $"{house} and {other} share {string.Join(", ", pieces.Intersect(theirs).Except(Shared))}");
            }
        }
    }

    /// <summary>
    /// A kind whose walls and floor are its own takes its colours in turn, so that the second glasshouse, barn or boathouse that
    /// the player walks into is not the first one again.
    /// </summary>
    [Theory]
    [InlineData(BuildingId.BuildingId003, BuildingId.BuildingId042)]
    [InlineData(BuildingId.BuildingId006, BuildingId.BuildingId031)]
    [InlineData(BuildingId.BuildingId019, BuildingId.BuildingId049)]
    public void TheNextHouseOfAKindWithItsOwnShellIsNotTheSameRoomAgain(BuildingId first, BuildingId second)
    {
        using var game = GameDriver.InCity(level: 40);
        var looks = new[] { first, second }.Select(house =>
        {
            game.Own(house, 1);
            game.Enter(house);
            game.Wait(1);
            var style = game.Building(house).Indoor.Style;
            game.Leave();
            return (style.Wall, style.Panelling, style.Floor);
        }).ToList();

        Assert.NotEqual(looks[0], looks[1]);
    }

    /// <summary>
    /// Walking from one grow house of the late town into the next of its kind, the player finds other walls and floor and a room
    /// dressed in another way, not the same room again.
    /// </summary>
    [Fact]
    public void NoTwoHousesOfAKindInTheLateTownShareARoom()
    {
        using var game = GameDriver.InCity(level: 40);
        var rooms = GameDriver.OpeningBuildings(BuildingType.Cultivation)
            .Select(house =>
            {
                var room = game.Own(house).Indoor;
                var pieces = room.Children.OfType<SpriteNode>().Select(picture => picture.Sprite?.Path).OfType<string>().ToHashSet();
                return (House: house, Kind: pieces.Single(piece => piece.EndsWith("/shelf", StringComparison.Ordinal)),
                    Shell: (room.Style.Wall, room.Style.Panelling, room.Style.Floor), Pieces: pieces);
            })
            .ToList();

        Assert.True(rooms.Count >= 15, $"Only {rooms.Count} grow houses in the town");
        foreach (var kind in rooms.GroupBy(room => room.Kind))
        {
            foreach (var (first, second) in kind.SelectMany(room => kind.Where(other => other.House > room.House).Select(other => (room, other))))
            {
                Assert.True(first.Shell != second.Shell, $"{first.House} and {second.House} have the same walls and floor {first.Shell}");
                Assert.False(first.Pieces.SetEquals(second.Pieces), $"{first.House} and {second.House} are dressed alike");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Houses))]
    [MemberData(nameof(LaterHouses))]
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

    // What stands in the room shows whole beside the HUD: nothing behind the column of faces down the left or a button.
    [Theory]
    [MemberData(nameof(Houses))]
    [MemberData(nameof(LaterHouses))]
    [InlineData(BuildingId.BuildingId042, 1280, 720)]
    [InlineData(BuildingId.BuildingId049, 1280, 720)]
    public void NothingOfTheRoomStandsBehindTheHud(BuildingId house, int width, int height)
    {
        using var game = Entered(house, width, height);
        var hud = RoomHud.Areas();
        Assert.Contains(hud, widget => widget.Name == "the faces");
        var behind = RoomHud.Behind(Furniture(game, house), hud);
        Assert.True(behind.Count == 0, $"{house}: {string.Join(", ", behind)}");
    }

    // A jar on the shelf, and the button on it that sends it to the warehouse, show whole below the HUD's top row.
    [Theory]
    [MemberData(nameof(Houses))]
    public void TheJarsOnTheShelfAndTheirButtonsStandClearOfTheHud(BuildingId house, int width, int height)
    {
        using var game = Entered(house, width, height);
        var grow = (CultivationHouseController)game.Building(house).House!;
        foreach (var seed in (SeedType[])[SeedType.SeedType01, SeedType.SeedType02])
        {
            SettingsWeedsAndSeeds.Current.AddWeedCountIntoBuildingStorage(house, BuildingType.Cultivation, seed.ToString(), 4);
            grow.GenerateBottles(true);
        }

        game.Wait(1);
        var hud = GuiController.Current.CanvasOverlay.GetAllInChildren<HudButton>().Where(button => button.IsActiveInHierarchy).ToList();
        var jars = game.Building(house).Indoor.GetAllInChildren<CultivationWeedsFlaconController>().ToList();
        Assert.NotEmpty(jars);
        var under = (from jar in jars
                     from area in new[] { jar.ScreenArea, jar.MoveToMarketButtonHolder.ScreenBounds }
                     from button in hud
                     where area.Overlaps(button.ScreenBounds)
                     select $"{jar.Name} at {area} under {button.Name}").ToList();
        Assert.True(under.Count == 0, $"{house}: {string.Join(", ", under)}");
    }

    /// <summary>
    /// What every grow house of the town keeps at the left of its first table reads as furniture beside the gardeners: over the seed
    /// sacks in front of it, if the house has them, it shows well over half a gardener's height.
    /// </summary>
    [Fact]
    public void WhatStandsAtTheLeftReadsAsFurniture()
    {
        using var game = GameDriver.InCity(level: 40);
        var faults = new List<string>();
        foreach (var house in GameDriver.OpeningBuildings(BuildingType.Cultivation))
        {
            var left = game.Own(house, 3).Indoor.Children.OfType<SpriteNode>()
                .Where(picture => picture.IsActive && picture.Layer == MapLayers.RoomStanding && picture.Sprite is not null)
                .Select(picture => (picture.Sprite!.Path, Area: Rect.Around(picture.LocalPosition + picture.Bounds.Center, picture.Bounds.Size)))
                .Where(piece => piece.Area.Right < FirstTableEnd)
                .ToList();
            var pieces = left.Where(piece => piece.Path != "interiors/grow/sacks").Select(piece => piece.Area).ToList();
            var sacks = left.Where(piece => piece.Path == "interiors/grow/sacks").Select(piece => piece.Area.Top);
            var shown = pieces.Count == 0 ? 0 : pieces.Max(area => area.Top) - sacks.DefaultIfEmpty(pieces.Min(area => area.Bottom)).Max();
            if (shown < FurnitureHeight)
            {
                faults.Add($"{house}: {string.Join(", ", left.Select(piece => piece.Path))} show {shown:0.00} over the sacks");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Where the first table begins, from the middle of the room, and how much of a piece of furniture shows, in the room's units.
    private const float FirstTableEnd = -1.6f;
    private const float FurnitureHeight = 0.4f;

    // A gardener waiting or at work in front of a table leaves its pots in sight: the last table's, which has no gap beside it
    // short of the buttons along the right, stands behind its far end.
    [Theory]
    [MemberData(nameof(Houses))]
    public void NoGardenerStandsInFrontOfAPot(BuildingId house, int width, int height)
    {
        using var game = Entered(house, width, height);
        var room = game.Building(house).Indoor;
        var grow = (CultivationHouseController)game.Building(house).House!;
        var tables = Enumerable.Range(0, SettingsBuildings.StaffPlacesCount).Select(index => grow.ViewOf((CultivationTableId)index)!).ToList();
        var faults = from place in room.StaffPlaces.Concat(room.StaffActivityPlaces)
                     let at = place.LocalPosition
                     let figure = room.LocalToScreen(new Rect(at.X - FigureHalfWidth, at.Y, 2 * FigureHalfWidth, FigureHeight))
                     from table in tables
                     where figure.Bottom < table.LocalToScreen(Vector2.Zero).Y
                     from pot in Pots.Select(spot => table.LocalToScreen(Rect.Around(spot, PotSize)))
                     where figure.Overlaps(pot)
                     select $"{house}: a gardener at {at} stands before a pot of {table.Name}";
        Assert.Empty(faults);
    }

    // A gardener at work or waiting keeps clear of the buttons along the right, so that her arm and hat do not reach under them.
    [Theory]
    [MemberData(nameof(Houses))]
    public void NoGardenerStandsBehindTheHud(BuildingId house, int width, int height)
    {
        using var game = Entered(house, width, height);
        var room = game.Building(house).Indoor;
        var hud = GuiController.Current.CanvasOverlay.GetAllInChildren<Widget>()
            .Where(widget => widget is HudButton or ScenarioColumn && widget.IsActiveInHierarchy).ToList();
        var faults = from place in room.StaffPlaces.Concat(room.StaffActivityPlaces)
                     let at = place.LocalPosition
                     let figure = room.LocalToScreen(new Rect(at.X - FigureReach, at.Y, 2 * FigureReach, FigureHeight))
                     from widget in hud
                     where figure.Overlaps(widget.ScreenBounds)
                     select $"{house}: a gardener at {at} stands behind {widget.Name}";
        Assert.Empty(faults);
    }

    // How far a figure's arm at work reaches out from its middle, in the room's units.
    private const float FigureReach = 0.2f;

    // A figure indoors, from its feet: about as wide as its shoulders and as tall as its hat, in the room's units.
    private const float FigureHalfWidth = 0.15f;
    private const float FigureHeight = 0.7f;

    // Each pot, from a table's foot.
    private static readonly Vector2[] Pots = [new(-0.22f, 0.28f), new(0, 0.27f), new(0.22f, 0.28f)];
    private static readonly Vector2 PotSize = new(0.2f, 0.16f);

    private static GameDriver Entered(BuildingId house, int width, int height)
    {
        var game = GameDriver.InCity(level: 40);
        game.Resize(width, height);
        game.Own(house, 3);
        game.Enter(house);
        game.Wait(1);
        return game;
    }

    // The pieces that stand on the floor, other than the tables.
    private static List<SpriteNode> Furniture(GameDriver game, BuildingId house)
    {
        var grow = (CultivationHouseController)game.Building(house).House!;
        var tables = Enumerable.Range(0, SettingsBuildings.StaffPlacesCount).Select(index => grow.ViewOf((CultivationTableId)index)!).ToList();
        return [.. game.Building(house).Indoor.GetAllInChildren<SpriteNode>()
            .Where(picture => picture.Layer == MapLayers.RoomStanding && picture.IsActiveInHierarchy
                && !tables.Any(table => picture.IsWithin(table)) && picture.Parent is Room)];
    }
}
