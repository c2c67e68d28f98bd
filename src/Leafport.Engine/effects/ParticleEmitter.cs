/*
 * Spawns, moves and draws short-lived pictures around a node, as a steady flow, in bursts or both.
 * Emit rolls each particle's values from the style's ranges and adds it to _particles. OnFrame
 * adds what the rate owes, then moves and ages them all and drops the expired, while Draw only
 * reads the list. Positions are local to the emitter, so living particles move along with it.
 */
namespace Leafport.Engine;

/// <summary>Sparks, confetti, smoke or drops, on the map or in a panel.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Node, IFrame
{
    /// <summary>
    /// Opacity stays full until the last 35% of a life, then falls evenly to 0: at 82.5% of its
    /// life a particle is at half.
    /// </summary>
    private const float FadeShare = 0.35f;

    private readonly List<Particle> _particles = [];

    // Its own source, so that decoration never shifts the game's dice.
    private readonly Random _random = new((int)World.Current.FrameCount);
    /// <summary>
    /// The fraction of a particle carried between frames: at a rate of 30 and 60 frames a second,
    /// each frame adds 0.5 and one is born every other frame.
    /// </summary>
    private float _owed;

    /// <summary>Particles a second; 0 for bursts only.</summary>
    public float Rate { get; set; }

    public bool DestroysWhenEmpty { get; set; }

    /// <summary>One burst that cleans up after itself.</summary>
    public static ParticleEmitter Burst(Node parent, ParticleStyle style, int count, Vector2 localPosition = default)
    {
        var emitter = parent.Add(new ParticleEmitter(style) { DestroysWhenEmpty = true, LocalPosition = localPosition });
        // Emitted at once, since an emitter still empty after its next OnFrame destroys itself.
        emitter.Emit(count);
        return emitter;
    }

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Roll(style.Direction)));
            _particles.Add(new Particle(style.Sprites[_random.Next(style.Sprites.Length)], Roll(style.Life), Roll(style.Size),
                float.DegreesToRadians(Roll((-style.Spin, style.Spin))))
            {
                Position = style.Spread * new Vector2(Roll((-0.5f, 0.5f)), Roll((-0.5f, 0.5f))),
                Velocity = new Vector2(cos, sin) * Roll(style.Speed),
            });
        }
    }

    public void OnFrame()
    {
        var delta = Time.Delta;
        _owed += Rate * delta;
        Emit((int)_owed);
        _owed %= 1;
        // The same pull and drag for every particle, worked out once; the living ones kept in order.
        var (pull, drag, kept) = (style.Gravity * delta, MathF.Exp(-style.Drag * delta), 0);
        // Taken only after Emit, as the list must not grow while a span over its storage is in
        // use.
        var particles = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_particles);
        foreach (ref var particle in particles)
        {
            particle.Velocity = (particle.Velocity + pull) * drag;
            particle.Position += particle.Velocity * delta;
            particle.Age += delta;
            if (particle.Age < particle.Life)
            {
                // kept never passes the index being read, so this overwrites only particles
                // already handled.
                particles[kept++] = particle;
            }
        }

        _particles.RemoveRange(kept, _particles.Count - kept);
        if (DestroysWhenEmpty && _particles.Count == 0)
        {
            Destroy();
        }
    }

    protected override void Draw(Painter painter)
    {
        var (matrix, alpha) = (painter.Matrix, painter.Alpha);
        foreach (var particle in _particles)
        {
            var (age, natural) = (particle.Age / particle.Life, particle.Sprite.Size);
            painter.Matrix =
                Matrix3x2.CreateRotation(particle.Spin * particle.Age) * Matrix3x2.CreateTranslation(particle.Position) * matrix;
            painter.Alpha = alpha * Math.Min(1, (1 - age) / FadeShare);
            // Size sets the width and the height follows the picture: a 200 by 100 sprite at size
            // 0.2 starts out 0.2 by 0.1.
            painter.DrawSprite(particle.Sprite,
                Rect.Around(default, natural / natural.X * particle.Size * float.Lerp(1, style.Growth, age)));
        }
    }

    private float Roll((float Min, float Max) range) => float.Lerp(range.Min, range.Max, _random.NextSingle());

    private record struct Particle(Sprite Sprite, float Life, float Size, float Spin)
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
    }
}
