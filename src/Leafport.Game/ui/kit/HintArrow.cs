namespace Leafport.Game.Ui;

/// <summary>
/// A bobbing arrow that points down at what a beginner should press next. Only one shows at a time, so that nobody is
/// shown two ways at once: the lesson's, or else the one that came last.
/// </summary>
public sealed class HintArrow : Widget, ILateFrame
{
    private readonly bool _isLesson;
    private readonly Image _icon;

    /// <param name="size">In reference units.</param>
    /// <param name="isLesson">It is the tutorial's, which goes before every other.</param>
    public HintArrow(float size = 84, bool isLesson = false) : base(nameof(HintArrow))
    {
        _isLesson = isLesson;
        _icon = Add(Icon("icons/arrow-down", size));
        _icon.TweenAnchoredPosition(new Vector2(0, size / 4), 0.45f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever);
    }

    public bool IsLesson => _isLesson;

    /// <summary>It is drawn, and not waiting behind another.</summary>
    public bool IsPointing => IsActiveInHierarchy && _icon.Alpha > 0;

    public void OnLateFrame()
    {
        var shown = GuiController.instance?.ShownHintArrows;
        _icon.Alpha = shown is null || _isLesson || (shown[^1] == this && !shown.Exists(arrow => arrow.IsLesson)) ? 1 : 0;
    }

    protected override void OnEnabled() => GuiController.instance?.ShownHintArrows.Add(this);

    protected override void OnDisabled() => GuiController.instance?.ShownHintArrows.Remove(this);
}
