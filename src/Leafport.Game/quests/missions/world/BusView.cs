namespace Leafport.Game.Quests;

/// <summary>The coach at the bus station: parked while no trip is under way, and driving off and home again on the road in front.</summary>
public sealed class BusView : Node
{
    private const float DriveSeconds = 2.4f;

    // Along the road in front of the lot, in tiles from the middle of the lot.
    private static readonly Vector2 Stop = new(0.2f, 1);
    private static readonly Vector2 Road = new(5, 0);

    private bool? _isAway;

    public BusView() : base("Bus")
    {
        (Layer, LocalPosition) = (MapLayers.Standing, Iso.ToMap(Stop));
        Add(SpriteNode.Standing("quests/bus"));
    }

    public bool IsAway => _isAway == true;

    /// <summary>Drives off or comes home when that changes; the first call places it at once.</summary>
    public void Follow(bool isAway)
    {
        if (_isAway == isAway)
        {
            return;
        }

        var isFirst = _isAway is null;
        _isAway = isAway;
        if (isFirst)
        {
            (IsActive, Alpha, LocalPosition) = (!isAway, 1, Iso.ToMap(Stop));
            return;
        }

        IsActive = true;
        if (isAway)
        {
            Drive(Iso.ToMap(Stop), Iso.ToMap(Stop + Road), 1, 0, () => IsActive = false);
        }
        else
        {
            Drive(Iso.ToMap(Stop - Road), Iso.ToMap(Stop), 0, 1, null);
        }
    }

    private void Drive(Vector2 from, Vector2 to, float fromAlpha, float toAlpha, Action? arrived)
    {
        (LocalPosition, Alpha) = (from, fromAlpha);
        this.TweenLocalPosition(to, DriveSeconds).SetEase(toAlpha > fromAlpha ? Ease.OutQuad : Ease.InQuad)
            .OnComplete(() => arrived?.Invoke());
        this.TweenAlpha(toAlpha, DriveSeconds);
    }
}
