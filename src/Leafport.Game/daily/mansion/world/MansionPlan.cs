namespace Leafport.Game.Daily;

/// <summary>The mansion's grounds as "maps/mansion" lays them out, in tiles from their middle.</summary>
public sealed class MansionPlan
{
    public static MansionPlan Current => World.Current.Content.LoadShared<MansionPlan>("maps/mansion");

    public List<Spot> Plates { get; init; } = [];

    public List<Vector2> DancePlaces { get; init; } = [];

    public sealed class Spot
    {
        public PlateId Id { get; init; }

        public CustomizationType Size { get; init; }

        public Vector2 At { get; init; }

        /// <summary>Stands there until something is bought.</summary>
        public Sprite? EmptyLook { get; init; }

        /// <summary>Further places where the same item is drawn, as a fence's lengths are.</summary>
        public List<Vector2> Copies { get; init; } = [];

        public List<Vector2> MirroredCopies { get; init; } = [];
    }
}
