namespace Leafport.Game.City;

/// <summary>The bubble over a building's roof, with the marks that can hang on it. A tap on it leads inside.</summary>
public sealed class BuildingNotificationSpriteController : Widget, ILateFrame
{
    private const float FadePerSecond = 5;

    // In its own sizes: how far beyond it the marks above it may reach, and a little more than the way it can have come down.
    private const float MarksReach = 4;
    private const float Slack = 0.1f;
    private const float SignScale = 1.25f;

    private readonly Image _icon;
    private readonly Label _prepareToBuyTitleText;

    public BuildingNotificationSpriteController(Action onTap) : base("Notification")
    {
        (Layer, UniformScale, Pivot, IsActive) = (MapLayers.Bubbles, 1 / SpriteNode.ArtUnitsPerMapUnit, Anchors.Bottom, false);
        CullBounds = Rect.Around(default, new Vector2(420, 520));
        InteractionsButtonView = Add(Pressable(nameof(Bubble), Bubble(Icon(size: 78).As(out _icon)).Padded(new Insets(19, 15, 19, 23))));
        InteractionsButtonView.IsRepeatable = true;
        InteractionsButtonView.Clicked += onTap;
        NotificationForRent = Mark("icons/clock", Anchors.TopLeft);
        NotificationAnotherPotWateringAvailable = Mark("icons/water", Anchors.TopRight);
        NotificationProductionReadyView = Mark("icons/check", Anchors.TopRight);
        NotificationBuyingReadyView = Mark("icons/check", Anchors.TopRight);
        NotificationBuyingProgressView = Mark("icons/hammer", Anchors.TopRight);
        WorkInProgress = Mark("icons/staff", Anchors.BottomLeft);
        NotificationBuyingProgressSlider = Add(Bar(Accent.Yellow, 200).Straddling(Anchors.Top, 0, 44).Hidden());
        // A little over the bubble's own scale: at the default zoom of the smallest window its words still read.
        PrepareToBuy = Add(Pill(Overlay().As(out _prepareToBuyTitleText)).Scaled(SignScale).Straddling(Anchors.Top, 0, 32).Hidden());
        arrow = Add(Icon("icons/arrow-down", 96).Straddling(Anchors.Top, 0, 62).Hidden());
        arrow.TweenAnchoredPosition(new Vector2(0, 92), 0.45f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever);
        // The marks come and go as the building works: each is drawn ready, rather than parsed at its first sight in play.
        World.Current.Assets.Art.Prefetch(Children.OfType<Image>().Select(mark => mark.Sprite).OfType<Sprite>());
    }

    public Sprite? Sprite { get => _icon.Sprite; set => _icon.Sprite = value; }

    public Button InteractionsButtonView { get; }

    public Widget NotificationForRent { get; }

    public Widget NotificationAnotherPotWateringAvailable { get; }

    public Widget NotificationProductionReadyView { get; }

    public Widget NotificationBuyingReadyView { get; }

    public Widget NotificationBuyingProgressView { get; }

    /// <summary>Staff is busy inside.</summary>
    public Widget WorkInProgress { get; }

    /// <summary>The bar above the bubble, with its timer text.</summary>
    public ProgressBar NotificationBuyingProgressSlider { get; }

    public Widget PrepareToBuy { get; }

    public Widget arrow { get; }

    /// <summary>
    /// Comes down over its roof out from under the HUD's counters at the top edge, by as much as its own height; gives way to
    /// the HUD while the camera has it further beneath them or just beside them, or beneath the buttons; and goes wholly while the edge of the
    /// screen or a panel's card would cut it, so that no half of a label is left showing.
    /// </summary>
    public void OnLateFrame()
    {
        var gui = GuiController.instance;
        if (gui is not null && IsFarOut(gui))
        {
            // What the whole check below comes to for it, without reading its parent, its marks or the HUD's groups.
            if (Parent is not null && LocalPosition.Y != 0)
            {
                LocalPosition = new Vector2(LocalPosition.X, -0f);
            }

            FadeTo(0);
            return;
        }

        if (gui is not null && Parent is { } parent)
        {
            var screenPerUnit = (parent.LocalToScreen(Vector2.UnitY) - parent.LocalToScreen(Vector2.Zero)).Y;
            var lift = new Vector2(0, LocalPosition.Y * screenPerUnit);
            var home = ScreenBounds;
            home = home with { Bottom = home.Bottom - lift.Y };
            var drop = screenPerUnit > 0 ? gui.DropBelowHud(Reach(home, lift), home.Height) / screenPerUnit : 0;
            if (LocalPosition.Y != -drop)
            {
                LocalPosition = new Vector2(LocalPosition.X, -drop);
            }
        }

        var bounds = ScreenBounds;
        var isCut = gui is not null && (!IsWithinScreen(bounds) || IsReachCut(bounds, gui));
        // Beneath the buttons it goes wholly: faint words read as a smudge there, and a faint picture as one more button, greyed.
        FadeTo(isCut || gui is not null && (gui.IsCoveredByHud(bounds) || gui.IsBesideHud(Reach(bounds, default))) ? 0 : 1);
    }

