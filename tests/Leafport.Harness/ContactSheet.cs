/*
 * Draws sprites into a grid on one PNG, each scaled to its cell with the last part of its path as
 * a caption. Save takes the art, font and colours from the assets that WorldDriver shares, and
 * SpritesUnder lists sprites from the same content, so its result can be passed straight to Save.
 */
using SkiaSharp;

namespace Leafport.Harness;

/// <summary>Many pictures side by side with their names, to judge them as a set.</summary>
public static class ContactSheet
{
    private const int SheetWidth = 1600;
    private const int CaptionHeight = 18;
    private const int Margin = 5;

    /// <returns>What is wrong with the pictures that are missing or broken.</returns>
    public static IReadOnlyList<string> Save(IReadOnlyList<Sprite> sprites, string file, int cell = 128)
    {
        var assets = WorldDriver.SharedAssets;
        // The clamp keeps at least one column for an empty list or a cell wider than the sheet,
        // and no more columns than sprites. With 30 sprites at 128, 1600 / 128 gives 12 columns,
        // and the next line rounds up to 3 rows.
        var columns = Math.Clamp(SheetWidth / cell, 1, Math.Max(1, sprites.Count));
        var rows = Math.Max(1, (sprites.Count + columns - 1) / columns);
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, rows * (cell + CaptionHeight)));
        using var font = new SKFont(assets.Fonts[FontWeight.Medium], 11);
        using var ink = new SKPaint { Color = assets.Art.Palette.Resolve("ink").ToSkia(), IsAntialias = true };
        surface.Canvas.Clear(assets.Art.Palette.Resolve("paper").ToSkia());
        foreach (var (index, sprite) in sprites.Index())
        {
            var corner = new Vector2(index % columns * cell, index / columns * (cell + CaptionHeight));
            var size = assets.Art.Find(sprite).Size;
            // Scales by the longer side, so proportions hold: in a cell of 128, a 200 by 100
            // picture becomes 118 by 59.
            size *= (cell - 2 * Margin) / Math.Max(size.X, size.Y);
            assets.Art.Draw(surface.Canvas, sprite,
                SKRect.Create(corner.X + (cell - size.X) / 2, corner.Y + (cell - size.Y) / 2, size.X, size.Y));
            surface.Canvas.DrawText(sprite.Path.Split('/')[^1], corner.X + cell / 2f, corner.Y + cell + 10, SKTextAlign.Center, font, ink);
        }

        using var image = surface.Snapshot();
        Png.Save(image, file);
        // Sprites without a fault give null, which OfType drops.
        return [.. sprites.Select(sprite => assets.Art.Find(sprite).Fault).OfType<string>()];
    }

    /// <summary>Every SVG whose path under "art/" begins with <paramref name="prefix"/>.</summary>
    public static IReadOnlyList<Sprite> SpritesUnder(string prefix) =>
        [.. WorldDriver.SharedAssets.Content.List("art", ".svg").Select(path => path["art/".Length..])
            .Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Select(path => new Sprite(path))];
}
