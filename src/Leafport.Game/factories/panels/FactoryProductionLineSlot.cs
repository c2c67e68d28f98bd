/*
 * One place of the queue, drawn from the live entry and the workplace's terms and keeping no copy
 * of either. The panel calls UpdateInProgressView on each refresh, which draws a run, a locked
 * place or a free one, and Show switches the bar and buttons to match. Taps on the place and on
 * its unlock button go to Interact, which collects, unlocks or refuses. Place 0 holds the run
 * being made, so the production bar and the means to skip a run appear there; later places show a
 * run as queued or ready.
 */
namespace Leafport.Game.Factories;

/// <summary>One place in a workplace's queue. This file holds what it does once it is open.</summary>
public sealed partial class FactoryProductionLineSlot : SquashButton
{
    private const float SlotWidth = 316;
    private const float IconSize = 128;

    private readonly PanelProductionController _panel;
    private readonly int _slotId;

    private readonly Image _icon = Icon(size: IconSize);
    private readonly Image _isReadyView = Icon("icons/check", 64).At(Anchors.TopRight, -10, -10);
    private readonly Label _statusText = Strong();
    private readonly ProgressBar _progress = Bar(Accent.Green, SlotWidth - 48);
    private readonly KitButton _skipButton = Button("Factory/Skip", Accent.Violet).Small();
    private readonly KitButton _videoSkipButton = Button("Factory/Video", Accent.Blue).ForVideo().Small();
    private readonly KitButton _unlockButton = Button("Factory/Unlock").Small();
    private readonly KitButton _completeButton = Button("Factory/Complete").Small();

    public FactoryProductionLineSlot(PanelProductionController panel, int slotId) : base($"Line{slotId}")
    {
        (_panel, _slotId) = (panel, slotId);
        this.Sized(SlotWidth, 250).Holding(
            Column(Row(_icon, _skipButton, _videoSkipButton).Spaced(14), _progress, _statusText, _unlockButton, _completeButton)
                .Spaced(4).Margined(new Insets(0, 0, 0, 8)),
            _isReadyView);
        Clicked += Interact;
        _unlockButton.Clicked += Interact;
        // One button serves two jobs, skipping a run or skipping the wait of a locked place. The
        // choice is made at the click, since the place may have opened after this was wired.
        _skipButton.Clicked += () => (Workplace.TermsOf(slotId).IsUnlocked ? (Action)TrySkip : SkipUnlock)();
        _videoSkipButton.OnClick(WatchAdAndSkipProduction);
        _completeButton.OnClick(TryUnlockNewSlot);
    }

    /// <summary>
    /// As <see cref="Interact"/>: a free position, a run whose skip button is up, a locked one behind the next, and one being
    /// opened, whose own buttons finish it, have nothing to answer a tap with.
    /// </summary>
    public override bool HasAction =>
        base.HasAction && (Entry.IsReady || (!Workplace.TermsOf(_slotId).IsUnlocked && IsTapUnlockable)
            || (Entry.IsRun && !_skipButton.IsActive));

    private static GuiController Gui => GuiController.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    /// <summary>
    /// Looked up through the panel, whose Init sets Place before it creates the slots.
    /// </summary>
    private Workplace Workplace => _panel.Workplace;

    /// <summary>
    /// Looked up anew on each use, so a value needed after the queue changes has to be kept
    /// beforehand.
    /// </summary>
    private QueueSlot Entry => _panel.Place.ProductionLineProgress[_slotId];

    /// <summary>
    /// The entry is tested before the terms, so a place that holds something is drawn as a run and
    /// the lock is considered for an empty one.
    /// </summary>
    public void UpdateInProgressView()
    {
        _isReadyView.IsActive = Entry.IsReady;
        if (!Entry.IsEmpty)
        {
            ShowRun(SettingsFactories.Current[Entry.Product]);
        }
        else if (Workplace.TermsOf(_slotId) is { IsUnlocked: false } terms)
        {
            ShowLocked(terms);
        }
        else
        {
            Show("kit/card", "icons/plus", isFaint: true, new Term("Factory/Empty").Text);
        }
    }

    /// <summary>Of the bar and the buttons, only <paramref name="parts"/> stay.</summary>
    private void Show(Sprite background, Sprite icon, bool isFaint, string status, params Widget?[] parts)
    {
        // Undoes the smaller size that ShowRun gives the picture beside a skip button; otherwise
        // it would stay small when the place empties.
        _icon.Sized(IconSize);
        (Background, _icon.Sprite, _icon.IsGreyscale, _icon.Alpha) = (background, icon, isFaint, isFaint ? 0.4f : 1);
        (_statusText.Text, _statusText.IsActive) = (status, status.Length > 0);
        // Whatever is not passed gets hidden, so a caller need not know what was up before. A null
        // among the parts matches nothing, which lets callers pass one for "no button".
        foreach (var part in (Widget[])[_progress, _skipButton, _videoSkipButton, _unlockButton, _completeButton])
        {
            part.IsActive = parts.Contains(part);
        }
    }

