namespace Leafport.Engine;

/// <summary>How far a bone is from its rest.</summary>
internal record struct BonePose(float Turn, Vector2 Move, Vector2 Scale)
{
    public static BonePose Rest => new(0, Vector2.Zero, Vector2.One);

    public static BonePose Lerp(BonePose from, BonePose to, float t) =>
        new(float.Lerp(from.Turn, to.Turn, t), Vector2.Lerp(from.Move, to.Move, t), Vector2.Lerp(from.Scale, to.Scale, t));
}
