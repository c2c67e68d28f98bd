/*
 * Shows one mission in one of three states, which UpdateView picks from the saved trip: no trip
 * gives the staff list, a traveller without a start time gives the explore and remove buttons, and
 * a started trip gives the diary and countdown. Init must run first, since it sets the mission
 * that nearly everything here reads. Assigning from a row, Explore and Remove change the saved
 * mission and then call UpdateView, so the view follows the data. Collect and the back button end
 * in Close, which stops the timers, releases an unsent traveller and returns to the list of
 * missions.
 */
namespace Leafport.Game.Quests;

/// <summary>One trip up close: choosing the traveller, sending the coach, its diary and finds while away, and collecting.</summary>
public sealed partial class PanelMissionRichView : Flow
{
    /// <summary>
    /// Also the highest strength that makes a difference: each card from 1 to 10 needs strength of
    /// at least its own number.
    /// </summary>
    private const int RewardCards = 10;
    /// <summary>
    /// The picture keeps the proportions it has on the mission card: 540 * 160 / 340 gives a height
    /// of about 254.
    /// </summary>
    private const float PictureWidth = 540;
    private const float ChoiceWidth = 420;

    private readonly PanelMissions _panel;
    /// <summary>
    /// Kept in the order of the cards on screen, because ShowFindedLoot pairs them with the finds
    /// by position.
    /// </summary>
    private readonly List<StorageItemController> _createdRewards = [];
    private readonly List<MissionAllCitizensView> _createdCitizensViewList = [];
    private Label _missionNameText = null!;
    private Label _citizenNameText = null!;
    private Label _citizenChooseTitleText = null!;
    private Widget _allCitizentView = null!;
    private Flow _citizensViewHolder = null!;
    private Widget _logView = null!;
    private Label _textMissionProgressLog = null!;
    private Label _textWaitingLogView = null!;
    private Label _textDiaryNotStarted = null!;
    private Grid _rewardItemsHolder = null!;
    private Label _textProgressTimer = null!;
    private Label _textDurationTimer = null!;
    private Image _placePicture = null!;
    private CitizenAvatarView _citizenFullbodyView = null!;
    private Label _currency01ValueText = null!;
    private Label _currency02ValueText = null!;
    private KitButton _exploreButton = null!;
    private KitButton _removeButton = null!;
    private KitButton _collectButton = null!;
    private BusStationHouseController? _busStationHouseController;
    /// <summary>
    /// Index of this mission in the station's AllMissionsProgress; -1 when there is no station.
    /// </summary>
    private int _missionId;

