namespace Leafport.Engine;

internal sealed class TimerJob : Job
{
    // A stopped timer waits in the queue until its time comes or the queue is swept, so it lets go of what it would have
    // called: through it, the timer of a scene that has been left held that whole scene.
    private Action? _callback;
    private float? _period;

    public TimerJob(string name, Action callback, float delay, float? period) : base(name) => Arm(name, callback, delay, period);

    public double Due { get; private set; }

    /// <summary>Its place among the timers, in starting order.</summary>
    public long Order { get; set; }

    /// <summary>Sets it going as a new timer, once it is spent and nothing holds it any more (see <see cref="TimerQueue.Spare"/>).</summary>
    public void Arm(string name, Action callback, float delay, float? period) =>
        (Name, _callback, _period, Due, IsRunning) = (name, callback, period, Time.Elapsed + delay, true);

    internal override void Step(World world)
    {
        if (!IsDueAt(Due, world.Time) || _callback is not { } callback)
        {
            return;
        }

        if (_period is { } seconds)
        {
            Due = Math.Max(Due + seconds, world.Time);
        }
        else
        {
            Stop();
        }

        callback();
    }

    private protected override void OnStopped() => _callback = null;
}
