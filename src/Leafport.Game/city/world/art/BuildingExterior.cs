namespace Leafport.Game.City;

/// <summary>A building as it stands on the map, with its origin in the middle of its lot.</summary>
// TODO(city): the for-sale, under-construction and police looks, and the smoke.
public sealed class BuildingExterior : Node
{
    private readonly BuildingId _building;

    public BuildingExterior(BuildingId building) : base("Outdoor")
    {
        (_building, Layer) = (building, MapLayers.Standing);
        Picture = Add(new SpriteNode { Width = 3, Pivot = new Vector2(0.5f, 0.2f) });
    }

    public SpriteNode Picture { get; }

    /// <summary>Map units from the origin to the ridge of the roof.</summary>
    public float Height => 2.4f;

    public void ShowSkin(BuildingSkinIds skin) => Picture.Sprite = BuildingLooks.SpriteOf(_building, skin);

    public void ShowState(BuildingState state)
    {
    }
}
