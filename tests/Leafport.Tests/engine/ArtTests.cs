using System.Collections.Concurrent;
using System.Security.Cryptography;
using SkiaSharp;

namespace Leafport.Tests.Engine;

public sealed class ArtTests : IDisposable
{
    private readonly WorldDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void PicturesParsedSideBySideEqualThoseParsedOneAtATime()
    {
        // Every other picture, which keeps the test short and still takes in parts, shading and lettering.
        var paths = WorldDriver.SharedAssets.Content.List("art", ".svg").Where((_, i) => i % 2 == 0).Select(path => path["art/".Length..]).ToList();
        var alone = new Assets(WorldDriver.ContentDirectory);
        var expected = paths.ToDictionary(path => path, path => RecordedPicture.Of(alone, path));

        var together = new Assets(WorldDriver.ContentDirectory);
        var made = new ConcurrentDictionary<string, RecordedPicture>();
        Parallel.ForEach(paths.AsEnumerable().Reverse(), path => made[path] = RecordedPicture.Of(together, path));

        var differing = paths.Where(path => !made[path].IsAs(expected[path])).ToList();
        Assert.True(differing.Count == 0, differing.Count == 0 ? "" : KeepDiffering(differing, alone, together, expected, made));
    }

    /// <summary>
    /// A shaded leaflet draws its shape again and again, and now and then, on a busy machine, the SVG library draws two of
    /// those equal shapes with one path object of its own: Skia then stores the path once rather than twice, and the picture
    /// is stored differently though it draws the same, op for op and pixel for pixel.
    /// </summary>
    [Fact]
    public void RecordingsAreAlikeWhenTheyDrawAlikeHoweverSkiaStoresAPathDrawnTwice()
    {
        const string Leaflet = "C-9-10-13-22-12-32l2 1-1-11 3 2 1-11 2 2L0-65l5 16 2-2 1 11 3-2-1 11 2-1C13-22 9-10 0 0z";
        using SKPath one = SKPath.ParseSvgPathData($"M0 0{Leaflet}")!, equal = SKPath.ParseSvgPathData($"M0 0{Leaflet}")!,
            moved = SKPath.ParseSvgPathData($"M0.01 0{Leaflet}")!;
        RecordedPicture Twice(SKPath first, SKPath second) => RecordedPicture.Of(new Vector2(100), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.ForestGreen, IsAntialias = true };
            canvas.Translate(50, 90);
            canvas.DrawPath(first, paint);
            canvas.Scale(0.5f);
            canvas.DrawPath(second, paint);
        });

        var (byOne, byTwo) = (Twice(one, one), Twice(one, equal));

        Assert.False(byOne.IsStoredAs(byTwo));
        Assert.True(byOne.IsAs(byTwo));
        Assert.False(byOne.IsAs(Twice(one, moved)));
    }

    /// <summary>
    /// Leaves what a failure needs to be judged by in a folder of its own, and says where: it comes only now and then, on
    /// a busy machine, beside the other tests.
    /// </summary>
    private static string KeepDiffering(List<string> differing, Assets alone, Assets together,
        Dictionary<string, RecordedPicture> expected, ConcurrentDictionary<string, RecordedPicture> made)
    {
        var folder = Path.Combine(Path.GetTempPath(), "leafport-tests", $"pictures-side-by-side-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{Environment.ProcessId}");
        _ = Directory.CreateDirectory(folder);
        var lines = new List<string> { $"{differing.Count} pictures differ; kept in {folder}:" };
        foreach (var path in differing)
        {
            var name = path.Replace('/', '-');
            expected[path].Keep(folder, $"{name}.alone");
            made[path].Keep(folder, $"{name}.together");
            // Recorded again by the same library, with nothing beside it: whether what it holds was spoiled, or only the one recording.
            _ = together.Art.Find(path).TryLetGo();
            var again = RecordedPicture.Of(together, path);
            again.Keep(folder, $"{name}.again");
            var (expandedAlone, expandedTogether) = (alone.Art.Expand(path).ToString(), together.Art.Expand(path).ToString());
            File.WriteAllText(Path.Combine(folder, $"{name}.expanded-alone.svg"), expandedAlone);
            File.WriteAllText(Path.Combine(folder, $"{name}.expanded-together.svg"), expandedTogether);
            lines.Add($"{path}: side by side {made[path].Against(expected[path])}; recorded again alone " +
                $"{(again.IsAs(expected[path]) ? "as it should be" : "still different: " + again.Against(expected[path]))}; " +
                $"its expansion {(expandedAlone == expandedTogether ? "the same" : "different")} in both libraries");
        }

        File.WriteAllLines(Path.Combine(folder, "differing.txt"), lines);
        return string.Join('\n', lines);
    }

    [Fact]
    public void APictureInNewColoursIsColouredFromItsParsedDrawingAndDrawsAsIfParsedInThem()
    {
        // Every picture with colour slots, in seven colourings of the palette's hues, the last with a slot given twice. The
        // passers-by's parts come in far more, which is why their drawings are coloured rather than parsed.
        var paths = WorldDriver.SharedAssets.Content.List("art", ".svg").Select(path => path["art/".Length..])
            .Where(path => WorldDriver.SharedAssets.Art.Find(path).ColorSlots.Count > 0).ToList();
        var hues = WorldDriver.SharedAssets.Art.Palette.Hues.Keys.Order(StringComparer.Ordinal).ToList();
        var (coloured, parsed) = (new Assets(WorldDriver.ContentDirectory), new Assets(WorldDriver.ContentDirectory));
        parsed.Art.ColoursParsedDrawings = false;
        List<string> parsedAgain = [], differing = [];
        foreach (var (path, i) in paths.Select((path, i) => (path, i)))
        {
            var slots = coloured.Art.Find(path).ColorSlots;
            Sprite InColours(int shift) => slots.Select((slot, s) => (slot, s)).Aggregate((Sprite)path,
                (sprite, each) => sprite.With(each.slot, hues[(i + 3 * each.s + shift) % hues.Count]));

            // The first colourings are parsed, from the third beside stand-in colours, until their colours are told apart.
            bool IsAsParsed(Sprite sprite) => RecordedPicture.Of(coloured, sprite.Key).IsAs(RecordedPicture.Of(parsed, sprite.Key));
            var isEachAsParsed = Enumerable.Range(0, 5).Select(shift => IsAsParsed(InColours(shift))).ToList().TrueForAll(each => each);
            var parses = coloured.Art.Parses;
            if (!isEachAsParsed || !IsAsParsed(InColours(5)) || !IsAsParsed(InColours(6).With(slots[0], "#1f2e8a")))
            {
                differing.Add(path);
            }

            if (coloured.Art.Parses != parses)
            {
                parsedAgain.Add(path);
            }
        }

        Assert.Empty(differing);
        // Gradients keep their stops' colours apart from the paints', and are parsed in each colouring.
        Assert.Equal(["kit/glow", "kit/rays"], parsedAgain);
    }

    [Theory]
    [InlineData(-0.25f, 0.25f, true)]
    [InlineData(0.25f, 0.25f, false)]
    [InlineData(0.25f, -0.25f, true)]
    [InlineData(0.6f, -0.25f, false)]
    public void APictureCoversWhereItIsDrawnAndNotWhereItIsClear(float x, float y, bool covers)
    {
        // Drawn on the left and along the bottom; clear at the top right.
        var sprite = Sprite.Painted("tests/corner", new Vector2(100), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Black };
            canvas.DrawRect(0, 0, 50, 100, paint);
            canvas.DrawRect(0, 50, 100, 50, paint);
        });
        var node = _driver.World.Root.Add(new SpriteNode(sprite) { Width = 1 });

        Assert.Equal(covers, node.Covers(new Vector2(x, y)));
    }

    /// <summary>A coin on a small screen, hidden by an opaque blue canvas above it, as a loading screen hides a city.</summary>
    private ScreenCanvas CoinUnderABlueCover() => UnderABlueCover("icons/coin");

    private ScreenCanvas UnderABlueCover(Sprite hidden)
    {
        _driver.World.Screen.PixelSize = new Vector2(320, 180);
        _driver.World.Root.Add(new SpriteNode(hidden) { Width = 6, Layer = 0 });
        return _driver.World.Root.Add(new ScreenCanvas("Cover", order: 10) { BackgroundColor = new Color(0, 0, 1) });
    }

    /// <summary>
    /// A picture whose raster cannot be done before <paramref name="painted"/> is set: a small raster on the pool can be done
    /// before the frame that began it looks whether it is, when the frame's thread is kept waiting for a processor meanwhile.
    /// </summary>
    private static Sprite PaintedOnceSet(string key, ManualResetEventSlim painted) => Sprite.Painted(key, new Vector2(100), canvas =>
    {
        painted.Wait();
        canvas.Clear(SKColors.Gold);
    });

    [Fact]
    public void WhatALoadingScreenHidesIsWhole()
    {
        using var renderer = new Renderer { Rasters = { RefinesInBackground = true } };
        var cover = CoinUnderABlueCover();

        Assert.Equal(SKColors.Blue, Centre(renderer));

        cover.IsActive = false;
        Assert.NotEqual(_driver.World.Camera.Background.ToSkia(), Centre(renderer));
    }

    [Fact]
    public void ALoadingScreenKnowsWhenWhatItHidesIsReadyAndLiftsOnAFrameThatMakesNoPicture()
    {
        using var renderer = new Renderer { Rasters = { RefinesInBackground = true } };
        ManualResetEventSlim isCoinPainted = new(), isFerryPainted = new();
        try
        {
            var cover = UnderABlueCover(PaintedOnceSet("tests/hidden-coin", isCoinPainted));

            Centre(renderer);
            Assert.False(cover.IsWhatItHidesReady);
            isCoinPainted.Set();
            DrawUntilReady(renderer, cover);

            // What comes last, behind it, is waited for too.
            _driver.World.Root.Add(new SpriteNode(PaintedOnceSet("tests/hidden-ferry", isFerryPainted)) { Width = 3, Layer = 1 });
            Centre(renderer);
            Assert.False(cover.IsWhatItHidesReady);
            isFerryPainted.Set();
            DrawUntilReady(renderer, cover);

            cover.IsActive = false;
            Assert.NotEqual(SKColors.Blue, Centre(renderer));
            Assert.Equal((0, 0, 0), (renderer.Rasters.LastFrame.Begun, renderer.Rasters.LastFrame.AwaitedInPlace, renderer.Rasters.LastFrame.AwaitedForRedraw));
        }
        finally
        {
            // Never left waiting on the pool, whatever failed.
            isCoinPainted.Set();
            isFerryPainted.Set();
        }
    }

    [Fact]
    public void ALoadingScreenMakesWhatItHidesReadyAtTheSizeTheViewZoomsToOnceItLifts()
    {
        using var renderer = new Renderer { Rasters = { RefinesInBackground = true } };
        var cover = CoinUnderABlueCover();
        var camera = _driver.World.Camera;
        camera.SizeAhead = camera.Size * 1.4f;

        // Not ready until the coin is made at both sizes.
        DrawUntilReady(renderer, cover);
        cover.IsActive = false;
        Centre(renderer);
        Assert.Equal(0, renderer.Rasters.LastFrame.Begun);

        (camera.Size, camera.SizeAhead) = (camera.SizeAhead.Value, null);
        Assert.NotEqual(_driver.World.Camera.Background.ToSkia(), Centre(renderer));
        Assert.Equal((0, 0, 0), (renderer.Rasters.LastFrame.Begun, renderer.Rasters.LastFrame.AwaitedInPlace, renderer.Rasters.LastFrame.AwaitedForRedraw));
    }

    private void DrawUntilReady(Renderer renderer, ScreenCanvas cover)
    {
        // Made on other threads, which a loaded machine may keep waiting for a while.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!cover.IsWhatItHidesReady && patience.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(TimeSpan.FromSeconds(WorldDriver.FrameSeconds));
            Assert.Equal(SKColors.Blue, Centre(renderer));
        }

        Assert.True(cover.IsWhatItHidesReady);
    }

    [Fact]
    public void AMapNodeThatCoversTheViewHidesTheMapBehindItAndMakesNoPicturesForIt()
    {
        using var renderer = new Renderer { Rasters = { RefinesInBackground = true } };
        _driver.World.Screen.PixelSize = new Vector2(320, 180);
        _driver.World.Root.Add(new SpriteNode("icons/coin") { Width = 6, Layer = 0 });
        var wall = _driver.World.Root.Add(new Wall { Layer = 1, CoversView = true });

        Assert.Equal((SKColors.Blue, 0L), (Centre(renderer), renderer.Rasters.Bytes));

        wall.IsActive = false;
        Assert.NotEqual(_driver.World.Camera.Background.ToSkia(), Centre(renderer));
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(2, false)]
    public void WhenARoomGoesItsPicturesTooLargeForTheAtlasGoWithItAndTheMapKeepsItsOwn(float width, bool goes)
    {
        using var renderer = new Renderer();
        _driver.World.Screen.PixelSize = new Vector2(320, 180);
        // At 18 pixels a map unit, larger than the atlas's page takes.
        _driver.World.Root.Add(new SpriteNode("icons/coin") { Width = 10, Layer = 0 });
        Centre(renderer);
        var town = renderer.Rasters.Bytes;

        var room = _driver.World.Root.Add(new Wall { Layer = 1, CoversView = true });
        room.Add(new SpriteNode("icons/ferry") { Width = width });
        Centre(renderer);
        var inside = renderer.Rasters.Bytes;

        room.IsActive = false;
        Centre(renderer);
        Assert.True(inside > town);
        Assert.Equal((goes ? town : inside, 0), (renderer.Rasters.Bytes, renderer.Rasters.LastFrame.Begun));
    }

    [Fact]
    public void ARehearsedNodeHasItsPicturesMadeAtTheRehearsedZoomWhileNothingShows()
    {
        using Renderer rehearsing = new() { Rasters = { RefinesInBackground = true } }, settled = new();
        _driver.World.Screen.PixelSize = new Vector2(320, 180);
        var coin = _driver.World.Root.Add(new SpriteNode("icons/coin") { Width = 1, Layer = 0 });
        coin.IsActive = false;
        // As a camera that will show the map four times larger.
        _driver.World.Root.Add(new Rehearser(coin, Matrix3x2.CreateScale(4 * 18, -4 * 18) * Matrix3x2.CreateTranslation(160, 90)) { Layer = 0 });

        Assert.Equal(_driver.World.Camera.Background.ToSkia(), Centre(rehearsing));

        _driver.World.Camera.Size /= 4;
        coin.IsActive = true;
        _driver.World.Root.Find(nameof(Rehearser))!.Destroy();
        Centre(settled);
        Assert.Equal(settled.Rasters.Bytes, rehearsing.Rasters.Bytes);
    }

    [Fact]
    public void ARehearsalShowsNothingTakesNoPressAndLeavesWhenItsPicturesAreReady()
    {
        using var renderer = new Renderer { Rasters = { RefinesInBackground = true } };
        _driver.World.Screen.PixelSize = new Vector2(320, 180);
        var button = new Button("Rehearsed") { Background = "icons/coin", BackgroundColor = new Color(0, 0, 1) }.Sized(400, 400);
        var rehearsal = _driver.World.Root.Add(new Rehearsal("Rehearsal", button));

        Assert.NotEqual(SKColors.Blue, Centre(renderer));
        Assert.Null(_driver.World.Input.HitTest(default));

        RehearseToTheEnd(renderer, rehearsal);
    }

    [Fact]
    public void APictureLetGoOfOnceItsRastersAreMadeIsRecordedAgainForANewSize()
    {
        _driver.World.Screen.PixelSize = new Vector2(320, 180);
        // Larger than the atlas copies and heavy to keep recorded, as the ground and the buildings are: shown in every frame,
        // it still lets go.
        var heavy = Sprite.Painted("tests/heavy", new Vector2(100), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Green, IsAntialias = true };
            for (var i = 0; i < 2000; i++)
            {
                canvas.DrawCircle(i % 100, i / 20, 1 + (i % 7), paint);
            }
        });
        _driver.World.Root.Add(new SpriteNode(heavy) { Width = 12, Layer = 0 });
        var coin = World.Current.Assets.Art.Find(heavy);
        using Renderer kept = new(), larger = new();
        _driver.World.Camera.Size /= 2;
        var expected = Draw(larger);
        _driver.World.Camera.Size *= 2;

        // A minute of frames with no new size of it.
        for (var frame = 0; frame < 4000 && coin.IsRecorded; frame++)
        {
            Centre(kept);
        }

        Assert.False(coin.IsRecorded);
        _driver.World.Camera.Size /= 2;
        Assert.Equal(expected, Draw(kept));
        Assert.True(coin.IsRecorded);
    }

    [Theory]
    // As a passer-by's part, drawn every frame at its one size until a gesture asks for another, and a bubble that has gone.
    [InlineData(1)]
    // As the coach at the bus station: larger than the atlas copies, but as light to keep recorded.
    [InlineData(12)]
    public void ASmallOrLightPictureShownInTheLastMinuteKeepsItsRecordingAndOneUnseenForAMinuteLetsItGo(float width)
    {
        _driver.World.Screen.PixelSize = new Vector2(320, 180);
        var (shown, unseen) = (Painted("tests/shown-small", SKColors.Blue), Painted("tests/unseen-small", SKColors.Red));
        _driver.World.Root.Add(new SpriteNode(shown) { Width = width, Layer = 0 });
        var bubble = _driver.World.Root.Add(new SpriteNode(unseen) { Width = width, Layer = 0, LocalPosition = new Vector2(2, 0) });
        using var renderer = new Renderer();
        Centre(renderer);
        bubble.IsActive = false;

        for (var frame = 0; frame < 4000; frame++)
        {
            Centre(renderer);
        }

        Assert.True(World.Current.Assets.Art.Find(shown).IsRecorded);
        Assert.False(World.Current.Assets.Art.Find(unseen).IsRecorded);

        static Sprite Painted(string name, SKColor color) => Sprite.Painted(name, new Vector2(100), canvas => canvas.Clear(color));
    }

    [Fact]
    public void AForeseenPictureIsRecordedWithoutARasterAndOnceHeldIsNeverLetGoOf()
    {
        using var renderer = new Renderer { Rasters = { RefinesInBackground = true } };
        _driver.World.Screen.PixelSize = new Vector2(320, 180);
        // Unseen, as a room is before the flight into it; the foresight is drawn, and sees it all the same.
        // A picture of its own: the assets are shared, and a held picture stays held.
        var sprite = Sprite.Painted("tests/held", new Vector2(100), canvas => canvas.Clear(SKColors.Blue));
        var coin = _driver.World.Root.Add(new SpriteNode(sprite) { Width = 6, Layer = 0, IsActive = false });
        var foresight = _driver.World.Root.Add(new Foresight(coin));
        var artwork = World.Current.Assets.Art.Find(sprite);

        Centre(renderer);

        Assert.Equal([sprite], foresight.Sprites);
        Assert.Equal(0, renderer.Rasters.Bytes);
        foresight.Destroy();
        Assert.False(artwork.IsRecorded);
        // Recorded on another thread; this one, which runs the world, waits for it.
        var hold = World.Current.Assets.Art.Hold(foresight.Sprites);
        Assert.True(SpinWait.SpinUntil(() => hold.IsCompleted, TimeSpan.FromMinutes(1)));
        Assert.True(artwork.IsRecorded);

        // Drawn, then ten seconds of frames with no new size of it, which let go of a picture that is not held.
        coin.IsActive = true;
        for (var frame = 0; frame < 2000; frame++)
        {
            Centre(renderer);
        }

        Assert.True(artwork.IsRecorded);
    }

    [Fact]
    public void ARehearsedPanelKeepsItsPicturesWhileRoomIsMadeForNewOnes()
    {
        using var renderer = new Renderer { Rasters = { RefinesInBackground = true } };
        _driver.World.Screen.PixelSize = new Vector2(320, 180);
        var rehearsal = _driver.World.Root.Add(new Rehearsal("Rehearsal", Panel()));
        RehearseToTheEnd(renderer, rehearsal);

        // Pictures larger than the screen, a new one each frame, take the cache past its budget again and again: each time,
        // room is made from what the frame before did not draw, which the rehearsed panel never is.
        foreach (var name in new[] { "Charm", "Dexterity", "Intelligence", "Luck", "Strength", "backpack", "calendar", "crate" })
        {
            var cover = _driver.World.Root.Add(new SpriteNode($"icons/{name}") { Width = 400, Layer = 0 });
            Centre(renderer);
            cover.Destroy();
            _driver.Step();
        }

        Centre(renderer);
        var before = renderer.Rasters.Bytes;
        _driver.World.Root.Add(new ScreenCanvas("Shown", order: 1)).Add(Panel());
        Centre(renderer);
        Assert.Equal(before, renderer.Rasters.Bytes);

        static Button Panel() => new Button("Rehearsed") { Background = "icons/coin" }.Sized(400, 400);
    }

    [Fact]
    public void WhatARehearsedPanelKeepsLeavesTheTownsRoomAlone()
    {
        // A panel keeping 32 MB of pictures, and a pan past nine large pictures in turn, 36 MB of them: had the kept sizes
        // counted against the town's room, every turn of the pan would have made its pictures again.
        using var renderer = new Renderer { Rasters = { RefinesInBackground = true } };
        _driver.World.Screen.PixelSize = new Vector2(2048, 2048);
        var panel = new Node("Panel");
        panel.Add(new Button("One") { Background = "icons/coin" }.Sized(2048, 2048));
        panel.Add(new Button("Two") { Background = "icons/leaf" }.Sized(2048, 2048));
        RehearseToTheEnd(renderer, _driver.World.Root.Add(new Rehearsal("Rehearsal", panel)));
        var kept = renderer.Rasters.Bytes;

        string[] pan = ["Charm", "Dexterity", "Intelligence", "Luck", "Strength", "backpack", "calendar", "crate", "gift"];
        var begun = new int[2];
        for (var turn = 0; turn < 2; turn++)
        {
            foreach (var name in pan)
            {
                var sight = _driver.World.Root.Add(new SpriteNode($"icons/{name}") { Width = 4.9f, Layer = 0 });
                Centre(renderer);
                begun[turn] += renderer.Rasters.LastFrame.Begun;
                sight.Destroy();
                _driver.Step();
            }
        }

        Assert.InRange(kept, 30L << 20, 34L << 20);
        Assert.Equal((pan.Length, 0), (begun[0], begun[1]));
    }

    [Fact]
    public void ARehearsedPanelOnceShownLeavesItsLightPicturesToTheBudgetAndKeepsItsHeavyOnes()
    {
        // Two pictures of 16 MB each, one quick to make again and one that records two thousand shapes, as the map's sheets
        // record the whole town, and a light one small enough for the atlas's page, as a list's portraits are.
        using var renderer = new Renderer { Rasters = { RefinesInBackground = true } };
        _driver.World.Screen.PixelSize = new Vector2(2048, 2048);
        var light = Sprite.Painted("tests/rehearsed-light", new Vector2(100), canvas => canvas.Clear(SKColors.Blue));
        var heavy = Sprite.Painted("tests/rehearsed-heavy", new Vector2(100), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Green, IsAntialias = true };
            for (var i = 0; i < 2000; i++)
            {
                canvas.DrawCircle(i % 100, i / 20, 1 + (i % 7), paint);
            }
        });
        var small = Sprite.Painted("tests/rehearsed-small", new Vector2(100), canvas => canvas.Clear(SKColors.Red));
        RehearseToTheEnd(renderer, _driver.World.Root.Add(new Rehearsal("Rehearsal", Panel())));
        var kept = renderer.Rasters.KeptBytes;
        Assert.InRange(kept, (32L << 20) + 1, 33L << 20);

        // Shown once, as its first opening, then closed.
        var shown = _driver.World.Root.Add(new ScreenCanvas("Shown", order: 1));
        shown.Add(Panel());
        Centre(renderer);
        shown.Destroy();
        _driver.Step();
        Assert.Equal((kept - (16L << 20), 16L << 20), (renderer.Rasters.KeptBytes, renderer.Rasters.ShownKeptBytes));

        // The town's pictures, 44 MB of them, take the large light one's room; the others stay for the next opening.
        foreach (var name in new[] { "Charm", "Dexterity", "Intelligence", "Luck", "Strength", "backpack", "calendar", "crate", "gift", "coin", "leaf" })
        {
            var sight = _driver.World.Root.Add(new SpriteNode($"icons/{name}") { Width = 4.9f, Layer = 0 });
            Centre(renderer);
            sight.Destroy();
            _driver.Step();
        }

        _driver.World.Root.Add(new ScreenCanvas("Again", order: 1)).Add(Panel());
        Centre(renderer);
        Assert.Equal(1, renderer.Rasters.LastFrame.Begun);

        Node Panel()
        {
            var panel = new Node("Panel");
            panel.Add(new Button("Light") { Background = light }.Sized(2048, 2048));
            panel.Add(new Button("Heavy") { Background = heavy }.Sized(2048, 2048));
            panel.Add(new Button("Small") { Background = small }.Sized(64, 64));
            return panel;
        }
    }

    [Fact]
    public void AFrameOfPicturesAlreadyMadeAllocatesNothingForEachOfThem()
    {
        _driver.World.Screen.PixelSize = new Vector2(320, 180);
        using var renderer = new Renderer();
        long Allocated()
        {
            Centre(renderer);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Centre(renderer);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var empty = Allocated();
        for (var i = 0; i < 200; i++)
        {
            _driver.World.Root.Add(new SpriteNode("icons/coin") { Width = 0.5f, LocalPosition = new Vector2(i % 20 - 10, i / 20 - 5), Layer = 0 });
        }

        Assert.InRange(Allocated() - empty, 0, 1024);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(6, 2)]
    public void AFrameWaitsForAFewNewPicturesWhereItDrawsThemAndIsDrawnAgainOnlyForMany(int newPictures, int passes)
    {
        using var renderer = new Renderer { Rasters = { RefinesInBackground = true } };
        _driver.World.Screen.PixelSize = new Vector2(320, 180);
        for (var i = 0; i < newPictures; i++)
        {
            _driver.World.Root.Add(new SpriteNode($"icons/Currency0{i + 1}") { Width = 2, Layer = 0 });
        }

        var counter = _driver.World.Root.Add(new PaintCounter { Layer = 1 });
        Centre(renderer);
        Assert.Equal(passes, counter.Paints);
    }

    [Fact]
    public void AFrameDrawnAgainForItsNewPicturesIsRecordedOnce()
    {
        using var renderer = new Renderer { Rasters = { RefinesInBackground = true } };
        _driver.World.Screen.PixelSize = new Vector2(320, 180);
        for (var i = 0; i < 6; i++)
        {
            _driver.World.Root.Add(new SpriteNode($"icons/Currency0{i + 1}") { Width = 2, Layer = 0 });
        }

        using var first = renderer.Record(_driver.World);
        using var again = renderer.Record(_driver.World);

        Assert.Equal(again.ApproximateOperationCount, first.ApproximateOperationCount);
    }

    [Theory]
    [InlineData(7, 1.2f)]
    [InlineData(1.2f, 7)]
    public void AZoomRasterisesLittleBesidesTheSizeItEndsAt(float from, float to)
    {
        // Sprites a tenth of the screen high at the smaller size, as big as a room's furniture at the larger.
        _driver.World.Screen.PixelSize = new Vector2(1280, 720);
        var rig = _driver.World.Root.Add(new Node("Camera")).AddComponent(new CameraRig());
        for (var i = 0; i < 6; i++)
        {
            _driver.World.Root.Add(new SpriteNode("icons/coin") { Width = 1.4f, LocalPosition = new Vector2(i - 2.5f, 0), Layer = 0 });
        }

        using Renderer start = new(), settled = new(), zooming = new();
        _driver.World.Camera.Size = from;
        Draw(start);
        _driver.World.Camera.Size = to;
        Draw(settled);

        _driver.World.Camera.Size = from;
        Draw(zooming);
        rig.ZoomTo(to, 0.5f);
        var most = 0L;
        for (var frame = 0; frame < 15; frame++)
        {
            _driver.Step();
            Draw(zooming);
            most = Math.Max(most, zooming.Rasters.Bytes);
        }

        Assert.Equal(to, _driver.World.Camera.Size);
        Assert.Equal(Draw(settled), Draw(zooming));
        // Each size on the way would add half of the larger end's; it takes little more than its two ends.
        Assert.InRange(most, settled.Rasters.Bytes, (start.Rasters.Bytes + settled.Rasters.Bytes) * 13 / 10);
    }

    // A row of coins of several sizes on the screen, so that swelling takes most of them past the size of their rasters.
    private Flow CardOfCoins()
    {
        _driver.World.Screen.PixelSize = new Vector2(1280, 720);
        var card = _driver.World.Root.Add(new ScreenCanvas("Screen")).Add(new Flow(Axes.X));
        for (var i = 0; i < 8; i++)
        {
            card.Add(new Button($"Coin{i}") { Background = "icons/coin" }.Sized(100 + (15 * i), 100 + (15 * i)));
        }

        return card;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASpringThatKeepsItsPictureSizesMakesNoOtherSizeAndEndsAsItBegan(bool keepsPictureSizes)
    {
        var card = CardOfCoins();
        using Renderer renderer = new();
        var atRest = Draw(renderer);
        var bytes = renderer.Rasters.Bytes;
        card.PunchScale(0.2f, 0.5f, keepsPictureSizes: keepsPictureSizes);
        var most = MostRasterBytesOver(renderer, frames: 40);

        Assert.Equal((atRest, keepsPictureSizes, 1f), (Draw(renderer), most == bytes, card.SettlingScale));

        // Stopped while swollen, it stays so, and its pictures are made at the size it is drawn.
        card.PunchScale(0.2f, 0.5f, keepsPictureSizes: keepsPictureSizes);
        _driver.Step();
        card.KillTweens();
        Assert.Equal(1f, card.SettlingScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShrinkAfterASpringStoppedWhileSwollenKeepsThePicturesAtTheirSizeAtRest(bool keepsPictureSizes)
    {
        var card = CardOfCoins();
        using Renderer renderer = new();
        _ = Draw(renderer);
        var bytes = renderer.Rasters.Bytes;
        // As a panel closed in its opening spring: swollen, then shrunk from there.
        card.PunchScale(0.2f, 0.5f, keepsPictureSizes: true);
        for (var frame = 0; frame < 4; frame++)
        {
            _driver.Step();
            _ = Draw(renderer);
        }

        var pictureScale = card.Scale.X * card.SettlingScale;
        card.KillTweens();
        _ = keepsPictureSizes ? card.TweenScaleKeepingPictures(0.7f, 0.1f, pictureScale) : card.TweenScale(0.7f, 0.1f);
        var most = MostRasterBytesOver(renderer, frames: 12);

        Assert.Equal((keepsPictureSizes, 0.7f), (most == bytes, card.Scale.X));
    }

    // The most the raster cache held over that many frames, each stepped and drawn.
    private long MostRasterBytesOver(Renderer renderer, int frames)
    {
        var most = 0L;
        for (var frame = 0; frame < frames; frame++)
        {
            _driver.Step();
            _ = Draw(renderer);
            most = Math.Max(most, renderer.Rasters.Bytes);
        }

        return most;
    }

    [Fact]
    public void APictureThatShrinksDuringAZoomKeepsNoneOfTheSizesForeseenForItOnTheWay()
    {
        // It keeps its size on screen while the camera closes in, so each frame foresees a smaller size for the zoom's end.
        _driver.World.Screen.PixelSize = new Vector2(1280, 720);
        var rig = _driver.World.Root.Add(new Node("Camera")).AddComponent(new CameraRig());
        var coin = _driver.World.Root.Add(new SpriteNode("icons/coin") { Width = 1.4f, Layer = 0 });
        var (from, to) = (7f, 1.2f);
        using Renderer settled = new(), zooming = new();
        _driver.World.Camera.Size = to;
        coin.Width = 1.4f * to / from;
        Draw(settled);

        _driver.World.Camera.Size = from;
        coin.Width = 1.4f;
        Draw(zooming);
        rig.ZoomTo(to, 0.5f);
        for (var frame = 0; frame < 15; frame++)
        {
            _driver.Step();
            coin.Width = 1.4f * _driver.World.Camera.Size / from;
            Draw(zooming);
        }

        Assert.Equal(to, _driver.World.Camera.Size);
        Assert.Equal(Draw(settled), Draw(zooming));
        // The sizes drawn on the way and the last one foreseen; kept, the sizes foreseen came to a hundred times as much.
        Assert.InRange(zooming.Rasters.Bytes, settled.Rasters.Bytes, settled.Rasters.Bytes * 3);
    }

    private sealed class PaintCounter : Node
    {
        public int Paints { get; private set; }

        protected override void Draw(Painter painter) => Paints++;
    }

    private sealed class Wall : Node
    {
        protected override void Draw(Painter painter) => painter.Canvas.DrawRect(-100, -100, 200, 200, painter.Fill(new Color(0, 0, 1)));
    }

    private sealed class Rehearser(Node rehearsed, Matrix3x2 mapToPixels) : Node(nameof(Rehearser))
    {
        protected override void Draw(Painter painter) => painter.Rehearse(rehearsed, mapToPixels);
    }

    private void RehearseToTheEnd(Renderer renderer, Rehearsal rehearsal)
    {
        // The pictures are made on other threads, which a loaded machine may keep waiting for a while. A rehearsal gives up
        // after some seconds of the game's own time, keeping nothing, so the game's clock goes no faster than the wall's.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!rehearsal.IsDestroyed && patience.Elapsed < TimeSpan.FromSeconds(20))
        {
            Centre(renderer);
            Thread.Sleep(TimeSpan.FromSeconds(WorldDriver.FrameSeconds));
            _driver.Step();
        }

        Assert.True(rehearsal.IsDestroyed);
    }

    private sealed class Foresight(Node seen) : Node(nameof(Foresight))
    {
        public HashSet<Sprite> Sprites { get; } = [];

        protected override void Draw(Painter painter) => painter.Foresee(seen, painter.Matrix, Sprites);
    }

    private string Draw(Renderer renderer)
    {
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        renderer.Draw(_driver.World, canvas);
        return Convert.ToHexString(SHA256.HashData(bitmap.Bytes));
    }

    private SKColor Centre(Renderer renderer)
    {
        using var bitmap = new SKBitmap(320, 180);
        using var canvas = new SKCanvas(bitmap);
        renderer.Draw(_driver.World, canvas);
        return bitmap.GetPixel(160, 90);
    }
}
