/*
 * Holds the markers that ScenariosController adds and removes, in a scroll view that grows to
 * three markers and then scrolls. Markers keeps the order of creation, while the order on screen
 * can change through BringIntoView. Each addition or removal must end in
 * UpdateScenariosCountArrowView, which fits the height and the arrow to the count.
 */
namespace Leafport.Game.Progression;

/// <summary>The scenarios' markers down the left edge: three in view, the rest behind an arrow.</summary>
public sealed class ScenarioColumn : Flow
{
    private const int MarkersInView = 3;

    /// <summary>
    /// Without gaps, since the view's height is reckoned in whole marker heights.
    /// </summary>
    private readonly Flow _scenariosViewHolder = Column().Spaced(0).Justified(0);
    private readonly ScrollView _scroll;
    private readonly SquashButton _scenariosArrowView = IconButton("icons/arrow-down", Accent.Blue, 60).Named("MoreScenarios");

    public ScenarioColumn() : base(Axes.Y)
    {
        _scroll = new ScrollView(Axes.Y, _scenariosViewHolder);
        this.Holding(_scroll, _scenariosArrowView.OnClick(ScrollOn));
        UpdateScenariosCountArrowView();
    }

    /// <summary>In the order in which they were made.</summary>
    public List<scenarioOnMapView> Markers { get; } = [];

    public scenarioOnMapView? MarkerOf(ScenarioId id) => Markers.Find(marker => marker.Scenario.Scenario == id);

    public scenarioOnMapView AddMarker(ScenarioSetup scenario)
    {
        var marker = _scenariosViewHolder.Add(new scenarioOnMapView(scenario, this));
        Markers.Add(marker);
        UpdateScenariosCountArrowView();
        return marker;
    }

    public void RemoveMarker(scenarioOnMapView marker)
    {
        Markers.Remove(marker);
        marker.Hidden().Destroy();
        UpdateScenariosCountArrowView();
    }

    /// <summary>Moves a marker from below the fold to the top.</summary>
    public void BringIntoView(scenarioOnMapView marker)
    {
        if (marker.SiblingIndex >= MarkersInView)
        {
            marker.SendToBack();
        }

        _scroll.NormalizedPosition = 0;
    }

    private void ScrollOn()
    {
        // The number of markers that can lie above the view, at least 1 to avoid dividing by zero.
        // With 8 markers it is 5: the arrow moves from 0 to 3/5, then to 1, as 6/5 is capped, and
        // then back to 0.
        var top = Math.Max(Markers.Count - MarkersInView, 1);
        var shown = MathF.Round(_scroll.NormalizedPosition * top);
        _scroll.NormalizedPosition = shown >= top ? 0 : Math.Min(1, (shown + MarkersInView) / top);
    }

    private void UpdateScenariosCountArrowView()
    {
        _scroll.Sized(scenarioOnMapView.MarkerWidth, Math.Min(Markers.Count, MarkersInView) * scenarioOnMapView.MarkerHeight);
        _scroll.IsActive = Markers.Count > 0;
        _scroll.CanScroll = _scenariosArrowView.IsActive = Markers.Count > MarkersInView;
    }
}
