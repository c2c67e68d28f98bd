/*
 * Takes one merge of equal items from offer through countdown to collection. Init fixes the copies
 * and the process id, and UpdateTimer, run by Init, by a repeating timer and after skips, picks
 * the stage from that id and the merge controller. The start button goes through TryStartMerge to
 * StartMerge, which consumes the copies, pays and calls Init again with the new id, so the same
 * panel moves on to the countdown. Collect resets the process, gives the reward and closes the
 * panel.
 */
namespace Leafport.Game.Staff;

/// <summary>Turns equal items into one with a star more: starts the merge, counts it down and hands over the result.</summary>
public sealed class PanelItemsMerge : Panel
{
    /// <summary>
    /// Init cuts this to the number a merge needs. Source reads the first entry, so Source, Result
    /// and the price work only after Init has received at least one copy.
    /// </summary>
    private List<SettingsItems.AppliedItemDTO> _itemsToMerge = [];
    private int _processId;
    private Flow _cards = null!;
    private KitButton _startMergeButton = null!;
    private Widget _arrowHelpView = null!;
    private Widget _upgradeSubPanel = null!;
    private Widget _processSubPanel = null!;
    private ProgressBar _progress = null!;
    private SkipButtons _skips = null!;
    private KitButton _completeButton = null!;

    private static SettingsItems Items => SettingsItems.Current;

    private static ItemsMergeController Merges => ItemsMergeController.Current;

    private static GuiController Gui => GuiController.Current;

    /// <summary>
    /// Looked up on each read instead of being kept, so it follows the controller when a process is
    /// started or reset.
    /// </summary>
    private SettingsItems.ItemsMergeProcess? Process => Merges.GetCurrentItemsMergeProcess(_processId);

    private SettingsItems.ItemSaveData Source => _itemsToMerge[0].itemSaveData;

    /// <summary>
    /// Keeps the item id and adds one star: copies with 2 stars give a single item with 3.
    /// </summary>
    private SettingsItems.ItemSaveData Result => new(Source.ItemId, 1, Source.ItemStarsCount + 1);

    /// <summary>
    /// Equality is enough because Init caps the list: if three are needed, five offered copies
    /// become three, while two stay two.
    /// </summary>
    private bool HasAllCopies => _itemsToMerge.Count == Items.countOfItemsToMerge;

    /// <param name="availableItems">At least one copy.</param>
    /// <param name="processId">A running merge, or 0 for a new one.</param>
    public void Init(List<SettingsItems.AppliedItemDTO> availableItems, int processId)
    {
        (_itemsToMerge, _processId) = ([.. availableItems.Take(Items.countOfItemsToMerge)], processId);
        // Init runs a second time from StartMerge, so the cards of the first run have to go.
        _cards.DestroyChildren();
        // Makes one card for each needed place, however few copies there are. With three needed
        // and two at hand, the third card is made from the default value.
        _cards.Holding(Enumerable.Range(0, Items.countOfItemsToMerge)
            .Select(place => MergeCard.Of(_itemsToMerge.ElementAtOrDefault(place))))
            .Holding(Icon("icons/arrow-right", 90), new MergeCard(Result));

        var price = Items.GetMergePrice(Source);
        _startMergeButton.SetPrice(CurrenciesIds.Currency02, price);
        // Grey changes only the colour. The button still takes clicks, so that TryStartMerge can
        // say that copies are missing.
        _startMergeButton.Accent = HasAllCopies ? Accent.Green : Accent.Gray;
        _arrowHelpView.IsActive = HasAllCopies && price == 0;
        UpdateTimer();
    }

    public void StartMerge()
    {
        // The not-enough-money panel calls this too, some time after the button was pressed.
        var price = Items.GetMergePrice(Source);
        // By then the panel may be closing, a merge may run under this id, or the balance may
        // still be short. Each of these ends the call before copies or money are touched; a
        // balance equal to the price passes.
        if (IsClosing || Process is not null || SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02) < price)
        {
            return;
        }

