/*
 * Hangs the flag chosen by type and index on its node, then turns it every frame.
 */
namespace Leafport.Game.City;

/// <summary>Hoists a flag on the pole that carries it, and stirs it in the wind.</summary>
public sealed class FlagsView(FlagsTypes flagType, int flagId) : Component, IFrame
{
    private const float SwayDegrees = 2.5f;
    private const float GustsPerSecond = 0.4f;

    private static readonly Vector2 Masthead = new(0.02f, 1.86f);

    private SpriteNode? _cloth;

    /// <summary>
    /// Sine minus one runs from -2 to 0, so the angle stays between -5 and 0 degrees.
    /// </summary>
    public void OnFrame() =>
        _cloth?.Rotation = (MathF.Sin((float)(Time.Elapsed * GustsPerSecond % 1 * Math.Tau) + Node.LocalPosition.X) - 1) * SwayDegrees;

    protected override void OnFirstFrame()
    {
        // Without a match the fault is logged, _cloth stays null and the pole stays bare.
        if (SettingsBuildings.Current.AllFlags.Find(entry => entry.FlagType == flagType) is { } entry && flagId < entry.Flags.Count)
        {
            _cloth = Node.Add(new SpriteNode { Sprite = entry.Flags[flagId], Pivot = Vector2.UnitY, LocalPosition = Masthead });
        }
        else
        {
            Log.ContentFault($"No flag {flagType} {flagId}");
        }
    }
}
