namespace Leafport.Game.Citizens;

/// <summary>A part of town and the people who walk there.</summary>
public sealed class District(DistrictIds districtId, int populationLimit, IReadOnlyList<Vector2> allPoi, IReadOnlyList<Vector2> allSp)
{
    private int _lastSpInUse;

    public DistrictIds DistrictId { get; } = districtId;

    /// <summary>Passers-by placed at start-up.</summary>
    public int PopulationLimit { get; } = populationLimit;

    public IReadOnlyList<Vector2> AllPoi { get; } = allPoi;

    public IReadOnlyList<Vector2> AllSp { get; } = allSp;

    public List<CitizenController> DistrictCitizensList { get; } = [];

    /// <summary>The districts of a town, in order of their ids.</summary>
    public static List<District> Of(Town town) =>
    [
        .. from entry in town.Map.Population
           orderby entry.Key
           let spawnPoints = town.Footpaths.SpawnPoints(entry.Key).ToList()
           select new District(entry.Key, entry.Value, town.Footpaths.PointsOfInterest(entry.Key), Shuffled(spawnPoints)),
    ];

    /// <summary>Spawn points are used in turn.</summary>
    public Vector2 NextSpawnPoint() => AllSp[_lastSpInUse++ % AllSp.Count];

    private static List<Vector2> Shuffled(List<Vector2> points)
    {
        Rng.Shuffle(points);
        return points;
    }
}
