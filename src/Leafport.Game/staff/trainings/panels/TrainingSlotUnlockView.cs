/*
 * Draws a slot that is still closed and drives the building step that opens it. UpdateView works
 * out from the player's level, the building's level and the step's progress whether to show a
 * reason to wait, an offer, a countdown or a finished step. The offer itself is left to the
 * callback passed in, while skipping and completing are handled here. Both collect the step before
 * they end in Celebrate; a paid skip delays Celebrate and holds UpdateView back meanwhile.
 */
namespace Leafport.Game.Staff;

/// <summary>A place that is not open yet, and the next level of the building that opens it.</summary>
internal sealed class TrainingSlotUnlockView : Widget
{
    /// <summary>
    /// Used both for filling the bar and for the delay before Celebrate, so that the two end
    /// together.
    /// </summary>
    private const float BudsFlightSeconds = 1.3f;

    private readonly int _slotId;
    private readonly PanelTrainingsBuildingInfoAndUpgrades _panel;
    private readonly Image _icon;
    private readonly Label _lockedDescrText;
    private readonly ProgressBar _upgradeTimerView;
    private readonly KitButton _upgradeButton;
    private readonly KitButton _upgradeInProgressButton;
    private readonly KitButton _upgradeCompleteButton;

    /// <param name="offerUpgrade">What the unlock button does: it offers the level that opens the place.</param>
    public TrainingSlotUnlockView(int slotId, PanelTrainingsBuildingInfoAndUpgrades panel, Action offerUpgrade)
    {
        (_slotId, _panel, Stretch) = (slotId, panel, Axes.Both);
        Add(Row(
            Frame(Accent.Gray, Icon(size: 72).As(out _icon)).Sized(116),
            Column(Strong().LeftAligned().As(out _lockedDescrText), Bar(Accent.Yellow, 400).As(out _upgradeTimerView)).Spaced(6).Wide(400),
            Spacer(),
            Button("Training/Unlock", Accent.Green, out _upgradeButton).Small().OnClick(offerUpgrade),
            Button("Training/Skip", Accent.Violet, out _upgradeInProgressButton).Small(),
            Button("Training/Complete", Accent.Green, out _upgradeCompleteButton).Small()).Spaced(14).Stretched());
        _upgradeInProgressButton.Clicked += TryPremiumUpgrade;
        _upgradeCompleteButton.Clicked += Complete;
    }

    /// <summary>A skip has opened the place, and the buds paid for it are still flying.</summary>
    public bool IsCelebrationDue { get; private set; }

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    private BuildingController Building => _panel.House.Building;

    private BuildingId Id => Building.BuildingId;

    /// <summary>
    /// Worked out at each read from the seconds left, so it changes as the step runs.
    /// TryPremiumUpgrade reads it once, to charge and to show the same amount.
    /// </summary>
    private int SkipCost => SettingsPlayer.Current.GetSkipTimeCost(Buildings.GetStepSecondsLeft(Id), SkipTimeType.SkipBuilding);

    public void UpdateView()
    {
        // The step is collected by now, so a refresh would hide the bar and the button while the
        // buds are still on their way.
        if (IsCelebrationDue)
        {
            return;
        }

        var levelNeeded = Building.BuildingsData.UnlockLevel[_slotId];
        var isTooEarly = SettingsPlayer.Current.GetPlayerLevel() < levelNeeded;
        // Places open one at a time, when the building's level equals the slot number. At level 1,
        // slot 1 is next, while slot 2 reads as opening later even if the player's own level is
        // high enough for it.
        var isNext = !isTooEarly && _slotId == Buildings.GetBuildingUpgradeLevel(Id);
        var isStarted = isNext && Buildings.IsStepRunning(Id);
        var (currency, price) = Buildings.GetStepPrice(Id, _slotId);
        _icon.Sprite = isStarted ? "icons/hammer" : "icons/lock";
        _lockedDescrText.Text = isTooEarly ? new Term("Training/OpensAtLevel").WithLevel(levelNeeded)
            : new Term(isNext ? "Training/NewPlace" : "Training/OpensLater").Text;
        _upgradeButton.IsActive = isNext && !isStarted;
        _upgradeButton.SetPrice(currency, price);
        _upgradeCompleteButton.IsActive = isStarted && Buildings.IsStepReady(Id);
        // Shares its condition with the button above but for readiness, so a started step shows
        // either Skip with the bar or Complete, not both.
        _upgradeTimerView.IsActive = _upgradeInProgressButton.IsActive = isStarted && !Buildings.IsStepReady(Id);
        _upgradeTimerView.ShowTime(Buildings.GetStepSecondsLeft(Id), Buildings.GetStepDuration(Id));
        _upgradeInProgressButton.SetPrice(CurrenciesIds.Currency01, SkipCost);
    }

    private void TryPremiumUpgrade()
    {
        var (player, gui, price) = (SettingsPlayer.Current, GuiController.Current, SkipCost);
        // The step may have run out since the last refresh drew the Skip button; it is then
        // completed without charge.
        if (Buildings.IsStepReady(Id))
        {
            Complete();
            return;
        }

        // The level is saved with the payment; only the show waits, so closing the panel meanwhile loses nothing.
        if (!player.TryPaySkip(price, Buildings.GetStepSecondsLeft(Id), CurrencyAccuralType.SkipUpgradeBuilding))
        {
            PlaySound(audio => audio.NegativeActionClip);
            // The training panel is closed before the store opens in its place.
            _panel.ClosePanel();
            BasePanelInAppStore.ShowPanel(false);
            (gui.GetPanelOnScreen(SettingsGui.PanelIapStore) as PanelIAPStore)?.DisableAllButtonsView();
            return;
        }

        // Ends the wait first, then collects the step through the same call that Complete uses for
        // one that ran out by itself.
        Buildings.SkipStep(Id);
        BuildingSteps.Collect(Id);
        (IsCelebrationDue, _upgradeInProgressButton.IsInteractable) = (true, false);
        _upgradeTimerView.TweenFill(1, BudsFlightSeconds);
        PlaySound(audio => audio.UpgradeBuildingClip);
        DropViewController.Current.CreateFlyingIcon(
            gui.HardCurrencyIconView.ScreenPosition, _upgradeInProgressButton.ScreenPosition, price, nameof(CurrenciesIds.Currency01));
        After(BudsFlightSeconds, Celebrate);
    }

    private void Complete()
    {
        BuildingSteps.Collect(Id);
        Celebrate();
    }

    private void Celebrate()
    {
        // Cleared before the calls below, so that a refresh they cause no longer keeps the locked
        // view up.
        IsCelebrationDue = false;
        GuiController.Current.ClosePanel(SettingsGui.HiredStaffPanel);
        PlaySound(audio => audio.BonusClickClip);
        _panel.CompleteUpgrading();
        LevelUpUnlockBuildingView.ShowUpgraded(_panel, Id);
    }
}
