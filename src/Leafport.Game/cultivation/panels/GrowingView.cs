/*
 * Shows one planted table's progress, watering marks and bonus, with buttons to autoplant, remove,
 * water or speed it up. OnEnabled fills in what depends on the strain and starts the timers. After
 * that OnFixedStep redraws when the pot's time, buff or state changes, and a half-second timer
 * refreshes the buttons. The view keeps no growth data of its own: it reads the pot, and the
 * handlers act on the house, the gardener or shared settings and then refresh the buttons.
 */
namespace Leafport.Game.Cultivation;

/// <summary>How a planted table is doing, and what the player can do about it.</summary>
internal sealed class GrowingView : Flow, IFixedStep
{
    private const float BarWidth = 700;
    private const int AutoplantingLessonLevel = 3;
    private const float LessonPauseSeconds = 1.5f;

    private readonly CultivationHouseController _house;
    private readonly CultivationHouseGrowValues _pot;
    private readonly Image _autoplantedSeedIconImage = Icon(size: 96);
    private readonly Label _autoplantingTitleText = Heading().LeftAligned();
    private readonly Label _autoplantingSubTitleText = Text(Theme.Caption).LeftAligned();
    private readonly Label _bonusViewText = Strong();
    private readonly ProgressBar _progress = Bar(Accent.Green, BarWidth, 50);
    private readonly Widget _blobs = new Widget().Sized(BarWidth, 40);
    private readonly StrainFacts _facts = new();
    private readonly KitButton _stopAutoplantingButton = Button("Planting/StopAutoplant", Accent.Orange).Small();
    private readonly KitButton _makeFullWateringButton = Button("Planting/FullWatering", Accent.Violet).Wide(340);
    private readonly SkipGrowingBoosterUseButton _videoSkipButton;
    private readonly SkipGrowingBoosterUseButton _fertilizerSkipButton;
    /// <summary>
    /// What was last drawn, compared with the pot at each fixed step so that unchanged values cost
    /// no redraw.
    /// </summary>
    private (int TimeLeft, float Buff, PotStates State) _shown;

    public GrowingView(CultivationHouseController house, CultivationHouseGrowValues pot) : base(Axes.X)
    {
        (_house, _pot) = (house, pot);
        this.Spaced(28).Holding(
            Well(
                Row(
                    Pressable("Strain", _autoplantedSeedIconImage).OnAllowedClick(ShowTooltip),
                    Column(_autoplantingTitleText, _autoplantingSubTitleText).Spaced(0).Wide(500),
                    Spacer(),
                    Pressable("GrowBonus", Row(Icon("icons/skipGrow", 52), _bonusViewText).Spaced(6)).OnAllowedClick(ExplainBonus))
                        .Stretched(Axes.X),
                Row(Column(_progress, _blobs).Spaced(-8),
                    IconButton("icons/trash", Accent.Red, 72).Named("RemovePlant").Aligned(Anchors.Top)
                        .OnAllowedClick(() => PanelConfirmation.Ask(ConfirmationResultState.GrowedWeedRemove, RemovePlant))),
                Row(ApplyAutoplantingButton, _stopAutoplantingButton)).Spaced(6).Padded(24, 8).Sized(880, 288),
            Column(
                _facts,
                new SkipGrowingBoosterUseButton(house, pot, isVideoSkip: true).As(out _videoSkipButton),
                new SkipGrowingBoosterUseButton(house, pot, isVideoSkip: false).As(out _fertilizerSkipButton),
                _makeFullWateringButton).Spaced(22).Wide(390));
        ApplyAutoplantingButton.Clicked += ApplyAutoplanting;
        _stopAutoplantingButton.OnAllowedClick(InteractKeys.InteractNone, StopAutoplanting);
        _makeFullWateringButton.OnAllowedClick(InteractKeys.InteractNone, BuyFullWatering);
    }

    public KitButton ApplyAutoplantingButton { get; } = Button("Planting/Autoplant", Accent.Blue).Small();

    private static SettingsWeedsAndSeeds Weeds => SettingsWeedsAndSeeds.Current;

    /// <summary>
    /// Looked up by the pot's index at each use, so gardeners must stand in the house's list in the
    /// order of the pots' indexes.
    /// </summary>
    private Gardener Gardener => _house.Gardeners[_pot.Index];

    /// <summary>
    /// Works on the game's chosen table rather than on this view's pot, so the table shown must
    /// still be the chosen one. With none chosen, the panel and outlines are still closed.
    /// </summary>
    private static void RemovePlant()
    {
        var game = GameController.Current;
        game.CurrentChoosenTable?.Get<CultivationTableController>()?.CleanTable();
        GuiController.Current.ClosePanel(SettingsGui.SeedsOverviewAndPlant);
        game.HideAllOutlines();
    }

    public void OnFixedStep()
    {
        if (_shown != (_pot.GrowTimeLeft, _pot.TotalGrowBuff, _pot.CurrentPotStates))
        {
            UpdateGrowTimer();
        }
    }

