/*
 * Plays the staff screens through a GameDriver, which taps widgets by name or path, and checks
 * hiring, assigning, moving and firing, the items a citizen wears, and how lists and cards share
 * the screen. A test starts its own game before it touches the shared settings and panels, since
 * those are reached through static Current properties. Results are read from two sides: the
 * widgets on screen and the citizens' data behind them. Where a panel or the camera has to settle,
 * a wait comes between the tap and the assertion. FiguresStandApart and HowToAssignIn serve
 * several tests.
 */
using static Leafport.Game.City.BuildingId;
using static Leafport.Game.Staff.ItemIds;

namespace Leafport.Tests.Staff;

public sealed class StaffScreensTests
{
    /// <summary>
    /// Looked up at each use instead of being kept in a field, so the lookup happens after the test
    /// has started its game.
    /// </summary>
    private static SettingsCitizens Citizens => SettingsCitizens.Current;

    private static GuiController Gui => GuiController.Current;

    private static int Money => SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02);

    // In the staff list each stat's figure stands clear of the next stat's picture, in languages with wider figures too,
    // and with a stat at its highest.
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ru")]
    public void TheStaffListsFiguresStandClearOfTheNextStatsPicture(string language)
    {
        // Counted in units of a layout 1920 wide, which perUnit turns into the screen's own. With
        // bounds 1280 wide the factor is two thirds, and the six units come to 4.
        const float Air = 6;
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == "Staff-List").Show(game, 1280, 720);
        var perUnit = game.World.Screen.Bounds.Width / 1920;
        // A label counts as a figure when its text begins with a digit, which leaves out names and
        // captions. The empty-text test must come first, or Text[0] would throw.
        var figures = ((PanelHiredStaff)Gui.GetPanelOnScreen(SettingsGui.HiredStaffPanel)!).Rows[0]
            .GetAllInChildren<Label>().Where(label => label.Text.Length > 0 && char.IsDigit(label.Text[0])).ToList();
        // The text is written straight into the label, so the citizen's own stats stay as they
        // are. The step that follows lets the layout take in the wider figure before it is
        // measured.
        figures[0].Text = "10";
        game.Step();

        // Two parents above a figure is the strip with one cell per stat. The count below guards
        // that assumption: with other nesting the test fails there instead of measuring the wrong
        // widgets.
        var stats = (Widget)figures[0].Parent!.Parent!;
        var cells = stats.Children.OfType<Widget>().ToList();
        Assert.Equal(SettingsCitizens.StatCount, cells.Count);
        // The last cell has no neighbour to run into, so five cells give four gaps to check.
        for (var i = 0; i + 1 < cells.Count; i++)
        {
            var figure = cells[i].GetInChildren<Label>()!;
            // The figure ends where its text ends, not where the label's box does, so a longer
            // number moves this edge.
            var (end, next) = (figure.LocalToScreen(figure.TextBounds).Right, cells[i + 1].GetInChildren<Image>()!.ScreenBounds.Left);
            Assert.True(next - end >= Air * perUnit, $"\"{figure.Text}\" ends at {end}, {next - end} short of the next stat's picture at {next}.");
        }
    }

    [Fact]
    public void APasserByIsHiredAssignedAndStillAtWorkAfterARestart()
    {
        using var game = GameDriver.InCity(level: 5);
        // Taken before the hire because the helper is expected to hire free of charge: the same
        // sum must be there afterwards.
        var before = Money;
        var id = game.HirePasserBy();
        Assert.True(Citizens.IsCitizenHired(id));
        Assert.Equal(before, Money);
        Assert.True(game.Screen.Shows(new Term("Staff/Card/Idle").Text));

        game.Tap("CitizenViewPanel/Close");
        // The place is reached from indoors here: the pots of the first table open the seed
        // chooser, and its Staff0 opens the list in the mode that fills a place.
        game.Enter(BuildingId001);
        game.Tap("Table0/Pots");
        game.Tap("Staff0");
        Assert.True(game.Screen.Shows(HowToAssignIn(BuildingId001)));
        game.Tap($"HiredStaffPanel/{id}");
        game.Tap($"{id}/Assign");
        // StaffOf is indexed by place, so element 0 is the place behind Staff0.
        Assert.Equal(id, SettingsCitizens.StaffOf(BuildingId001)[0]);

        // The objects of the first run are gone after this, so the worker found below comes from
        // what was saved. The city has to be up before its buildings are asked for.
        game.Restart();
        game.WaitForCity();
        Assert.Equal(id, Assert.Single(game.Building(BuildingId001).BuildingStaffList).CurrentCitizenId);
        game.Tap(Gui.staffButton);
        Assert.Contains(game.Screen.Find($"HiredStaffPanel/{id}").GetAllInChildren<Label>(),
            label => label.Text == SettingsBuildings.Current.GetBuildingTitle(BuildingId001));
        // Opened from the HUD, the list fills no place, so it has no choosing title. The hint
        // about where to assign is absent too, as the one citizen hired already has work.
        Assert.False(game.Screen.Shows(new Term("Staff/List/WhereToAssign").Text));
        Assert.False(game.Screen.Shows(new Term("Staff/List/Choosing").Text));
    }

    [Fact]
    public void TheListFillingABuildingsPlaceStandsInForTheBuildingsCardWithTheOnlyCloseAndGivesItBack()
    {
        using var game = GameDriver.InCity(level: 5);
        var id = game.AddToStaff();
        game.OpenBuildingPanel(BuildingId001);
        game.Tap("Staff0");
        // The building's panel still counts as on screen while the list covers for it, so its
        // state is told by what can be found and pressed, not by whether it is open.
        Assert.True(Gui.IsPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades));
        Assert.False(game.Screen.Has("Staff0") || game.Screen.CanPress("BuildingInfoAndUpgrades/Close"));
        Assert.True(game.Screen.Shows(HowToAssignIn(BuildingId001)));
        // With the building's card gone, the list names the building itself.
        Assert.True(game.Screen.Shows(new Term("Staff/List/Choosing").Text)
            && game.Screen.Shows(SettingsBuildings.Current.GetBuildingTitle(BuildingId001)));

        // The card has to come back both ways: here after closing the list without a choice, and
        // below after an assignment, which closes the list by itself.
        game.Tap("HiredStaffPanel/Close");
        Assert.True(game.Screen.CanPress("BuildingInfoAndUpgrades/Close"));
        game.Tap("Staff0");
        game.Tap($"HiredStaffPanel/{id}");
        game.Tap($"{id}/Assign");
        Assert.Equal(id, SettingsCitizens.StaffOf(BuildingId001)[0]);
        Assert.False(Gui.IsPanelOnScreen(SettingsGui.HiredStaffPanel));
        Assert.True(game.Screen.CanPress("BuildingInfoAndUpgrades/Close"));
    }

    [Fact]
    public void TheListFillingATablesGardenerPlaceSetsTheSeedChooserAsideAndGivesItBackWithTheGardener()
    {
        using var game = GameDriver.InCity(level: 5);
        var id = game.AddToStaff();
        game.Enter(BuildingId001);
        game.Tap("Table0/Pots");
        game.Tap("Staff0");
        // Fetched while the list is open: the chooser must still exist behind it, since it is set
        // aside and not closed.
        var chooser = Gui.GetPanelOnScreen(SettingsGui.SeedsOverviewAndPlant);
        var card = Gui.GetPanelOnScreen(SettingsGui.HiredStaffPanel)!.CardFrame!.Card.ScreenBounds;

        // One card: none of the chooser's buttons shows beside the list's or under it, and the list names the place itself.
        Assert.NotNull(chooser);
        // Buttons of the chooser may stay active elsewhere on the screen; what fails the test is
        // an active one whose bounds touch the list's card.
        Assert.DoesNotContain(chooser.GetAllInChildren<Button>(), button => button.IsActiveInHierarchy && button.ScreenBounds.Overlaps(card));
        Assert.False(game.Screen.Sees("Staff0"));
        Assert.True(game.Screen.Shows(HowToAssignIn(BuildingId001)) && game.Screen.Shows(new Term("Staff/List/Choosing").Text));

        game.Tap($"HiredStaffPanel/{id}");
        game.Tap($"{id}/Assign");
        Assert.False(Gui.IsPanelOnScreen(SettingsGui.HiredStaffPanel));
        // With the chooser open a filled place can still be pressed, unlike the filled place on a
        // building's card, which offers just its remove button.
        Assert.True(game.Screen.CanPress("Staff0") && game.Screen.Shows(Citizens.GetCitizenName(id)));
    }

    [Fact]
    public void AWorkerIsMovedToAnotherBuildingAndFoundThereFromTheList()
    {
        using var game = GameDriver.InCity(level: 5);
        var id = game.PutToWork(BuildingId001, 0);
        game.Own(BuildingId004);
        game.OpenBuildingPanel(BuildingId004);
        game.Tap("Staff0");
        game.Tap($"HiredStaffPanel/{id}");
        // A worker who has a place elsewhere is first dismissed through his row. The row is then
        // tapped again to reach Assign, now that he is free.
        game.Tap($"{id}/Dismiss");
        game.Tap($"HiredStaffPanel/{id}");
        game.Tap($"{id}/Assign");
        Assert.Equal(id, SettingsCitizens.StaffOf(BuildingId004)[0]);
        // The move must not leave him in both buildings, so the old one is checked as well as the
        // new.
        Assert.DoesNotContain(id, SettingsCitizens.StaffOf(BuildingId001));

        game.Tap("BuildingInfoAndUpgrades/Close");
        // The view is put on the building he has left, so the tap on his row has to lead away from
        // it to the new one.
        game.PanTo(game.Building(BuildingId001).Node);
        game.Tap(Gui.staffButton);
        game.Tap($"HiredStaffPanel/{id}");
        game.Wait(2);
        // A panel that did not open gives null here, which fails the comparison instead of
        // throwing.
        Assert.Equal(BuildingId004, Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.BuildingId);
        Assert.Equal(BuildingId004, Citizens.GetCitizenWorkBuildingId(id));

        // A filled place is left by its remove button; the place itself has nothing to do while no chooser is open.
        Assert.True(game.Screen.CanPress("Staff0/Remove"));
        Assert.False(game.Screen.CanPress("Staff0"));
        game.Tap("Staff0/Remove");
        Assert.DoesNotContain(id, SettingsCitizens.StaffOf(BuildingId004));
        Assert.True(game.Screen.CanPress("Staff0"));
    }

    [Fact]
    public void AHireNeedsMoneyAndAPlaceAndFiringFreesThePlace()
    {
        using var game = GameDriver.InCity(level: 5);
        // Opens the passer-by's card without hiring, so the Hire button can be tried under each
        // condition in turn.
        var id = game.TapPasserBy();
        // One more than the player has is the smallest shortfall: with 100 in hand the cost is
        // 101.
        Citizens.GetCitizenData(id).HireCost = Money + 1;
        game.Tap("CitizenViewPanel/Hire");
        Assert.True(Gui.IsPanelOnScreen(SettingsGui.NotEnoughMoneyView));
        Gui.ClosePanel(SettingsGui.NotEnoughMoneyView);

        (Citizens.GetCitizenData(id).HireCost, Citizens.CitizenHireCostAdditionalFee) = (0, 0);
        // Cost and additional fee are both zero by now, so money cannot stop this hire. Fire and
        // its confirmation then undo it, leaving the same card open for the last attempt.
        game.Tap("CitizenViewPanel/Hire");
        game.Tap("CitizenViewPanel/Fire");
        game.Tap("ConfirmationPanel/Yes");
        Assert.False(Citizens.IsCitizenHired(id));

        // Fills the staff up to the limit by hiring directly, past the card. The citizen on the
        // card is left out, or the next tap would meet someone already hired.
        Citizens.Citizens.Where(data => data.CitizenId != id && data.CitizenType == CitizenTypes.CitizenTypeSimple)
            .Take(SettingsBuildings.Current.GetTotalStaffLimit()).ToList().ForEach(data => Citizens.HireCitizen(data.CitizenId));
        game.Tap("CitizenViewPanel/Hire");
        Assert.False(Citizens.IsCitizenHired(id));
        // Money is no obstacle at a cost of zero, so the refusal and its message come from the
        // full staff.
        Assert.True(game.Screen.Shows(LocalizedMessages.BuyTrailers.Text));
    }

    [Fact]
    public void AnItemIsPreviewedPutOnAndTakenOffOnTheCard()
    {
        using var game = GameDriver.InCity(level: 5);
        game.GiveItem(ItemId018, 1, 1);
        var id = game.HirePasserBy();
        // Stats and figures are taken before anything is worn; they are the baseline for the
        // preview, for the worn item and for its removal.
        var (bare, card) = (Citizens.GetCitizenTotalStats(id), game.Screen.Find("CitizenViewPanel"));
        var bareFigures = Figures();

        game.Tap("CitizenViewPanel/Equip");
        game.Tap("ItemId018");
        // Read after the item is picked but before Apply, so a change here is the preview alone.
        // Applying must then leave the very same figures.
        var previewed = Figures();
        Assert.NotEqual(bareFigures, previewed);
        game.Tap("Apply");
        Assert.Equal(previewed, Figures());
        // The sums are compared, so the test does not depend on which stats the item raises.
        Assert.True(Citizens.GetCitizenTotalStats(id).Sum() > bare.Sum());
        // The single copy leaves the stock while it is worn and is back in it after removal: 1,
        // then 0, then 1.
        Assert.Equal(0, game.StockOf(ItemId018, 1));

        game.Tap("CitizenViewPanel/Equip");
        game.Tap("Equip/Remove");
        Assert.Equal(bareFigures, Figures());
        Assert.Equal(1, game.StockOf(ItemId018, 1));

        game.Tap("CitizenViewPanel/Close");
        game.Wait(1);
        // An empty list shows that the choosing of items left no panel open behind the card.
        Assert.Empty(Gui.OpenedPanels);

        // Reads the card's labels afresh at each call and keeps those that parse whole as a
        // number; names and texts such as 5% drop out. The arrays keep the widgets' order, so they
        // compare place by place.
        string[] Figures() => [.. card.GetAllInChildren<Label>().Select(label => label.Text).Where(text => float.TryParse(text, out _))];
    }

    [Fact]
    public void AShortListEndsBelowItsLastRowAndALongOneRunsOnOutOfSight()
    {
        using var game = GameDriver.InCity(level: 12);
        var staff = CitizensController.Current.Districts[0].DistrictCitizensList.Where(citizen => !citizen.IsCustomer).Take(5).ToList();
        Citizens.HireCitizen(staff[0].CurrentCitizenId);
        // A lower bound of 0 means the single row is fully in sight, and 30 limits the blank space
        // below it. A row ending at 120 over a view ending at 100 gives 20 and passes.
        var (oneRow, oneCard) = ListAndCard(game);
        Assert.InRange(oneRow, 0, 30);

        // The first of the five is hired already, so four are added.
        staff.Skip(1).ToList().ForEach(citizen => Citizens.HireCitizen(citizen.CurrentCitizenId));
        var (fiveRows, fiveCard) = ListAndCard(game);
        Assert.True(fiveRows < 0, "A long list ends with its last row in sight.");
        Assert.True(fiveCard > oneCard + 200, "The card is no shorter for five rows than for one.");

        // How far the lowest row ends above the list's lower edge, and the card's height.
        static (float Gap, float Card) ListAndCard(GameDriver game)
        {
            game.Tap(Gui.staffButton);
            var list = Gui.GetPanelOnScreen(SettingsGui.HiredStaffPanel)!;
            var view = list.GetInChildren<ScrollView>()!.ScreenBounds;
            // Y grows upwards, so the lowest row has the smallest Bottom. The gap turns negative
            // once that row runs below the view's edge.
            var gap = list.Rows.Min(row => row.ScreenBounds.Bottom) - view.Bottom;
            var card = list.CardFrame!.Card.ScreenBounds.Height;
            // Closed again so that the next call opens the list anew with the staff hired since.
            game.Tap("HiredStaffPanel/Close");
            game.Wait(1);
            return (gap, card);
        }
    }

    [Theory]
    [InlineData(1440, 900)]
    [InlineData(1280, 800)]
    public void ACardOpenedFromTheListTakesItsPlaceAndTheHudComesBackBesideIt(int width, int height)
    {
        using var game = GameDriver.InCity(level: 12);
        game.Resize(width, height);
        // Leaves both the list and a citizen's card open, which the two lookups below rely on.
        StaffShots.List(game);
        game.Wait(1);
        var list = Gui.GetPanelOnScreen(SettingsGui.HiredStaffPanel)!;
        var card = Gui.GetPanelOnScreen(SettingsGui.CitizenViewPanel)!.CardFrame!.Card.ScreenBounds;
        // The list's panel is still found, but its frame is switched off: the card has taken its
        // place.
        Assert.False(list.CardFrame!.IsActive);

        // The list's card is gone from where it stood: the buttons there are the HUD's again, and the card's neighbours too.
        Assert.All<Widget>([Gui.staffButton, Gui.Police], button =>
        {
            Assert.False(button.ScreenBounds.Overlaps(card));
            // Fully opaque and not ignoring input: the button has to be usable again, not merely
            // visible.
            Assert.Equal((1f, false), (button.Alpha, button.IgnoresInput));
        });
    }

    [Fact]
    public void TheListSortsByEachStatAndLeadsToAFreeCitizen()
    {
        using var game = GameDriver.InCity(level: 12);

        // Nobody yet: nothing to sort, and the sort by work in force keeps its colour beside the greyed one by stats.
        game.Tap(Gui.staffButton);
        Assert.False(game.Screen.CanPress("ByStats") || game.Screen.CanPress("ByWork"));
        Assert.Equal((false, true), (game.Screen.Find("ByWork").IsGreyscale, game.Screen.Find("ByStats").IsGreyscale));
        game.Tap("HiredStaffPanel/Close");
        game.Wait(1);

        // Four citizens are hired but given no work, which is why the hint about where to assign
        // must show.
        var staff = CitizensController.Current.Districts[0].DistrictCitizensList.Where(citizen => !citizen.IsCustomer).Take(4).ToList();
        staff.ForEach(citizen => Citizens.HireCitizen(citizen.CurrentCitizenId));
        game.Tap(Gui.staffButton);
        Assert.True(game.Screen.Shows(new Term("Staff/List/WhereToAssign").Text));
        var list = Gui.GetPanelOnScreen(SettingsGui.HiredStaffPanel)!;
        // The list opens sorted by work, which is drawn as the sort chosen and not pressed again; by stats goes on to the next stat.
        var (byWork, byStats) = ((KitButton)game.Screen.Find("ByWork"), (KitButton)game.Screen.Find("ByStats"));
        Assert.Equal((Accent.Orange, Accent.Gray, false), (byWork.Accent, byStats.Accent, game.Screen.CanPress("ByWork")));
        // The first tap changes from work to stat 0 and later taps move on by one. The sixth shows
        // that stat 4 is followed by stat 0 again.
        foreach (var stat in (int[])[0, 1, 2, 3, 4, 0])
        {
            game.Tap("ByStats");
            Assert.Equal((Accent.Gray, Accent.Orange), (byWork.Accent, byStats.Accent));
            // Rows are taken from top to bottom by their place on screen, as Y grows upwards, so
            // the test checks what the player sees and not the order of the Rows collection.
            var values = list.Rows.OrderByDescending(row => row.ScreenPosition.Y)
                .Select(row => Citizens.GetCitizenTotalStats(row.CurrentCitizenId)[stat]).ToList();
            // The values must equal their own descending sort, so ties pass in either order: 5, 3,
            // 3, 1 is accepted.
            Assert.Equal(values.OrderDescending(), values);
        }

        game.Tap("ByWork");
        Assert.Equal((Accent.Orange, false), (byWork.Accent, game.Screen.CanPress("ByWork")));

        var top = list.Rows[0];
        game.Tap(top);
        game.Wait(3);
        // Tapping a free citizen's row selects that citizen and opens the card, which offers Fire
        // because they are hired.
        Assert.Equal(top.CurrentCitizenId, GameController.Current.CurrentChoosenCitizenId);
        Assert.True(game.Screen.CanPress("CitizenViewPanel/Fire"));
    }

    /// <summary>
    /// With bonuses at 2, 5 and 8, a value of 6 keeps 5 as the best reached and 8 as still ahead,
    /// while 2 drops out. The ring marks the value itself, bonus or not, and stops at 10, so 12
    /// rings Point10.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 5, 8 }, new int[0])]
    [InlineData(1, new[] { 2, 5, 8 }, new[] { 1 })]
    [InlineData(6, new[] { 5, 8 }, new[] { 6 })]
    [InlineData(12, new[] { 8 }, new[] { 10 })]
    public void AStatShowsTheBestBonusReachedAndThoseAheadAndRingsThePointItStandsAt(int value, int[] points, int[] ringed)
    {
        using var game = new GameDriver();
        var bonuses = Citizens.StatsBonuses[(int)StatsNames.Charm].Bonuses;
        // The loaded bonuses are replaced before the row is built, so the expected points depend
        // on nothing but the three set here.
        bonuses.Clear();
        bonuses.AddRange(((int[])[2, 5, 8]).Select(point => new SettingsCitizens.StatBonusData
        {
            BonusType = StatsBonusesType.SellBonus,
            RequireStatValue = point,
            StatBonusValue = point,
        }));
        var row = new StatProgressView(StatsNames.Charm);
        // The expected marks follow the second argument: for 6 the call is UpdateView(1, 6), and
        // the ring is at 6, not at 1.
        row.UpdateView(Math.Min(1, value), value);
        // Inactive marks are collected too, so the choice rests on HasBonus and IsCurrent and not
        // on what happens to be shown.
        var marks = row.GetAllInChildren<StatBonusView>(includeInactive: true).ToList();
        Assert.Equal(points.Select(point => $"Point{point}"), marks.Where(mark => mark.HasBonus).Select(mark => mark.Name));
        Assert.Equal(ringed.Select(point => $"Point{point}"), marks.Where(mark => mark.IsCurrent).Select(mark => mark.Name));
    }

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, false)]
    public void ACardOpenedFromTheListStandsBesideItOrWhereTooNarrowTakesItsPlaceUntilItCloses(int width, int height, bool isBeside)
    {
        using var game = GameDriver.InCity(level: 12);
        game.Resize(width, height);
        var staff = CitizensController.Current.Districts[0].DistrictCitizensList.Where(citizen => !citizen.IsCustomer).Take(2).ToList();
        staff.ForEach(citizen => Citizens.HireCitizen(citizen.CurrentCitizenId));
        var free = staff[0].CurrentCitizenId;
        game.Tap(Gui.staffButton);
        game.Tap($"HiredStaffPanel/{free}");
        game.Wait(1);

        var list = Gui.GetPanelOnScreen(SettingsGui.HiredStaffPanel)!;
        // Holds at both sizes: on the narrow screen the list stays open as a panel while its frame
        // is hidden, which lets it return when the card closes.
        Assert.True(Gui.IsPanelOnScreen(SettingsGui.HiredStaffPanel));
        Assert.Equal(isBeside, list.CardFrame!.IsActiveInHierarchy);
        Assert.Equal(isBeside, game.Screen.CanPress("HiredStaffPanel/Close"));
        Assert.Equal(isBeside, game.Screen.CanPress("ByStats") && game.Screen.CanPress($"HiredStaffPanel/{free}"));

        game.Tap("CitizenViewPanel/Close");
        game.Wait(1);
        Assert.True(game.Screen.CanPress("HiredStaffPanel/Close"), "The list did not come back.");
        Assert.True(game.Screen.CanPress("ByStats") && game.Screen.CanPress($"HiredStaffPanel/{free}"), "The list came back without its rows.");
    }

    // French and German set a percentage's sign off by a space, which makes the figures widest.
    public static TheoryData<string, int, int> LanguagesAndSizes()
    {
        // Eight languages at two sizes make 16 cases for each test that uses them.
        var cases = new TheoryData<string, int, int>();
        foreach (var language in new[] { "en", "fr", "de", "nl", "ja", "ru", "es", "pt" })
        {
            cases.Add(language, 1280, 720);
            cases.Add(language, 1024, 768);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void AWorkersCardIndoorsLeavesTheRoomsButtonsFreeAndShowsAllFiveStatsWithTheirFiguresApart(string language, int width, int height)
    {
        using var game = GameDriver.InCity(level: 5, options: GameOptions.Isolated with { SystemLanguage = language });
        game.Resize(width, height);
        var id = game.PutToWork(BuildingId001, 0);
        game.Enter(BuildingId001);
        // Indoors the card is opened by tapping the worker's figure, not a row of the staff list.
        game.Tap($"{id}/Body");

        var card = game.Screen.Find("CitizenViewPanel").GetInChildren<DialogFrame>()!.Card.ScreenBounds;
        Assert.All(new[] { "BuildingIndoorPanel/Exit", "BuildingIndoorPanel/Info" },
            name => Assert.False(((Widget)game.Screen.Find(name)).ScreenBounds.Overlaps(card), $"The card covers {name}."));
        var screen = game.World.Screen.Bounds;
        // Both corners inside the screen's bounds put the whole rectangle inside.
        Assert.True(screen.Contains(card.Min) && screen.Contains(card.Max), "The card runs off the screen.");
        var rows = game.Screen.Find("CitizenViewPanel").GetAllInChildren<StatProgressView>().Select(row => row.Name);
        // The rows must carry the names of the enum's values, in its order and without None, so a
        // missing, extra or misplaced row fails.
        Assert.Equal(Enum.GetValues<StatsNames>().Where(stat => stat != StatsNames.None).Select(stat => stat.ToString()), rows);

        FiguresStandApart(game, "CitizenViewPanel", minimum: 20);
    }

    // A celebrity's offer shows the same rows of bonuses.
    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void ACelebritysOfferShowsTheBonusesFiguresApart(string language, int width, int height)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == "Offer-CelebrityHire").Show(game, width, height);
        FiguresStandApart(game, "PanelSpecialPromotion", minimum: 10);
    }

    [Fact]
    public void ACelebrityWithAllTheirCardsIsHiredFromTheCollection()
    {
        using var game = GameDriver.InCity(level: 5);
        var data = Citizens.GetSpecialCitizens()[1];
        // The number of cards added equals the hire cost, which is what lets the collection offer
        // Hire for this citizen.
        Citizens.AddCollectionCitizenItem(data.CitizenId, data.HireCost);
        game.Tap(Gui.staffButton);
        game.Tap("Collections");
        game.Tap($"{data.CitizenId}/Hire");
        game.Wait(2);
        Assert.True(Citizens.IsCitizenHired(data.CitizenId));
        // Being marked as hired is not enough: the citizen must also have been created in the
        // city.
        Assert.NotNull(CitizensController.Current.GetCreatedCitizen(data.CitizenId));
        Assert.False(Gui.IsPanelOnScreen(SettingsGui.PanelCollections));
    }

    [Fact]
    public void AStaffHouseAdvertisesItselfUntilItsLastLevel()
    {
        using var game = GameDriver.InCity(level: 30);
        var house = game.Own(BuildingId014);
        game.Wait(2.5);
        Assert.True(house.Bubble.IsActive);

        // The count of unlock levels serves as the building's last level, where the bubble has to
        // go away.
        game.Own(BuildingId014, house.BuildingsData.UnlockLevel.Count);
        game.Wait(5);
        Assert.False(house.Bubble.IsActive);
    }

    // The bonuses' figures stand apart, each under its own badge, with digits of 12 px or more: a line of text is
    // 1.24 of the type's size, and a digit 0.73 of it.
    private static void FiguresStandApart(GameDriver game, string panel, int minimum)
    {
        // Gathers the non-empty labels of the bonus marks with their text's bounds on screen; the
        // checks below work on these pairs.
        var figures = game.Screen.Find(panel).GetAllInChildren<StatBonusView>()
            .SelectMany(mark => mark.GetAllInChildren<Label>()).Where(label => label.Text.Length > 0)
            .Select(label => (label.Text, Words: label.LocalToScreen(label.TextBounds))).ToList();
        // Without this guard a panel with no figures would pass, since the checks that follow hold
        // for an empty list.
        Assert.True(figures.Count > minimum, "The card shows hardly any bonus figures.");
        // Pairs a figure with those after it, so a pair is tested once: four figures make six
        // pairs. Inflating one of the two by 3 also fails figures that nearly touch.
        Assert.All(figures.SelectMany((one, i) => figures.Skip(i + 1).Select(other => (one, other))),
            pair => Assert.False(pair.one.Words.Inflated(3).Overlaps(pair.other.Words),
                $"{pair.one.Text} ({pair.one.Words.Width:0} wide) runs into {pair.other.Text}, {pair.other.Words.Min.X - pair.one.Words.Min.X:0} along."));
        var digit = game.World.Screen.Scale / 1.24f * 0.73f;
        Assert.All(figures, figure => Assert.True(figure.Words.Height * digit >= 12,
            $"{figure.Text}'s digits are {figure.Words.Height * digit:0.0} px high."));
        // A panel without this caption gives null, and the comparison of sizes is then passed
        // over.
        var caption = game.Screen.Find(panel).GetAllInChildren<Label>().FirstOrDefault(label => label.Text == new Term("Staff/Card/Wear").Text);
        Assert.All(figures, figure => Assert.True(caption is null || figure.Words.Height >= caption.LocalToScreen(caption.TextBounds).Height,
            $"{figure.Text} is smaller than the card's captions."));
    }

    /// <summary>
    /// Builds the expected hint from the term and the building's title, so it matches in whatever
    /// language the game runs.
    /// </summary>
    private static string HowToAssignIn(BuildingId building) =>
        new Term("Staff/List/HowToAssign").With(SettingsBuildings.Current.GetBuildingTitle(building));
}
