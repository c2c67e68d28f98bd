namespace Leafport.Game.Store;

/// <summary>Today's deals and the time until new ones are drawn.</summary>
/// <remarks>A shelf of the store puts the time beside its heading instead, so that the heading lines up with its neighbours'.</remarks>
public sealed class TabDailyItemOffers : Flow
{
    private const int Places = 3;

    private readonly TimerPanel _timer = new();
    private readonly DailyOfferItem[] _offerPanels = [.. Enumerable.Range(0, Places).Select(place => new DailyOfferItem(place))];

    public TabDailyItemOffers(bool holdsTimer = true) : base(Axes.Y) =>
        this.Spaced(12).Holding(holdsTimer ? _timer : null, Row(_offerPanels).Spaced(24));

    /// <summary>The time until new deals; for a heading's line when it is not held here.</summary>
    public Widget Timer => _timer;

    public void InitData()
    {
        var packs = SettingsInappAndPacks.Current;
        packs.CheckNewDailyItems();
        Show(packs.GetDailyItemsData());
        _timer.StartCountdown(packs.GetRemainingDailyItemTime(false, CurrenciesIds.CurrencyNone, IapPackIds.IapPackIdNone), InitData);
    }

    /// <summary>The deals that stand, with their pictures, drawing no new ones: the store rehearsed as it will be seen.</summary>
    public void ShowStanding() => Show(SettingsInappAndPacks.Current.GetStandingDailyItems());

    private void Show(List<DailyItemData> deals)
    {
        for (var place = 0; place < _offerPanels.Length; place++)
        {
            _offerPanels[place].IsActive = place < deals.Count;
            if (place < deals.Count)
            {
                _offerPanels[place].Init(deals[place].id, deals[place].bought > 0);
            }
        }
    }
}
