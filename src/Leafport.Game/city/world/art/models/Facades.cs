/*
 * Dresses the walls of a body. DrawWall and DrawRoundWall walk the storeys through Floors and pass
 * each storey's string of bay letters to DrawBays, which looks up a picture for each letter and
 * spaces them out. DrawAwning and DrawSign add to the front of a box. Inside iso.OnWall the origin
 * is the given point, x runs along the wall and y runs down, so whatever stands above the point
 * has a negative y; lengths there are map units times IsoCanvas.Unit.
 */
using SkiaSharp;

namespace Leafport.Game.City;

/// <summary>Puts windows, doors, awnings and signs on the walls of a body.</summary>
internal static class Facades
{
    private const float SillLift = 0.24f;
    private const float AwningReach = 0.3f;

    /// <summary>
    /// Letter case carries meaning: on the ground floor DrawBays stands capitals on the ground and
    /// lifts every other character by SillLift. A character missing here throws
    /// KeyNotFoundException when its picture is looked up.
    /// </summary>
    private static readonly Dictionary<char, string> Bays = new()
    {
        ['w'] = "window",
        ['s'] = "shutters",
        ['a'] = "arch",
        ['o'] = "porthole",
        ['b'] = "balcony",
        ['m'] = "ribbon",
        ['p'] = "plants",
        ['l'] = "emblem",
        ['.'] = "blank",
        ['D'] = "door",
        ['E'] = "entrance",
        ['S'] = "shop",
        ['K'] = "counter",
        ['G'] = "garage",
        ['B'] = "barn",
        ['C'] = "column",
    };

    // What a building that stands empty has boarded up: its windows and doors, not its blank walls, columns and emblems.
    private const string Boarded = "wsaobpDESKGB";

    private static readonly Sprite[] Boards = [new("town/bays/boards"), new("town/bays/boards-cross"), new("town/bays/boards-loose")];

    /// <param name="iso">The canvas.</param>
    /// <param name="placed">The body.</param>
    /// <param name="wall">One of its walls.</param>
    /// <param name="bays">Repeats on every storey; null for the storeys' own.</param>
    public static void DrawWall(IsoCanvas iso, PlacedPart placed, Quad wall, string? bays = null)
    {
        if (placed.Storeys is [{ IsGroundFloor: true }, ..])
        {
            // Cut takes shares of the wall, so the 0.14 map units are divided by the height; on a
            // body 1.4 high that is a tenth.
            var plinth = wall.Cut(0, 0, 1, 0.14f / placed.Height);
            iso.Fill(iso.Lit(iso.Hue("stone"), wall.Normal), plinth);
            iso.Outline(iso.Hue("stone"), plinth, 1.6f);
        }

        foreach (var (storey, floor) in Floors(placed))
        {
            var share = floor / placed.Height;
            if (floor > 0 && placed.Part.Wall is not (Surface.Timber or Surface.Glass))
            {
                iso.Line(iso.Lit(placed.Hue.Pale, wall.Normal), 5, wall.At(0.01f, share), wall.At(0.99f, share));
            }

            // The stretch is measured at this storey's foot, so bays on a tapering wall get less
            // room higher up.
            DrawBays(iso, placed, bays ?? storey.Bays, wall.At(0.5f, share), wall.At(1, share) - wall.At(0, share), storey.IsGroundFloor);
        }

        var hasEaves = placed.Part.Roof != RoofShape.None && !Roofs.HasGableOn(placed.Part.Roof, isFront: bays is null);
        // The shade takes the top 0.3 map units, and the height test keeps that below half of the
        // wall.
        if (hasEaves && placed.Height > 0.6f && placed.Part.Wall != Surface.Glass)
        {
            iso.Fill(iso.Hue("shadow").WithAlpha(0.16f), wall.Cut(0, 1 - 0.3f / placed.Height, 1, 1));
        }
    }

