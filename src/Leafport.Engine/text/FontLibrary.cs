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
        var bytes = ResourcesOf(typeof(FontLibrary).Assembly.GetManifestResourceStream("InterFontPackage")!);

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

    /// <summary>
    /// The managed resources of an assembly's file, found through its headers by hand: the library that reads them whole
    /// took two of the standard library's assemblies into memory for the game's whole run.
    /// </summary>
    internal static byte[] ResourcesOf(Stream assembly)
    {
        using var reader = new BinaryReader(assembly);
        assembly.Position = 0x3c;
        var header = reader.ReadInt32();
        assembly.Position = header + 6;
        int sections = reader.ReadUInt16();
        assembly.Position = header + 20;
        int optionalSize = reader.ReadUInt16();
        var optional = header + 24;
        assembly.Position = optional;

        // The runtime's header is the fifteenth data directory, which follows 96 bytes of a 32-bit image's header, 112 of a 64-bit's.
        assembly.Position = optional + (reader.ReadUInt16() == 0x20b ? 112 : 96) + 14 * 8;
        var runtimeHeader = FileOffset(reader.ReadInt32());
        assembly.Position = runtimeHeader + 24;
        var (address, size) = (reader.ReadInt32(), reader.ReadInt32());
        assembly.Position = FileOffset(address);
        return reader.ReadBytes(size);

        int FileOffset(int address)
        {
            for (var section = 0; section < sections; section++)
            {
                assembly.Position = optional + optionalSize + section * 40 + 8;
                var (virtualSize, virtualAddress, rawSize, rawStart) =
                    (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                if (address >= virtualAddress && address < virtualAddress + Math.Max(virtualSize, rawSize))
                {
                    return address - virtualAddress + rawStart;
                }
            }

            throw new InvalidDataException($"No section of the font package holds the address {address:x}");
        }
    }
}
