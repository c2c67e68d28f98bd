namespace Leafport.Engine;

/// <summary>
/// Runs at most a given number of its tasks at once on the thread pool, in the order given. A task waited for before its
/// turn runs on the thread that waits, so that what is seen never waits behind what is only being made ready.
/// </summary>
internal sealed class FewThreads(int most) : TaskScheduler
{
    private readonly LinkedList<Task> _queued = new();
    private int _running;

    public override int MaximumConcurrencyLevel => most;

    protected override void QueueTask(Task task)
    {
        lock (_queued)
        {
            _queued.AddLast(task);
            if (_running >= most)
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
                if (_queued.First is not { } first)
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
