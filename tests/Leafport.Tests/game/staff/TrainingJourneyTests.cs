/*
 * Plays trainings through the game's own screens, from choosing a trainee to collecting the point,
 * and checks what the settings hold afterwards. A test starts a game with GameDriver.InCity, gives
 * the player a building with Own, and either taps its way into a training or sets one up with
 * PutToTraining. Places count from 0, and a training building's upgrade level equals the number of
 * its open places. Player, Buildings and First read the current game's shared state, so the driver
 * has to exist before they are used.
 */
using static Leafport.Game.Core.CurrenciesIds;

namespace Leafport.Tests.Staff;

public class TrainingJourneyTests
{
    private const BuildingId Library = BuildingId.BuildingId010;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    /// <summary>
    /// Reads the state of the library's first place afresh at each use, so a test that compares
    /// before and after must keep the earlier value in a local, as started and next do.
    /// </summary>
    private static TrainingStatus First => TrainingStatus.Of(Library, 0);

    /// <summary>
    /// Collecting gives one point and starts the following training at once without a new choice of
    /// trainee, which is why the place reads Running again right after Collect.
    /// </summary>
    [Fact]
    public void ATrainingGivesAPointThatSurvivesARestartAlongWithTheNextTraining()
    {
        using var game = GameDriver.InCity(level: 6);
        game.Own(Library);
        var id = game.AddToStaff();
        game.TapBuilding(Library);
        game.Tap("Slot0/Choose");
        game.Tap($"HiredStaffPanel/{id}");
        game.Tap($"{id}/Train");
        var started = First;
        Assert.Equal((TrainingPhase.Running, id), (started.Phase, started.Citizen));

        // Leaves four seconds on the running training, so that the six seconds waited next outlast
        // it and Collect appears.
        SettingsTrainings.Current.SaveTrainingState(id, Library, 0, 4);
        game.Wait(6);
        game.Tap("Slot0/Collect");
        game.Wait(3);
        var next = First;
        Assert.Equal((TrainingPhase.Running, started.StatValue + 1), (next.Phase, next.StatValue));

        game.Restart(seconds: 20);
        game.WaitForCity();
        game.Wait(5);
        Assert.Equal((id, next.StatValue), (First.Citizen, First.StatValue));
        // Twenty seconds of restart and five of waiting make 25 that must have run off the timer.
        // The range allows one second less for rounding and ten more for the time the city takes
        // to load.
        Assert.InRange(next.TimerValue - First.TimerValue, 24, 35);
        // Single also fails if the restart put the trainee into the building twice.
        Assert.Equal(id, Assert.Single(game.Building(Library).BuildingStaffList).CurrentCitizenId);
    }

