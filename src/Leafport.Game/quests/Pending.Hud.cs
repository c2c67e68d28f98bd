namespace Leafport.Game.Quests;

// TODO(quests): the bus station.
public sealed class BusStationHouseController : Component
{
    public List<(bool IsMissionWasEnd, int Duration)> AllMissionsProgress { get; } = [];
}
