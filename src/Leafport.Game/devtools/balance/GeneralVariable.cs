namespace Leafport.Game.Devtools;

/// <summary>
/// A row of the sheet "General": the variable's name, and where its value goes. With <see cref="List"/> set, part k of the
/// text goes into the field of entry k of that list.
/// </summary>
public sealed record GeneralVariable(string Key, Type Settings, string Field, GeneralValue Value)
{
    public string? List { get; init; }

    /// <summary>Reads the part of a list entry that the field takes, as the number of "Common:40".</summary>
    public Func<string, string>? Part { get; init; }
}
