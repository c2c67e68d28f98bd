/*
 * Paints the ground in layers, each hiding part of the one before, so the order of the calls is
 * the design. Draw lays sea, beach and open land, then the quay wall, then pavements, streets and
 * blocks, and the jetties last. Flat shapes go through OnGround and use tiles as coordinates,
 * while the wall and jetties have height and are drawn with the faces and lines of IsoCanvas. The
 * coast and grid size come from the map and are read once.
 */
using SkiaSharp;

namespace Leafport.Game.City;

/// <summary>Paints the flat parts of a town plan: grass, sea, beach, quay, streets and pavements.</summary>
internal sealed class GroundPainter(IsoCanvas iso, CityMap map)
{
    /// <summary>Tiles from the origin that are out of view in every direction.</summary>
    private const float Far = 130;

    private const float Pitch = CityMap.BlockPitch;
    private const float Road = CityMap.RoadHalfWidth;
    private const float PavementWidth = 0.9f;
    private const float KerbHeight = 0.06f;
    private const float QuayHeight = 0.45f;
    private const float Slab = 0.52f;

    private readonly Coast _coast = map.Coast;
    private readonly Vector2 _grid = map.GridSize;

    private SKCanvas Canvas => iso.Canvas;

    private bool Winter => map.Winter;

    public void Draw()
    {
        iso.OnGround(DrawLandAndSea);
        DrawQuayWall();
        iso.OnGround(DrawStreets);
        foreach (var jetty in map.Jetties)
        {
            DrawJetty(jetty);
        }
    }

    private SKPaint Paint(string hue, float width = 0, float alpha = 1) => iso.Paint(iso.Hue(hue).WithAlpha(alpha), width);

    private void DrawLandAndSea()
    {
        Canvas.DrawRect(-Far, -Far, 2 * Far, 2 * Far, Paint("sea"));
        // Seven bands, from 9 tiles out down to about 0.5, lie over one another. Their alpha grows
        // from 0.07 to 0.18 towards the land, so the water pales near the shore.
        for (var reach = 9f; reach > 0.5f; reach *= 0.62f)
        {
            using var shallows = Land(reach, reach * 0.6f);
            Canvas.DrawPath(shallows, Paint("mint-light", alpha: 0.05f + 0.2f / (1 + reach)));
        }

        using SKPath foam = Land(0.16f, 0), wet = Land(0, 0), dry = Land(-0.55f, 0);
        // Each outline is smaller than the last and leaves a strip of it showing: 0.16 tiles of
        // foam, then 0.55 of wet sand.
        Canvas.DrawPath(foam, Paint("white"));
        Canvas.DrawPath(wet, iso.Paint(Color.Lerp(iso.Hue("sand"), iso.Hue("wood"), 0.25f)));
        var beach = Winter ? iso.Paint(Color.Lerp(iso.Hue("sand"), iso.Hue("snow"), 0.55f)) : Paint("sand");
        Canvas.DrawPath(dry, beach);
        // The height is counted from -30, so the grains end half a tile before the quay.
        foreach (var grain in Scatter.Over(new Rect(_coast.Promenade, -30, 3.3f, _coast.Quay + 29.5f), 0.8f))
        {
            Canvas.DrawCircle(grain.X, grain.Y, 0.035f, Paint(Scatter.At(grain.X, grain.Y) < 0.7f ? Winter ? "stone" : "sand-dark" : "white", alpha: 0.6f));
        }

        // The sand was filled as far as -Far, so the open land has to be painted over it.
        Canvas.DrawRect(new SKRect(-Far, -Far, _coast.Promenade, _grid.Y + Road), Paint(map.LandHue));
        var (patch, otherPatch, patchAlpha) = Winter ? ("sky-pale", "white", 0.35f) : ("lime", "leaf", 0.2f);
        foreach (var tile in Scatter.Over(map.Limits, 3.5f).Select(Iso.ToTile).Where(tile => tile.X < _grid.X && tile.Y < _grid.Y - 2))
        {
            var radius = 0.7f + Scatter.At(tile.X, tile.Y);
            Canvas.DrawCircle(tile.X, tile.Y, radius, Paint(Scatter.At(tile.X, tile.Y, 3) < 0.5f ? patch : otherPatch, alpha: patchAlpha));
        }
    }

