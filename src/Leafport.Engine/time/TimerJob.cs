namespace Leafport.Engine;

internal sealed class TimerJob(string name, Action callback, float delay, float? period) : Job(name)
{
    private double _due = Time.Elapsed + delay;

    internal override void Step(World world)
    {
        if (world.Time + Tolerance < _due)
        {
            return;
        }

        if (period is { } seconds)
        {
            _due = Math.Max(_due + seconds, world.Time);
        }
        else
        {
            Stop();
        }

        callback();
    }
}
