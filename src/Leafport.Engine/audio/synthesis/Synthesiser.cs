/*
 * Render adds up the tracks in one buffer of floats, lays echoes over it, then scales it to the
 * score's peak and converts it to 16-bit samples. PlayTrack takes each note from a cache or has
 * its patch play it. The cache and the random generator last as long as the instance, so what was
 * played before affects what follows.
 */
namespace Leafport.Engine;

/// <summary>Plays a score into samples. The same score always gives the same samples.</summary>
public sealed class Synthesiser(IReadOnlyDictionary<string, Patch> patches)
{
    public const int SampleRate = 32000;

    private const float TailSeconds = 1.6f;
    private const float Silence = 0.0005f;
    private const float EchoFeedback = 0.68f;
    private const float EchoDamping = 0.35f;

    // Lengths with no common divisor, so that their echoes blur into a room instead of a flutter.
    private static readonly int[] EchoLengths = [1051, 1277, 1543, 1811, 2203];

    /// <summary>
    /// Keyed without the gain, which is applied while mixing, so the cached arrays must stay
    /// unchanged.
    /// </summary>
    private readonly Dictionary<(Patch, int Pitch, int Steps), float[]> _notes = [];
    /// <summary>
    /// The fixed seed makes renders repeatable. Playing tracks or steps in another order would draw
    /// other numbers and change the samples.
    /// </summary>
    private readonly Random _random = new(1);

    public short[] Render(Score score)
    {
        var steps = score.Tracks.Max(track => Notation.Words(track.Notes).Length);
        // A loop gets no tail, since its length must be exactly its steps; other scores get room
        // to ring out.
        var mix = new float[(int)((steps * score.Step + (score.Loops ? 0 : TailSeconds)) * SampleRate)];
        foreach (var track in score.Tracks)
        {
            PlayTrack(score, track, steps, mix);
        }

        AddReverb(mix, score);
        var scale = score.Peak / mix.Max(Math.Abs);
        // A loop keeps its quiet ending, or it would come round early. Other scores end at the
        // last sample still above Silence after scaling.
        var length = score.Loops ? mix.Length : Array.FindLastIndex(mix, sample => Math.Abs(sample * scale) > Silence) + 1;
        return [.. mix.Take(length).Select(sample => (short)(sample * scale * short.MaxValue))];
    }

    private static void AddReverb(float[] mix, Score score)
    {
        // Each echo line reads this copy, as mix already holds the echoes of the lines before it.
        var dry = (float[])mix.Clone();
        foreach (var length in EchoLengths)
        {
            var (line, damped) = (new float[length], 0f);

            // A loop is heard after its own ending, so the room is filled with that first.
            for (int i = score.Loops ? -Math.Min(dry.Length, 2 * SampleRate) : 0, slot = 0; i < mix.Length; i++, slot = (slot + 1) % length)
            {
                // The slot still holds what was written one line length ago, so it must be read
                // before the next line overwrites it.
                damped += (line[slot] - damped) * EchoDamping;
                line[slot] = dry[i < 0 ? i + dry.Length : i] + damped * EchoFeedback;
                if (i >= 0)
                {
                    mix[i] += damped * score.Reverb / 2;
                }
            }
        }
    }

    private void PlayTrack(Score score, Score.Track track, int steps, float[] mix)
    {
        var (words, chords, patch) = (Notation.Words(track.Notes), Notation.Words(score.Chords), patches[track.Patch]);
        for (var step = 0; step < (score.Loops ? steps : words.Length); step++)
        {
            if (words[step % words.Length] is "." or "-")
            {
                continue;
            }

            // Counts the "-" that follow: "c5 - - ." holds for 3 steps. The count stops at the end
            // of the track's text and does not wrap.
            var held = 1 + words.Skip(step % words.Length + 1).TakeWhile(word => word == "-").Count();
            // Odd steps come late: step 3 with a swing of 0.5 starts at 3.5 steps.
            var start = (int)((step + step % 2 * score.Swing) * score.Step * SampleRate);
            var gain = track.Gain * (0.85f + 0.15f * _random.NextSingle());
            foreach (var pitch in Notation.Pitches(words[step % words.Length], chords[step / Score.StepsPerBar % chords.Length],
                track.Octave))
            {
                if (!_notes.TryGetValue((patch, pitch, held), out var note))
                {
                    _notes[(patch, pitch, held)] = note = patch.Play(Notation.Frequency(pitch), held * score.Step, _random);
                }

                for (var i = 0; i < note.Length && (score.Loops || start + i < mix.Length); i++)
                {
                    // The remainder only matters in loops, where a note ringing past the end
                    // continues at the start.
                    mix[(start + i) % mix.Length] += gain * note[i];
                }
            }
        }
    }
}
