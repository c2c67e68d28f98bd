/*
 * Launch hands the current town one delayed star burst for each entry of a fixed table, so the
 * volley unfolds over time around the given position.
 */
namespace Leafport.Game.City;

/// <summary>A volley of coloured stars over a place on the map.</summary>
public static class Fireworks
{
    private const int StarsPerBurst = 26;
    private const float SecondsBetweenBursts = 0.22f;

    /// <summary>
    /// Array order is firing order, and each place is an offset from the launch position.
    /// </summary>
    private static readonly (string Hue, Vector2 Place)[] Bursts =
        [("gold", new(0, 1.8f)), ("pink", new(-1.2f, 2.3f)), ("sky", new(1.2f, 2.5f)), ("lime", new(-0.3f, 3)),
            ("violet", new(0.7f, 1.6f))];

    public static void Launch(Vector2 position)
    {
        var town = Town.Current;
        foreach (var (index, (hue, place)) in Bursts.Index())
        {
            var style = new ParticleStyle(new Sprite("icons/star").With("main", hue))
            {
                Speed = (1.5f, 3),
                Size = (0.14f, 0.26f),
                Life = (0.7f, 1.2f),
                Gravity = new Vector2(0, -1.5f),
                Drag = 2,
                Spin = 200,
                Growth = 0.3f,
            };
            // Indices 0 to 4 give delays of 0 to 0.88 seconds. Parenting to Outdoors switches the
            // stars off with it.
            town.After(index * SecondsBetweenBursts,
                () => ParticleEmitter.Burst(town.Outdoors, style, StarsPerBurst, position + place).Layer = MapLayers.Effects);
        }
    }
}