    public PanelMissionRichView(PanelMissions panel) : base(Axes.X)
    {
        (_panel, Name, Gap) = (panel, nameof(PanelMissionRichView), 30);
        this.Holding(
            Column(
                Heading().Tinted(Theme.Good).As(out _missionNameText),
                Stack(
                    // The place, across the column, and the traveller standing in front of it while away.
                    new Image().Sized(PictureWidth, PictureWidth * MissionView.PictureHeight / MissionView.PictureWidth)
                        .At(Anchors.Bottom, 0, 20).As(out _placePicture),
                    new CitizenAvatarView(isFullBody: true).Sized(250, 320).As(out _citizenFullbodyView)).Sized(PictureWidth, 320),
                Heading().As(out _citizenNameText),
                Body().Wide(PictureWidth).As(out _textDurationTimer),
                Heading().Wide(PictureWidth).As(out _textProgressTimer),
                // One above the other, of one width, so that both captions keep their full size in every language.
                Button("Missions/Explore", Accent.Green, out _exploreButton).Wide(ChoiceWidth),
                Button("Missions/Remove", Accent.Gray, out _removeButton).Wide(ChoiceWidth),
                Button("Missions/Collect", Accent.Orange, out _collectButton).Wide(ChoiceWidth),
                Button("Missions/Back", Accent.Blue).Named("Back").Small().OnClick(() =>
                {
                    PlayClick();
                    Close();
                })).Spaced(10).Wide(580),
            Stack(
                Column(
                    Heading("Missions/ChooseTitle").As(out _citizenChooseTitleText),
                    ScrollList(out _citizensViewHolder).Sized(900, 600)).As(out _allCitizentView),
                Column(
                    Body("Missions/WaitingLog").Wide(860).As(out _textWaitingLogView),
                    // Until the coach leaves, the diary's place says when its first line will come.
                    Well(Stack(
                        Caption().LeftAligned().Wide(840).At(Anchors.TopLeft).As(out _textMissionProgressLog),
                        Body("Missions/DiaryNotStarted").Tinted(Theme.Muted).Wide(700).Aligned(Anchors.Center)
                            .As(out _textDiaryNotStarted)).Sized(852, 322)).Sized(900, 370),
                    Row(
                        Column(
                            Row(Icon(Kit.IconOf(CurrenciesIds.Currency02), 56), Heading().As(out _currency02ValueText)).Spaced(8),
                            Row(Icon(Kit.IconOf(CurrenciesIds.Currency01), 56), Heading().As(out _currency01ValueText)).Spaced(8))
                            .Spaced(16).Wide(170),
                        Grid(RewardCards / 2).As(out _rewardItemsHolder)).Spaced(10)).Spaced(10).As(out _logView)).Sized(900, 700));
        _exploreButton.OnAllowedClick(Explore);
        _removeButton.OnClick(Remove);
        _collectButton.OnClick(Collect);
    }

    /// <summary>
    /// Null until Init has run. Mission reads through it without a check, so only ReleaseUnsent,
    /// which tests it first, copes with a panel that was never given a mission.
    /// </summary>
    public SettingsMissions.MissionData ChoosenMission { get; private set; } = null!;

    private MissionType Mission => ChoosenMission.TypeOfMission;

    private static SettingsMissions Missions => SettingsMissions.Current;

    public void Init(SettingsMissions.MissionData targetMission)
    {
        ChoosenMission = targetMission;
        _missionNameText.Term = targetMission.LocalizedMissionName;
        _placePicture.Sprite = targetMission.MissionViewBg;
        _busStationHouseController = BusStationHouseController.Of();
        // Looked up once per Init and reused by the countdown and by Explore, which skips the
        // station's cache when the value is negative.
        _missionId = _busStationHouseController?.IdOf(Mission) ?? -1;
        UpdateView();
    }

