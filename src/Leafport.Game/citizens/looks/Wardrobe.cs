namespace Leafport.Game.Citizens;

/// <summary>What passers-by are put together from: one pick from every list. A null picks nothing.</summary>
public sealed class Wardrobe
{
    public List<List<string?>> Body { get; init; } = [];

    public List<List<string?>> Wear { get; init; } = [];

    /// <summary>The same seed always gives the same person.</summary>
    public Look Compose(int seed, IReadOnlyDictionary<string, List<Color>> colors)
    {
        var state = (uint)seed;
        return new Look
        {
            Body = [.. Body.Select(Pick).OfType<string>()],
            Wear = [.. Wear.Select(Pick).OfType<string>()],
            Colors = colors.ToDictionary(slot => slot.Key, slot => Pick(slot.Value)),
        };

        // A hash of our own: faces must not change with the world's seed or with the runtime's generator.
        T Pick<T>(List<T> choices)
        {
            state = (state ^ state >> 15) * 0x2c1b3c6d + 0x9e3779b9;
            state = (state ^ state >> 13) * 0x297a2d39;
            return choices[(int)((ulong)state * (uint)choices.Count >> 32)];
        }
    }
}
