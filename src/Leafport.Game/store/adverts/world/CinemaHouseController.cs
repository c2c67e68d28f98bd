namespace Leafport.Game.Store;

/// <summary>The cinema on the map: its bubble shows the film while a trailer may be watched, and the clock while it rests.</summary>
public sealed class CinemaHouseController() : MapIconHouseController(LookEverySeconds)
{
    private const float LookEverySeconds = 12;
}