    /// <summary>
    /// Covers three outcomes of Finish: an empty purse opens the small store and leaves the
    /// training running, a sufficient one pays exactly the skip price, and a second finish is
    /// refused without another charge.
    /// </summary>
    [Fact]
    public void FinishingEarlyCostsItsPriceAndOnlyWhileTimeIsLeft()
    {
        using var game = GameDriver.InCity(level: 6);
        var house = (TrainingsHouseController)game.Own(Library).House!;
        var id = game.PutToTraining(Library, 0, secondsLeft: 3000);
        var before = First.StatValue;
        game.Enter(Library);
        Player.SetCurrencyValue(Currency01, 0);
        game.Tap("Place0/Finish");
        Assert.Equal(TrainingPhase.Running, First.Phase);
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelBudMiniStore));
        game.Tap("PanelBudMiniStore/Close");

        game.Wait(1);
        // The price is read directly before the purse is filled and the button tapped, because the
        // check for exactly 50 left over holds only if the charge equals this value.
        var price = First.SkipCost;
        Player.SetCurrencyValue(Currency01, price + 50);
        game.Tap("Place0/Finish");
        // The training is over by now, so this direct call must return false, and the balance
        // checked next shows that it took nothing.
        Assert.False(house.TryFinishTraining(0));
        Assert.Equal(50, Player.GetCurrencyValue(Currency01));

        var trained = new List<CitizenId>();
        // Listening starts before the collection, so a second event from the repeated Collect
        // below would show up as a second entry.
        GameEventsController.Current.m_TraineeCitizenEvent.AddListener((citizen, _) => trained.Add(citizen));
        game.Tap("Place0/Collect");
        // Collects again past the button, straight on the controller. The single event and the
        // single added point show that the repeat has no effect.
        house.Collect(0);
        Assert.Equal([id], trained);
        Assert.Equal(before + 1, First.StatValue);
    }

    [Fact]
    public void ATrainingFoundFinishedIsAnnouncedAndTheNextOneRunsAtTheUsualPace()
    {
        using var game = GameDriver.InCity(level: 6);
        var building = game.Own(Library);
        // With no seconds left the training is already over when the game first looks at it, so
        // the notice and the bubble have to come from finding it finished, not from a timer
        // running out on screen.
        game.PutToTraining(Library, 0, secondsLeft: 0);
        game.WaitUntil(() => game.Screen.Shows(new Term("Notification/TrainingCompleted").Text));
        Assert.True(building.Bubble.NotificationProductionReadyView.IsActive);

        // Sets the building up again before the point is collected, so the next training is
        // started by a building that has been initialised twice.
        building.ReInit();
        game.Enter(Library);
        game.Tap("Place0/Collect");
        game.Wait(10);
        // Duration less TimerValue is the time used up. After ten seconds it must be 10 to 12; a
        // timer counted down twice per second would give about 20.
        Assert.InRange(First.Duration - First.TimerValue, 10, 12);
    }

    [Fact]
    public void ResearchSpeedsUpOnlyItsOwnStat()
    {
        const BuildingId theatre = BuildingId.BuildingId012;
        using var game = GameDriver.InCity(level: 8);
        var laboratory = SettingsLaboratory.Current;
        // Single throws unless exactly one research speeds up Intelligence, so the test cannot
        // pick the wrong one unnoticed.
        var research = laboratory.AllLabResearches.Single(each =>
            each is { ResearchBoosterType: LabResearchBoosterType.TrainingSpeed, StatsNameType: StatsNames.Intelligence });
        // Index 1 is the bonus for upgrade level 1, which the next line sets. A value of 50
        // doubles the pace: in 20 seconds the library's timer falls by about 40, from 100 to 60,
        // while the theatre's falls by 20, to 80.
        research.BoosterValue[1] = 50;
        laboratory.SetResearchTypeIdUpgradeLevel(research.ResearchTypeId, 1);
        foreach (var building in (BuildingId[])[Library, theatre])
        {
            game.Own(building);
            game.PutToTraining(building, 0, secondsLeft: 100);
        }

        game.Wait(20);
        Assert.InRange(First.TimerValue, 58, 64);
        Assert.InRange(TrainingStatus.Of(theatre, 0).TimerValue, 78, 81);
    }

    /// <summary>
    /// Removes the trainee of the second place by both routes, the figure inside the building and
    /// the slot in the building's panel, and expects the same result from each.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARemovedTraineeLeavesThePlaceFreeAndStaysHired(bool isIndoors)
    {
        using var game = GameDriver.InCity(level: 8);
        // Level 2 opens places 0 and 1. The trainee in place 0 is there to show that removing his
        // neighbour leaves his training running.
        var building = game.Own(Library, level: 2);
        game.PutToTraining(Library, 0);
        var id = game.PutToTraining(Library, 1);
        if (isIndoors)
        {
            game.Enter(Library);
            game.Tap(building.BuildingStaffList[1].Node);
        }
        else
        {
            game.TapBuilding(Library);
            game.Tap("Slot1/Trainee");
        }

        game.Tap(isIndoors ? "Menu1/Remove" : "Slot1/Remove");
        game.Tap("Yes");
        game.Wait(3);

        Assert.Equal((TrainingPhase.Running, TrainingPhase.Free), (First.Phase, TrainingStatus.Of(Library, 1).Phase));
        Assert.True(SettingsCitizens.Current.IsIdle(id));
        // The place must also be offered again: inside the building by an Add sign, in the panel
        // by a Choose button.
        Assert.True(game.Screen.CanPress(isIndoors ? "Place1/Add" : "Slot1/Choose"));
    }

    /// <summary>
    /// The third place costs Currency01 in a build with mobile features and Currency02 in one
    /// without. A purse one short of the price must neither start the step nor lose anything.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlaceOpenedLastIsPricedForTheBuildAndAShortPurseStartsNothing(bool includesMobileFeatures)
    {
        using var game = GameDriver.InCity(level: 8, options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures });
        var data = game.Own(Library, level: 2).BuildingsData;
        // Step 2 leads from upgrade level 2 to 3. It shares its index with the place it opens, so
        // Slot2 and UnlockDuration[2] below belong to the same step.
        var (currency, price) = Buildings.GetStepPrice(Library, 2);
        Assert.Equal(includesMobileFeatures ? Currency01 : Currency02, currency);
        Player.SetCurrencyValue(currency, price - 1);
        game.TapBuilding(Library);
        game.Tap("Slot2/Unlock");
        // Unlock only remembers which slot is to be opened and shows the upgrade panel; the
        // payment comes with Upgrades/Upgrade.
        Assert.Same(GameController.Current.BuildingTrainingsSlotToUpgrade, game.Screen.FindAll("Slot2").Single());
        game.Tap("Upgrades/Upgrade");
        Assert.Equal((false, price - 1), (Buildings.IsStepRunning(Library), Player.GetCurrencyValue(currency)));

        // The purse holds exactly the price, so a balance of 0 at the end proves both that an
        // exact sum is enough and that it is charged once.
        Player.SetCurrencyValue(currency, price);
        game.Tap("Upgrades/Upgrade");
        game.Wait(1);
        Assert.True(Buildings.IsStepRunning(Library));
        Assert.False(game.Screen.CanPress("Slot2/Complete"));
        // Passing the unlock time does not open the place by itself: the level is checked only
        // after Complete has been tapped.
        game.Clock.Advance(data.UnlockDuration[2]);
        game.Tap("Slot2/Complete");
        game.Tap("GotIt");
        Assert.Equal((3, 0), (Buildings.GetBuildingUpgradeLevel(Library), Player.GetCurrencyValue(currency)));
        Assert.True(game.Screen.CanPress("Slot2/Choose"));
    }

    /// <summary>
    /// Opens the second and third places in turn. The purses hold exactly UnlockCost[1] in
    /// Currency02 and UnlockCost[2] in Currency01, so a charge in the wrong currency would leave a
    /// balance other than 0.
    /// </summary>
    [Fact]
    public void PlacesAreUnlockedForMoneyThenBudsAndASkipSurvivesClosingThePanel()
    {
        using var game = GameDriver.InCity(level: 8);
        var data = game.Own(Library).BuildingsData;
        Player.SetCurrencyValue(Currency02, data.UnlockCost[1]);
        Player.SetCurrencyValue(Currency01, data.UnlockCost[2]);
        game.TapBuilding(Library);
        // The third place offers no Unlock while the second is still closed.
        Assert.False(game.Screen.Has("Slot2/Unlock"));
        game.Tap("Slot1/Unlock");
        game.Tap("Upgrades/Upgrade");
        game.Clock.Advance(data.UnlockDuration[1]);
        game.Tap("Slot1/Complete");
        Assert.Equal((2, 0), (Buildings.GetBuildingUpgradeLevel(Library), Player.GetCurrencyValue(Currency02)));

        game.Tap("GotIt");
        game.Tap("Slot2/Unlock");
        game.Tap("Upgrades/Upgrade");
        Assert.Equal(0, Player.GetCurrencyValue(Currency01));
        // Nothing waits between the start of the step and the skip, so the cost for the whole
        // duration is the sum needed here.
        Player.SetCurrencyValue(Currency01, Player.GetSkipTimeCost(data.UnlockDuration[2], SkipTimeType.SkipBuilding));
        game.Tap("Slot2/Skip");
        // The panel closes straight after the skip, and the level must still reach 3 during the
        // two seconds that follow.
        game.Tap("BuildingTrainingsInfoAndUpgrades/Close");
        game.Wait(2);

        Assert.Equal((3, false), (Buildings.GetBuildingUpgradeLevel(Library), Buildings.IsStepRunning(Library)));
        Assert.Null(GameController.Current.CurrentOpenedBuilding);
    }
    /// <summary>
    /// The third place is open in the first case, at level 3, and shows Add; in the second, at
    /// level 2, it is closed and shows Locked. Both marks have to lie on the mat.
    /// </summary>
    [Theory]
    [InlineData(BuildingId.BuildingId009, 3, "Add")]
    [InlineData(Library, 2, "Locked")]
    public void AnEmptyPlacesMarkLiesOnItsMatAndATraineesSignStandsOverTheirHead(BuildingId id, int level, string mark)
    {
        using var game = GameDriver.InCity(level: 20);
        game.Own(id, level);
        game.PutToTraining(id, 0);
        game.Enter(id);
        var room = game.Building(id).Indoor;

        // Finds a place's mat as the one sprite with the mat's picture at exactly the place's
        // position, then turns its bounds into screen coordinates. Single fails if the mat is
        // missing, doubled or moved off the place.
        Rect MatOf(int place)
        {
            var at = room.StaffActivityPlaces[place].LocalPosition;
            var mat = room.Children.OfType<SpriteNode>().Single(piece => piece.LocalPosition == at && piece.Sprite?.Path == "interiors/training/mat");
            return mat.LocalToScreen(mat.Bounds);
        }

        var sign = ((Widget)game.Screen.Find($"Place2/{mark}")).ScreenBounds;
        Assert.True(MatOf(2).Contains(sign.Center), $"The mark {sign} of the third place is off its mat {MatOf(2)}.");
        var busy = ((Widget)game.Screen.Find("Place0").GetInChildren<Widget>()!).ScreenBounds;
        // Screen heights grow upwards, so a Bottom greater than the mat's Top means that the sign
        // hangs above the mat.
        Assert.True(busy.Bottom > MatOf(0).Top, "The sign over the trainee sits on the mat.");
    }

    // A trainee's card and menu in a gym of three places, the middle one's training over and the others running, at each shape
    // of screen: the card stands clear of him, of every other trainee and of every place's sign, and the menu under it by him,
    // as it opens and with its full stats open on each stat's page; and every button of the card answers a press there.
    [Theory]
    [InlineData("1", 1, 1280, 720)]
    [InlineData("01", 0, 1280, 720)]
    [InlineData("01", 0, 1024, 768)]
    [InlineData("01", 1, 1280, 720)]
    [InlineData("01", 1, 960, 540)]
    [InlineData("02", 2, 1920, 1080)]
    [InlineData("012", 0, 1280, 720)]
    [InlineData("012", 0, 1600, 900)]
    [InlineData("012", 0, 1920, 1080)]
    [InlineData("012", 1, 1280, 720)]
    [InlineData("012", 1, 1600, 900)]
    [InlineData("012", 1, 1920, 1080)]
    [InlineData("012", 1, 1024, 768)]
    [InlineData("012", 2, 1280, 720)]
    [InlineData("012", 2, 1600, 900)]
    [InlineData("012", 2, 1920, 1080)]
    [InlineData("012", 2, 1280, 800)]
    public void ATraineesCardLeavesTheOtherPlacesInSightAndHisMenuStandsByHim(string taken, int tapped, int width, int height)
    {
        const BuildingId Gym = BuildingId.BuildingId009;
        using var game = GameDriver.InCity(level: 20);
        game.Resize(width, height);
        game.Own(Gym, level: 3);
        // Each digit of taken is a place, so "02" fills places 0 and 2. Place 1 gets no seconds
        // and is done at once; the others keep PutToTraining's default time. The dictionary leads
        // from a place to its trainee.
        var trainees = taken.Select(slot => slot - '0').ToDictionary(slot => slot, slot => game.PutToTraining(Gym, slot, slot == 1 ? 0 : null));
        game.Enter(Gym);
        var staff = game.Building(Gym).BuildingStaffList;
        var him = staff.Single(figure => figure.CurrentCitizenId == trainees[tapped]);
        game.Tap(him.Node);
        game.Wait(2);
        var gui = GuiController.Current;
        var panel = gui.GetPanelOnScreen(SettingsGui.CitizenViewPanel)!;
        StandsClear("as it opens");

        game.Tap("CitizenViewPanel/Info");
        Assert.True(game.Screen.CanPress("CitizenViewPanel/StatsInfo"), "Info shows nothing.");
        game.Tap("CitizenViewPanel/StatsInfo");
        // The question is answered with No, because the later checks need him still in training.
        game.Tap("CitizenViewPanel/Fire");
        Assert.True(game.Screen.CanPress("ConfirmationPanel/No"), "Fire asks nothing.");
        game.Tap("ConfirmationPanel/No");
        game.Tap("CitizenViewPanel/Wear");
        Assert.True(gui.IsPanelOnScreen(SettingsGui.PanelItemsViewAndEquip), "The outfit's tile opens no items.");
        gui.ClosePanel(SettingsGui.PanelItemsViewAndEquip);
        game.Wait(1);

        // His points in the room's own stat come first, and each other stat's picture brings its own.
        game.Tap("CitizenViewPanel/ShowStats");
        game.Wait(1);
        foreach (var stat in Enum.GetValues<StatsNames>()[..SettingsCitizens.StatCount])
        {
            // The gym trains Strength, so that page is open already and has no picture to tap.
            if (stat != StatsNames.Strength)
            {
                game.Tap($"CitizenViewPanel/{stat}Points");
                game.Wait(1);
            }

            Assert.Equal([stat.ToString()], panel.GetAllInChildren<StatProgressView>().Select(view => view.Name));
            StandsClear($"with his {stat} points open");
        }

        game.Tap("CitizenViewPanel/HideStats");
        game.Wait(1);
        Assert.True(game.Screen.CanPress("CitizenViewPanel/ShowStats"), "The stats do not fold away.");
        StandsClear("with the stats folded again");
        game.Tap("CitizenViewPanel/Close");
        Assert.False(gui.IsPanelOnScreen(SettingsGui.CitizenViewPanel));

        // Measures the open card, the menu and the signs on the screen as they stand now. It is
        // called again after each change of the card, and when names that state in the failure
        // message.
        void StandsClear(string when)
        {
            var areas = new List<Rect>();
            panel.CardFrame!.AddAreas(areas);
            // The card may report several areas. Obstacles are checked against all of them, but
            // the menu has to touch the first.
            var card = areas[0];
            var screen = game.World.Screen.Bounds;
            Assert.All(areas, area => Assert.True(area.Top <= screen.Top - GuiController.TopBarHeight, $"The card {area} reaches the top bar {when}."));
            Assert.All(staff, figure => Assert.False(areas.Exists(figure.ScreenArea.Overlaps),
                $"The card {card} covers {figure.ScreenArea}{(figure == him ? ", the trainee it is about," : "")} {when}."));
            for (var slot = 0; slot < SettingsTrainings.SlotCount; slot++)
            {
                var place = ((Widget)game.Screen.Find($"Place{slot}").GetInChildren<Widget>()!).ScreenBounds;
                Assert.False(areas.Exists(place.Overlaps), $"The card covers the sign {place} of place {slot} {when}.");
            }

            // Only a trainee in place 1 is done, so Collect is looked for only when that place is
            // taken.
            if (taken.Contains('1'))
            {
                Assert.True(game.Screen.CanPress("Place1/Collect"), $"The done trainee's Collect is hidden {when}.");
            }

            var sign = game.Screen.Find($"Menu{tapped}").GetInChildren<Widget>()!;
            var menu = sign.ScreenBounds;
            // The menu hangs under the card: its top lies within 2 of the card's bottom, and the
            // two share some width.
            Assert.True(Math.Abs(menu.Top - card.Bottom) < 2 && menu.Right > card.Left && menu.Left < card.Right, $"The menu {menu} does not touch the card {card} {when}.");
            var places = Enumerable.Range(0, SettingsTrainings.SlotCount).Select(slot => game.Screen.Find($"Place{slot}").ScreenPosition.X).ToList();
            // Compares only horizontal distances. If another place were nearer to the menu's
            // middle, the player could take the menu for that trainee's.
            var nearest = places.IndexOf(places.MinBy(x => Math.Abs(x - menu.Center.X)));
            Assert.True(nearest == tapped, $"The menu {menu} stands by place {nearest}, not by his {tapped}, {when}.");
            var buttons = new List<Rect>();
            gui.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)!.AddButtonAreas(buttons);
            gui.AddHudAreas(buttons);
            Assert.DoesNotContain(buttons, menu.Overlaps);
            Assert.DoesNotContain(buttons, button => areas.Exists(button.Overlaps));
            // Full opacity and accepted input together mean that the menu is really usable, not
            // faded out or blocked.
            Assert.Equal((1f, false), (sign.Alpha, sign.IgnoresInput));
        }
    }
}
