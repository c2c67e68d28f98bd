namespace Leafport.Game.Staff;

/// <summary>The card of the chosen citizen: their stats, and either the offer to hire them or their items.</summary>
public sealed partial class PanelCitizenView : Panel, ILateFrame
{
    // Ten points of a stat as wide as a figure each, with the stat's picture and its training button.
    private float ContentWidth { get; } = 150 + (SettingsCitizens.HighestStat * StatBonusView.MarkWidth);

    // A stat's picture and figure, three to a row on a card as narrow as its two item tiles.
    private const float NarrowStatWidth = 104;

    // On that card the full stats show one stat's points at a time, chosen by its picture in the row of the switch.
    private const float NarrowChooserSize = 48;
    private const float NarrowChooserIcon = 42;

    // How far past a trainee's body what he trains with reaches, the gym's dumbbells held out at his sides, as a share of the
    // body's width: the card keeps its gap from that rather than touch it.
    private const float TraineesReach = 0.25f;

    // The card stands above the buttons along the bottom left, Leave and Upgrade indoors and the map's outdoors.
    private const float ClearOfBottomCommands = 160;

    // Its close button and title ribbon stay below the counters along the top, and the ribbon stands this far above the card.
    private const float ClearOfTopCounters = 116;
    private const float RibbonRise = 42;

    // The margins of the card and of the item chooser beside it.
    private const float BesideChooser = 64;

    private readonly CitizenId _citizenId = Game.CurrentChoosenCitizenId;
    private readonly CitizenAvatarView _citizenAvatar = new(isFullBody: true);
    private readonly Label[] _citizenStatValueText = [.. StatLooks.All.Select(_ => Heading())];
    private readonly bool _isNarrow = IsInTrainingRoom;
    private readonly StatProgressView[] _allStatsViewList;
    private readonly PanelStatsInfo _statisticsPanel = new();
    private Button _closeButton = null!;
    private DialogFrame _frame = null!;
    private Widget _freeView = null!;
    private Widget _hiredView = null!;
    private Widget _fullStatsView = null!;
    private Widget _showFullStatsButton = null!;
    private Widget _hideFullStatsButton = null!;
    private Widget _hideOutfitButton = null!;
    private Widget _turnedOffImage = null!;
    private Widget _charmTotalValueView = null!;
    private Label _charmTotalValueText = null!;
    private Label _activityText = null!;
    private KitButton _hireButton = null!;
    private KitButton _firedButton = null!;
    private KitButton _makeHappyButton = null!;
    private bool _isSideChosen;
    private Widget _narrowFigures = null!;
    private Widget _narrowButtons = null!;
    private Widget _narrowChooser = null!;
    private StatsNames _shownStat;

    // In a training room, where the card stands so as to leave the other places in sight, for the card's size then.
    private CardBesideTrainee.Place? _roomPlace;
    private Vector2 _placedSize;

    public PanelCitizenView()
    {
        _allStatsViewList = [.. StatLooks.All.Select(stat => new StatProgressView(stat, _isNarrow))];

        // In a training room his points in the room's stat first, as they are what the training raises.
        _shownStat = Game.CurrentOpenedBuilding is { House: TrainingsHouseController house } ? house.TrainingStat : StatLooks.All[0];
    }

    /// <summary>It stands at the right of the screen, so as not to hide its citizen.</summary>
    public bool IsOnTheRight { get; private set; }

    private static GameController Game => GameController.Current;

    private static GuiController Gui => GuiController.Current;

    private static SettingsCitizens Citizens => SettingsCitizens.Current;

    /// <summary>Inside a training room, where the card stands beside its trainee.</summary>
    public static bool IsInTrainingRoom =>
        Gui.IsPanelOnScreen(SettingsGui.BuildingIndoorPanel) && Game.CurrentOpenedBuildingType == BuildingType.Training;

    private SettingsCitizens.CitizenData Data => Citizens.GetCitizenData(_citizenId);

    private CitizenController? Figure => CitizensController.instance?.GetCreatedCitizen(_citizenId);

    /// <param name="previewStats">Stats to show in place of the present ones, while an item is being tried on.</param>
    public void UpdateView(float[]? previewStats = null)
    {
        var own = Citizens.GetCitizenTotalStats(_citizenId, excludeWearBonusStats: true, excludeItemBonusStats: true);
        var shown = previewStats ?? Citizens.GetCitizenTotalStats(_citizenId);
        for (var i = 0; i < SettingsCitizens.StatCount; i++)
        {
            _citizenStatValueText[i].Showing(StatLooks.Figure(shown[i])).Tinted(shown[i] > own[i] ? Theme.Good : Theme.Text);
            _allStatsViewList[i].UpdateView((int)own[i], (int)shown[i]);
        }

        var isHired = Citizens.IsCitizenHired(_citizenId);
        (_hiredView.IsActive, _freeView.IsActive) = (isHired && !IsShowingNarrowStats, !isHired);
        _firedButton.IsActive = Data.CitizenType == CitizenTypes.CitizenTypeSimple && isHired;
        _turnedOffImage.IsActive = Citizens.IsCitizenOutfitIsHidden(_citizenId);
        _wearSlot.UpdateView(_citizenId);
        _equipSlot.UpdateView(_citizenId);
        _citizenAvatar.Init(_citizenId);
        ShowHireCost();
        ShowActivity();
    }

