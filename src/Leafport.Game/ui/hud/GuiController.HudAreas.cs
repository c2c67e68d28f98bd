namespace Leafport.Game.Ui;

// Where the HUD lies on screen, for the bubbles over the map and the toasts that keep clear of it.
public sealed partial class GuiController
{
    // Of a world bubble's area, what may lie beneath the HUD before it gives way.
    private const float CoveredShare = 0.2f;

    // Between the HUD's lower edge and a world bubble moved down out from under it.
    private const float DropClearance = 8;

    // A world bubble this near the side of a group of the HUD reads as part of it, as a lock's label beside the level bar
    // would: it comes down as one beneath it does, or gives way.
    private const float SideClearance = 24;

    // How far below the screen's top edge a group may end and still be one of the top bar's.
    private const float TopBarReach = 32;

    private readonly List<Rect> _hudBands = [];
    private long _hudBandsFrame = -1;

    /// <summary>Whether a good part of a place on screen lies beneath the HUD's counters and buttons.</summary>
    /// <param name="screenArea">In reference units from the centre of the screen.</param>
    public bool IsCoveredByHud(Rect screenArea)
    {
        if (!MainGameplayGuiView.IsActiveInHierarchy || screenArea.Width <= 0 || screenArea.Height <= 0)
        {
            return false;
        }

        var bands = HudBands();
        for (var i = 0; i < bands.Count; i++)
        {
            if (bands[i].Overlaps(screenArea) && bands[i].Intersection(screenArea) is var covered
                && covered.Width * covered.Height > screenArea.Width * screenArea.Height * CoveredShare)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a place on screen lies beside a group of the HUD, near enough to read as part of it.</summary>
    /// <param name="screenArea">In reference units from the centre of the screen.</param>
    public bool IsBesideHud(Rect screenArea) => IsAnyBandOver(screenArea, isWidened: true);

    /// <summary>Whether any of a place on screen lies beneath the HUD's counters and buttons.</summary>
    /// <param name="screenArea">In reference units from the centre of the screen.</param>
    public bool IsOverlappedByHud(Rect screenArea) => IsAnyBandOver(screenArea, isWidened: false);

    // A loop rather than a query: every bubble on the map asks each frame, and a closure over the area would be made for each.
    private bool IsAnyBandOver(Rect screenArea, bool isWidened)
    {
        if (!MainGameplayGuiView.IsActiveInHierarchy)
        {
            return false;
        }

        var bands = HudBands();
        for (var i = 0; i < bands.Count; i++)
        {
            if ((isWidened ? Widened(bands[i]) : bands[i]).Overlaps(screenArea))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// How far a place on screen has to move down to come out from under the HUD's groups above it, with a little room to
    /// spare: 0 when it is clear of them, or when it would have to move further than <paramref name="most"/>.
    /// </summary>
    /// <param name="screenArea">In reference units from the centre of the screen.</param>
    public float DropBelowHud(Rect screenArea, float most)
    {
        if (!MainGameplayGuiView.IsActiveInHierarchy)
        {
            return 0;
        }

        var drop = 0f;
        var bands = HudBands();
        for (var i = 0; i < bands.Count; i++)
        {
            if (Widened(bands[i]).Overlaps(screenArea) && screenArea.Top - bands[i].Bottom + DropClearance is var needed && needed <= most)
            {
                drop = Math.Max(drop, needed);
            }
        }

        return drop;
    }

    /// <summary>Adds where the HUD's counters and groups of buttons lie on screen, for a toast to keep clear of.</summary>
    /// <param name="isShownOnly">
    /// Leaves out the groups below the top bar whose every button has faded out under a card. The bar's own, which give way
    /// only to what has nowhere else to stand, stay.
    /// </param>
    public void AddHudAreas(List<Rect> areas, bool isShownOnly = false)
    {
        // Not the bands kept for this frame: a button may have come in since they were found.
        var groups = MainGameplayGuiView.Children;
        for (var i = 0; i < groups.Count && MainGameplayGuiView.IsActiveInHierarchy; i++)
        {
            if (groups[i] is Widget { IsActiveInHierarchy: true } group && group.ScreenBounds is { Width: > 0, Height: > 0 } area
                && !(isShownOnly && area.Top < World.Current.Screen.Bounds.Top - TopBarReach && IsFadedOut(group)))
            {
                areas.Add(area);
            }
        }
    }

    // The HUD fades its buttons one by one, inside whatever holds them; one of no size draws nothing.
    private static bool IsFadedOut(Widget item)
    {
        if (item.Alpha <= 0)
        {
            return true;
        }

        var isAny = false;
        for (var i = 0; i < item.Children.Count; i++)
        {
            if (item.Children[i] is Widget { IsActive: true } part && part.Size != Vector2.Zero)
            {
                if (!IsFadedOut(part))
                {
                    return false;
                }

                isAny = true;
            }
        }

        return isAny;
    }

    /// <summary>The screen with the HUD's groups, as they lie this frame: a bubble wholly outside it has nothing to check.</summary>
    public Rect HudAndScreenArea()
    {
        var area = Rect.Around(default, World.Current.Screen.Size);
        var bands = HudBands();
        for (var i = 0; i < bands.Count; i++)
        {
            area = area.Union(bands[i]);
        }

        return area;
    }

    // A band with the room beside it in which a bubble still reads as part of its group.
    private static Rect Widened(Rect band) => new(band.Left - SideClearance, band.Bottom, band.Width + 2 * SideClearance, band.Height);

    /// <summary>Where the HUD's groups lie this frame; every bubble on the map asks, so they are found once a frame.</summary>
    private List<Rect> HudBands()
    {
        if (_hudBandsFrame != World.Current.FrameCount)
        {
            _hudBandsFrame = World.Current.FrameCount;
            _hudBands.Clear();
            var groups = MainGameplayGuiView.Children;
            for (var i = 0; i < groups.Count; i++)
            {
                if (groups[i] is Widget { IsActiveInHierarchy: true } group)
                {
                    _hudBands.Add(group.ScreenBounds);
                }
            }
        }

        return _hudBands;
    }
}
