namespace Leafport.Game.Staff;

/// <summary>The list of the staff. Beside a building's panel it fills its places; on its own it leads to each of them.</summary>
public sealed class PanelHiredStaff : Panel
{
    private const float ContentWidth = 790;

    // Three rows and a half, the half telling that the list goes on; a shorter list ends below its last row.
    private const float ListHeight = 560;
    private const float SortIconScale = 1.2f;
    private const float PlacePictureSize = 120;
    private const float SortButtonWidth = 196;

    private readonly Widget[] _statsIcons = [.. StatLooks.All.Select(stat => Stack(Icon(IconOf(stat), 44)).Sized(56))];
    private List<HiredStaffView> _rows = [];
    private StatsNames? _sortStat;
    private Button _closeButton = null!;
    private KitButton _byWorkButton = null!;
    private KitButton _byStatsButton = null!;
    private ScrollView _scrollRect = null!;
    private Flow _allStaffHolder = null!;
    private Widget _noEmployeesHelpView = null!;
    private Widget _indicator = null!;
    private Label _citizensCountText = null!;
    private Label _specialsCountText = null!;
    private Label _totalCountText = null!;
    private Label _helpText = null!;
    private Widget _placeView = null!;
    private Image _placePicture = null!;
    private Label _placeName = null!;
    private int? _place;

    /// <summary>The rows from top to bottom.</summary>
    public IReadOnlyList<HiredStaffView> Rows => _rows;

    /// <summary>Opened from a staff place in a room, where no building panel tells what it is for.</summary>
    public bool IsFillingPlace { get; set; }

    /// <summary>The open building's staff place that the list fills: the one it was opened for, else the one last picked.</summary>
    public int Place => _place ?? GameController.Current.BuildingSlotId;

    private static SettingsCitizens Citizens => SettingsCitizens.Current;

    /// <summary>Has the list fill that staff place of the open building.</summary>
    public PanelHiredStaff Init(int place)
    {
        _place = place;
        return this;
    }

    public void Close()
    {
        Dismiss();
        GuiController.Current.UpdateSlots(closePanel: false);
    }

    public void UpdateView()
    {
        _rows.ForEach(row => row.UpdateView());
        var specials = _rows.Count(row => Citizens.GetCitizenData(row.CurrentCitizenId).IsSpecial);
        var limit = SettingsBuildings.Current.GetTotalStaffLimit(ignoreSpecials: true);
        _citizensCountText.Text = Labelled("Staff/List/Citizens", $"{_rows.Count - specials}/{limit}");
        _specialsCountText.Text = Labelled("Staff/List/Celebrities", Number(specials));
        _totalCountText.Text = Labelled("Staff/List/Total", Number(_rows.Count));
        _indicator.IsActive = Citizens.IsCanBeHiredAnotherCitizen();
        _noEmployeesHelpView.IsActive = _rows.Count == 0;

        // Fewer than two have no order to be put in; the sort in force keeps its colour all the same, as an open tab does.
        _byStatsButton.IsInteractable = _rows.Count > 1;
        _byWorkButton.IsInteractable = _rows.Count > 1 || _byWorkButton.IsChosen;
        _scrollRect.Height = _rows.Count == 0 ? ListHeight : Math.Min(ListHeight, _allStaffHolder.Size.Y);
        ShowHelp();
    }

    public void CreateAndSortByWork()
    {
        _allStaffHolder.DestroyChildren();
        var staff = CitizensController.Current.SortingStaffList([.. Citizens.HiredCitizens]);
        Arrange([.. staff.Select(id => _allStaffHolder.Add(new HiredStaffView(id, this)))], null);
        UpdateView();
    }

    /// <summary>Orders the rows by the stat after the present one, the best on top.</summary>
    public void SortByStatsStaff()
    {
        var stat = _sortStat is null or StatsNames.Luck ? StatsNames.Strength : _sortStat.Value + 1;
        Arrange([.. Enumerable.Reverse(_rows).OrderByDescending(ValueOf)], stat);

        float ValueOf(HiredStaffView row) => Citizens.GetCitizenTotalStats(row.CurrentCitizenId)[(int)stat];
    }

    public void SortByArrested() =>
        Arrange(ArrestedFirst(_rows, row => SettingsPolice.Current.IsCitizenArrested(row.CurrentCitizenId)), _sortStat);

    /// <summary>
    /// Walks the rows from the second on and lifts each arrested one to the top, so that the arrested lead, the last met first;
    /// the first row stays where the walk leaves it.
    /// </summary>
    public static List<T> ArrestedFirst<T>(IReadOnlyList<T> rows, Func<T, bool> isArrested)
    {
        var sorted = rows.ToList();
        for (var index = 1; index < rows.Count; index++)
        {
            if (isArrested(rows[index]))
            {
                sorted.Remove(rows[index]);
                sorted.Insert(0, rows[index]);
            }
        }

        return sorted;
    }

