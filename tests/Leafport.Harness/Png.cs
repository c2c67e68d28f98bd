/*
 * Encodes a Skia image as PNG and writes it to disk, creating the target folder first and
 * overwriting an existing file.
 */
using SkiaSharp;

namespace Leafport.Harness;

public static class Png
{
    public static void Save(SKImage image, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
