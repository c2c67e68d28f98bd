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

    public void Run(World world)
    {
        for (int i = 0, count = _jobs.Count; i < count; i++)
        {
            try
            {
                if (_jobs[i].IsRunning)
                {
                    _jobs[i].Step(world);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        _jobs.RemoveAll(static job => !(job.IsListed = job.IsRunning));
    }
}
