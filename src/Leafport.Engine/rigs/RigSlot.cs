namespace Leafport.Engine;

/// <summary>A place on a bone where one picture can hang.</summary>
public sealed class RigSlot
{
    public string Name { get; init; } = "";

    public string Bone { get; init; } = "";
}
