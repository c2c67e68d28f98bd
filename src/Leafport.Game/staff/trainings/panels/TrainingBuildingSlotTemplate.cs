/*
 * Shows one training slot as a card that switches between a locked, a free and an in-use view.
 * Init is the shared refresh: it reads the slot's status from the house controller, runs on a
 * one-second timer and is called again after an action. Selection goes through Choose, which
 * clears the panel's outlines, records the slot in GameController and marks this card. UpgradeSlot
 * has two stages, an offer first and the outright purchase once confirmed.
 */
namespace Leafport.Game.Staff;

/// <summary>One place in the training panel: its trainee and their progress, or what it takes to open it.</summary>
public sealed class TrainingBuildingSlotTemplate : Widget
{
    private readonly PanelTrainingsBuildingInfoAndUpgrades _openedPanel;
    private readonly TrainingSlotUnlockView _lockedView;
    private readonly CitizenAvatarView _inUseIcon = new();
    private readonly Button _awaliableButton;
    private readonly Widget _inUseView;
    private readonly Widget _outline;
    private readonly Widget _maxTitleView;
    private readonly Label _inUseInfoText;
    private readonly Label _statText;
    private readonly ProgressBar _timerView;
    private readonly KitButton _inUseRemoveButton;
    private readonly KitButton _trainFinishButton;
    private readonly KitButton _trainCompleteButton;
    /// <summary>
    /// The trainee for whom the portrait and name were last set. Init compares against it, so both
    /// are rebuilt, and the outline dropped, when the occupant changes and not on every tick.
    /// </summary>
    private CitizenId _shownTrainee;

    public TrainingBuildingSlotTemplate(int slotId, PanelTrainingsBuildingInfoAndUpgrades parentPanel) : base($"Slot{slotId}")
    {
        (CurrentSlotId, _openedPanel) = (slotId, parentPanel);
        this.AsCard().Sized(820, 164).Holding(
            _outline = Frame(Accent.Yellow).Covering().Hidden(),
            _lockedView = new TrainingSlotUnlockView(slotId, parentPanel, () => UpgradeSlot(false)),
            _awaliableButton = Pressable("Choose", Row(
                Frame(Accent.Blue, Icon("icons/plus", 72)).Sized(116),
                Strong("Training/ChooseTrainee"),
                Spacer(),
                Icon(IconOf(House.TrainingStat), 88)).Stretched()).Stretched().OnClick(InteractAwaliableButton),
            _inUseView = Row(
                Pressable("Trainee", _inUseIcon.Sized(116)).OnClick(InteractInUseButton),
                Column(
                    Strong().LeftAligned().As(out _inUseInfoText),
                    Row(Strong().As(out _statText), Bar(width: 220).As(out _timerView)).Spaced(12).Aligned(Anchors.Left))
                    .Spaced(6).Wide(400),
                Spacer(),
                Pill(Overlay("Training/Max")).As(out _maxTitleView),
                Button("Training/Remove", Accent.Red, out _inUseRemoveButton).Small().OnClick(() => House.AskToRemove(slotId)),
                Button("Training/Finish", Accent.Violet, out _trainFinishButton).Small(),
                Button("Training/Collect", Accent.Green, out _trainCompleteButton).Small()).Spaced(14).Stretched());
        _trainFinishButton.Clicked += () =>
        {
            // The result is not looked at, because Init redraws from the current status whether
            // the finish was paid for or refused.
            House.TryFinishTraining(slotId);
            Init();
        };
        _trainCompleteButton.Clicked += () =>
        {
            House.Collect(slotId);
            Init();
        };
    }

    public int CurrentSlotId { get; }

    private static GuiController Gui => GuiController.Current;

    private TrainingsHouseController House => _openedPanel.House;

    private bool IsChosen => _outline.IsActive;

    public void Init()
    {
        var status = House.StatusOf(CurrentSlotId);
        if (status.Citizen != _shownTrainee)
        {
            (_shownTrainee, _outline.IsActive) = (status.Citizen, false);
            if (status.HasTrainee)
            {
                _inUseIcon.Init(status.Citizen);
                _inUseInfoText.Term = SettingsCitizens.Current.GetCitizenData(status.Citizen).LocalizedCitizenName;
            }
        }

        // After a paid skip the level is saved already, so the phase alone could switch this card
        // over at once. The flag keeps the locked view up until its animation has ended.
        _lockedView.IsActive = status.Phase == TrainingPhase.Locked || _lockedView.IsCelebrationDue;
        _awaliableButton.IsActive = status.Phase == TrainingPhase.Free && !_lockedView.IsActive;
        _inUseView.IsActive = status.HasTrainee;
        if (status.HasTrainee)
        {
            UpdateTimerView(status);
        }
        else if (_lockedView.IsActive)
        {
            _lockedView.UpdateView();
        }
    }

