namespace Leafport.Game.Ui;

/// <summary>
/// Shows one card at a time about something that finished out of sight, and queues the rest. A card speaks for every waiting one
/// of its kind; once the player has dealt with a card the next waits a little, and one Hide keeps them all away for a while.
/// </summary>
public sealed class NotificationsBottomScreenController : Component, ISingleton, IFrame
{
    private const float PumpSeconds = 3;
    // Its foot stands a clear gap above the row of buttons along the bottom, the same at every shape of window.
    private const float UsualHeight = 450;
    // Indoors no row of buttons runs along the bottom, and the rooms keep their floor's front right free for the card.
    private const float LowestIndoors = 390;
    private const float HeightOverBuildingPanel = 790;

    /// <summary>How far right the card moves, into the very corner, when the column of buttons on the right ends above it.</summary>
    private const float IntoTheCorner = 150;

    /// <summary>Room kept between the card and the column's last caption.</summary>
    private const float ColumnClearance = 24;

    /// <summary>How far below the top of the screen the holder sits when the card moves up under the counters.</summary>
    private const float ClearOfTopCounters = 80;

    private const int FramesBetweenLooks = 30;

    /// <summary>How long one Hide keeps every card away; what finishes meanwhile waits and comes together afterwards.</summary>
    public const double QuietSeconds = 600;

    /// <summary>The pause after a card has been dealt with before the next one comes.</summary>
    public const double GapSeconds = 15;

    /// <summary>Heights tried between the usual one and the one under the counters.</summary>
    private const int HeightSteps = 6;

    private static readonly Template[] BlockingPanels =
    [
        SettingsGui.PanelDemandNextNotification, SettingsGui.PanelLevelUpUnlocksView, SettingsGui.PanelMissions,
        SettingsGui.PanelPoliceStation, SettingsGui.PanelShieldPoliceStation, SettingsGui.PanelNewSmartOffer,
        SettingsGui.PanelSmartOfferGroup, SettingsGui.PanelFactoryProductionView,
    ];

    private readonly NotificationsQueue _notificationsQueue = new();
    private readonly NotificationsQueue _hiddenNotifications = new();
    private Vector2 _indoorPlace = new(0, LowestIndoors);
    private int _framesToNextLook;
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
        && !BlockingPanels.Any(GuiController.Current.IsPanelOnScreen);

    public void ShowNextNotification()
    {
        if (!_notificationsQueue.IsEmpty() && IsCanShowNotification() && !IsQuiet && _notificationsQueue.Pop() is { } next)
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
            NotificationsHolder.AnchoredPosition = isCovered ? new Vector2(0, HeightOverBuildingPanel)
                : GuiController.Current.IsPanelOnScreen(SettingsGui.BuildingIndoorPanel) ? IndoorPlace(card)
                : new Vector2(IsCornerFree(card.ScreenBounds) ? IntoTheCorner : 0, UsualHeight);
        }

