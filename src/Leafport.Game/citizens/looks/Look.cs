namespace Leafport.Game.Citizens;

/// <summary>How one person looks, in named skins of the citizens' rig.</summary>
public sealed class Look
{
    /// <summary>Build, face and hair.</summary>
    public List<string> Body { get; init; } = [];

    /// <summary>Their own clothes, which an outfit replaces.</summary>
    public List<string> Wear { get; init; } = [];

    public Dictionary<string, Color> Colors { get; init; } = [];
}
