namespace Leafport.Engine;

/// <summary>
/// A jointed figure as written under "rigs/". It measures as its pictures do: view-box units, y down, degrees clockwise.
/// A picture hangs on its bone by the origin of its view box.
/// </summary>
public sealed class Rig
{
    /// <summary>Parents come before their children.</summary>
    public RigBone[] Bones { get; init; } = [];

    /// <summary>Back to front. A name may be listed twice, to show one picture on two bones.</summary>
    public RigSlot[] Slots { get; init; } = [];

    public Dictionary<string, RigSkin> Skins { get; init; } = [];

    public Dictionary<string, RigAnimation> Animations { get; init; } = [];

    /// <summary>The bone that each bone hangs on, or -1.</summary>
    internal int[] ParentIndices => field ??= [.. Bones.Select(bone => bone.Parent is null ? -1 : IndexOfBone(bone.Parent))];

    internal int[] SlotBoneIndices => field ??= [.. Slots.Select(slot => IndexOfBone(slot.Bone))];

    /// <summary>The rig of that name, shared by all who use it.</summary>
    public static Rig Load(string name) => World.Current.Content.LoadShared<Rig>($"rigs/{name}");

    internal int IndexOfBone(string name) =>
        Array.FindIndex(Bones, bone => bone.Name == name) is >= 0 and var index ? index : throw new FormatException($"No bone '{name}'.");
}
