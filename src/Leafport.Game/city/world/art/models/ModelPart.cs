namespace Leafport.Game.City;

/// <summary>One row of a <see cref="Model"/>. The first seven members say what it is, and a row gives one of them.</summary>
public sealed class ModelPart
{
    /// <summary>A body of this width (u) and depth (v).</summary>
    public Vector2? Box { get; init; }

    /// <summary>A round body of this radius.</summary>
    public float? Round { get; init; }

    /// <summary>A flat piece of ground of this size.</summary>
    public Vector2? Patch { get; init; }

    /// <summary>An upright picture from "town/props/", or from its full path.</summary>
    public string? Prop { get; init; }

    /// <summary>A picture laid in the plane of the front wall, named like a <see cref="Prop"/>.</summary>
    public string? Decal { get; init; }

    /// <summary>An icon that stands on its lower edge, as a roof sign.</summary>
    public string? Icon { get; init; }

    /// <summary>Another model.</summary>
    public string? Use { get; init; }

    public Vector2 At { get; init; }

    public float Z { get; init; }

    /// <summary>Counts <see cref="Z"/> from the top of the walls of the last body that is not itself on top.</summary>
    public bool OnTop { get; init; }

    /// <summary>Faces the lower right in place of the lower left.</summary>
    public bool Turned { get; init; }

    /// <summary>The first and the last stage of growth at which it is there.</summary>
    public int From { get; init; } = 1;

    public int Until { get; init; } = int.MaxValue;

    /// <summary>Height of the walls; without it, that of the storeys of <see cref="Front"/>.</summary>
    public float? H { get; init; }

    /// <summary>Size at the top over size at the bottom.</summary>
    public float Taper { get; init; } = 1;

    /// <summary>How much higher the back of its foot lies, for what stands on a slope.</summary>
    public float Slant { get; init; }

    public string? Hue { get; init; }

    public Surface Wall { get; init; }

    public RoofShape Roof { get; init; }

    public float Rise { get; init; } = 0.8f;

    /// <summary>The hue of the roof or lid.</summary>
    public string? Top { get; init; }

    public Surface Cover { get; init; } = Surface.Tiles;

    /// <summary>The bays of the front wall: see <see cref="Storey"/>.</summary>
    public string Front { get; init; } = "";

    /// <summary>The bays of the side wall, the same on every storey.</summary>
    public string Side { get; init; } = "";

    /// <summary>The bays in the gable.</summary>
    public string Attic { get; init; } = "";

    public bool Awning { get; init; }

    /// <summary>The text, by its key, lettered on a board over the ground floor: the building's name or trade.</summary>
    public string? Sign { get; init; }

    public float Scale { get; init; } = 1;

    /// <summary>Tiles over which a decal repeats.</summary>
    public float? Span { get; init; }

    /// <summary>Radius of the corners of a patch.</summary>
    public float Corner { get; init; } = 0.08f;

    /// <summary>Degrees a second that a decal turns about its middle; it is then drawn apart from the picture.</summary>
    public float Spins { get; init; }

    /// <summary>The hues of the cars that hang level from the rim of a spinning wheel, evenly spaced.</summary>
    public List<string> Gondolas { get; init; } = [];

    /// <summary>From a spinning wheel's middle to where its cars hang, over its width.</summary>
    public float Rim { get; init; }

    /// <summary>Smoke rises from its top while the building is in use.</summary>
    public bool Smokes { get; init; }

    internal Sprite? Picture => (Prop ?? Decal) is { } name ? PropSprites.Of(name) : Icon is null ? null : new Sprite("icons/" + Icon);
}
