using System.Security.Cryptography;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Leafport.Tests.Engine;

/// <summary>
/// A picture's drawing as one library recorded it: its ops as serialized, what they draw, and the fault it was drawn with,
/// if any. Two recordings are alike when they draw alike, op for op: the serialized ops also tell how Skia stored them, and
/// Skia stores a path once for every object that drew it, so one leaflet drawn twice by one object and twice by two equal
/// ones draw the same and serialize differently.
/// </summary>
internal sealed partial class RecordedPicture
{
    private const int RasterScale = 4;

    private byte[]? _drawn;

    private RecordedPicture(byte[] ops, string? fault) => (Ops, Fault) = (ops, fault);

    public byte[] Ops { get; }

    /// <summary>Why the library drew a stand-in, or null.</summary>
    public string? Fault { get; }

    /// <summary>A hash of the ops as replayed (<see cref="AsSvg()"/>): what they draw, whatever Skia shares among them.</summary>
    private byte[] Drawn => _drawn ??= SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(AsSvg()));

    public static RecordedPicture Of(Assets assets, string path)
    {
        var artwork = assets.Art.Find(path);
        return new(Serialized(artwork.Size, artwork.DrawOn), artwork.Fault);
    }

    /// <summary>A recording of what <paramref name="paint"/> draws, as <see cref="Of"/> records a picture.</summary>
    public static RecordedPicture Of(Vector2 size, Action<SKCanvas> paint) => new(Serialized(size, paint), null);

    // Replayed only when stored differently, as few are: the replay takes longer than the recording.
    public bool IsAs(RecordedPicture other) => Fault == other.Fault && (IsStoredAs(other) || Drawn.AsSpan().SequenceEqual(other.Drawn));

    /// <summary>Whether the two are stored alike too, byte for byte, beside drawing alike.</summary>
    public bool IsStoredAs(RecordedPicture other) => Ops.AsSpan().SequenceEqual(other.Ops);

    /// <summary>The ops replayed as SVG, an element each, so that two recordings can be compared op for op as text.</summary>
    public string AsSvg()
    {
        using var picture = SKPicture.Deserialize(Ops);
        using var stream = new MemoryStream();
        using (var canvas = SKSvgCanvas.Create(picture.CullRect, stream))
        {
            canvas.DrawPicture(picture);
        }

        // The SVG canvas numbers its clips and gradients across every canvas the process makes; numbered here within the one picture.
        var ids = new Dictionary<string, int>();
        return Id().Replace(System.Text.Encoding.UTF8.GetString(stream.ToArray()),
            match => $"id{(ids.TryGetValue(match.Value, out var known) ? known : ids[match.Value] = ids.Count)}");
    }

    private static byte[] Serialized(Vector2 size, Action<SKCanvas> paint)
    {
        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(SKRect.Create(size.X, size.Y)));
        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        return data.ToArray();
    }

    [GeneratedRegex(@"(?<=id=""|url\(#|href=""#)[^""\)]+")]
    private static partial Regex Id();

    /// <summary>
    /// Writes the recording where a failed run leaves it, as <paramref name="name"/> with three endings: the ops as
    /// serialized (.skp, read back with <see cref="SKPicture.Deserialize(byte[])"/>), replayed as SVG, and a raster.
    /// </summary>
    public void Keep(string folder, string name)
    {
        File.WriteAllBytes(Path.Combine(folder, $"{name}.skp"), Ops);
        File.WriteAllText(Path.Combine(folder, $"{name}.svg"), AsSvg());
        using var picture = SKPicture.Deserialize(Ops);
        var size = picture.CullRect;
        using var bitmap = new SKBitmap(Math.Max(1, (int)(size.Width * RasterScale)), Math.Max(1, (int)(size.Height * RasterScale)));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            canvas.Scale(RasterScale);
            canvas.Translate(-size.Left, -size.Top);
            canvas.DrawPicture(picture);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), png.ToArray());
    }

    /// <summary>Where two recordings part: the first line of their SVG replays, their faults, and the first byte of their ops.</summary>
    public string Against(RecordedPicture other)
    {
        var (lines, otherLines) = (AsSvg().Split('\n'), other.AsSvg().Split('\n'));
        var line = lines.Zip(otherLines).TakeWhile(pair => pair.First == pair.Second).Count();
        string At(string[] each) => line < each.Length ? each[line].Trim() is var text && text.Length > 300 ? $"{text[..300]}..." : text : "(its end)";
        return $"{lines.Length} SVG lines against {otherLines.Length}, line {line + 1} '{At(lines)}' against '{At(otherLines)}'; " +
            $"fault '{Fault}' against '{other.Fault}'; {Ops.Length} bytes against {other.Ops.Length}, the first differing at " +
            $"{Ops.AsSpan().CommonPrefixLength(other.Ops)}";
    }
}
