namespace Leafport.Game.Ui;

/// <summary>Shows one card at a time about something that finished out of sight, and queues the rest.</summary>
public sealed class NotificationsBottomScreenController : Component, ISingleton, IFrame
{
    private const float PumpSeconds = 3;
    // Its foot stands a clear gap above the row of buttons along the bottom, the same at every shape of window.
    private const float UsualHeight = 450;
    private const float HeightOverBuildingPanel = 790;

    /// <summary>How far right the card moves, into the very corner, when the column of buttons on the right ends above it.</summary>
    private const float IntoTheCorner = 150;

    /// <summary>Room kept between the card and the column's last caption.</summary>
    private const float ColumnClearance = 24;

    /// <summary>How far below the top of the screen the holder sits when the card moves up under the counters.</summary>
    private const float ClearOfTopCounters = 80;

    private const int FramesBetweenLooks = 30;

    /// <summary>Heights tried between the usual one and the one under the counters.</summary>
    private const int HeightSteps = 6;

    private static readonly string[] BlockingPanels =
    [
        "PanelDemandNextNotification", "PanelLevelUpUnlocksView", "PanelMissions", "PanelPoliceStation", "PanelShieldPoliceStation",
        "PanelNewSmartOffer", "PanelSmartOfferGroup", "PanelFactoryProductionView",
    ];

    private readonly NotificationsQueue _notificationsQueue = new();
    private readonly NotificationsQueue _hiddenNotifications = new();
    private float _indoorHeight = UsualHeight;
    private int _framesToNextLook;

    /// <summary>The parent of the cards, at the right edge above the storage buttons.</summary>
    public Widget NotificationsHolder { get; } = new Widget(nameof(NotificationsHolder)).Sized(0).At(Anchors.BottomRight, 0, UsualHeight);

    /// <summary>The card on screen; it counts until it is destroyed, well after it has slid out.</summary>
    public PanelNotificationsBottomScreen? OpenedNotification { get => field.Alive(); private set; }

    public void ShowNotification(BottomNotificationData data)
    {
        if (IsNotificationHidden(data) || _notificationsQueue.Contains(data) || OpenedNotification?.Data == data)
        {
            return;
        }

        if (IsCanShowNotification())
        {
            OpenedNotification = NotificationsHolder.Add(new PanelNotificationsBottomScreen(data));
            _framesToNextLook = 0;
        }
        else
        {
            _notificationsQueue.Push(data);
        }
    }

    /// <summary>Hides the card on screen, whichever it is; <paramref name="isRemove"/> also takes this one out of the queue.</summary>
    public void HideNotification(BottomNotificationData data, bool isRemove)
    {
        OpenedNotification?.Hide();
        if (isRemove)
        {
            _notificationsQueue.Erase(data);
        }
    }

    /// <summary>Puts the card on screen off until later.</summary>
    public void HideAll()
    {
        // One that is already sliding out has been dealt with, and must not come back.
        if (OpenedNotification is { IsDestroying: false } card)
        {
            card.Hide();
            _notificationsQueue.Push(card.Data);
        }
    }

    public bool IsNotificationHidden(BottomNotificationData data) => _hiddenNotifications.Contains(data);

    public void HideNotificationForCurrentSession(BottomNotificationData data)
    {
        _hiddenNotifications.Push(data);
        OpenedNotification?.Hide();
    }

    /// <summary>Forgets the waiting ones; the card on screen stays.</summary>
    public void ForceDestroyAllNotifications() => _notificationsQueue.Clear();

    public bool IsCanShowNotification() => OpenedNotification is null && GameController.instance?.IsLevelUpPanelOnScreen != true
        && !BlockingPanels.Any(GuiController.Current.IsPanelOnScreen);

    public void ShowNextNotification()
    {
        if (!_notificationsQueue.IsEmpty() && IsCanShowNotification() && _notificationsQueue.Pop() is { } next)
        {
            ShowNotification(next);
        }
    }

    public void OnFrame()
    {
        if (OpenedNotification is { } card)
        {
            // The building panel takes the whole bottom of the screen.
            var isCovered = GuiController.Current.IsPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades);
            var isCornerFree = !isCovered && LeavesCornerFree(GuiController.Current.MiddleRightButtonsHolder, card)
                && LeavesCornerFree(GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.RightColumn, card);
            var height = isCovered ? HeightOverBuildingPanel : UsualHeight;
            if (!isCovered && GuiController.Current.IsPanelOnScreen(SettingsGui.BuildingIndoorPanel))
            {
                height = IndoorHeight(card, isCornerFree ? IntoTheCorner : 0);
            }

            NotificationsHolder.AnchoredPosition = new Vector2(isCornerFree ? IntoTheCorner : 0, height);
        }

