namespace Leafport.Game.Events;

/// <summary>The visitors' places on the event city's map: a jetty each, and a waiting place in the village.</summary>
public static class VisitorSlots
{
    /// <summary>Tiles a ship waits out at sea beyond its jetty's end.</summary>
    private const float OffShore = 16;

    /// <summary>Tiles a second.</summary>
    private const int ShipSpeed = 3;

    private static readonly NpcIdTypes[] Visitors =
        [NpcIdTypes.MiniLocationNpcId001, NpcIdTypes.MiniLocationNpcId002, NpcIdTypes.MiniLocationNpcId003];

    public static List<NpcCitizenRoutine> Of(CityMap map) => [.. Visitors.Zip(map.Jetties, map.QuestGiverPlaces).Select(slot =>
    {
        var (npcId, jetty, waiting) = slot;
        var mooring = new Vector2(jetty.Right + 1, jetty.Top - 1.2f);
        var ship = new ShipMovement(npcId, mooring, mooring + new Vector2(0, OffShore), ShipSpeed);
        return new NpcCitizenRoutine(npcId, waiting, new Vector2(jetty.Center.X, jetty.Bottom - 0.4f), ship);
    })];
}
