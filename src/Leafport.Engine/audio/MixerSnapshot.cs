namespace Leafport.Engine;

/// <summary>Levels, from 0 to 1, for some of the mixer's buses; the others keep theirs.</summary>
public sealed record MixerSnapshot(params (string Bus, float Level)[] Levels);
