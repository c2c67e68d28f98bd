namespace Leafport.Game.Ui;

/// <summary>A screen opened by <see cref="GuiController"/>. It covers the window, but catches only what its widgets catch.</summary>
public abstract class Panel : Widget
{
    // The second half of the double click that opened it must not press what now lies under the pointer: a press within this
    // reach of the opening one, in reference units, as a finger's or a mouse's second half lands. A tap anywhere else, however
    // soon, is the player's own and acts.
    private const float SecondHalfReach = 40;

    // With the backdrop, dark enough that the card beneath falls back to a shadow of itself, its buttons and words no
    // longer reading as ones to press or read while the dialog over it waits for an answer.
    private const float OverCardShadeAlpha = 0.8f;

    // Far larger than the screen, so that it still covers it while the panel shrinks or springs.
    private const float Overhang = -2000;

    private const float ComingBackSeconds = 0.2f;

    private readonly List<DialogFrame> _innerCards = [];
    private Button? _backdrop;
    private DialogFrame? _card;
    private Widget? _celebrationShade;
    private bool _isCelebration;
    private Panel? _standingInFor;
    private Panel? _mayTakePlaceOf;
    private Action<Node?>? _holdingSecondHalf;

    protected Panel() => (IsFloating, Stretch) = (true, Axes.Both);

    /// <summary>How hard it springs when opened; 0 for not at all.</summary>
    public virtual float OpeningPunch => 0.2f;

    /// <summary>Whether it goes at once when closed, rather than shrinking away first.</summary>
    public virtual bool ClosesAtOnce => false;

    /// <summary>Whether it stays on screen when asked to hide, as the level-up celebrations do.</summary>
    public virtual bool StaysWhenHidden => false;

    public bool IsClosing { get; private set; }

    /// <summary>Whether a backdrop dims the whole screen beneath its card and takes the presses beside it.</summary>
    public bool IsModal => _backdrop is { IsActiveInHierarchy: true };

    /// <summary>Whether it draws a dialog's card.</summary>
    public bool HasCard => _card is not null;

    /// <summary>The dialog's card, when it draws one.</summary>
    public DialogFrame? CardFrame => _card;

    /// <summary>What steps aside while another panel stands in for this one: its card, or the sheet it draws in place of one.</summary>
    protected virtual Widget? Sheet => _card;

    /// <summary>
    /// Adds where its card, ribbon and close button lie on the screen when the panel is not springing or shrinking.
    /// False for a panel that draws where it likes and names no card of its own; true for content straight on the dimmed
    /// screen, which adds only the cards it holds, and lets the counters that it rewards show above the dimming.
    /// </summary>
    public bool AddCardAreas(List<Rect> areas)
    {
        var start = areas.Count;
        if (_card is null)
        {
            AddContentAreas(areas);
        }
        else
        {
            _card.AddAreas(areas);
        }

        foreach (var inner in _innerCards)
        {
            if (inner.Card.IsActiveInHierarchy)
            {
                inner.AddAreas(areas);
            }
        }

        for (var i = start; i < areas.Count; i++)
        {
            areas[i] = Unsprung(areas[i]);
        }

        return _card is not null || _isCelebration || areas.Count > start;
    }

    /// <summary>A card shown over this panel's own, such as an upgrade's, which the HUD gives way to while it stands.</summary>
    public void AddInnerCard(DialogFrame card) => _innerCards.Add(card);

    public void RemoveInnerCard(DialogFrame card) => _innerCards.Remove(card);

    /// <summary>Adds where it says something of its own that a tutorial's tip, laid over its card, must leave to be read.</summary>
    public void AddWordsAreas(List<Rect> areas)
    {
        var start = areas.Count;
        AddWords(areas);
        for (var i = start; i < areas.Count; i++)
        {
            areas[i] = Unsprung(areas[i]);
        }
    }

    /// <summary>Adds where its card shows words, or a face, that a tip must not cover, as a quest giver's greeting: none by default.</summary>
    protected virtual void AddWords(List<Rect> areas)
    {
    }

    /// <summary>
    /// Adds where the cards lie that a panel without a dialog's card puts on the screen (none for pictures and banners),
    /// so that the HUD and the markers on the map give way to them.
    /// </summary>
    protected virtual void AddContentAreas(List<Rect> areas)
    {
    }

    /// <summary>The button that Escape presses while this is the top panel: the card's close button, while it shows one.</summary>
    public virtual Button? EscapeButton => _card?.CloseButton;

