/*
 * Lays the texture of a material over a quad, measured in shares of its width and height, so that
 * a pattern follows slanted and tapered faces. Draw lights the colours for the face's direction
 * and hands on to Courses, Grid or Panes; Plain matches no case and adds nothing. Count turns a
 * length into a whole number of pieces, which then stretch to fit, and Scatter varies them in the
 * same way at each drawing.
 */
namespace Leafport.Game.City;

/// <summary>Draws the courses, seams and panes of a <see cref="Surface"/> over a face.</summary>
internal static class SurfacePatterns
{
    public static void Draw(IsoCanvas iso, Quad quad, Color hue, Surface surface)
    {
        var (tone, white) = (iso.Lit(hue, quad.Normal), iso.Lit(iso.Hue("white"), quad.Normal));
        var seam = tone.Line.WithAlpha(0.3f);
        switch (surface)
        {
            case Surface.Tiles:
                Courses(iso, quad, new Vector2(0.26f, 0.22f), tone, seam, 2.2f);
                break;
            case Surface.Brick:
                Courses(iso, quad, new Vector2(0.28f, 0.15f), tone, tone.Pale.WithAlpha(0.3f), 1.3f);
                break;
            case Surface.Stone:
                Courses(iso, quad, new Vector2(0.45f, 0.26f), tone, seam.WithAlpha(0.18f), 1.6f);
                break;
            case Surface.Planks:
                Grid(iso, quad, 1, Count(quad.Height, 0.17f), seam, 1.8f);
                break;
            case Surface.Ribs:
                Grid(iso, quad, Count(quad.Width, 0.17f), 1, seam, 1.8f);
                break;
            case Surface.Timber:
                Grid(iso, quad, Count(quad.Width, 0.6f), Count(quad.Height, 0.9f), iso.Lit(iso.Hue("walnut"), quad.Normal), 6);
                break;
            case Surface.Glass:
                Panes(iso, quad, white);
                break;
            case Surface.Stripes:
                // At width 0.9 the count is 4, made 5: white fills the shares 0.2 to 0.4 and 0.6
                // to 0.8, and the hue shows in the other three. The float counter keeps i /
                // stripes from being a whole-number division.
                var stripes = StripesAcross(quad.Width);
                for (var i = 1f; i < stripes; i += 2)
                {
                    iso.Fill(white, quad.Cut(i / stripes, 0, (i + 1) / stripes, 1));
                }

                break;
            case Surface.Bands:
                var bands = Count(quad.Height, 0.55f) | 1;
                for (var i = 1f; i < bands; i += 2)
                {
                    iso.Fill(white, quad.Cut(0, i / bands, 1, (i + 1) / bands));
                }

                break;
        }
    }

    /// <summary>An odd number, so that both ends have the hue.</summary>
    public static int StripesAcross(float width) => Count(width, 0.22f) | 1;

    /// <summary>
    /// Never below 1, so a tiny face gets one piece and no caller divides by zero.
    /// </summary>
    private static int Count(float length, float each) => Math.Max(1, (int)MathF.Round(length / each));

    /// <summary>
    /// Draws inner lines only, so a count of 1 draws none in that direction.
    /// </summary>
    private static void Grid(IsoCanvas iso, Quad quad, int columns, int rows, Color color, float width)
    {
        for (var i = 1f; i < columns; i++)
        {
            iso.Line(color, width, quad.At(i / columns, 0), quad.At(i / columns, 1));
        }

        for (var i = 1f; i < rows; i++)
        {
            iso.Line(color, width, quad.At(0, i / rows), quad.At(1, i / rows));
        }
    }

    /// <summary>Staggered rows, with the odd piece lighter or darker than its neighbours.</summary>
    private static void Courses(IsoCanvas iso, Quad quad, Vector2 piece, Color tone, Color seam, float seamWidth)
    {
        var (columns, rows) = (Count(quad.Width, piece.X), Count(quad.Height, piece.Y));
        for (var row = 0f; row < rows; row++)
        {
            // Odd rows start at 0.5. With four columns they visit 0.5 to 3.5, and Min ends the
            // last piece at the edge, where it would reach 1.125.
            for (var column = row % 2 / 2; column < columns; column++)
            {
                var corners = quad.Cut(column / columns, row / rows, Math.Min(1, (column + 1) / columns), (row + 1) / rows);
                // Corner A shifts the seed, so that faces in different places vary differently.
                // About 16 in 100 pieces turn light and 14 dark.
                var roll = Scatter.At(column + quad.A.X * 9, row + quad.A.Y * 9);
                if (roll < 0.3f)
                {
                    iso.Fill((roll < 0.16f ? tone.Light : tone.Dark).WithAlpha(0.45f), corners);
                }

                iso.Line(seam, seamWidth * 0.6f, corners[0], corners[3]);
            }
        }

        Grid(iso, quad, 1, rows, seam, seamWidth);
    }

    private static void Panes(IsoCanvas iso, Quad quad, Color frame)
    {
        var (columns, rows) = (Count(quad.Width, 0.42f), Count(quad.Height, 0.6f));
        for (var row = 0f; row < rows; row++)
        {
            for (var column = 0f; column < columns; column++)
            {
                var glint = Scatter.At(column + quad.A.X * 9, row + quad.A.Y * 9);
                var pane = quad.Cut(column / columns, row / rows, (column + 1) / columns, (row + 1) / rows);
                // Squaring keeps most panes faint: a glint of 0.5 gives an alpha of 0.125, and the
                // limit is just under 0.5.
                iso.Fill(frame.WithAlpha(glint * glint * 0.5f), pane);
            }
        }

        Grid(iso, quad, columns, rows, frame, 3);
        // Adds the two sides and the foot, since Grid draws no line along the edges.
        iso.Line(frame, 3, quad.D, quad.A, quad.B, quad.C);
    }
}
