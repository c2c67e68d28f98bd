using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;
using Shim = ShimSkiaSharp;

namespace Leafport.Engine;

/// <summary>
/// Colours a picture's parsed drawing for each new set of slot colours, where parsing it afresh for each made most of the pool
/// threads' garbage: the passers-by's clothes come in many colours, each a picture of its own. A picture's first two
/// colourings are parsed as any picture is. At its third it is parsed once more with stand-in colours: what differs between
/// that drawing and the third colouring's is what the slots colour, found by which of their tones it is, and each later
/// colouring swaps those colours in the kept drawing. A picture whose two drawings do not tell their colours apart, or that the swap would not
/// draw exactly as parsed, is parsed for every colouring, as before.
/// </summary>
internal sealed class Dyes(Func<string, Shim.SKPicture> parse)
{
    // Chains of tones up to three long, as slots, parts and shading derive them: "$top-dark", and a shaded shape's light.
    private const int ChainLength = 3;
    private static readonly Func<Color, Color>[] Tones = [c => c.Light, c => c.Pale, c => c.Dark, c => c.Line];
    private static readonly int[][] Chains = [.. ChainsUpTo(ChainLength)];

    // Most pictures are seen in one or two colourings (a panel's icons in its accents), and for those the stand-ins' parse
    // would be a waste, and a wait in a first opening.
    private const int ColouringsParsed = 2;

    // A picture whose colours a few colourings could not tell apart is parsed for each, as before.
    private const int Attempts = 3;

    private readonly ConcurrentDictionary<string, Template?> _templates = new();
    private readonly ConcurrentDictionary<string, int> _colourings = new();
    private readonly ConcurrentDictionary<string, Shim.SKPicture> _standIns = new();

    /// <summary>
    /// The drawing of <paramref name="sprite"/> made from a kept one, or null when this picture has to be parsed for each of
    /// its colourings.
    /// </summary>
    public Shim.SKPicture? Colour(Sprite sprite, IReadOnlyList<(string Slot, Color Color)> slots)
    {
        // A slot given twice takes the later colour, as in the expanded drawing.
        slots = IsEachGivenOnce(slots) ? slots : [.. slots.GroupBy(slot => slot.Slot).Select(given => given.Last())];
        if (slots.Count == 0 || slots.Any(slot => slot.Color.A < 1) || slots.Count > StandIns.Length)
        {
            return null;
        }

        var key = TemplateKey(sprite.Path, slots);
        if (_templates.TryGetValue(key, out var template))
        {
            return template?.Coloured([.. slots.Select(slot => slot.Color)]);
        }

        var colourings = _colourings.AddOrUpdate(key, 1, (_, count) => count + 1);
        if (colourings <= ColouringsParsed)
        {
            return null;
        }

        var standIn = _standIns.GetOrAdd(key, _ => parse(KeyOf(sprite.Path, slots, i => StandIns[i])));
        var parsed = parse(sprite.Key);
        if (Make(standIn, parsed, slots) is { } made)
        {
            _templates[key] = made;
            _ = _standIns.TryRemove(key, out _);
        }
        else if (colourings >= ColouringsParsed + Attempts)
        {
            _templates[key] = null;
            _ = _standIns.TryRemove(key, out _);
        }

        return parsed;
    }

