namespace Leafport.Engine;

/// <summary>The current world's seeded random sources.</summary>
/// <remarks>
/// The game's own chance, whatever may reach the save (loot, rewards, who buys what), is drawn here. What only changes how the
/// town looks or sounds is drawn from <see cref="Looks"/>, so that a new sparkle or idle pose leaves every later roll as it was.
/// </remarks>
public static class Rng
{
    /// <summary>Chance for looks and sound only: scatter, poses, ambience. Nothing drawn from it may reach the save.</summary>
    public static Draws Looks => World.Current.LooksChance;

    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => World.Current.Chance.Value;

    /// <summary>A whole number below <paramref name="maxExclusive"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => World.Current.Chance.Range(min, maxExclusive);

    public static float Range(float min, float max) => World.Current.Chance.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => World.Current.Chance.Pick(items);

    public static void Shuffle<T>(IList<T> items) => World.Current.Chance.Shuffle(items);
}
