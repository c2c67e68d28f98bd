namespace Leafport.Game.Ui;

/// <summary>A pulse every few seconds that draws the eye to a button or badge.</summary>
public sealed class SelfPopUpAnimation : Component
{
    // Made once: the town's badges pulse every few seconds, each pulse with a reading and a writing of the scale.
    private Func<float>? _readScale;
    private Action<float>? _writeScale;

    protected override void OnEnabled() => Every(2, 4, Animate);

    protected override void OnDisabled()
    {
        CancelAllTimers();
        CompleteTweens();
    }

    private void Animate() =>
        this.TweenValue(_readScale ??= () => Node.UniformScale, _writeScale ??= scale => Node.UniformScale = scale, 1.1f, 0.2f)
            .SetEase(Ease.Linear).SetLoops(4);
}
