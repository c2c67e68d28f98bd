/*
 * Follows gardeners through their round in the first grow house: walking to a table, watering,
 * harvesting and replanting, also while the game is closed or the shelf is full. Tests set up
 * seeds, shelf and staff, then let game time run until a state is reached. The base class supplies
 * the game, its ten seeds and the shortcuts to pot and shelf.
 */
namespace Leafport.Tests.Cultivation;

public sealed class GardenerTests : GrowHouseTest
{
    private Gardener Gardener => Game.Shed.Gardeners[0];

    [Fact]
    public void AGardenerWalksWatersHarvestsAndReplantsUntilTheSeedsRunOut()
    {
        // The call takes a change, not a total: with ten seeds in hand this is -8, leaving two.
        // One is planted by hand, the other by the gardener.
        Player.ChangeCurrentSeedCount(Seed, 2 - Seeds);
        var staff = Game.PutToWork(Shed, 0);
        var figure = CitizensController.Current.GetCreatedCitizen(staff)!.Node;
        Game.Enter(Shed);
        Game.Plant(Seed);
        TapWhenOffered("Autoplant");

        Game.WaitUntil(() => Pot.WateringCount == 1);
        // The watering counts only with the figure standing at the table's working place.
        Assert.True(Vector2.Distance(Game.Shed.Building.StaffActivityPlaces[0].Position, figure.Position) < 0.01f);
        Game.WaitUntil(() => OnShelf > 0, 120);
        var crop = OnShelf;
        Assert.True(crop >= Yields[(int)Gardener.WateringBonus]);

        Game.Leave();
        // Running out of seeds ends autoplanting; the wait also covers the walk back.
        Game.WaitUntil(() => Gardener is { AutoplantingSeed: SeedType.SeedTypeNone, IsMoving: false }, 180);
        // Both seeds gave the same crop, and the pot stays empty.
        Assert.Equal((0, 2 * crop, PotStates.EmptyPot), (Seeds, OnShelf, Pot.CurrentPotStates));
        Assert.True(figure.LocalPosition.Length() < 0.01f);
    }

    [Fact]
    public void AGardenerGoesOnWhileTheGameIsClosedAndAfterwards()
    {
        Game.Sow(Seed);
        SettingsCitizens.Current.AssignAutoplanting(Game.PutToWork(Shed, 0), Seed);
        // The absence lasts three and a half growing times, enough for a harvest before the player
        // returns.
        Game.Restart(Pot.GrowDuration * 3.5);
        Game.WaitForCity();
        var grownMeanwhile = OnShelf;
        Assert.True(grownMeanwhile > 0);

        // A larger shelf count shows a further harvest, and the unripe plant shows that replanting
        // went on too.
        Game.WaitUntil(() => OnShelf > grownMeanwhile && Pot is { IsPlanted: true, IsRipe: false }, 60);
    }

    [Fact]
    public void TheNextGardenerStartsWhenOneIsTakenOffInMidWalk()
    {
        var first = Game.PutToWork(Shed, 0);
        SettingsCitizens.Current.AssignAutoplanting(first, Seed);
        Game.WaitUntil(() => Gardener.IsMoving);
        Game.Wait(6);
        SettingsCitizens.Current.DismissCitizenFromStaff(first);
        Game.Wait(0.5);
        // Taken off before reaching the table, the first gardener has planted nothing and is
        // already near the entrance.
        Assert.Equal((false, PotStates.EmptyPot), (Gardener.IsMoving, Pot.CurrentPotStates));
        Assert.True(Vector2.Distance(Game.Shed.Building.EntrancePointTransform.Position,
            CitizensController.Current.GetCreatedCitizen(first)!.Node.Position) < 0.4f);

        SettingsCitizens.Current.AssignAutoplanting(Game.PutToWork(Shed, 0), Seed);
        Game.WaitUntil(() => Pot.IsPlanted);
        // Ten less the one the second gardener planted: the interrupted walk used no seed.
        Assert.Equal(9, Seeds);
    }

    [Fact]
    public void AGardenerWaitsForShelfRoom()
    {
        // Sixty of another strain fill the shelf, so the ripe crop has nowhere to go until its
        // flacon is sent off below.
        Shelve(SeedType.SeedType02, 60);
        Game.Sow(Seed, grown: 1);
        Game.PutToWork(Shed, 0);
        Game.WaitUntil(() => Gardener is { IsCanHarvestWeed: false, IsMoving: false });
        Game.Wait(10);
        Assert.Equal((true, false), (Pot.IsRipe, Gardener.IsMoving));

        Game.Enter(Shed);
        Game.Tap("Flacon0/Send");
        Game.WaitUntil(() => OnShelf > 0);
    }

    [Fact]
    public void GardenersLeaveEveryTablesPotsDropsAndButtonsToThePlayer()
    {
        Game.Own(Shed, 3);
        var figures = Enumerable.Range(0, SettingsBuildings.StaffPlacesCount)
            .Select(place => CitizensController.Current.GetCreatedCitizen(Game.PutToWork(Shed, place))!.Node).ToList();
        Game.Enter(Shed);
        Game.Wait(1);
        AssertTablesWithinReach("waiting");

        // A ripe plant on each table draws every gardener from the waiting place to the working
        // place, so both positions get checked.
        Enumerable.Range(0, figures.Count).ToList().ForEach(table => Game.Sow(Seed, table, grown: 1));
        Game.WaitUntil(() => figures.Index().All(each =>
            Vector2.Distance(Game.Shed.Building.StaffActivityPlaces[each.Index].Position, each.Item.Position) < 0.01f));
        AssertTablesWithinReach("at work");
    }

    // The middle of each pot, each watering drop and the table's button: a press there must land on the table, not on a figure.
    private void AssertTablesWithinReach(string when)
    {
        Vector2[] spots = [new(-0.22f, 0.28f), new(0, 0.27f), new(0.22f, 0.28f), new(-0.1f, 0.155f), new(0, 0.155f), new(0.1f, 0.155f),
            new(0, 0.68f)];
        foreach (var table in Enumerable.Range(0, SettingsBuildings.StaffPlacesCount).Select(index => Game.Shed.ViewOf((CultivationTableId)index)!))
        {
            foreach (var spot in spots)
            {
                var hit = Game.World.Input.HitTest(table.LocalToScreen(spot));
                // A press that hits nothing fails as well, because the comparison with true
                // rejects null.
                Assert.True(hit?.IsWithin(table) == true, $"{when}, {table.Name} at {spot} is covered by {hit?.Path}");
            }
        }
    }

    /// <summary>
    /// A plant 0.6 grown with no watering made is credited with two. At 0.22 the one already made
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0, 2)]
    [InlineData(0.22f, 1, 1)]
    public void WateringsMissedDuringAnAbsenceAreCreditedButNeverTakenAway(float grown, int made, int expected)
    {
        SettingsCitizens.Current.StatsBonuses[(int)StatsNames.Intelligence].Bonuses
            .Add(new() { BonusType = StatsBonusesType.WateringCount, StatBonusValue = 3 });
        Game.PutToWork(Shed, 0);
        Weeds.SaveWateringCountFromTable(Shed, BuildingType.Cultivation, Pot.TableId, 0, made, isForceSaving: true);
        Game.Sow(SeedType.SeedType05, grown: grown);
        // Setting the house up again after the saved count and growth are in place makes it work
        // out the missed waterings.
        Game.Shed.Init();
        Game.Wait(3);
        Assert.Equal(expected, Pot.WateringCount);
    }
}
