namespace Leafport.Engine;

/// <summary>A joint of a <see cref="Rig"/>.</summary>
public sealed class RigBone
{
    public string Name { get; init; } = "";

    public string? Parent { get; init; }

    /// <summary>Its place on its parent, at rest.</summary>
    public Vector2 At { get; init; }

    /// <summary>Follows its parent's place but not its turn or size, as a cup in a swinging hand does.</summary>
    public bool StaysUpright { get; init; }
}
