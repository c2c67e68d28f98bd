namespace Leafport.Game.City;

/// <summary>A building or a piece of scenery, described as parts from the back to the front.</summary>
public sealed class Model
{
    /// <summary>The hues that its parts know as "main", "roof" and "trim".</summary>
    public string[] Hues { get; init; } = ["plaster", "red", "teal"];

    /// <summary>The model of the ground that it stands on.</summary>
    public string? Yard { get; init; }

    public List<ModelPart> Parts { get; init; } = [];
}