    /// <summary>The land, grown beyond the waterline of the beach and beyond the quay.</summary>
    private SKPath Land(float beyondBeach, float beyondQuay)
    {
        const float Step = 0.25f;
        using var path = new SKPathBuilder();
        var end = _coast.Quay + beyondQuay;
        // For a positive beyondQuay this comes to two tiles before the quay, however far the
        // outline has grown: with 5.4, end is Quay + 5.4 and turn is Quay - 2. All outlines thus
        // leave the beach at nearly the same v.
        var turn = end - Math.Max(beyondQuay, 0.01f) - 2;
        path.MoveTo(-Far, -Far);
        for (var v = -Far; v < turn; v += Step)
        {
            path.LineTo(_coast.Shore(v) + beyondBeach, v);
        }

        // The control point is the corner where beach and quay would meet, which rounds it off.
        path.QuadTo(_coast.Shore(turn) + beyondBeach, end, _coast.Promenade, end);
        path.LineTo(-Far, end);
        path.Close();
        // The caller owns the path and must dispose of it.
        return path.Detach();
    }

    private void DrawQuayWall()
    {
        // With Y at 0, ToTile halves X: limits that begin at -40 start the wall at u = -20.
        var (left, right, v) = (Iso.ToTile(map.Limits.Min with { Y = 0 }).X, _coast.Promenade, _coast.Quay);
        var wall = new Quad(new(left, v, -QuayHeight), new(right, v, -QuayHeight), new(right, v, 0), new(left, v, 0));
        // The pale line at the foot comes first, so that the wall covers its upper half.
        iso.Line(iso.Hue("white").WithAlpha(0.6f), 16, wall.A, wall.B);
        iso.Face(wall, iso.Hue("stone"), Surface.Stone);
    }

    private void DrawStreets()
    {
        var outskirts = Road + PavementWidth;
        DrawPavement(new SKRect(-Far, _grid.Y - PavementWidth, _coast.Promenade, _coast.Quay), 0, "stone-light");
        DrawPavement(new SKRect(-outskirts, -outskirts, _coast.Promenade, _grid.Y + outskirts), 0.3f, "paving");
        DrawPavement(new SKRect(map.MansionDrive - 0.6f, map.Mansion.Top, map.MansionDrive + 0.6f, -outskirts), 0, "paving");
        // Both outlines are stroked before either street is filled. The fills hide the inner half
        // of each stroke, leaving a rim of 0.1, and wipe out the lines where the two streets
        // overlap.
        foreach (var street in (SKRect[])[new(-Road, -Road, _grid.X + Road, _grid.Y + Road), new(-Far, _grid.Y - Road, 0, _grid.Y + Road)])
        {
            Canvas.DrawRect(street, Paint("cream", 0.2f));
        }

        // The whole grid becomes road here; the streets are what the blocks' islands leave
        // uncovered.
        Canvas.DrawRect(new SKRect(-Road, -Road, _grid.X + Road, _grid.Y + Road), Paint("road"));
        Canvas.DrawRect(new SKRect(-Far, _grid.Y - Road, 0, _grid.Y + Road), Paint("road"));
        for (var u = -Far; u < -Road; u += 1)
        {
            Canvas.DrawLine(u, _grid.Y, u + 0.45f, _grid.Y, Paint("cream", 0.06f));
        }

        DrawMarkings(_grid, (along, across) => new SKPoint(along, across));
        // Swapping both the size and the coordinates lets the same loops mark the streets that run
        // along v.
        DrawMarkings(new Vector2(_grid.Y, _grid.X), (along, across) => new SKPoint(across, along));
        foreach (var origin in map.Blocks.Select(block => block.Origin))
        {
            var island = SKRect.Create(origin.X + Road, origin.Y + Road, Pitch - 2 * Road, Pitch - 2 * Road);
            // An equal shift in u and v is straight down on the map, by 0.06 units, so the kerb
            // shows only along the block's front edges.
            var kerb = island with { Location = island.Location + new SKPoint(KerbHeight, KerbHeight) };
            Canvas.DrawRoundRect(kerb, 0.5f, 0.5f, Paint("road-dark", 0.1f));
            Canvas.DrawRoundRect(kerb, 0.5f, 0.5f, Paint("stone"));
            DrawPavement(island, 0.5f, Winter ? "snow" : "paving");
        }
    }

