using SkiaSharp;

namespace Leafport.Engine;

public sealed partial class Skeleton
{
    private const float BlendSeconds = 0.18f;

    private static readonly Matrix3x2 UpsideDown = Matrix3x2.CreateScale(1, -1);

    // The pose that DrawnArea worked out, for the drawing that follows it in the same frame, and what it was worked out from;
    // with each slot's piece and its area, so that the drawing neither asks the tracks and the dyes again nor looks up each
    // piece's artwork a second time.
    private Matrix3x2[]? _posed;
    private (Sprite? Sprite, Rect Area)[]? _posedPieces;
    private (long Frame, double Clock, Track? Loop, Track? Fading, Track? OneShot, Skin? Skin) _posedFrom;

    /// <summary>A still picture of it as it stands now.</summary>
    /// <param name="key">Must say all that the picture depends on.</param>
    /// <param name="framing">The part to show: rig units from its root, y up.</param>
    /// <param name="backdrop">Drawn behind it; the figure is then kept inside the backdrop's rim.</param>
    public Sprite Snapshot(string key, Rect framing, Sprite? backdrop = null)
    {
        const float RimShare = 0.04f;
        var (art, bones) = (World.Current.Assets.Art, new Matrix3x2[Rig.Bones.Length]);
        Pose(bones, Clock);
        var pieces = Rig.Slots.Select((slot, i) => (Sprite: AttachmentOf(slot.Name), Bone: bones[Rig.SlotBoneIndices[i]])).ToList();
        return Sprite.Painted(key, framing.Size, canvas =>
        {
            var whole = SKRect.Create(framing.Width, framing.Height);
            if (backdrop is not null)
            {
                var rim = RimShare * framing.Width;
                art.Draw(canvas, backdrop, whole);
                canvas.ClipRoundRect(new SKRoundRect(SKRect.Inflate(whole, -rim, -rim), 3 * rim), antialias: true);
            }

            canvas.ClipRect(whole);
            canvas.Translate(-framing.Left, framing.Top);
            foreach (var (sprite, bone) in pieces)
            {
                if (sprite is not null && art.Find(sprite) is var artwork)
                {
                    canvas.Save();
                    canvas.Concat(new SKMatrix(bone.M11, bone.M21, bone.M31, bone.M12, bone.M22, bone.M32, 0, 0, 1));
                    art.Draw(canvas, sprite, SKRect.Create(artwork.Origin.X, artwork.Origin.Y, artwork.Size.X, artwork.Size.Y));
                    canvas.Restore();
                }
            }
        });
    }

    /// <summary>Draws it with its root at <paramref name="origin"/>, one rig unit covering <paramref name="scale"/> local ones.</summary>
    internal void Draw(Painter painter, Vector2 origin, float scale)
    {
        var (clock, outer) = (Clock, painter.Matrix);
        var toPixels = Matrix3x2.CreateScale(IsFlipped ? -scale : scale, -scale) * Matrix3x2.CreateTranslation(origin) * outer;
        if (_posed is not null && _posedPieces is { } pieces && _posedFrom == PosedFrom(clock))
        {
            for (var i = 0; i < pieces.Length; i++)
            {
                if (pieces[i] is { Sprite: { } sprite, Area: var area })
                {
                    painter.Matrix = UpsideDown * _posed[Rig.SlotBoneIndices[i]] * toPixels;
                    painter.DrawPiece(sprite, area, Color.White);
                }
            }

            painter.Matrix = outer;
            return;
        }

        Span<Matrix3x2> bones = stackalloc Matrix3x2[Rig.Bones.Length];
        Pose(bones, clock);
        for (var i = 0; i < Rig.Slots.Length; i++)
        {
            if (AttachmentAt(i, clock) is { } sprite)
            {
                painter.Matrix = UpsideDown * bones[Rig.SlotBoneIndices[i]] * toPixels;
                painter.DrawPiece(sprite, AreaOf(sprite), Color.White);
            }
        }

        painter.Matrix = outer;
    }

    /// <summary>
    /// The pixels that <see cref="Draw"/> would cover with <paramref name="outer"/> as the painter's matrix: its pieces' areas
    /// round the pose of now, far less than the bounds that hold every pose. Empty when it shows no piece.
    /// </summary>
    internal Rect DrawnArea(Vector2 origin, float scale, in Matrix3x2 outer)
    {
        var clock = Clock;
        var toPixels = Matrix3x2.CreateScale(IsFlipped ? -scale : scale, -scale) * Matrix3x2.CreateTranslation(origin) * outer;
        var bones = _posed ??= new Matrix3x2[Rig.Bones.Length];
        var pieces = _posedPieces ??= new (Sprite?, Rect)[Rig.Slots.Length];
        Pose(bones, clock);
        _posedFrom = PosedFrom(clock);
        var (drawn, any) = (default(Rect), false);
        for (var i = 0; i < pieces.Length; i++)
        {
            if (AttachmentAt(i, clock) is { } sprite)
            {
                var area = AreaOf(sprite);
                pieces[i] = (sprite, area);
                var covered = area.Transformed(UpsideDown * bones[Rig.SlotBoneIndices[i]] * toPixels);
                (drawn, any) = (any ? drawn.Union(covered) : covered, true);
            }
            else
            {
                pieces[i] = default;
            }
        }

        return drawn;
    }

    // A piece's area in rig units, y up, round the bone it hangs from.
    private static Rect AreaOf(Sprite sprite)
    {
        var artwork = World.Current.Assets.Art.Find(sprite);
        return new Rect(artwork.Origin.X, -artwork.Origin.Y - artwork.Size.Y, artwork.Size.X, artwork.Size.Y);
    }

    private (long, double, Track?, Track?, Track?, Skin?) PosedFrom(double clock) =>
        (World.Current.FrameCount, clock, _loop, _fadingLoop, _oneShot, Skin);

    private static float BlendAfter(float seconds) => Math.Clamp(seconds / BlendSeconds, 0, 1);

    private void Pose(Span<Matrix3x2> matrices, double clock)
    {
        for (var i = 0; i < matrices.Length; i++)
        {
            var bone = Rig.Bones[i];
            var pose = PoseOf(i, clock);
            var parent = Rig.ParentIndices[i] is >= 0 and var index ? matrices[index] : Matrix3x2.Identity;
            var own = Matrix3x2.CreateScale(pose.Scale * Skin.ScaleOf(bone.Name))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Turn));
            matrices[i] = bone.StaysUpright
                ? own with { Translation = Vector2.Transform(bone.At, parent) + pose.Move }
                : own with { Translation = bone.At + pose.Move } * parent;
        }
    }

    private BonePose PoseOf(int bone, double clock)
    {
        var pose = BonePose.Rest;
        _loop?.Mix(Rig, bone, clock, 1, ref pose);
        if (_fadingLoop is not null && _loop is not null && BlendAfter(_loop.AgeAt(clock)) is < 1 and var arrived)
        {
            var before = BonePose.Rest;
            _fadingLoop.Mix(Rig, bone, clock, 1, ref before);
            pose = BonePose.Lerp(before, pose, arrived);
        }

        if (_oneShot is not null)
        {
            var age = _oneShot.AgeAt(clock);
            _oneShot.Mix(Rig, bone, clock, BlendAfter(Math.Min(age, _oneShot.Animation.Duration - age)), ref pose);
        }

        return pose;
    }
}
