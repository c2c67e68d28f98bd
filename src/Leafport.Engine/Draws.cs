namespace Leafport.Engine;

/// <summary>Draws from one seeded source: numbers, ranges, picks and shuffles.</summary>
public sealed class Draws(Random source)
{
    /// <summary>Seeds the stand-in source of <see cref="Aside{T}"/>; any value would do, one keeps it repeatable.</summary>
    private const int AsideSeed = 0x5EED;

    private Random _source = source;

    /// <summary>A number from 0 up to 1.</summary>
    public float Value => _source.NextSingle();

    /// <summary>A whole number below <paramref name="maxExclusive"/>; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _source.Next(min, maxExclusive);

    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var other = Range(0, last + 1);
            (items[last], items[other]) = (items[other], items[last]);
        }
    }

    /// <summary>
    /// Runs <paramref name="make"/> with this source set aside: what it draws comes from a stand-in, so every later draw is
    /// the one it would have been. For what is made only to be looked at out of sight, such as a rehearsed panel.
    /// </summary>
    public T Aside<T>(Func<T> make)
    {
        var kept = _source;
        _source = new Random(AsideSeed);
        try
        {
            return make();
        }
        finally
        {
            _source = kept;
        }
    }
}
