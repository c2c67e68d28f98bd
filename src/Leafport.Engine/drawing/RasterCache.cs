using SkiaSharp;

namespace Leafport.Engine;

/// <summary>Pictures rasterised at the sizes they are shown at, within a memory budget.</summary>
public sealed partial class RasterCache : IDisposable
{
    private const int StepsPerDoubling = 4;
    // Larger than that, a picture covers more than a screen; the size on the way out of a room was 150 MB of ground at once.
    private const int LongestSide = 2048;
    // What is drawn and let go of again: above the 39 MB that a lap of the town keeps, with room for the openings after play
    // and the rooms, which at 44 MB made again what they had drawn before and opened slower in the crowded town. Whatever it
    // evicts, a zoom out draws the same, as a piece waiting for the atlas's page looks as its copy there. The sizes kept for
    // the rehearsed panels (17 MB on the late save) are held outside it, as they stay whatever is drawn: inside it, they left
    // the lap too little room, and every lap made again a third of what it drew, 800 rasters in two laps, many of them waited
    // for in place.
    private const long BudgetBytes = 52L << 20;
    // A picture's rasters are what is drawn: its recorded vectors, with their paths, are only needed for a new size, so they
    // are let go of once no size of it has been begun for a minute, and recorded again should one be. After ten seconds, a lap
    // of the town parsed its pictures again for the sizes it began, 5 to 8 KB of garbage a frame on the pool's threads.
    // A small picture shown in that minute keeps them: the town's people, props and bubbles take a new size whenever one
    // gestures or pops up, and each size begun after the town's first minute recorded its picture again (a bubble or a
    // product parsed anew, 120 to 260 KB of garbage), for recordings of a few kilobytes each. So does a larger one whose
    // recording is as light: the coach at the bus station, drawn larger than the atlas copies, was parsed anew in the laps
    // whenever its raster had made room for others, while the ground's and the buildings' recordings are let go of.
    private const int PictureFrames = 3600;
    private const long LightRecordingBytes = 16 << 10;
    private const int FramesBetweenLettingGo = 60;

    // The largest step whose rasters the atlas copies; larger pictures, the ground's and the buildings', let go of theirs.
    private static readonly int SmallStep = (int)MathF.Floor(MathF.Log2(RasterAtlas.LongestSide) * StepsPerDoubling);

    /// <summary>
    /// Pictures new to a frame that it waits for where it draws them. In a town already seen, a frame asks for a new picture
    /// now and then (a passer-by's dyed clothes, a prop taken out), and drawing the whole frame again for it made the slowest
    /// frames; a frame with many new ones still waits for them side by side and is drawn again.
    /// </summary>
    private const int MostAwaitedInPlace = 4;

    private readonly Dictionary<Artwork, Sizes> _rasters = [];
    private readonly List<Task> _awaited = [];

