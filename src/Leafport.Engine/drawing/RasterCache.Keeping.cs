namespace Leafport.Engine;

// The sizes kept for good, outside the budget, for the panels rehearsed after the launch: noted while they are drawn, kept,
// and let go of into the budget once their panel has shown them.
public sealed partial class RasterCache
{
    /// <summary>Notes every picture and size asked for from now on, until <see cref="Keep"/>.</summary>
    internal void BeginNoting()
    {
        _noted = [];
        Atlas.BeginNoting();
    }

    /// <summary>
    /// Keeps the pictures noted since <see cref="BeginNoting"/> from being evicted, and has them made again should they
    /// go: those of the panels rehearsed after the launch, which would otherwise be the first to go.
    /// </summary>
    internal void Keep()
    {
        ForgetShownKept();
        _kept.UnionWith(_noted ?? []);
        _keptSteps.UnionWith(_kept.Select(each => (each.Artwork, StepOf(each.Artwork, each.PixelsPerUnit))));
        _keptBytes = 0;
        foreach (var (artwork, sizes) in _rasters)
        {
            foreach (var raster in sizes)
            {
                raster.IsKept = _keptSteps.Contains((artwork, raster.Step));
                _keptBytes += raster.IsKept ? raster.Bytes : 0;
            }
        }

        _noted = null;
        _hasNewKept = true;
        Atlas.Keep();
    }

    /// <summary>Stops noting without keeping what was noted.</summary>
    internal void EndNoting()
    {
        _noted = null;
        Atlas.EndNoting();
    }

    /// <summary>
    /// A kept size was kept for its panel's first opening. Once the panel has shown it, one too large for the atlas's page
    /// and of a light recording is left to the budget like any size drawn, as it is quickly made again should the panel open
    /// after it has gone. A heavy one (the map's sheets, each a rasterising of the whole town) stays kept, and so do the
    /// small ones: a list of portraits or items began forty of them again at its next opening, for a few kilobytes each.
    /// </summary>
    private void LetGoOfKept(Artwork artwork, Raster raster)
    {
        raster.IsKept = false;
        _keptBytes -= raster.Bytes;
        _shownKeptBytes += raster.Bytes;
        _ = _keptSteps.Remove((artwork, raster.Step));
        _ = _shownKept.Add((artwork, raster.Step));
    }

    // Once a frame at most, rather than for each size shown: the kept sizes are hundreds, each asked for its step.
    private void ForgetShownKept()
    {
        if (_shownKept.Count > 0)
        {
            _ = _kept.RemoveWhere(_isShownKept ??= each => _shownKept.Contains((each.Artwork, StepOf(each.Artwork, each.PixelsPerUnit))));
            _shownKept.Clear();
        }
    }
}
