using SkiaSharp;

namespace Leafport.Engine;

/// <summary>A loaded picture. Its size is known at once; the drawing is only built when somebody looks.</summary>
public sealed class Artwork(Vector2 size, float slice, Func<SKPicture> record)
{
    private readonly Lazy<SKPicture> _picture = new(record);

    public Vector2 Size { get; } = size;

    /// <summary>The top left corner of its view box.</summary>
    public Vector2 Origin { get; init; }

    /// <summary>Names of the colour slots that it declares.</summary>
    public IReadOnlyList<string> ColorSlots { get; init; } = [];

    /// <summary>Width of the border that keeps its size when the picture is stretched; 0 for an ordinary picture.</summary>
    public float Slice { get; } = slice;

    /// <summary>The library that loaded it.</summary>
    internal ArtLibrary? Library { get; init; }

    /// <summary>Why a stand-in is drawn in its place, or null when all is well.</summary>
    public string? Fault { get; internal set; }

    /// <summary>The vector drawing, y down from its top left corner.</summary>
    public SKPicture Picture => _picture.Value;

    /// <summary>The sizes that the raster cache last asked for it keeps of it.</summary>
    internal object? Rasters { get; set; }

    /// <summary>Whether <see cref="Picture"/> has been built.</summary>
    internal bool IsParsed => _picture.IsValueCreated;
}
