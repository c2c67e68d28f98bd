namespace Leafport.Game.Store;

/// <summary>All tabs side by side in one strip; the buttons above glide it to a tab and follow a drag.</summary>
public sealed class PanelHorizontalScroll : Flow
{
    private const int GlideFrames = 25;
    private const float OpenDelay = 0.1f;

    private readonly List<StoreTab> _tabs;
    private readonly TabBar _buttons;
    private readonly ScrollView _contentScrollRect;
    private List<StoreTab> _storeTabs = [];
    private bool _isScrolling;

    public PanelHorizontalScroll(IReadOnlyList<(InAppStoreTab Tab, Widget Content)> tabs, Vector2 size) : base(Axes.Y)
    {
        _tabs = [.. tabs.Select(tab => new StoreTab(tab.Tab, tab.Content))];
        _buttons = Tabs(tabs.Select(tab => new Term($"Store/Tab/{tab.Tab}")));
        foreach (var (button, tab) in _buttons.Buttons.Zip(_tabs))
        {
            button.Name = tab.InAppStoreTab.ToString();
        }

        this.Spaced(16).Holding(_buttons, ScrollRow(out var strip).Sized(size.X, size.Y).As(out _contentScrollRect));
        strip.Spaced(48).Holding(tabs.Select(tab => tab.Content));
        _buttons.Chosen += index => Centre(_tabs[index]);
        _contentScrollRect.Scrolled += OnValueChanged;
    }

    public StoreTab? CurrentTab { get; private set; }

    /// <param name="isOfferTabActive">The first tab, the special offers, has something to show.</param>
    public void InitScroller(bool isOfferTabActive)
    {
        _storeTabs = isOfferTabActive ? [.. _tabs] : [.. _tabs.Skip(1)];
        _buttons.Buttons[0].IsActive = _tabs[0].CameraTarget.IsActive = isOfferTabActive;
        MakeCurrent(_storeTabs[0]);
        _contentScrollRect.NormalizedPosition = 0;
    }

    /// <summary>Picks a tab as a press of its button would, a moment later.</summary>
    public void OpenSpecificTab(InAppStoreTab tab) => After(OpenDelay, () =>
    {
        if (_storeTabs.Find(each => each.InAppStoreTab == tab) is { } found)
        {
            Centre(found);
        }
    });

    private void Centre(StoreTab tab)
    {
        if (_isScrolling || tab == CurrentTab)
        {
            MakeCurrent(CurrentTab);
            return;
        }

        var start = _contentScrollRect.NormalizedPosition;
        _contentScrollRect.ScrollTo(tab.CameraTarget);
        var end = _contentScrollRect.NormalizedPosition;
        _contentScrollRect.NormalizedPosition = start;
        StartRoutine(Glide(tab, start, end));
    }

    private IEnumerator<Wait> Glide(StoreTab tab, float start, float end)
    {
        _isScrolling = true;
        _contentScrollRect.CanScroll = false;
        for (var step = 1; step <= GlideFrames; step++)
        {
            _contentScrollRect.NormalizedPosition = start + ((end - start) * step / GlideFrames);
            yield return Wait.Frame;
        }

        (_isScrolling, _contentScrollRect.CanScroll) = (false, true);
        MakeCurrent(tab);
    }

    private void OnValueChanged()
    {
        if (_isScrolling || _storeTabs.Count == 0)
        {
            return;
        }

        var position = _contentScrollRect.NormalizedPosition;
        var centre = _contentScrollRect.ScreenBounds.Center.X;
        var centred = position <= 0.01f ? _storeTabs[0]
            : position >= 0.99f ? _storeTabs[^1]
            : _storeTabs.MinBy(tab => Math.Abs(tab.CameraTarget.ScreenBounds.Center.X - centre));
        if (centred != CurrentTab)
        {
            MakeCurrent(centred);
        }
    }

    private void MakeCurrent(StoreTab? tab)
    {
        CurrentTab = tab;
        _buttons.Selected = tab is null ? -1 : _tabs.IndexOf(tab);
    }
}
