using SkiaSharp;

namespace Leafport.Tests.Engine;

/// <summary>A picture's drawing as one library recorded it: its ops as serialized, and the fault it was drawn with, if any.</summary>
internal sealed partial class RecordedPicture
{
    private const int RasterScale = 4;

    private RecordedPicture(byte[] ops, string? fault) => (Ops, Fault) = (ops, fault);

    public byte[] Ops { get; }

    /// <summary>Why the library drew a stand-in, or null.</summary>
    public string? Fault { get; }

    public static RecordedPicture Of(Assets assets, string path)
    {
        var artwork = assets.Art.Find(path);
        using var recorder = new SKPictureRecorder();
        artwork.DrawOn(recorder.BeginRecording(SKRect.Create(artwork.Size.X, artwork.Size.Y)));
        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        return new(data.ToArray(), artwork.Fault);
    }

    public bool IsAs(RecordedPicture other) => Fault == other.Fault && Ops.AsSpan().SequenceEqual(other.Ops);

    /// <summary>The ops replayed as SVG, an element each, so that two recordings can be compared op for op as text.</summary>
    public string AsSvg()
    {
        using var picture = SKPicture.Deserialize(Ops);
        using var stream = new MemoryStream();
        using (var canvas = SKSvgCanvas.Create(picture.CullRect, stream))
        {
            canvas.DrawPicture(picture);
        }

        // The SVG canvas numbers its clips across every canvas the process makes; numbered here within the one picture.
        var clips = new Dictionary<string, int>();
        return ClipId().Replace(System.Text.Encoding.UTF8.GetString(stream.ToArray()),
            match => $"cl_{(clips.TryGetValue(match.Value, out var known) ? known : clips[match.Value] = clips.Count)}");
    }

    [System.Text.RegularExpressions.GeneratedRegex("cl_[0-9a-f]+")]
    private static partial System.Text.RegularExpressions.Regex ClipId();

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

    /// <summary>Where two recordings part: the first byte of their ops, and the first line of their SVG replays.</summary>
    public string Against(RecordedPicture other)
    {
        var bytes = Ops.AsSpan().CommonPrefixLength(other.Ops);
        var (lines, otherLines) = (AsSvg().Split('\n'), other.AsSvg().Split('\n'));
        var line = lines.Zip(otherLines).TakeWhile(pair => pair.First == pair.Second).Count();
        string At(string[] each) => line < each.Length ? each[line].Trim() is var text && text.Length > 300 ? $"{text[..300]}..." : text : "(its end)";
        return $"{Ops.Length} bytes against {other.Ops.Length}, the first differing at {bytes}; " +
            $"fault '{Fault}' against '{other.Fault}'; {lines.Length} SVG lines against {otherLines.Length}, " +
            $"line {line + 1} '{At(lines)}' against '{At(otherLines)}'";
    }
}
