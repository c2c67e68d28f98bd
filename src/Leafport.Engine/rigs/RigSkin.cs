namespace Leafport.Engine;

/// <summary>A named piece of a look, such as a jacket or a haircut.</summary>
public sealed class RigSkin
{
    /// <summary>Other named skins that it builds on.</summary>
    public List<string> With { get; init; } = [];

    /// <summary>Pictures by slot; null empties the slot.</summary>
    public Dictionary<string, Sprite?> Show { get; init; } = [];

    /// <summary>Fills the colour slots of every picture of the look.</summary>
    public Dictionary<string, Color> Colors { get; init; } = [];

    /// <summary>Resizes bones, for a slimmer or stouter build.</summary>
    public Dictionary<string, Vector2> Scale { get; init; } = [];
}
