using System.Text;
using SkiaSharp;

namespace Leafport.Engine;

/// <summary>
/// Cuts words where the game's typeface lacks letters, so that each part is drawn by a face that has them, and lets the lines of
/// scripts written without spaces break between their characters.
/// </summary>
internal static class Scripts
{
    // Every letter below this one is in the game's typeface (Latin, Greek and Cyrillic).
    private const int CoveredBelow = 0x0530;

    /// <summary>Marks where a long word may break, with a hyphen shown at the end of the line; it draws nothing elsewhere.</summary>
    public const char SoftHyphen = '\u00AD';

    /// <summary>Splits the pieces whose letters the game's typeface lacks, in place.</summary>
    public static void Split(List<TextPiece> pieces, FontLibrary fonts)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is { Sprite: null } piece && NeedsALook(piece.Text))
            {
                var parts = Parts(piece, fonts);
                pieces.RemoveAt(i);
                pieces.InsertRange(i, parts);
                i += parts.Count - 1;
            }
        }
    }

    /// <summary>
    /// How freely a line may end between these two characters with no space there. A run of katakana is one word, a name
    /// mostly, and is broken only when it is too long for the line by itself. A joined name ("Nebelhorn-Frost") may end a line
    /// after its hyphen, and a compound where a soft hyphen stands. A line of Japanese never leaves the last letter of a word or
    /// of a katakana name alone on the next (<paramref name="isLast"/>: only letters that stay with it follow there).
    /// </summary>
    public static LineBreak BreakBetween(Rune previous, Rune letter, bool isLast = false) =>
        previous.Value is '-' or SoftHyphen && Rune.IsLetter(letter) ? LineBreak.Allowed
        : !IsWrittenWithoutSpaces(letter) || ClosesOrFollows(letter) || Opens(previous) ? LineBreak.Never
        : isLast && Rune.IsLetter(previous) && IsWrittenWithoutSpaces(previous) ? LineBreak.Never
        : IsKatakana(previous) && IsKatakana(letter) ? LineBreak.IfTooLong
        : LineBreak.Allowed;

    private static bool NeedsALook(string text)
    {
        foreach (var letter in text)
        {
            if (letter >= CoveredBelow || letter is '-' or SoftHyphen)
            {
                return true;
            }
        }

        return false;
    }

    private static List<TextPiece> Parts(TextPiece piece, FontLibrary fonts)
    {
        var parts = new List<TextPiece>();
        var text = new StringBuilder();
        var previous = default(Rune);
        var letters = piece.Text.EnumerateRunes().ToArray();
        for (var i = 0; i < letters.Length; i++)
        {
            var letter = letters[i];
            if (letter.Value == SoftHyphen)
            {
                // It draws nothing itself: the part after it shows the hyphen when a line ends before it.
                previous = letter;
                continue;
            }

            var face = letter.Value < CoveredBelow ? null : fonts.FaceFor(letter.Value, piece.Weight);
            var breaks = BreakBetween(previous, letter, IsLast(letters, i, IsKatakana(letter)));
            if (text.Length == 0 || face != parts[^1].Face || breaks != LineBreak.Never)
            {
                Flush();
                parts.Add(piece with
                {
                    Text = "",
                    Face = face,
                    MayBreakBefore = breaks == LineBreak.Allowed || (parts.Count == 0 && piece.MayBreakBefore),
                    MayBreakIfTooLong = breaks == LineBreak.IfTooLong,
                    HyphenIfBrokenBefore = breaks == LineBreak.Allowed && previous.Value == SoftHyphen,
                });
            }

            text.Append(letter.ToString());
            previous = letter;
        }

        Flush();
        return parts;

        void Flush()
        {
            if (text.Length > 0)
            {
                parts[^1] = parts[^1] with { Text = text.ToString() };
                text.Clear();
            }
        }
    }

    /// <summary>Whether only letters that stay with it follow it in the word, or in its run of katakana.</summary>
    private static bool IsLast(Rune[] letters, int index, bool inKatakana)
    {
        for (var i = index + 1; i < letters.Length && (!inKatakana || IsKatakana(letters[i])); i++)
        {
            if (!ClosesOrFollows(letters[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsWrittenWithoutSpaces(Rune letter) => letter.Value is
        >= 0x3040 and <= 0x30FF // kana
        or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF // ideographs
        or >= 0x3000 and <= 0x303F // punctuation
        or >= 0xFF00 and <= 0xFFEF; // full-width forms

    // Closing brackets, stops, small kana and the long mark stay with the letter before them.
    private static bool ClosesOrFollows(Rune letter) => letter.Value is 0x3001 or 0x3002 or 0x300D or 0x300F or 0x3011 or 0x30FC
        or 0xFF01 or 0xFF09 or 0xFF0C or 0xFF0E or 0xFF1A or 0xFF1F or 0x3063 or 0x30C3 or 0x3083 or 0x3085 or 0x3087 or 0x30E3
        or 0x30E5 or 0x30E7 or 0x3041 or 0x3043 or 0x3045 or 0x3047 or 0x3049 or 0x30A1 or 0x30A3 or 0x30A5 or 0x30A7 or 0x30A9
        or 0x30FB;

    // The long mark counts as a letter of the word; the middle dot between two names does not, and a line may end after it.
    private static bool IsKatakana(Rune letter) => letter.Value is >= 0x30A1 and <= 0x30FA or >= 0x30FC and <= 0x30FF
        or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9F;

    private static bool Opens(Rune letter) => letter.Value is 0x300C or 0x300E or 0x3010 or 0xFF08;
}
