namespace Leafport.Engine;

/// <summary>What a routine yields. Every wait but <see cref="For(IEnumerator{Wait})"/> lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private Wait(float duration, object? awaited) => (Duration, Awaited) = (duration, awaited);

    public static Wait Frame => default;

    internal float Duration { get; }

    internal object? Awaited { get; }

    public static Wait Seconds(float seconds) => new(seconds, null);

    public static Wait Until(Func<bool> condition) => new(0, condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs the steps in place, as part of the waiting routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(0, steps);

    /// <summary>Waits until a routine or tween has ended or been stopped.</summary>
    public static Wait For(Job job) => Until(() => !job.IsRunning);
}
