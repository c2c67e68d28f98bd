namespace Leafport.Game.City;

/// <summary>A town plan from "maps/": blocks of four lots on a grid of streets, and the places outside it. Positions are tiles.</summary>
public sealed class CityMap
{
    /// <summary>Tiles from the middle of one street to the next.</summary>
    public const float BlockPitch = 10;

    /// <summary>From the middle of a street to its kerb.</summary>
    public const float RoadHalfWidth = 0.85f;

    /// <summary>From the middle of a street to the middle of the first lot, and of the second.</summary>
    public const float NearLot = 3.2f, FarLot = BlockPitch - NearLot;

    /// <summary>From the middle of a street to the middle of its pavement.</summary>
    public const float PavementOffset = 1.25f;

    /// <summary>Where a block's lots lie within it: back, right, left, front.</summary>
    public static readonly IReadOnlyList<Vector2> LotOffsets =
        [new(NearLot, NearLot), new(FarLot, NearLot), new(NearLot, FarLot), new(FarLot, FarLot)];

    public static CityMap Main => World.Current.Content.LoadShared<CityMap>("maps/city");

    public string Name { get; init; } = "";

    /// <summary>The part of the map that the camera may see, in map units.</summary>
    public Rect Limits { get; init; }

    public Vector2 CameraStart { get; init; }

    public List<Block> Blocks { get; init; } = [];

    /// <summary>Buildings outside the blocks, on the quay.</summary>
    public List<Plot> Waterfront { get; init; } = [];

    /// <summary>The mansion's grounds.</summary>
    public Rect Mansion { get; init; }

    /// <summary>The u at which the drive leaves the street for the mansion's gate.</summary>
    public float MansionDrive { get; init; }

    public List<Vector2> QuestGiverPlaces { get; init; } = [];

    public Vector2 SpecialSpawnPlace { get; init; }

    /// <summary>The police's beats: loops from door to door, walked by two pairs each way.</summary>
    public List<List<BuildingId>> PatrolRoutes { get; init; } = [];

    public List<Vector2> NpcPlaces { get; init; } = [];

    /// <summary>Who stands at each of the <see cref="NpcPlaces"/>.</summary>
    public List<CitizenId> Npcs { get; init; } = [];

    /// <summary>Passers-by in each district at start-up.</summary>
    public Dictionary<DistrictIds, int> Population { get; init; } = [];

    /// <summary>What stands or floats outside the blocks.</summary>
    public List<Ornament> Ornaments { get; init; } = [];

    public List<Flagpole> Flagpoles { get; init; } = [];

    public List<Rect> Jetties { get; init; } = [];

    public List<Field> Fields { get; init; } = [];

    /// <summary>Snow lies on the land: its ground, drifts, woods and fields are those of a winter village.</summary>
    public bool Winter { get; init; }

    /// <summary>The hue of the open land.</summary>
    public string LandHue => Winter ? "snow" : "grass";

    public Coast Coast => new(GridSize);

    /// <summary>Tiles that the street grid covers.</summary>
    public Vector2 GridSize => (Blocks.Select(block => block.At).Aggregate(Vector2.Max) + Vector2.One) * BlockPitch;

    public IEnumerable<Plot> Plots => Blocks.SelectMany(block => block.Plots).Concat(Waterfront);

    public sealed class Block
    {
        /// <summary>Column and row in the grid.</summary>
        public Vector2 At { get; init; }

        public DistrictIds District { get; init; }

        /// <summary>By <see cref="LotOffsets"/>: a building's id, or the name of a piece of scenery.</summary>
        public List<string> Lots { get; init; } = [];

        public Vector2 Origin => At * BlockPitch;

        /// <summary>The lots without a building: the model that stands on each, and its tile.</summary>
        public IEnumerable<(string Model, Vector2 At)> SceneryLots => Lots
            .Zip(LotOffsets, (lot, offset) => (Model: lot, At: Origin + offset))
            .Where(lot => !Enum.IsDefined(typeof(BuildingId), lot.Model));

        public IEnumerable<Plot> Plots => Lots.Index().Where(lot => Enum.IsDefined(typeof(BuildingId), lot.Item)).Select(lot => new Plot
        {
            Building = Enum.Parse<BuildingId>(lot.Item),
            At = Origin + LotOffsets[lot.Index],
            Door = Origin + LotOffsets[lot.Index] with { Y = lot.Index < 2 ? BlockPitch / 2 : BlockPitch - PavementOffset },
        });
    }

    /// <summary>A model of "art/models/" or a picture of "art/town/props/".</summary>
    public sealed class Ornament
    {
        public string? Model { get; init; }

        public string? Prop { get; init; }

        public string? Hue { get; init; }

        public Vector2 At { get; init; }
    }

    public sealed class Flagpole
    {
        public FlagsTypes Flag { get; init; }

        public int Variant { get; init; }

        public Vector2 At { get; init; }
    }

    public sealed class Field
    {
        public Rect Area { get; init; }

        public Color Crop { get; init; }
    }

    public sealed class Plot
    {
        public BuildingId Building { get; init; }

        public Vector2 At { get; init; }

        /// <summary>The point of the footpath from which people go in.</summary>
        public Vector2 Door { get; init; }
    }
}
