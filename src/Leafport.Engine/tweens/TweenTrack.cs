namespace Leafport.Engine;

/// <summary>
/// What a tween moves. It is begun once, on the tween's first step after its delay, and then fed eased progress from 0 to 1.
/// A track is one object, so that the tweens started as things happen (a bubble popping up, a number counting) cost little.
/// </summary>
internal abstract class TweenTrack
{
    public virtual void Begin()
    {
    }

    public abstract void Apply(float progress);

    /// <summary>The tween has stopped, whether at its end or not.</summary>
    public virtual void End()
    {
    }
}

internal sealed class ActionTrack(Action<float> apply) : TweenTrack
{
    public override void Apply(float progress) => apply(progress);
}

/// <summary>A track whose apply is made when it begins, from the values then.</summary>
internal sealed class BeginTrack(Func<Action<float>> begin) : TweenTrack
{
    private Action<float>? _apply;

    public override void Begin() => _apply = begin();

    public override void Apply(float progress) => _apply!(progress);
}

/// <summary>A value of <typeparamref name="TTarget"/> moving from what it is on beginning to <c>to</c>.</summary>
/// <remarks>The delegates are meant to be static lambdas, which the compiler makes once.</remarks>
internal sealed class ValueTrack<TTarget, T>(TTarget target, Func<TTarget, T> read, Action<TTarget, T> write, T to, Func<T, T, float, T> mix)
    : TweenTrack
{
    private T _from = default!;

    public override void Begin() => _from = read(target);

    public override void Apply(float progress) => write(target, progress == 1 ? to : mix(_from, to, progress));
}
