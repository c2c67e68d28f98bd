namespace Leafport.Game.City;

/// <summary>Everything on the map that only decorates it.</summary>
// TODO(city): ground, streets, water and props.
public sealed class Scenery(CityMap map) : Node
{
    protected override void OnCreated() => World.Current.Camera.Background = Theme.Hue(map.Blocks.Count > 0 ? "grass" : "sea");
}
