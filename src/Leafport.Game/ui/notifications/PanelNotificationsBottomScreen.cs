using static Leafport.Game.Ui.BottomScreenNotificationTypes;

namespace Leafport.Game.Ui;

/// <summary>The card that slides in from the right edge: what has finished, and a button that leads there.</summary>
public sealed partial class PanelNotificationsBottomScreen : Flow
{
    private const float CardWidth = 620;
    private const float PictureSize = 120;
    private const float LingerSeconds = 3;
    private const float TextGap = 10;

    // Its right foot: clear of the column of buttons at the right edge, which is some 150 wide, and at the same height for a card
    // whose title takes two lines, which grows upwards rather than down over the buttons below.
    private static readonly Vector2 RestingPlace = new(-200, -244);
    private static readonly Vector2 OffScreenPlace = new(250 + CardWidth, RestingPlace.Y);

    private readonly KitButton _checkItButton;
    private readonly List<BottomNotificationData> _batch;
    private readonly Label _more;
    private readonly Flow _text;

    /// <summary>A card about <paramref name="data"/> that also speaks for the others of its kind that were waiting.</summary>
    public PanelNotificationsBottomScreen(BottomNotificationData data, IEnumerable<BottomNotificationData> others) : base(Axes.X)
    {
        (Name, Data, _batch) = ("Notification", data, [data, .. others.Where(other => other != data)]);
        this.AsCard().Spaced(Theme.Gap).Wide(CardWidth).Blocking().At(Anchors.BottomRight, OffScreenPlace.X, OffScreenPlace.Y).Holding(
            Frame(Accent.Yellow, PictureOf(data)).Padded(12),
            Column(
                // A long product's name takes a second line rather than shrinking.
                Strong().Showing(TitleOf(data)).Wrapping().Named("Title"),
                Caption().Named("More").As(out _more),
                Row(Button("Notification/Hide", Accent.Gray).Small().OnClick(() => Controller.HideNotificationForCurrentSession(Data)),
                    Button("Notification/Check").Small().OnAllowedClick(CheckIt).As(out _checkItButton)).Spaced(12))
                .Spaced(TextGap).Growing().As(out _text));
    }

    public BottomNotificationData Data { get; }

    /// <summary>What the card speaks for: its own, the first, and the others of its kind that came while it waited or showed.</summary>
    public IReadOnlyList<BottomNotificationData> Batch => _batch;

    public bool SpeaksFor(BottomNotificationData data) => _batch.Contains(data);

    /// <summary>Counts one more of its kind in, rather than have it wait for a card of its own.</summary>
    public void Take(BottomNotificationData data)
    {
        if (!_batch.Contains(data))
        {
            _batch.Add(data);
            ShowCount();
        }
    }

    public bool IsDestroying { get; private set; }

    /// <summary>Where it shows once it has slid in, or would show had it: its bottom right corner at its resting place.</summary>
    public Rect RestingScreenBounds => Parent is Widget holder && Size.X > 0
        ? Rect.Around(holder.LocalToScreen(RestingPlace + new Vector2(-Size.X / 2, Size.Y / 2)), Size * (ScreenBounds.Width / Size.X))
        : ScreenBounds;

    private static NotificationsBottomScreenController Controller => NotificationsBottomScreenController.Current;

    public void Hide()
    {
        if (!IsDestroying)
        {
            IsDestroying = IsInputFrozen = true;
            KillTweens();
            TweenAnchoredPosition(OffScreenPlace, 0.3f).SetEase(Ease.InBack);
            Destroy(LingerSeconds);
        }
    }

    protected override void OnCreated()
    {
        ShowCount();
        TweenAnchoredPosition(RestingPlace, 0.7f).SetEase(Ease.OutBack);
    }

    private void ShowCount()
    {
        _more.IsActive = _batch.Count > 1;

        // The count takes the gaps' room, so that the card keeps the height the rooms leave free for it and stays off the staff.
        _text.Gap = _more.IsActive ? 0 : TextGap;
        _more.Text = new Term("Notification/More").With(Number(_batch.Count - 1));
    }

    private static string TitleOf(BottomNotificationData data) => data.type switch
    {
        None => "",
        ProductionCompleted => new Term("Notification/ProductionCompleted").With(ProductOf(data)?.LocalizedTitleUsedDescription.Text ?? ""),
        TerminalUpgraded => new Term($"Notification/{BuildingUpgraded}").Text,
        _ => new Term($"Notification/{data.type}").Text,
    };

    private static Widget PictureOf(BottomNotificationData data) =>
        data.type == NpcQuestCompleted && QuestGiverLook(data.questNpcId) is { } look
        ? new CitizenAvatarView().Sized(PictureSize).Set(avatar => avatar.Init(look))
        : Icon(IconFor(data), PictureSize);

    private static Sprite? IconFor(BottomNotificationData data) => data.type switch
    {
        BuildingBought or BuildingUpgraded or TripReturned or SeaportQuestCompleted =>
            SettingsBuildings.Current.GetBuildingData(data.buildingId)?.HouseAvatarIcon,
        BreedingCompleted => "icons/breeding",
        ResearchCompleted => "icons/research",
        TerminalUpgraded => "icons/factory",
        TrainingCompleted => IconOf(data.stat),
        SpecialReadyToHire => "icons/person",
        ProductionCompleted => ProductOf(data)?.IconSprite,
        ItemsMergeCompleted => "icons/merge",
        _ => "icons/quests",
    };

    private static SettingsFactories.FactoryProductionSetup? ProductOf(BottomNotificationData data) =>
        SettingsFactories.Current.GetProductionSetup(data.productionType);

    private static CitizenId? QuestGiverLook(NpcIdTypes npcId) => SettingsNpcQuests.IsMiniLocationNpc(npcId)
        ? SettingsEventsInGameplay.Current.LoadQuestNpcDataList().Find(npcId)?.CitizenIdAppearance
        : SettingsNpcQuests.Current.GetNpcData(npcId)?.citizenId;
}
