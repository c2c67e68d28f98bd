namespace Leafport.Game.Cultivation;

// What the room will show, made during the flight in only to have its pictures rasterised.
public sealed partial class CultivationHouseController
{
    /// <summary>
    /// Likenesses of the tables, plants and flacons that entering builds (the gardeners' figures are rehearsed
    /// as they are), standing where those will stand. They belong to no
    /// scene: nothing updates them, and no gardener or panel can reach them, since a gardener waters and harvests through the
    /// table's view while there is one and the views must not exist before the player is inside.
    /// </summary>
    public override IEnumerable<Node> PrepareEntry()
    {
        foreach (var pot in _growValues.Take(CultivationPlaces.Count))
        {
            var art = pot.Index < Building.BuildingUpgradeLevel ? CultivationTableController.Likeness(pot, Building.BuildingId) : GrowRoom.SpareTable(Building.BuildingId);
            yield return StandingAt(CultivationPlaces[pot.Index]).Holding(art);
        }

        foreach (var entry in Weeds.GetShelf(Building.BuildingId, BuildingType.Cultivation).Read())
        {
            if (entry.Place < FlaconPlaces.Count)
            {
                yield return StandingAt(FlaconPlaces[entry.Place])
                    .Holding(CultivationWeedsFlaconController.Likeness(Weeds.GetFlaconIcon(SaveText.Enum<SeedType>(entry.Product))));
            }
        }
    }

    private static Node StandingAt(Node place)
    {
        var matrix = place.Matrix;
        return new Node("Likeness") { LocalPosition = matrix.Translation, Scale = new Vector2(matrix.M11, matrix.M22) };
    }
}
