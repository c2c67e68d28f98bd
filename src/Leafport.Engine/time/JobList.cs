namespace Leafport.Engine;

/// <summary>Steps jobs in starting order. One added during a pass waits for the next.</summary>
internal sealed class JobList<T> : IJobSleepers where T : Job
{
    private readonly List<T> _jobs = [];

    // Jobs asleep until a time, by when they wake, then by place, and put back by place: a pass meets them where it would
    // have met them on the list.
    private readonly PriorityQueue<T, (double WakesAt, long Place)> _sleeping = new();
    private long _added;

    public void Add(T job)
    {
        if (!job.IsListed)
        {
            (job.IsListed, job.Place) = (true, _added++);
            _jobs.Add(job);
        }
    }

    /// <summary>The world's time at the latest pass.</summary>
    public double LastRun { get; private set; }

    public void Run(World world)
    {
        LastRun = world.Time;
        WakeThoseDue(world.Time);
        for (int i = 0, count = _jobs.Count; i < count; i++)
        {
            try
            {
                if (_jobs[i] is { IsRunning: true } job)
                {
                    job.Step(world);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        // Kept in order, as a removal by predicate would, but only a job that leaves is written over: most run on.
        var kept = 0;
        for (var i = 0; i < _jobs.Count; i++)
        {
            var job = _jobs[i];
            if (job is { IsRunning: true, IsAsleep: false })
            {
                if (kept != i)
                {
                    _jobs[kept] = job;
                }

                kept++;
            }
            else if (job.IsRunning && !double.IsNaN(job.WakesAt))
            {
                job.SleepsIn = this;
                _sleeping.Enqueue(job, (job.WakesAt, job.Place));
            }
            else
            {
                job.IsListed = false;
            }
        }

        _jobs.RemoveRange(kept, _jobs.Count - kept);
    }

    public void Forget(Job job)
    {
        _sleeping.Remove((T)job, out _, out _);
        (job.SleepsIn, job.IsListed) = (null, false);
    }

    private void WakeThoseDue(double time)
    {
        while (_sleeping.TryPeek(out var job, out var key) && Job.IsDueAt(key.WakesAt, time))
        {
            _sleeping.Dequeue();
            job.SleepsIn = null;
            job.Rouse();
            var (low, high) = (0, _jobs.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                (low, high) = _jobs[middle].Place < job.Place ? (middle + 1, high) : (low, middle);
            }

            _jobs.Insert(low, job);
        }
    }
}
