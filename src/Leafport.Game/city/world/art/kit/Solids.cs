/*
 * Builds solids by splitting them into Quads and handing each to the canvas in the light of its
 * own direction. A Box is a Frustum with equal ends, and a Frustum takes its sides from
 * Quad.FacesUpTo. Lathe and Disc share OnRing, so a disc fits the end of a lathed shape of the
 * same radius, which Lathe itself leaves open.
 */
namespace Leafport.Game.City;

/// <summary>Boxes and turned shapes around the origin of an <see cref="IsoCanvas"/>.</summary>
public static class Solids
{
    /// <summary>
    /// Even, so that the alternating stripes of Lathe also alternate between facet 19 and facet 0.
    /// </summary>
    private const int Facets = 20;

    public static void Box(this IsoCanvas iso, Vector2 size, float bottom, float top, Color hue) =>
        iso.Frustum(Quad.Level(size, bottom), Quad.Level(size, top), hue, Surface.Plain, hue);

    public static void Frustum(this IsoCanvas iso, Quad bottom, Quad top, Color hue, Surface surface, Color lid)
    {
        foreach (var face in bottom.FacesUpTo(top))
        {
            iso.Face(face, hue, surface);
        }

        iso.Face(top, lid);
    }

    /// <summary>Turns a profile of (radius, height), from the bottom up, around the upright axis.</summary>
    public static void Lathe(this IsoCanvas iso, IReadOnlyList<Vector2> profile, Color hue, Surface surface = Surface.Plain)
    {
        // A profile running downwards would turn the normals inwards, and IsVisible would keep the
        // far side instead. An upright cylinder keeps nine of its 20 facets: 18, 19 and 0 to 6.
        var facets = (
            from band in profile.Zip(profile.Skip(1))
            from index in Enumerable.Range(0, Facets)
            let quad = new Quad(
                OnRing(band.First, index + 1), OnRing(band.First, index), OnRing(band.Second, index), OnRing(band.Second, index + 1))
            where quad.IsVisible
            select (Index: index, Quad: quad)).ToList();

        // Outlined first and then filled over, so that only the silhouette keeps its line.
        facets.ForEach(facet => iso.Outline(hue, facet.Quad.Corners, 2 * IsoCanvas.OutlineWidth));
        foreach (var (index, quad) in facets)
        {
            var isStriped = surface == Surface.Stripes;
            iso.Face(quad, isStriped && index % 2 == 0 ? iso.Hue("white") : hue, isStriped ? Surface.Plain : surface, isOutlined: false);
        }
    }

    public static void Disc(this IsoCanvas iso, float radius, float height, Color hue)
    {
        Vector3[] rim = [.. Enumerable.Range(0, Facets).Select(index => OnRing(new Vector2(radius, height), index))];
        iso.Fill(iso.Lit(hue, Vector3.UnitZ), rim);
        iso.Outline(hue, rim);
    }

    private static Vector3 OnRing(Vector2 ring, int index)
    {
        var (sin, cos) = MathF.SinCos(index * MathF.Tau / Facets);
        return new Vector3(cos * ring.X, sin * ring.X, ring.Y);
    }
}
