using SkiaSharp;

namespace Leafport.Engine;

// Where the picture is drawn and where it is clear, for telling a press on it from a press beside it.
public sealed partial class Artwork
{
    /// <summary>Cells along the longer side: about five pixels each for a building at the town's usual zoom.</summary>
    private const int CoverageCells = 64;

    /// <summary>Of 255: fainter than half is taken for clear.</summary>
    private const byte DrawnAlpha = 128;

    private (byte[] Alpha, int Stride, int Width, int Height)? _coverage;

    /// <summary>Whether the picture is drawn at a point given as a fraction of its size, y down from its top left corner.</summary>
    public bool Covers(Vector2 fraction)
    {
        if (fraction.X is < 0 or >= 1 || fraction.Y is < 0 or >= 1)
        {
            return false;
        }

        var (alpha, stride, width, height) = _coverage ??= Cover();
        return alpha[(int)(fraction.Y * height) * stride + (int)(fraction.X * width)] >= DrawnAlpha;
    }

    private (byte[], int, int, int) Cover()
    {
        var scale = CoverageCells / Math.Max(Size.X, Size.Y);
        var info = new SKImageInfo(Math.Max(1, (int)MathF.Ceiling(Size.X * scale)), Math.Max(1, (int)MathF.Ceiling(Size.Y * scale)),
            SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            DrawOn(canvas);
        }

        return (bitmap.Bytes, bitmap.RowBytes, info.Width, info.Height);
    }
}
