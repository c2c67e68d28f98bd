namespace Leafport.Game.Police;

/// <summary>Sends the police out along the town's beats: on each, a pair walks each way and another pair follows it.</summary>
public sealed class PolicePatrollingController(IReadOnlyList<IReadOnlyList<BuildingId>> routes) : Component, ISingleton
{
    private const float FirstPatrolSeconds = 5;
    private const float PartnerSeconds = 2;

    private readonly List<PoliceRoutesData> _policeRoutsData = [];
    private readonly List<PolicePatrollingCitizenBehavior> _cops = [];

    /// <summary>Everybody on patrol, leaders and partners, in the order they came out.</summary>
    public IReadOnlyList<PolicePatrollingCitizenBehavior> Cops => _cops;

    /// <summary>
    /// What a find shows in the street, and a find that locks the building: the mark that rises over the officer, the tape
    /// round the lot and the handcuffs on its bubble.
    /// </summary>
    public static IEnumerable<Sprite> FindPictures
    {
        get
        {
            var buildings = SettingsBuildings.Current;
            return [buildings.SuspitionsIconSprite, buildings.LockedByPoliceNotificationSprite,
                ModelLibrary.Current.Picture(BuildingExterior.PoliceCordon).Sprite];
        }
    }

    /// <summary>Called once the town's people are out.</summary>
    public void Init()
    {
        if (_policeRoutsData.Count == 0)
        {
            _policeRoutsData.AddRange(routes.Where(route => route.Count > 0).Select(LayOut));
        }

        // Drawn ready while the patrols are on their way out: the first find would otherwise parse them in play.
        if (_policeRoutsData.Count > 0)
        {
            World.Current.Assets.Art.Prefetch(FindPictures);
        }

        StopRoutine(nameof(Initialzing));
        StartRoutine(Initialzing(), nameof(Initialzing));
    }

    private PoliceRoutesData LayOut(IReadOnlyList<BuildingId> stops, int index)
    {
        var holder = Node.Add(new Node($"Route{index}"));
        foreach (var stop in stops)
        {
            var door = Town.Current.Buildings.FirstOrDefault(building => building.BuildingId == stop);
            var point = holder.Add(new Node(stop.ToString()));
            point.Position = door?.EntrancePointTransform.Position ?? holder.Position;
            if (door is not null && PolicePatrollingInspectionPlace.IsInspected(door.BuildingType))
            {
                point.AddComponent(new PolicePatrollingInspectionPlace(stop));
            }
        }

        return new PoliceRoutesData(holder);
    }

    private IEnumerator<Wait> Initialzing()
    {
        yield return Wait.Seconds(FirstPatrolSeconds);
        foreach (var route in _policeRoutsData)
        {
            route.ForwardRoutePoints.Clear();
            route.ForwardRoutePoints.AddRange(route.PoliceRouteHolder.Children.Where(point => point.IsActive));
            foreach (var wait in SendPair(route.ForwardRoutePoints))
            {
                yield return wait;
            }
        }

        foreach (var route in _policeRoutsData)
        {
            route.BackwardRoutePoints.Clear();
            route.BackwardRoutePoints.AddRange(Enumerable.Reverse(route.ForwardRoutePoints));
        }

        foreach (var route in _policeRoutsData)
        {
            foreach (var wait in SendPair(route.BackwardRoutePoints))
            {
                yield return wait;
            }
        }
    }

    private IEnumerable<Wait> SendPair(IReadOnlyList<Node> points)
    {
        var patrols = CitizensController.Current.AllPolicePatrolCitizensDataList;
        if (patrols.Count < 2 || points.Count == 0)
        {
            yield break;
        }

        // Where a pair sets out is scenery: the game's own chance is kept for what the patrols find.
        var spawn = Rng.Looks.Range(0, points.Count);
        var leader = Send(patrols[0], points, spawn);
        leader.Officer.ApplyNewDialogPopUpSize();
        yield return Wait.Seconds(PartnerSeconds);
        leader.AddSecondCop(Send(patrols[1], points, spawn));
    }

    private PolicePatrollingCitizenBehavior Send(SettingsCitizens.CitizenData data, IReadOnlyList<Node> points, int spawn)
    {
        // Among the town's people, as one of them.
        var citizen = CitizensController.Current.GetCitizenTemplate(data);
        citizen.Agent.Teleport(points[spawn].Position);
        var cop = citizen.Node.AddComponent(new PolicePatrollingCitizenBehavior());
        cop.Init(points, spawn, data);
        _cops.Add(cop);
        return cop;
    }
}