    /// <summary>What Escape does while this is the top panel: presses <see cref="EscapeButton"/> when it can be pressed.</summary>
    public virtual void OnEscape()
    {
        if (EscapeButton is { IsActiveInHierarchy: true, CanPress: true, IgnoresInput: false } button)
        {
            button.Click();
        }
    }

    /// <summary>Whether it only puts buttons around the edges of the screen, as the HUD does; they give way to the cards above.</summary>
    public virtual bool IsScreenEdge => false;

    /// <summary>
    /// Leaves the dimming to a dialog opened over this one, so that the screen is dimmed once, and darkens its own while
    /// it lies over another panel's card.
    /// </summary>
    public void DimFor(bool isUnderDialog, bool isOverCard)
    {
        _backdrop?.Alpha = isUnderDialog ? 0 : 1;
        DialogFrame?.ShadeOverCard(isOverCard && !isUnderDialog);
        _celebrationShade?.IsActive = isOverCard && !isUnderDialog;
    }

    public string TemplateName => Name.Replace(Template.CloneSuffix, "", StringComparison.Ordinal);

    /// <summary>The frame that <see cref="Dialog(Term, IEnumerable{Node})"/> made.</summary>
    protected DialogFrame DialogFrame { get; private set; } = null!;

    /// <summary>
    /// Whether it is only being drawn out of sight, for its pictures, and must leave the rest of the game alone: what its
    /// showing or closing changes belongs in <see cref="OnShown"/> and <see cref="OnClosed"/>, which a rehearsal never runs.
    /// </summary>
    public bool IsRehearsal => GetInParents<Rehearsal>() is not null;

    /// <summary>Runs when an open panel is shown again and asked to refresh.</summary>
    public virtual void RemoteUpdateData()
    {
    }

    /// <summary>Closes it through the panel manager, with no sound.</summary>
    public void Dismiss()
    {
        if (!IsClosing)
        {
            GuiController.Current.ClosePanel(this);
        }
    }

    /// <summary>Moves a docked dialog to the other side of the screen from <paramref name="place"/>, which it is about.</summary>
    public void KeepClearOf(Widget place)
    {
        // That place's own panel covers the screen, and has been laid out, unlike this one.
        var screen = place.Parent;
        while (screen is not null and not Panel)
        {
            screen = screen.Parent;
        }

        if (screen is Panel panel)
        {
            DialogFrame?.DockedAwayFrom(place, panel);
        }
    }

    /// <summary>
    /// Takes the place of the card that <paramref name="place"/> lies on while this one is open, so that one card and one close
    /// button show rather than a card cut by another; that card comes back as this one closes. It still counts as on screen.
    /// </summary>
    public void StandsInFor(Widget place)
    {
        KeepClearOf(place);
        if (place.GetInParents<Panel>() is { } panel)
        {
            TakesPlaceOf(panel);
        }
    }

    /// <summary>
    /// Hides the card of <paramref name="panel"/> while this one is open, where the two would overlap once laid out: one card
    /// shows rather than one cut by the other. Where the screen is wide enough for both, both stay.
    /// </summary>
    public void TakesPlaceOfWhereOverlapping(Panel panel) => _mayTakePlaceOf = panel;

    // A frame after its first, once its card has been drawn smaller to clear the counters.
    private IEnumerator<Wait> TakePlaceWhereOverlapping()
    {
        // The cards' margins and shadows may meet without either cutting the other.
        const float Margins = 40;
        yield return Wait.Frame;
        if (_mayTakePlaceOf is { IsClosing: false, IsDoomed: false } panel && CardFrame?.Card is { } own && panel.CardFrame?.Card is { } other
            && AtRest(this, own).Inflated(-Margins).Overlaps(AtRest(panel, other)))
        {
            TakesPlaceOf(panel);
        }

        _mayTakePlaceOf = null;
    }

    // Where a card lies with its panel at rest, as this one springs open larger.
    private static Rect AtRest(Panel panel, Widget card) =>
        card.ScreenBounds is var area ? Rect.Between(panel.ScreenToLocal(area.Min), panel.ScreenToLocal(area.Max)) : default;

    private void TakesPlaceOf(Panel panel)
    {
        if (panel is { Sheet: { } sheet } && panel != this)
        {
            (_standingInFor, sheet.IsActive) = (panel, false);
        }
    }

    /// <summary>Whether another panel's card has stepped aside for this one, which then has to say itself what it is for.</summary>
    public bool IsStandingIn => _standingInFor is not null;

    internal void BeginClosing()
    {
        IsClosing = IsInputFrozen = true;
        GiveBackPlace();
    }

