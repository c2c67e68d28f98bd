namespace Leafport.Game.Store;

/// <summary>One kind of pack in the list. A tap opens one, and so does dragging it out and letting go anywhere.</summary>
public sealed class OpenPackButtonController : SquashButton, IDraggable
{
    private readonly PanelOpenPacks _panelOpenPacks;
    private readonly IapPackIds _currentPackId;
    private Image? _lifted;

    public OpenPackButtonController(PanelOpenPacks panel, IapPackIds pack, int count) : base(pack.ToString())
    {
        (_panelOpenPacks, _currentPackId) = (panel, pack);
        var data = SettingsInappAndPacks.Current.GetPackData(pack);
        this.On(FrameSprite(AccentOf(pack))).Sized(246, 260).Holding(
            Column(Stack(Icon("kit/glow", 230).Straddling(Anchors.Center), Icon(data?.PackIcon, 164)),
                // Room for a name on two lines, in every tile alike, so that the pictures stand in one row.
                Text(Theme.Caption with { Color = Theme.Text }, data?.PackTitle ?? default).Wrapping().Sized(210, 68)).Spaced(0),
            Pill(OverlaySmall().Showing($"x{count}")).At(Anchors.TopLeft, 8, -8),
            new PackInfo().Set(info => info.SetNewPackId(pack)).At(Anchors.TopRight, -6, -6));
        Clicked += () =>
        {
            StartMoving(ScreenPosition);
            DropPack();
        };
    }

    /// <summary>Each kind of pack in a colour of its own, the grander the warmer.</summary>
    public static Accent AccentOf(IapPackIds pack) => pack switch
    {
        IapPackIds.IapPackId01 => Accent.Green,
        IapPackIds.IapPackId02 => Accent.Blue,
        IapPackIds.IapPackId03 => Accent.Violet,
        IapPackIds.IapPackId04 => Accent.Orange,
        _ => Accent.Yellow,
    };

    /// <summary>While another pack is being opened, a tap has nothing to do.</summary>
    public override bool HasAction => _panelOpenPacks.IsCanDragPack && base.HasAction;

    public void OnDragBegin(DragEvent drag) => StartMoving(drag.Position);

    public void OnDrag(DragEvent drag) => _lifted?.ScreenPosition = drag.Position;

    public void OnDragEnd(DragEvent drag) => DropPack();

    protected override void OnDestroyed() => _lifted?.Destroy();

    private void StartMoving(Vector2 from) => _lifted ??= _panelOpenPacks.IsCanDragPack ? _panelOpenPacks.Lift(_currentPackId, from) : null;

    private void DropPack()
    {
        if (_lifted is not null)
        {
            _panelOpenPacks.DropPack(_currentPackId, _lifted);
            _lifted = null;
        }
    }
}
