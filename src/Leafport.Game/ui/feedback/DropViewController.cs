namespace Leafport.Game.Ui;

/// <summary>Short visual feedback over the city: toasts, pop-up texts, flying icons and drops.</summary>
public sealed partial class DropViewController : Component, ISingleton
{
    public const string ExpIconType = "XP";
    public const string HappyIconType = "HappyEmoji";

    private const int MostFlyingIcons = 12;
    private const int ScatterUnits = 50;
    private const float HoverSeconds = 0.5f;
    private const float ArrivalSeconds = 1.5f;

    private Toast? _centerNotificationView;
    private Action? _keepToastClearOfNotice;
    private Widget? _toastSubject;

    private static Widget Canvas => GuiController.Current.CanvasOverlay;

    /// <summary>Blue is for refusals and green for successes; see <see cref="Refuse(string)"/> and <see cref="Cheer"/>.</summary>
    /// <param name="subject">What it speaks of, as the row whose button was pressed: it stands clear of it, as of the HUD.</param>
    public void CreateCenterScreenPopUpText(string? targetText, bool isBlueBg = true, bool isGreenBg = false, Widget? subject = null)
    {
        if (_centerNotificationView.Alive() is { } shown)
        {
            shown.Hidden().Destroy();
        }

        var background = isBlueBg ? SettingsGui.BlueNotificationBg : isGreenBg ? SettingsGui.GreenNotificationBg : null;
        (_centerNotificationView, _toastSubject) = (Canvas.Add(new Toast(targetText ?? "", background)), subject);
        _centerNotificationView.KeepClearOf(RisingBands(), notice: null, HudAreas(), WordsOfSubject());

        // The notice card, which may have come in this frame, has its place only in the next.
        After(0, _keepToastClearOfNotice ??= KeepToastClearOfNotice);
    }

    // Not of one that waits out of sight while a card covers its place: kept clear of there, the police's toast came down over
    // the very row it refused.
    private void KeepToastClearOfNotice()
    {
        if (_centerNotificationView.Alive() is { } toast
            && NotificationsBottomScreenController.instance?.OpenedNotification is { IsDestroying: false, Alpha: > 0 } notice)
        {
            toast.KeepClearOf(RisingBands(), notice.RestingScreenBounds, HudAreas(), WordsOfSubject());
        }
    }

    private List<Rect> RisingBands() => [.. _dropViewHolder.Children.OfType<DropController>().Select(drop => drop.RiseBand).OfType<Rect>()];

    // With the HUD go the titles and tabs of the open panels: a toast that turns something down on a page, as the police's "Not
    // enough bribes", stood in the middle of the screen over the very tab it spoke of, and then over the station's title for as
    // long as it showed.
    private List<Rect> HudAreas()
    {
        List<Rect> areas = [];
        var gui = GuiController.Current;
        gui.AddHudAreas(areas);
        foreach (var panel in gui.OpenedPanels)
        {
            if (panel.CardFrame?.Ribbon is { IsActiveInHierarchy: true } ribbon)
            {
                areas.Add(ribbon.ScreenBounds);
            }

            areas.AddRange(panel.GetAllInChildren<TabRow>().Select(tabs => tabs.ScreenBounds).Where(area => area is { Width: > 0, Height: > 0 }));
        }

        return areas;
    }

    // Every word of the panel that holds what the toast speaks of, the refused row's own among them: kept clear of the row as
    // a whole, the toast for the police's top row lay over the second row's name, as no place across the screen's middle was
    // clear of both. Read once, as the toast comes.
    private List<Rect>? WordsOfSubject() => _toastSubject.Alive() is { IsActiveInHierarchy: true } subject
        && subject.GetInParents<Panel>() is { } panel
        ? [.. panel.GetAllInChildren<Label>().Where(label => label.IsActiveInHierarchy && label.Text.Length > 0)
            .Select(label => label.LocalToScreen(label.TextBounds))]
        : null;

    /// <summary>A note that rises from a point of the screen and fades.</summary>
    public void CreatePopUpText(Node parentTransform, Vector2 targetPos, string? messageText) =>
        parentTransform.Add(new PopUpText(messageText ?? "")).StartAt(targetPos);

    /// <summary>Shows the gained or spent amount beside the money counter.</summary>
    public void ShowCurrencyDifference(int diffValue, bool isSpend) =>
        GuiController.Current.SoftCurrencyView.ShowDifference(diffValue, isSpend);

    /// <param name="startPosition">A point of the screen, such as a widget's <see cref="Node.ScreenPosition"/>.</param>
    /// <param name="endPosition">Where they fly to.</param>
    /// <param name="count">The amount they stand for; at most twelve fly.</param>
    /// <param name="iconType">"XP", "HappyEmoji" or the name of a currency.</param>
    /// <param name="doAction">Runs when they arrive.</param>
    public void CreateFlyingIcon(Vector2 startPosition, Vector2 endPosition, int count, string iconType, Action? doAction = null)
    {
        var place = startPosition;
        for (var i = 0; i < Math.Min(count, MostFlyingIcons); i++)
        {
            var icon = Canvas.Add(new FlyViewMover(FlyingSprite(iconType)));
            icon.ScreenPosition = place;
            place += new Vector2(Rng.Looks.Range(-ScatterUnits, ScatterUnits), Rng.Looks.Range(-ScatterUnits, ScatterUnits));
            icon.Init(place, endPosition, HoverSeconds);
        }

        if (doAction is not null)
        {
            After(ArrivalSeconds, doAction);
        }
    }

    public Vector2 WorldToCanvasPosition(Vector2 position) => World.Current.Camera.ToScreen(position);

    private static Sprite FlyingSprite(string iconType) => iconType switch
    {
        ExpIconType => SettingsGui.ExpSprite,
        HappyIconType => SettingsGui.HappyEmojiIcon,
        _ when Enum.TryParse<CurrenciesIds>(iconType, out var currency) && currency != CurrenciesIds.CurrencyNone => IconOf(currency),
        _ => "icons/star",
    };
}
