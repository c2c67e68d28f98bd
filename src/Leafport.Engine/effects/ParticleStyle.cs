namespace Leafport.Engine;

/// <summary>How particles are born and move, in their emitter's own units. A pair is a range to draw from.</summary>
public sealed record ParticleStyle(params Sprite[] Sprites)
{
    public (float Min, float Max) Life { get; init; } = (0.6f, 1);

    public (float Min, float Max) Speed { get; init; } = (1, 2);

    public (float Min, float Max) Size { get; init; } = (0.1f, 0.2f);

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>The fastest turn either way, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>Size at death over size at birth.</summary>
    public float Growth { get; init; } = 1;

    public Vector2 Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses each second.</summary>
    public float Drag { get; init; }

    /// <summary>Size of the box that they are born in.</summary>
    public Vector2 Spread { get; init; }
}
