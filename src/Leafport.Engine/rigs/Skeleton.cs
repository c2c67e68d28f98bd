namespace Leafport.Engine;

/// <summary>
/// One figure of a <see cref="Engine.Rig"/>: its skin, a looping animation and a one-shot on top of that. It only remembers when
/// they began and is posed when drawn, so a figure out of view costs nothing.
/// </summary>
public sealed partial class Skeleton(Rig rig) : Component
{
    private readonly Dictionary<string, Sprite?> _attachments = [];
    private Track? _loop;
    private Track? _fadingLoop;
    private Track? _oneShot;
    // Made once: a figure in the town gestures every few seconds.
    private Action? _completeOneShot;
    private double _clockBase;
    private double _clockSetAt;

    /// <summary>Raised with its name when a one-shot has played to its end.</summary>
    public event Action<string>? Completed;

    public Rig Rig { get; } = rig;

    /// <summary>Setting it also undoes every <see cref="SetAttachment"/>.</summary>
    public Skin Skin
    {
        get;
        set
        {
            field = value;
            _attachments.Clear();
        }
    } = new(rig, "");

    public bool IsFlipped { get; set; }

    public float TimeScale
    {
        get;
        set
        {
            (_clockBase, _clockSetAt) = (Clock, Time.Elapsed);
            field = value;
            ScheduleCompletion();
        }
    } = 1;

    public string? LoopName => _loop?.Name;

    public string? OneShotName => _oneShot?.Name;

    private double Clock => _clockBase + (Time.Elapsed - _clockSetAt) * TimeScale;

    /// <summary>Eases into a looping animation, <paramref name="startAt"/> seconds in.</summary>
    public void Loop(string animation, float startAt = 0) => (_fadingLoop, _loop) = (_loop, Begin(animation, startAt));

    /// <summary>Plays an animation once, over the loop.</summary>
    public void PlayOnce(string animation)
    {
        _oneShot = Begin(animation, 0);
        ScheduleCompletion();
    }

    public void StopOneShot()
    {
        _oneShot = null;
        ScheduleCompletion();
    }

    /// <summary>Seconds that one playing takes at normal speed.</summary>
    public float DurationOf(string animation) => Rig.Animations[animation].Duration;

    /// <summary>Shows a picture, or nothing, in place of the skin's.</summary>
    public void SetAttachment(string slot, Sprite? sprite) => _attachments[slot] = sprite;

    /// <summary>Lets the skin's own picture show again.</summary>
    public void ResetAttachment(string slot) => _attachments.Remove(slot);

    /// <summary>The picture in a slot at this moment.</summary>
    public Sprite? AttachmentOf(string slot) => AttachmentAt(slot, Clock);

    private Sprite? AttachmentAt(string slot, double clock)
    {
        var sprite = _oneShot?.AttachmentAt(slot, clock) ?? _loop?.AttachmentAt(slot, clock)
            ?? (_attachments.TryGetValue(slot, out var set) ? set : Skin.AttachmentOf(slot));
        return sprite is null ? null : Skin.Dye(sprite);
    }

    /// <summary>As <see cref="AttachmentAt(string, double)"/>, for the rig's slot of that index.</summary>
    private Sprite? AttachmentAt(int slot, double clock)
    {
        if ((_oneShot?.AttachmentAt(Rig, slot, clock) ?? _loop?.AttachmentAt(Rig, slot, clock)) is { } animated)
        {
            return Skin.Dye(animated);
        }

        return _attachments.Count > 0 && _attachments.TryGetValue(Rig.Slots[slot].Name, out var set)
            ? set is null ? null : Skin.Dye(set)
            : Skin.Rig == Rig ? Skin.DyedAttachmentAt(slot)
            : Skin.AttachmentOf(Rig.Slots[slot].Name) is { } worn ? Skin.Dye(worn) : null;
    }

    private Track Begin(string animation, float startAt) => new(animation, Rig.Animations[animation], Clock, startAt);

    private void ScheduleCompletion()
    {
        CancelTimer(nameof(CompleteOneShot));
        if (_oneShot is { } track && TimeScale > 0)
        {
            After((track.Animation.Duration - track.AgeAt(Clock)) / TimeScale, _completeOneShot ??= CompleteOneShot, nameof(CompleteOneShot));
        }
    }

    private void CompleteOneShot()
    {
        if (_oneShot is { Name: var name })
        {
            _oneShot = null;
            Completed?.Invoke(name);
        }
    }

    private sealed record Track(string Name, RigAnimation Animation, double Began, float StartAt)
    {
        public float AgeAt(double clock) => (float)(clock - Began);

        public Sprite? AttachmentAt(string slot, double clock) => Animation.AttachmentAt(slot, PhaseAt(clock));

        public Sprite? AttachmentAt(Rig rig, int slot, double clock) => Animation.AttachmentAt(rig, slot, PhaseAt(clock));

        public void Mix(Rig rig, int bone, double clock, float weight, ref BonePose pose) =>
            Animation.Mix(rig, bone, PhaseAt(clock), weight, ref pose);

        // Wrapped while still a double, or a loop that has run for days would stutter.
        private float PhaseAt(double clock) => (float)((clock - Began + StartAt) % Animation.Cycle);
    }
}