    /// <summary>Opens the staff list for this place, or closes it when it is open for this place already.</summary>
    public void InteractAwaliableButton()
    {
        // Read before Choose runs, since Choose closes the staff list and resets the outline. Read
        // afterwards, a second tap could not be told from a first.
        var isSecondTap = IsChosen && Gui.IsPanelOnScreen(SettingsGui.HiredStaffPanel);
        Gui.ClosePanel(SettingsGui.PanelItemsViewAndEquip);
        Choose(!isSecondTap);
        if (!isSecondTap)
        {
            Gui.Open(SettingsGui.HiredStaffPanel).Init(CurrentSlotId);
        }
    }

    /// <summary>
    /// The outline doubles as the chosen state, and the remove, finish, collect and max widgets
    /// depend on it, so a refresh has to follow each change.
    /// </summary>
    public void ChangeOutlineState(bool newState)
    {
        _outline.IsActive = newState;
        Init();
    }

    /// <summary>
    /// Unconfirmed, offers the building's next level, which opens this place; confirmed, buys that level outright for its price
    /// in money.
    /// </summary>
    public void UpgradeSlot(bool isConfirmed)
    {
        if (!isConfirmed)
        {
            // Remembers which slot asked, because the offer takes its price from this slot's step.
            GameController.Current.BuildingTrainingsSlotToUpgrade = this;
            _openedPanel.ShowUpgrades();
            return;
        }

        var id = House.Building.BuildingId;
        var price = SettingsBuildings.Current.GetBuildingUpgradeCost(id, CurrentSlotId);
        if (!OutrightLevel.TryPay(price))
        {
            return;
        }

        // The slot number is also the index of the level's cost, and the level reached is one
        // higher: for slot 2 the cost at index 2 is paid and the building goes to level 3.
        OutrightLevel.Raise(id, CurrentSlotId + 1);
        Gui.ClosePanel(SettingsGui.BuildingTrainingsInfoAndUpgrades, isForceDestroy: true);
        Gui.Open(SettingsGui.BuildingTrainingsInfoAndUpgrades);
        OutrightLevel.Announce(price);
    }

    protected override void OnEnabled() => Every(1, 1, Init);

    private void InteractInUseButton() => Choose(!IsChosen);

    /// <summary>
    /// Moves the selection to this slot or clears it. The outlines are cleared before this one is
    /// set, so that the new mark survives. Clearing writes 0, which is also the number of the first
    /// slot, so IsChosen and not BuildingSlotId tells whether a slot is chosen.
    /// </summary>
    private void Choose(bool isChosen)
    {
        Gui.ClosePanel(SettingsGui.HiredStaffPanel);
        _openedPanel.HideAllOutlines();
        GameController.Current.BuildingSlotId = isChosen ? CurrentSlotId : 0;
        ChangeOutlineState(isChosen);
    }

    /// <summary>
    /// Expects a slot with a trainee. A chosen card offers Remove alone; otherwise the phase picks
    /// the Max title, Collect or Finish. A running training thus shows Finish until the portrait is
    /// pressed, then Remove in its place. The +1 beside the stat is left out at Max, where no
    /// further point is to come.
    /// </summary>
    private void UpdateTimerView(TrainingStatus status)
    {
        var (isRunning, isMax) = (status.Phase == TrainingPhase.Running, status.Phase == TrainingPhase.Max);
        _statText.Text = $"<sprite name={House.TrainingStat}>{status.StatValue}{(isMax ? "" : Theme.Colored(" +1", Theme.Good))}";
        _timerView.IsActive = isRunning;
        _timerView.ShowTime(status.TimerValue, status.Duration);
        _inUseRemoveButton.IsActive = IsChosen;
        _maxTitleView.IsActive = isMax && !IsChosen;
        _trainCompleteButton.IsActive = status.Phase == TrainingPhase.Done && !IsChosen;
        _trainFinishButton.IsActive = isRunning && !IsChosen && !StaticVariables.IsFeaturesDisabled();
        _trainFinishButton.SetPrice(CurrenciesIds.Currency01, status.SkipCost);
        // The player can see here that the training has ended, so the push notification for it is
        // withdrawn. This repeats on each refresh while the phase is Done.
        if (status.Phase == TrainingPhase.Done)
        {
            PushNotificationsController.instance?.CancelCitizenTrainingCompletedNotification(status.Citizen);
        }
    }
}
