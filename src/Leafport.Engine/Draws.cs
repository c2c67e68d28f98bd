namespace Leafport.Engine;

/// <summary>Draws from one seeded source: numbers, ranges, picks and shuffles.</summary>
public sealed class Draws(Random source)
{
    /// <summary>A number from 0 up to 1.</summary>
    public float Value => source.NextSingle();

    /// <summary>A whole number below <paramref name="maxExclusive"/>; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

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
}
