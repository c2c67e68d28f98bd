namespace Leafport.Game.Ui;

/// <summary>A pulse every few seconds that draws the eye to a button or badge.</summary>
public sealed class SelfPopUpAnimation : Component
{
    protected override void OnEnabled() => Every(2, 4, Animate);

    protected override void OnDisabled()
    {
        CancelAllTimers();
        CompleteTweens();
    }

    private void Animate() =>
        this.TweenValue(() => Node.UniformScale, scale => Node.UniformScale = scale, 1.1f, 0.2f).SetEase(Ease.Linear).SetLoops(4);
}
