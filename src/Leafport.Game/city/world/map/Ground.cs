using SkiaSharp;

namespace Leafport.Game.City;

/// <summary>The land and the sea: one picture, cut into pieces so that only those in view are rasterised and drawn.</summary>
public sealed class Ground : Node
{
    private const float PieceSize = 6;

    /// <summary>Pieces overlap by this much, or a seam would show between them.</summary>
    private const float Bleed = 0.04f;

    /// <summary>A piece this near to the view is rasterised before a pan reaches it.</summary>
    private const float LookAhead = 1.5f;

    private readonly List<(Sprite Sprite, Rect Area)> _pieces = [];

    public Ground(CityMap map)
    {
        (Layer, IsStill) = (MapLayers.Ground, true);
        var (assets, all, whole) = (World.Current.Assets, AreaOf(map), PictureOf(map));
        assets.Art.Prefetch([whole]);

        for (var x = all.Left; x < all.Right; x += PieceSize)
        {
            for (var y = all.Bottom; y < all.Top; y += PieceSize)
            {
                var area = new Rect(x, y, PieceSize, PieceSize).Inflated(Bleed);
                var (corner, size) = (new Vector2(all.Left - area.Left, area.Top - all.Top) * IsoCanvas.Unit, all.Size * IsoCanvas.Unit);
                _pieces.Add((Sprite.Painted($"{whole.Key}?{_pieces.Count}", area.Size * IsoCanvas.Unit,
                    canvas => assets.Art.Draw(canvas, whole, SKRect.Create(corner.X, corner.Y, size.X, size.Y))), area));
            }
        }
    }

    /// <summary>The map units that <see cref="PictureOf"/> covers.</summary>
    public static Rect AreaOf(CityMap map) => map.Limits.Inflated(1);

    public static Sprite PictureOf(CityMap map)
    {
        var (assets, log, all) = (World.Current.Assets, World.Current.LogSink, AreaOf(map));
        var countryside = new Countryside(map);
        return Sprite.Painted($"ground/{map.Name}", all.Size * IsoCanvas.Unit, canvas =>
        {
            canvas.Translate(-all.Left * IsoCanvas.Unit, all.Top * IsoCanvas.Unit);
            using var iso = new IsoCanvas(canvas, assets, log);
            new GroundPainter(iso, map).Draw();
            countryside.Draw(iso);
        });
    }

    protected override void Draw(Painter painter)
    {
        foreach (var (sprite, area) in _pieces)
        {
            painter.Anticipate(sprite, area, LookAhead);
            painter.DrawSprite(sprite, area);
        }
    }
}
