namespace Leafport.Engine;

/// <summary>Steps jobs in starting order. One added during a pass waits for the next.</summary>
internal sealed class JobList<T> where T : Job
{
    private readonly List<T> _jobs = [];

    public void Add(T job)
    {
        if (!job.IsListed)
        {
            job.IsListed = true;
            _jobs.Add(job);
        }
    }

    /// <summary>The world's time at the latest pass.</summary>
    public double LastRun { get; private set; }

    public void Run(World world)
    {
        LastRun = world.Time;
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

        // Kept in order, as a removal by predicate would, but only a finished or sleeping job is written to: most run on.
        var kept = 0;
        for (var i = 0; i < _jobs.Count; i++)
        {
            var job = _jobs[i];
            if (job is { IsRunning: true, IsAsleep: false })
            {
                _jobs[kept++] = job;
            }
            else
            {
                job.IsListed = false;
            }
        }

        _jobs.RemoveRange(kept, _jobs.Count - kept);
    }
}
