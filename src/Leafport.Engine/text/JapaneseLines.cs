using System.Text;

namespace Leafport.Engine;

/// <summary>
/// Where a line of Japanese may end. It has no spaces, so a line may end between any two characters, but never before a
/// closing mark, a stop, a small kana, the long mark or a repeat mark; never after an opening mark; never inside a number or a
/// word in Latin letters, nor between a number and its counter ("12個", "3日目") or between the units of a duration
/// ("2日23時間"); and inside a run of katakana (a name, mostly) only when it is too long for a line by itself. A few words that
/// the rules would part but that read poorly parted stay whole too, and so does a verb with its polite ending, and a particle
/// with the word before it ("足でも", "町では").
/// </summary>
internal static class JapaneseLines
{
    // The second letter of the counters of two ("時間", "日目", "種類", "文字", "か月", "箇所").
    private const string CounterEnds = "間目類字月所";

    // The last letters of the units of a duration, which Japanese writes with nothing between them: "2日23時間" stays whole.
    private const string TimeUnitEnds = "週日間分秒";

    // A polite お or ご reads as a word of its own at the end of a line ("お/祭り"), and the last letter of these compounds as
    // another word at the start of the next ("栽培/台", "研究/所"); the first letter of the others reads as a word of its own
    // ("月/曜日", "上/映中"), and the words in kana fall into two that mean nothing ("ほんの/り", "おばあ/ちゃん", "あな/た").
    private static readonly string[] WholeWords =
    [
        "お客さん", "お金", "お店", "お祭り", "お知らせ", "お願い", "お祝い", "お試し", "お菓子", "お待ち", "お買い得", "お財布",
        "お給料", "お茶", "ご近所", "ご注文", "栽培台", "研究所", "作業場", "醸造所", "洋品店", "波止場", "喫茶室", "地下室",
        "映画館", "図書館", "天文台", "交易所", "留置場", "駐車場", "月曜日", "上映中", "ほんのり", "おばあちゃん", "おいで",
        "あなた", "たびに",
    ];

    // A polite ending stays with its verb, as far back as the kanji of its stem ("始めませんか", "確認しました", "なります"),
    // and so do "let's" and the joining form ("建てよう", "焼いて", "選んで"): a line that ended inside one would leave half a
    // verb on each ("始めま/せんか", "建/てよう").
    private static readonly string[] VerbEndings = ["ましょうか", "ましょう", "ませんか", "ましたか", "ません", "ました", "ますか", "ます", "よう", "て", "で"];

    // The stem of the first verb of a compound, which joins the second: "焼き上げ", "取り出し", "書き込み".
    private const string JoiningStems = "いきぎしじちびみり";

    // The kana of a stem before its ending, at most: "わかります", "もらえます".
    private const int StemKana = 3;

    // The particles of a letter, which stay with the word before them: a line that began with one ("足/でも伸ばして") would
    // read as a new word. Written in kana, they follow a word in kanji, katakana or Latin letters, or a closing bracket; を is
    // never anything but a particle, so it stays with whatever is before it.
    private const string Particles = "はがをにでともへのや";

    // And those of two letters, kept whole after such a word as well, the longer first ("では" before "で").
    private static readonly string[] LongParticles =
        ["でも", "から", "まで", "より", "だけ", "など", "には", "では", "とは", "への", "での", "との", "ので", "のに", "しか", "ほど"];

    /// <param name="beforePrevious">The letter before <paramref name="previous"/>, for a counter of two letters.</param>
    /// <param name="isLast">Only letters that stay with it follow it in the word, or in its run of katakana: a line that
    /// ended before it would leave it alone on the next.</param>
    public static LineBreak Between(Rune beforePrevious, Rune previous, Rune letter, bool isLast) =>
        !IsWrittenWithoutSpaces(previous) && !IsWrittenWithoutSpaces(letter) ? LineBreak.Never
        : StaysWithPrevious(letter) || Opens(previous) ? LineBreak.Never
        // A stop, sign or closing bracket of Latin text after Japanese stays with it too ("です!", "中...", "50%").
        : IsLatinMark(letter) && !Opens(letter) ? LineBreak.Never
        : IsAlphanumeric(previous) && IsAlphanumeric(letter) ? LineBreak.Never
        : Rune.IsDigit(previous) || (IsNumberPrefix(previous) && Rune.IsDigit(letter)) ? LineBreak.Never
        : Rune.IsDigit(beforePrevious) && CounterEnds.Contains((char)letter.Value) ? LineBreak.Never
        : Rune.IsDigit(letter) && TimeUnitEnds.Contains((char)previous.Value) ? LineBreak.Never
        : IsParticle(letter) && (letter.Value == 'を' || EndsAWord(previous)) ? LineBreak.Never
        : isLast && Rune.IsLetter(previous) && IsWrittenWithoutSpaces(previous) ? LineBreak.Never
        : IsKatakana(previous) && IsKatakana(letter) ? LineBreak.IfTooLong
        : LineBreak.Allowed;

