namespace Leafport.Engine;

// Making room within the budget: the sizes a cover, a zoom or time has left unused go, and their textures with them, and the
// recordings of pictures long undrawn are let go of.
public sealed partial class RasterCache
{
    /// <summary>
    /// Tells the cache whether a map node covers the view in the frame about to be drawn, as a room's walls do, before it asks
    /// for any picture. When the cover goes, the sizes too large for the atlas's page first shown under it go too (or begun
    /// under it, if never shown), but those kept: the room's walls, floor and furniture, made ahead in the flight in, which the
    /// map never shows. Left to the budget, they stood beside the town's large pictures begun again on the way out, until an
    /// eviction found them unused, and the crowded town's resident memory peaked there.
    /// </summary>
    internal void NoteCover(bool isCovered)
    {
        if (isCovered)
        {
            _coveredSince ??= _frame;
        }
        else if (_coveredSince is { } since)
        {
            _coveredSince = null;
            Evict(raster => (raster.IsShown ? raster.FirstShownIn : raster.BegunIn) >= since && raster.Step > SmallStep && !raster.IsKept);
        }
    }

    /// <summary>
    /// Evicts the rasters last used before <paramref name="frame"/>, down to three quarters of the budget: first the sizes
    /// foreseen for a zoom and never shown, then the longest unused.
    /// </summary>
    private void EvictStale(long frame, Artwork? spared)
    {
        var target = DrawnBytes - BudgetBytes * 3 / 4;
        // The kept sizes stay even when the frame before did not draw them: made again, they would be the openings' wait.
        // Sizes foreseen and never shown go first, then the longest unused, in the order found among equals; gathered in
        // reused lists, since a closure for each picture asked was most of an eviction's garbage.
        _stale.Clear();
        foreach (var (artwork, sizes) in _rasters)
        {
            if (artwork == spared)
            {
                continue;
            }

            foreach (var raster in sizes)
            {
                if (raster.LastUsed < frame && !_keptSteps.Contains((artwork, raster.Step)))
                {
                    _stale.Add((raster is { IsGuess: true, IsShown: false } ? 0 : 1, raster.LastUsed, _stale.Count, raster));
                }
            }
        }

        _stale.Sort();
        _evicted.Clear();
        foreach (var (_, _, _, raster) in _stale)
        {
            if (target <= 0)
            {
                break;
            }

            _ = _evicted.Add(raster);
            target -= raster.Bytes;
        }

        _stale.Clear();
        Evict(_isEvicted ??= _evicted.Contains);
    }

    private void Evict(Predicate<Raster> isUnwanted)
    {
        var textureBytes = 0L;
        foreach (var sizes in _rasters.Values)
        {
            textureBytes += Remove(sizes, isUnwanted);
        }

        FreeTextures(textureBytes);
    }

    private void Evict(Sizes sizes, Predicate<Raster> isUnwanted) => FreeTextures(Remove(sizes, isUnwanted));

    /// <returns>What the textures among them took.</returns>
    private long Remove(Sizes sizes, Predicate<Raster> isUnwanted)
    {
        // In place: an eviction asks every picture, and a list and a closure for each made most of the frame's garbage.
        var textureBytes = 0L;
        for (var i = sizes.Count - 1; i >= 0; i--)
        {
            var raster = sizes[i];
            if (raster.Image.IsCompleted && isUnwanted(raster))
            {
                textureBytes += raster.Image.IsCompletedSuccessfully && raster.Image.Result.IsTextureBacked ? raster.Bytes : 0;
                raster.Image.Result.Dispose();
                _bytes -= raster.Bytes;
                _keptBytes -= raster.IsKept ? raster.Bytes : 0;
                sizes.RemoveAt(i);
            }
        }

        return textureBytes;
    }

    // A texture let go of stays with Skia as scratch for reuse, for a second after the frame; the sizes that replace
    // these are being made meanwhile, so as much goes now.
    private void FreeTextures(long textureBytes)
    {
        if (textureBytes > 0)
        {
            Gpu?.PurgeUnlockedResources(textureBytes, preferScratchResources: true);
        }
    }

    /// <summary>
    /// Lets go of the recorded pictures that no size has been begun of, nor a small or light one shown, for <see cref="PictureFrames"/>.
    /// </summary>
    private void LetGoOfPictures()
    {
        foreach (var (artwork, begun) in _lastBegun)
        {
            if (begun < _frame - PictureFrames
                && (!_rasters.TryGetValue(artwork, out var sizes)
                    || (sizes.ShownKeepingAt < _frame - PictureFrames && sizes.TrueForAll(raster => raster.Image.IsCompleted)))
                && artwork.TryLetGo())
            {
                _letGo.Add(artwork);
            }
        }

        foreach (var artwork in _letGo)
        {
            _ = _lastBegun.Remove(artwork);
        }

        _letGo.Clear();
    }
}
