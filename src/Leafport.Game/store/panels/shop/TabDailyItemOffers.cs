namespace Leafport.Game.Store;

/// <summary>Today's deals and the time until new ones are drawn.</summary>
public sealed class TabDailyItemOffers : Flow
{
    private const int Places = 3;

    private readonly TimerPanel _timer = new();
    private readonly DailyOfferItem[] _offerPanels = [.. Enumerable.Range(0, Places).Select(place => new DailyOfferItem(place))];

    public TabDailyItemOffers() : base(Axes.Y) => this.Spaced(12).Holding(_timer, Row(_offerPanels).Spaced(24));

    public void InitData()
    {
        var packs = SettingsInappAndPacks.Current;
        packs.CheckNewDailyItems();
        var deals = packs.GetDailyItemsData();
        for (var place = 0; place < _offerPanels.Length; place++)
        {
            _offerPanels[place].IsActive = place < deals.Count;
            if (place < deals.Count)
            {
                _offerPanels[place].Init(deals[place].id, deals[place].bought > 0);
            }
        }

        _timer.StartCountdown(packs.GetRemainingDailyItemTime(false, CurrenciesIds.CurrencyNone, IapPackIds.IapPackIdNone), InitData);
    }

}
