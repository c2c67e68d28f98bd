using SkiaSharp;

namespace Leafport.Engine;

/// <summary>One world's fonts; Skia's are not safe to share between threads.</summary>
internal sealed class Typesetter : IDisposable
{
    private readonly Dictionary<(FontWeight Weight, SKTypeface? Face), SKFont> _fonts = [];

    /// <param name="face">A face of the system's for letters that the game's own lacks.</param>
    public SKFont Font(FontWeight weight, float size, SKTypeface? face = null)
    {
        if (!_fonts.TryGetValue((weight, face), out var font))
        {
            _fonts[(weight, face)] = font = new SKFont(face ?? World.Current.Assets.Fonts[weight])
            {
                Hinting = SKFontHinting.None,
                LinearMetrics = true,
                Subpixel = true,
                BaselineSnap = false,
                Edging = SKFontEdging.Antialias,
            };
        }

        font.Size = size;
        return font;
    }

    /// <summary>Measured at one size and scaled, so that every size shares a single set of glyph metrics.</summary>
    public float Width(string text, FontWeight weight, float size, SKTypeface? face = null) =>
        Font(weight, 64, face).MeasureText(text) * size / 64;

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
        {
            font.Dispose();
        }
    }
}
