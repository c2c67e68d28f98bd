namespace Leafport.Tests.Cultivation;

public sealed class GardenerTests : GrowHouseTest
{
    private Gardener Gardener => Game.Shed.Gardeners[0];

    [Fact]
    public void AGardenerWalksWatersHarvestsAndReplantsUntilTheSeedsRunOut()
    {
        Player.ChangeCurrentSeedCount(Seed, 2 - Seeds);
        var staff = Game.PutToWork(Shed, 0);
        var figure = CitizensController.Current.GetCreatedCitizen(staff)!.Node;
        Game.Enter(Shed);
        Game.Plant(Seed);
        TapWhenOffered("Autoplant");

        Game.WaitUntil(() => Pot.WateringCount == 1);
        Assert.True(Vector2.Distance(Game.Shed.Building.StaffActivityPlaces[0].Position, figure.Position) < 0.01f);
        Game.WaitUntil(() => OnShelf > 0, 120);
        var crop = OnShelf;
        Assert.True(crop >= Yields[(int)Gardener.WateringBonus]);

        Game.Leave();
        Game.WaitUntil(() => Gardener is { AutoplantingSeed: SeedType.SeedTypeNone, IsMoving: false }, 180);
        Assert.Equal((0, 2 * crop, PotStates.EmptyPot), (Seeds, OnShelf, Pot.CurrentPotStates));
        Assert.True(figure.LocalPosition.Length() < 0.01f);
    }

    [Fact]
    public void AGardenerGoesOnWhileTheGameIsClosedAndAfterwards()
    {
        Game.Sow(Seed);
        SettingsCitizens.Current.AssignAutoplanting(Game.PutToWork(Shed, 0), Seed);
        Game.Restart(Pot.GrowDuration * 3.5);
        Game.WaitForCity();
        var grownMeanwhile = OnShelf;
        Assert.True(grownMeanwhile > 0);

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
        Assert.Equal((false, PotStates.EmptyPot), (Gardener.IsMoving, Pot.CurrentPotStates));
        Assert.True(Vector2.Distance(Game.Shed.Building.EntrancePointTransform.Position,
            CitizensController.Current.GetCreatedCitizen(first)!.Node.Position) < 0.4f);

        SettingsCitizens.Current.AssignAutoplanting(Game.PutToWork(Shed, 0), Seed);
        Game.WaitUntil(() => Pot.IsPlanted);
        Assert.Equal(9, Seeds);
    }

    [Fact]
    public void AGardenerWaitsForShelfRoom()
    {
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
        Game.Shed.Init();
        Game.Wait(3);
        Assert.Equal(expected, Pot.WateringCount);
    }
}
