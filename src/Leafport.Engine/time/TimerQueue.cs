namespace Leafport.Engine;

/// <summary>
/// Fires timers in starting order, as a <see cref="JobList{T}"/> steps its jobs, but looks only at those that are due: a town
/// holds several hundred timers, and in a frame only a few of them fire.
/// </summary>
internal sealed class TimerQueue
{
    // Stopped timers wait in the queue until their time comes; when they may be as many as the running ones, they are swept.
    private const int LeastSweep = 256;

    // Spent timers are set going again rather than made anew: the town's people start a few every frame to end a gesture,
    // a speech bubble or a wait, 260 bytes a frame with four times the passers-by.
    private const int MostSpare = 256;

    private readonly PriorityQueue<TimerJob, Key> _queue = new();
    private readonly Stack<TimerJob> _spare = new();

    // With their places, so that sorting them reads no timer.
    private readonly List<(long Order, TimerJob Timer)> _due = [];
    private long _added;
    private int _sweepAbove = LeastSweep;

    public void Add(TimerJob timer)
    {
        if (timer.IsRunning && !timer.IsListed)
        {
            (timer.IsListed, timer.Order) = (true, _added++);
            _queue.Enqueue(timer, new Key(timer.Due, timer.Order));
            if (_queue.Count > _sweepAbove)
            {
                Sweep();
            }
        }
    }

    /// <summary>A timer to add, a spent one set going again where there is one.</summary>
    public TimerJob Make(string name, Action callback, float delay, float? period)
    {
        if (_spare.TryPop(out var timer))
        {
            timer.Arm(name, callback, delay, period);
            return timer;
        }

        return new TimerJob(name, callback, delay, period);
    }

    /// <summary>
    /// Keeps a timer that has ended for <see cref="Make"/>, once its owner has let go of it; one still waiting in the queue
    /// is left to the queue.
    /// </summary>
    public void Spare(TimerJob timer)
    {
        if (!timer.IsRunning && !timer.IsListed && _spare.Count < MostSpare)
        {
            _spare.Push(timer);
        }
    }

    public void Run(World world)
    {
        // A timer added during the pass waits for the next, as it would at the end of a list.
        while (_queue.TryPeek(out _, out var key) && TimerJob.IsDueAt(key.Due, world.Time))
        {
            _due.Add((key.Order, _queue.Dequeue()));
        }

        if (_due.Count == 0)
        {
            return;
        }

        _due.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var (order, timer) in _due)
        {
            try
            {
                if (timer.IsRunning)
                {
                    timer.Step(world);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }

            if (timer.IsRunning)
            {
                _queue.Enqueue(timer, new Key(timer.Due, order));
            }
            else
            {
                timer.IsListed = false;
            }
        }

        _due.Clear();
    }

    private void Sweep()
    {
        var running = _queue.UnorderedItems.Where(static each => each.Element.IsRunning).ToList();
        foreach (var (timer, _) in _queue.UnorderedItems)
        {
            timer.IsListed = timer.IsRunning;
        }

        _queue.Clear();
        _queue.EnqueueRange(running);
        _sweepAbove = Math.Max(LeastSweep, 2 * _queue.Count);
    }

    /// <summary>The earliest first; of two due at once, the one started first.</summary>
    private readonly record struct Key(double Due, long Order) : IComparable<Key>
    {
        public int CompareTo(Key other) => Due != other.Due ? Due.CompareTo(other.Due) : Order.CompareTo(other.Order);
    }
}