    /// <summary>
    /// Besides the hue itself this looks up its "-pale" and "-dark" variants, for the kerb and the
    /// joints.
    /// </summary>
    private void DrawPavement(SKRect area, float corner, string hue)
    {
        const float KerbWidth = 0.11f;
        Canvas.DrawRoundRect(area, corner, corner, Paint(hue + "-pale"));
        // The rectangle is a copy, so shrinking it leaves the caller's as it was.
        area.Inflate(-KerbWidth, -KerbWidth);
        corner = Math.Max(0, corner - KerbWidth);
        Canvas.DrawRoundRect(area, corner, corner, Paint(hue));
        Canvas.DrawRoundRect(area, corner, corner, Paint(hue + "-dark", 0.018f, 0.7f));
        // Stopping half a slab early keeps slivers away: the last slab is 0.26 to 0.78 wide.
        for (var u = area.Left + Slab; u < area.Right - Slab / 2; u += Slab)
        {
            Canvas.DrawLine(u, area.Top, u, area.Bottom, Paint(hue + "-dark", 0.014f, 0.45f));
        }

        for (var v = area.Top + Slab; v < area.Bottom - Slab / 2; v += Slab)
        {
            Canvas.DrawLine(area.Left, v, area.Right, v, Paint(hue + "-dark", 0.014f, 0.45f));
        }
    }

    /// <summary>Centre lines, crossings and drain covers of the streets that run one way.</summary>
    private void DrawMarkings(Vector2 size, Func<float, float, SKPoint> at)
    {
        const float Crossing = CityMap.PavementOffset;
        // The bound is inclusive because streets also run along the outer edges: a size of 30 has
        // four, at 0, 10, 20 and 30.
        for (var street = 0f; street <= size.Y; street += Pitch)
        {
            for (var start = 0f; start < size.X; start += Pitch)
            {
                for (var dash = start + 2.3f; dash < start + Pitch - 2.3f; dash += 1)
                {
                    Canvas.DrawLine(at(dash, street), at(dash + 0.42f, street), Paint("cream", 0.06f));
                }

                // The middles lie at 1.35 and 8.65 within a block, 0.1 from the lines that
                // Footpaths uses for crossing.
                foreach (var middle in (float[])[start + Crossing + 0.1f, start + Pitch - Crossing - 0.1f])
                {
                    // Five bars, from -0.58 to 0.58; the slack in the bound keeps rounding from
                    // dropping the last.
                    for (var bar = street - 0.58f; bar < street + 0.6f; bar += 0.29f)
                    {
                        Canvas.DrawLine(at(middle - 0.22f, bar), at(middle + 0.22f, bar), Paint("snow", 0.16f));
                    }
                }

                var drain = at(start + 2.5f + 5 * Scatter.At(start, street), street - 0.4f);
                Canvas.DrawCircle(drain, 0.16f, Paint("road-dark"));
                Canvas.DrawCircle(drain, 0.1f, Paint("road", 0.025f));
            }
        }
    }

    private void DrawJetty(Rect jetty)
    {
        // Shapes below are relative to the jetty's centre. The origin is shared state of the
        // canvas and must be reset at the end, or whatever is drawn next, such as the countryside,
        // would be displaced.
        iso.Origin = new Vector3(jetty.Center, 0);
        iso.Fill(iso.Hue("shadow").WithAlpha(0.18f), Quad.Level(jetty.Size, -QuayHeight).Corners);
        var deck = Quad.Level(jetty.Size, 0);
        var edge = jetty.Width > jetty.Height ? (deck.A, deck.B) : (deck.C, deck.B);
        // One pile for each tile of length: a jetty 4 long has shares 1, 0.75, 0.5 and 0.25. They
        // precede the deck, which then covers their heads.
        for (var share = 1f; share > 0.1f; share -= 1 / Math.Max(jetty.Width, jetty.Height))
        {
            var pile = Vector3.Lerp(edge.Item1, edge.Item2, share - 0.03f);
            iso.Line(iso.Hue("walnut"), 14, pile, pile with { Z = -QuayHeight });
        }

        iso.Box(jetty.Size, -0.1f, 0, iso.Hue("wood"));
        iso.Face(deck, iso.Hue("wood"), jetty.Width > jetty.Height ? Surface.Ribs : Surface.Planks);
        iso.Origin = default;
    }
}
