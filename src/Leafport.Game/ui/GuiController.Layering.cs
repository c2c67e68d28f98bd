namespace Leafport.Game.Ui;

// How the HUD gives way to the panels over it. Every panel lies above the HUD, so a card that reaches over a HUD
// button would cut it into a stray piece; the pieces a card reaches over fade out instead, and stop taking presses.
// The buttons that a building's own panel puts around the screen give way in the same way to the cards above them, and so
// do the words and buttons of a panel's card that another card over it would cut, but for those under a lesson's card.
// Under a dialog that dims the screen, the money, buds and level that the cards leave clear are drawn above the dimming,
// bright, as the player keeps an eye on them while choosing; the presses there still go to the backdrop.
public sealed partial class GuiController
{
    /// <summary>Just above <see cref="CanvasOverlay"/> and all its panels.</summary>
    private const int AbovePanelsLayer = 11;

    private const float FadeSeconds = 0.12f;

    // A widget's area holds some clear space around its picture: a card may reach that far into it without cutting it.
    private const float TouchingGap = 12;

    // From the topmost panel down, so that the cards above a panel are the first ones.
    private readonly List<Rect> _cardAreas = [];

    // Each with the number of cards above it.
    private readonly List<(Widget Item, int CardsAbove)> _hudItems = [];
    private readonly HashSet<Widget> _givenWay = [];
    private readonly List<Widget> _settled = [];

    private void GiveWayToPanels()
    {
        _hudItems.Clear();
        var (isModalOnTop, isEveryCardKnown) = FindCardsAndEdgeButtons();
        var mayLift = isModalOnTop && isEveryCardKnown;
        if (_cardAreas.Count == 0 && _givenWay.Count == 0 && !mayLift)
        {
            return;
        }

        if (MainGameplayGuiView.IsActiveInHierarchy)
        {
            CollectItems(MainGameplayGuiView, _cardAreas.Count);
        }

        _settled.Clear();
        foreach (var (item, cardsAbove) in _hudItems)
        {
            var isCovered = IsUnderCard(DrawnArea(item).Inflated(-TouchingGap), cardsAbove);
            var isLifted = !isCovered && mayLift && IsCounter(item);
            if (isCovered || isLifted)
            {
                _givenWay.Add(item);
                (item.Layer, item.IgnoresInput) = (isLifted ? AbovePanelsLayer : null, true);
                item.Alpha = MoveTowards(item.Alpha, isCovered ? 0 : 1);
            }
            else if (_givenWay.Contains(item))
            {
                // No card reaches over it any longer: it comes back as it was.
                (item.Layer, item.IgnoresInput, item.Alpha) = (null, false, MoveTowards(item.Alpha, 1));
                if (item.Alpha >= 1)
                {
                    _settled.Add(item);
                }
            }
        }

        // What left the screen, or was hidden with its holder, is put back at once.
        foreach (var item in _givenWay)
        {
            if (!IsCollected(item))
            {
                (item.Layer, item.IgnoresInput, item.Alpha) = (null, false, 1);
                _settled.Add(item);
            }
        }

        foreach (var item in _settled)
        {
            _givenWay.Remove(item);
        }
    }

    /// <summary>
    /// Finds the cards of the panels on screen and the buttons of the panels that stand for the HUD; answers whether the
    /// topmost panel dims the screen, and whether every other panel has a card or stands for the HUD. A panel that is
    /// shrinking away still counts until it is gone, so that the HUD comes back only once nothing covers it.
    /// </summary>
    private (bool IsModalOnTop, bool IsEveryCardKnown) FindCardsAndEdgeButtons()
    {
        _cardAreas.Clear();
        var (isTopFound, isModalOnTop, isEveryCardKnown, isDimmedAbove, isLessonAbove) = (false, false, true, false, false);
        var children = CanvasOverlay.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is not Panel { IsActive: true, IsDoomed: false } panel)
            {
                continue;
            }

            // A lesson's tip over a dialog leaves the dialog the one that dims the screen, and the counters it speaks of bright.
            if (!isTopFound && panel is not TutorialView)
            {
                (isTopFound, isModalOnTop) = (true, panel.IsModal);
            }

            panel.DimFor(isUnderDialog: isDimmedAbove, isOverCard: panel.IsModal && IsCardBelow(children, i));
            isDimmedAbove |= panel.IsModal;
            if (panel.CardFrame?.Ribbon is { IsActiveInHierarchy: true } ribbon)
            {
                // A card above that cuts its title would leave half a name: the ribbon goes while it does.
                ribbon.Alpha = MoveTowards(ribbon.Alpha, IsUnderCard(ribbon.ScreenBounds.Inflated(-TouchingGap), _cardAreas.Count) ? 0 : 1);
            }

