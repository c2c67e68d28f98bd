namespace Leafport.Game.Quests;

/// <summary>
/// The card of one kind of trip, with a picture of the place: locked with its price, free with its fuel, or with the traveller
/// over the picture and the time left.
/// </summary>
public sealed class MissionView : Flow
{
    private readonly Widget _band;
    private readonly Label _description;
    private readonly Label _missionNameText;
    private readonly Label _missionProgressInfoText;
    private readonly Image _placePicture;
    private readonly Widget _citizenPlaceView;
    private readonly Image _emptyCitizenButton;
    private readonly CitizenAvatarView _missionCitizenAvatar = new();
    private readonly Label _missionCitizenAvatarName;
    private readonly Widget _lockedIconView;
    private readonly KitButton _showMissionRichView;
    private readonly KitButton _buySimpleButton;
    private readonly Widget _fuelView;
    private readonly Image _fuelIconImage;
    private readonly Label _fuelCountText;
    private DateTime _exploringStartDate;

    public MissionView(SettingsMissions.MissionData targetMissionData, PanelMissions parentPanel) : base(Axes.Y)
    {
        (MissionDatas, PanelMissions, Name, Gap) = (targetMissionData, parentPanel, targetMissionData.TypeOfMission.ToString(), 4);
        // Tall enough for a description of four lines and a time of two, as the longer languages write them ("Retour dans :
        // 41 min 52 s", "Длительность: 30 мин"), above the button, with the fuel or the traveller too: with wider gaps such a
        // card pushed its button below its neighbours'. The buttons take the card's whole width and sides narrower than a
        // button's own, so that "Choose a traveller" and "Выбрать путника" read at full size, as "See the trip" does.
        this.AsCard().Sized(400, CardHeight).Justified(0).Holding(
            Frame(Accent.Orange, Strong().Wide(330).As(out _missionNameText)).Named("Band").As(out _band),
            Caption(targetMissionData.LocalizedMissionDescription).Wide(340).TopAligned().As(out _description),
            Stack(
                new Image(targetMissionData.MissionViewBg).Sized(PictureWidth, PictureHeight).As(out _placePicture),
                Stack(_missionCitizenAvatar.Sized(112).Aligned(Anchors.Center),
                    Icon("icons/person", 72).At(Anchors.BottomRight, -12, 10).As(out _emptyCitizenButton))
                    .Sized(PictureWidth, PictureHeight).As(out _citizenPlaceView),
                Icon("icons/lock", 96).Aligned(Anchors.Center).As(out _lockedIconView)).Sized(PictureWidth, PictureHeight),
            Strong().As(out _missionCitizenAvatarName),
            Body().Wide(340).As(out _missionProgressInfoText),
            Pill(Icon(null, 56).As(out _fuelIconImage), Overlay().As(out _fuelCountText)).As(out _fuelView),
            Spacer(),
            Stack(
                Button("Missions/ToTrip", Accent.Green, out _showMissionRichView).Named("Open").Wide(ButtonWidth, ButtonSides),
                Button("Missions/Unlock", Accent.Orange, out _buySimpleButton).Wide(ButtonWidth, ButtonSides)));
        _showMissionRichView.OnAllowedClick(Open);
        _buySimpleButton.OnAllowedClick(Unlock);
        Init();
    }

    private const float CardHeight = 688;

    // The card's inner width, and sides of 16 rather than a button's 28.
    private const float ButtonWidth = 352;
    private static readonly Insets ButtonSides = new(16, 8, 16, 20);

    /// <summary>The size of a place's picture on its card.</summary>
    public const float PictureWidth = 340, PictureHeight = 160;

    public SettingsMissions.MissionData MissionDatas { get; }

    /// <summary>What the place is like; the panel makes it as tall on every card.</summary>
    public Widget Description => _description;

    public PanelMissions PanelMissions { get; }

    private bool IsUnlocked => MissionDatas.UnlockLevel == 0 || SettingsMissions.Current.IsMissionUnlocked(MissionDatas.TypeOfMission);

    private int FuelStock => SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount(MissionDatas.TripStartCostType.ToString());

