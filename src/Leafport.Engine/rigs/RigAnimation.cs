namespace Leafport.Engine;

/// <summary>
/// A movement in a circle: each list of keys is spread evenly over one <see cref="Cycle"/> and leads back to its first.
/// Bones that it does not name are left to whatever plays beneath it.
/// </summary>
public sealed class RigAnimation
{
    /// <summary>Seconds.</summary>
    public float Cycle { get; init; } = 1;

    /// <summary>Cycles that make up one playing.</summary>
    public int Repeats { get; init; } = 1;

    public float Duration => Cycle * Repeats;

    /// <summary>Degrees, by bone.</summary>
    public Dictionary<string, float[]> Turn { get; init; } = [];

    public Dictionary<string, Vector2[]> Move { get; init; } = [];

    public Dictionary<string, Vector2[]> Scale { get; init; } = [];

    /// <summary>Pictures by slot, in place of the skin's; null lets the skin's show.</summary>
    public Dictionary<string, Sprite?[]> Show { get; init; } = [];

    /// <summary>Moves <paramref name="pose"/> towards this animation's by <paramref name="weight"/>.</summary>
    internal void Mix(string bone, float time, float weight, ref BonePose pose)
    {
        if (Turn.TryGetValue(bone, out var turns))
        {
            var (from, to, blend) = KeysAt(time, turns.Length);
            pose.Turn = float.Lerp(pose.Turn, float.Lerp(turns[from], turns[to], blend), weight);
        }

        if (Move.TryGetValue(bone, out var moves))
        {
            pose.Move = Vector2.Lerp(pose.Move, Sample(moves, time), weight);
        }

        if (Scale.TryGetValue(bone, out var scales))
        {
            pose.Scale = Vector2.Lerp(pose.Scale, Sample(scales, time), weight);
        }
    }

    internal Sprite? AttachmentAt(string slot, float time) =>
        Show.TryGetValue(slot, out var sprites) ? sprites[KeysAt(time, sprites.Length).From] : null;

    private Vector2 Sample(Vector2[] keys, float time)
    {
        var (from, to, blend) = KeysAt(time, keys.Length);
        return Vector2.Lerp(keys[from], keys[to], blend);
    }

    private (int From, int To, float Blend) KeysAt(float time, int count)
    {
        var place = time / Cycle % 1 * count;
        var (from, share) = ((int)place, place % 1);
        return (from % count, (from + 1) % count, share * share * (3 - 2 * share));
    }
}
