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

    /// <summary>
    /// A finished run's card whose title takes two lines grows up from the same foot as a card of one, and stays on the floor at the
    /// right rather than going up over the machines, the locked third among them.
    /// </summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ja", 1280, 720)]
    [InlineData("ru", 1280, 720)]
    [InlineData("ja", 1024, 768)]
    public void AReadyCardOfTwoLinesKeepsOffTheMachines(string language, int width, int height)
    {
        using var game = BusyBrewery(language, width, height);

        var card = NotificationsBottomScreenController.Current.OpenedNotification!;
        Assert.Equal(BottomScreenNotificationTypes.ProductionCompleted, card.Data.type);
        Assert.Equal(language != "en", ((Label)card.Find("Title")!).Lines.Count == 2);
        var covered = game.Building(BuildingId.BuildingId021).Indoor.GetAllInChildren<Button>()
            .Where(button => button.IsActiveInHierarchy && button.ScreenBounds.Overlaps(card.ScreenBounds)).Select(button => button.Name);
        Assert.Empty(covered);
    }

    /// <summary>A working machine's steam is gone before it reaches the sign above, where half a puff read as a faint bubble.</summary>
    [Fact]
    public void SteamStaysUnderTheSignOfItsMachine()
    {
        using var game = BusyBrewery("en", 1280, 720);
        var room = game.Building(BuildingId.BuildingId021).Indoor;
        var sign = ((Widget)room.Find("Workplace0")!).ScreenBounds;

        var puffs = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            game.Wait(1 / 60.0);
            var shown = room.GetAllInChildren<SpriteNode>()
                .Where(puff => puff.Sprite?.Path == "interiors/factory/steam" && puff.IsActiveInHierarchy && puff.Alpha > 0.05f).ToList();
            puffs += shown.Count;
            Assert.DoesNotContain(shown, puff => puff.LocalToScreen(puff.Bounds).Overlaps(sign));
        }

        Assert.True(puffs > 0);
    }

    // The gallery's brewery: a run under way at the first machine, one ready at the second, and the third still locked.
    private static GameDriver BusyBrewery(string language, int width, int height)
    {
        var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        game.EnterCity(30);
        game.Resize(width, height);
        FactoryShots.EnterBusy(game, BuildingId.BuildingId021);
        return game;
    }
}
