using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Leafport.Engine;

/// <summary>Turns sprites into drawings, once each. A missing or broken picture becomes a loud stand-in, never a crash.</summary>
public sealed class ArtLibrary
{
    private readonly ContentLibrary _content;
    private readonly FontLibrary _fonts;

    private static readonly Vector2 StandInSize = new(100);

    private readonly ConcurrentDictionary<Sprite, Artwork> _artworks = new();
    private readonly ConcurrentDictionary<string, XElement> _sources = new();
    private readonly Dyes _dyes;
    private int _parses;

    public ArtLibrary(ContentLibrary content, FontLibrary fonts)
    {
        (_content, _fonts) = (content, fonts);
        _dyes = new Dyes(key =>
        {
            using var svg = Parse(new Sprite(key));
            return svg.Model ?? throw new FormatException("It draws nothing.");
        });
    }

    public Palette Palette => Palette.Of(_content);

    /// <summary>Whether <see cref="Prefetch"/> does anything; only a game that is being watched gains from it.</summary>
    public bool Prefetches { get; internal set; }

    /// <summary>
    /// Whether a picture in new colours is coloured from a drawing parsed before, rather than parsed afresh; see
    /// <see cref="Dyes"/>.
    /// </summary>
    public bool ColoursParsedDrawings { get; set; } = true;

    /// <summary>Told of each SVG document as it is parsed, on the thread that parses it: to name what a stretch of play parsed.</summary>
    public event Action<Sprite>? Parsing;

    /// <summary>How many SVG documents it has parsed so far.</summary>
    public int Parses => Volatile.Read(ref _parses);

    public bool Exists(Sprite sprite) => sprite.Painting is not null || File.Exists(FileOf(sprite.Path));

    /// <summary>The sprite's drawing; a sprite remembers it, as hundreds are drawn every frame.</summary>
    public Artwork Find(Sprite sprite) => sprite.Artwork is { } known && known.Library == this
        ? known
        : sprite.Artwork = _artworks.GetOrAdd(sprite, static (key, self) => self.Load(key), this);

    /// <summary>How many drawings are recorded now, and what they take about: a sum to report, not for each frame.</summary>
    public (int Count, long Bytes) Recorded()
    {
        var (count, bytes) = (0, 0L);
        foreach (var artwork in _artworks.Values)
        {
            var taken = artwork.RecordedBytes;
            (count, bytes) = taken > 0 ? (count + 1, bytes + taken) : (count, bytes);
        }

        return (count, bytes);
    }

    /// <summary>The largest drawings recorded now, by what they take about: a report, not for each frame.</summary>
    public IEnumerable<(string Key, long Bytes)> LargestRecorded(int count) => _artworks
        .Select(each => (each.Key.Key, each.Value.RecordedBytes)).Where(each => each.RecordedBytes > 0)
        .OrderByDescending(each => each.RecordedBytes).Take(count);

    /// <summary>The key of the sprite a drawing was loaded for: a lookup through every drawing, for a report.</summary>
    public string KeyOf(Artwork artwork) => _artworks.FirstOrDefault(each => each.Value == artwork).Key?.Key ?? "?";

    /// <summary>
    /// Lets go of every recorded drawing not held for good, to be recorded again at its next use: for the bench to learn
    /// what the recordings take in the C heap, which their own estimates overcount.
    /// </summary>
    /// <returns>How many were let go of.</returns>
    public int LetGoOfRecordings()
    {
        var count = 0;
        foreach (var artwork in _artworks.Values)
        {
            count += artwork.IsRecorded && artwork.TryLetGo() ? 1 : 0;
        }

        return count;
    }

    /// <summary>Builds these drawings on another thread, so that they cost no frame when they first come into view.</summary>
    public void Prefetch(IEnumerable<Sprite> sprites)
    {
        if (Prefetches)
        {
            var artworks = sprites.Distinct().Select(Find).ToList();
            _ = Task.Run(() => artworks.ForEach(artwork => artwork.Prepare()));
        }
    }

