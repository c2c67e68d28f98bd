/*
 * Runs the trainings of one building on top of the slots saved in SettingsTrainings.
 * UpdateProgressData starts a countdown routine for each slot that has time left and no routine
 * running, and the routine writes the remaining seconds back to the slot. Finishing, collecting
 * and removing first check the slot's phase or trainee through StatusOf, then change the saved
 * data and refresh what is shown. Furnish creates the indoor views, which the bubble, the signs
 * and the trainee menus all rely on.
 */
namespace Leafport.Game.Staff;

/// <summary>A training building: counts its trainings down, finishes and collects them, and keeps its bubble up to date.</summary>
public sealed class TrainingsHouseController : HouseController, IIndoorInitializer
{
    private const float ReloadSeconds = 2.2f;

    /// <summary>
    /// Indexed by slot. An entry is null until that slot's first countdown, and a job that has
    /// ended stays here until the next one replaces it.
    /// </summary>
    private readonly Job?[] _countdowns = new Job?[SettingsTrainings.SlotCount];
    /// <summary>
    /// One view per slot, in slot order, added by Furnish. While the list is empty the bubble
    /// counts as idle, since its phases are read through the views.
    /// </summary>
    private readonly List<TrainingIndoorView> _views = [];

    public StatsNames TrainingStat => Building.BuildingsData.TrainingStats;

    private static SettingsTrainings Trainings => SettingsTrainings.Current;

    private static GuiController Gui => GuiController.Current;

    private BuildingId Id => Building.BuildingId;

    /// <summary>
    /// Intelligence has no arm of its own: it takes the last one, as would a stat not named here.
    /// </summary>
    private (Sprite Idle, Sprite InProgress) BubbleSprites => (TrainingStat, SettingsBuildings.Current) switch
    {
        (StatsNames.Strength, var all) => (all.TrainingsStrenghtIdleNotificationSprite, all.TrainingsStrenghtInProgressNotificationSprite),
        (StatsNames.Dexterity, var all) => (all.TrainingsDexIdleNotificationSprite, all.TrainingsDexInProgressNotificationSprite),
        (StatsNames.Charm, var all) => (all.TrainingsCharmIdleNotificationSprite, all.TrainingsCharmInProgressNotificationSprite),
        (_, var all) => (all.TrainingsIntelligenceIdleNotificationSprite, all.TrainingsIntelligenceInProgressNotificationSprite),
    };

    public TrainingStatus StatusOf(int slotId) => TrainingStatus.Of(Id, slotId);

    public override void Furnish(Room room)
    {
        // Has to come before the views are made, because each view reads its position from the
        // room's StaffActivityPlaces, which this call fills.
        TrainingInterior.Furnish(room, TrainingStat);
        _views.AddRange(Enumerable.Range(0, SettingsTrainings.SlotCount).Select(slot => new TrainingIndoorView(this, slot, room)));
    }

    public override void Init()
    {
        // Both timers are cancelled first, so that a repeated Init does not stack them. A building
        // that is not bought is left with neither.
        CancelTimer(nameof(UpdateProgressData));
        CancelTimer(nameof(UpdateNotificationIcon));
        if (Building.IsBuyed)
        {
            UpdateProgressData();
            UpdateBubble();
            // Repeated so that a training started elsewhere, which has saved seconds but no
            // routine here, gets its countdown.
            Every(ReloadSeconds / 2, ReloadSeconds, UpdateProgressData);
            // The random timing keeps several training buildings from refreshing their bubbles in
            // step.
            Every(Rng.Looks.Range(0.7f, 1.5f), Rng.Looks.Range(1f, 3f), UpdateNotificationIcon);
        }
    }

    public override void OnLevelChanged() => UpdateViews();

    public override void OnEntered() => WithdrawNotice();

    public override void OnStaffArrived() => UpdateProgressData();

    public void ViewHouseIndoor()
    {
        // Drops the timer of an earlier visit, which would otherwise run beside the new one, and
        // hides menus left open.
        ClearHouse();
        // Calls the views directly, as UpdateViews would skip them if the building does not count
        // as zoomed yet.
        _views.ForEach(view => view.UpdateView());
        Every(1, 1, UpdateViews);
    }

