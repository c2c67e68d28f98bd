namespace Leafport.Engine;

/// <summary>A resumable method. <see cref="Job.IsRunning"/> is already false when it ended before its first wait.</summary>
public sealed class Routine : Job
{
    private readonly Stack<IEnumerator<Wait>> _steps = new();
    private Func<bool>? _condition;
    private double _due;
    private long _suspendedOnFrame;

    internal Routine(string name, IEnumerator<Wait> steps) : base(name) => _steps.Push(steps);

    internal override void Step(World world)
    {
        if (world.FrameCount > _suspendedOnFrame && world.Time + Tolerance >= _due)
        {
            // Carrying the overshoot keeps a loop of one-second waits from drifting by a frame each round.
            Resume(overshoot: _condition is null && world.Time - _due < world.DeltaTime ? world.Time - _due : 0);
        }
    }

    internal void Resume(double overshoot = 0)
    {
        try
        {
            if (_condition?.Invoke() != false)
            {
                RunToNextWait(overshoot);
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait(double overshoot)
    {
        while (IsRunning && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _steps.Pop();
            }
            else if (steps.Current.Awaited is IEnumerator<Wait> nested)
            {
                _steps.Push(nested);
            }
            else
            {
                _condition = steps.Current.Awaited as Func<bool>;
                _due = steps.Current.Duration > 0 ? Time.Elapsed + steps.Current.Duration - overshoot : double.NegativeInfinity;
                _suspendedOnFrame = World.Current.FrameCount;

                // A wait of so many seconds has nothing to look at before then: its list lets it sleep until it is due.
                (IsAsleep, WakesAt) = _condition is null && steps.Current.Duration > 0 ? (true, _due) : (false, double.NaN);
                return;
            }
        }

        Stop();
    }
}
