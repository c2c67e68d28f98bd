namespace Leafport.Game.Store;

/// <summary>A small store for one currency that ran short: the live-ops page that sells it, and the way to the whole store.</summary>
public abstract class MiniStorePanel(string titleTerm, string iapTab, CurrenciesIds currency) : Panel
{
    private readonly CurrencyValueViewTextController[] _counters = [new(CurrenciesIds.Currency01), new(currency)];

    public void UpdateCurrencies() => Array.ForEach(_counters, counter => counter.UpdateMoneyCount());

    protected override Widget Build() =>
        Dialog(titleTerm, out var close,
            Row(_counters).Spaced(40),
            new ProceduralPackUpdate(iapTab),
            Button("MiniStore/More", Accent.Blue).Small().OnClick(OpenStore)
                .Set(more => more.IsActive = !StaticVariables.IsFeaturesDisabled())).InAccent(Accent.Violet)
            .Set(_ => close.OnClick(Dismiss));

    private void OpenStore()
    {
        Dismiss();
        BasePanelInAppStore.ShowPanel(false);
        GuiController.Current.GetPanelOnScreen(SettingsGui.PanelIapStore)?.ScrollTo(
            currency == CurrenciesIds.Currency05 ? InAppStoreTab.Fertilizers : InAppStoreTab.Cash);
    }
}
