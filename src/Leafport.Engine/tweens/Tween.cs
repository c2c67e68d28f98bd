namespace Leafport.Engine;

/// <summary>A value moving over time. It ends exactly on its target, and dies with the behaviour it was started on.</summary>
public sealed class Tween : Job
{
    public const int Forever = -1;

    private readonly Behaviour _owner;
    private readonly float _duration;
    private readonly TweenTrack _track;
    private bool _hasBegun;
    private Func<float, float> _ease = Ease.OutQuad;
    private Action? _completed;
    private float _delay;
    private double _elapsed;
    private int _loops = 1;
    private bool _isYoyo;
    private bool _movesOnlyItsOwner;
    private bool _isBehind;
    private double _asleepSince;

    internal Tween(Behaviour owner, float duration, TweenTrack track) : base(nameof(Tween)) =>
        (_owner, _duration, _track) = (owner, duration, track);

    /// <summary>One of <see cref="Ease"/> or a <see cref="Curve.Evaluate"/>. The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween SetEase(Func<float, float> ease)
    {
        _ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <param name="loops">Passes to make, or <see cref="Forever"/>. With a yoyo, there and back counts as two.</param>
    /// <param name="yoyo">Every second pass runs backwards.</param>
    public Tween SetLoops(int loops, bool yoyo = true)
    {
        (_loops, _isYoyo) = (loops, yoyo);
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _completed += callback;
        return this;
    }

    /// <summary>Jumps to the end and runs the completion callback.</summary>
    public void Complete()
    {
        if (IsRunning)
        {
            Stop();
            Apply(_isYoyo && (_loops == Forever || _loops % 2 == 0) ? 0 : 1);
            _completed?.Invoke();
        }
    }

    /// <summary>Plays again from its first starting value, also after it has ended.</summary>
    public void Restart()
    {
        CatchUp();
        _elapsed = 0;
        if (!IsRunning)
        {
            IsRunning = true;
            World.Current.Tweens.Add(_owner.Own(this));
        }
    }

    internal override void Step(World world)
    {
        _elapsed += world.DeltaTime;
        var time = _elapsed - _delay;
        if (time < 0)
        {
            return;
        }

        if (_duration <= 0 || (_loops != Forever && time + Tolerance >= _duration * _loops))
        {
            Complete();
            return;
        }

        if (_movesOnlyItsOwner && _hasBegun && !_owner.IsActiveInHierarchy)
        {
            // Nobody sees a hidden node move: it is put where it would be when it shows again, or when the tween stops.
            // One that never ends need not even be stepped until then; its time is made up when it wakes.
            _isBehind = true;
            (IsAsleep, _asleepSince) = (_loops == Forever, world.Time);
            return;
        }

        _isBehind = false;
        Apply(Progress(time));
    }

    /// <summary>For a track that changes nothing but its owner's own look, which may wait while the owner is hidden.</summary>
    internal Tween MovingOnlyItsOwner()
    {
        _movesOnlyItsOwner = true;
        return this;
    }

    /// <summary>Its owner shows again: it is put where it would have been, and stepped again.</summary>
    internal void Wake()
    {
        CatchUp();
        if (IsAsleep)
        {
            IsAsleep = false;
            if (IsRunning)
            {
                World.Current.Tweens.Add(this);
            }
        }
    }

    /// <summary>Applies the step that was left out while its owner was hidden.</summary>
    private void CatchUp()
    {
        if (IsAsleep)
        {
            // Up to the latest pass of the tweens, as if it had been stepped in each.
            var lastRun = World.Current.Tweens.LastRun;
            (_elapsed, _asleepSince, _isBehind) = (_elapsed + (lastRun - _asleepSince), lastRun, true);
        }

        if (_isBehind)
        {
            _isBehind = false;
            if (!_owner.IsDestroyed)
            {
                Apply(Progress(_elapsed - _delay));
            }
        }
    }

    private protected override void OnStopped()
    {
        CatchUp();
        IsAsleep = false;
        _track.End();
    }

    private float Progress(double time)
    {
        var pass = (long)(time / _duration);
        var progress = (float)(time / _duration - pass);
        return _isYoyo && pass % 2 == 1 ? 1 - progress : progress;
    }

    private void Apply(float progress)
    {
        if (!_hasBegun)
        {
            _hasBegun = true;
            _track.Begin();
        }

        _track.Apply(progress is 0 or 1 ? MathF.Round(_ease(progress), 4) : _ease(progress));
    }
}
