/*
 * Paints a list of placed parts in three passes, so that patches lie under all shadows and both
 * lie under whatever stands. Within a pass the order of the list decides what covers what. Pass
 * moves the canvas to each part's foot and turn first, so the draw methods work around their own
 * origin. DrawStanding chooses between boxes, round bodies and pictures, and leaves the details of
 * walls to Facades and the tops to Roofs.
 */
using SkiaSharp;

namespace Leafport.Game.City;

/// <summary>Draws placed parts: the ground first, then the shadows on it, then whatever stands.</summary>
internal static class ModelPainter
{
    private const float ShadowPerHeight = 0.3f;
    /// <summary>
    /// Reached at a height of 1.4, roof included; taller bodies cast no longer shadow.
    /// </summary>
    private const float LongestShadow = 0.42f;

    /// <param name="iso">The canvas.</param>
    /// <param name="parts">What to draw.</param>
    /// <param name="isStill">Leaves out the decals that spin, which are drawn apart.</param>
    public static void Draw(IsoCanvas iso, List<PlacedPart> parts, bool isStill = false)
    {
        Pass(placed => placed.Part.Patch is not null, DrawPatch);
        // A body whose foot is 0.2 or higher, such as one on top of another, casts no shadow.
        Pass(placed => placed is { IsBody: true, Foot.Z: < 0.2f }, DrawShadow);
        Pass(placed => (placed.Part.Box is not null || placed.Part.Round is not null || placed.Part.Picture is not null)
            && !(isStill && placed.Part.Spins != 0), DrawStanding);

        void Pass(Predicate<PlacedPart> isIncluded, Action<IsoCanvas, PlacedPart> draw)
        {
            // Origin and turn must be set for each part anew, because DrawShadow leaves IsTurned
            // changed.
            foreach (var placed in parts.FindAll(isIncluded))
            {
                (iso.Origin, iso.IsTurned) = (placed.Foot, placed.IsTurned);
                draw(iso, placed);
            }
        }
    }

    private static void DrawPatch(IsoCanvas iso, PlacedPart placed)
    {
        var (size, corner) = (placed.Part.Patch.GetValueOrDefault(), placed.Part.Corner);
        var area = SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y);
        iso.OnGround(() =>
        {
            iso.Canvas.DrawRoundRect(area, corner, corner, iso.Paint(placed.Hue));
            iso.Canvas.DrawRoundRect(area, corner, corner, iso.Paint(placed.Hue.Dark, 0.025f));
        });
        SurfacePatterns.Draw(iso, Quad.Level(size, 0), placed.Hue, placed.Part.Wall);
    }

    private static void DrawShadow(IsoCanvas iso, PlacedPart placed)
    {
        // A round body counts as a square of its diameter; a corner of half that side makes it a
        // circle before the length is added.
        var size = (placed.Part.Box ?? new Vector2(placed.Part.Round.GetValueOrDefault() * 2)) + new Vector2(0.1f);
        var length = Math.Min(LongestShadow, (placed.Height + placed.RoofHeight) * ShadowPerHeight);
        var corner = placed.Part.Box is null ? size.X / 2 : 0.1f;

        // The sun does not turn with the part.
        (size, iso.IsTurned) = (placed.IsTurned ? new Vector2(size.Y, size.X) : size, false);
        var area = SKRect.Create(-size.X / 2, -size.Y / 2, size.X + length, size.Y);
        // The offset lowers the shadow from the part's foot to ground height.
        iso.OnGround(() => iso.Canvas.DrawRoundRect(area, corner, corner, iso.Paint(iso.Hue("shadow").WithAlpha(0.2f))), -placed.Foot.Z);
    }

    private static void DrawStanding(IsoCanvas iso, PlacedPart placed)
    {
        var part = placed.Part;
        if (part.Box is { } size)
        {
            DrawBox(iso, placed, size);
        }
        else if (part.Round is { } radius)
        {
            DrawRound(iso, placed, radius);
        }
        else if (part.Picture is { } picture)
        {
            picture = part.Hue is null ? picture : picture.With("main", placed.Hue);
            if (part.Icon is not null)
            {
                var (foot, extent) = (iso.Project(default), iso.SizeOf(picture) * part.Scale);
                iso.Draw(picture, SKRect.Create(foot.X - extent.X / 2, foot.Y - extent.Y, extent.X, extent.Y));
            }
            else if (part.Prop is not null)
            {
                iso.Stamp(picture, default, part.Scale);
            }
            else
            {
                DrawDecal(iso, picture, iso.SizeOf(picture) * part.Scale, part.Span * IsoCanvas.Unit, part);
            }
        }
    }

    private static void DrawDecal(IsoCanvas iso, Sprite picture, Vector2 size, float? span, ModelPart part) =>
        iso.OnWall(default, Vector3.UnitX, () =>
        {
            var length = span ?? size.X;
            // Takes the count that comes nearest to the natural width, then stretches: a span of
            // 100 with a picture 30 wide gives three of 33.3 each. Without a span there is one
            // picture at its own size.
            var count = Math.Max(1, MathF.Round(length / size.X));
            for (var i = 0; i < count; i++)
            {
                iso.Draw(picture, SKRect.Create(length * (i / count - 0.5f), -size.Y, length / count, size.Y));
            }

            // A wheel's cars, where they hang at rest; on the map they ride round with it.
            foreach (var (index, hue) in part.Gondolas.Index())
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * index / part.Gondolas.Count);
                // The hub lies half the height above the foot. Index 0 is at the top and the rest
                // follow clockwise, so four cars hang at the top, right, bottom and left.
                var hook = (new Vector2(sin, -cos) * part.Rim * size.X) - new Vector2(0, size.Y / 2);
                iso.DrawAt(PropSprites.Of("gondola", hue), new SKPoint(hook.X, hook.Y));
            }
        });

    private static void DrawBox(IsoCanvas iso, PlacedPart placed, Vector2 size)
    {
        var (part, lift) = (placed.Part, new Vector3(0, 0, placed.Part.Slant));
        var (bottom, top) = (Quad.Level(size, 0), Quad.Level(size * part.Taper, placed.Height));
        // C and D are the back corners, so Slant raises the rear edge of the foot while the front
        // edge stays at 0.
        bottom = bottom with { C = bottom.C + lift, D = bottom.D + lift };
        iso.Frustum(bottom, top, placed.Hue, part.Wall, placed.Top);
        // Relies on FacesUpTo listing the side and then the front last. Their surfaces are drawn
        // by Frustum already; this adds what goes on top of them.
        if (bottom.FacesUpTo(top) is [.., var side, var front])
        {
            Facades.DrawWall(iso, placed, side, part.Side);
            Facades.DrawWall(iso, placed, front);
        }

        if (part.Awning)
        {
            Facades.DrawAwning(iso, placed, size);
        }

        Roofs.Draw(iso, placed, size * part.Taper);
        // Last, so that neither the awning nor the roof is drawn over the sign.
        if (placed.Sign is { } text)
        {
            Facades.DrawSign(iso, placed, size, text);
        }
    }

    private static void DrawRound(IsoCanvas iso, PlacedPart placed, float radius)
    {
        var topRadius = radius * placed.Part.Taper;
        // Two profile points make one band without ends, so the top is left to Roofs.DrawRound.
        // DrawRoundWall gets the radius at the foot because it applies Taper itself.
        iso.Lathe([new(radius, 0), new(topRadius, placed.Height)], placed.Hue, placed.Part.Wall);
        Facades.DrawRoundWall(iso, placed, radius);
        Roofs.DrawRound(iso, placed, topRadius);
    }
}
