namespace Leafport.Engine;

/// <summary>
/// Runs at most a given number of its tasks at once on the thread pool, in the order given. A task waited for before its
/// turn runs on the thread that waits, so that what is seen never waits behind what is only being made ready.
/// </summary>
internal sealed class FewThreads(int most) : TaskScheduler
{
    private readonly LinkedList<Task> _queued = new();
    private int _running;
    private bool _isHeld;

    public override int MaximumConcurrencyLevel => most;

    /// <summary>
    /// Whether no queued task starts, until released; those already running go on, and one waited for still runs on the
    /// thread that waits.
    /// </summary>
    public bool IsHeld
    {
        get => Volatile.Read(ref _isHeld);
        set
        {
            int starting;
            lock (_queued)
            {
                if (_isHeld == value)
                {
                    return;
                }

                _isHeld = value;
                starting = value ? 0 : Math.Min(most - _running, _queued.Count);
                _running += starting;
            }

            for (var i = 0; i < starting; i++)
            {
                ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
            }
        }
    }

    protected override void QueueTask(Task task)
    {
        lock (_queued)
        {
            _queued.AddLast(task);
            if (_running >= most || _isHeld)
            {
                return;
            }

            _running++;
        }

        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) =>
        (!taskWasPreviouslyQueued || TryDequeue(task)) && TryExecuteTask(task);

    protected override bool TryDequeue(Task task)
    {
        lock (_queued)
        {
            return _queued.Remove(task);
        }
    }

    protected override IEnumerable<Task> GetScheduledTasks()
    {
        lock (_queued)
        {
            return [.. _queued];
        }
    }

    private void Drain()
    {
        while (true)
        {
            Task task;
            lock (_queued)
            {
                if (_isHeld || _queued.First is not { } first)
                {
                    _running--;
                    return;
                }

                task = first.Value;
                _queued.RemoveFirst();
            }

            TryExecuteTask(task);
        }
    }
}
