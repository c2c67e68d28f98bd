/*
 * Offers a free currency or pack that can be taken again after a wait. InitData must run before
 * the card is used: it reads from the store settings whether the reward can be taken, sets the
 * amount and switches the whole card between its two states. Taking the reward calls InitData
 * again, and so does the countdown it is handed to, so the settings alone decide which state is
 * shown.
 */
namespace Leafport.Game.Store;

/// <summary>A free option of a tab: taken once, then RECEIVED until its wait is over.</summary>
public sealed class FreeCurrencyTab : Flow
{
    private readonly InAppStoreTab _storeTab;
    private readonly InAppStoreOptionId _optionId;
    private readonly CurrenciesIds _currencyId;
    private readonly IapPackIds _packId;
    private readonly Label _countLabel;
    private readonly KitButton _buyButton;
    private readonly TimerPanel _timerPanel;
    private readonly Widget _readyNotification;
    private readonly Image _picture;
    private int _currencyCount;

    public FreeCurrencyTab(InAppStoreTab storeTab, CurrenciesIds currencyId, IapPackIds packId, Sprite picture) : base(Axes.Y)
    {
        (_storeTab, _optionId, _currencyId, _packId) = (storeTab, InAppStoreOptionId.OptionFree, currencyId, packId);
        Name = "Free";
        this.AsCard().Spaced(10).Holding(
            Stack(Rays(300), Icon(picture, 200).As(out _picture), Badge(out _).At(Anchors.TopRight, -10, -10).As(out _readyNotification))
                .Sized(OriginalPackOption.CardWidth - 40, 230),
            Heading().As(out _countLabel),
            Stack(Button("Store/Take", Accent.Orange, out _buyButton).Stretched(Axes.X).OnClick(OnPurchasePressed),
                _timerPanel = new TimerPanel(_buyButton)).Stretched(Axes.X));
    }

    private static SettingsInappAndPacks Packs => SettingsInappAndPacks.Current;

    public void InitData()
    {
        var canReceive = Packs.CanReceiveFreeDailyCurrency(_currencyId, _packId);
        // Without a free option for this tab the count falls back to 1, and the same field is what
        // a tap later hands out.
        _currencyCount = Packs.GetFreeOption(_storeTab, _optionId)?.GetValue() ?? 1;
        _buyButton.Text = new Term(canReceive ? "Store/Free" : "Store/Received").Text.ToUpperInvariant();
        _buyButton.IsInteractable = canReceive;
        _buyButton.Accent = canReceive ? Accent.Orange : Accent.Gray;
        _picture.IsGreyscale = !canReceive;
        // With no currency the reward is a pack, shown as a plain count such as x1.
        _countLabel.Text = _currencyId == CurrenciesIds.CurrencyNone ? $"x{Number(_currencyCount)}" : Amount(_currencyId, _currencyCount);
        _readyNotification.IsActive = canReceive;
        _timerPanel.IsActive = !canReceive;
        if (canReceive)
        {
            _buyButton.Detail = "";
        }
        else
        {
            // InitData is the callback, so the card checks with the settings again rather than
            // unlocking itself.
            _timerPanel.StartCountdown(Packs.GetRemainingDailyItemTime(true, _currencyId, _packId), InitData);
        }
    }

    private void OnPurchasePressed()
    {
        // Asked again at the tap, since the button only reflects the answer from the last
        // InitData.
        if (!Packs.CanReceiveFreeDailyCurrency(_currencyId, _packId))
        {
            return;
        }

        Packs.ReceiveFreeDailyCurrency(_currencyCount, _currencyId, _packId);
        // Must follow the receipt, so that the card reads the new state and starts its wait.
        InitData();
        var gui = GuiController.Current;
        gui.SwitchFreeProductionNotification();
        // When the fertilizer mini store is on screen, taking the reward closes it along with the
        // not-enough-money view.
        if (gui.IsPanelOnScreen(SettingsGui.PanelFertilizerMiniStore))
        {
            gui.ClosePanel(SettingsGui.PanelFertilizerMiniStore);
            gui.ClosePanel(SettingsGui.NotEnoughMoneyView);
        }
    }
}
