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
        // The last two letters before the piece, where no space or picture parts them: a number in a colour of its own still
        // keeps its counter ("<color=...>12</color>個"), and a line of Japanese may end before it.
        var before = (default(Rune), default(Rune));
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var isText = piece is { Sprite: null, IsSpace: false, IsBreak: false };
            if (isText && (NeedsALook(piece.Text) || JapaneseLines.IsWrittenWithoutSpaces(before.Item2)))
            {
                var parts = Parts(piece, fonts, before);
                pieces.RemoveAt(i);
                pieces.InsertRange(i, parts);
                i += parts.Count - 1;
            }

            before = isText ? LastTwo(piece.Text, before) : default;
        }
    }

    /// <summary>
    /// How freely a line may end between these two characters with no space there. A joined name ("Nebelhorn-Frost") may end
    /// a line after its hyphen, and a compound where a soft hyphen stands; Japanese has rules of its own
    /// (<see cref="JapaneseLines"/>), and other letters with no space between them stay together.
    /// </summary>
    public static LineBreak BreakBetween(Rune beforePrevious, Rune previous, Rune letter, bool isLast = false) =>
        previous.Value is '-' or SoftHyphen && Rune.IsLetter(letter) ? LineBreak.Allowed
        : JapaneseLines.Between(beforePrevious, previous, letter, isLast);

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

    private static List<TextPiece> Parts(TextPiece piece, FontLibrary fonts, (Rune, Rune) before)
    {
        var parts = new List<TextPiece>();
        var text = new StringBuilder();
        var (beforePrevious, previous) = before;
        var letters = piece.Text.EnumerateRunes().ToArray();
        var whole = JapaneseLines.InsideWholeWords(piece.Text);
        for (int i = 0, at = 0; i < letters.Length; at += letters[i].Utf16SequenceLength, i++)
        {
            var letter = letters[i];
            if (letter.Value == SoftHyphen)
            {
                // It draws nothing itself: the part after it shows the hyphen when a line ends before it.
                (beforePrevious, previous) = (previous, letter);
                continue;
            }

            var face = letter.Value < CoveredBelow ? null : fonts.FaceFor(letter.Value, piece.Weight);
            var breaks = whole?[at] == true ? LineBreak.Never
                : BreakBetween(beforePrevious, previous, letter, IsLast(letters, i, JapaneseLines.IsKatakana(letter)));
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
            (beforePrevious, previous) = (previous, letter);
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

    /// <summary>The last two letters of <paramref name="text"/> after those before it; a hyphen breaks only inside a piece.</summary>
    private static (Rune, Rune) LastTwo(string text, (Rune, Rune) before)
    {
        var (beforePrevious, previous) = before;
        foreach (var letter in text.EnumerateRunes())
        {
            (beforePrevious, previous) = (previous, letter);
        }

        return previous.Value is '-' or SoftHyphen ? default : (beforePrevious, previous);
    }

    /// <summary>
    /// Whether only letters that stay with it follow it in the word, or in its run of katakana, or before the comma or stop
    /// that ends its clause ("かね。", "から、").
    /// </summary>
    private static bool IsLast(Rune[] letters, int index, bool inKatakana)
    {
        for (var i = index + 1; i < letters.Length && (!inKatakana || JapaneseLines.IsKatakana(letters[i])); i++)
        {
            if (JapaneseLines.EndsAClause(letters[i]))
            {
                return true;
            }

            if (!JapaneseLines.StaysWithPrevious(letters[i]) && !JapaneseLines.IsLatinMark(letters[i]))
            {
                return false;
            }
        }

        return true;
    }
}