    /// <summary>Shows what a sale by this citizen earns on top in the open market.</summary>
    public void UpdateCharmValueText(CitizenId currentCitizenId)
    {
        if (Game.CurrentOpenedBuildingType == BuildingType.Market && Citizens.IsCitizenHired(currentCitizenId))
        {
            var bonus = SettingsLaboratory.Current.GetTotalSellBuffValue(currentCitizenId, Game.CurrentOpenedBuildingId, SaveText.None);
            (_charmTotalValueText.Text, _charmTotalValueView.IsActive) = ($"+{Percent(bonus, "0.##")}", bonus != 0);
        }
    }

    public void ClosePanel()
    {
        Game.HideAllOutlines();
        Figure?.Deselect();
        (Game.CurrentChoosenCitizen, Game.CurrentChoosenCitizenId) = (null, CitizenId.CitizenIdNone);
        Dismiss();
    }

    // The card is built for one citizen, so a fired one gets a new card, as a passer-by.
    private void Fire()
    {
        var workplace = Citizens.GetCitizenWorkBuildingId(_citizenId);
        Citizens.FireCitizen(_citizenId);
        ItemUsers.RefreshBuilding(workplace);
        var gui = GuiController.Current;
        gui.ClosePanel(SettingsGui.CitizenViewPanel, isForceDestroy: true);
        gui.Open(SettingsGui.CitizenViewPanel);
        gui.GetPanelOnScreen(SettingsGui.HiredStaffPanel)?.CreateAndSortByWork();
        GameController.ShowHiredCount();
    }

    protected override Widget Build()
    {
        var wear = Slot("Staff/Card/Wear", ItemTypes.CitizenWear, InteractKeys.InteractEmptyWearButton, !_isNarrow, out _wearSlot);
        var equip = Slot("Staff/Card/Equip", ItemTypes.CitizenEquip, InteractKeys.InteractEmptyEquipButton, !_isNarrow, out _equipSlot);
        var fire = Row(Pill(Icon(SettingsGui.MoneyIcon, 40), OverlaySmall().As(out _charmTotalValueText)).Hidden().As(out _charmTotalValueView),
            Button("Staff/Card/Fire", Accent.Red, out _firedButton).Small());

        // What they are doing stands on a well of its own, so that it does not read on from the slots' captions.
        var activity = Stack(Caption().Wide(460).As(out _activityText)).On("kit/well").Padded(10, 6);
        var info = IconButton("icons/info", Accent.Blue, 68).Named("Info").OnClick(() => _statisticsPanel.Toggle(PanelStatsInfo.CitizenPage));
        var stats = StatLooks.All.Select(stat => Row(Icon(IconOf(stat), 60), _citizenStatValueText[(int)stat]).Spaced(6).Wide(_isNarrow ? NarrowStatWidth : 124)).ToArray();
        var switches = new[] { StatsSwitch("ShowStats", "icons/arrow-up", true).As(out _showFullStatsButton),
            StatsSwitch("HideStats", "icons/arrow-down", false).As(out _hideFullStatsButton) };
        var freeView = Column(Body("Staff/Card/Pitch").Wide(500),
                Row(Button("Staff/Card/Hire", Accent.Green, out _hireButton).AtLeast(320, 108),
                    Button("Staff/Card/MakeHappy", Accent.Yellow, out _makeHappyButton).Named("MakeHappy").AtLeast(260, 108)))
            .Growing().As(out _freeView);

        // In a training room the card stands beside its trainee, between him and the next place, so it is laid out as narrow as
        // its two item tiles, whose pictures say which is which: no portrait, as he stands beside it, nor what he is doing,
        // which his place's sign says; the stats in two rows, and the buttons in one under them. Its full stats take the place
        // of all that but the switch, one stat at a time: the card has no room beside him for the five rows of ten points.
        Node?[] content = _isNarrow
            ?
            [
                freeView,
                Row(wear, equip).Spaced(10).As(out _hiredView),
                Column(Row(stats[..3]).Spaced(4), Row(stats[3..]).Spaced(4)).Spaced(4).As(out _narrowFigures),
                Row(Row(info, OutfitSwitch(), fire).Spaced(10).As(out _narrowButtons),
                    Row(StatLooks.All.Select(StatChoice)).Spaced(4).Hidden().As(out _narrowChooser), switches[0], switches[1]).Spaced(10),
            ]
            :
            [
                Row(Portrait(), freeView, Row(wear, equip, Column(fire, activity).Spaced(10)).Growing().As(out _hiredView)).Wide(ContentWidth),
                Row(info, Row(stats).Spaced(4).Growing(), switches[0], switches[1]).Wide(ContentWidth),
            ];
        var fullStats = Well(_allStatsViewList).Spaced(0).Padded(_isNarrow ? 4 : 10);
        return Dialog(Data.LocalizedCitizenName, out _closeButton, [.. content, (_isNarrow ? fullStats : fullStats.Wide(ContentWidth)).As(out _fullStatsView)])
            .InAccent(Data.IsSpecial ? Accent.Violet : Accent.Blue).Docked(Anchors.BottomLeft)
            .Set(frame => (_frame = _isNarrow ? frame.Narrow() : frame).Card.Margined(new Insets(16, 56, 16, ClearOfBottomCommands)));
    }

    /// <summary>
    /// On a wide, short screen the card shrinks towards its lower corner, so as to leave the counters along the top alone.
    /// It stands on the right instead when on the left it would hide the citizen it is about, unless the staff list is there;
    /// in a training room, beside the trainee and clear of him and of the other places (<see cref="CardBesideTrainee"/>).
    /// </summary>
    public void OnLateFrame()
    {
        var card = _frame.Card;
        var screen = World.Current.Screen.Bounds;
        if (!_isSideChosen && card.Size.Y > 0)
        {
            _isSideChosen = true;
            var isListOpen = Gui.IsPanelOnScreen(SettingsGui.HiredStaffPanel);
            if (Figure is { IsBodyVisible: true } figure && figure.ScreenArea.Overlaps(card.ScreenBounds) && !isListOpen)
            {
                (IsOnTheRight, card.UniformScale) = (true, 1);
                card.Aligned(Anchors.BottomRight);
            }
        }

        if (card.Size.Y > 0 && card.Size != _placedSize)
        {
            var wasInRoom = _roomPlace is not null;
            (_placedSize, _roomPlace) = (card.Size, PlaceInTrainingRoom(card.Size, screen));

            // Grown past the room beside its trainee, as with a passer-by's offer to hire, it goes back to its corner.
            if (wasInRoom && _roomPlace is null)
            {
                (IsOnTheRight, card.UniformScale, card.AnchoredPosition) = (false, 1, Vector2.Zero);
            }
        }

        if (_roomPlace is { } place)
        {
            card.UniformScale = place.Scale;
            var move = place.Center - card.ScreenBounds.Center;
            if (move.LengthSquared() > 0.25f)
            {
                card.AnchoredPosition += move;
            }

            return;
        }

        var room = screen.Height - ClearOfBottomCommands - ClearOfTopCounters - RibbonRise;
        var scale = card.Size.Y > 0 ? Math.Min(1, room / card.Size.Y) : 1;

        // The item chooser stands beside the card while an item is tried on, and on a narrow screen the card makes room.
        if (Gui.GetPanelOnScreen(SettingsGui.PanelItemsViewAndEquip)?.CardFrame?.Card is { Size.X: > 0 } chooser && card.Size.X > 0)
        {
            scale = Math.Min(scale, (screen.Width - chooser.Size.X * chooser.UniformScale - BesideChooser) / card.Size.X);
        }

        if (Math.Abs(scale - card.UniformScale) > 0.001f)
        {
            var shift = card.Size * (1 - scale) / 2;
            (card.UniformScale, card.AnchoredPosition) = (scale, new Vector2(IsOnTheRight ? shift.X : -shift.X, -shift.Y));
        }
    }

    // Null outside a training room, with the staff list open, or where neither side of the trainee has room for the card.
    private CardBesideTrainee.Place? PlaceInTrainingRoom(Vector2 size, Rect screen)
    {
        if (!IsInTrainingRoom || Gui.IsPanelOnScreen(SettingsGui.HiredStaffPanel) || Figure is not { IsBodyVisible: true } trainee
            || Game.CurrentOpenedBuilding is not { House: TrainingsHouseController house } building)
        {
            return null;
        }

        var others = building.BuildingStaffList.Where(other => other != trainee && other.IsBodyVisible).Select(other => WithReach(other.ScreenArea)).ToList();
        var ownSign = house.AddSignAreas(others, _citizenId);
        Gui.AddHudAreas(others);
        Gui.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.AddButtonAreas(others);
        var ceiling = Math.Min(ownSign?.Bottom ?? float.MaxValue, screen.Top - ClearOfTopCounters);
        var place = CardBesideTrainee.Choose(WithReach(trainee.ScreenArea), ceiling, screen.Bottom + ClearOfBottomCommands, others, screen, size, RibbonRise);
        if (place is { } over)
        {
            IsOnTheRight = over.Center.X > screen.Center.X;
        }

        return place;
    }

    private static Rect WithReach(Rect body) => new(body.Left - (body.Width * TraineesReach), body.Bottom, body.Width * (1 + (2 * TraineesReach)), body.Height);

    protected override void OnBuilt()
    {
        Add(_statisticsPanel);
        _closeButton.OnAllowedClick(InteractKeys.InteractNone, ClosePanel);
        _hireButton.OnAllowedClick(InteractKeys.InteractHireCitizenButton, HireCitizen);
        _firedButton.OnAllowedClick(() => PanelConfirmation.Ask(ConfirmationResultState.FiredCitizen, Fire));
        _hideOutfitButton.IsActive = Data.IsSpecial;
        TryToConfigureMakeHappyButton();
        ShowFullStats(Citizens.LoadStatsPanelStatus() && !_isNarrow);
        UpdateView();

        // Money keeps coming in while the card is open.
        this.RefreshingOnSave(ShowHireCost);
    }

    private Widget Portrait() => Stack(_citizenAvatar.Sized(200, 180).At(Anchors.Top, 0, -6),
        Pill(OverlaySmall(Data.IsSpecial ? "Staff/Card/Celebrity" : "Staff/Card/Citizen")).Straddling(Anchors.Bottom, 0, 6),
        OutfitSwitch().Straddling(Anchors.TopLeft, 16, -16)).On("kit/well").Sized(250, 204);

    // A celebrity's own outfit goes on and off; crossed while it is off.
    private Widget OutfitSwitch() =>
        IconButton(SettingsItems.Current.GetItemPlaceholder(ItemTypes.CitizenWear), Accent.Teal, 68).Named("Outfit").OnClick(SwitchOutfit)
            .Holding(IconButton("kit/cross", Accent.Red, 34).Set(mark => mark.IgnoresInput = true)
                .Straddling(Anchors.BottomRight, -8, 8).As(out _turnedOffImage))
            .As(out _hideOutfitButton);

    private SquashButton StatsSwitch(string name, Sprite icon, bool shows) => IconButton(icon, Accent.Orange, 68).Named(name)
        .OnAllowedClick(() =>
        {
            ShowFullStats(shows);
            Citizens.SaveStatsPanelStatus(shows);
        });

    /// <summary>Says what a member of staff does, or, while they do nothing, how to give them work.</summary>
    private void ShowActivity()
    {
        var workplace = Citizens.GetCitizenWorkBuildingId(_citizenId);
        var (_, activity, color) = HiredStaffView.ActivityOf(_citizenId);
        (_activityText.Text, _activityText.Color) = Citizens.IsIdle(_citizenId) ? (new Term("Staff/Card/Idle").Text, Theme.Text)
            : workplace != BuildingId.BuildingIdNone
                ? (new Term("Staff/Card/WorksAt").With(SettingsBuildings.Current.GetBuildingTitle(workplace)), color)
                : (activity, color);
    }

    private bool IsShowingNarrowStats => _isNarrow && _fullStatsView.IsActive;

    private void ShowFullStats(bool isShown)
    {
        (_fullStatsView.IsActive, _hideFullStatsButton.IsActive, _showFullStatsButton.IsActive) = (isShown, isShown, !isShown);
        if (!_isNarrow)
        {
            return;
        }

        _hiredView.IsActive = !isShown && Citizens.IsCitizenHired(_citizenId);
        (_narrowFigures.IsActive, _narrowButtons.IsActive, _narrowChooser.IsActive) = (!isShown, !isShown, isShown);
        foreach (var (index, stat) in StatLooks.All.Index())
        {
            _allStatsViewList[index].IsActive = stat == _shownStat;
            var choice = _narrowChooser.Children.OfType<Widget>().ElementAt(index);
            // The stat on show sits in a well, and is no button to press.
            (choice.Background, choice.IgnoresInput) = stat == _shownStat ? (new Sprite("kit/well"), true) : (null, false);
        }
    }

    private SquashButton StatChoice(StatsNames stat) =>
        Pressable($"{stat}Points", Icon(IconOf(stat), NarrowChooserIcon).Straddling(Anchors.Center)).Sized(NarrowChooserSize).OnClick(() =>
        {
            _shownStat = stat;
            ShowFullStats(true);
        });

    private void SwitchOutfit()
    {
        Citizens.SetNewCitizenOutfitStatus(_citizenId, !Citizens.IsCitizenOutfitIsHidden(_citizenId));
        Figure?.CurrentCitizenSkinController.ApplySkin(_citizenId);
        UpdateView();
    }
}
