namespace Leafport.Game.City;

/// <summary>Draws each <see cref="RoofShape"/> on top of a body.</summary>
internal static class Roofs
{
    private const float Thickness = 0.08f;
    private const int CurveSteps = 6;

    public static bool HasGableOn(RoofShape roof, bool isFront) =>
        isFront ? roof is RoofShape.Gable or RoofShape.Gambrel or RoofShape.Barrel or RoofShape.Saw : roof == RoofShape.Ridge;

    public static void Draw(IsoCanvas iso, PlacedPart placed, Vector2 size)
    {
        switch (placed.Part.Roof)
        {
            case RoofShape.Flat:
                DrawTerrace(iso, placed, size);
                break;
            case RoofShape.Hip:
                DrawHipped(iso, placed, size, size - new Vector2(Math.Min(size.X, size.Y) - 0.02f));
                break;
            case RoofShape.Mansard:
                DrawHipped(iso, placed, size, size - new Vector2(0.5f));
                break;
            case RoofShape.Gable or RoofShape.Ridge:
                DrawPitched(iso, placed, size, [new(-1, 0), new(0, 1), new(1, 0)]);
                break;
            case RoofShape.Gambrel:
                DrawPitched(iso, placed, size, [new(-1, 0), new(-0.62f, 0.68f), new(0, 1), new(0.62f, 0.68f), new(1, 0)]);
                break;
            case RoofShape.Barrel:
                DrawPitched(iso, placed, size, [.. Arc(MathF.PI).Select(point => point with { X = -point.X })]);
                break;
            case RoofShape.Saw:
                DrawPitched(iso, placed, size, [.. Enumerable.Range(0, 7).Select(i => new Vector2((i + i % 2 * 0.8f) / 3 - 1, i % 2))]);
                break;
        }
    }

    public static void DrawRound(IsoCanvas iso, PlacedPart placed, float radius)
    {
        var (part, height) = (placed.Part, placed.Height);
        var rim = radius + Overhang(placed, radius * 2) * (part.Roof == RoofShape.Cone ? 1 : 0.4f);
        if (part.Roof == RoofShape.None)
        {
            iso.Disc(radius, height, placed.Top);
            return;
        }

        var band = part.Roof == RoofShape.Cone ? placed.Top.Dark : iso.Hue("cream");
        iso.Lathe([new(rim, height - Thickness), new(rim, height)], band);
        iso.Disc(rim, height, band);
        if (part.Roof == RoofShape.Flat)
        {
            iso.Disc(radius - 0.1f, height, placed.Top);
            return;
        }

        Vector2[] profile = part.Roof == RoofShape.Cone
            ? [new(rim, 0), new(rim * 0.42f, 0.48f), new(0.01f, 1)]
            : [.. Arc(MathF.PI / 2 - 0.02f).Select(point => point with { X = point.X * radius })];
        iso.Lathe([.. profile.Select(ring => ring with { Y = height + ring.Y * part.Rise })], placed.Top, part.Cover);
    }

    private static IEnumerable<Vector2> Arc(float angle) =>
        Enumerable.Range(0, CurveSteps + 1).Select(i => new Vector2(MathF.Cos(angle * i / CurveSteps), MathF.Sin(angle * i / CurveSteps)));

    private static float Overhang(PlacedPart placed, float width) =>
        placed.Part.Cover == Surface.Glass || placed.Part.Roof is RoofShape.Saw or RoofShape.Barrel ? 0.03f : Math.Min(0.13f, width * 0.1f);

    private static void DrawTerrace(IsoCanvas iso, PlacedPart placed, Vector2 size)
    {
        var (top, cornice) = (placed.Height + Thickness, Color.Lerp(placed.Hue, iso.Hue("cream"), 0.75f));
        iso.Box(size + new Vector2(0.12f), placed.Height - 0.04f, top, cornice);
        var floor = Quad.Level(size - new Vector2(0.16f), top);
        iso.Face(floor, placed.Top, placed.Part.Cover == Surface.Tiles ? Surface.Stone : placed.Part.Cover);
        var (u, v) = (0.1f / floor.Width, 1 - 0.1f / floor.Height);
        iso.Fill(placed.Top.Line.WithAlpha(0.4f), floor.A, floor.At(u, 0), floor.At(u, v), floor.At(1, v), floor.C, floor.D);
    }

