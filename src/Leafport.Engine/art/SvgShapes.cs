/*
 * Reads numbers and sizes from SVG elements for the expander, throwing a FormatException where a
 * measurement cannot be made.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Leafport.Engine;

/// <summary>Measures SVG elements.</summary>
internal static class SvgShapes
{
    /// <summary>
    /// Needs exactly four numbers with a positive width and height; a missing attribute reads as no
    /// numbers and fails the same way.
    /// </summary>
    public static SKRect ViewBox(XElement svg) =>
        Numbers((string?)svg.Attribute("viewBox")) is [var x, var y, > 0 and var width, > 0 and var height]
        ? SKRect.Create(x, y, width, height)
        : throw new FormatException("It needs a viewBox.");

    /// <summary>
    /// The fallback is for a missing attribute only; text that is no plain number, such as "10px",
    /// throws.
    /// </summary>
    public static float Number(XElement element, string attribute, float fallback = 0) => (float?)element.Attribute(attribute) ?? fallback;

    /// <summary>The shorter side of the box around a shape.</summary>
    public static float Thickness(XElement shape) => shape.Name.LocalName switch
    {
        "circle" => 2 * Number(shape, "r"),
        "ellipse" => 2 * Math.Min(Number(shape, "rx"), Number(shape, "ry")),
        "rect" => Math.Min(Number(shape, "width"), Number(shape, "height")),
        "polygon" => Thickness($"M{(string?)shape.Attribute("points")}Z"),
        "path" => Thickness((string?)shape.Attribute("d") ?? ""),
        var name => throw new FormatException($"A <{name}> cannot be shaded."),
    };

    /// <summary>
    /// Tight bounds follow the curve itself rather than its control points, which may lie far
    /// outside it. A polygon's points arrive as "M…Z", where pairs after the first are lines.
    /// </summary>
    private static float Thickness(string pathData)
    {
        using var path = SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Bad path data '{pathData}'.");
        return Math.Min(path.TightBounds.Width, path.TightBounds.Height);
    }

    private static float[] Numbers(string? text) =>
        [.. (text ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
}
