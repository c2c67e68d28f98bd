namespace Leafport.Game.Progression;

// Keeps Gran's tip off the HUD where the screen leaves room beside it, as a toast keeps off it.
public sealed partial class TutorialView
{
    // A widget of a panel that covers this much of the screen is a holder of groups rather than one.
    private const float CoveringShare = 0.9f;

    private readonly List<Rect> _hudAreas = [];
    private readonly List<Rect> _shownHudAreas = [];
    private readonly List<Rect> _cardAreas = [];
    private readonly List<Rect> _targetAreas = [];

    public void OnLateFrame()
    {
        if (_dialogue is not { IsActive: true, IsTip: true } dialogue)
        {
            return;
        }

        _hudAreas.Clear();
        _shownHudAreas.Clear();
        _cardAreas.Clear();
        _targetAreas.Clear();
        Gui.AddHudAreas(_hudAreas);
        Gui.AddHudAreas(_shownHudAreas, isShownOnly: true);
        var panels = Gui.CanvasOverlay.Children;
        for (var i = 0; i < panels.Count; i++)
        {
            if (panels[i] is Panel { IsActive: true, IsDoomed: false } panel && panel != this)
            {
                panel.AddCardAreas(_cardAreas);

                // The tip is as careful of the words a card says as of what the arrow points at.
                panel.AddWordsAreas(_targetAreas);
                if (panel.IsScreenEdge)
                {
                    AddEdgeGroups(panel, _hudAreas);
                    AddEdgeGroups(panel, _shownHudAreas);
                }
            }
        }

        if (Arrow?.TargetArea is { } target)
        {
            _targetAreas.Add(target);
        }

        if (Arrow?.DropTargetArea is { } drop)
        {
            _targetAreas.Add(drop);
        }

        dialogue.KeepOffHud(_hudAreas, _cardAreas, _targetAreas, _shownHudAreas);
    }

    /// <summary>
    /// The groups of buttons and figures that a building's own panel puts around the screen's edges, which stand for the
    /// HUD's: whatever it holds that does not cover the screen.
    /// </summary>
    private static void AddEdgeGroups(Node holder, List<Rect> areas)
    {
        var screen = World.Current.Screen.Bounds;
        for (var i = 0; i < holder.Children.Count; i++)
        {
            if (holder.Children[i] is not Widget { IsActive: true, Alpha: > 0, ScreenBounds: { Width: > 0, Height: > 0 } area } child)
            {
                continue;
            }

            if (area.Width * area.Height < CoveringShare * screen.Width * screen.Height)
            {
                areas.Add(area);
            }
            else
            {
                AddEdgeGroups(child, areas);
            }
        }
    }
}
