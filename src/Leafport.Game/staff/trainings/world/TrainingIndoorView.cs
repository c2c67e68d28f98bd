namespace Leafport.Game.Staff;

/// <summary>The sign over one place of a training room, and the menu that a tap on its trainee opens.</summary>
internal sealed class TrainingIndoorView
{
    /// <summary>Over the trainee's head; but no higher than leaves the sign of the place at the back under the counters.</summary>
    private const float SignOverPlace = 1.18f;

    private const float HighestSign = 0.72f;

    /// <summary>A free or closed place has nobody to stand over: its mark lies on the mat, a little behind the middle.</summary>
    private const float MarkOverMat = 0.08f;

    /// <summary>Where the menu waits while no card is open beside its trainee.</summary>
    private static readonly Vector2 MenuPlace = new(0.6f, -0.98f);

    private readonly TrainingsHouseController _house;
    private readonly int _slotId;
    private readonly Button _addCitizen;
    private readonly Button _lockedSlotButton;
    private readonly KitButton _completedCitizen;
    private readonly KitButton _finishTrainingButton;
    private readonly KitButton _bottomFinishTrainingButton;
    private readonly KitButton _removeButton;
    private readonly Widget _progressView;
    private readonly Widget _completedView;
    private readonly ProgressBar _progressBar;
    private readonly Widget _bottomMenuHolder;
    private readonly Widget _sign;
    private readonly Node _point;
    private readonly Vector2 _place;

    public TrainingIndoorView(TrainingsHouseController house, int slotId, Room room)
    {
        (_house, _slotId) = (house, slotId);
        _place = room.StaffActivityPlaces[slotId].LocalPosition;
        _point = room.Point(_place.X, _place.Y + MarkOverMat, $"Place{slotId}");
        _sign = _point.Add(Room.Sign(Stack(
            _addCitizen = IconButton("icons/plus", Accent.Blue, 124).Named("Add").OnClick(ChooseTrainee),
            _lockedSlotButton = IconButton("icons/lock", Accent.Gray, 124).Named("Locked").OnClick(() => OpenPanel()),
            Card(Button("Training/Collect", Accent.Green, out _completedCitizen)).As(out _completedView),
            Card(
                Row(Icon(IconOf(house.TrainingStat), 56), Bar(width: 200).As(out _progressBar)).Spaced(8),
                Button("Training/Finish", Accent.Violet, out _finishTrainingButton).Small()).Spaced(6).As(out _progressView))));
        var menuPlace = room.Add(new TraineeMenuPlace(MenuPlace, () => Status.Citizen, $"Menu{slotId}"));
        _bottomMenuHolder = menuPlace.Menu = menuPlace.Add(Room.Sign(Row(
            Button("Training/Remove", Accent.Red, out _removeButton).Small().OnClick(() => house.AskToRemove(slotId)),
            Button("Training/Finish", Accent.Violet, out _bottomFinishTrainingButton).Small()).AsCard())).Hidden();
        _completedCitizen.Clicked += Collect;
        _finishTrainingButton.Clicked += TryFinish;
        _bottomFinishTrainingButton.Clicked += TryFinish;
    }

    public TrainingStatus Status => _house.StatusOf(_slotId);

    /// <summary>Where the sign over the place stands on the screen, while it shows.</summary>
    public Rect? SignArea => _sign is { IsActiveInHierarchy: true, Size.X: > 0 } ? _sign.ScreenBounds : null;

    private static bool IsPanelOpen => GuiController.Current.IsPanelOnScreen(SettingsGui.BuildingTrainingsInfoAndUpgrades);

    public void UpdateView()
    {
        // The training panel lists the same places, and the signs do nothing while it is open.
        _sign.IsActive = !IsPanelOpen;
        var status = Status;
        var (isRunning, isMax) = (status.Phase == TrainingPhase.Running, status.Phase == TrainingPhase.Max);
        _point.LocalPosition = _place with
        {
            Y = status.HasTrainee ? MathF.Min(_place.Y + SignOverPlace, HighestSign) : _place.Y + MarkOverMat,
        };
        _lockedSlotButton.IsActive = status.Phase == TrainingPhase.Locked;
        _addCitizen.IsActive = status.Phase == TrainingPhase.Free;
        _completedView.IsActive = status.Phase == TrainingPhase.Done;
        _completedCitizen.Detail = $"<sprite name={_house.TrainingStat}>+1";
        _progressView.IsActive = isRunning || isMax;
        _progressBar.Value = isRunning ? (float)status.TimerValue / status.Duration : 0;
        _progressBar.Label.Text = isMax ? new Term("Training/Max").Text : Duration(status.TimerValue);
        _finishTrainingButton.IsActive = isRunning && !StaticVariables.IsFeaturesDisabled();
        _finishTrainingButton.Detail = Price(CurrenciesIds.Currency01, isRunning ? status.SkipCost : 0);
        _bottomFinishTrainingButton.Detail = isMax ? new Term("Training/Max").Text : _finishTrainingButton.Detail;
        Enable(_bottomFinishTrainingButton, isRunning);
        Enable(_removeButton, isRunning || isMax);
        _bottomMenuHolder.IsActive &= status.HasTrainee && GameController.Current.CurrentChoosenCitizenId == status.Citizen;
    }

    public void ActivateBottomPanel()
    {
        _bottomMenuHolder.IsActive = true;
        UpdateView();
    }

    public void HideBottomPanel() => _bottomMenuHolder.IsActive = false;

    private static void Enable(Button button, bool isEnabled) => (button.IsInteractable, button.IsGreyscale) = (isEnabled, !isEnabled);

    private PanelTrainingsBuildingInfoAndUpgrades? OpenPanel()
    {
        // A place can still be pressed while the camera pulls back out of the room, when the building is no longer open.
        if (IsPanelOpen || GameController.Current.CurrentOpenedBuilding?.House != _house)
        {
            return null;
        }

        GuiController.Current.ClosePanel(SettingsGui.CitizenViewPanel);
        return GuiController.Current.Open(SettingsGui.BuildingTrainingsInfoAndUpgrades);
    }

    private void ChooseTrainee() => OpenPanel()?.SimulateInteractWithSlot(_slotId);

    private void TryFinish() => _house.TryFinishTraining(_slotId);

    private void Collect()
    {
        if (!IsPanelOpen)
        {
            _house.Collect(_slotId);
        }
    }
}
