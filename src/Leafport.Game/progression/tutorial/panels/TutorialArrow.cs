namespace Leafport.Game.Progression;

/// <summary>Follows the thing that a step wants pressed or dragged, and catches every press beside it.</summary>
public sealed partial class TutorialArrow : Widget, ILateFrame
{
    private const float ArrowSize = 140;
    private const float SearchSeconds = 0.1f;
    private const float DragSeconds = 1.6f;

    /// <summary>How far from the target's middle to its edge the press lands, so that it misses no small target.</summary>
    private const float TipReach = 0.7f;

    /// <summary>Between the target's edge and the arrow's point, so that the arrow stands beside what it shows and hides none of it.</summary>
    private const float PointerGap = Theme.Gap + 8;

    /// <summary>Larger than any window.</summary>
    private const float ShieldSize = 20_000;

    private readonly TutorialData _data;
    private readonly Widget _pointer;
    private readonly Widget _picture;
    private readonly Widget _halo = new Widget().On("tutorial/halo").Straddling(Anchors.Center);
    private Node? _target;
    private Node? _dropTarget;
    private bool _isActivated;
    private float _dragProgress;

    /// <summary>The side of the target that the arrow stands on, as a turn from above it; the step's own side unless that is crowded.</summary>
    private float _side;

    /// <summary>Smaller than its full size where no side of the target leaves room for all of it.</summary>
    private float _size = 1;

    public TutorialArrow(TutorialData data) : base(nameof(TutorialArrow))
    {
        (_data, _side) = (data, data.Rotation);
        // The hand that drags is a left hand, its palm trailing to the lower left of the finger: away from the shelf's tabs,
        // which lie to the right of the way from the stock up to the shelf.
        var picture = data.IsCreatedDragAndDropArrow
            ? Icon("icons/hand", ArrowSize).Straddling(Anchors.Center, -ArrowSize * 0.1f, -ArrowSize * 0.45f)
                .Set(hand => hand.Scale = new Vector2(-1, 1))
            : (Widget)new HintArrow(ArrowSize, isLesson: true).Straddling(Anchors.Center, 0, ArrowSize * 0.45f);
        picture.GetInChildren<Image>()?.OutlineWidth = 7;
        (_picture, _pointer) = (picture, Stack(picture).Straddling(Anchors.Center));
        this.Covering().Holding(_halo.Hidden(), _pointer.Hidden())
            .Carrying(new TapArea(Rect.Around(default, new Vector2(ShieldSize)), Beckon) { Shape = point => !IsOnTarget(point) });
    }

    /// <summary>Where to press, in reference units from the centre of the screen; null while the arrow is not showing.</summary>
    public Vector2? Tip => _isActivated && TargetArea is { } area
        ? area.Center + Away * area.Size / 2 * (_data.IsCreatedDragAndDropArrow ? 0 : TipReach) + _data.ArrowAnchoredPositionShift
        : null;

    /// <summary>From the target towards the arrow's tail.</summary>
    private Vector2 Away => AwayOn(_side);

    /// <summary>Where to drag to; null for a plain arrow.</summary>
    public Vector2? DropPoint => _dropTarget?.ScreenPosition;

    /// <summary>Where a pointing arrow's picture is drawn; null while it is not showing, and for the hand, which drags from the target.</summary>
    public Rect? PointerArea => _pointer.IsActive && !_data.IsCreatedDragAndDropArrow ? _pointer.GetInChildren<Image>()?.ScreenBounds : null;

    public Rect? TargetArea => _target is { IsActiveInHierarchy: true, IsDoomed: false } ? TutorialTargets.ScreenAreaOf(_target) : null;

    /// <summary>Where the goods are dragged to; null for a plain arrow.</summary>
    public Rect? DropTargetArea => _dropTarget is { IsActiveInHierarchy: true, IsDoomed: false } ? TutorialTargets.ScreenAreaOf(_dropTarget) : null;

    /// <summary>Where the card lies that the target is on; null for a target in town or on the HUD.</summary>
    public Rect? TargetCardArea => _target is { IsActiveInHierarchy: true, IsDoomed: false } ? CardOf(_target) : null;

    /// <summary>Seconds to wait for the camera or the room.</summary>
    private float Delay => _data switch
    {
        { IsMoveCameraToBuilding: true } or { IsMoveCameraToCoordinates: true } or { IsCreateAboveNpcAndMoveCamera: true } => 1,
        { IsCreatedArrowAboveFlaconPlace: true } => 0.7f,
        { IsCreatedArrowAboveCultivationTable: true } => 0.5f,
        _ => 0.2f,
    };

    /// <summary>Stops pointing, and lets nothing through any more.</summary>
    public void Retire()
    {
        CancelAllTimers();
        _target = null;
    }

    public void OnLateFrame()
    {
        _pointer.IsActive = _halo.IsActive = Tip is not null;
        if (Tip is { } tip && TargetArea is { } area)
        {
            var point = _data.IsCreatedDragAndDropArrow
                ? Vector2.Lerp(tip, DropPoint ?? tip, _dragProgress)
                : PointFor(area, Away);
            (_pointer.AnchoredPosition, _pointer.Rotation) = (point, _side);
            if (!_data.IsCreatedDragAndDropArrow)
            {
                (_picture.UniformScale, _picture.AnchoredPosition) = (_size, new Vector2(0, ArrowSize * 0.45f * _size));
            }
            _halo.AnchoredPosition = area.Center;
            _halo.Sized(MathF.Round(area.Width) + 2 * Theme.Gap, MathF.Round(area.Height) + 2 * Theme.Gap);
        }
    }

    protected override void OnCreated()
    {
        Every(0, SearchSeconds, FindTarget);
        After(Delay, ActivateArrowsView);
        _halo.TweenAlpha(0.4f, 0.45f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever);

        // The hand rests a moment at either end.
        Animate(DragSeconds, time => _dragProgress = Ease.InOutSine(Math.Clamp(time * 1.6f - 0.3f, 0, 1)))
            .SetEase(Ease.Linear).SetLoops(Tween.Forever, yoyo: false);
    }

    private void ActivateArrowsView() => _isActivated = true;

    private bool IsOnTarget(Vector2 point) => TargetArea?.Contains(point) == true;

    private void FindTarget()
    {
        _target = TutorialTargets.Of(_data);
        _dropTarget = _data.IsCreatedDragAndDropArrow ? TutorialTargets.Named(_data.DropTarget) : null;
        if (!_data.IsCreatedDragAndDropArrow)
        {
            (_side, _size) = FreeSide();
        }
    }

    private static Vector2 AwayOn(float side) => Vector2.Transform(Vector2.UnitY, Matrix3x2.CreateRotation(float.DegreesToRadians(side)));

    private Vector2 PointFor(Rect area, Vector2 away) => area.Center + away * (area.Size / 2 + new Vector2(PointerGap)) + _data.ArrowAnchoredPositionShift;

    private void Beckon()
    {
        _pointer.CompleteTweens();
        _pointer.PunchScale(0.35f, 0.4f);
    }
}
