using System.Reflection.PortableExecutable;
using SkiaSharp;

namespace Leafport.Engine;

/// <summary>
/// The game's typeface, Inter, read out of the package assembly that is embedded in this one, and the system's faces for the
/// letters it lacks (Japanese above all: every desktop a Japanese player uses has a face for it).
/// </summary>
public sealed class FontLibrary
{
    private static readonly string[] FallbackLanguages = ["ja", "zh", "ko"];

    private readonly Lazy<Dictionary<FontWeight, SKTypeface>> _faces = new(Load);
    private readonly Dictionary<(int Letter, FontWeight Weight), SKTypeface?> _fallbacks = [];
    private readonly Dictionary<(string Family, SKFontStyleWeight Weight), SKTypeface> _opened = [];
    private readonly Lock _lock = new();
    private string[]? _families;

    public SKTypeface this[FontWeight weight] => _faces.Value[weight];

    /// <summary>
    /// The face that draws <paramref name="letter"/>: none when the game's own has it, else one of the system's; none, with a line
    /// in the log the first time, when no face has it.
    /// </summary>
    public SKTypeface? FaceFor(int letter, FontWeight weight)
    {
        lock (_lock)
        {
            if (!_fallbacks.TryGetValue((letter, weight), out var face))
            {
                var isOurs = Draws(this[weight], letter);
                face = isOurs ? null : Fallback(letter, weight);
                _fallbacks[(letter, weight)] = face;
                if (face is null && !isOurs)
                {
                    Log.Warning($"No font on this machine draws the letter U+{letter:X4}; it shows as a box");
                }
            }

            return face;
        }
    }

    private static bool Draws(SKTypeface face, int letter)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(letter);
    }

    private SKTypeface? Fallback(int letter, FontWeight weight)
    {
        var cssWeight = weight switch
        {
            FontWeight.Medium => SKFontStyleWeight.Medium,
            FontWeight.SemiBold => SKFontStyleWeight.SemiBold,
            FontWeight.Bold => SKFontStyleWeight.Bold,
            _ => SKFontStyleWeight.Normal,
        };
        var style = new SKFontStyle(cssWeight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        var matched = SKFontManager.Default.MatchCharacter("sans-serif", style, FallbackLanguages, letter);
        if (matched is null || !Draws(matched, letter))
        {
            matched?.Dispose();
            matched = Search(letter, style);
        }

        if (matched is null)
        {
            return null;
        }

        // One face per family and weight, so that the letters of a line share it and its metrics.
        var key = (matched.FamilyName, (SKFontStyleWeight)matched.FontWeight);
        if (_opened.TryGetValue(key, out var opened))
        {
            matched.Dispose();
            return opened;
        }

        return _opened[key] = matched;
    }

    /// <summary>
    /// Looks through the system's families for one that draws <paramref name="letter"/>, since a font manager without a font
    /// configuration (as Skia's self-contained Linux build has) matches no character: Japanese families first, then plain sans
    /// faces before serif and monospaced ones.
    /// </summary>
    private SKTypeface? Search(int letter, SKFontStyle style)
    {
        _families ??= [.. SKFontManager.Default.GetFontFamilies()
            .OrderBy(family => Mentions(family, " JP") ? 0 : 1)
            .ThenBy(family => Mentions(family, "Serif") || Mentions(family, "Mono") ? 1 : 0)
            .ThenBy(family => family, StringComparer.Ordinal)];
        foreach (var family in _families)
        {
            var face = SKFontManager.Default.MatchFamily(family, style);
            if (face is not null && Draws(face, letter))
            {
                return face;
            }

            face?.Dispose();
        }

        return null;

        static bool Mentions(string family, string word) => family.Contains(word, StringComparison.Ordinal);
    }

    private static Dictionary<FontWeight, SKTypeface> Load()
    {
        using var package = new PEReader(typeof(FontLibrary).Assembly.GetManifestResourceStream("InterFontPackage")!);
        var section = package.PEHeaders.CorHeader!.ResourcesDirectory;
        var bytes = package.GetSectionData(section.RelativeVirtualAddress).GetContent(0, section.Size).ToArray();

        // The assembly's only resource: its length, then index length, version, count, (path, offset, size) entries, files.
        using var reader = new BinaryReader(new MemoryStream(bytes));
        reader.ReadInt32();
        var filesStart = 2 * sizeof(int) + reader.ReadInt32();
        reader.ReadInt32();
        var faces = new Dictionary<FontWeight, SKTypeface>();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (Enum.TryParse<FontWeight>(Path.GetFileNameWithoutExtension(path).Split('-')[^1], out var weight))
            {
                using var data = SKData.CreateCopy(bytes.AsSpan(filesStart + offset, size));
                faces[weight] = SKTypeface.FromData(data);
            }
        }

        return faces;
    }
}
