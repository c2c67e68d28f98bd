using System.Runtime.CompilerServices;

namespace Leafport.Engine;

/// <summary>
/// Anything that lives in a scene: a <see cref="Node"/> or a <see cref="Component"/> on one. Callbacks come in the order
/// created, enabled (both while it is added to the scene), first frame, the per-frame interfaces, disabled, destroyed.
/// </summary>
public abstract class Behaviour
{
    private List<Job>? _jobs;
    private bool _isFirstFrameQueued;

    /// <summary>True from the end of the frame in which <see cref="Destroy()"/> was called.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the moment it is asked to be destroyed.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>In the scene and not switched off, itself or through a parent.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    internal bool IsCreated { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Its place in creation order, which the lists of every frame keep.</summary>
    internal long Sequence { get; set; }

    /// <summary>The lists of every frame that have left it out while it could not run (see <see cref="Lifecycle"/>).</summary>
    internal byte OffLists { get; set; }

    /// <summary>Removes it at the end of this frame, with its timers, routines and tweens.</summary>
    public void Destroy()
    {
        if (!IsDoomed)
        {
            IsDoomed = true;
            World.Current.Lifecycle.QueueDestruction(this);
        }
    }

    public void Destroy(float delay) => After(delay, Destroy);

    /// <summary>Calls <paramref name="callback"/> once, also while inactive. A method group names the timer after itself.</summary>
    public void After(float delay, Action callback, [CallerArgumentExpression(nameof(callback))] string name = "") =>
        World.Current.Timers.Add(Own(World.Current.Timers.Make(name, callback, delay, period: null)));

    /// <summary>Calls <paramref name="callback"/> after <paramref name="firstDelay"/> and then every <paramref name="period"/>.</summary>
    public void Every(float firstDelay, float period, Action callback, [CallerArgumentExpression(nameof(callback))] string name = "") =>
        World.Current.Timers.Add(Own(World.Current.Timers.Make(name, callback, firstDelay, period)));

    public bool IsTimerPending(string name) => HasJob<TimerJob>(name);

    public void CancelTimer(string name) => StopJobs<TimerJob>(name);

    public void CancelAllTimers() => StopJobs<TimerJob>(null);

    /// <summary>Runs <paramref name="steps"/> at once up to its first wait. It is named after the method that made it.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, [CallerArgumentExpression(nameof(steps))] string name = "")
    {
        var routine = Own(new Routine(World.Current.RoutineNames.Of(name), steps));
        World.Current.Routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public bool IsRoutineRunning(string name) => HasJob<Routine>(name);

    public void StopRoutine(string name) => StopJobs<Routine>(name);

    public void StopAllRoutines() => StopJobs<Routine>(null);

    /// <summary>Starts a tween that feeds <paramref name="apply"/> eased progress from 0 to 1.</summary>
    public Tween Animate(float duration, Action<float> apply) => Animate(duration, new ActionTrack(apply));

    /// <summary>As above, for a tween that reads its starting value when its delay has passed.</summary>
    public Tween Animate(float duration, Func<Action<float>> begin) => Animate(duration, new BeginTrack(begin));

    internal Tween Animate(float duration, TweenTrack track)
    {
        var tween = Own(new Tween(this, duration, track));
        World.Current.Tweens.Add(tween);
        return tween;
    }

    public bool IsTweening => HasJob<Tween>(null);

    /// <summary>Stops its tweens where they are; their completion callbacks do not run.</summary>
    public void KillTweens() => StopJobs<Tween>(null);

    /// <summary>Jumps its tweens to their ends and runs their completion callbacks.</summary>
    public void CompleteTweens()
    {
        foreach (var tween in _jobs?.OfType<Tween>().ToList() ?? [])
        {
            tween.Complete();
        }
    }

    internal T Own<T>(T job) where T : Job
    {
        if (IsDestroyed)
        {
            job.Stop();
            return job;
        }

        _jobs ??= [];
        var kept = 0;
        for (var i = 0; i < _jobs.Count; i++)
        {
            if (_jobs[i].IsRunning)
            {
                _jobs[kept++] = _jobs[i];
            }
            else if (_jobs[i] is TimerJob spent)
            {
                World.Current.Timers.Spare(spent);
            }
        }

        _jobs.RemoveRange(kept, _jobs.Count - kept);
        if (!_jobs.Contains(job))
        {
            // A restarted tween is still here.
            _jobs.Add(job);
        }

        return job;
    }

    internal void RunCreated()
    {
        if (!IsCreated)
        {
            IsCreated = true;
            World.Current.Lifecycle.Track(this);
            Guard.Run(this, static self => self.OnCreated());
        }
    }

    internal virtual void SetActiveInHierarchy(bool isActive)
    {
        if (IsActiveInHierarchy == isActive)
        {
            return;
        }

        IsActiveInHierarchy = isActive;
        if (!isActive)
        {
            Guard.Run(this, static self => self.OnDisabled());
            return;
        }

        if (HasStarted)
        {
            World.Current.Lifecycle.Restore(this);
        }

        WakeTweens();
        if (!HasStarted && !_isFirstFrameQueued)
        {
            _isFirstFrameQueued = true;
            World.Current.Lifecycle.QueueFirstFrame(this);
        }

        Guard.Run(this, static self => self.OnEnabled());
    }

    internal void RunFirstFrame()
    {
        _isFirstFrameQueued = false;
        if (IsActiveInHierarchy && !IsDoomed)
        {
            HasStarted = true;
            World.Current.Lifecycle.Restore(this);
            Guard.Run(this, static self => self.OnFirstFrame());
        }
    }

    internal abstract void DestroyNow();

    // A tween that moves only its owner waits while the owner is hidden; shown again, it is where it would have been.
    private void WakeTweens()
    {
        for (var i = 0; _jobs is not null && i < _jobs.Count; i++)
        {
            (_jobs[i] as Tween)?.Wake();
        }
    }

    internal void RunDestroyed()
    {
        IsDoomed = true;
        if (IsCreated && !IsDestroyed)
        {
            Guard.Run(this, static self => self.OnDestroyed());
        }

        IsDestroyed = true;
        StopJobs<Job>(null);
        _jobs = null;
        if (this is ISingleton singleton)
        {
            World.Current.Unregister(singleton);
        }
    }

    /// <summary>It has entered the scene, active or not. Every singleton added with it can already be found.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Runs at every showing.</summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Runs once, after whoever created it has had the chance to initialise it, and only while active.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary><see cref="SceneManager.IsUnloading"/> tells a scene change from an ordinary close.</summary>
    protected virtual void OnDestroyed()
    {
    }

    private bool HasJob<T>(string? name) where T : Job
    {
        for (var i = 0; i < _jobs?.Count; i++)
        {
            if (_jobs[i] is T { IsRunning: true } job && (name is null || job.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    private void StopJobs<T>(string? name) where T : Job
    {
        for (var i = 0; i < _jobs?.Count; i++)
        {
            if (_jobs[i] is T job && (name is null || job.Name == name))
            {
                job.Stop();
            }
        }
    }
}