    protected override void OnDestroyed()
    {
        StopHoldingSecondHalf();
        GiveBackPlace();
    }

    private void GiveBackPlace()
    {
        if (_standingInFor is { IsClosing: false, IsDoomed: false, Sheet: { } sheet })
        {
            (sheet.IsActive, sheet.Alpha) = (true, 0);
            sheet.TweenAlpha(1, ComingBackSeconds);
        }

        _standingInFor = null;
    }

    /// <summary>The panel's widgets, as one nested expression.</summary>
    protected abstract Widget Build();

    /// <summary>The widgets exist; the opener's Init has not run yet.</summary>
    protected virtual void OnBuilt()
    {
    }

    /// <summary>Its first frame on screen, never a rehearsal's: the place for what being seen changes in the game, as a mark it clears.</summary>
    protected virtual void OnShown()
    {
    }

    /// <summary>It goes after it was on screen, never a rehearsal's: the place for what closing it changes in the game.</summary>
    protected virtual void OnClosed()
    {
    }

    internal void RunShown()
    {
        if (_mayTakePlaceOf is not null)
        {
            StartRoutine(TakePlaceWhereOverlapping());
        }

        OnShown();
    }

    internal void RunClosed() => OnClosed();

    protected sealed override void OnCreated()
    {
        var content = Add(Build());
        HoldSecondHalf(content);
        if (!IsRehearsal)
        {
            AddComponent(new PanelOnScreen(this));
        }

        OnBuilt();
    }

    /// <summary>
    /// While the double click whose first half opened it may still end, a press where that half landed answers nothing; the
    /// panel's own freezing, as it closes, is left to it. The listener also goes at the first press after that, should the
    /// content be gone before its timer.
    /// </summary>
    private void HoldSecondHalf(Widget content)
    {
        var input = World.Current.Input;
        var opening = input.LastPress;
        var left = Engine.Button.DoubleClickSeconds - (Time.Elapsed - opening.Time);
        if (left <= 0)
        {
            return;
        }

        _holdingSecondHalf = _ =>
        {
            var isLate = input.LastPress.Time - opening.Time >= Engine.Button.DoubleClickSeconds;
            content.IsInputFrozen = !isLate && Vector2.Distance(input.LastPress.At, opening.At) <= SecondHalfReach;
            if (isLate)
            {
                StopHoldingSecondHalf();
            }
        };
        input.Pressed += _holdingSecondHalf;
        content.After((float)left, () =>
        {
            StopHoldingSecondHalf();
            content.IsInputFrozen = false;
        });
    }

    private void StopHoldingSecondHalf()
    {
        if (_holdingSecondHalf is not null)
        {
            World.Current.Input.Pressed -= _holdingSecondHalf;
            _holdingSecondHalf = null;
        }
    }

    /// <summary>A dialog whose close button and backdrop simply close it.</summary>
    protected DialogFrame Dialog(Term title, params IEnumerable<Node?> content)
    {
        var frame = Dialog(title, out var close, content);
        AddComponent(new ClosePanel(this, close));
        return frame;
    }

    /// <summary>A dialog that binds its own closing; the backdrop clicks <paramref name="close"/>.</summary>
    protected DialogFrame Dialog(Term title, out Button close, params IEnumerable<Node?> content)
    {
        DialogFrame = new DialogFrame(title, content);
        (_card, _backdrop, close) = (DialogFrame, DialogFrame.Backdrop, DialogFrame.CloseButton);
        return DialogFrame;
    }

    /// <summary>Content straight on the dimmed screen, for celebrations; <paramref name="backdrop"/> hears taps beside it.</summary>
    protected Widget Dimmed(out Button backdrop, params IEnumerable<Node?> content) =>
        Stack(new Button("Backdrop") { BackgroundColor = Theme.Dimmer }.Covering(Overhang).As(out backdrop)
            .Set(button => (_backdrop, _isCelebration) = (button, true)), _celebrationShade = OverCardShade(), Column(content)).Stretched();

    /// <summary>The darker dimming over the backdrop of a dialog that lies over another panel's card; it takes no presses.</summary>
    internal static Widget OverCardShade() =>
        new Widget { BackgroundColor = Theme.Dimmer.WithAlpha(OverCardShadeAlpha), IsActive = false }.Covering(Overhang);

    // The panel covers its screen canvas, so taking its own scale out of an area leaves the area it settles at.
    private Rect Unsprung(Rect screenArea)
    {
        var origin = ToGlobal(Vector2.Zero);
        return Rect.Between(ToLocal(screenArea.Min) + origin, ToLocal(screenArea.Max) + origin);
    }
}
