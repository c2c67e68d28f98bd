namespace Leafport.Game.Store;

/// <summary>
/// What both strips of the store share: pressing a tab glides the strip to it in equal steps, one a frame, and dragging moves
/// the mark to whichever tab comes to the middle.
/// </summary>
public abstract class StoreStrip : Flow
{
    private const int GlideFrames = 25;
    private const float OpenDelay = 0.1f;

    private bool _isScrolling;

    protected StoreStrip() : base(Axes.Y)
    {
    }

    public StoreTab? CurrentTab { get; private set; }

    /// <summary>The tabs in use, in their order on the strip.</summary>
    protected List<StoreTab> StoreTabs { get; set; } = [];

    protected ScrollView ContentScrollRect
    {
        get => field;
        set
        {
            field = value;
            value.Scrolled += OnValueChanged;
        }
    } = null!;

    /// <summary>Picks a tab as a press of its button would, a moment later.</summary>
    public void OpenSpecificTab(InAppStoreTab tab) => After(OpenDelay, () =>
    {
        if (StoreTabs.Find(each => each.InAppStoreTab == tab) is { } found)
        {
            Centre(found);
        }
    });

    protected void Centre(StoreTab tab)
    {
        if (_isScrolling || tab == CurrentTab)
        {
            MakeCurrent(CurrentTab);
            return;
        }

        var start = ContentScrollRect.NormalizedPosition;
        ContentScrollRect.ScrollTo(tab.CameraTarget);
        var end = ContentScrollRect.NormalizedPosition;
        ContentScrollRect.NormalizedPosition = start;
        StartRoutine(Glide(tab, start, end));
    }

    protected void MakeCurrent(StoreTab? tab)
    {
        CurrentTab = tab;
        Mark(tab);
    }

    /// <summary>Lights the button of the marked tab, and only that one.</summary>
    protected abstract void Mark(StoreTab? tab);

    private IEnumerator<Wait> Glide(StoreTab tab, float start, float end)
    {
        _isScrolling = true;
        ContentScrollRect.CanScroll = false;
        for (var step = 1; step <= GlideFrames; step++)
        {
            ContentScrollRect.NormalizedPosition = start + ((end - start) * step / GlideFrames);
            yield return Wait.Frame;
        }

        (_isScrolling, ContentScrollRect.CanScroll) = (false, true);
        MakeCurrent(tab);
    }

    private void OnValueChanged()
    {
        if (_isScrolling || StoreTabs.Count == 0)
        {
            return;
        }

        var position = ContentScrollRect.NormalizedPosition;
        var centre = ContentScrollRect.ScreenBounds.Center.X;
        var centred = position <= 0.01f ? StoreTabs[0]
            : position >= 0.99f ? StoreTabs[^1]
            : StoreTabs.MinBy(tab => Math.Abs(tab.CameraTarget.ScreenBounds.Center.X - centre));
        if (centred != CurrentTab)
        {
            MakeCurrent(centred);
        }
    }
}
