namespace Leafport.Game.City;

/// <summary>
/// A kind of room that some of a feature's buildings share: the furniture that the feature's room lays out and works with, the
/// walls and floors of a kind whose shell belongs to it (none for the others), and what dresses the room around its furniture. It
/// names its buildings, which take its shells in turn, and are dressed each by its place among them, so that the town's second
/// glasshouse or kiosk is not the first one again.
/// </summary>
internal sealed record RoomPlan<TFurniture>(TFurniture Furniture, RoomStyle[] Shells, Action<Room, int> Dress, params BuildingId[] Buildings);

/// <summary>
/// A feature's rooms by building: a building that no kind names has the plain plan, and a room whose kind has no shell of its own
/// takes the feature's colours in turn, building by building from the first.
/// </summary>
internal sealed class RoomPlans<TFurniture>(RoomPlan<TFurniture> plain, (BuildingId First, RoomStyle[] InTurn) colours,
    params RoomPlan<TFurniture>[] kinds)
{
    private readonly Dictionary<BuildingId, RoomPlan<TFurniture>> _ofBuilding =
        kinds.SelectMany(kind => kind.Buildings.Select(building => (building, kind))).ToDictionary();

    public RoomPlan<TFurniture> Of(BuildingId building) => _ofBuilding.GetValueOrDefault(building, plain);

    /// <summary>The building's place among those of its kind: the first, and any that its kind does not name, are 0.</summary>
    public int PlaceOf(BuildingId building) => _ofBuilding.ContainsKey(building) ? Array.IndexOf(Of(building).Buildings, building) : 0;

    public RoomStyle ShellOf(BuildingId building)
    {
        var plan = Of(building);
        return plan.Shells is [] || !_ofBuilding.ContainsKey(building)
            ? colours.InTurn[Math.Abs(building - colours.First) % colours.InTurn.Length]
            : plan.Shells[PlaceOf(building) % plan.Shells.Length];
    }
}
