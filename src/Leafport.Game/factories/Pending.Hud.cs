namespace Leafport.Game.Factories;

// TODO(factories): the factory building.
public sealed class FactoryHouseController : Component
{
    public void OpenFactoryProductionView(int factoryPlaceId) { }
}