    /// <summary>
    /// As <see cref="Prefetch"/>, and keeps the drawings recorded for good: for the few small pictures that a costly first
    /// sight needs, which would otherwise be let go of ten seconds after their last raster was begun and recorded again.
    /// </summary>
    /// <returns>The recording, done once every drawing is recorded.</returns>
    public Task Hold(IEnumerable<Sprite> sprites)
    {
        var artworks = sprites.Distinct().Select(Find).ToList();
        artworks.ForEach(artwork => artwork.IsHeld = true);
        return Task.Run(() => artworks.ForEach(artwork => artwork.Prepare()));
    }

    /// <summary>Draws a sprite's vectors into <paramref name="area"/>, for composing painted sprites out of SVG parts.</summary>
    public void Draw(SKCanvas canvas, Sprite sprite, SKRect area)
    {
        var artwork = Find(sprite);
        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / artwork.Size.X, area.Height / artwork.Size.Y);
        artwork.DrawOn(canvas);
        canvas.Restore();
    }

    private static SKPicture Record(Vector2 size, Action<SKCanvas> paint)
    {
        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(SKRect.Create(size.X, size.Y)));
        return recorder.EndRecording();
    }

    private static SKPicture RecordStandIn(Vector2 size) => Record(size, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.Magenta.WithAlpha(140) };
        canvas.DrawRect(0, 0, size.X, size.Y, paint);
    });

    private static bool IsArtProblem(Exception exception) => exception is IOException or XmlException or FormatException;

    private string FileOf(string path) => _content.FullPath($"art/{path}.svg");

    private XElement Source(string path) => _sources.GetOrAdd(path, _ => XElement.Load(FileOf(path)));

    private Artwork Load(Sprite sprite)
    {
        if (sprite.Painting is var (paintedSize, paint))
        {
            return new Artwork(paintedSize, 0, () => Record(paintedSize, paint)) { Library = this };
        }

        try
        {
            var source = Source(sprite.Path);
            var box = SvgShapes.ViewBox(source);
            return new Artwork(new Vector2(box.Width, box.Height), (float?)source.Attribute("data-slice") ?? 0, () => RecordSvg(sprite))
            {
                Origin = new Vector2(box.Left, box.Top),
                ColorSlots = [.. SvgExpander.SlotsOf(source)],
                Library = this,
            };
        }
        catch (Exception exception) when (IsArtProblem(exception))
        {
            var fault = Exists(sprite) ? $"Broken art '{sprite.Path}': {exception.Message}" : $"Missing art '{sprite.Path}'";
            return new Artwork(StandInSize, 0, () => RecordStandIn(StandInSize)) { Fault = fault, Library = this };
        }
    }

    private SKPicture RecordSvg(Sprite sprite)
    {
        var artwork = Find(sprite);
        try
        {
            var slots = SvgExpander.GivenSlots(sprite, Palette);
            if (slots.Count > 0 && ColoursParsedDrawings && _dyes.Colour(sprite, slots) is { } coloured)
            {
                using var dyed = Dyes.ToSkia(coloured);
                return Record(artwork.Size, canvas => canvas.DrawPicture(dyed));
            }

            using var svg = Parse(sprite);
            var picture = svg.Picture ?? throw new FormatException("It draws nothing.");
            return Record(artwork.Size, canvas => canvas.DrawPicture(picture));
        }
        catch (Exception exception) when (IsArtProblem(exception))
        {
            artwork.Fault = $"Broken art '{sprite.Path}': {exception.Message}";
            return RecordStandIn(artwork.Size);
        }
    }

    /// <summary>The sprite's SVG as plain SVG, expanded from the documents this library has read.</summary>
    internal XElement Expand(Sprite sprite) => new SvgExpander(Palette, _fonts, Source).Expand(sprite);

    /// <summary>The sprite's SVG, expanded and parsed.</summary>
    private SKSvg Parse(Sprite sprite)
    {
        // Each parse has a document of its own, and the library keeps its shared caches safe, so threads parse side by side.
        // Read straight from the expanded tree: written out as text, it was parsed again, in copies as long as the markup.
        _ = Interlocked.Increment(ref _parses);
        Parsing?.Invoke(sprite);
        using var reader = Expand(sprite).CreateReader();
        var svg = new SKSvg();
        _ = svg.Load(reader);
        return svg;
    }
}