    public void UpdateView()
    {
        // Stops the repeats a started trip sets up, because this method also runs on changes of
        // state, and the other two states need neither timer.
        CancelTimer(nameof(ShowMissionLog));
        CancelTimer(nameof(UpdateTimerView));
        // With no traveller known yet, no card may look locked, and float.MaxValue is below none
        // of the card numbers. When there is a trip, the cards are rebuilt further down with the
        // traveller's own strength.
        CreateRewardCards(strength: float.MaxValue);
        var trip = MissionTrip.Parse(Missions.GetMissionData(Mission, true));
        _citizenFullbodyView.IsActive = trip is not null;
        (_allCitizentView.IsActive, _logView.IsActive) = (trip is null, trip is not null);
        (_collectButton.IsActive, _textProgressTimer.Text) = (false, "");
        _textDurationTimer.Text = $"{new Term("Missions/Duration").Text} {Duration(ChoosenMission.MissionDuration)}";
        if (trip is null)
        {
            // The staff rows are rebuilt only in this state; with a trip the old rows stay in
            // place, hidden along with their list.
            CreateCitizens();
            (_removeButton.IsActive, _exploreButton.IsActive) = (true, true);
            (_removeButton.IsInteractable, _exploreButton.IsInteractable) = (false, false);
            (_citizenNameText.Text, _citizenNameText.IsActive) = ("", false);
            _currency01ValueText.Text = _currency02ValueText.Text = "0";
            return;
        }

        _citizenFullbodyView.Init(trip.Citizen);
        (_citizenNameText.Text, _citizenNameText.IsActive) = (SettingsCitizens.Current.GetCitizenName(trip.Citizen), true);
        // Has to come before the finds are shown, since rebuilding replaces the cards that
        // ShowFindedLoot fills.
        CreateRewardCards(SettingsCitizens.Current.GetCitizenTotalStats(trip.Citizen)[(int)StatsNames.Strength]);
        if (trip.StartedAt is not null)
        {
            (_removeButton.IsActive, _exploreButton.IsActive, _textWaitingLogView.IsActive) = (false, false, false);
            (_textMissionProgressLog.IsActive, _textDiaryNotStarted.IsActive) = (true, false);
            // The diary and countdown are drawn at once, so the panel is not left blank until the
            // first repeat. ShowMissionLog refreshes the finds as well, so these keep pace with
            // the diary.
            ShowMissionLog();
            UpdateTimerView();
            Every(ChoosenMission.MonologueFrequency, ChoosenMission.MonologueFrequency, ShowMissionLog);
            Every(1, 1, UpdateTimerView);
            return;
        }

        (_removeButton.IsActive, _exploreButton.IsActive, _textWaitingLogView.IsActive) = (true, true, true);
        (_removeButton.IsInteractable, _exploreButton.IsInteractable) = (true, true);
        (_textMissionProgressLog.Text, _textMissionProgressLog.IsActive, _textDiaryNotStarted.IsActive) = ("", false, true);
        // ShowMissionLog is not called in this state, so the finds and both currency totals are
        // set directly.
        ShowFindedLoot();
    }

    /// <summary>Takes back every choice that was not confirmed.</summary>
    public void HideAllAssignButtons() => _createdCitizensViewList.ForEach(row => row.HideAssignButton());

    public void ShowFindedLoot()
    {
        var finds = MissionFinds.Load(Mission);
        // Zip stops at the shorter side: three finds fill the first three cards and leave the rest
        // as built, and finds past the tenth get no card.
        foreach (var (card, id) in _createdRewards.Zip(finds.CardIds))
        {
            card.Init(id, 1);
        }

        _currency02ValueText.Text = Number(finds.TotalOf(CurrenciesIds.Currency02));
        _currency01ValueText.Text = Number(finds.TotalOf(CurrenciesIds.Currency01));
    }

    public void UpdateTimerView()
    {
        // A missing station, or an index of -1, counts as no time left, which brings up the
        // collect button. Otherwise Duration is used as the seconds still to go.
        var left = _busStationHouseController?.AllMissionsProgress.ElementAtOrDefault(_missionId)?.Duration ?? 0;
        // The full duration written by UpdateView gives way to the countdown once the trip is
        // under way.
        _textDurationTimer.Text = "";
        _collectButton.IsActive = left < 1;
        _exploreButton.IsActive = false;
        _textProgressTimer.Text = left < 1 ? "" : $"{new Term("Missions/UntilCompletion").Text} {Duration(left)}";
    }

    public void Close()
    {
        CancelAllTimers();
        // The traveller is released before the missions are shown again, so that whatever is read
        // there no longer finds them assigned.
        ReleaseUnsent();
        Destroy();
        _panel.ShowAllMissions();
    }

    /// <summary>A traveller chosen but not sent goes back to what they were doing.</summary>
    public void ReleaseUnsent()
    {
        // Applies only to a traveller who is assigned but not sent; a trip under way is left alone
        // when the panel closes.
        if (ChoosenMission is not null && Missions.IsCitizenOnlyAssignOnMission(Mission))
        {
            Missions.RemoveFromMission(Mission);
        }
    }

