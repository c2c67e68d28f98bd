namespace Leafport.Game.Ui;

/// <summary>Shows one card at a time about something that finished out of sight, and queues the rest.</summary>
public sealed class NotificationsBottomScreenController : Component, ISingleton, IFrame
{
    private const float PumpSeconds = 3;
    private const float UsualHeight = 390;
    private const float HeightOverBuildingPanel = 790;

    /// <summary>How far right the card moves, into the very corner, when the column of buttons on the right ends above it.</summary>
    private const float IntoTheCorner = 150;

    /// <summary>Room kept between the card and the column's last caption.</summary>
    private const float ColumnClearance = 24;

    private static readonly string[] BlockingPanels =
    [
        "PanelDemandNextNotification", "PanelLevelUpUnlocksView", "PanelMissions", "PanelPoliceStation", "PanelShieldPoliceStation",
        "PanelNewSmartOffer", "PanelSmartOfferGroup", "PanelFactoryProductionView",
    ];

    private readonly NotificationsQueue _notificationsQueue = new();
    private readonly NotificationsQueue _hiddenNotifications = new();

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
            NotificationsHolder.AnchoredPosition = new Vector2(isCornerFree ? IntoTheCorner : 0, isCovered ? HeightOverBuildingPanel : UsualHeight);
        }

        if (World.Current.Input.WasKeyPressed(Key.J))
        {
            Log.Info(_notificationsQueue.Print());
        }
    }

    // A column of buttons at the right edge that ends above the card leaves it the corner.
    private static bool LeavesCornerFree(Widget? column, Widget card) =>
        column is not { IsActiveInHierarchy: true } || column.ScreenBounds.Bottom > card.ScreenBounds.Top + ColumnClearance;

    protected override void OnCreated() => GuiController.Current.MainGameplayGuiView.Add(NotificationsHolder);

    protected override void OnFirstFrame() => Every(PumpSeconds, PumpSeconds, ShowNextNotification);
}
