namespace Leafport.Game.City;

/// <summary>Builds the scene "Map": the town, its controllers, and the order in which its services start.</summary>
public static class CityScene
{
    public static Node Build()
    {
        var map = CityMap.Main;
        var scene = new Node(SceneController.MainCityScene);
        var town = scene.Add(new Town(map));

        CityCamera.AddTo(scene, map, maxSize: 11);

        AddCommonControllers(scene);
        Add(new SpecialPromotionController());
        Add(new RatingCounter());
        Add(new NpcQuestsController(map.QuestGiverPlaces));
        Add(new PolicePatrollingController([.. map.PatrolRoutes]));
        town.Outdoors.Add(new LuxuryMansionController(map.Mansion));
        var cleanUps = town.Outdoors.Add(new Node("CleanUps")).Holding(
            new HappinessMiniGameCleanUp(HappinessTaskType.MiniGameCleanUpCityPark, HappinessPlaces.Park),
            new HappinessMiniGameCleanUp(HappinessTaskType.MiniGameCleanUpBeach, HappinessPlaces.Beach),
            new HappinessMiniGameCleanUp(HappinessTaskType.MiniGameCleanUpRoads, HappinessPlaces.Roads)).Children
            .OfType<HappinessMiniGameCleanUp>().ToList();
        town.Outdoors.Add(new BannersHolder(HappinessPlaces.Banners));

        var runner = Add(new ServiceRunner());
        runner.Services.AddRange(
        [
            Add(new CitizensController(District.Of(town), Iso.ToMap(map.SpecialSpawnPlace))),
            Add(new NpcCreatorController(map)),
            Add(new CompetitionController()),
            Add(new ItemsMergeController()),
            Add(new ObjectivesController()),
            Add(new RentController()),
            Add(new AdsListener()),
            Add(new BuildingsController(town.Buildings)),
            Add(new BuildingTypeInitializer()),
            Add(new StaffInitializer()),
            Add(new DailyHappinessTaskController(cleanUps)),
        ]);
        return scene;

        T Add<T>(T controller) where T : Component => Controller(scene, controller);
    }

    /// <summary>
    /// The controllers that the town and the event city both have, in the order they are made: the game's events, the screens,
    /// the game itself, the scenarios and the tutorials.
    /// </summary>
    public static void AddCommonControllers(Node scene)
    {
        Controller(scene, new GameEventsController());
        Controller(scene, new GuiController());
        Controller(scene, new GameController());
        Controller(scene, new ScenariosController());
        Controller(scene, new TutorialController());
    }

    /// <summary>A controller on a node of its own, named after its type.</summary>
    public static T Controller<T>(Node scene, T controller) where T : Component =>
        scene.Add(new Node(typeof(T).Name)).AddComponent(controller);
}
