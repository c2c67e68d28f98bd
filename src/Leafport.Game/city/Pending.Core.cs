/*
 * Builds the main city's root node with its four controllers attached, and gives every
 * BuildingController the default id.
 */
namespace Leafport.Game.City;

// TODO(city): the real scene.
public static class CityScene
{
    public static Node Build() => new Node(SceneController.MainCityScene)
        .Carrying(new GameEventsController()).Carrying(new GuiController()).Carrying(new GameController()).Carrying(new ServiceRunner());
}

public sealed class BuildingController : Component
{
    public BuildingId BuildingId => default;
}
