namespace Leafport.Game.City;

/// <summary>A flat face by its corners: along the lower edge from A to B, then up to C and back to D.</summary>
public readonly record struct Quad(Vector3 A, Vector3 B, Vector3 C, Vector3 D)
{
    public Vector3[] Corners => [A, B, C, D];

    /// <summary>Points out of the side from which the corners run anticlockwise.</summary>
    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(D - B, C - A));

    public bool IsVisible => Vector3.Dot(Normal, Vector3.One) > 0.01f;

    public float Width => Math.Max(Vector3.Distance(A, B), Vector3.Distance(D, C));

    public float Height => Vector3.Distance(A + B, C + D) / 2;

    /// <summary>A level rectangle around the origin, with its front (+v) edge first.</summary>
    public static Quad Level(Vector2 size, float height)
    {
        var (u, v) = (size.X / 2, size.Y / 2);
        return new Quad(new(-u, v, height), new(u, v, height), new(u, -v, height), new(-u, -v, height));
    }

    /// <summary>The faces from this level rectangle up to another: the two at the back, the side (+u), the front (+v).</summary>
    public Quad[] FacesUpTo(Quad top) =>
        [new(C, D, top.D, top.C), new(D, A, top.A, top.D), new(B, C, top.C, top.B), new(A, B, top.B, top.A)];

    /// <summary>The point at shares of the width and the height.</summary>
    public Vector3 At(float across, float up) => Vector3.Lerp(Vector3.Lerp(A, B, across), Vector3.Lerp(D, C, across), up);

    public Vector3[] Cut(float left, float bottom, float right, float top) =>
        [At(left, bottom), At(right, bottom), At(right, top), At(left, top)];
}
