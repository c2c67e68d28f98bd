using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>The live store's strip of pages, with a tab button for each page that asks for one, added as the pages are made.</summary>
public sealed class PanelProceduralHorizontalScroll : StoreStrip
{
    private readonly Flow _container = Row().Spaced(10);
    private readonly Dictionary<StoreTab, KitButton> _buttons = [];

    public PanelProceduralHorizontalScroll(Vector2 size)
    {
        this.Spaced(16).Holding(_container, ScrollRow(out var pages).Sized(size.X, size.Y).As(out ScrollView scroll));
        ContentScrollRect = scroll;
        Pages = pages.Spaced(48);
    }

    /// <summary>Where the pages lie, side by side.</summary>
    public Flow Pages { get; }

    public IReadOnlyList<StoreTab> Tabs => StoreTabs;

    /// <summary>A tab titled with the page's name, for the store tab its key names (the first tab when it names none).</summary>
    public void AddTab(MyStorePage page, Widget pageContainer) =>
        AddTab(page.Name, pageContainer, TabOf(page), page.IapTab);

    /// <summary>The store tab a page fills; a key that names none counts as the first tab.</summary>
    public static InAppStoreTab TabOf(MyStorePage page) => SaveText.TryEnum(page.IapTab, out InAppStoreTab tab) ? tab : InAppStoreTab.Fertilizers;

    public void AddSpecialOfferTab(Widget pageContainer) =>
        AddTab("Store/Tab/SpecialOffers", pageContainer, InAppStoreTab.SpecialOffers, nameof(InAppStoreTab.SpecialOffers));

    public void RemoveSpecialOffersTab()
    {
        if (StoreTabs.Find(tab => tab.InAppStoreTab == InAppStoreTab.SpecialOffers) is not { } offers)
        {
            return;
        }

        _buttons.Remove(offers, out var button);
        button?.Hidden().Destroy();
        StoreTabs.Remove(offers);
        MakeCurrent(StoreTabs.Count > 0 ? StoreTabs[0] : null);
    }

    public void InitScroller()
    {
        MakeCurrent(StoreTabs.Count > 0 ? StoreTabs[0] : null);
        ContentScrollRect.NormalizedPosition = 0;
    }

    protected override void Mark(StoreTab? tab)
    {
        foreach (var (each, button) in _buttons)
        {
            (button.Accent, button.IsChosen) = each == tab ? (Accent.Orange, true) : (Accent.Gray, false);
        }
    }

    private void AddTab(Term title, Widget pageContainer, InAppStoreTab value, string name)
    {
        var tab = new StoreTab(value, pageContainer);
        var button = _container.Add(Button(title, Accent.Gray).Small().Named(name).OnClick(() => Centre(tab)));
        _buttons[tab] = button;
        StoreTabs.Add(tab);
    }
}