            var cardsAbove = _cardAreas.Count;
            isLessonAbove |= panel is TutorialView;
            if (panel.AddCardAreas(_cardAreas))
            {
                // A card above would cut its words and buttons into pieces, as it would the HUD's. Not under a lesson's card,
                // which may stand beside the very button that its arrow points at.
                if (panel.CardFrame is { } frame && !isLessonAbove && (cardsAbove > 0 || _givenWay.Count > 0))
                {
                    CollectWordsAndButtons(frame.Card, cardsAbove);
                }

                continue;
            }

            if (!panel.IsScreenEdge)
            {
                isEveryCardKnown = false;
            }
            else if (_cardAreas.Count > 0 || _givenWay.Count > 0)
            {
                // Only the cards above it can cover its buttons.
                CollectItems(panel, _cardAreas.Count);
            }
        }

        return (isModalOnTop, isEveryCardKnown);
    }

    private static bool IsCardBelow(IReadOnlyList<Node> children, int index)
    {
        for (var i = index - 1; i >= 0; i--)
        {
            if (children[i] is Panel { IsActive: true, IsDoomed: false, HasCard: true })
            {
                return true;
            }
        }

        return false;
    }

    // The buttons and counters one by one, since a card may cover one of a row and leave the next; the holders that a
    // panel brings in front of itself are that panel's to show.
    private void CollectItems(Widget holder, int cardsAbove)
    {
        // Walked every frame: by index, as a foreach over the read-only list would box its enumerator.
        for (var i = 0; i < holder.Children.Count; i++)
        {
            var child = holder.Children[i];
            if (child is not Widget { IsActive: true } item || item.Layer is not null && !_givenWay.Contains(item))
            {
                continue;
            }

            // A holder of no size, as the corner that the notice cards hang from, still holds what is drawn.
            var isMereHolder = item.Background is null && item.BackgroundColor.A <= 0 && (item is Flow || item.GetType() == typeof(Widget));
            if (isMereHolder)
            {
                CollectItems(item, cardsAbove);
            }
            else if (item.Size != Vector2.Zero)
            {
                _hudItems.Add((item, cardsAbove));
            }
        }
    }

    private void CollectWordsAndButtons(Widget holder, int cardsAbove)
    {
        // Walked every frame: by index, as a foreach over the read-only list would box its enumerator.
        for (var i = 0; i < holder.Children.Count; i++)
        {
            var child = holder.Children[i];
            if (child is not Widget { IsActive: true, Layer: null } item || item.Size == Vector2.Zero && item is not Flow)
            {
                continue;
            }

            if (item is Leafport.Engine.Button or Label)
            {
                _hudItems.Add((item, cardsAbove));
            }
            else
            {
                CollectWordsAndButtons(item, cardsAbove);
            }
        }
    }

    private bool IsCollected(Widget item)
    {
        foreach (var collected in _hudItems)
        {
            if (collected.Item == item)
            {
                return true;
            }
        }

        return false;
    }

    // A widget without a background of its own draws only through its parts, which may stand out over its edges. A counter is
    // judged by its plate alone: its passing note, rising into a dialog's ribbon just below, made the money vanish for a moment.
    private static Rect DrawnArea(Widget item)
    {
        if (item is CurrencyValueViewTextController counter)
        {
            return counter.PlateArea;
        }

        Rect? area = item.Background is not null || item.BackgroundColor.A > 0 ? item.ScreenBounds : null;
        // Walked every frame: by index, as a foreach over the read-only list would box its enumerator.
        for (var i = 0; i < item.Children.Count; i++)
        {
            var child = item.Children[i];
            if (child is Widget { IsActive: true } part)
            {
                area = area?.Union(part.ScreenBounds) ?? part.ScreenBounds;
            }
        }

        return area ?? item.ScreenBounds;
    }

    /// <summary>Whether any part of a place on screen lies beneath the card of a panel, as found this frame.</summary>
    /// <param name="screenArea">In reference units from the centre of the screen.</param>
    public bool IsUnderAnyCard(Rect screenArea) => IsUnderCard(screenArea, _cardAreas.Count);

    private bool IsCounter(Widget item) => item is CurrencyValueViewTextController or CurrentLevelView || item.Parent == SoftCurrencyView.Parent;

    private bool IsUnderCard(Rect area, int cardsAbove)
    {
        for (var i = 0; i < cardsAbove; i++)
        {
            if (_cardAreas[i].Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }

    private static float MoveTowards(float alpha, float target) =>
        alpha < target ? MathF.Min(target, alpha + Time.Delta / FadeSeconds) : MathF.Max(target, alpha - Time.Delta / FadeSeconds);
}
