namespace Leafport.Engine;

/// <summary>A word, a space, a line break or an inline picture, with the look that the tags around it give it.</summary>
internal readonly record struct TextPiece(string Text, Sprite? Sprite, float Size, FontWeight Weight, Color? Color)
{
    public bool IsBreak => Text == "\n";

    public bool IsSpace => Text == " ";

    public bool LooksLike(TextPiece other) => Sprite is null && this with { Text = other.Text } == other;
}