    public void ClearHouse()
    {
        CancelTimer(nameof(UpdateViews));
        HideAllBottomPanels();
    }

    /// <summary>Starts the countdowns that the saved places call for.</summary>
    public void UpdateProgressData()
    {
        for (var slot = 0; slot < _countdowns.Length; slot++)
        {
            // The running check keeps each slot to one routine; with two, the saved time would
            // fall twice as fast.
            if (_countdowns[slot] is not { IsRunning: true } && Trainings.GetSlot(Id, slot).SecondsLeft > 0)
            {
                _countdowns[slot] = StartRoutine(TrainingProgress(slot));
            }
        }

        UpdateViews();
    }

    /// <summary>Pays buds to end a running training. A button that is a moment out of date charges nothing.</summary>
    public bool TryFinishTraining(int slotId)
    {
        if (StatusOf(slotId) is not { Phase: TrainingPhase.Running } status)
        {
            return false;
        }

        // The payment is tried before the slot is touched, so a refusal leaves the training
        // running. The price follows from the seconds in the status read above.
        if (!Trainings.TryFinishTraining(status.TimerValue))
        {
            MiniStorePayment.Refuse();
            return false;
        }

        Trainings.FinishTraining(Id, slotId);
        PlaySound(audio => audio.BonusClickClip);
        Gui.UpdateCurrencyCounters();
        UpdateProgressData();
        return true;
    }

    /// <summary>Gives the point of a training that has ended, and starts the next one while there is more to learn.</summary>
    public void Collect(int slotId)
    {
        if (StatusOf(slotId) is not { Phase: TrainingPhase.Done, Citizen: var trainee })
        {
            return;
        }

        PlaySound(audio => audio.YeaSpeechClip);
        AudioController.Current.PlayLongSFX(AudioController.Current.HireCitizenClip);
        Trainings.CompleteTraining(Id, slotId);
        // The status is read again because the point just given may have brought the trainee to
        // the maximum, where no further training is started.
        if (StatusOf(slotId).Phase != TrainingPhase.Max)
        {
            Trainings.StartTrainingProgress(trainee, Id, slotId);
        }

        GameEventsController.instance?.m_TraineeCitizenEvent.Invoke(trainee, TrainingStat);
        WithdrawNotice();
        DropViewController.Current.CreateTrainingCompleteDrop(trainee, TrainingStat);
        Gui.GetPanelOnScreen(SettingsGui.CitizenViewPanel)?.UpdateView();
        // Gives the next training its countdown. If the old routine is still in its last wait, it
        // counts as running and simply carries on with the new seconds.
        UpdateProgressData();
        UpdateBubble();
    }

    /// <summary>Asks whether to send that place's trainee away.</summary>
    public void AskToRemove(int slotId)
    {
        if (StatusOf(slotId) is { HasTrainee: true } status)
        {
            (GameController.Current.BuildingSlotId, GameController.Current.CurrentChoosenCitizenId) = (slotId, status.Citizen);
            // The answer comes later, so the callback keeps the slot and trainee of the moment of
            // asking, whatever is selected by then.
            PanelConfirmation.Ask(ConfirmationResultState.BreakCitizenActivity, () => BreakTraining(slotId, status.Citizen));
        }
    }

    private void BreakTraining(int slotId, CitizenId trainee)
    {
        SettingsCitizens.Current.DismissCitizenFromStaff(trainee);
        Trainings.BreakActivity(Id, slotId);
        PushNotificationsController.Current.CancelCitizenTrainingCompletedNotification(trainee);
        UpdateProgressData();
        Gui.GetPanelOnScreen(SettingsGui.BuildingTrainingsInfoAndUpgrades)?.UpdateView();
        Gui.ClosePanel(SettingsGui.CitizenViewPanel);
        NotificationsBottomScreenController.Current.HideNotification(
            new(BottomScreenNotificationTypes.TrainingCompleted, SettingsTrainings.StatTrainedIn(Id), Id), isRemove: true);
    }