        PlayClick();
        _itemsToMerge.ForEach(Consume);
        SettingsPlayer.Current.SpendCurrencyValue(CurrenciesIds.Currency02, 1, price, CurrencyAccuralType.ItemsMerge,
            CurrencyPurchaseType.Buy);
        // The list still holds the consumed copies, which Result and the cards need. The returned
        // id makes the inner UpdateTimer leave the offer.
        Init(_itemsToMerge, Merges.StartItemsMerge(_itemsToMerge, Result));
        Gui.ClosePanel(SettingsGui.PanelCardRichView);
        RefreshStore();
    }

    /// <summary>
    /// The offer, the countdown and the collect button share one place in the Stack, and
    /// UpdateTimer decides which of them shows.
    /// </summary>
    protected override Widget Build() =>
        Dialog("Items/Merge/Title",
            Row().Spaced(12).As(out _cards),
            Stack(
                Column(
                    Body("Items/Merge/Explanation"),
                    Button("Items/Merge/Start", Accent.Green, out _startMergeButton).AtLeast(340, 104)
                        .Holding(Icon("icons/arrow-right", 90).Straddling(Anchors.Left, -70).As(out _arrowHelpView)))
                    .As(out _upgradeSubPanel),
                Column(Bar(Accent.Blue, 700, 52).As(out _progress), new SkipButtons(SkipForPremium, SkipByVideo).As(out _skips))
                    .As(out _processSubPanel),
                Button("Items/Merge/Collect", Accent.Green, out _completeButton).AtLeast(340, 104)).Tall(180)).InAccent(Accent.Violet);

    protected override void OnBuilt()
    {
        _startMergeButton.Clicked += TryStartMerge;
        _completeButton.OnClick(Collect);
        _arrowHelpView.TweenScale(1.2f, 0.4f).SetLoops(Tween.Forever);
        Every(1, 1, UpdateTimer);
    }

    /// <summary>
    /// A copy in use also needs its citizen or building refreshed once it is consumed; with neither
    /// flag set, nothing more happens.
    /// </summary>
    private static void Consume(SettingsItems.AppliedItemDTO copy)
    {
        Items.ConsumeForMerge(copy);
        if (copy.isItemAppliedToCitizen)
        {
            ItemUsers.RefreshCitizen(copy.citizenId, copy.itemType);
        }
        else if (copy.isItemAppliedToBuilding)
        {
            ItemUsers.RefreshBuilding(copy.buildingId);
        }
    }

    private static void RefreshStore()
    {
        Gui.UpdateAllViewCounters();
        Gui.OpenPlayerStorageButtonView.UpdateView();
        Gui.GetPanelOnScreen(SettingsGui.StoragePanel)?.UpdateView();
    }

    private void UpdateTimer()
    {
        var remaining = Merges.GetItemsMergeRemainingTime(_processId);
        // Only id 0 brings up the offer. A panel whose process has gone keeps its old id and so
        // shows neither the offer nor the collect button.
        _upgradeSubPanel.IsActive = _processId == 0 && Process is null;
        _processSubPanel.IsActive = remaining > 0;
        // Time is in whole seconds: at 1 the countdown still shows, at 0 the button replaces it,
        // provided the process exists.
        _completeButton.IsActive = Process is not null && remaining < 1;
        if (remaining > 0 && Process is { } process)
        {
            _progress.ShowTime(remaining, process.duration);
            _skips.Show(remaining, SkipTimeType.SkipItemsMerge, Merges.GetItemsMergeTimeSkip(_processId),
                AdsListener.Instance?.Rewarded.IsAbleShowAdSkipMergeItemsHour(_processId) == true);
        }
    }

    private void TryStartMerge()
    {
        var price = Items.GetMergePrice(Source);
        if (!HasAllCopies)
        {
            Refuse(LocalizedMessages.FindAdditionalItems);
        }
        else if (SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02) >= price)
        {
            StartMerge();
        }
        else
        {
            RefuseShort(LocalizedMessages.NotEnoughMoney, () => Gui.Open(SettingsGui.NotEnoughMoneyView).Init(CurrenciesIds.Currency02, price, StartMerge));
        }
    }

    private void SkipForPremium()
    {
        var player = SettingsPlayer.Current;
        // If the time ran out since the last tick, nothing is charged and only the view is
        // refreshed.
        if (Merges.GetItemsMergeRemainingTime(_processId) is > 0 and var remaining)
        {
            var price = player.GetSkipTimeCost(remaining, SkipTimeType.SkipItemsMerge);
            if (!player.TryPaySkip(price, 1, CurrencyAccuralType.ItemsMerge))
            {
                MiniStorePayment.Refuse();
                return;
            }

            Merges.SkipMergeItemsTime(_processId, remaining);
            Gui.UpdateAllViewCounters();
        }

        UpdateTimer();
    }

    private void SkipByVideo() => AdsListener.Instance?.Rewarded.WatchAd(SettingsAds.Current.GetRewardedUnitId(), () =>
    {
        // The skip comes in hours and is passed on in seconds, so 2 hours become 7200.
        Merges.SkipMergeItemsTime(_processId, Merges.GetItemsMergeTimeSkip(_processId) * (int)TimeSpan.SecondsPerHour);
        CachedPrefs.Instance.SaveMergeItemsVideoSkipDateTime(_processId);
        // The skip and its saved date count even if the panel was closed during the video; only
        // the redraw needs a live panel.
        this.Alive()?.UpdateTimer();
    });

    private void Collect()
    {
        // The result is held in a local because Process is looked up anew on each read and the
        // reset comes before the reward.
        if (Process?.resultMergeItems is { } result)
        {
            CachedPrefs.Instance.ResetMergeItemsVideoSkip(_processId);
            Merges.ResetItemsMergeProcess(_processId);
            PanelRewardView.Give(result.ItemIdStringValue, result.CountInStorage, CurrencyAccuralType.ItemsMerge,
                starsCount: result.ItemStarsCount);
            Dismiss();
            RefreshStore();
        }
    }
}
