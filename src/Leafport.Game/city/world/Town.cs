namespace Leafport.Game.City;

/// <summary>The map in the scene: its ground, scenery and buildings, and the paths that people walk.</summary>
public sealed class Town : Node, ISingleton
{
    public Town(CityMap map)
    {
        Map = map;
        Footpaths = new Footpaths(map);
        var walkGraph = AddComponent<WalkGraph>();
        foreach (var (from, to) in Footpaths.Edges)
        {
            walkGraph.AddWay(Footpaths.Points[from], Footpaths.Points[to]);
        }

        Outdoors = Add(new Node(nameof(Outdoors)));
        Outdoors.Add(new Node("Ground") { Layer = MapLayers.Ground, IsStill = true })
            .Carrying(new TapArea(map.Limits, GroundCheckerController.InteractWithGround));
        Outdoors.Add(new Scenery(map));
        Buildings = [.. map.Plots.Select(plot => Add(new Node(plot.Building.ToString()) { LocalPosition = Iso.ToMap(plot.At) })
            .AddComponent(new BuildingController(plot)))];
        foreach (var building in Buildings)
        {
            building.Assemble();
        }
    }

    public CityMap Map { get; }

    public Footpaths Footpaths { get; }

    /// <summary>Parent of whatever stands in the open air; switched off while an interior covers it.</summary>
    public Node Outdoors { get; }

    public IReadOnlyList<BuildingController> Buildings { get; }

    /// <summary>Whether a click at that point of the map is the second of a double click on a building.</summary>
    public bool IsSecondTapOfABuildingAt(Vector2 mapPoint) => Buildings.Any(building => building.Interaction.IsAwaitingSecondTap
        && building.Outdoor.IsActiveInHierarchy && building.Outdoor.Covers(building.Outdoor.ToLocal(mapPoint)));
}
