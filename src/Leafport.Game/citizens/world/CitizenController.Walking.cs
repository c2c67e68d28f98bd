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

    /// <summary>
    /// Map units round the view beyond which a walker may hold its steps back for a few frames: far more than its lane's
    /// sight, its figure, its bubbles above it and the steps it holds, so that nothing drawn shows where it is.
    /// </summary>
    private const float FarSight = LaneSight + 4;

    /// <summary>How far round the view a figure and its bubbles may be drawn from where it stands, and its held steps.</summary>
    private const float FarReach = LaneSight + 1.5f;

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

    // This thread's world, the view of this frame that walkers far out of it are judged by, and the movers that hold steps
    // back: if the view moves after the walkers' frame so far that one of them could come into it, they all step at once.
    [ThreadStatic]
    private static World? _farWorld;

    [ThreadStatic]
    private static long _farFrame;

    [ThreadStatic]
    private static Rect _farView;

    [ThreadStatic]
    private static List<PathMover>? _holding;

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
        (Agent, _agentSeeker, _isControlByOtherBehavior, _isAwaitingArrival, _isStanding) = (agent, seeker, isControlByOtherBehavior, false, false);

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
                // A walker holding steps back is judged from where they begin, so that its node is not read at all; it is far
                // beyond its lane's sight.
                var agent = Agent;
                agent.Advance(mayHoldBack: IsFarOutOfView(agent.IsOwing ? agent.LastPlaced : Node.Position));
                if (agent.IsOwing)
                {
                    if (!agent.IsListedAsOwing)
                    {
                        agent.IsListedAsOwing = true;
                        _holding!.Add(agent);
                    }
                }
                else if (World.Current.Camera.VisibleArea.Inflated(LaneSight).Contains(Node.Position))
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

    private static bool IsFarOutOfView(Vector2 position)
    {
        var world = World.Current;
        if (_farWorld != world)
        {
            (_farWorld, _holding) = (world, []);
            world.FrameEnded += StepHeldIfViewMoved;
        }

        if (_farFrame != world.FrameCount)
        {
            (_farFrame, _farView) = (world.FrameCount, world.Camera.VisibleArea.Inflated(FarSight));
        }

        return !_farView.Contains(position);
    }

    // After the frame's late work, which pans and zooms: a view that reaches past what the walkers were judged by has every
    // held step taken before it is drawn. Now and then, those that have stepped since are let go.
    private static void StepHeldIfViewMoved()
    {
        if (_holding is not { Count: > 0 } holding || World.Current != _farWorld)
        {
            return;
        }

        var view = World.Current.Camera.VisibleArea.Inflated(FarReach);
        var isWithin = _farFrame == World.Current.FrameCount && view.Left >= _farView.Left && view.Right <= _farView.Right
            && view.Bottom >= _farView.Bottom && view.Top <= _farView.Top;
        if (!isWithin || World.Current.FrameCount % PathMover.MostOwed == 0)
        {
            foreach (var mover in holding)
            {
                if (!isWithin)
                {
                    mover.StepOwed();
                }

                mover.IsListedAsOwing = mover.IsOwing && !mover.IsDestroyed;
            }

            holding.RemoveAll(mover => !mover.IsListedAsOwing);
        }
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