    /// <summary>Shows the menu of the selected citizen's place, and no other.</summary>
    public void ShowBottomPanel()
    {
        HideAllBottomPanels();
        var chosen = GameController.Current.CurrentChoosenCitizenId;
        // If the chosen citizen trains in none of these places, Find gives null and all the menus
        // stay hidden.
        _views.Find(view => view.Status is { HasTrainee: true } status && status.Citizen == chosen)?.ActivateBottomPanel();
    }

    public void HideAllBottomPanels() => _views.ForEach(view => view.HideBottomPanel());

    /// <summary>Adds where the signs over the places stand, but for that of <paramref name="trainee"/>'s place, which it returns.</summary>
    public Rect? AddSignAreas(List<Rect> areas, CitizenId trainee)
    {
        // Stays null when the trainee has no place here or the sign over that place is not
        // showing.
        Rect? own = null;
        foreach (var view in _views)
        {
            if (view.SignArea is not { } sign)
            {
                continue;
            }

            if (view.Status is { HasTrainee: true } status && status.Citizen == trainee)
            {
                own = sign;
            }
            else
            {
                areas.Add(sign);
            }
        }

        return own;
    }

    /// <summary>
    /// Counts one slot down, reading it afresh on each pass, so the loop ends by itself once no
    /// seconds are left there. Each pass saves one second less and then waits; a buff shortens the
    /// wait, not the step. With a buff total of 25.0 the wait is 1 - 25.0 / 100 = 0.75 seconds, and
    /// 60 saved seconds take about 45 real ones.
    /// </summary>
    private IEnumerator<Wait> TrainingProgress(int slotId)
    {
        while (Trainings.GetSlot(Id, slotId) is (var trainee, > 0 and var secondsLeft))
        {
            Trainings.SaveTrainingState(trainee, Id, slotId, secondsLeft - 1);
            yield return Wait.Seconds(1 - Trainings.GetBuffTotalValue(TrainingStat) / 100);
        }
    }

    /// <summary>
    /// Names the notice by the same type, stat and building with which UpdateNotificationIcon shows
    /// it; the two have to stay alike for the right one to be hidden.
    /// </summary>
    private void WithdrawNotice() => NotificationsBottomScreenController.Current.HideNotification(
        new(BottomScreenNotificationTypes.TrainingCompleted, TrainingStat, Id), isRemove: true);

    /// <summary>Brings the signs of the places up to date at once, as when the training panel opens or closes.</summary>
    public void UpdateViews()
    {
        // Some callers, such as the reload timer, also run while the building is closed, and the
        // signs are then left as they are.
        if (Building.Interaction.IsZoomed)
        {
            _views.ForEach(view => view.UpdateView());
        }
    }

    private void UpdateNotificationIcon()
    {
        // Has to run first, since the check below reads the ready mark that it sets.
        UpdateBubble();
        if (HouseNotificationSprite.NotificationProductionReadyView.IsActive && GameController.Current.CurrentOpenedBuilding != Building)
        {
            NotificationsBottomScreenController.Current.ShowNotification(
                new(BottomScreenNotificationTypes.TrainingCompleted, TrainingStat, Id));
        }
    }

    private void UpdateBubble()
    {
        var (isReady, isRunning) = (false, false);
        foreach (var view in _views)
        {
            var phase = view.Status.Phase;
            (isReady, isRunning) = (isReady || phase == TrainingPhase.Done, isRunning || phase == TrainingPhase.Running);
        }

        // A finished training outranks a running one: with one slot done and another running, the
        // ready mark shows and the work mark is hidden. Both cases share the in-progress sprite,
        // and idle is left for when neither holds.
        HouseNotificationSprite.Show(isReady || isRunning ? BubbleSprites.InProgress : BubbleSprites.Idle);
        HouseNotificationSprite.NotificationProductionReadyView.IsActive = isReady;
        HouseNotificationSprite.WorkInProgress.IsActive = isRunning && !isReady;
    }
}
