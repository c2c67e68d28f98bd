namespace Leafport.Engine;

/// <summary>A place in a content file, for error messages.</summary>
public readonly record struct ContentLocation(string File, long Line)
{
    public override string ToString() => $"{File}:{Line}";
}