    /// <summary>
    /// The characters of <paramref name="text"/> that a line may not end before, since they are inside a word it keeps whole;
    /// null when there are none, as in most texts.
    /// </summary>
    public static bool[]? InsideWholeWords(string text)
    {
        bool[]? inside = null;
        foreach (var word in WholeWords)
        {
            for (var at = text.IndexOf(word, StringComparison.Ordinal); at >= 0; at = text.IndexOf(word, at + 1, StringComparison.Ordinal))
            {
                Array.Fill(inside ??= new bool[text.Length], true, at + 1, word.Length - 1);
            }
        }

        foreach (var ending in VerbEndings)
        {
            for (var at = text.IndexOf(ending, StringComparison.Ordinal); at >= 0; at = text.IndexOf(ending, at + 1, StringComparison.Ordinal))
            {
                // で is a particle after a word ("町で", "ここで"); it ends a verb only after ん or い ("選んで", "泳いで").
                if (ending == "で" && (at == 0 || text[at - 1] is not ('ん' or 'い')))
                {
                    continue;
                }

                var start = VerbStart(text, at);
                Array.Fill(inside ??= new bool[text.Length], true, start + 1, at + ending.Length - start - 1);
            }
        }

        for (var at = 1; at < text.Length; at++)
        {
            if (!char.IsSurrogate(text[at - 1]) && EndsAWord(new Rune(text[at - 1]))
                && Array.Find(LongParticles, particle => string.CompareOrdinal(text, at, particle, 0, particle.Length) == 0) is { } particle)
            {
                Array.Fill(inside ??= new bool[text.Length], true, at, particle.Length);
            }
        }

        return inside;
    }

    private static bool IsParticle(Rune letter) => letter.Value < 0x10000 && Particles.Contains((char)letter.Value);

    /// <summary>What a particle may follow as the end of a word: kanji, katakana, Latin letters and digits, a closing bracket.</summary>
    private static bool EndsAWord(Rune letter) => (letter.Value < 0x10000 && IsKanji((char)letter.Value)) || IsKatakana(letter)
        || IsAlphanumeric(letter) || letter.Value is 0x3009 or 0x300B or 0x300D or 0x300F or 0x3011 or 0x3015 or 0x3017 or 0x3019
        or 0x301B or 0xFF09 or 0xFF3D or 0xFF5D or ')' or ']' or '}';

    /// <summary>Where the verb whose ending is at <paramref name="ending"/> starts: its kana, then its kanji.</summary>
    private static int VerbStart(string text, int ending)
    {
        var start = ending;
        // A て or で ends a verb of its own ("待って/います", "帰って/きます", "読んで/います") unless the ending follows it at once,
        // where it is the stem's ("建てます", "捨てよう"); を, は and へ are the words before one.
        while (start > 0 && ending - start < StemKana && IsHiragana(text[start - 1])
            && !(text[start - 1] is 'て' or 'で' && start < ending) && text[start - 1] is not ('を' or 'は' or 'へ'))
        {
            start--;
        }

        start = KanjiBefore(text, start);
        if (start > 1 && JoiningStems.Contains(text[start - 1]) && IsKanji(text[start - 2]))
        {
            start = KanjiBefore(text, start - 1);
        }

        return start;
    }

    private static int KanjiBefore(string text, int start)
    {
        while (start > 0 && IsKanji(text[start - 1]))
        {
            start--;
        }

        return start;
    }

    private static bool IsHiragana(char letter) => letter is >= '\u3041' and <= '\u309F';

