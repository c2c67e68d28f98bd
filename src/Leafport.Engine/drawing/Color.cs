using SkiaSharp;

namespace Leafport.Engine;

/// <summary>An sRGB colour with channels from 0 to 1, and the tones that the art derives from it.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    /// <summary>The lit side: brighter and warmer.</summary>
    public Color Light => Lerp(this, new Color(1, 0.99f, 0.86f, A), 0.36f);

    /// <summary>A wash of the hue, for backgrounds and glints.</summary>
    public Color Pale => Lerp(this, new Color(1, 0.99f, 0.95f, A), 0.72f);

    /// <summary>The shaded side: darker, a little cooler and more saturated.</summary>
    public Color Dark => Deepened(0.80f, 1.18f, 0.025f);

    /// <summary>The outline: the same hue, much darker.</summary>
    public Color Line => Deepened(0.47f, 1.4f, 0.05f);

    /// <summary>"#rrggbb", with "aa" appended when not opaque.</summary>
    public string Hex =>
        ToSkia() is var c && A < 1 ? $"#{c.Red:x2}{c.Green:x2}{c.Blue:x2}{c.Alpha:x2}" : $"#{c.Red:x2}{c.Green:x2}{c.Blue:x2}";

    /// <summary>The hex form: the record's own printing would follow <see cref="Light"/> and its kin, each a colour with tones of
    /// its own, without end.</summary>
    public override string ToString() => Hex;

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        value = digits.Length == 6 ? value << 8 | 0xff : value;
        color = digits.Length == 3
            ? new Color((value >> 8) / 15f, (value >> 4 & 15) / 15f, (value & 15) / 15f)
            : new Color((value >> 24) / 255f, (value >> 16 & 255) / 255f, (value >> 8 & 255) / 255f, (value & 255) / 255f);
        return true;
    }

    public static Color Parse(string text) => TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is no colour.");

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    private Color Deepened(float brightness, float contrast, float coolness)
    {
        var peak = Math.Max(Math.Max(R, G), Math.Max(B, 0.001f));
        return new Color(Channel(R), Channel(G), Channel(B) + coolness, A);

        float Channel(float value) => MathF.Pow(value / peak, contrast) * peak * brightness;
    }
}
