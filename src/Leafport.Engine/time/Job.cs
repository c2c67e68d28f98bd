namespace Leafport.Engine;

/// <summary>Timed work that belongs to a behaviour and ends with it: a timer, a routine or a tween.</summary>
public abstract class Job
{
    // Frame times are floats, so a whole second of them can fall a hair short of 1.
    private protected const double Tolerance = 1e-4;

    private protected Job(string name) => Name = name;

    public string Name { get; private protected set; }

    public bool IsRunning { get; private protected set; } = true;

    internal bool IsListed { get; set; }

    /// <summary>Running, but off its list until it is woken: it has nothing to do before then.</summary>
    internal bool IsAsleep { get; private protected set; }

    /// <summary>For a job asleep until a time, that time; its list wakes it then. Otherwise not a number.</summary>
    internal double WakesAt { get; private protected set; } = double.NaN;

    /// <summary>Its place in its list: lists keep their jobs in starting order.</summary>
    internal long Place { get; set; }

    /// <summary>The list it sleeps in until <see cref="WakesAt"/>, which lets go of it at once when it is stopped.</summary>
    internal IJobSleepers? SleepsIn { get; set; }

    public static bool IsDueAt(double due, double time) => time + Tolerance >= due;

    /// <summary>Ends it without any callback. Safe from inside the job, and when it has already ended.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            SleepsIn?.Forget(this);
            OnStopped();
        }
    }

    /// <summary>Its list has woken it at <see cref="WakesAt"/>.</summary>
    internal void Rouse() => (IsAsleep, WakesAt) = (false, double.NaN);

    private protected virtual void OnStopped()
    {
    }

    internal abstract void Step(World world);
}

/// <summary>A list that keeps jobs asleep until a time.</summary>
internal interface IJobSleepers
{
    /// <summary>Lets go of a stopped job, and of all its work holds, rather than keeping it until it would have woken.</summary>
    void Forget(Job job);
}