    public void Init()
    {
        CancelTimer(nameof(UpdateTimerView));
        _missionNameText.Text = MissionDatas.LocalizedMissionName.Text;
        var isUnlocked = IsUnlocked;
        (_lockedIconView.IsActive, _placePicture.IsGreyscale) = (!isUnlocked, !isUnlocked);
        (_citizenPlaceView.IsActive, _missionCitizenAvatar.IsActive, _missionCitizenAvatarName.IsActive) = (isUnlocked, false, false);
        (_band.Background, _band.IsGreyscale, _description.IsGreyscale) = (FrameSprite(AccentOf(MissionDatas)), !isUnlocked, !isUnlocked);
        (_buySimpleButton.IsActive, _showMissionRichView.IsActive, _fuelView.IsActive) = (false, isUnlocked, false);
        if (!isUnlocked)
        {
            ShowLocked();
            return;
        }

        var trip = MissionTrip.Parse(SettingsMissions.Current.GetMissionData(MissionDatas.TypeOfMission, true));
        // A free trip's traveller is still to be chosen: the card keeps an empty place for them in a corner of the picture.
        (_emptyCitizenButton.IsActive, _missionCitizenAvatar.IsActive, _missionCitizenAvatarName.IsActive) =
            (trip is null, trip is not null, trip is not null);
        if (trip is null)
        {
            _showMissionRichView.Text = new Term("Missions/ToTrip").Text;
            _missionProgressInfoText.Text = $"{new Term("Missions/Duration").Text} {Unbroken(Duration(MissionDatas.MissionDuration))}";
            _fuelView.IsActive = MissionDatas.TripStartCost > 0;
            _fuelIconImage.Sprite = SettingsFactories.Current.GetProductionSetup(MissionDatas.TripStartCostType)?.IconSprite;
            _fuelCountText.Text = $"{Number(FuelStock)}/{Number(MissionDatas.TripStartCost)}";
            _fuelIconImage.IsGreyscale = FuelStock < MissionDatas.TripStartCost;
            return;
        }

        _missionCitizenAvatar.Init(trip.Citizen);
        _missionCitizenAvatarName.Text = SettingsCitizens.Current.GetCitizenName(trip.Citizen);
        _showMissionRichView.Text = new Term("Missions/MoreDetails").Text;
        _missionProgressInfoText.Text = new Term("Missions/Waiting").Text;
        if (trip.StartedAt is { } start)
        {
            _exploringStartDate = start;
            UpdateTimerView();
            Every(1, 1, UpdateTimerView);
        }
    }

    /// <summary>Each trip keeps its own colour along the row of cards.</summary>
    private static Accent AccentOf(SettingsMissions.MissionData mission) =>
        ((Accent[])[Accent.Blue, Accent.Orange, Accent.Green, Accent.Yellow, Accent.Violet, Accent.Teal])[
            Math.Abs((int)mission.TypeOfMission - 1) % 6];

    public void UpdateTimerView()
    {
        var remaining = MissionDatas.MissionDuration - (int)(SettingsTime.Current.Now - _exploringStartDate).TotalSeconds;
        _missionProgressInfoText.Text = remaining < 1
            ? new Term("Missions/Ready").Text
            : $"{new Term("Missions/UntilCompletion").Text} {Unbroken(Duration(remaining))}";
    }

    // A length of time that has to break goes to the next line whole, not as "30" above "min".
    private static string Unbroken(string duration) => duration.Replace(' ', '\u00A0');

    private void ShowLocked()
    {
        if (SettingsPlayer.Current.GetPlayerLevel() < MissionDatas.UnlockLevel)
        {
            _missionProgressInfoText.Text = LocalizedMessages.AvailableAtLevel.WithLevel(MissionDatas.UnlockLevel);
            return;
        }

        _missionProgressInfoText.Text = "";
        _buySimpleButton.IsActive = true;
        _buySimpleButton.IsGreyscale = false;
        _buySimpleButton.Detail = MissionDatas.UnlockCost > 0
            ? Price(CurrenciesIds.Currency02, MissionDatas.UnlockCost)
            : new Term("Kit/Free").Text;
    }

    private void Open()
    {
        if (MissionTrip.Parse(SettingsMissions.Current.GetMissionData(MissionDatas.TypeOfMission, true)) is null
            && MissionDatas.TripStartCost > 0 && FuelStock < MissionDatas.TripStartCost)
        {
            PlaySound(audio => audio.NegativeActionClip);
            Refuse(LocalizedMessages.NotEnoughFuel);
            return;
        }

        PlayClick();
        CancelTimer(nameof(UpdateTimerView));
        PanelMissions.ShowRichView(MissionDatas);
    }

    private void Unlock()
    {
        var player = SettingsPlayer.Current;
        if (player.GetCurrencyValue(CurrenciesIds.Currency02) < MissionDatas.UnlockCost)
        {
            PlaySound(audio => audio.NegativeActionClip);
            Refuse(LocalizedMessages.NotEnoughMoney);
            return;
        }

        PlaySound(audio => audio.BuyItemClip);
        if (MissionDatas.UnlockCost > 0)
        {
            player.SpendCurrencyValue(CurrenciesIds.Currency02, 1, MissionDatas.UnlockCost, CurrencyAccuralType.Mission,
                CurrencyPurchaseType.Buy);
            GuiController.Current.SoftCurrencyView.UpdateMoneyCount();
        }

        SettingsMissions.Current.UnlockMission(MissionDatas.TypeOfMission);
        GameEventsController.instance?.m_UnlockCitizenMissionTypeEvent.Invoke(MissionDatas.TypeOfMission);
        PanelMissions.CreateMissions();
    }
}
