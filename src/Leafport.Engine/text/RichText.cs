using System.Text.RegularExpressions;

namespace Leafport.Engine;

/// <summary>
/// The tags of displayed text: <c>&lt;sprite name=X&gt;</c> (the picture "icons/X", or X itself when it is a path),
/// <c>&lt;color=#rrggbb&gt;</c> or a palette name, <c>&lt;size=40&gt;</c> or a percentage, <c>&lt;font=Bold&gt;</c>,
/// <c>&lt;b&gt;</c> and <c>&lt;br&gt;</c>. Anything else in angle brackets shows as it stands.
/// </summary>
public static partial class RichText
{
    /// <summary>Makes outside text, such as a player's name, show exactly as written.</summary>
    public static string Literal(string text) => text.Replace("<", "<lt>", StringComparison.Ordinal);

    /// <summary>The text without its tags; pictures become their names in square brackets.</summary>
    public static string Plain(string text) => string.Concat(
        Parse(text, new TextStyle(1, default, default))
            .Select(piece => piece.Sprite is { } sprite ? $"[{sprite.Path.Split('/')[^1]}]" : piece.Text));

    internal static List<TextPiece> Parse(string text, TextStyle style)
    {
        var pieces = new List<TextPiece>();
        var look = new TextPiece("", null, style.Size, style.Weight, null);
        if (!text.Contains('<'))
        {
            SplitPlain(text, look, pieces);
            Scripts.Split(pieces, World.Current.Assets.Fonts);
            return pieces;
        }

        var outer = new Stack<TextPiece>();
        foreach (Match token in Token().Matches(text))
        {
            var value = token.Groups["value"].Value.Trim('"', ' ');
            switch (token.Groups["tag"].Value)
            {
                case "":
                    pieces.Add(look with { Text = token.Value });
                    break;
                case "br":
                    pieces.Add(look with { Text = "\n" });
                    break;
                case "lt":
                    pieces.Add(look with { Text = "<" });
                    break;
                case "sprite name":
                    pieces.Add(look with { Sprite = value.Contains('/') ? value : $"icons/{value}" });
                    break;
                case ['/', ..]:
                    look = outer.TryPop(out var previous) ? previous : look;
                    break;
                case var tag:
                    outer.Push(look);
                    look = Apply(tag, value, look, style);
                    break;
            }
        }

        Scripts.Split(pieces, World.Current.Assets.Fonts);
        return pieces;
    }

    /// <summary>What the tokens come to for text without tags, with no matching: a number changing every second is parsed often.</summary>
    private static void SplitPlain(string text, TextPiece look, List<TextPiece> pieces)
    {
        for (int start = 0, end; start < text.Length; start = end)
        {
            var next = text.AsSpan(start).IndexOfAny(' ', '\n');
            end = next == 0 ? start + 1 : next > 0 ? start + next : text.Length;
            pieces.Add(look with
            {
                Text = text[start] switch
                {
                    ' ' => " ",
                    '\n' => "\n",
                    _ => end - start == text.Length ? text : text[start..end],
                },
            });
        }
    }

    private static TextPiece Apply(string tag, string value, TextPiece look, TextStyle style) => tag switch
    {
        "color" when Color.TryParse(value, out var color) => look with { Color = color },
        "color" when World.Current.Assets.Art.Palette is var palette && palette.Hues.ContainsKey(value.Split('-')[0]) =>
            look with { Color = palette.Resolve(value) },
        "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) =>
            look with { Size = value.EndsWith('%') ? style.Size * size / 100 : size },
        "font" or "b" => look with { Weight = Enum.TryParse<FontWeight>(value, out var weight) ? weight : FontWeight.Bold },
        _ => look,
    };

    [GeneratedRegex(@"<(?<tag>sprite name|/?color|/?size|/?font|/?b|br|lt)(=(?<value>[^>]*))?>|[ \n<]|[^ \n<]+")]
    private static partial Regex Token();
}
