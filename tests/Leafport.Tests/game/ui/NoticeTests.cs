namespace Leafport.Tests.Ui;

public sealed class NoticeTests
{
    private static GuiController Gui => GuiController.Current;

    private static NotificationsBottomScreenController Cards => NotificationsBottomScreenController.Current;

    [Theory]
    [InlineData(BuildingId.BuildingId001, 1280, 720)]
    [InlineData(BuildingId.BuildingId001, 1024, 768)]
    [InlineData(BuildingId.BuildingId003, 1280, 720)]
    [InlineData(BuildingId.BuildingId003, 1024, 768)]
    [InlineData(BuildingId.BuildingId037, 1280, 720)]
    [InlineData(BuildingId.BuildingId061, 1024, 768)]
    public void InAGrowHouseANoticeWaitsOutThePlantingSheetAndThenKeepsClearOfTheButtonsTheGardenersAndTheTables(
        BuildingId id, int width, int height)
    {
        using var game = GameDriver.InCity(level: 12);
        game.Resize(width, height);
        var building = game.Own(id, 3);
        var house = (CultivationHouseController)building.House!;
        game.PutToWork(id, 0);
        // The second table is ripe, so that its button shows; the last is growing, and its sheet hides the room's buttons.
        var weeds = SettingsWeedsAndSeeds.Current;
        var last = (CultivationTableId)(house.GrowValues.Count - 1);
        weeds.SavePlantedSeed(id, BuildingType.Cultivation, CultivationTableId.CultivationTableId02, SeedType.SeedType01, 0);
        weeds.SavePlantedSeed(id, BuildingType.Cultivation, last, SeedType.SeedType01, 3600);
        game.Enter(id);
        Cards.ShowNotification(new(BottomScreenNotificationTypes.NpcQuestCompleted, questNpcId: NpcIdTypes.NpcId001));
        game.Wait(3);

        var card = Cards.OpenedNotification!;
        // The sheet of an empty table, which leaves the room's buttons, and of a growing one, which hides them.
        foreach (var table in new[] { CultivationTableId.CultivationTableId01, last })
        {
            game.Tap($"Table{(int)table}/Pots");
            game.Wait(2);
            var close = (Widget)game.Screen.Find("SeedsOverviewAndPlant/Close");
            var sheet = ((Widget)close.Parent!).ScreenBounds.Union(close.ScreenBounds);
            Assert.True(card.Alpha <= 0 || !sheet.Overlaps(card.ScreenBounds), $"The notice stands under the sheet of {table}.");
            game.Tap("SeedsOverviewAndPlant/Close");
        }

        game.Wait(1);
        var shown = card.ScreenBounds;
        Assert.Equal(1, card.Alpha);
        var buttons = Gui.CanvasOverlay.GetAllInChildren<Button>().Concat(building.Indoor.GetAllInChildren<Button>())
            .Where(button => button.IsActiveInHierarchy && !button.IsWithin(card)).ToList();
        Assert.Contains(buttons, button => button.Name == "Harvest");
        Assert.All(buttons, button => Assert.False(button.ScreenBounds.Overlaps(shown), $"The notice covers {button.Path}."));
        Assert.NotEmpty(building.BuildingStaffList);
        Assert.All(building.BuildingStaffList, figure => Assert.False(figure.ScreenArea.Overlaps(shown), $"The notice covers {figure.CurrentCitizenId}."));
        // A table's pots and the marks and buttons over them are what the player taps.
        Assert.All(house.GrowValues, pot =>
        {
            var table = house.ViewOf(pot.TableId)!;
            var controls = table.GetAllInChildren<Widget>().Where(sign => sign.IsActiveInHierarchy).Select(sign => sign.ScreenBounds)
                .Concat(table.Children.OfType<SpriteNode>().Select(piece => piece.LocalToScreen(piece.Bounds)));
            Assert.DoesNotContain(controls, area => area.Inflated(-4).Overlaps(shown));
        });
    }
    // Between the trainees of a full gym, under the signs, a trainee's card leaves no place for a notice that covers neither a
    // sign, the card nor a trainee (it stood over the very trainee the card was about): the notice waits for the card.
    [Fact]
    public void InAFullTrainingRoomANoticeWaitsOutATraineesCard()
    {
        using var game = GameDriver.InCity(level: 20);
        game.Resize(1600, 900);
        TrainingShots.Full(game);
        Cards.ShowNotification(new(BottomScreenNotificationTypes.NpcQuestCompleted, questNpcId: NpcIdTypes.NpcId001));
        game.WaitUntil(() => Cards.OpenedNotification is { IsDestroying: false, Alpha: 1 }, timeoutSeconds: 20);

        game.Tap(game.Building(BuildingId.BuildingId009).BuildingStaffList[0].Node);
        game.Wait(10);
        Assert.True(Cards.OpenedNotification is null or { IsDestroying: true }, "A notice stands beside the trainee's card.");
        game.Tap("CitizenViewPanel/Close");
        game.WaitUntil(() => Cards.OpenedNotification is { IsDestroying: false, Alpha: 1 }, timeoutSeconds: 10);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InEveryFactoryOfTheLateTownTheReadyNoticeCoversNoMachineButtonOrCounter(int width, int height)
    {
        // Rich and busy: staff at every machine, customers about, and a ready card that speaks for several runs.
        using var game = new GameStart(5) { IsLate = true }.CreateGame();
        new GameStart(5) { IsLate = true }.Launch(game);
        game.Resize(width, height);
        game.Wait(3);
        Assert.Equal(BottomScreenNotificationTypes.ProductionCompleted, Cards.OpenedNotification?.Data.type);
        Assert.True(Cards.OpenedNotification!.Batch.Count > 1);

        foreach (var id in new[] { BuildingId.BuildingId020, BuildingId.BuildingId021, BuildingId.BuildingId022, BuildingId.BuildingId023,
            BuildingId.BuildingId024, BuildingId.BuildingId025, BuildingId.BuildingId026 })
        {
            game.Enter(id);
            game.Wait(2);
            var card = Cards.OpenedNotification!;
            var shown = card.ScreenBounds;
            var building = game.Building(id);
            var room = (FactoryHouseController)building.House!;
            var controls = Gui.CanvasOverlay.GetAllInChildren<Button>().Concat(building.Indoor.GetAllInChildren<Button>())
                .Where(button => button.IsActiveInHierarchy && !button.IsWithin(card)).ToList();
            Assert.Contains(controls, button => button.Name == "Machine2");
            Assert.All(controls, button => Assert.False(button.ScreenBounds.Overlaps(shown), $"In {id} the notice {shown} covers {button.Path} {button.ScreenBounds}."));
            Assert.All(building.BuildingStaffList, figure =>
                Assert.False(figure.ScreenArea.Overlaps(shown), $"In {id} the notice covers {figure.CurrentCitizenId}."));
            game.Leave();
        }
    }
}
