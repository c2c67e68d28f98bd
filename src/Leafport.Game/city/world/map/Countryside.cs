/*
 * Paints crop fields, then strews trees and undergrowth over the land left free around a town.
 * Draw lays the fields flat through OnGround, gathers the rectangles that must stay clear, and
 * stamps a sprite at each remaining scattered point, the farthest first. Ground runs it on the
 * canvas that GroundPainter has just used, so plants cover the land beneath them.
 */
using SkiaSharp;

namespace Leafport.Game.City;

/// <summary>The fields and woods around a town. Nobody walks there, so they are painted into the ground.</summary>
internal sealed class Countryside(CityMap map)
{
    private const float TreeSpacing = 1.4f;

    /// <summary>Tiles kept free around whatever is built; a tree covers more behind it than beside it.</summary>
    private const float Clearance = 1.2f;

    /// <summary>
    /// A repeated entry fills two of the places that Scatter.Pick chooses from, here the plain
    /// tuft.
    /// </summary>
    private static readonly Sprite[] Undergrowth =
    [
        PropSprites.Of("tuft"), PropSprites.Of("tuft", "yellow"), PropSprites.Of("tuft", "pink"), PropSprites.Of("tuft"),
        PropSprites.Of("bush"), PropSprites.Of("flowers", "white"), PropSprites.Of("flowers", "red"), PropSprites.Of("rock"),
    ];

    private static readonly Sprite[] Trees =
    [
        PropSprites.Of("tree"), PropSprites.Of("tree"), PropSprites.Of("tree", "lime"), PropSprites.Of("tree", "forest-light"),
        PropSprites.Of("pine"), PropSprites.Of("pine"), PropSprites.Of("pine", "leaf-dark"), PropSprites.Of("orchard"),
        PropSprites.Of("tree", "gold"),
    ];

    /// <summary>What grows under the snow: little shows but stones, evergreens and the odd snowman.</summary>
    private static readonly Sprite[] WinterUndergrowth =
    [
        PropSprites.Of("rock"), PropSprites.Of("bush", "forest-dark"), PropSprites.Of("rock"), PropSprites.Of("snowy-pine", "forest-dark"),
        PropSprites.Of("bush", "forest"),
    ];

    private static readonly Sprite[] WinterTrees =
    [
        PropSprites.Of("snowy-pine"), PropSprites.Of("snowy-pine", "forest-dark"), PropSprites.Of("pine", "forest-dark"),
        PropSprites.Of("snowy-pine", "teal-dark"), PropSprites.Of("snowy-pine"),
    ];

    public void Draw(IsoCanvas iso)
    {
        iso.OnGround(() => map.Fields.ForEach(field => DrawField(iso, field)));

        // The third clearing is the street grid with its outer pavement; each ornament gets a
        // square 1.6 tiles wide.
        var clearings = map.Fields.Select(field => field.Area).Append(map.Mansion.Inflated(0.3f))
            .Append(Rect.Between(new Vector2(-1.4f), map.GridSize + Vector2.One))
            .Concat(map.Ornaments.Select(ornament => Rect.Around(ornament.At, new Vector2(1.6f)))).ToList();
        // Points are scattered in map units, where a greater Y lies farther back. Sorting on it
        // before the change to tiles lets nearer plants overlap those behind.
        var tiles = Scatter.Over(map.Limits.Inflated(3), TreeSpacing).OrderByDescending(point => point.Y).Select(Iso.ToTile)
            .Where(tile => tile.X < map.Coast.Promenade - 0.5f && tile.Y < map.GridSize.Y - 1.4f);
        foreach (var tile in tiles.Where(tile => !clearings.Exists(clearing => clearing.Inflated(0.7f).Contains(tile))))
        {
            // The two sine waves vary slowly, which gathers trees into groves, and the scattered
            // term frays their edges.
            var woodland = MathF.Sin(tile.X * 0.33f + 1) + MathF.Sin(tile.Y * 0.41f) + Scatter.At(tile.X, tile.Y, 4) * 2;
            // Trees keep 1.2 tiles away from a clearing and undergrowth 0.7, so a point 1 tile
            // away can only get undergrowth.
            var isTree = woodland > -0.2f && !clearings.Exists(clearing => clearing.Inflated(Clearance).Contains(tile));
            var (trees, undergrowth) = map.Winter ? (WinterTrees, WinterUndergrowth) : (Trees, Undergrowth);
            iso.Stamp(Scatter.Pick(isTree ? trees : undergrowth, tile), new Vector3(tile, 0), 0.85f + 0.4f * Scatter.At(tile.X, tile.Y, 5));
        }
    }

    private void DrawField(IsoCanvas iso, CityMap.Field field)
    {
        const float Furrow = 0.5f;
        // The Bottom of a Rect is its smaller v, which an SKRect calls Top.
        var area = SKRect.Create(field.Area.Left, field.Area.Bottom, field.Area.Width, field.Area.Height);
        iso.Canvas.DrawRoundRect(area, 0.4f, 0.4f, iso.Paint(iso.Hue("soil").Light));
        iso.Canvas.DrawRoundRect(area, 0.4f, 0.4f, iso.Paint(iso.Hue(map.LandHue).Dark, 0.08f));
        // Rows stop a quarter tile short of the edge: a field 2 tiles deep gets rows at 0.5, 1 and
        // 1.5.
        for (var v = area.Top + Furrow; v < area.Bottom - Furrow / 2; v += Furrow)
        {
            for (var u = area.Left + Furrow; u < area.Right - Furrow / 2; u += 0.3f)
            {
                iso.Canvas.DrawCircle(u, v, 0.2f, iso.Paint(field.Crop.Dark));
                iso.Canvas.DrawCircle(u - 0.1f, v - 0.08f, 0.16f, iso.Paint(Color.Lerp(field.Crop, field.Crop.Light, Scatter.At(u, v))));
            }
        }
    }
}