    public void Show(Sprite? sprite) => (Sprite, IsActive) = (sprite, sprite is not null);

    public void HideAll() => NotificationBuyingProgressView.IsActive = NotificationBuyingReadyView.IsActive =
        NotificationBuyingProgressSlider.IsActive = NotificationProductionReadyView.IsActive = PrepareToBuy.IsActive = false;

    public void TryToSetRentIcon(BuildingId id)
    {
        if (!StaticVariables.IsFeaturesDisabled() && SettingsBuildings.Current.GetBuildingData(id) is { } data)
        {
            var rent = RentController.Instance;
            NotificationForRent.IsActive = data.IsForRent && SettingsPlayer.Current.GetPlayerLevel() >= data.UnlockLevel[0]
                && rent?.IsBuildingBoughtForever(id) != true && rent?.IsBuildingRent(id) != true
                && !SettingsBuildings.Current.IsBuildingWasBuyed(id);
        }
    }

    public void SetUnlockAtLevel() => _prepareToBuyTitleText.Term = "Town/UnlockAtNextLevel";

    public void SetLevelsToUnlock(int levels) => _prepareToBuyTitleText.Text = new Term("Town/LevelsMore").WithLevel(levels);

    public void SetReady() => (NotificationBuyingProgressSlider.Value, NotificationBuyingProgressSlider.Label.Term) = (1, "Town/Ready");

    private void FadeTo(float target)
    {
        if (Alpha != target)
        {
            Alpha = Alpha < target ? Math.Min(target, Alpha + FadePerSecond * Time.Delta) : Math.Max(target, Alpha - FadePerSecond * Time.Delta);
        }
    }

    /// <summary>
    /// Whether it stands so far from the screen and the HUD that it can neither come down under the HUD nor show: most of a
    /// town's bubbles, most of the time. It has come down by at most its own height, and the marks above it reach only a few
    /// of its own sizes further; it does not read them, since each costs a wait for memory.
    /// </summary>
    private bool IsFarOut(GuiController gui)
    {
        var bounds = ScreenBounds;
        var margin = MarksReach * Math.Max(bounds.Width, bounds.Height);
        var near = new Rect(bounds.Left - margin, bounds.Bottom - margin, bounds.Width + 2 * margin, (2 + Slack) * bounds.Height + 2 * margin);
        return !near.Overlaps(gui.HudAndScreenArea());
    }

    // Apart from the bubble itself, which most often is off the screen already: the marks above it reach further.
    private bool IsReachCut(Rect bounds, GuiController gui)
    {
        var reach = Reach(bounds, default);
        return !IsWithinScreen(reach) || gui.IsUnderAnyCard(reach);
    }

    /// <summary>The bubble's area with the marks above it, all moved up by <paramref name="lift"/>.</summary>
    private Rect Reach(Rect bounds, Vector2 lift)
    {
        var reach = PrepareToBuy.IsActive ? bounds.Union(Lifted(PrepareToBuy.ScreenBounds, lift)) : bounds;
        return NotificationBuyingProgressSlider.IsActive
            ? reach.Union(Lifted(NotificationBuyingProgressSlider.ScreenBounds, lift))
            : reach;
    }

    private static Rect Lifted(Rect area, Vector2 lift) => area with { Bottom = area.Bottom - lift.Y };

    private static bool IsWithinScreen(Rect area)
    {
        var screen = Rect.Around(default, World.Current.Screen.Size);
        return area.Left >= screen.Left && area.Right <= screen.Right && area.Bottom >= screen.Bottom && area.Top <= screen.Top;
    }

    private Image Mark(Sprite icon, Vector2 corner) =>
        Add(Icon(icon, 54).Straddling(corner, (0.5f - corner.X) * 12, (0.5f - corner.Y) * 24).Hidden());
}
