namespace Leafport.Game.Citizens;

// The one walk of every citizen, whatever part they play: the mover, scripted walks, and facing the way one goes.
public sealed partial class CitizenController : IFrame
{
    private const float SpeedVariation = 0.05f;

    /// <summary>
    /// Map units round the view beyond which a figure's step to its side of the way is not followed: it only moves the
    /// drawing, and a figure walking back into view has settled on its side long before it crosses this.
    /// </summary>
    private const float LaneSight = 2;

    /// <summary>Less sideways movement than this is rounding, not a turn.</summary>
    private const float TurnThreshold = 0.001f;

    internal float DefaultWalkSpeed { get; private set; } = BaseWalkSpeed;
    private float _citizenLastXpos;
    private bool _isControlByOtherBehavior;
    private WalkingLane _lane;

    // The part that steers has set off and has nothing to decide until the walker arrives: most of a crowd, most frames,
    // and then the roles need not be read. Anything that gives a role something new to decide clears it.
    private bool _isAwaitingArrival;

    // The passer-by's part has been asked and may only stand counting down its wait, which this frame does as the part
    // would: a third of a crowd stands about, and then neither part need be read. Cleared with the flag above.
    private bool _isStanding;

    /// <summary>Sets up a citizen who wanders between these points.</summary>
    public void Prepare(IReadOnlyList<Vector2> targetPois, CitizenId citizenId)
    {
        (CurrentCitizenId, _isControlByOtherBehavior, _isAwaitingArrival, _isStanding) = (citizenId, false, false, false);
        PasserBy.UpdatePois(targetPois);
        DefaultWalkSpeed = Agent.MaxSpeed += Rng.Range(-SpeedVariation, SpeedVariation);
        InitCitizenView();
        ActivateUpdateFlipView();
        LaunchAnimationWithoutWorking();
    }

    /// <summary>Hands the walking over to another role, such as a patrol, or takes it back for the passer-by.</summary>
    public void ApplyAgent(PathMover agent, Seeker seeker, bool isControlByOtherBehavior) =>
        (ReadBeside, Agent, _agentSeeker, _isControlByOtherBehavior, _isAwaitingArrival, _isStanding) =
            (agent, agent, seeker, isControlByOtherBehavior, false, false);

    public void UpdatePois(IReadOnlyList<Vector2> newPois) => PasserBy.UpdatePois(newPois);

    /// <summary>A role has been given something new to decide: it is asked again at the next frame, wherever the walker is.</summary>
    internal void Resteer() => (_isAwaitingArrival, _isStanding) = (false, false);

    /// <summary>The seconds that a passer-by still stands at the place it came to; kept with the walk, which reads it every frame.</summary>
    internal float StandingSeconds { get; set; }

    /// <summary>Picks where to go, walks on, and steps to the figure's side of the way, in one call for each citizen.</summary>
    public void OnFrame()
    {
        try
        {
            Steer();
        }
        finally
        {
            // Unless the step took the citizen off the map, as a separate behaviour of its own would then have waited.
            if (IsActiveInHierarchy)
            {
                Agent.Advance();
                if (World.Current.Camera.VisibleArea.Inflated(LaneSight).Contains(Node.Position))
                {
                    _lane.Follow(Node, _citizenView);
                }
            }
        }
    }

    public void ActivateUpdateFlipView()
    {
        if (!IsTimerPending(nameof(UpdateCitizenFlipView)))
        {
            _citizenLastXpos = Agent.Position.X;
            Every(0.2f, 0.3f, UpdateCitizenFlipView);
        }
    }

    /// <summary>Walks to <paramref name="end"/>, stands there and runs <paramref name="doAfter"/>.</summary>
    public void StartPathToPoint(Vector2 start, Vector2 end, Action? doAfter = null)
    {
        _agentSeeker.StartPath(start, end);
        ActivateUpdateFlipView();
        Skin.PlayAnimation(CitizenAnimationNames.walk);
        StopRoutine(nameof(AwaitEndOfPath));
        StartRoutine(AwaitEndOfPath(doAfter));
    }

    public void StartMoving()
    {
        if (Agent.CanSearch)
        {
            Skin.PlayAnimation(Agent.HasReachedEndOfPath ? CitizenAnimationNames.idle : Customer.Gait, isForce: true);
            Agent.CanMove = true;
        }
    }

    public void StopMoving()
    {
        Skin.PlayAnimation(CitizenAnimationNames.idle);
        Agent.CanMove = false;
    }

    /// <summary>Puts the tutorial's citizen where the tutorial points, and keeps them there.</summary>
    public void TeleportCitizenToTargetPlace()
    {
        Agent.CanSearch = false;
        StopMoving();
        var steps = SettingsTutorials.Current.AllTutorialsSetup.SelectMany(setup => SettingsTutorials.Current.GetSteps(setup.TutorialType));
        Agent.Teleport(steps.FirstOrDefault(step => step.Step == TutorialSteps.Tutor19b)?.TargetCoordinates ?? Agent.Position);
        LaunchAnimationWithoutWorking();
    }

    private void Steer()
    {
        if (_isControlByOtherBehavior || !Agent.CanSearch || !Agent.CanMove)
        {
            return;
        }

        if (_isAwaitingArrival && !Agent.HasReachedEndOfPath)
        {
            return;
        }

        // Only the countdown of what the passer-by's part does for a figure standing at its place; the first frame there, a
        // wait that runs out and anything else go to the part.
        if (_isStanding && Agent.HasReachedEndOfPath && StandingSeconds is > 0 and < PasserByRole.WaitOnPoiSeconds)
        {
            (StandingSeconds, _isAwaitingArrival) = (StandingSeconds - Time.Delta, false);
            if (StandingSeconds > 0)
            {
                return;
            }
        }

        var isCustomer = Customer.IsCustomer;
        _isAwaitingArrival = isCustomer ? !Customer.WalkToMarket() : PasserBy.HasPlaces && !PasserBy.Wander();
        _isStanding = !isCustomer && PasserBy.HasPlaces;
    }

    private void UpdateCitizenFlipView()
    {
        var x = Agent.Position.X;
        if (Math.Abs(x - _citizenLastXpos) > TurnThreshold)
        {
            Skin.UpdateLookView(x > _citizenLastXpos);
            _citizenLastXpos = x;
        }
    }

    private IEnumerator<Wait> AwaitEndOfPath(Action? doAfter)
    {
        yield return Wait.Until(() => Agent.HasReachedEndOfPath);
        CancelTimer(nameof(UpdateCitizenFlipView));
        if (Agent.Position.X > _citizenLastXpos)
        {
            Skin.UpdateLookView(false);
        }

        Skin.PlayAnimation(CitizenAnimationNames.idle);
        Agent.ClearPath();

        // Last, so that it may start another walk.
        doAfter?.Invoke();
    }
}