    private void ShowRun(SettingsFactories.FactoryProductionSetup product)
    {
        // A finished run needs no countdown wherever it stands, and one behind place 0 has not had
        // its turn.
        if (Entry.IsReady || _slotId > 0)
        {
            Show(Entry.IsReady ? FrameSprite(Accent.Green) : "kit/card", product.IconSprite, isFaint: false,
                new Term(Entry.IsReady ? "Factory/Collect" : "Factory/Queued").Text);
            return;
        }

        // With no ads listener the comparison is null == true, hence false, and the paid button is
        // used.
        var hasVideo = AdsListener.Instance?.Rewarded.IsAbleShowAdSkipFactoryLineProduction(Workplace.BuildingId, Workplace.Id) == true;
        // No button for the last second or with features disabled; otherwise the video takes the
        // place of the paid skip when one can be shown.
        var skip = Entry.Seconds < 1 || StaticVariables.IsFeaturesDisabled() ? null : hasVideo ? _videoSkipButton : _skipButton;
        Show(FrameSprite(Accent.Yellow), product.IconSprite, isFaint: false, "", _progress, skip);
        // Beside a skip button the picture steps down a size, so that the two stand apart.
        _icon.Sized(skip is null ? IconSize : IconSize - 28);
        _progress.ShowTime(Entry.Seconds, product.BaseCraftDuration);
        _skipButton.SetPrice(CurrenciesIds.Currency01, Workplace.SkipCost);
        // While a skip is pending neither button answers, so a second press cannot pay or play a
        // video again.
        _skipButton.IsInteractable = _videoSkipButton.IsInteractable = !_panel.Place.IsSkipPending;
    }

    /// <summary>
    /// A ready run comes first, then a locked place. A run without its paid skip button, such as
    /// one waiting in place 2, answers that it is queued; an open, empty place does nothing.
    /// </summary>
    private void Interact()
    {
        if (Entry.IsReady)
        {
            Collect();
        }
        else if (!Workplace.TermsOf(_slotId).IsUnlocked)
        {
            TryToStartUnlock();
        }
        else if (Entry.IsRun && !_skipButton.IsActive)
        {
            Refuse(new Term("Factory/Queued"));
        }
    }

    private void Collect()
    {
        // Kept before collecting, because Entry may no longer hold this product afterwards, and
        // both the pop-up and the notice need it.
        var product = Entry.Product;
        // On failure the rest is left out, so no gain is announced and the ready notice stays.
        if (!Workplace.TryCollect(_slotId))
        {
            Refuse(LocalizedMessages.WarehouseIsFull);
            return;
        }

        PlaySound(audio => audio.BonusClickClip);
        FactoryHouseController.AnnounceStored();
        _panel.House.UpdateCacheData();
        _panel.ShowCollected(_slotId, product);
        NotificationsBottomScreenController.Current.HideNotification(
            FactoryHouseController.ReadyNotice(Workplace, product), isRemove: true);
    }

    /// <summary>
    /// Tests the balance and sends the icon flying; the skip itself is handed to the house, marked
    /// as not being a video's.
    /// </summary>
    private void TrySkip()
    {
        var price = Workplace.SkipCost;
        if (Player.GetCurrencyValue(CurrenciesIds.Currency01) < price)
        {
            ShowNotEnoughMoneyPanel(CurrenciesIds.Currency01, price);
            return;
        }

        DropViewController.Current.CreateFlyingIcon(
            Gui.PremiumCurrencyView.ScreenPosition, _skipButton.ScreenPosition, price, nameof(CurrenciesIds.Currency01));
        StartSkip(isVideoSkip: false);
    }

    private void WatchAdAndSkipProduction() => AdsListener.Instance?.WatchRewarded(AnalyticsEventParameterType.SkipFactoryProduction, () =>
    {
        // Noted before the skip starts, under the same building and workplace ids by which ShowRun
        // asks whether a video may be shown.
        CachedPrefs.Instance.SaveFactoryLineVideoSkipDateTime(Workplace.BuildingId, Workplace.Id);
        StartSkip(isVideoSkip: true);
    });

    private void StartSkip(bool isVideoSkip)
    {
        AudioController.Current.PlayLongSFX(AudioController.Current.SkipClip);
        _panel.House.Skip(_panel.Place, isVideoSkip);
        _panel.House.UpdateCacheData();
    }
}