    private static bool IsKanji(char letter) => letter is >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF' or '々';

    public static bool IsWrittenWithoutSpaces(Rune letter) => letter.Value is
        >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF // kana
        or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF // ideographs
        or >= 0x3000 and <= 0x303F // punctuation
        or >= 0xFF00 and <= 0xFFEF; // full-width forms

    /// <summary>The full-width comma, stop, exclamation and question marks that end a clause: "、", "。", "！", "？".</summary>
    public static bool EndsAClause(Rune letter) => letter.Value is 0x3001 or 0x3002 or 0xFF01 or 0xFF1F;

    /// <summary>A stop, sign or bracket of the game's own typeface: "!", "...", "%".</summary>
    public static bool IsLatinMark(Rune letter) => !IsWrittenWithoutSpaces(letter) && !Rune.IsLetterOrDigit(letter);

    /// <summary>
    /// Closing brackets, stops, small kana, ん, the long mark and the repeat marks stay with the letter before them: a line never
    /// begins with one ("選/んで").
    /// </summary>
    public static bool StaysWithPrevious(Rune letter) => letter.Value is
        0x3001 or 0x3002 or 0x3005 or 0x3009 or 0x300B or 0x300D or 0x300F or 0x3011 or 0x3015 or 0x3017 or 0x3019 or 0x301B
        or 0x301C or 0x301E or 0x301F or 0x303B // 、。々〉》」』】〕〗〙〛〜〞〟〻
        or 0x3041 or 0x3043 or 0x3045 or 0x3047 or 0x3049 or 0x3063 or 0x3083 or 0x3085 or 0x3087 or 0x308E or 0x3093
        or 0x3095 or 0x3096 or 0x309D or 0x309E // ぁぃぅぇぉっゃゅょゎんゕゖゝゞ
        or 0x30A0 or 0x30A1 or 0x30A3 or 0x30A5 or 0x30A7 or 0x30A9 or 0x30C3 or 0x30E3 or 0x30E5 or 0x30E7 or 0x30EE
        or 0x30F5 or 0x30F6 or 0x30FB or 0x30FC or 0x30FD or 0x30FE // ゠ァィゥェォッャュョヮヵヶ・ーヽヾ
        or >= 0x31F0 and <= 0x31FF // small katakana for Ainu
        or 0xFF01 or 0xFF05 or 0xFF09 or 0xFF0C or 0xFF0E or 0xFF1A or 0xFF1B or 0xFF1F or 0xFF3D or 0xFF5D or 0xFF5E
        or 0xFF60 // ！％），．：；？］｝～｠
        or 0xFF61 or 0xFF63 or 0xFF64 or 0xFF65 or >= 0xFF67 and <= 0xFF70 or 0xFF9E or 0xFF9F; // their half-width forms

    // The long mark is a letter of the name; the middle dot between two names is not, and a line may end after it.
    public static bool IsKatakana(Rune letter) => letter.Value is >= 0x30A1 and <= 0x30FA or >= 0x30FC and <= 0x30FF
        or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9F;

    private static bool Opens(Rune letter) => letter.Value is
        0x3008 or 0x300A or 0x300C or 0x300E or 0x3010 or 0x3014 or 0x3016 or 0x3018 or 0x301A or 0x301D // 〈《「『【〔〖〘〚〝
        or 0xFF08 or 0xFF3B or 0xFF5B or 0xFF5F or 0xFF62 // （［｛｟｢
        or '(' or '[' or '{' or 0x201C or 0x2018 or 0xAB; // ( [ { “ ‘ «

    // What stays with the number after it: "約100", "第3", "1〜3", "＋5", "￥500", "＃2".
    private static bool IsNumberPrefix(Rune letter) => letter.Value is
        0x7D04 or 0x7B2C or 0x301C or 0xFF5E or 0xFF0B or 0xFF0D or 0xFFE5 or 0xFF04 or 0xFF03;

    // Latin letters and digits, full-width too: "Lv", "１０".
    private static bool IsAlphanumeric(Rune letter) => letter.Value is >= 0xFF10 and <= 0xFF19 or >= 0xFF21 and <= 0xFF3A
        or >= 0xFF41 and <= 0xFF5A || (!IsWrittenWithoutSpaces(letter) && Rune.IsLetterOrDigit(letter));
}