    public static void DrawRoundWall(IsoCanvas iso, PlacedPart placed, float radius)
    {
        const float Spread = 0.85f;
        foreach (var (storey, floor) in Floors(placed))
        {
            var reach = radius * float.Lerp(1, placed.Part.Taper, (floor + 0.3f) / placed.Height);
            foreach (var (index, bay) in storey.Bays.Index())
            {
                // Bays fan out about 49 degrees apart around 45 degrees, midway between the side
                // and the front. Three bays stand at about 94, 45 and -4 degrees, so the string
                // reads in the same direction as on a front wall.
                var (sin, cos) = MathF.SinCos(MathF.PI / 4 + ((storey.Bays.Length - 1) / 2f - index) * Spread);
                var along = new Vector3(sin, -cos, 0) * Math.Min(0.7f, radius);
                DrawBays(iso, placed, bay.ToString(), new Vector3(cos * reach, sin * reach, floor), along, storey.IsGroundFloor);
            }
        }
    }

    /// <summary>Spreads bays over the stretch of wall whose foot runs <paramref name="along"/> through <paramref name="middle"/>.</summary>
    public static void DrawBays(IsoCanvas iso, PlacedPart placed, string bays, Vector3 middle, Vector3 along, bool isGroundFloor = false)
    {
        const float MostStretch = 1.1f;
        var pictures = bays.Select(bay => new Sprite("town/bays/" + Bays[bay]).With("trim", placed.Trim)).ToList();
        var (length, natural) = (along.Length() * IsoCanvas.Unit, pictures.Sum(picture => iso.SizeOf(picture).X));
        // Pictures grow by at most a tenth, or shrink to fill 94% of the length; the rest becomes
        // equal gaps, also at both ends. Two pictures that are 100 wide together, on a length of
        // 200, take up 110 and leave three gaps of 30. For an empty string the division gives
        // infinity, the stretch becomes 1.1 and nothing is drawn.
        var stretch = Math.Min(MostStretch, length * 0.94f / natural);
        var gap = (length - natural * stretch) / (bays.Length + 1);
        iso.OnWall(middle, Vector3.Normalize(along), () =>
        {
            var left = gap - length / 2;
            foreach (var (index, (bay, picture)) in bays.Zip(pictures).Index())
            {
                var size = iso.SizeOf(picture) * new Vector2(stretch, Squeeze(placed));
                var lift = isGroundFloor && !char.IsUpper(bay) ? SillLift * IsoCanvas.Unit : 0;
                iso.Draw(picture, SKRect.Create(left, -size.Y - lift, size.X, size.Y));
                if (iso.IsBoarded && Boarded.Contains(bay))
                {
                    // No two neighbours, nor one above the other, are nailed up alike.
                    var boards = Boards[(index + (int)(middle.Z * 2)) % Boards.Length];
                    iso.Draw(boards, SKRect.Create(left, -size.Y - lift, size.X, size.Y));
                }

                left += size.X + gap;
            }
        });
    }

    public static void DrawAwning(IsoCanvas iso, PlacedPart placed, Vector2 size)
    {
        const float Top = 1.26f, Hem = 1.1f;
        var (u, wall, edge) = (size.X / 2 - 0.04f, size.Y / 2, size.Y / 2 + AwningReach);
        iso.Fill(iso.Hue("shadow").WithAlpha(0.18f), new(-u, wall, Top), new(u, wall, Top), new(u, wall, 0.62f), new(-u, wall, 0.62f));
        // The last corner repeats the first, which makes the quad a triangle: the side of the
        // awning that faces +u.
        iso.Face(new Quad(new(u, edge, Hem), new(u, wall, Hem), new(u, wall, Top), new(u, edge, Hem)), placed.Trim);
        var cloth = new Quad(new(-u, edge, Hem), new(u, edge, Hem), new(u, wall, Top), new(-u, wall, Top));
        iso.OnWall(cloth.At(0.5f, 0), Vector3.UnitX, () =>
        {
            // The same count that Surface.Stripes uses on the cloth, so each scallop lines up with
            // a stripe. The cloth is drawn afterwards and covers the 6 units by which the scallops
            // reach above the hem.
            var stripes = SurfacePatterns.StripesAcross(cloth.Width);
            var width = cloth.Width * IsoCanvas.Unit / stripes;
            for (var i = 0; i < stripes; i++)
            {
                var scallop = SKRect.Create((i - stripes / 2f) * width, -6, width, 19);
                iso.Canvas.DrawRoundRect(scallop, 9, 9, iso.Paint(i % 2 == 0 ? placed.Trim : iso.Hue("snow")));
                iso.Canvas.DrawRoundRect(scallop, 9, 9, iso.Paint(placed.Trim.Line, 1.8f));
            }
        });
        iso.Face(cloth, placed.Trim, Surface.Stripes);
    }

