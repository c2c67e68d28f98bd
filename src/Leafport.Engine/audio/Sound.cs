namespace Leafport.Engine;

/// <summary>Names a score: "effects/Click" is the entry Click of "sound/effects.yaml".</summary>
public sealed record Sound(string Path);
