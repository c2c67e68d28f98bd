/*
 * Follows a trip of the station's coach from unlocking and fuel to the traveller's return, and
 * checks the layout of the trip cards. The journey runs through the panels: open the station, open
 * the trip, assign a traveller, explore, and later collect. Assigning and sending are separate
 * steps, and the fuel is spent at the second. Time is moved by restarting the game with a number
 * of seconds, so progress while it is closed is covered too. A station must be owned before a test
 * of the journey can open its panel.
 */
namespace Leafport.Tests.Quests;

public sealed class TripJourneyTests
{
    private const MissionType Trip = MissionType.MissionType01;
    private const string Fuel = "Production026";

    private static SettingsMissions Missions => SettingsMissions.Current;

    private static int Stock(string goods) => SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount(goods);

    /// <summary>
    /// Looked up on each use, because the long journey restarts the game twice and must not go on
    /// asking a station from before the restart.
    /// </summary>
    private static BusStationHouseController Station => BusStationHouseController.Of()!;

    // A card of each kind (free with its fuel, under way with its traveller, locked with its price) holds all it shows in
    // every language: French's "Retour dans : 41 min 52 s" and Russian's "Длительность: 30 мин" take two lines, which
    // pushed the button off the card's foot.
    [Theory]
    [MemberData(nameof(Ui.LanguageFitTests.Languages), MemberType = typeof(Ui.LanguageFitTests))]
    public void EveryCardOfTheStationHoldsWhatItShows(string language)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == "Goal-Trips").Show(game, 1280, 720);
        // A smaller Bottom lies lower on the screen, so a part sticks out when its bottom is less
        // than the card's. Cards that fit give null, which OfType drops, so the list holds just
        // the faults.
        var faults = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelMissions)!.GetAllInChildren<MissionView>().Select(card =>
        {
            var lowest = card.Children.OfType<Widget>().Where(part => part.IsActive).Min(part => part.ScreenBounds.Bottom);
            return lowest < card.ScreenBounds.Bottom ? $"{card.Name} {card.ScreenBounds.Bottom - lowest:0} below its foot" : null;
        }).OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATravellerIsSentWritesTheirDiaryWhileTheGameIsClosedAndBringsTheFindsHome(bool includesMobileFeatures)
    {
        using var game = GameDriver.InCity(level: 13, options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures });
        game.Own(BuildingId.BuildingId041);
        // Three units are given and the trip takes two, so the one left over shows that the fuel
        // was charged once.
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(Fuel, 3);
        var traveller = game.AddToStaff();
        OpenStation(game);
        Assert.False(game.Screen.Has($"{Trip}/Open"));
        game.Tap($"{Trip}/Unlock");
        Assert.True(Missions.IsMissionUnlocked(Trip));

        game.Tap($"{Trip}/Open");
        game.Tap($"{traveller}/Free");
        game.Tap($"{traveller}/Assign");
        // Choosing a traveller does not move the coach; Explore does.
        Assert.False(Station.IsBusAway);
        // Before the coach leaves, the diary's box says when it starts rather than standing empty.
        var notStarted = new Term("Missions/DiaryNotStarted").Text;
        Assert.True(game.Screen.Shows(notStarted));
        game.Tap("PanelMissionRichView/Explore");
        Assert.False(game.Screen.Shows(notStarted));
        Assert.Equal(1, Stock(Fuel));
        Assert.True(Station.IsBusAway && Missions.IsCitizenInMission(traveller));
        // The first tap leaves the trip's own view and the second closes the station. Where that
        // view did not open, as in the test without fuel, one tap is enough.
        game.Tap("PanelMissions/Close");
        game.Tap("PanelMissions/Close");

        var duration = Missions.GetMission(Trip)!.MissionDuration;
        // Half the trip passes with the game closed: the coach must still be away, but the diary
        // must have gained entries for that time.
        game.Restart(duration / 2);
        game.WaitForCity();
        Assert.True(Station.IsBusAway);
        OpenStation(game);
        game.Tap($"{Trip}/Open");
        var log = MissionLog.Load(Trip);
        Assert.True(log.Entries.Count > 3, $"The diary has {log.Entries.Count} entries.");
        // The latest entry is either the number of a phrase, whose text must then be on the
        // screen, or a find marked by its prefix, for which the text is not checked.
        Assert.True(game.Screen.Shows(Missions.LocalizedMissionMonologuePhrases[SaveText.Int(log.Entries[^1])].Text)
            || log.Entries[^1].StartsWith(MissionLog.FindPrefix, StringComparison.Ordinal));
        Assert.False(game.Screen.Has("PanelMissionRichView/Collect"));
        game.Tap("PanelMissions/Close");
        game.Tap("PanelMissions/Close");

        // Leaves about a minute: of a trip of 1,800 seconds, 900 and then 840 have passed. The
        // coach is still away on return, and its arrival happens in front of the player within the
        // 70 seconds allowed.
        game.Restart(duration / 2 - 60);
        game.WaitForCity();
        Assert.True(Station.IsBusAway);
        game.WaitUntil(() => !Station.IsBusAway, timeoutSeconds: 70);
        var bus = Station.Node.Find("Bus")!;
        // The coach's return and its picture are waited for one after the other, until the bus is
        // active and fully opaque.
        game.WaitUntil(() => bus.Alpha == 1 && bus.IsActive);
        Assert.True(GuiController.Current.Missions.ReadyMark.IsActive);

        // Read before collecting, because collecting clears the trip's saved data, as checked at
        // the end.
        var finds = Missions.GetFindedRewardsData(Trip);
        Assert.False(SaveText.IsNone(finds));
        var money = SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02);
        // Adds up the Currency02 entries alone: "Currency02:50" and "Currency02:20" would give 70,
        // and a trip without any gives 0. Other finds do not touch this balance.
        var found = SaveText.Split(finds).Where(entry => entry.StartsWith("Currency02", StringComparison.Ordinal))
            .Sum(entry => SaveText.Int(SaveText.Field(entry, ':', 1)));
        OpenStation(game);
        game.Tap($"{Trip}/Open");
        game.Tap("PanelMissionRichView/Collect");
        Assert.False(game.Screen.Shows(LocalizedMessages.NotEnoughSpace.Text), finds);
        Assert.Equal(money + found, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02));
        Assert.False(Missions.IsCitizenInMission(traveller));
        Assert.True(SaveText.IsNone(Missions.GetMissionData(Trip, true)));
        Assert.False(GuiController.Current.Missions.ReadyMark.IsActive);
    }

    [Fact]
    public void ATravellerChosenButNotSentIsFreeAgainAndATripWithoutFuelDoesNotOpen()
    {
        using var game = GameDriver.InCity(level: 13);
        game.Own(BuildingId.BuildingId041);
        // Unlocked directly, without paying, so the missing fuel is the one thing that keeps the
        // trip shut.
        Missions.UnlockMission(Trip);
        var traveller = game.AddToStaff();
        OpenStation(game);
        game.Tap($"{Trip}/Open");
        Assert.True(game.Screen.Shows(LocalizedMessages.NotEnoughFuel.Text));
        Assert.False(game.Screen.Has("PanelMissionRichView"));

        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(Fuel, 2);
        game.Tap("PanelMissions/Close");
        OpenStation(game);
        game.Tap($"{Trip}/Open");
        game.Tap($"{traveller}/Free");
        game.Tap($"{traveller}/Assign");
        // A chosen traveller already counts as being on the mission. Going back has to release
        // them, and the fuel must still be whole.
        Assert.True(Missions.IsCitizenInMission(traveller));
        game.Tap("PanelMissionRichView/Back");
        Assert.False(Missions.IsCitizenInMission(traveller));
        Assert.Equal(2, Stock(Fuel));
    }

    [Theory]
    [InlineData(3.0, true)]
    [InlineData(1.0, false)]
    public void AStationLeftQuietForTwoDaysRemindsThePlayerAMinuteIn(double daysQuiet, bool isReminded)
    {
        // The time of the last activity is saved while the city is being prepared, so the quiet
        // days already lie behind when play begins.
        using var game = GameDriver.InCity(level: 14, prepare: _ => SettingsPlayer.SaveGameKeyString(
            SettingsMissions.MissionLatestActivityTimeSaveKey,
            StaticVariables.DateTimeAsSaveValue(SettingsTime.Current.Now.AddDays(-daysQuiet))));
        // The reminder is found by what it does and not by its id. Single fails if no repeatable
        // scenario, or more than one, starts a citizen's mission.
        var reminder = SettingsScenarios.Current.AllScenarios.Single(scenario => scenario.Type == ScenarioType.Repeatable
            && scenario.TaskSetups.Any(task => task.IsStartCitizenMission));
        // 55 seconds and then 6 more bracket the first minute: nothing may be active at 55, and at
        // 61 the answer depends on the quiet days.
        game.Wait(55);
        Assert.False(IsActive(reminder.Scenario));
        game.Wait(6);
        Assert.Equal(isReminded, IsActive(reminder.Scenario));
    }

    /// <summary>
    /// An active scenario is saved as text that begins with its id, so the start of the entry is
    /// compared.
    /// </summary>
    private static bool IsActive(ScenarioId scenario) =>
        SettingsScenarios.Current.GetActiveScenarios().Exists(entry => entry.StartsWith(scenario.ToString(), StringComparison.Ordinal));

    // The festival's description takes a line more than the others in English: its card's picture and button stay in line.
    [Fact]
    public void TheCardsOfTheTripsLineUpWhateverTheLengthOfTheirDescriptions()
    {
        using var game = GameDriver.InCity(level: 26);
        game.Own(BuildingId.BuildingId041);
        var trips = Missions.AllMissions.Select(mission => mission.TypeOfMission).Take(4).ToList();
        trips.ForEach(Missions.UnlockMission);
        OpenStation(game);
        var cards = trips.Select(trip => (MissionView)game.Screen.Find($"PanelMissions/{trip}")).ToList();
        // One distinct height means that the descriptions all take the same room. The values are
        // compared without tolerance, so a difference of a fraction fails too.
        Assert.True(cards.Select(card => card.Description.ScreenBounds.Size.Y).Distinct().Count() == 1);
        Assert.Single(trips.Select(trip => ((Widget)game.Screen.Find($"{trip}/Open")).ScreenBounds.Min.Y).Distinct());
    }

    private static void OpenStation(GameDriver game)
    {
        game.TapBuilding(BuildingId.BuildingId041);
        // The panel may not be there right after the tap, so callers get control back once it can
        // be used.
        game.WaitUntil(() => game.Screen.Has("PanelMissions"));
    }
}
