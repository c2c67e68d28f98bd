namespace Leafport.Game.Cultivation;

// TODO(cultivation): the grow house and its flacons.
public sealed class CultivationHouseController : Component
{
    public void GenerateBottles(bool isUpdating) { }
}

public sealed class CultivationWeedsFlaconController : Component
{
    public void SendFlaconsToBuilding() { }
}
