namespace Leafport.Engine;

internal sealed class TimerJob(string name, Action callback, float delay, float? period) : Job(name)
{
    public double Due { get; private set; } = Time.Elapsed + delay;

    /// <summary>Its place among the timers, in starting order.</summary>
    public long Order { get; set; }

    internal override void Step(World world)
    {
        if (!IsDueAt(Due, world.Time))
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
}
