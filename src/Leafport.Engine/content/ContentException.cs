namespace Leafport.Engine;

/// <summary>A content file is missing or says something the game cannot read.</summary>
public sealed class ContentException(ContentLocation location, string problem) : Exception($"{location}: {problem}")
{
    public ContentLocation Location { get; } = location;
}
