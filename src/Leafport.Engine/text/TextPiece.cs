using SkiaSharp;

namespace Leafport.Engine;

/// <summary>A word, a space, a line break or an inline picture, with the look that the tags around it give it.</summary>
internal readonly record struct TextPiece(string Text, Sprite? Sprite, float Size, FontWeight Weight, Color? Color)
{
    public bool IsBreak => Text == "\n";

    public bool IsSpace => Text == " ";

    /// <summary>The face that draws these letters when the game's own lacks them; none for the game's own.</summary>
    public SKTypeface? Face { get; init; }

    /// <summary>A line may end before it though no space stands there, as between the characters of Japanese.</summary>
    public bool MayBreakBefore { get; init; }

    /// <summary>A line may end before it only when the word it is in is too long for a line by itself, as inside katakana.</summary>
    public bool MayBreakIfTooLong { get; init; }

    /// <summary>A soft hyphen stood before it: a line that ends there ends with a hyphen.</summary>
    public bool HyphenIfBrokenBefore { get; init; }

    public bool LooksLike(TextPiece other) => Sprite is null && this with
    {
        Text = other.Text,
        MayBreakBefore = other.MayBreakBefore,
        MayBreakIfTooLong = other.MayBreakIfTooLong,
        HyphenIfBrokenBefore = other.HyphenIfBrokenBefore,
    } == other;
}
