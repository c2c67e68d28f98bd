namespace Leafport.Game.Ui;

/// <summary>
/// The buttons of one group of the HUD. While one of them shows it stands in its place like any other; while more do they
/// fold behind one tile, which unfolds them beside itself as a pop-up does, so that a late game's edges stay few and calm.
/// </summary>
public sealed class HudGroup : Widget, IFoldOut
{
    private const float PopOutGap = 24;

    // Each caption reaches a little into the gaps beside its tile, so that a long one keeps a readable size: this leaves room
    // between two that fill their width, as the competitions' timers do in Russian.
    private const float PopOutSpacing = 24;

    private readonly IReadOnlyList<Widget> _members;
    private readonly Flow[] _lines;
    private readonly bool[] _isLine;
    private readonly Axes _inlineDirection;
    private readonly HudButton _tile;
    private readonly Flow _inline;
    private readonly Flow _popOut;
    private readonly Button _clickAway;
    private readonly Widget _news;

    /// <param name="group">Its name, as the features' <see cref="HudFeature.Group"/>; its caption is the term Hud/{group}Group.</param>
    /// <param name="members">The features' widgets, in their order.</param>
    /// <param name="isColumn">It stands in a column down an edge, rather than in a row along the top or the bottom.</param>
    /// <param name="spacing">The gap of the column or row it stands in, kept between its members while they stand unfolded.</param>
    public HudGroup(string group, IReadOnlyList<Widget> members, HudPlace place, float spacing) : base($"{group}Group")
    {
        _members = members;
        var isColumn = place is HudPlace.LeftColumn or HudPlace.RightColumn;
        _inline = Add((isColumn ? Column() : Row()).Spaced(spacing).Holding(members));
        // A member that is a line of buttons of its own, as the running offers are, carries on the line it stands in: down the
        // column, and along the pop-out, which is a row.
        _inlineDirection = _inline.Direction;
        _lines = [.. members.OfType<Flow>().Where(line => line.Direction == _inlineDirection)];
        _isLine = [.. members.Select(member => member is Flow line && _lines.Contains(line))];
        _tile = Add(new HudButton(Name, (members[0] as HudButton)?.Picture.Sprite ?? "icons/quests").OnClick(Toggle).Hidden());
        _news = _tile.AddDot(Accent.Red);
        // A press beside the open pop-up folds it away and goes no further.
        _clickAway = Add(new Button("ClickAway").Covering(-6000).Hidden().Set(away => away.Clicked += Fold));
        // Choosing one of them is done with the pop-up, as with any menu: left open, it would swallow the next press on the town.
        foreach (var member in members.OfType<Button>())
        {
            member.Clicked += Fold;
        }

        var (anchor, pivot, offset) = place switch
        {
            HudPlace.RightColumn => (Anchors.Left, Anchors.Right, new Vector2(-PopOutGap, 0)),
            HudPlace.LeftColumn => (Anchors.Right, Anchors.Left, new Vector2(PopOutGap, 0)),
            HudPlace.BottomRow or HudPlace.BottomRight => (Anchors.Top, Anchors.Bottom, new Vector2(0, PopOutGap)),
            _ => (Anchors.Bottom, Anchors.Top, new Vector2(0, -PopOutGap)),
        };
        _popOut = Add(Row().Spaced(PopOutSpacing).On("kit/bubble").Padded(new Insets(26, 22, 26, 30)).Blocking().Hidden()
            .Straddling(anchor, offset.X, offset.Y).Set(list => list.Pivot = pivot));
    }

    /// <summary>Its features' widgets, in their order, wherever they stand.</summary>
    public IReadOnlyList<Widget> Members => _members;

    public bool IsFolded => _tile.IsActive;

    public bool IsOpen => _popOut.IsActive;

    /// <summary>Folds the members behind the tile while more than one shows, and stands them in line again otherwise.</summary>
    public void Refresh()
    {
        // Every frame: indexed, as the members are held as an interface whose enumerator would be boxed.
        var (shown, hasNews) = (0, false);
        for (var index = 0; index < _members.Count; index++)
        {
            shown += Shows(index) ? 1 : 0;
        }

        IsActive = shown > 0;
        var isFolded = shown > 1;
        for (var index = 0; isFolded && !IsOpen && !hasNews && index < _members.Count; index++)
        {
            hasNews = HasNews(_members[index]);
        }

        _news.IsActive = hasNews;
        if (isFolded == IsFolded && _members[0].Parent == (isFolded ? _popOut : _inline))
        {
            return;
        }

        _tile.IsActive = isFolded;
        _inline.IsActive = !isFolded;
        (isFolded ? _popOut : _inline).Holding(_members);
        foreach (var line in _lines)
        {
            line.Direction = isFolded ? _popOut.Direction : _inlineDirection;
        }

        Fold();
    }

    // A line of buttons stays while it has none to show, as the offers' does between two offers: it counts only while one shows.
    private bool Shows(int index)
    {
        var member = _members[index];
        if (!member.IsActive || !_isLine[index])
        {
            return member.IsActive;
        }

        var buttons = member.Children;
        for (var button = 0; button < buttons.Count; button++)
        {
            if (buttons[button] is Widget { IsActive: true })
            {
                return true;
            }
        }

        return false;
    }

    // A "!" or a tick on any of them shows on the tile that hides them.
    private static bool HasNews(Widget member)
    {
        var marks = member.Children;
        for (var index = 0; member.IsActive && index < marks.Count; index++)
        {
            if (marks[index] is Widget { IsActive: true } shown
                && (shown.Name.EndsWith("Dot", StringComparison.Ordinal) || shown.Name is "check" or "Badge"))
            {
                return true;
            }
        }

        return false;
    }

    public void Fold() => _popOut.IsActive = _clickAway.IsActive = false;

    private void Toggle() => _popOut.IsActive = _clickAway.IsActive = !_popOut.IsActive;
}
