/*
 * Turns score text into numbers for the synthesiser: Words cuts it into steps, Pitches reads one
 * step against its bar's chord, and Frequency gives hertz. ReadNote serves both chord names and
 * notes, so its suffix is a chord quality in one and an octave in the other.
 */
namespace Leafport.Engine;

/// <summary>Reads the notes and chords of a score as semitone numbers, 69 being the A at 440 Hz.</summary>
internal static class Notation
{
    /// <summary>
    /// A letter's index is its semitone above c, the spaces standing for the black keys: d is 2, g
    /// is 7.
    /// </summary>
    private const string Scale = "c d ef g a b";

    public static string[] Words(string text) => text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);

    public static float Frequency(int pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12f);

    /// <summary>The pitches of one step, such as "c5", "c4+e4", a chord tone, or "*" for the whole chord.</summary>
    public static IEnumerable<int> Pitches(string word, string chord, int octave)
    {
        var (root, quality) = ReadNote(chord);
        // Roots from g up drop an octave to stay near the others: at octave 4, C is 60 but A is
        // 57.
        root += 12 * (octave + 1) - (root > 6 ? 12 : 0);
        var third = quality.StartsWith('m') && quality != "maj7" ? 3 : 4;
        var top = quality switch { "7" or "m7" => 10, "maj7" => 11, "6" or "m6" => 9, _ => 12 };
        return word.Split('+').SelectMany(IEnumerable<int> (note) => note switch
        {
            "*" => [root, root + third, root + 7, root + top],
            "1" => [root],
            "3" => [root + third],
            "5" => [root + 7],
            "7" => [root + top],
            "8" => [root + 12],
            "x" => [60],
            _ => [ReadNote(note) is var (pitch, rest) ? pitch + 12 * (int.Parse(rest, CultureInfo.InvariantCulture) + 1) : 0],
        });
    }

    private static (int Semitone, string Suffix) ReadNote(string text)
    {
        var semitone = Scale.IndexOf(char.ToLowerInvariant(text[0])) is >= 0 and var found
            ? found
            : throw new FormatException($"'{text}' is no note.");
        // Only the second character can be an accidental, so "b4" is semitone 11 and "bb4" is 10.
        return text switch
        {
            [_, '#', .. var rest] => (semitone + 1, rest),
            [_, 'b', .. var rest] => (semitone - 1, rest),
            _ => (semitone, text[1..]),
        };
    }
}
