/*
 * Scatters crests over the open sea and lines the shore with surf, all once in the constructor,
 * each with a start, a drift and a phase. Drawing changes none of that: place and opacity follow
 * from the elapsed time and the phase alone.
 */
namespace Leafport.Game.City;

/// <summary>Crests that rise and fade on the sea, and the surf that runs up the beach.</summary>
public sealed class Waves : Node
{
    private const double SecondsPerWave = 5;
    private const float Spacing = 2.6f;

    private static readonly Sprite Crest = PropSprites.Of("wave");
    private static readonly Sprite Surf = PropSprites.Of("surf");

    private readonly List<(Sprite Sprite, Rect Area, Vector2 Drift, float Phase)> _waves = [];

    public Waves(CityMap map)
    {
        var coast = map.Coast;
        Layer = MapLayers.GroundMarks;
        var openSea = Scatter.Over(map.Limits, Spacing)
            .Where(point => Iso.ToTile(point) is var tile && coast.IsSea(tile, margin: 1.3f) && !IsNearJetty(tile));
        foreach (var point in openSea)
        {
            _waves.Add((Crest, Rect.Around(point, Crest.Size / IsoCanvas.Unit), new Vector2(0.5f, 0), Scatter.At(point.X, point.Y)));
        }

        for (var v = Iso.ToTile(map.Limits.Max).Y; v < coast.Quay - 2; v += 1.7f)
        {
            var tile = new Vector2(coast.Shore(v) + 1, v);
            if (!IsNearJetty(tile))
            {
                // Surf starts one tile past the shore line and drifts 0.8 back, ending 0.2 from
                // it; the scaled phase narrows the spread between strips.
                _waves.Add((Surf, Rect.Around(Iso.ToMap(tile), Surf.Size / IsoCanvas.Unit), Iso.ToMap(-0.8f, 0), Scatter.At(v, 0) * 0.3f));
            }
        }

        bool IsNearJetty(Vector2 tile) => map.Jetties.Exists(jetty => jetty.Inflated(0.9f).Contains(tile));
    }

    protected override void Draw(Painter painter)
    {
        var time = (float)(Time.Elapsed / SecondsPerWave % 1);
        foreach (var (sprite, area, drift, phase) in _waves)
        {
            var age = (time + phase) % 1;
            // The sine is zero at both ends of the cycle, so the jump back to the start goes
            // unseen; age 0.5 gives the peak, 0.8.
            var fade = Color.White.WithAlpha(MathF.Sin(age * MathF.PI) * 0.8f);
            painter.DrawSprite(sprite, Rect.Around(area.Center + drift * age, area.Size), fade);
        }
    }
}