    private static void DrawHipped(IsoCanvas iso, PlacedPart placed, Vector2 size, Vector2 crown)
    {
        var eaves = size + new Vector2(2 * Overhang(placed, size.X));
        var (bottom, top) = (Quad.Level(eaves, placed.Height + 0.04f), Quad.Level(crown, placed.Height + placed.Part.Rise));
        iso.Box(eaves, placed.Height + 0.04f - Thickness, placed.Height + 0.04f, iso.Hue("cream"));
        iso.Frustum(bottom, top, placed.Top, placed.Part.Cover, placed.Top.Light);
        iso.Line(placed.Top.Light, 4, bottom.B, top.B, top.A);
        iso.Line(placed.Top.Light, 4, top.B, top.C);
    }

    /// <summary>Sweeps a profile, from -1 to 1 across the body and from 0 to 1 up the rise, along the ridge.</summary>
    private static void DrawPitched(IsoCanvas iso, PlacedPart placed, Vector2 size, Vector2[] profile)
    {
        var (part, wasTurned) = (placed.Part, iso.IsTurned);
        if (part.Roof == RoofShape.Ridge)
        {
            (size, iso.IsTurned) = (new Vector2(size.Y, size.X), !wasTurned);
        }

        var overhang = Overhang(placed, size.X);
        var gable = Edge(size.X / 2, size.Y / 2, 0);
        iso.Fill(iso.Lit(placed.Hue, Vector3.UnitY), gable);
        var hasUprights = part.Wall is Surface.Glass or Surface.Ribs or Surface.Timber;
        foreach (var point in hasUprights ? gable.Zip(gable.Skip(1), (a, b) => (a + b) / 2) : [])
        {
            iso.Line(part.Wall == Surface.Glass ? iso.Hue("white") : placed.Hue.Dark, 2.5f, point, point with { Z = placed.Height });
        }

        var shaded = gable[1..^1].Prepend(Vector3.Lerp(gable[0], gable[1], 0.2f));
        iso.Line(iso.Hue("shadow").WithAlpha(0.14f), 10, [.. shaded.Select(point => point with { Z = point.Z - 0.16f })]);
        Facades.DrawBays(iso, placed, part.Attic, new Vector3(0, size.Y / 2, placed.Height - 0.12f), new Vector3(size.X, 0, 0));

        var front = Edge(size.X / 2 + overhang, size.Y / 2 + overhang, Thickness / 2);
        var (depth, down) = (new Vector3(0, -size.Y - 2 * overhang, 0), new Vector3(0, 0, -Thickness));
        foreach (var (left, right) in front.Zip(front.Skip(1)))
        {
            var slope = left.Z < right.Z
                ? new Quad(left + depth, left, right, right + depth)
                : new Quad(right, right + depth, left + depth, left);
            var isSkylight = part.Roof == RoofShape.Saw && left.Z > right.Z;
            iso.Face(slope, isSkylight ? iso.Hue("glass") : placed.Top, isSkylight ? Surface.Glass : part.Cover);
        }

        var fascia = iso.Hue("cream");
        Vector3[] verge = [.. front, .. Enumerable.Reverse(front).Select(point => point + down)];
        iso.Face(new Quad(front[^1] + down, front[^1] + depth + down, front[^1] + depth, front[^1]), fascia);
        iso.Fill(iso.Lit(fascia, Vector3.UnitY), verge);
        iso.Outline(placed.Top, verge, 2);
        if (profile.Length is 3 or 5)
        {
            iso.Line(placed.Top.Line, 9, front[front.Length / 2], front[front.Length / 2] + depth);
            iso.Line(placed.Top.Light, 5, front[front.Length / 2], front[front.Length / 2] + depth);
        }

        iso.IsTurned = wasTurned;

        Vector3[] Edge(float halfWidth, float v, float lift) =>
            [.. profile.Select(point => new Vector3(point.X * halfWidth, v, placed.Height + lift + point.Y * part.Rise))];
    }
}
