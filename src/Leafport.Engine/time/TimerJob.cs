namespace Leafport.Engine;

internal sealed class TimerJob(string name, Action callback, float delay, float? period) : Job(name)
{
    // A stopped timer waits in the queue until its time comes or the queue is swept, so it lets go of what it would have
    // called: through it, the timer of a scene that has been left held that whole scene.
    private Action? _callback = callback;

    public double Due { get; private set; } = Time.Elapsed + delay;

    /// <summary>Its place among the timers, in starting order.</summary>
    public long Order { get; set; }

    internal override void Step(World world)
    {
        if (!IsDueAt(Due, world.Time) || _callback is not { } callback)
        {
            return;
        }

        if (period is { } seconds)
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
