/*
 * Shows the level of one storage building and lets the player start, hurry and complete its
 * upgrade. UpdateView reads the building's running step, decides which controls show and, while
 * time is left, books itself again. The premium skip and the finish button both lead to
 * CompleteUpgrading, which ends the step, informs the rest of the game and raises Upgraded. The
 * constructor fills in no figures, so the owner has to call UpdateView once the bar is in place.
 */
namespace Leafport.Game.Staff;

/// <summary>A store's level and its next upgrade: the way to it, its countdown and skips, and its completion.</summary>
public sealed class StorageUpgradeBar : Flow
{
    private readonly Label _levelText;
    private readonly KitButton _upgradeButton;
    private readonly KitButton _readyButton;
    private readonly ProgressBar _progress;
    private readonly SkipButtons _skips;

    public StorageUpgradeBar(StorageType storageType)
        : this(SettingsStorageAndWarehouse.Current.GetStorageBuilding(storageType)?.BuildingId ?? default,
            storageType == StorageType.StorageStorage ? "icons/crate" : "icons/warehouse")
    {
    }

    public StorageUpgradeBar(BuildingId buildingId, Sprite icon) : base(Axes.X)
    {
        BuildingId = buildingId;
        this.Spaced(Theme.Gap).AsCard().Tall(140).Holding(
            Icon(icon, 88),
            Heading().As(out _levelText),
            Spacer(),
            Bar(Accent.Blue, 380, 52).As(out _progress),
            new SkipButtons(SkipForPremium, SkipUpgradingHour).As(out _skips),
            Button("Items/Storage/Upgrade", Accent.Green, out _upgradeButton)
                .OnClick(() => GuiController.Current.Open(SettingsGui.BuildingInfoAndUpgrades).Init(BuildingId)),
            Button("Items/Storage/Finish", Accent.Green, out _readyButton));
        _readyButton.Clicked += CompleteUpgrading;
    }

    /// <summary>
    /// Raised after the step is finished, so a handler already reads the new level; PanelStorage
    /// uses it to redraw its capacity.
    /// </summary>
    public event Action? Upgraded;

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    private BuildingId BuildingId { get; }

    public void UpdateView()
    {
        var level = Buildings.GetBuildingUpgradeLevel(BuildingId);
        _levelText.Text = new Term("Items/Storage/Level").WithLevel(level);

        // A building is upgraded only in the city where it stands.
        var isHere = Buildings.GetCurrentLocationBuildings().Exists(building => building.BuildingId == BuildingId);
        var isRunning = isHere && Buildings.IsStepRunning(BuildingId);
        // Zero means either idle or ready, so isRunning is needed to tell them apart: the upgrade
        // button shows for the first, the finish button for the second.
        var remaining = isRunning ? Buildings.GetStepSecondsLeft(BuildingId) : 0;
        _upgradeButton.IsActive = isHere && !isRunning;
        _readyButton.IsActive = isRunning && remaining == 0;
        _progress.IsActive = _skips.IsActive = remaining > 0;

        // Skips, completion and the owner call this too, besides the timer. Dropping the booked
        // call first keeps a single chain of repeats.
        CancelTimer(nameof(UpdateView));
        if (remaining > 0)
        {
            _progress.ShowTime(remaining, Buildings.GetStepDuration(BuildingId));
            _skips.Show(remaining, SkipTimeType.SkipStorage, Buildings.GetTimeToSkip(BuildingId),
                AdsListener.Instance?.Rewarded.IsAbleShowAdSkipBuildingHour(BuildingId) == true);
            After(1, UpdateView);
        }
        else if (level >= Buildings[BuildingId].MaxLevel)
        {
            (_upgradeButton.Text, _upgradeButton.IsInteractable) = (new Term("Items/Storage/Max").Text, false);
        }
        else
        {
            // Indexed by the present level, so at level 2 entry 2 holds the player level needed
            // for level 3. The branch above keeps the maximum level from reaching this.
            var neededLevel = Buildings[BuildingId].UnlockLevel[level];
            _upgradeButton.IsInteractable = SettingsPlayer.Current.GetPlayerLevel() >= neededLevel;
            _upgradeButton.Text = _upgradeButton.IsInteractable
                ? new Term("Items/Storage/Upgrade").WithLevel(level + 1)
                : new Term("Items/Storage/UpgradeAt").WithLevel(neededLevel);
        }
    }

    private void SkipForPremium()
    {
        var player = SettingsPlayer.Current;
        var remaining = Buildings.GetStepSecondsLeft(BuildingId);
        // With no time left nothing is charged and the upgrade is simply completed. A refused
        // payment returns and leaves the step running.
        if (remaining > 0)
        {
            var price = player.GetSkipTimeCost(remaining, SkipTimeType.SkipStorage);
            if (!player.TryPaySkip(price, remaining, CurrencyAccuralType.SkipUpgradeBuilding))
            {
                Refuse(LocalizedMessages.NotEnoughBuds);
                return;
            }
        }

        CompleteUpgrading();
    }

    /// <summary>
    /// The bar may be gone by the time the video ends, so the redraw is tied to its being alive.
    /// </summary>
    private void SkipUpgradingHour() => BuildingSteps.SkipHourForVideo(BuildingId, () => this.Alive()?.UpdateView());

    private void CompleteUpgrading()
    {
        // A click that comes after the step has ended only redraws the bar, so the events and the
        // card are not repeated.
        if (Buildings.IsStepRunning(BuildingId))
        {
            PlaySound(audio => audio.BonusClickClip);
            // Read before FinishStep, because the event reports the step that is being finished.
            var step = Buildings.GetStepIndex(BuildingId);
            Buildings.FinishStep(BuildingId);
            GameEventsController.instance?.m_BuildingUpgradeToLevelEvent.Invoke(BuildingId, step);
            GameController.Current.GetBuildingOnMap(BuildingId)?.ReInit();
            BuildingSteps.WithdrawNotice(BottomScreenNotificationTypes.BuildingUpgraded, BuildingId);
            GuiController.Current.UpdateAllViewCounters();
            GuiController.Current.OpenPlayerStorageButtonView.UpdateView();
            Upgraded?.Invoke();
            StartRoutine(ShowCardAfterUnlocks());
        }

        UpdateView();
    }

    // The card would show through the reveal of a strain that the upgrade has unlocked.
    private IEnumerator<Wait> ShowCardAfterUnlocks()
    {
        yield return Wait.While(() => GuiController.Current.IsPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView));
        // Relies on the bar sitting somewhere inside a Panel, which is handed to the card.
        LevelUpUnlockBuildingView.ShowUpgraded(GetInParents<Panel>()!, BuildingId);
    }
}
