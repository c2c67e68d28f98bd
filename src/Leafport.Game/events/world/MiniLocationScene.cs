namespace Leafport.Game.Events;

/// <summary>Builds the event city's scene: its village, the town's controllers that work there too, and its own.</summary>
public static class MiniLocationScene
{
    public static CityMap Map => World.Current.Content.LoadShared<CityMap>("maps/event-city");

    public static Node Build(string name)
    {
        var map = Map;
        var scene = new Node(name);
        // First, so that everything made after it knows which city it stands in.
        Add(new MiniLocationGameController());
        var town = scene.Add(new Town(map));

        CityCamera.AddTo(scene, map, maxSize: 8);

        CityScene.AddCommonControllers(scene);
        // The profile shows the player's rating, which counts the town alone.
        Add(new RatingCounter());
        Add(new NpcQuestsController([]));
        town.Outdoors.Add(new NpcCitizensLogistics(VisitorSlots.Of(map)));

        var runner = Add(new ServiceRunner());
        runner.Services.AddRange(
        [
            Add(new CitizensController(District.Of(town), Iso.ToMap(map.SpecialSpawnPlace))),
            Add(new ItemsMergeController()),
            Add(new AdsListener()),
            Add(new BuildingsController(town.Buildings)),
            Add(new BuildingTypeInitializer()),
            Add(new StaffInitializer()),
            Add(new MiniLocationInitializer()),
        ]);
        return scene;

        T Add<T>(T controller) where T : Component => CityScene.Controller(scene, controller);
    }
}
