/*
 * Checks the look of the town's buildings: that their art loads, that they grow with their level,
 * and where bubbles, spinners and neighbours stand. Each test starts its own GameDriver first and
 * only then reads the shared Current objects. Most then find a building by its id in
 * Town.Current.Buildings and measure its scene nodes, after a purchase, a wait or a change of
 * skin.
 */
namespace Leafport.Tests.City;

public class TownArtTests
{
    [Fact]
    public void Every_model_can_be_drawn_at_every_stage()
    {
        using var game = new GameDriver();
        var models = ModelLibrary.Current;
        // The loop below goes only through the models that exist, so a building without one has to
        // be caught here.
        Assert.All(SettingsBuildings.Current.BuildingsData, data => Assert.Contains(data.BuildingId.ToString(), models.Names));

        foreach (var name in models.Names)
        {
            for (var stage = 1; stage <= BuildingLooks.LastStage; stage++)
            {
                // Faults gather in the log over the whole loop and are judged once after it.
                World.Current.Assets.Art.Find(models.Picture(name, stage).Sprite).Prepare();
            }
        }

        Assert.Empty(game.Log.ContentFaults);
    }

    [Fact]
    public void A_building_with_one_skin_grows_with_its_level()
    {
        const BuildingId Lodgings = BuildingId.BuildingId014;
        using var game = GameDriver.InCity(level: 30);
        var heightAtFirst = BuildingLooks.PictureOf(Lodgings, BuildingSkinIds.BuildingSkinId001).Height;

        game.Own(Lodgings, 4);

        Assert.True(Town.Current.Buildings.Single(building => building.BuildingId == Lodgings).Outdoor.Height > heightAtFirst);
    }

    [Fact]
    public void A_bubble_stands_just_above_its_roof()
    {
        using var game = GameDriver.InCity(level: 5);
        game.Wait(1);
        var shop = Town.Current.Buildings.Single(building => building.BuildingId == BuildingId.BuildingId004);

        // What is left is the gap over the roof: a node at 10, a height of 4 and a bubble at 15
        // give 1.
        Assert.InRange(shop.Bubble.Position.Y - shop.Node.Position.Y - shop.Outdoor.Height, 0, 1.5f);
    }

    [Fact]
    public void The_windmill_and_the_wheel_turn_once_bought_and_the_wheels_cars_hang_level()
    {
        using var game = GameDriver.InCity(level: 5);
        foreach (var id in (BuildingId[])[BuildingId.BuildingId031, BuildingId.BuildingId007])
        {
            // Left empty, they stand still and faded, their sails painted in.
            var outdoor = game.Building(id).Outdoor;
            Assert.True(outdoor.IsAbandoned);
            Assert.Empty(outdoor.Find("Spinners")!.Children);

            game.Own(id);
            // Looked up again, so that the view read is the one the building has after the
            // purchase.
            var spinner = Town.Current.Buildings.Single(building => building.BuildingId == id).Outdoor.Find("Spinner")!;
            var turning = spinner.Children[0].Children[0];
            var (before, cars) = (turning.Matrix, turning.Children.ToList());
            var carsBefore = cars.ConvertAll(car => car.Matrix);
            game.Wait(1.5);

            Assert.NotEqual(before.M11, turning.Matrix.M11, 3);
            // The windmill has no cars, so the check below then has nothing to compare.
            Assert.Equal(id == BuildingId.BuildingId007 ? 8 : 0, cars.Count);
            Assert.All(cars.Zip(carsBefore), pair => Assert.Equal(pair.Second.M11, pair.First.Matrix.M11, 4));
        }
    }

    [Fact]
    public void No_building_is_hidden_from_the_pointer_by_its_fully_grown_neighbours()
    {
        using var game = GameDriver.InCity(level: 50);
        var buildings = Town.Current.Buildings;
        // All are grown before any is checked, as each is compared with every other at full size.
        foreach (var building in buildings)
        {
            building.UpdateSkin(BuildingSkinIds.BuildingSkinId004);
        }

        // Covers is asked for a point relative to the other building's node. A building at (0, 5)
        // of height 10 gives the point (0, 12), which for another at (2, 3) becomes (-2, 9).
        Assert.All(buildings, building => Assert.DoesNotContain(buildings, other =>
            other.Node.Position.Y < building.Node.Position.Y && other.Outdoor.Covers(UpperWallOf(building) - other.Node.Position)));

        static Vector2 UpperWallOf(BuildingController building) => building.Node.Position + new Vector2(0, building.Outdoor.Height * 0.7f);
    }
}
