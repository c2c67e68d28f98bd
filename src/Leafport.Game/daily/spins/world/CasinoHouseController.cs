namespace Leafport.Game.Daily;

/// <summary>The wheel's building: its bubble shows the wheel while a turn waits and the clock while it cools down.</summary>
public sealed class CasinoHouseController() : MapIconHouseController(LookEverySeconds)
{
    private const float LookEverySeconds = 14;
}
