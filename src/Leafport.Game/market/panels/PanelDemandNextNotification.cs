namespace Leafport.Game.Market;

/// <summary>Slides in for a few seconds to name the coming top strain.</summary>
public sealed class PanelDemandNextNotification : Panel
{
    private const float ShownSeconds = 7;

    // Its foot stands clear above the row of buttons along the bottom, and above the event's timer over its button, so that
    // at every shape of window it covers none of them for its seconds on screen.
    private const float ShownHeight = HudButton.Side + 70;
    private const float HiddenHeight = -200;

    private readonly List<Rect> _cardAreas = [];
    private SquashButton _holder = null!;

    public override float OpeningPunch => 0;

    protected override void AddContentAreas(List<Rect> areas) => areas.Add(_holder.ScreenBounds);

    protected override Widget Build() => Pressable("Notice", Row(
            Icon(SettingsWeedsAndSeeds.Current.GetSeedIcon(SettingsWeedsAndSeeds.Current.GetNextDemandSeedType()), 96),
            Body().Showing(PanelDemand.Forecast(Theme.Good)).LeftAligned().Wide(560)).AsCard())
        .OnClick(HidePanel).At(Anchors.Bottom, 0, HiddenHeight).As(out _holder);

    // Laid beneath the panels already open, just above the HUD: over a panel's card it would hide what the card shows, and
    // the words and buttons under it would give way for its seconds on screen. The panels opened after it come above it.
    protected override void OnShown()
    {
        var siblings = Parent?.Children ?? [];
        for (var i = 0; i < SiblingIndex; i++)
        {
            if (siblings[i] is Panel { IsActive: true, IsDoomed: false })
            {
                SiblingIndex = i;
                return;
            }
        }
    }

    protected override void OnBuilt() => StartRoutine(SlideInOnceInSight());

    // Under a panel's card it would pass unseen: it waits below the screen, its seconds not yet begun, until no card covers
    // the place it slides up to. The town's demand means nothing on the mansion's grounds, so it waits for the town too.
    private IEnumerator<Wait> SlideInOnceInSight()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => LuxuryMansionController.instance?.IsCustomizationMode != true && IsPlaceInSight());
        _holder.TweenAnchoredPosition(new Vector2(0, ShownHeight), 1);
        After(ShownSeconds, HidePanel);
    }

    private bool IsPlaceInSight()
    {
        var hidden = _holder.ScreenBounds;
        var rise = (ShownHeight - HiddenHeight) * hidden.Height / MathF.Max(1, _holder.Size.Y);
        var place = hidden with { Bottom = hidden.Bottom + rise };
        _cardAreas.Clear();
        foreach (var node in Parent?.Children ?? [])
        {
            if (node is Panel { IsActive: true, IsDoomed: false, IsClosing: false } panel && panel != this)
            {
                panel.AddCardAreas(_cardAreas);
            }
        }

        return !_cardAreas.Exists(place.Overlaps);
    }

    private void HidePanel()
    {
        IsInputFrozen = true;
        CancelTimer(nameof(HidePanel));
        _holder.KillTweens();
        _holder.TweenAnchoredPosition(new Vector2(0, HiddenHeight), 0.5f);
        After(1, Dismiss);
    }
}
