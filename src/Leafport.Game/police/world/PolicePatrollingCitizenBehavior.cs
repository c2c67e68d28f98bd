/*
 * Walks an officer round a closed loop of points and lets the leader of a pair stop to inspect
 * buildings. OnFrame waits until the agent has reached the end of its path, then either begins an
 * inspection or heads for the next point. An inspection passes from TryMakeInspection to Inspect
 * and, after a delay, to InspectResult, while _isOnInspection keeps OnFrame from acting. Init must
 * come first, since it supplies the route and starts the timer that ends the launch cooldown.
 */
namespace Leafport.Game.Police;

/// <summary>
/// A police officer on the beat. Pairs walk their loop with everybody's walk; at a building that the player owns the leader
/// may stop to inspect it, while the partner waits, and now and then finds something.
/// </summary>
public sealed class PolicePatrollingCitizenBehavior : CitizenRole, IFrame
{
    /// <summary>
    /// Init starts the first leg at once, but until this time is up OnFrame does nothing, so an
    /// officer who arrives sooner stands at that point.
    /// </summary>
    private const float LaunchCooldownSeconds = 30;
    private const float InspectionSeconds = 2;
    private const float DropHeight = 0.8f;
    private const int WorryingSuspicion = 7;

    private static readonly Vector2 MarkPlace = new(0, 1.5f);

    /// <summary>
    /// Shown only on a leader, and hidden for the length of an inspection.
    /// </summary>
    private readonly SpriteNode _policeIconView = new("icons/police", "PoliceMark") { Width = 0.5f, IsActive = false };
    private IReadOnlyList<Node> _routePathPlacesList = [];
    private int _currentRoutePlaceId;
    private bool _isOnInspection;
    private bool _isLaunchCooldown = true;
    /// <summary>
    /// Stays null on the partner, which is what keeps it from ever inspecting.
    /// </summary>
    private PolicePatrollingCitizenBehavior? _secondCop;

    /// <summary>The officer as a citizen of the town.</summary>
    public CitizenController Officer => Citizen;

    public bool IsLeader => _secondCop is not null;

    /// <summary>The point of the beat that the officer walks to or stands at.</summary>
    public Node CurrentPlace => _routePathPlacesList[_currentRoutePlaceId];

    public void Init(IReadOnlyList<Node> routePoints, int spawnRouteId, SettingsCitizens.CitizenData citizenData)
    {
        (_routePathPlacesList, _currentRoutePlaceId) = (routePoints, spawnRouteId);
        Node.Add(_policeIconView).LocalPosition = MarkPlace;
        _policeIconView.Layer = MapLayers.Bubbles;
        Citizen.ApplyAgent(Citizen.Agent, Citizen.Seeker, isControlByOtherBehavior: true);
        (Citizen.CurrentCitizenId, Citizen.CurrentCitizenType) = (citizenData.CitizenId, citizenData.CitizenType);
        Citizen.InitCitizenView();
        Citizen.ActivateUpdateFlipView();
        MoveToNextRoutePlace();
        After(LaunchCooldownSeconds, DisableLaunchCooldown);
    }

    /// <summary>Makes this officer the leader of a pair, who inspects while the partner waits.</summary>
    public void AddSecondCop(PolicePatrollingCitizenBehavior citizenView)
    {
        _secondCop = citizenView;
        _policeIconView.IsActive = true;
    }

    public void OnFrame()
    {
        // TryMakeInspection is tested last because it rolls the dice and, on success, has already
        // started the inspection.
        if (!_isLaunchCooldown && !_isOnInspection && Citizen.Agent.HasReachedEndOfPath && !TryMakeInspection())
        {
            MoveToNextRoutePlace();
        }
    }

    /// <summary>A tap on an officer explains the patrols.</summary>
    public override bool AnswerTap()
    {
        GuiController.Current.Open(SettingsGui.PanelGuides).SetGuideId(PanelGuides.PolicePage);
        return true;
    }