        if (World.Current.Input.WasKeyPressed(Key.J))
        {
            Log.Info(_notificationsQueue.Print());
        }
    }

    /// <summary>
    /// Indoors the card keeps off the people in the room and the waiting customer's card, where it can off the jars on the shelves,
    /// the grow tables' pots and the room's bubbles too, and then off the furniture as far as it can: of its usual height, or the
    /// lowest above the planting sheet while that is open, and a few heights up to just under the counters at the top, each in
    /// the corner where the buttons leave it free, it takes the place that covers least, the lowest of equals, and stays where it
    /// is unless another covers less. The room is looked at again every thirty frames, not every frame; a place that the buttons
    /// or a sheet take is left at once.
    /// </summary>
    private Vector2 IndoorPlace(PanelNotificationsBottomScreen card)
    {
        var shown = card.RestingScreenBounds;
        if (card.Size.Y <= 0 || NotificationsHolder.Parent is not Widget screen)
        {
            _framesToNextLook = FramesBetweenLooks;
            return _indoorPlace = new Vector2(IsCornerFree(shown) ? IntoTheCorner : 0, LowestIndoors);
        }

        var perUnit = shown.Height / card.Size.Y;
        var high = screen.Size.Y - ClearOfTopCounters;
        var low = Math.Min(LowestOverSheet(), high);

        // The corner may have been taken while the buttons left it, as they do under the planting sheet of a growing table.
        var isStandingFit = _indoorPlace.Y >= low - 0.5f && (_indoorPlace.X <= 0 || IsCornerFree(There(_indoorPlace)));
        if (_framesToNextLook-- > 0 && isStandingFit)
        {
            return _indoorPlace;
        }

        _framesToNextLook = FramesBetweenLooks;
        var room = InTheRoom();

        // Where it stands goes first, so that it moves only for a place that covers less.
        (Vector2 Place, (int People, int Things, int Furniture) Cost)? best = isStandingFit ? (_indoorPlace, CostAt(_indoorPlace)) : null;
        for (var step = 0; step <= HeightSteps; step++)
        {
            var height = low + ((high - low) * step / HeightSteps);
            var place = new Vector2(IsCornerFree(There(new Vector2(IntoTheCorner, height))) ? IntoTheCorner : 0, height);
            if (CostAt(place) is var cost && (best is null || IsLess(cost, best.Value.Cost)))
            {
                best = (place, cost);
            }
        }

        return _indoorPlace = best!.Value.Place;

        // The lowest height at which the card's foot clears the planting sheet, when one is open.
        float LowestOverSheet()
        {
            if (GuiController.Current.GetPanelOnScreen(SettingsGui.SeedsOverviewAndPlant) is not { } planting)
            {
                return LowestIndoors;
            }

            var clear = planting.SheetArea.Top + (ColumnClearance * perUnit);
            return Math.Max(LowestIndoors, NotificationsHolder.AnchoredPosition.Y + ((clear - shown.Bottom) / perUnit));
        }

        Rect There(Vector2 place) => shown with
        {
            Left = shown.Left + ((place.X - NotificationsHolder.AnchoredPosition.X) * perUnit),
            Bottom = shown.Bottom + ((place.Y - NotificationsHolder.AnchoredPosition.Y) * perUnit),
        };

        (int People, int Things, int Furniture) CostAt(Vector2 place)
        {
            var there = There(place);
            var covered = 0f;
            foreach (var piece in room.Furniture)
            {
                if (piece.Overlaps(there) && piece.Intersection(there) is var part)
                {
                    covered += part.Width * part.Height;
                }
            }

            // In hundredths of the card, so that the furniture's slight movements move nothing.
            return (Overlapping(room.People, there), Overlapping(room.Things, there), (int)(100 * covered / (there.Width * there.Height)));
        }
    }

    // By hand, as the rest of the look at the room: generic code over these structs is compiled on its first use.
    private static int Overlapping(List<Rect> areas, Rect there)
    {
        var count = 0;
        foreach (var area in areas)
        {
            count += area.Overlaps(there) ? 1 : 0;
        }

        return count;
    }

    private static bool IsLess((int People, int Things, int Furniture) cost, (int People, int Things, int Furniture) than) =>
        cost.People != than.People ? cost.People < than.People
        : cost.Things != than.Things ? cost.Things < than.Things
        : cost.Furniture < than.Furniture;

    /// <summary>
    /// The people and the waiting customer's card, which the card must not cover; the jars, pots and bubbles it should not; and the
    /// furniture, of which it should cover little.
    /// </summary>
    private static (List<Rect> People, List<Rect> Things, List<Rect> Furniture) InTheRoom()
    {
        var (people, things, furniture) = (new List<Rect>(), new List<Rect>(), new List<Rect>());
        if (GameController.instance?.CurrentOpenedBuilding is { } building)
        {
            // Loops rather than queries that make rectangles, which would be compiled in the first room entered.
            // Staff stand in the room itself; customers walk in from the street and are only drawn as indoors.
            foreach (var figure in building.Indoor.GetAllInChildren<CitizenController>()
                .Concat(CitizensController.instance?.Node.GetAllInChildren<CitizenController>() ?? []))
            {
                if (figure.IsIndoors)
                {
                    people.Add(figure.ScreenArea);
                }
            }

            foreach (var jar in building.Indoor.GetAllInChildren<CultivationWeedsFlaconController>())
            {
                things.Add(jar.ScreenArea);
            }

            foreach (var table in building.Indoor.GetAllInChildren<CultivationTableController>())
            {
                things.Add(table.ScreenArea);
            }

            foreach (var sign in building.Indoor.GetAllInChildren<Widget>())
            {
                if (sign.Layer == MapLayers.RoomBubbles && IsDrawn(sign))
                {
                    things.Add(sign.ScreenBounds);
                }
            }

            foreach (var piece in building.Indoor.GetAllInChildren<SpriteNode>())
            {
                if (IsFurniture(piece))
                {
                    furniture.Add(piece.LocalToScreen(piece.Bounds));
                }
            }
        }

        // The panel covers the screen; its card is what shows.
        if (GuiController.Current.GetPanelOnScreen(SettingsGui.CustomerArrival) is { } waiting)
        {
            foreach (var card in waiting.Children.OfType<Widget>())
            {
                people.Add(card.ScreenBounds);
            }
        }

        return (people, things, furniture);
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
