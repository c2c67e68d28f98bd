namespace Leafport.Engine;

/// <summary>
/// A movement in a circle: each list of keys is spread evenly over one <see cref="Cycle"/> and leads back to its first.
/// Bones that it does not name are left to whatever plays beneath it.
/// </summary>
public sealed class RigAnimation
{
    private IndexedKeys? _indexed;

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
    /// <param name="rig">The rig it belongs to.</param>
    /// <param name="bone">The index of the bone in the rig.</param>
    internal void Mix(Rig rig, int bone, float time, float weight, ref BonePose pose)
    {
        var keys = KeysOf(rig);
        if (keys.Turns[bone] is { } turns)
        {
            var (from, to, blend) = KeysAt(time, turns.Length);
            pose.Turn = float.Lerp(pose.Turn, float.Lerp(turns[from], turns[to], blend), weight);
        }

        if (keys.Moves[bone] is { } moves)
        {
            pose.Move = Vector2.Lerp(pose.Move, Sample(moves, time), weight);
        }

        if (keys.Scales[bone] is { } scales)
        {
            pose.Scale = Vector2.Lerp(pose.Scale, Sample(scales, time), weight);
        }
    }

    /// <param name="rig">The rig it belongs to.</param>
    /// <param name="slot">The index of the slot in the rig.</param>
    internal Sprite? AttachmentAt(Rig rig, int slot, float time) =>
        KeysOf(rig).Shows[slot] is { } sprites ? sprites[KeysAt(time, sprites.Length).From] : null;

    internal Sprite? AttachmentAt(string slot, float time) =>
        Show.TryGetValue(slot, out var sprites) ? sprites[KeysAt(time, sprites.Length).From] : null;

    // Looked up by name once for each of the rig's bones and slots: a hundred figures ask for them every frame.
    private IndexedKeys KeysOf(Rig rig) => _indexed is { } keys && keys.Rig == rig ? keys : _indexed = new IndexedKeys(rig, this);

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

    private sealed class IndexedKeys(Rig rig, RigAnimation animation)
    {
        public Rig Rig { get; } = rig;

        public float[]?[] Turns { get; } = [.. rig.Bones.Select(bone => animation.Turn.GetValueOrDefault(bone.Name))];

        public Vector2[]?[] Moves { get; } = [.. rig.Bones.Select(bone => animation.Move.GetValueOrDefault(bone.Name))];

        public Vector2[]?[] Scales { get; } = [.. rig.Bones.Select(bone => animation.Scale.GetValueOrDefault(bone.Name))];

        public Sprite?[]?[] Shows { get; } = [.. rig.Slots.Select(slot => animation.Show.GetValueOrDefault(slot.Name))];
    }
}
