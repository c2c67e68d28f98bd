namespace Leafport.Harness;

/// <summary>
/// Marks a public static method as one page of the gallery. One that takes a <see cref="GameDriver"/> arranges a screen, starting
/// from the city at <see cref="Level"/>; one that returns sprites becomes a contact sheet.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryShotAttribute : Attribute
{
    /// <summary>The player's level; 0 for a game that has not been launched.</summary>
    public int Level { get; init; } = 5;

    /// <summary>Pixels for each picture of a contact sheet.</summary>
    public int Cell { get; init; } = 128;
}