    private void CreateRewardCards(float strength)
    {
        _rewardItemsHolder.DestroyChildren();
        _rewardItemsHolder.Gap = 8;
        _createdRewards.Clear();
        for (var i = 1; i <= RewardCards; i++)
        {
            var tile = new StorageItemController();
            _rewardItemsHolder.Add(Stack(tile.Aligned(Anchors.Center)).Sized(132, 150));
            // With strength 4, cards 1 to 4 are open and 5 to 10 locked; a strength of 4.5 opens
            // no more than that.
            tile.SetMissionView(isLocked: strength < i);
            _createdRewards.Add(tile);
        }
    }

    private void CreateCitizens()
    {
        _citizensViewHolder.DestroyChildren();
        // Cleared together with the holder, or HideAllAssignButtons would go on calling rows that
        // have been destroyed.
        _createdCitizensViewList.Clear();
        // GetValues returns the enum in order of value, so Skip(1) drops the lowest one before the
        // hired are picked out.
        var hired = Enum.GetValues<CitizenId>().Skip(1).Where(SettingsCitizens.Current.IsCitizenHired).ToList();
        foreach (var (row, citizen) in CitizensController.Current.SortingStaffList(hired).Index())
        {
            // The row number is passed counting from 1, which the row uses to shade the even ones.
            _createdCitizensViewList.Add(_citizensViewHolder.Add(new MissionAllCitizensView(citizen, row + 1, this)));
        }

        _citizenChooseTitleText.Term = hired.Count == 0 ? "Missions/NobodyToSend" : "Missions/ChooseTitle";
    }

    private void Explore()
    {
        CancelAllTimers();
        var audio = AudioController.Current;
        audio.PlaySFX(audio.BonusClickClip);
        audio.PlayDelayedSfx(audio.CarEngineStart4Clip, 0.2f);
        // The launch comes ahead of the UpdateView at the end, which needs the start time to
        // switch from the waiting state to the diary.
        Missions.LaunchMission(Mission);
        if (_missionId >= 0)
        {
            _busStationHouseController?.UpdateCache(_missionId);
        }

        PushNotificationsController.instance?.ScheduleMissionCompleteNotification(Mission, SettingsTime.Current.Now,
            ChoosenMission.MissionDuration);
        GameEventsController.instance?.m_StartCitizenMissionEvent.Invoke(Mission);
        // The fuel is taken here, at departure; MissionView.Open only compares the stock with the
        // cost. A trip that costs nothing leaves the storage untouched.
        if (ChoosenMission.TripStartCost > 0)
        {
            SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(ChoosenMission.TripStartCostType.ToString(),
                -ChoosenMission.TripStartCost);
        }

        GuiController.Current.UpdateAllViewCounters();
        GuiController.Current.Missions.UpdateView();
        UpdateView();
    }

    private void Remove()
    {
        CancelAllTimers();
        PlayClick();
        // With the traveller taken off, UpdateView finds no trip and brings back a freshly built
        // staff list.
        Missions.RemoveFromMission(Mission);
        UpdateView();
    }

    private void Collect()
    {
        // A refusal returns before the timers or the station's progress are touched, so the panel
        // stays open and the player can try again after making room.
        if (!Missions.CollectLoot(Mission))
        {
            PlaySound(audio => audio.NegativeActionClip);
            Refuse(LocalizedMessages.NotEnoughSpace);
            return;
        }

        PlaySound(audio => audio.BonusClickClip);
        CancelAllTimers();
        GuiController.Current.UpdateAllViewCounters();
        _busStationHouseController?.CleanMissionProgress(Mission);
        GuiController.Current.Missions.UpdateView();
        // The notification is matched by the station's building id, so without a station there is
        // nothing to hide.
        if (_busStationHouseController is { } station)
        {
            NotificationsBottomScreenController.instance?.HideNotification(
                new BottomNotificationData(BottomScreenNotificationTypes.TripReturned, buildingId: station.Building.BuildingId), isRemove: true);
        }

        Missions.NoteLatestActivityIfAllBack(Mission);
        // Comes last because it destroys this panel; the mission and station are still needed by
        // the steps above.
        Close();
    }
}
