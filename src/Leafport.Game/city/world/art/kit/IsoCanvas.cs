using SkiaSharp;

namespace Leafport.Game.City;

/// <summary>Draws in the town's isometric space, lit from the upper left. Points are (u, v, height) in tiles and map units.</summary>
/// <remarks>It may run on another thread, so it is handed all that it needs of the world.</remarks>
public sealed class IsoCanvas(SKCanvas canvas, Assets assets, ILogSink log) : IDisposable
{
    public const float Unit = SpriteNode.ArtUnitsPerMapUnit;
    public const float OutlineWidth = 2.6f;

    /// <summary>Fills spread this far, or the background would show between two faces that share an edge.</summary>
    private const float SeamWidth = 0.8f;

    private static readonly Vector3 Sunlight = new(-0.95f, 0.08f, 0.5f);

    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    public Vector3 Origin { get; set; }

    /// <summary>Swaps u and v, so that what faces the lower left faces the lower right.</summary>
    public bool IsTurned { get; set; }

    /// <summary>Nails planks over the windows and doors that it draws, as on a building that has stood empty for years.</summary>
    public bool IsBoarded { get; set; }

    public SKCanvas Canvas => canvas;

    public Color Hue(string name) => assets.Art.Palette.Resolve(name);

    public Vector2 SizeOf(Sprite sprite) => assets.Art.Find(sprite).Size;

    public SKPoint Project(Vector3 point) => Flatten(Origin + Turn(point));

    /// <summary>The tone that a hue takes on a face.</summary>
    public Color Lit(Color hue, Vector3 normal) => Vector3.Dot(Turn(normal), Sunlight) is var light && light > 0
        ? Color.Lerp(hue, hue.Light, light)
        : Color.Lerp(hue, hue.Dark, -light);

    /// <summary>A shared paint; use it before asking for another.</summary>
    public SKPaint Paint(Color color, float strokeWidth = 0)
    {
        (_paint.Color, _paint.StrokeWidth) = (color.ToSkia(), strokeWidth);
        _paint.Style = strokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        return _paint;
    }

    public void Fill(Color color, params Vector3[] corners)
    {
        var paint = Paint(color, SeamWidth);
        paint.Style = color.A < 1 ? SKPaintStyle.Fill : SKPaintStyle.StrokeAndFill;
        DrawPolygon(corners, isClosed: true, paint);
    }

    public void Line(Color color, float width, params Vector3[] points) => DrawPolygon(points, isClosed: false, Paint(color, width));

    public void Outline(Color hue, Vector3[] corners, float width = OutlineWidth) =>
        DrawPolygon(corners, isClosed: true, Paint(hue.Line, width));

    /// <summary>A lit, patterned and outlined face; nothing when it looks away.</summary>
    public void Face(Quad quad, Color hue, Surface surface = Surface.Plain, bool isOutlined = true)
    {
        if (!quad.IsVisible)
        {
            return;
        }

        Fill(Lit(hue, quad.Normal), quad.Corners);
        SurfacePatterns.Draw(this, quad, hue, surface);
        if (isOutlined)
        {
            Outline(hue, quad.Corners);
        }
    }

    /// <summary>Stands a picture upright, with the origin of its view box at the point.</summary>
    public void Stamp(Sprite sprite, Vector3 at, float scale = 1)
    {
        var (artwork, foot) = (assets.Art.Find(sprite), Project(at));
        var (corner, size) = (artwork.Origin * scale, artwork.Size * scale);
        Draw(sprite, SKRect.Create(foot.X + corner.X, foot.Y + corner.Y, size.X, size.Y));
    }

    /// <summary>Draws a picture in the present flat frame, with the origin of its view box at the point.</summary>
    public void DrawAt(Sprite sprite, SKPoint at)
    {
        var artwork = assets.Art.Find(sprite);
        Draw(sprite, SKRect.Create(at.X + artwork.Origin.X, at.Y + artwork.Origin.Y, artwork.Size.X, artwork.Size.Y));
    }

    public void Draw(Sprite sprite, SKRect area)
    {
        assets.Art.Draw(canvas, sprite, area);
        if (assets.Art.Find(sprite).Fault is { } fault)
        {
            log.Write(LogLevel.ContentFault, fault);
        }
    }

    /// <summary>Runs flat drawing, in view-box units with y down, on the upright plane through a point.</summary>
    public void OnWall(Vector3 at, Vector3 along, Action draw)
    {
        var (origin, step) = (Project(at), Flatten(Turn(along)));
        var rightwards = Math.Sign(step.X) / Unit;
        Within(new SKMatrix(step.X * rightwards, 0, origin.X, step.Y * rightwards, 1, origin.Y, 0, 0, 1), draw);
    }

    /// <summary>Runs flat drawing, in tiles, on the level plane at a height.</summary>
    public void OnGround(Action draw, float height = 0)
    {
        var (origin, u, v) = (Project(new Vector3(0, 0, height)), Flatten(Turn(Vector3.UnitX)), Flatten(Turn(Vector3.UnitY)));
        Within(new SKMatrix(u.X, v.X, origin.X, u.Y, v.Y, origin.Y, 0, 0, 1), draw);
    }

    /// <summary>
    /// The text cut where the game's bold face lacks letters, each part with a face that has them. It is one line, so a soft
    /// hyphen has nowhere to break and goes.
    /// </summary>
    public List<(SKTypeface Face, string Text)> Runs(string text)
    {
        var (ours, runs) = (assets.Fonts[FontWeight.Bold], new List<(SKTypeface Face, string Text)>());
        foreach (var letter in text.EnumerateRunes())
        {
            if (letter.Value == '\u00AD')
            {
                continue;
            }

            var face = assets.Fonts.FaceFor(letter.Value, FontWeight.Bold) ?? ours;
            if (runs.Count > 0 && runs[^1].Face == face)
            {
                runs[^1] = (face, runs[^1].Text + letter);
            }
            else
            {
                runs.Add((face, letter.ToString()));
            }
        }

        return runs;
    }

    public void Dispose() => _paint.Dispose();

    private static SKPoint Flatten(Vector3 point) => new((point.X - point.Y) * Unit, ((point.X + point.Y) / 2 - point.Z) * Unit);

    private Vector3 Turn(Vector3 point) => IsTurned ? new Vector3(point.Y, point.X, point.Z) : point;

    private void Within(SKMatrix matrix, Action draw)
    {
        canvas.Save();
        canvas.Concat(in matrix);
        draw();
        canvas.Restore();
    }

    private void DrawPolygon(Vector3[] points, bool isClosed, SKPaint paint)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(Array.ConvertAll(points, Project), isClosed);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }
}
