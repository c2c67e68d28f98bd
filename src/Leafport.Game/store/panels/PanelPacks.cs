/*
 * Wraps one PanelOpenPacks in a dialog with three currency counters above it, and passes the calls
 * of other panels on to them.
 */
namespace Leafport.Game.Store;

/// <summary>The player's unopened packs, under the balances that they add to.</summary>
public sealed class PanelPacks : Panel
{
    private readonly CurrencyValueViewTextController[] _counters =
        [new(CurrenciesIds.Currency02), new(CurrenciesIds.Currency01), new(CurrenciesIds.Currency05)];

    /// <summary>
    /// Made once with the panel, so its last opened pack is remembered between calls.
    /// </summary>
    private readonly PanelOpenPacks _panelOpenPacks = new();

    public void UpdateCurrencies() => Array.ForEach(_counters, counter => counter.UpdateMoneyCount());

    public void ShowAvailablePack() => _panelOpenPacks.ShowPlayerAvailablePacks();

    public void TryToShowPromo() => _panelOpenPacks.TryToShowPromo();

    protected override Widget Build() =>
        Dialog("Packs/Title", out var close, Row(_counters).Spaced(40), _panelOpenPacks).InAccent(Accent.Violet)
            .Set(_ => close.OnClick(Close));

    private void Close()
    {
        Dismiss();
        // Inside a building, closing leads back to the indoor panel; without a GameController
        // nothing follows.
        if (GameController.instance?.IsInsideBuilding == true)
        {
            GuiController.Current.ShowPanel(SettingsGui.BuildingIndoorPanel);
        }
    }
}