    // Sizes that only refine what is already drawn wait for the end of the frame, and take at most half the processors, so
    // that a frame that waits for its own pictures does not wait behind them too.
    private static readonly TaskScheduler Refining =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount / 2)).ConcurrentScheduler;

    // What a rehearsal asks for is made on a quarter of the processors. Made on all of them, the panels rehearsed after the
    // launch parsed their pictures side by side fast enough to collect two or three times within one panel that the player
    // opened meanwhile, each collection keeping the half-parsed drawings of every thread. A frame that shows one of them
    // before its turn makes it itself.
    internal static readonly TaskScheduler Rehearsing = new FewThreads(Math.Max(1, Environment.ProcessorCount / 4));

    private readonly List<Task> _refinements = [];
    private readonly HashSet<(Artwork Artwork, float PixelsPerUnit)> _kept = [];
    private readonly HashSet<(Artwork Artwork, int Step)> _keptSteps = [];
    private readonly HashSet<(Artwork Artwork, int Step)> _shownKept = [];
    private Predicate<(Artwork Artwork, float PixelsPerUnit)>? _isShownKept;
    private readonly List<(int Order, long LastUsed, int Found, Raster Raster)> _stale = [];
    private readonly HashSet<Raster> _evicted = [];
    private Predicate<Raster>? _isEvicted;
    private readonly Dictionary<Artwork, long> _lastBegun = [];
    private readonly List<Artwork> _letGo = [];
    private HashSet<(Artwork Artwork, float PixelsPerUnit)>? _noted;
    private long _bytes;
    private long _keptBytes;
    private long _shownKeptBytes;
    private long _frame;
    private long? _coveredSince;
    private int _inPlaceLeft = MostAwaitedInPlace;
    private bool _hasNewKept;
    private bool _hasStarted;
    private bool _hasMadeRoom;

    /// <summary>
    /// Rasterises on other threads. A nearby size stands in meanwhile, so zooming does not stutter; pictures with no size yet
    /// are made side by side while the frame waits.
    /// </summary>
    public bool RefinesInBackground { get; set; }

    /// <summary>
    /// The GPU of the canvas drawn to, if any. A raster large enough to be drawn on its own is then uploaded before it is
    /// first drawn and kept only as a texture: drawn from memory, Skia would keep a texture of it besides. A small one is
    /// uploaded once its picture has been drawn alone and never as a figure's piece, which the atlas copies from memory.
    /// Without one (a bitmap, the tests), rasters stay in memory.
    /// </summary>
    public GRContext? Gpu { get; set; }

    /// <summary>What the rasters kept and in the making take.</summary>
    public long Bytes => _bytes;

    /// <summary>What of <see cref="Bytes"/> the sizes kept for good take, outside the budget.</summary>
    public long KeptBytes => _keptBytes;

    /// <summary>What the kept sizes let go of into the budget once shown took when they went: a sum to report.</summary>
    public long ShownKeptBytes => _shownKeptBytes;

    private long DrawnBytes => _bytes - _keptBytes;

    /// <summary>What the rasters kept in the processor's memory take, rather than as textures: a sum to report, not for each frame.</summary>
    public long BytesInMemory => _rasters.Values.SelectMany(sizes => sizes)
        .Where(raster => raster.Image is { IsCompletedSuccessfully: true, Result.IsTextureBacked: false }).Sum(raster => raster.Bytes);

    /// <summary>What the rasters uploaded and kept as textures take, in the driver's memory: a sum to report, as <see cref="BytesInMemory"/>.</summary>
    public long BytesAsTextures => _rasters.Values.SelectMany(sizes => sizes)
        .Where(raster => raster.Image is { IsCompletedSuccessfully: true, Result.IsTextureBacked: true }).Sum(raster => raster.Bytes);

    /// <summary>
    /// The largest rasters held, each with its picture, its pixels, whether it is kept for good, whether it is a texture and
    /// how many frames ago it was last asked for: for the bench to say what the memory of a frame is made of, not for each frame.
    /// </summary>
    public IEnumerable<(Artwork Artwork, int Width, int Height, bool IsKept, bool IsTexture, long FramesUnused)> Largest(int count) =>
        _rasters.SelectMany(each => each.Value.Where(raster => raster.Image.IsCompletedSuccessfully).Select(raster =>
                (each.Key, raster.Image.Result.Width, raster.Image.Result.Height, raster.IsKept, raster.Image.Result.IsTextureBacked,
                    _frame - raster.LastUsed)))
            .OrderByDescending(each => (long)each.Width * each.Height).Take(count);

    internal RasterAtlas Atlas { get; } = new();

    /// <summary>What the atlas's page takes in the processor's memory, for the bench: nothing once the page is a texture.</summary>
    public long AtlasBytesInMemory => Atlas.BytesInMemory;

    /// <summary>What the last frame did that can make it slow, for the bench to tell its slowest frames apart.</summary>
    public FrameWork LastFrame { get; private set; }

    private FrameWork _thisFrame;

    public void Dispose()
    {
        Evict(_ => true);
        Atlas.Dispose();
    }

    /// <summary>Waits for the pictures that <see cref="Get"/> could not give.</summary>
    /// <returns>Whether there were any, in which case the frame has holes and must be drawn again.</returns>
    internal bool AwaitMissing()
    {
        if (_awaited.Count == 0)
        {
            return false;
        }

        _thisFrame.AwaitedForRedraw += _awaited.Count;
        Task.WaitAll(_awaited);
        _awaited.Clear();
        return true;
    }

    /// <summary>
    /// Whether <see cref="Get"/> may wait for a few missing pictures where they are drawn: only while drawing what is seen,
    /// since the unseen passes wait for nothing.
    /// </summary>
    internal bool AwaitsInPlace { get; set; }

    /// <summary>Whether what is asked for now is for a rehearsal, made on fewer threads than what is seen.</summary>
    internal bool IsRehearsing { get; set; }

    /// <summary>Pictures that <see cref="Get"/> could not give in this frame so far.</summary>
    internal int AwaitedCount => _awaited.Count;

    /// <summary>How many requests were given another size than the one asked for, while that one is made.</summary>
    internal int StandInCount { get; private set; }

    /// <summary>Stops waiting for the pictures that were missed after the first <paramref name="kept"/>; they go on being made.</summary>
    internal void ForgetMissing(int kept) => _awaited.RemoveRange(kept, _awaited.Count - kept);

    /// <summary>Renews the atlas's page with what the frame before found waiting, as if at its end.</summary>
    internal void BeginFrame()
    {
        _thisFrame.IsAtlasRenewed = Atlas.Renew(_frame - 1, Gpu);
        _thisFrame.IsAtlasCleared = Atlas.WasCleared;
    }

    internal void EndFrame()
    {
        foreach (var refinement in _refinements)
        {
            if (refinement.Status == TaskStatus.Created)
            {
                refinement.Start(Refining);
            }
        }

        _refinements.Clear();
        _inPlaceLeft = MostAwaitedInPlace;
        ForgetShownKept();

        // Sizes a zoom has left behind go as soon as new ones have been begun, before the next size of each picture adds to them.
        var evicts = DrawnBytes > BudgetBytes && (_frame % 30 == 0 || _hasStarted);
        if (evicts || _hasNewKept)
        {
            // Asked for only when they could go, rather than in every frame: hundreds of them, one lookup each.
            _hasNewKept = false;
            foreach (var (artwork, pixelsPerUnit) in _kept)
            {
                _ = Request(artwork, pixelsPerUnit, pixelsPerUnit, isShown: false);
            }
        }

        if (evicts)
        {
            _hasStarted = false;
            EvictStale(_frame, spared: null);
        }

        _hasMadeRoom = false;

        if (_frame % FramesBetweenLettingGo == 0)
        {
            LetGoOfPictures();
        }

        _thisFrame.DrawnOffAtlas = Atlas.DrawnOffPage;
        (LastFrame, _thisFrame) = (_thisFrame, default);
        _frame++;
    }

    /// <param name="artwork">The picture.</param>
    /// <param name="pixelsPerUnit">Screen pixels that one unit of the picture covers.</param>
    /// <param name="settledPixelsPerUnit">What it will cover once the zoom under way has ended.</param>
    /// <param name="isAhead">Asked for before it is shown: a new size is made with the refinements, after the frame.</param>
    /// <returns>Null until <see cref="AwaitMissing"/> when no size of it is ready.</returns>
    /// <param name="isPiece">Drawn as one of a figure's pieces, from the atlas's page, rather than alone.</param>
    internal SKImage? Get(Artwork artwork, float pixelsPerUnit, float settledPixelsPerUnit, bool isAhead = false, bool isPiece = false)
    {
        NoteUse(artwork, isPiece);
        // Once one is left for the redraw, the frame is drawn again anyway, and the rest are better waited for together.
        var awaitsHere = !isAhead && AwaitsInPlace && _inPlaceLeft > 0 && _awaited.Count == 0;
        var standIns = StandInCount;
        var image = Request(artwork, pixelsPerUnit, settledPixelsPerUnit, isAhead || awaitsHere, isShown: !isAhead);
        if (image.IsCompleted)
        {
            return image.Result;
        }

        if (awaitsHere)
        {
            _inPlaceLeft--;
            _thisFrame.AwaitedInPlace++;
            // A picture already parsed is rasterised here, sooner than a busy pool would start it; a new one is parsed on
            // the pool, so that its garbage is not the frame's.
            if (image.Status == TaskStatus.Created && artwork.IsParsed)
            {
                image.RunSynchronously();
            }
            else
            {
                Start(image);
                image.Wait();
            }

            // Asked again, so that a large one is uploaded before it is drawn, as it would have been.
            StandInCount = standIns;
            return Request(artwork, pixelsPerUnit, settledPixelsPerUnit).Result;
        }

        if (!isAhead)
        {
            Start(image);
        }

        _awaited.Add(image);
        return null;
    }

    /// <summary>
    /// The raster that <see cref="Request"/> would give now, if it is made, without asking for any: for a frame to know
    /// before it draws a picture what the picture will hide.
    /// </summary>
    internal SKImage? Peek(Artwork artwork, float pixelsPerUnit)
    {
        if (artwork.Rasters is not Sizes sizes || sizes.Cache != this)
        {
            return null;
        }

        var step = StepOf(artwork, pixelsPerUnit);
        Raster? exact = null, nearest = null;
        foreach (var raster in sizes)
        {
            exact = raster.Step == step ? raster : exact;
            if (raster.Image.IsCompleted && (nearest is null || Math.Abs(raster.Step - step) < Math.Abs(nearest.Step - step)))
            {
                nearest = raster;
            }
        }

        var chosen = exact is { Image.IsCompleted: true } ? exact : nearest;
        return chosen is { Image.IsCompletedSuccessfully: true } ? chosen.Image.Result : null;
    }

    /// <summary>
    /// The best raster there is. The right size is begun if it is not there yet; during a zoom only the size it ends at is,
    /// and what there is stands in meanwhile.
    /// </summary>
    /// <param name="isShown">Whether what is given will be drawn where it can be seen, rather than only made ready.</param>
    internal Task<SKImage> Request(Artwork artwork, float pixelsPerUnit, float settledPixelsPerUnit, bool isAhead = false, bool isShown = true)
    {
        _noted?.Add((artwork, pixelsPerUnit));
        var (step, goal) = (StepOf(artwork, pixelsPerUnit), StepOf(artwork, settledPixelsPerUnit));
        var sizes = SizesOf(artwork);

        Raster? exact = null, settled = null, nearest = null, unfinished = null;
        foreach (var raster in sizes)
        {
            exact = raster.Step == step ? raster : exact;
            settled = raster.Step == goal ? raster : settled;
            unfinished = raster.Image.IsCompleted ? unfinished : raster;
            if (raster.Image.IsCompleted && (nearest is null || Math.Abs(raster.Step - step) < Math.Abs(nearest.Step - step)))
            {
                nearest = raster;
            }
        }

        // A zoom passes through a size each frame or two; making them all held every size of a room in memory. One size of
        // a picture is made at a time, and a zoom makes none but its last, unless nothing stands in: then the smaller of
        // now and the end, but never stretched more than twice on this frame.
        var wanted = settled ?? unfinished ?? (nearest is null || step == goal
            ? Begin(step <= goal ? step : Math.Max(goal, step - StepsPerDoubling))
            : Guess(goal, nearest));
        var chosen = exact is { Image.IsCompleted: true } ? exact : nearest ?? wanted;
        StandInCount += chosen == exact ? 0 : 1;
        wanted.LastUsed = chosen.LastUsed = _frame;
        if (isShown && !chosen.IsShown)
        {
            (chosen.IsShown, chosen.FirstShownIn) = (true, _frame);
        }

        if (chosen.IsKept && isShown && !IsRehearsing && chosen == exact && chosen.Step > SmallStep
            && artwork.LastRecordedBytes is > 0 and <= LightRecordingBytes)
        {
            LetGoOfKept(artwork, chosen);
        }

        sizes.ShownKeepingAt = isShown && (step <= SmallStep || artwork.LastRecordedBytes is > 0 and <= LightRecordingBytes)
            ? _frame
            : sizes.ShownKeepingAt;
        if (!isAhead)
        {
            Start(chosen.Image);
        }

        if (Gpu is not null && !chosen.IsUploaded && chosen.Image.IsCompletedSuccessfully
            && (!RasterAtlas.Takes(chosen.Image.Result) || sizes.IsDrawnAloneOnly))
        {
            Upload(chosen, Gpu);
        }

        return chosen.Image;

        Raster Begin(int step)
        {
            var raster = Start(artwork, step);
            sizes.Add(raster);
            return raster;
        }

        // A method of its own: a lambda here would capture the picture for every request, hundreds a frame, not only these.
        Raster Guess(int goal, Raster standIn)
        {
            ForgetGuesses(artwork, sizes, standIn);
            var raster = Begin(goal);
            raster.IsGuess = true;
            return raster;
        }
    }

    /// <summary>
    /// Notes how a picture is drawn. Small rasters stay in memory, where the atlas copies the pieces from, until the picture
    /// is found drawn alone; a picture then drawn as a piece after all has its uploaded small sizes made again in memory, as
    /// a piece drawn from its texture would go without its place on the page.
    /// </summary>
    private void NoteUse(Artwork artwork, bool isPiece)
    {
        var sizes = SizesOf(artwork);
        if (!isPiece)
        {
            sizes.IsDrawnAlone = true;
        }
        else if (!sizes.IsPiece)
        {
            sizes.IsPiece = true;
            Evict(sizes, static raster => raster.Image.IsCompletedSuccessfully
                && raster.Image.Result is { IsTextureBacked: true } image && RasterAtlas.Takes(image));
        }
    }

    /// <summary>
    /// The size a zoom ends at is foreseen from the camera alone; a picture that grows or shrinks on the way moves its goal,
    /// and each size made for an earlier goal and never shown is of no more use. Entering a room left 11 MB of them.
    /// </summary>
    private void ForgetGuesses(Artwork artwork, Sizes sizes, Raster standIn) => Evict(sizes, raster =>
        raster is { IsGuess: true, IsShown: false } && raster != standIn && !_keptSteps.Contains((artwork, raster.Step)));

    // The artwork remembers its sizes in the cache that last drew it, as hundreds are drawn every frame.
    private Sizes SizesOf(Artwork artwork)
    {
        if (artwork.Rasters is Sizes known && known.Cache == this)
        {
            return known;
        }

        if (!_rasters.TryGetValue(artwork, out var sizes))
        {
            _rasters[artwork] = sizes = new Sizes(this);
        }

        artwork.Rasters = sizes;
        return sizes;
    }

    private void Start(Task task)
    {
        if (task.Status == TaskStatus.Created)
        {
            task.Start(IsRehearsing ? Rehearsing : TaskScheduler.Default);
        }
    }

    private static int StepOf(Artwork artwork, float pixelsPerUnit)
    {
        var pixels = Math.Clamp(Math.Max(artwork.Size.X, artwork.Size.Y) * pixelsPerUnit, 8, LongestSide);
        return (int)MathF.Ceiling(MathF.Log2(pixels) * StepsPerDoubling - 0.1f);
    }

    private static SKImage Rasterise(Artwork artwork, SKImageInfo info)
    {
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / artwork.Size.X, info.Height / artwork.Size.Y);
        artwork.DrawOn(surface.Canvas);
        return RasterBands.Find(surface.Snapshot());
    }

    private Raster Start(Artwork artwork, int step)
    {
        var size = artwork.Size;
        var pixels = Vector2.Max(Vector2.One,
            Vector2.Round(size * MathF.Pow(2, (float)step / StepsPerDoubling) / Math.Max(size.X, size.Y)));
        var info = new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        // A jump of the camera begins many sizes in one frame. What was not drawn in the frame before makes room first, rather
        // than after this frame, when the new rasters and their textures would have been beside it.
        if (!_hasMadeRoom && DrawnBytes + info.BytesSize64 > BudgetBytes)
        {
            _hasMadeRoom = true;
            EvictStale(_frame - 1, spared: artwork);
        }

        var isKept = _keptSteps.Contains((artwork, step));
        _bytes += info.BytesSize64;
        _keptBytes += isKept ? info.BytesSize64 : 0;
        _thisFrame.Begun++;
        _hasStarted = true;
        _lastBegun[artwork] = _frame;
        return new Raster(step, info.BytesSize64,
            RefinesInBackground ? Later(() => Rasterise(artwork, info)) : Task.FromResult(Rasterise(artwork, info)))
        { IsKept = isKept, BegunIn = _frame };
    }

    private void Upload(Raster raster, GRContext gpu)
    {
        raster.IsUploaded = true;
        var image = raster.Image.Result;
        _thisFrame.UploadedBytes += raster.Bytes;
        // The cache's budget holds its textures, so they are left out of Skia's, which is for what Skia makes for itself.
        if (image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is { } texture && texture != image)
        {
            RasterBands.Share(image, texture);
            raster.Image = Task.FromResult(texture);
            image.Dispose();
        }
    }

    private Task<SKImage> Later(Func<SKImage> rasterise)
    {
        var task = new Task<SKImage>(rasterise);
        _refinements.Add(task);
        return task;
    }

    /// <summary>Counts of a frame's work with the rasters.</summary>
    public record struct FrameWork(int Begun, int AwaitedInPlace, int AwaitedForRedraw, long UploadedBytes, bool IsAtlasRenewed)
    {
        /// <summary>Whether the renewal emptied a full page first.</summary>
        public bool IsAtlasCleared { get; set; }

        /// <summary>Small rasters the frame drew from themselves, not from the atlas's page.</summary>
        public int DrawnOffAtlas { get; set; }
    }

    private sealed class Sizes(RasterCache cache) : List<Raster>
    {
        public RasterCache Cache { get; } = cache;

        /// <summary>Whether its picture has been drawn alone, from its own raster.</summary>
        public bool IsDrawnAlone { get; set; }

        /// <summary>Whether its picture has been drawn as a figure's piece, from the atlas's page.</summary>
        public bool IsPiece { get; set; }

        public bool IsDrawnAloneOnly => IsDrawnAlone && !IsPiece;

        /// <summary>The frame that last showed the picture at a size the atlas copies, or with a light recording at any size.</summary>
        public long ShownKeepingAt { get; set; } = long.MinValue;
    }

    private sealed class Raster(int step, long bytes, Task<SKImage> image)
    {
        public int Step { get; } = step;

        public long Bytes { get; } = bytes;

        public Task<SKImage> Image { get; set; } = image;

        /// <summary>Whether <see cref="Image"/> has been uploaded, or has been found to stay in memory.</summary>
        public bool IsUploaded { get; set; }

        public long LastUsed { get; set; }

        /// <summary>The frame that began it.</summary>
        public long BegunIn { get; init; }

        /// <summary>The frame that first drew it where it is seen, once <see cref="IsShown"/>.</summary>
        public long FirstShownIn { get; set; }

        /// <summary>Whether it has been drawn where it is seen, or asked for to be; a size only made ready has not.</summary>
        public bool IsShown { get; set; }

        /// <summary>Whether its picture and size are kept for good, outside the budget.</summary>
        public bool IsKept { get; set; }

        /// <summary>Whether it was begun for the size a zoom was foreseen to end at, rather than for a size drawn.</summary>
        public bool IsGuess { get; set; }
    }
}