    protected override Widget Build() =>
        Dialog("Staff/List/Title", out _closeButton,
            Row(Icon(size: PlacePictureSize).As(out _placePicture),
                Column(Caption("Staff/List/Choosing").LeftAligned(), Heading().LeftAligned().As(out _placeName))
                    .Spaced(0).Justified(0).Wide(ContentWidth - PlacePictureSize - 20))
                .Spaced(20).Wide(ContentWidth).Hidden().As(out _placeView),
            // The two sorts share what the stats' icons and the trophy leave, and a longer caption is drawn smaller in it.
            Row(Button("Staff/List/ByWork", Accent.Orange, out _byWorkButton).Small().Wide(SortButtonWidth).OnClick(CreateAndSortByWork),
                Button("Staff/List/ByStats", Accent.Gray, out _byStatsButton).Small().Wide(SortButtonWidth).OnClick(SortByStatsStaff),
                Row(_statsIcons).Spaced(2).Growing(),
                IconButton("icons/trophy", Accent.Violet, 80).Named("Collections")
                    .OnAllowedClick(() => GuiController.Current.Open(SettingsGui.PanelCollections))).Spaced(12).Wide(ContentWidth),
            Stack(ScrollList(out _allStaffHolder).Sized(ContentWidth, ListHeight).As(out _scrollRect),
                Column(Icon("icons/staff", 200), Body("Staff/List/Nobody").Wide(560)).As(out _noEmployeesHelpView)),
            Caption().Wide(ContentWidth).As(out _helpText),
            Row(Row(Icon("icons/plus", 40).As(out _indicator), Strong().As(out _citizensCountText)).Spaced(8),
                Strong().As(out _specialsCountText), Strong().As(out _totalCountText)).Spaced(44))
            .InAccent(Accent.Orange).Docked(Anchors.Right);

    protected override void OnBuilt()
    {
        _closeButton.OnClick(Close);
        CreateAndSortByWork();
        SortByArrested();
    }

    protected override void OnShown()
    {
        CameraMoveAndScaleController.Current.StartChecking();
        ShowHelp();
        var gui = GuiController.Current;
        DialogFrame.ShadeBeneath(gui.IsPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)
            || gui.IsPanelOnScreen(SettingsGui.BuildingTrainingsInfoAndUpgrades));
    }

    /// <summary>
    /// While somebody is free, says how to give them work: here, where the list fills a place of a building, a row and then its
    /// button; elsewhere, the empty staff places of the buildings.
    /// </summary>
    private void ShowHelp()
    {
        _helpText.IsActive = _rows.Exists(row => Citizens.IsIdle(row.CurrentCitizenId));
        var id = GameController.Current.CurrentOpenedBuildingId;
        var building = SettingsBuildings.Current.GetBuildingTitle(id);

        // Where the building's own card has stepped aside for the list, or none was open, the list names the building itself.
        _placeView.IsActive = building.Length > 0 && (IsFillingPlace || IsStandingIn);
        if (_placeView.IsActive)
        {
            (_placeName.Text, _placePicture.Sprite) = SettingsBuildings.Current.GetBuildingType(id) == BuildingType.AdsCampaigns
                ? StudioLooks(Place)
                : (building, BuildingLooks.SpriteOf(id, SettingsBuildings.Current.GetCurrentBuildingSkin(id).Worn));
        }

        if (building.Length == 0 || (!IsFillingPlace && !HiredStaffView.IsAnyBuildingPanelOnScreen()))
        {
            _helpText.Term = "Staff/List/WhereToAssign";
        }
        else if (GuiController.Current.IsPanelOnScreen(SettingsGui.BuildingTrainingsInfoAndUpgrades))
        {
            _helpText.Term = "Staff/List/HowToTrain";
        }
        else
        {
            // The building's own card may have stepped aside for the list: it names the building.
            _helpText.Text = new Term("Staff/List/HowToAssign").With(building);
        }
    }

    // Each studio of the radio station prepares a campaign of its own, so there the list names the one it fills: pressing
    // another studio's sign while the list is open turns the list to that studio.
    private static (string Name, Sprite Picture) StudioLooks(int place)
    {
        var campaign = SettingsAdsCampaigns.Current.GetCampaign(SettingsAdsCampaigns.CampaignOf(place));
        return (campaign.LocalizedTitle.Text, campaign.Icon);
    }

    private void Arrange(List<HiredStaffView> rows, StatsNames? sortStat)
    {
        (_rows, _sortStat) = (rows, sortStat);
        _rows.ForEach(row => row.BringToFront());
        // The sort by stats goes on to the next stat at each press; the one by work would only put the rows where they are.
        (_byWorkButton.Accent, _byStatsButton.Accent) = sortStat is null ? (Accent.Orange, Accent.Gray) : (Accent.Gray, Accent.Orange);
        _byWorkButton.IsChosen = sortStat is null;
        foreach (var (icon, stat) in _statsIcons.Zip(StatLooks.All))
        {
            icon.Background = stat == sortStat ? new Sprite("kit/round-button").In(Accent.Yellow) : null;
            icon.UniformScale = stat == sortStat ? SortIconScale : 1;
        }

        _scrollRect.NormalizedPosition = 0;
    }
}