        if (World.Current.Input.WasKeyPressed(Key.J))
        {
            Log.Info(_notificationsQueue.Print());
        }
    }

    /// <summary>
    /// Indoors the card keeps off the people in the room and the waiting customer's card, and where it can, off the jars on the
    /// shelves and the room's bubbles too: of its usual height and a few heights up to just under the counters at the top, it takes
    /// the lowest that covers least, and stays where it is unless another covers less. The room is looked at again every thirty
    /// frames, not every frame.
    /// </summary>
    private float IndoorHeight(Widget card, float x)
    {
        if (_framesToNextLook-- > 0)
        {
            return _indoorHeight;
        }

        _framesToNextLook = FramesBetweenLooks;
        var shown = card.ScreenBounds;
        if (card.Size.Y <= 0 || NotificationsHolder.Parent is not Widget screen)
        {
            return _indoorHeight = UsualHeight;
        }

        var perUnit = shown.Height / card.Size.Y;
        var high = screen.Size.Y - ClearOfTopCounters;
        var (people, things) = InTheRoom();

        // Where it stands goes first, so that it moves only for a place that covers less.
        var (best, bestCost) = (_indoorHeight, CostAt(_indoorHeight));
        for (var step = 0; step <= HeightSteps; step++)
        {
            var height = UsualHeight + ((high - UsualHeight) * step / HeightSteps);
            if (CostAt(height) is var cost && cost.CompareTo(bestCost) < 0)
            {
                (best, bestCost) = (height, cost);
            }
        }

        return _indoorHeight = best;

        (int People, int Things) CostAt(float height)
        {
            var offset = (new Vector2(x, height) - NotificationsHolder.AnchoredPosition) * perUnit;
            var there = shown with { Left = shown.Left + offset.X, Bottom = shown.Bottom + offset.Y };
            return (people.Count(there.Overlaps), things.Count(there.Overlaps));
        }
    }

    /// <summary>The people and the waiting customer's card, which the card must not cover, and the jars and bubbles it should not.</summary>
    private static (List<Rect> People, List<Rect> Things) InTheRoom()
    {
        var (people, things) = (new List<Rect>(), new List<Rect>());
        if (GameController.instance?.CurrentOpenedBuilding is { } building)
        {
            // Staff stand in the room itself; customers walk in from the street and are only drawn as indoors.
            people.AddRange(building.Indoor.GetAllInChildren<CitizenController>()
                .Concat(CitizensController.instance?.Node.GetAllInChildren<CitizenController>() ?? [])
                .Where(figure => figure.IsIndoors).Select(figure => figure.ScreenArea));
            things.AddRange(building.Indoor.GetAllInChildren<CultivationWeedsFlaconController>().Select(jar => jar.ScreenArea));
            things.AddRange(building.Indoor.GetAllInChildren<Widget>()
                .Where(sign => sign.Layer == MapLayers.RoomBubbles && IsDrawn(sign)).Select(sign => sign.ScreenBounds));
        }

        // The panel covers the screen; its card is what shows.
        if (GuiController.Current.GetPanelOnScreen(SettingsGui.CustomerArrival) is { } waiting)
        {
            people.AddRange(waiting.Children.OfType<Widget>().Select(card => card.ScreenBounds));
        }

        return (people, things);
    }

    // A bubble or a label shows; a bare button laid over a machine to take its presses does not.
    private static bool IsDrawn(Widget widget) =>
        widget.Background is not null || widget is Label { Text.Length: > 0 } or Image
            || widget.Children.OfType<Widget>().Any(part => part.IsActive && IsDrawn(part));

    // A column of buttons at the right edge that ends above the card leaves it the corner.
    private static bool LeavesCornerFree(Widget? column, Widget card) =>
        column is not { IsActiveInHierarchy: true } || column.ScreenBounds.Bottom > card.ScreenBounds.Top + ColumnClearance;

    protected override void OnCreated() => GuiController.Current.MainGameplayGuiView.Add(NotificationsHolder);

    protected override void OnFirstFrame() => Every(PumpSeconds, PumpSeconds, ShowNextNotification);
}
