/*
 * Checks the police patrols in the running city and how the player learns of them. The first two
 * tests start at level 9, where patrols walk, and let time pass until the officers are out; the
 * last starts at level 8 and gains the level that brings the police. Officers are ordinary
 * citizens reached through game.Cops, and the outcome of their work is read from SettingsBuildings
 * as added suspicion.
 */
using static Leafport.Game.City.BuildingId;

namespace Leafport.Tests.Police;

public sealed class PatrolJourneyTests
{
    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    [Fact]
    public void Pairs_walk_their_loops_with_everybodys_walk_and_inspect_owned_buildings_once_police_work_starts()
    {
        using var game = GameDriver.InCity(level: 9);
        GameDriver.MakePoliceKeen();
        game.Wait(14);
        var cops = game.Cops;
        Assert.Equal(8, cops.Count);
        // Eight officers with four leaders among them make four pairs.
        Assert.Equal(4, cops.Count(cop => cop.IsLeader));
        Assert.All(cops, cop => Assert.Equal(CitizenTypes.CitizenTypePolicePatrol, cop.Officer.CurrentCitizenType));

        // Each is one of the town's citizens, in uniform, moved by the one walk; past the first leg they never stand long.
        game.Wait(30);
        var start = cops.Select(cop => cop.Officer.Node.Position).ToList();
        game.Wait(10);
        Assert.All(cops.Zip(start), pair => Assert.NotEqual(pair.Second, pair.First.Officer.Node.Position));

        // Only owned buildings of a type that patrols inspect can gain suspicion, so the wait
        // below looks at no others.
        var owned = Buildings.GetOwnedBuildings().Where(building => PolicePatrollingInspectionPlace.IsInspected(building.BuildingType))
            .Select(building => building.BuildingId).ToList();
        game.WaitUntil(() => owned.Any(id => Buildings.GetAddedSuspicion(id) > 0), timeoutSeconds: 240);
    }

    [Fact]
    public void A_tap_on_an_officer_opens_the_guide_to_the_patrols()
    {
        using var game = GameDriver.InCity(level: 9);
        // With no inspections the officers do nothing but walk, and the tap cannot run into one.
        SettingsPolice.Current.ChanceToMakeInspection = 0;
        game.Wait(40);
        var cop = game.Cops[0];
        // The officer may be anywhere in the city, so the view has to be moved there before the
        // tap.
        game.PanTo(cop.Officer.Node);
        game.Tap(cop.Officer.Body);
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.PanelGuides), 5);
        var comic = SettingsComics.Current.Guides[PanelGuides.PolicePage];
        Assert.True(game.Screen.Shows(new Term($"{comic.Caption.Key}/Title").Text));
    }

    [Fact]
    public void Reaching_the_police_level_shows_the_station_and_its_guide_and_starts_the_police_story()
    {
        using var game = GameDriver.InCity(level: 8);
        game.GainLevels(1);
        game.TapWhenShown("PanelLevelUp/Take");
        var titles = new List<string>();
        // The number of cards is not fixed, so the loop goes on while either button can be
        // pressed. The texts are gathered before the tap, as each card is gone after it.
        while (game.Screen.CanPress("GotIt") || game.Screen.CanPress("LevelUpGuideView/GotIt"))
        {
            game.Wait(1);
            titles.AddRange(game.Screen.Texts);
            game.Tap(game.Screen.CanPress("LevelUpGuideView/GotIt") ? "LevelUpGuideView/GotIt" : "GotIt");
            game.Wait(0.5);
        }

        game.CloseOfferPopUps();
        // The title shows in capitals on its card, so the building's own is raised to match.
        Assert.Contains(Buildings[BuildingId028].BuildingMainTitle.Text.ToUpperInvariant(), titles);
        Assert.Contains(new Term("LevelGuide/Police/Title").Text, titles);
        // Only the beginning is compared, as an entry may carry more after the scenario's name.
        Assert.Contains(SettingsScenarios.Current.GetActiveScenarios(), entry => entry.StartsWith(nameof(ScenarioId.Scenario011)));
    }
}
