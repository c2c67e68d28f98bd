namespace Leafport.Game.Store;

/// <summary>A small store for one currency that ran short: the live-ops page that sells it, and the way to the whole store.</summary>
public abstract class MiniStorePanel(string titleTerm, string iapTab, CurrenciesIds currency) : Panel
{
    private readonly CurrencyValueViewTextController[] _counters = [new(CurrenciesIds.Currency01), new(currency)];
    private Flow _content = null!;
    private InAppStoreTab _storeTab = SaveText.Enum(iapTab, InAppStoreTab.Cash);

    public void UpdateCurrencies() => Array.ForEach(_counters, counter => counter.UpdateMoneyCount());

    protected override Widget Build() =>
        Dialog(titleTerm, out var close,
            Row(_counters).Spaced(40),
            Column(new ProceduralPackUpdate(iapTab)).Spaced(24).As(out _content),
            Button("MiniStore/More", Accent.Blue).Small().OnClick(OpenStore)
                .Set(more => more.IsActive = !StaticVariables.IsFeaturesDisabled())).InAccent(Accent.Violet)
            .Set(_ => close.OnClick(Dismiss));

    /// <summary>Shows another page of the live-ops store in its place, under its own title, with what goes beside it.</summary>
    protected void ShowPage(Term title, string pageTab, params IEnumerable<Widget> below)
    {
        DialogFrame.TitleLabel.Text = title.Text;
        _storeTab = SaveText.Enum(pageTab, InAppStoreTab.Cash);
        foreach (var child in _content.Children.ToList())
        {
            child.Hidden().Destroy();
        }

        // Side by side, level at the foot, so that the page and what goes with it stay within a wide window's height.
        _content.Holding(Row([new ProceduralPackUpdate(pageTab), .. below.Select(part => part.Aligned(Anchors.Bottom))]).Spaced(32));
    }

    private void OpenStore()
    {
        Dismiss();
        BasePanelInAppStore.ShowPanel(false);
        GuiController.Current.GetPanelOnScreen(SettingsGui.PanelIapStore)?.ScrollTo(_storeTab);
    }
}