    // Asked at every colouring, of a few slots: compared pair by pair rather than through a set.
    private static bool IsEachGivenOnce(IReadOnlyList<(string Slot, Color Color)> slots)
    {
        for (var i = 1; i < slots.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (slots[i].Slot == slots[j].Slot)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>A stand-in colour for each slot, unlike any the art gives.</summary>
    private static Color[] StandIns { get; } =
    [
        Color.Parse("#3a7bd4"), Color.Parse("#8e3fa6"), Color.Parse("#d2a13c"), Color.Parse("#6a9e2b"), Color.Parse("#4d5fb8"),
        Color.Parse("#a35a8c"), Color.Parse("#b5c94e"), Color.Parse("#3f9c7d"), Color.Parse("#c9a26b"), Color.Parse("#7a3d5c"),
    ];

    // The SVG library's model of Skia, one for each thread that colours: a new one for each colouring made its caches anew.
    [ThreadStatic]
    private static SkiaModel? t_model;

    /// <summary>A parsed drawing as Skia's, made as the SVG library makes it.</summary>
    internal static SKPicture ToSkia(Shim.SKPicture drawing) =>
        (t_model ??= new SkiaModel(new SKSvgSettings())).ToSKPicture(drawing) ?? throw new FormatException("It draws nothing.");

    private static IEnumerable<int[]> ChainsUpTo(int length) => length == 0
        ? [[]]
        : ChainsUpTo(length - 1).Concat(ChainsUpTo(length - 1).Where(chain => chain.Length == length - 1)
            .SelectMany(chain => Enumerable.Range(0, Tones.Length).Select(tone => (int[])[.. chain, tone])));

    private static Color Toned(Color color, int[] chain)
    {
        foreach (var tone in chain)
        {
            color = Tones[tone](color);
        }

        return color;
    }

    private static string TemplateKey(string path, IReadOnlyList<(string Slot, Color Color)> slots) =>
        $"{path}?{string.Join('&', slots.Select(slot => slot.Slot))}";

    private static string KeyOf(string path, IReadOnlyList<(string Slot, Color Color)> slots, Func<int, Color> color) =>
        $"{path}?{string.Join('&', slots.Select((slot, i) => $"{slot.Slot}={color(i).Hex}"))}";

    private static uint Rgb(Color color) => Rgb(color.ToSkia().Red, color.ToSkia().Green, color.ToSkia().Blue);

    private static uint Rgb(byte red, byte green, byte blue) => (uint)(red << 16 | green << 8 | blue);

    /// <param name="a">The drawing in stand-in colours.</param>
    /// <param name="b">The drawing in the colours of <paramref name="slots"/>.</param>
    private static Template? Make(Shim.SKPicture a, Shim.SKPicture b, IReadOnlyList<(string Slot, Color Color)> slots)
    {
        // Which slot and chain of tones each pair of colours, a stand-in's and the sprite's, comes from; a pair that two
        // could make is of no use.
        var sources = new Dictionary<(uint A, uint B), (int Slot, int Chain)?>();
        for (var slot = 0; slot < slots.Count; slot++)
        {
            for (var chain = 0; chain < Chains.Length; chain++)
            {
                var pair = (Rgb(Toned(StandIns[slot], Chains[chain])), Rgb(Toned(slots[slot].Color, Chains[chain])));
                if (pair.Item1 == pair.Item2)
                {
                    // It would pass for a colour of the picture's own.
                    return null;
                }

                sources[pair] = sources.TryGetValue(pair, out var known) && known != (slot, chain) ? null : (slot, chain);
            }
        }

        var (colorsA, colorsB) = (new List<uint>(), new List<uint>());
        Recolour(a, colorsA, map: null);
        Recolour(b, colorsB, map: null);
        if (colorsA.Count != colorsB.Count)
        {
            return null;
        }

        var dyed = new Dictionary<uint, (int Slot, int Chain)>();
        for (var i = 0; i < colorsA.Count; i++)
        {
            if (colorsA[i] == colorsB[i])
            {
                continue;
            }

            if (sources.GetValueOrDefault((colorsA[i], colorsB[i])) is not { } source
                || (dyed.TryGetValue(colorsA[i], out var earlier) && earlier != source))
            {
                return null;
            }

            dyed[colorsA[i]] = source;
        }

        // What the swap makes of the stand-ins' drawing in the sprite's colours must be the sprite's drawing, op for op.
        var template = new Template(a, dyed);
        using var expected = ToSkia(b);
        using var made = ToSkia(template.Coloured([.. slots.Select(slot => slot.Color)]));
        using var expectedData = expected.Serialize();
        using var madeData = made.Serialize();
        return expectedData.AsSpan().SequenceEqual(madeData.AsSpan()) ? template : null;
    }

    /// <summary>
    /// Lists every colour the drawing's paints give, in order, or, with a <paramref name="map"/>, gives a copy with those
    /// colours swapped (keeping their alpha, which opacity sets), sharing all else.
    /// </summary>
    private static Shim.SKPicture Recolour(Shim.SKPicture picture, List<uint>? found, Func<uint, uint?>? map)
    {
        if (picture.Commands is not { } given)
        {
            return picture;
        }

        var commands = new List<Shim.CanvasCommand>(given.Count);
        foreach (var command in given)
        {
            commands.Add(command switch
            {
                Shim.DrawPathCanvasCommand draw => draw with { Paint = Paint(draw.Paint) },
                Shim.SaveLayerCanvasCommand layer => layer with { Paint = Paint(layer.Paint) },
                Shim.DrawPictureCanvasCommand { Picture: { } drawn } inner => inner with { Picture = Recolour(drawn, found, map) },
                Shim.DrawTextCanvasCommand text => text with { Paint = Paint(text.Paint) },
                Shim.DrawImageCanvasCommand image => image with { Paint = Paint(image.Paint) },
                _ => command,
            });
        }

        return map is null ? picture : new Shim.SKPicture(picture.CullRect, commands);

        Shim.SKPaint? Paint(Shim.SKPaint? paint)
        {
            if (paint is null)
            {
                return null;
            }

            var color = paint.Color is { } given ? Swap(given) : null;
            var shader = paint.Shader is Shim.ColorShader solid && Swap(solid.Color) is { } swapped ? solid with { Color = swapped } : null;
            if (color is null && shader is null)
            {
                return paint;
            }

            var copy = paint.Clone();
            copy.Color = color ?? paint.Color;
            copy.Shader = shader ?? paint.Shader;
            return copy;
        }

        Shim.SKColor? Swap(Shim.SKColor color)
        {
            var rgb = Rgb(color.Red, color.Green, color.Blue);
            found?.Add(rgb);
            return map?.Invoke(rgb) is { } swapped
                ? new Shim.SKColor((byte)(swapped >> 16), (byte)(swapped >> 8), (byte)swapped, color.Alpha)
                : null;
        }
    }

    private sealed class Template(Shim.SKPicture drawing, Dictionary<uint, (int Slot, int Chain)> dyed)
    {
        public Shim.SKPicture Coloured(Color[] colors)
        {
            var swaps = dyed.ToDictionary(pair => pair.Key, pair => Rgb(Toned(colors[pair.Value.Slot], Chains[pair.Value.Chain])));
            return Recolour(drawing, found: null, rgb => swaps.TryGetValue(rgb, out var swapped) ? swapped : null);
        }
    }
}
