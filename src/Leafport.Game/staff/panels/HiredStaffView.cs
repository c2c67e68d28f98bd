namespace Leafport.Game.Staff;

/// <summary>One member of staff in the list: portrait, stats and what they do. A tap may swap that for the one action that fits.</summary>
public sealed partial class HiredStaffView : SquashButton
{
    private static readonly Vector2 RowSize = new(750, 140);

    // The row's five stats fill the room between the portrait and the workplace: 5 x (38 + 2 + 38) + 4 x 8.
    private const float StatFigureWidth = 38;
    private const float BetweenStats = 8;

    private readonly PanelHiredStaff _parentHiredStaff;
    private readonly Deferred _content;
    private CitizenAvatarView _avatarView = null!;
    private Label[] _statsTexts = [];
    private Widget _activityView = null!;
    private Image _staffWorkplaceIcon = null!;
    private Label _citizenActivityStateText = null!;
    private KitButton _assignButton = null!;
    private KitButton _dismissButton = null!;
    private KitButton _trainButton = null!;
    private bool _isChoosen;

    /// <summary>An empty row of the right size; what it shows is made when it first comes into sight.</summary>
    public HiredStaffView(CitizenId citizenId, PanelHiredStaff parent) : base(citizenId.ToString())
    {
        (CurrentCitizenId, _parentHiredStaff) = (citizenId, parent);
        this.Sized(RowSize.X, RowSize.Y).OnClick(Choose).Add(_content = new Deferred(MakeContent));
        Background = "kit/card";
        CullBounds = Rect.Around(default, RowSize * 1.2f);
    }

    public CitizenId CurrentCitizenId { get; }

    private static SettingsCitizens Citizens => SettingsCitizens.Current;

    private BuildingId Workplace => Citizens.GetCitizenWorkBuildingId(CurrentCitizenId);

    private bool IsWorking => Workplace != BuildingId.BuildingIdNone;

    private bool IsTraining => SettingsTrainings.Current.isCitizenTrainings(CurrentCitizenId);

    private bool IsOnMission => SettingsMissions.Current.IsCitizenInMission(CurrentCitizenId);

    private bool IsArrested => SettingsPolice.Current.IsCitizenArrested(CurrentCitizenId);

    public void UpdateView()
    {
        ClearChoise();
        if (!_content.IsMade)
        {
            return;
        }

        _avatarView.Init(CurrentCitizenId);
        foreach (var (label, value) in _statsTexts.Zip(Citizens.GetCitizenTotalStats(CurrentCitizenId)))
        {
            label.Text = StatLooks.Figure(value);
        }

        (_staffWorkplaceIcon.Sprite, _citizenActivityStateText.Text, _citizenActivityStateText.Color) = ActivityOf(CurrentCitizenId);
    }

    private Widget MakeContent()
    {
        _statsTexts = [.. StatLooks.All.Select(_ => Strong())];
        var content = Row(
            new CitizenAvatarView().Sized(104).As(out _avatarView),
            Column(Strong().Showing(Citizens.GetCitizenName(CurrentCitizenId)).LeftAligned().Wide(380),
                // Each figure has the room of "10" after its picture, and air before the next: justified in a cell of its
                // own, a figure ran into the next stat's picture.
                Row(StatLooks.All.Select(stat => Row(Icon(IconOf(stat), 38), _statsTexts[(int)stat].LeftAligned().Wide(StatFigureWidth)).Spaced(2)))
                    .Spaced(BetweenStats)).Spaced(4),
            Stack(
                Column(Icon(size: 60).As(out _staffWorkplaceIcon), Caption().Wide(200).As(out _citizenActivityStateText))
                    .Spaced(0).As(out _activityView),
                Button("Staff/Row/Assign", Accent.Green, out _assignButton).Small().Set(button => button.Clicked += Assign),
                Button("Staff/Row/Dismiss", Accent.Red, out _dismissButton).Small().OnAllowedClick(Dismiss),
                Button("Staff/Row/Train", Accent.Green, out _trainButton).Small().Set(button => button.Clicked += StartTraining))
                .Wide(200)).Spaced(12).Margined(new Insets(0, 0, 0, 8));
        UpdateView();
        return content;
    }

    private static Sprite PictureOf(BuildingId building) => SettingsBuildings.Current[building].HouseAvatarIcon;

    /// <summary>What a member of staff is doing now: a picture of the place, and a word or the place's name.</summary>
    internal static (Sprite Icon, string Text, Color Color) ActivityOf(CitizenId citizen)
    {
        var (workplace, trainings) = (Citizens.GetCitizenWorkBuildingId(citizen), SettingsTrainings.Current);
        if (workplace != BuildingId.BuildingIdNone)
        {
            return (PictureOf(workplace), SettingsBuildings.Current.GetBuildingTitle(workplace), Theme.Good);
        }

        if (trainings.isCitizenTrainings(citizen))
        {
            return (PictureOf(trainings.GetCitizenTrainingBuildingId(citizen)), new Term("Staff/Row/Training").Text, Theme.Text);
        }

        return SettingsMissions.Current.IsCitizenInMission(citizen) ? ("icons/missions", new Term("Staff/Row/BusStation").Text, Theme.Text)
            : SettingsPolice.Current.IsCitizenArrested(citizen) ? ("icons/handcuffs", new Term("Staff/Row/Arrested").Text, Theme.Bad)
            : ("icons/happy", new Term("Staff/Row/Free").Text, Theme.Muted);
    }

    private void ClearChoise()
    {
        (_isChoosen, Background) = (false, "kit/card");
        Offer(null);
    }

    private void Offer(KitButton? action)
    {
        if (!_content.IsMade)
        {
            return;
        }

        _activityView.IsActive = action is null;
        Array.ForEach([_assignButton, _dismissButton, _trainButton], button => button.IsActive = button == action);
    }
}
