using Leafport.Desktop;
using SkiaSharp;

namespace Leafport.Tools;

/// <summary>
/// What only a real OpenGL context can show, which the tests draw without: the atlas's page, kept as a texture in the window,
/// renewed frame by frame as the town renews it, and read back after each renewal against the same page kept in memory.
/// </summary>
internal static class GpuCheckCommand
{
    public static Command Create()
    {
        var command = new Command("gpucheck", "Checks what the window's OpenGL draws against the same drawn without a GPU; needs a display.");
        command.SetAction(_ =>
        {
            using var window = new GameWindow(Screen.SmallestWindow.Width, Screen.SmallestWindow.Height);
            var faults = AtlasPage.Check(window.Gpu);
            var listed = faults.Take(10).Concat(faults.Count > 10 ? [$"and {faults.Count - 10} more"] : []);
            Console.WriteLine(string.Join('\n', listed.Append($"gpucheck: {(faults.Count == 0 ? "passed" : "failed")}")));
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>The page renewed with the same pieces in the same frames on the GPU and in memory, compared after each renewal.</summary>
    private static class AtlasPage
    {
        private const int FramesBetweenRenewals = 15;

        public static List<string> Check(GRContext gpu)
        {
            List<string> faults = [];
            using var onGpu = new RasterAtlas();
            using var inMemory = new RasterAtlas();
            var (first, newcomers, crowd) = (Pieces(0, 24, 9), Pieces(100, 12, 5), Pieces(200, 56, 0));
            var frame = 0L;

            // A first renewal makes the page; the second draws only its newcomers onto it, beside what is there; then a crowd
            // fills it, and a renewal that empties the full page places what the frame before drew again, with newcomers.
            Renew("the first pieces", first);
            Renew("newcomers beside them", [.. first, .. newcomers]);
            Renew("a crowd that fills the page", [.. newcomers, .. crowd]);
            var emptied = false;
            for (var tries = 0; tries < 12 && !emptied; tries++)
            {
                emptied = Renew("an emptied page", [.. first.Take(8), .. crowd.Take(20), .. crowd.TakeLast(4)], isEmptying: true);
            }

            if (!emptied)
            {
                faults.Add("the full page was never emptied");
            }

            foreach (var piece in first.Concat(newcomers).Concat(crowd))
            {
                piece.Dispose();
            }

            return faults;

            // Draws the pieces in frames until a renewal takes them in; true once it did (and, when emptying, emptied the page).
            bool Renew(string what, IReadOnlyList<SKImage> drawn, bool isEmptying = false)
            {
                for (var frames = 0; frames <= FramesBetweenRenewals; frames++, frame++)
                {
                    var (renewed, renewedInMemory) = (onGpu.Renew(frame - 1, gpu), inMemory.Renew(frame - 1));
                    if (renewed != renewedInMemory || onGpu.WasCleared != inMemory.WasCleared)
                    {
                        faults.Add($"{what}: the page on the GPU was renewed otherwise than the one in memory");
                        return true;
                    }

                    if (renewed && (!isEmptying || onGpu.WasCleared))
                    {
                        Compare(what, drawn);
                        frame++;
                        return true;
                    }

                    foreach (var piece in drawn)
                    {
                        _ = onGpu.Find(piece);
                        _ = inMemory.Find(piece);
                    }
                }

                return false;
            }

            void Compare(string what, IReadOnlyList<SKImage> drawn)
            {
                var onPage = drawn.Where(piece => inMemory.Find(piece).Image != piece).ToList();
                if (onPage.Count == 0)
                {
                    faults.Add($"{what}: no piece was placed on the page");
                    return;
                }

                var (page, pageOnGpu) = (inMemory.Find(onPage[0]).Image, onGpu.Find(onPage[0]).Image);
                if (!pageOnGpu.IsTextureBacked || page.IsTextureBacked)
                {
                    faults.Add($"{what}: the page is {(pageOnGpu.IsTextureBacked ? "" : "not ")}a texture with a GPU, and {(page.IsTextureBacked ? "" : "not ")}one without");
                    return;
                }

                var (expected, read, faultsBefore) = (Pixels(page, gpu: null), Pixels(pageOnGpu, gpu), faults.Count);
                foreach (var piece in onPage)
                {
                    var (place, placeOnGpu) = (inMemory.Find(piece).Source, onGpu.Find(piece).Source);
                    if (place != placeOnGpu)
                    {
                        faults.Add($"{what}: a piece lies at {placeOnGpu} on the GPU's page and at {place} in memory");
                    }
                    else if (Differs(Pixels(piece, gpu: null), piece.Width, read, place, page.Width) is { } at)
                    {
                        faults.Add($"{what}: the piece at {place} reads back from the GPU otherwise than it was drawn, first at {at}");
                    }
                }

                // The gutters and the room round the pieces too, which the filter reads beside a piece's edge.
                if (Differs(expected, page.Width, read, SKRect.Create(page.Width, page.Height), page.Width) is { } off)
                {
                    faults.Add($"{what}: the page reads back from the GPU otherwise than in memory, first at {off}");
                }

                if (faults.Count == faultsBefore)
                {
                    Console.WriteLine($"gpucheck: {what}: {onPage.Count} pieces on the page read back as drawn in memory");
                }
            }
        }

        /// <summary>Pieces of the town's small sizes, each its own shape and colours, with soft edges and clear corners.</summary>
        private static List<SKImage> Pieces(int first, int count, int smallest) => [.. Enumerable.Range(first, count).Select(index =>
        {
            var (width, height) = (smallest == 0 ? 128 : smallest + (index * 7 % 90), smallest == 0 ? 128 : smallest + (index * 13 % 110));
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor((byte)(index * 37), (byte)(index * 91), (byte)(255 - index), 200) };
            surface.Canvas.Clear();
            surface.Canvas.DrawOval(SKRect.Create(width, height), paint);
            paint.Color = new SKColor((byte)(index * 53), 250, (byte)(index * 17));
            surface.Canvas.DrawRect(SKRect.Create(width / 4f, height / 3f, width / 3f, height / 5f), paint);
            return surface.Snapshot();
        })];

        /// <summary>An image's pixels as premultiplied RGBA; one on the GPU is drawn onto a surface there and read from it.</summary>
        private static byte[] Pixels(SKImage image, GRContext? gpu)
        {
            var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var bitmap = new SKBitmap(info);
            if (gpu is null)
            {
                _ = image.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
                return bitmap.Bytes;
            }

            using var surface = SKSurface.Create(gpu, budgeted: false, info);
            using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
            surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, copy);
            _ = surface.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return bitmap.Bytes;
        }

        /// <summary>The first pixel of <paramref name="area"/> in <paramref name="page"/> that is not as in <paramref name="expected"/>, if any.</summary>
        private static SKPointI? Differs(byte[] expected, int expectedWidth, byte[] page, SKRect area, int pageWidth)
        {
            var (left, top) = ((int)area.Left, (int)area.Top);
            for (var y = 0; y < (int)area.Height; y++)
            {
                for (var x = 0; x < (int)area.Width; x++)
                {
                    var (at, from) = ((((top + y) * pageWidth) + left + x) * 4, ((y * expectedWidth) + x) * 4);
                    if (!expected.AsSpan(from, 4).SequenceEqual(page.AsSpan(at, 4)))
                    {
                        return new SKPointI(left + x, top + y);
                    }
                }
            }

            return null;
        }
    }
}
