namespace Leafport.Game.Ui;

/// <summary>A bobbing arrow that points down at what a beginner should press next.</summary>
public sealed class HintArrow : Widget
{
    public HintArrow(float size = 84) : base(nameof(HintArrow)) =>
        Add(Icon("icons/arrow-down", size)).TweenAnchoredPosition(new Vector2(0, size / 4), 0.45f).SetEase(Ease.InOutSine)
            .SetLoops(Tween.Forever);
}