    public static void DrawSign(IsoCanvas iso, PlacedPart placed, Vector2 size, string text)
    {
        const float Height = 40, Padding = 13, LargestSize = 29, SmallestSize = 21;
        iso.OnWall(new Vector3(0, size.Y / 2 + 0.08f, Math.Min(placed.Height, 1.25f) + 0.04f), Vector3.UnitX, () =>
        {
            // A long name in another language first takes smaller letters, then narrower ones, to stay on its board.
            var (room, runs) = (size.X * IsoCanvas.Unit - 2 * Padding, iso.Runs(text));
            // With room for 100, text 125 wide at the largest size shrinks to size 23.2. Text 200
            // wide stops at 21, measures about 145 there, and is narrowed to about 0.69 by scaleX.
            var fontSize = Math.Clamp(LargestSize * room / Width(runs, LargestSize, 1), SmallestSize, LargestSize);
            var scaleX = Math.Min(1, room / Width(runs, fontSize, 1));
            var width = Width(runs, fontSize, scaleX) + 2 * Padding;
            var board = SKRect.Create(-width / 2, -Height, width, Height);
            iso.Canvas.DrawRoundRect(board with { Location = board.Location + new SKPoint(4, -3) }, 9, 9, iso.Paint(placed.Trim.Line));
            iso.Canvas.DrawRoundRect(board, 9, 9, iso.Paint(iso.Hue("cream")));
            iso.Canvas.DrawRoundRect(board, 9, 9, iso.Paint(placed.Trim.Dark, 4));
            var left = -(width - 2 * Padding) / 2;
            foreach (var (face, run) in runs)
            {
                using var font = Font(face, fontSize, scaleX);
                // Smaller letters are raised by half the lost size, which keeps them near the
                // middle of the board: at size 21 the baseline moves up by 4.
                iso.Canvas.DrawText(run, left, -9.5f - (LargestSize - fontSize) / 2, SKTextAlign.Left, font, iso.Paint(placed.Trim.Line));
                left += font.MeasureText(run);
            }
        });

        static float Width(List<(SKTypeface Face, string Text)> runs, float fontSize, float scaleX) => runs.Sum(run =>
        {
            using var font = Font(run.Face, fontSize, scaleX);
            return font.MeasureText(run.Text);
        });

        static SKFont Font(SKTypeface face, float size, float scaleX) =>
            new(face, size) { ScaleX = scaleX, Subpixel = true, Hinting = SKFontHinting.None };
    }

    /// <summary>How much the storeys shrink to fit a body that is lower than they are.</summary>
    private static float Squeeze(PlacedPart placed) =>
        placed.Storeys.Length == 0 ? 1 : Math.Min(1, placed.Height / placed.Storeys.Sum(storey => storey.Height));

    /// <summary>
    /// Pairs each storey with the height of its floor above the body's foot, lowest first. Storeys
    /// 1 and 0.8 high on a body 0.9 high are squeezed to half, so their floors are at 0 and 0.5.
    /// </summary>
    private static IEnumerable<(Storey Storey, float Floor)> Floors(PlacedPart placed) =>
        placed.Storeys.Select((storey, index) => (storey, placed.Storeys.Take(index).Sum(below => below.Height) * Squeeze(placed)));
}
