namespace Leafport.Engine;

/// <summary>A sound effect or a piece of music, written as steps; docs/sound.md has the notation.</summary>
public sealed class Score
{
    public const int StepsPerBar = 8;

    /// <summary>Seconds for each step.</summary>
    public float Step { get; init; } = 0.07f;

    /// <summary>How late every second step comes, as a share of a step.</summary>
    public float Swing { get; init; }

    /// <summary>One for each bar, repeated as needed.</summary>
    public string Chords { get; init; } = "C";

    /// <summary>Shorter tracks repeat, and whatever rings past the end sounds at the start.</summary>
    public bool Loops { get; init; }

    public float Reverb { get; init; } = 0.12f;

    /// <summary>The loudest sample, from 0 to 1.</summary>
    public float Peak { get; init; } = 0.4f;

    public List<Track> Tracks { get; init; } = [];

    public sealed class Track
    {
        public string Patch { get; init; } = "";

        public float Gain { get; init; } = 1;

        /// <summary>Where the roots of the chords lie, for notes written as chord tones.</summary>
        public int Octave { get; init; } = 4;

        public string Notes { get; init; } = "";
    }
}
