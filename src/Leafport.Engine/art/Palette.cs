namespace Leafport.Engine;

/// <summary>The named hues of "art/palette". A name may end in a tone: "-light", "-pale", "-dark" or "-line".</summary>
public sealed class Palette
{
    public Dictionary<string, string> Hues { get; init; } = [];

    public static Palette Of(ContentLibrary content) => content.LoadShared<Palette>("art/palette");

    /// <param name="name">A hue, a slot, or a "#rrggbb", each with any tones after it.</param>
    /// <param name="slots">Colours that one picture gives its own names to.</param>
    public Color Resolve(string name, IReadOnlyDictionary<string, Color>? slots = null)
    {
        var words = name.TrimStart('$').Split('-');
        var color = slots is not null && slots.TryGetValue(words[0], out var slot)
            ? slot
            : Color.Parse(Hues.GetValueOrDefault(words[0], words[0]));
        return words.Skip(1).Aggregate(color, (toned, tone) => tone switch
        {
            "light" => toned.Light,
            "pale" => toned.Pale,
            "dark" => toned.Dark,
            "line" => toned.Line,
            _ => throw new FormatException($"'{tone}' is no tone."),
        });
    }
}