    protected override void OnEnabled()
    {
        // Without data for the planted strain there is nothing to draw, and no timers are started.
        if (Weeds.GetWeedData(_pot.PlantedSeedType) is not { } strain)
        {
            return;
        }

        (_autoplantingTitleText.Term, _autoplantingSubTitleText.Term) = (strain.LocalizedWeedName, strain.LocalizedSubtitle);
        _autoplantedSeedIconImage.Sprite = strain.SeedIcon;
        _facts.Show(strain, _pot.GrowDuration, LocalMoney.Currency);
        _blobs.DestroyChildren();
        // Watering points are percentages of the growth: point 50 puts its drop at 700 * 50 / 100
        // = 350, the middle of the bar.
        _blobs.Holding(strain.WateringPoints.Select(point => Icon("icons/water", 36).Straddling(Anchors.Left, BarWidth * point / 100)));
        UpdateGrowTimer();
        // The view can be enabled repeatedly, and without this each time would add another
        // repeating timer. It has to come before both timers below.
        CancelAllTimers();
        // Catches what the fixed step does not compare, such as the watering count, the
        // autoplanting seed or an ad becoming available.
        Every(0.5f, 0.5f, UpdateButtons);

        // A hasty second tap on the plant button must not answer the lesson before it is on screen.
        ApplyAutoplantingButton.IsInteractable = SettingsPlayer.Current.GetPlayerLevel() != AutoplantingLessonLevel
            || SettingsTutorials.Current.IsTutorialStepWasCompleted(TutorialSteps.Tutor21d);
        // Matters only when the line above locked the button; otherwise it is interactable
        // already.
        After(LessonPauseSeconds, EnableAutoplantingButton);
    }

    private static void ExplainBonus()
    {
        if (SettingsCitizens.Current.StatsBonusIcon.Find(bonus => bonus.BonusType == StatsBonusesType.GrowSeed) is { } growSpeed)
        {
            Tell(growSpeed.LocalizedDescription.Text);
        }
    }

    private void EnableAutoplantingButton() => ApplyAutoplantingButton.IsInteractable = true;

    private void UpdateGrowTimer()
    {
        _shown = (_pot.GrowTimeLeft, _pot.TotalGrowBuff, _pot.CurrentPotStates);
        _bonusViewText.Text = Percent((int)_pot.TotalGrowBuff);
        _progress.ShowTime(_pot.GrowTimeLeft, _pot.GrowDuration);
        // Comes after ShowTime so that the ready text is the one left on the bar.
        if (_pot.IsRipe)
        {
            _progress.Label.Term = "Planting/Ready";
        }

        UpdateButtons();
    }

    private void UpdateButtons()
    {
        var waterings = _pot.WateringCount;
        // Destroyed drops can linger among the children, so they are left out before counting.
        // With 2 waterings, the first two live drops are in colour and the rest grey.
        foreach (var (index, blob) in _blobs.Children.Where(blob => !blob.IsDoomed).Index())
        {
            blob.IsGreyscale = index >= waterings;
        }

        // Exactly one of the two autoplanting buttons shows, depending on whether the gardener has
        // a seed set.
        _stopAutoplantingButton.IsActive = Gardener.AutoplantingSeed != SeedType.SeedTypeNone;
        ApplyAutoplantingButton.IsActive = !_stopAutoplantingButton.IsActive;
        // Offered only once the plant is ripe and still short of waterings, so it never stands
        // beside the video skip, which needs an unripe one.
        _makeFullWateringButton.IsActive = _pot.IsRipe && waterings < CultivationHouseGrowValues.WateringsPerGrowth;
        _makeFullWateringButton.SetPrice(CurrenciesIds.Currency01, Weeds.MakeFullWateringPrice);
        _videoSkipButton.IsActive = !_pot.IsRipe && !StaticVariables.IsFeaturesDisabled()
            && AdsListener.Instance?.Rewarded.IsAbleShowAdSeedGrow(_pot.GrowTimeLeft, _pot.VideoSkipDate) == true;
        // The fallback when neither other button shows, so it must be set after both. For example,
        // a growing plant with no ad to watch offers fertilizer.
        _fertilizerSkipButton.IsActive = !_videoSkipButton.IsActive && !_makeFullWateringButton.IsActive;
        _fertilizerSkipButton.UpdateView();
    }

    private void ShowTooltip() => GuiController.Current.Open(SettingsGui.PanelTooltipView)
        .Init(_autoplantedSeedIconImage.ScreenPosition, TooltipTypes.TooltipSimple, _pot.PlantedSeedType);

    /// <summary>
    /// The press is ignored only while the tutorial forbids it and step Tutor21b is not yet
    /// completed; either one is enough to go on.
    /// </summary>
    private void ApplyAutoplanting()
    {
        if (!TutorialController.Allows(InteractKeys.InteractAutoplantingButton)
            && !SettingsTutorials.Current.IsTutorialStepWasCompleted(TutorialSteps.Tutor21b))
        {
            return;
        }

        PlaySound(audio => audio.ThrowingItem6Clip);
        Gardener.AutoplantingSeed = _pot.PlantedSeedType;
        // The seed is set even without staff; the player is only told that someone must be
        // assigned.
        if (!Gardener.HasStaff)
        {
            Tell(LocalizedMessages.AssignStaffMember.Text);
        }

        UpdateButtons();
        TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor21d);
    }

    private void StopAutoplanting()
    {
        PlaySound(audio => audio.GoBackSound3Clip);
        SettingsBuildings.Current.StopAutoplanting(_pot.TableBuildingId, _pot.Index);
        UpdateButtons();
    }

    private void BuyFullWatering()
    {
        var (player, price) = (SettingsPlayer.Current, Weeds.MakeFullWateringPrice);
        // Having exactly the price is enough. The price was read once above, so the amount checked
        // is the amount spent.
        if (player.GetCurrencyValue(CurrenciesIds.Currency01) < price)
        {
            MiniStorePayment.Refuse();
            return;
        }

        PlaySound(audio => audio.WateringClip);
        AnalyticsController.Current.TrackWeedWateringAfterGrowUp(_house.Building.BuildingsData.IsForRent);
        _house.ViewOf(_pot.TableId)?.MakeFullWatering(isAnimateWatering: true);
        player.SpendCurrencyValue(CurrenciesIds.Currency01, 1, price, CurrencyAccuralType.MakeFullWatering, CurrencyPurchaseType.Buy);
        GuiController.Current.UpdateAllViewCounters();
        UpdateButtons();
    }
}
