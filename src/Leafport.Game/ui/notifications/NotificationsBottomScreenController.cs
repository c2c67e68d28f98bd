namespace Leafport.Game.Ui;

/// <summary>
/// Shows one card at a time about something that finished out of sight, and queues the rest. A card speaks for every waiting one
/// of its kind; once the player has dealt with a card the next waits a little, and one Hide keeps them all away for a while.
/// </summary>
public sealed partial class NotificationsBottomScreenController : Component, ISingleton, IFrame
{
    private const float PumpSeconds = 3;
    // Its foot stands a clear gap above the row of buttons along the bottom, the same at every shape of window.
    private const float UsualHeight = 450;
    private const float HeightOverBuildingPanel = 790;

    /// <summary>How far right the card moves, into the very corner, when the column of buttons on the right ends above it.</summary>
    private const float IntoTheCorner = 150;

    /// <summary>Room kept between the card and the column's last caption.</summary>
    private const float ColumnClearance = 24;

    /// <summary>How long one Hide keeps every card away; what finishes meanwhile waits and comes together afterwards.</summary>
    public const double QuietSeconds = 600;

    /// <summary>The pause after a card has been dealt with before the next one comes.</summary>
    public const double GapSeconds = 15;

    private static readonly Template[] BlockingPanels =
    [
        SettingsGui.PanelDemandNextNotification, SettingsGui.PanelLevelUpUnlocksView, SettingsGui.PanelMissions,
        SettingsGui.PanelPoliceStation, SettingsGui.PanelShieldPoliceStation, SettingsGui.PanelNewSmartOffer,
        SettingsGui.PanelSmartOfferGroup, SettingsGui.PanelFactoryProductionView, SettingsGui.PanelRewardView,
    ];

    private readonly NotificationsQueue _notificationsQueue = new();
    private readonly NotificationsQueue _hiddenNotifications = new();
    private double _quietUntil = double.NegativeInfinity;
    private double _nextCardAt = double.NegativeInfinity;

    /// <summary>The parent of the cards, at the right edge above the storage buttons.</summary>
    public Widget NotificationsHolder { get; } = new Widget(nameof(NotificationsHolder)).Sized(0).At(Anchors.BottomRight, 0, UsualHeight);

    /// <summary>The card on screen; it counts until it is destroyed, well after it has slid out.</summary>
    public PanelNotificationsBottomScreen? OpenedNotification { get => field.Alive(); private set; }

    public void ShowNotification(BottomNotificationData data)
    {
        if (IsNotificationHidden(data) || _notificationsQueue.Contains(data) || OpenedNotification?.SpeaksFor(data) == true)
        {
            return;
        }

        if (OpenedNotification is { IsDestroying: false } card && card.Data.type == data.type)
        {
            card.Take(data);
        }
        else if (IsCanShowNotification() && !IsQuiet)
        {
            OpenedNotification = NotificationsHolder.Add(new PanelNotificationsBottomScreen(data, _notificationsQueue.TakeAll(data.type)));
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
        if (OpenedNotification is { IsDestroying: false } card)
        {
            card.Hide();
            _nextCardAt = World.Current.Time + GapSeconds;
        }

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
            foreach (var data in card.Batch)
            {
                _notificationsQueue.Push(data);
            }
        }
    }

    /// <summary>While a Hide keeps the cards away, or the pause after the last one lasts.</summary>
    public bool IsQuiet => World.Current.Time < Math.Max(_quietUntil, _nextCardAt);

    public bool IsNotificationHidden(BottomNotificationData data) => _hiddenNotifications.Contains(data);

    public void HideNotificationForCurrentSession(BottomNotificationData data)
    {
        _hiddenNotifications.Push(data);
        OpenedNotification?.Hide();
        _quietUntil = World.Current.Time + QuietSeconds;
    }

    /// <summary>Forgets the waiting ones; the card on screen stays.</summary>
    public void ForceDestroyAllNotifications() => _notificationsQueue.Clear();

    public bool IsCanShowNotification() => OpenedNotification is null && GameController.instance?.IsLevelUpPanelOnScreen != true
        && !BlockingPanels.Any(GuiController.Current.IsPanelOnScreen) && !IsTraineeCardOpen;

    // A trainee's card stands between the trainees under the signs, its menu below it: the room has no place left for a notice
    // that covers neither a sign, the card nor a trainee, the one it is about too, so the notice waits for the card.
    private static bool IsTraineeCardOpen => GuiController.Current.IsPanelOnScreen(SettingsGui.CitizenViewPanel) && PanelCitizenView.IsInTrainingRoom;

    public void ShowNextNotification()
    {
        if (!_notificationsQueue.IsEmpty() && IsCanShowNotification() && !IsQuiet && _notificationsQueue.Pop() is { } next)
        {
            ShowNotification(next);
        }
    }

    public void OnFrame()
    {
        // A prize card fills the screen, and a card beside its prize would read as part of it: it waits for the prize.
        if (OpenedNotification is { IsDestroying: false } && (GuiController.Current.IsPanelOnScreen(SettingsGui.PanelRewardView) || IsTraineeCardOpen))
        {
            HideAll();
        }

        if (OpenedNotification is { } card)
        {
            // The building panel takes the whole bottom of the screen.
            var isCovered = GuiController.Current.IsPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades);
            NotificationsHolder.AnchoredPosition = isCovered ? new Vector2(0, HeightOverBuildingPanel)
                : GuiController.Current.IsPanelOnScreen(SettingsGui.BuildingIndoorPanel) ? IndoorPlace(card)
                : new Vector2(IsCornerFree(card.ScreenBounds) ? IntoTheCorner : 0, UsualHeight);
        }

        if (World.Current.Input.WasKeyPressed(Key.J))
        {
            Log.Info(_notificationsQueue.Print());
        }
    }

    // What stands in the room or hangs on its walls; not what lies on its floor, nor the puffs and sparkles about the machines.
    private static bool IsFurniture(SpriteNode piece) => piece.IsActiveInHierarchy && piece.Parent is Room
        && (piece.Layer == MapLayers.RoomStanding || (piece.Layer is null && piece.LocalPosition.Y > Room.FloorLine));

    // A bubble or a label shows; a bare button laid over a machine to take its presses does not.
    internal static bool IsDrawn(Widget widget) =>
        widget.Background is not null || widget is Label { Text.Length: > 0 } or Image
            || widget.Children.OfType<Widget>().Any(part => part.IsActive && IsDrawn(part));

    // The corner is the card's when the columns of buttons at the right edge leave it: the city's, and the room's.
    private static bool IsCornerFree(Rect card) => LeavesCornerFree(GuiController.Current.MiddleRightButtonsHolder, card)
        && LeavesCornerFree(GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.RightColumn, card);

    // A column that ends above the card, or begins below it.
    private static bool LeavesCornerFree(Widget? column, Rect card) => column is not { IsActiveInHierarchy: true }
        || column.ScreenBounds.Bottom > card.Top + ColumnClearance || column.ScreenBounds.Top < card.Bottom - ColumnClearance;

    protected override void OnCreated() => GuiController.Current.MainGameplayGuiView.Add(NotificationsHolder);

    protected override void OnFirstFrame() => Every(PumpSeconds, PumpSeconds, ShowNextNotification);
}