    private void MoveToNextRoutePlace()
    {
        // Wraps round to close the loop: with four points, index 3 leads to (3 + 1) % 4 = 0. The
        // route must not be empty, or the remainder throws; PolicePatrollingController sends
        // nobody out on an empty one.
        _currentRoutePlaceId = (_currentRoutePlaceId + 1) % _routePathPlacesList.Count;
        Citizen.Seeker.CancelRequest();
        Citizen.Seeker.StartPath(Citizen.Agent.Position, CurrentPlace.Position);
        Citizen.CurrentCitizenSkinController.PlayAnimation(CitizenAnimationNames.walk);
    }

    private bool TryMakeInspection()
    {
        var buildings = SettingsBuildings.Current;
        // The roll stands last, so no random number is drawn where an inspection is impossible.
        // With a chance of 30, rolls 0 to 29 go ahead. Only doors of the types that IsInspected
        // accepts carry the place component.
        if (_secondCop is null || CurrentPlace.Get<PolicePatrollingInspectionPlace>() is not { } place
            || !PoliceStationKind.IsOpen || !SettingsPolice.Current.IsArrestingStarted()
            || !buildings.IsBuildingWasBuyed(place.InspectionBuildingId) || buildings.IsHasLockedByPolice(place.InspectionBuildingId)
            || Rng.Range(0, 100) >= SettingsPolice.Current.ChanceToMakeInspection)
        {
            return false;
        }

        _isOnInspection = true;
        Inspect(place.InspectionBuildingId);
        return true;
    }

    private void Inspect(BuildingId building)
    {
        _policeIconView.IsActive = false;
        Citizen.CurrentCitizenSkinController.PlayAnimation(CitizenAnimationNames.idle);
        Citizen.ShowDialogue(DialogueStates.PoliceTryInspect);
        _secondCop?.Wait();
        After(InspectionSeconds, () => InspectResult(building), nameof(InspectResult));
    }

    private void InspectResult(BuildingId building)
    {
        var police = SettingsPolice.Current;
        // This second roll follows the one in TryMakeInspection, so the chances multiply: 50 and
        // 40 would give 20 in 100 per eligible stop. A shield is looked at only after the roll
        // succeeds, so its dialogue marks a find that it prevented.
        if (Rng.Range(0, 100) < police.ChanceToAddSuspition)
        {
            if (police.IsShieldActive())
            {
                Citizen.ShowDialogue(DialogueStates.PoliceShieldActive);
            }
            else
            {
                Find(building);
            }
        }

        // Reached on each outcome, so a failed roll, a shield and a find all send the pair on.
        MoveToNextRoutePlace();
        _secondCop?.ContinuosMove();
        _isOnInspection = false;
        _policeIconView.IsActive = true;
    }

    private void Find(BuildingId id)
    {
        var buildings = SettingsBuildings.Current;
        Citizen.ShowDialogue(DialogueStates.PoliceFindedWeed);
        // Comes before the refreshes below and the total read for the scenario, so that they see
        // the raised suspicion.
        buildings.AddSuspicious(id, isForce: false);
        DropViewController.instance?.CreatePoliceInspectionDrop(Node.Position + new Vector2(0, DropHeight));
        GameController.Current.GetBuildingOnMap(id)?.UpdatePoliceInspectionBehavior();
        PoliceHouseController.Find()?.UpdateNotificationIcon();
        GuiController.Current.Police.UpdateView();
        var scenarios = SettingsScenarios.Current;
        // Passes only between the completion of the two scenarios, and a total of 7 is not enough:
        // 8 is the first that counts.
        if (!scenarios.IsScenarioCompleted(ScenarioId.Scenario012) && scenarios.IsScenarioCompleted(ScenarioId.Scenario011)
            && buildings.GetTotalSuspicion(id) > WorryingSuspicion)
        {
            ScenariosController.instance?.ActivateScenario(ScenarioId.Scenario012);
        }
    }

    private void Wait()
    {
        Citizen.CurrentCitizenSkinController.PlayAnimation(CitizenAnimationNames.idle);
        // Halts the agent without cancelling its path request, so ContinuosMove only has to allow
        // movement again.
        Citizen.Agent.CanMove = false;
    }

    private void ContinuosMove()
    {
        Citizen.CurrentCitizenSkinController.PlayAnimation(CitizenAnimationNames.walk);
        Citizen.Agent.CanMove = true;
    }

    private void DisableLaunchCooldown() => _isLaunchCooldown = false;
}
