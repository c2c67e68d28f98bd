namespace Leafport.Game.Store;

/// <summary>All tabs side by side in one strip; the buttons above glide it to a tab and follow a drag.</summary>
public sealed class PanelHorizontalScroll : StoreStrip
{
    private readonly List<StoreTab> _tabs;
    private readonly TabBar _buttons;

    public PanelHorizontalScroll(IReadOnlyList<(InAppStoreTab Tab, Widget Content)> tabs, Vector2 size)
    {
        _tabs = [.. tabs.Select(tab => new StoreTab(tab.Tab, tab.Content))];
        _buttons = Tabs(tabs.Select(tab => new Term($"Store/Tab/{tab.Tab}")));
        foreach (var (button, tab) in _buttons.Buttons.Zip(_tabs))
        {
            button.Name = tab.InAppStoreTab.ToString();
        }

        this.Spaced(16).Holding(_buttons, ScrollRow(out var strip).Sized(size.X, size.Y).As(out ScrollView scroll));
        ContentScrollRect = scroll;
        strip.Spaced(48).Holding(tabs.Select(tab => tab.Content));
        _buttons.Chosen += index => Centre(_tabs[index]);
    }

    /// <param name="isOfferTabActive">The first tab, the special offers, has something to show.</param>
    public void InitScroller(bool isOfferTabActive)
    {
        StoreTabs = isOfferTabActive ? [.. _tabs] : [.. _tabs.Skip(1)];
        _buttons.Buttons[0].IsActive = _tabs[0].CameraTarget.IsActive = isOfferTabActive;
        MakeCurrent(StoreTabs[0]);
        ContentScrollRect.NormalizedPosition = 0;
    }

    protected override void Mark(StoreTab? tab) => _buttons.Selected = tab is null ? -1 : _tabs.IndexOf(tab);
}
