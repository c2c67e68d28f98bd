namespace Leafport.Desktop;

/// <summary>
/// Empties the collector's nursery at a calm frame once most of it is used, so that a press does not find it nearly full.
/// An opening allocates 0.1 MB on the median on all threads, half a megabyte in one opening in ten, and yet with the 4 MB
/// nursery one opening in ten after play met a young collection (4 to 25 ms paused at four times the passers-by): the bytes
/// of the frames, rehearsals and rasters before it had left the nursery nearly full.
/// The nursery's size is learned from the collections the collector starts itself (the runtime sizes it between the launch
/// settings' 4 MB and a few more by what survives), so that a collection started here comes only a little before the one it
/// stands for, and the collections are hardly more frequent.
/// </summary>
public sealed class CalmCollection
{
    /// <summary>
    /// Room left in the nursery for an opening, bytes: what nine openings in ten allocate on all threads from the press to their
    /// first frame. With a megabyte the collections were a seventh more frequent on the whole, and two fifths more while panels
    /// opened one after another.
    /// </summary>
    public const long RoomForAnOpening = 1L << 19;

    /// <summary>The least of the nursery used before a collection is started here, as a share: never for an emptier one.</summary>
    private const double LeastUsed = 0.75;

    private int _seenCollections = -1;
    private long _allocatedAtCollection;

    // False until a frame has seen a collection come: the count first seen may be any time after the last.
    private bool _isMarked;
    private long _nursery;

    /// <summary>The nursery's size as last learned, bytes; 0 until two of the collector's own have been seen come.</summary>
    public long Nursery => _nursery;

    /// <summary>What the nursery holds, near enough: the bytes allocated since the last young collection seen.</summary>
    public long Used(long allocated) => allocated - _allocatedAtCollection;

    /// <summary>How many collections were started here, and their pauses in milliseconds.</summary>
    public (int Count, double Milliseconds) Started { get; private set; }

    /// <summary>
    /// Whether a young collection should be started now. Called once a frame with the collector's count of young collections
    /// and the bytes allocated on all threads so far; only a few comparisons unless a collection came between.
    /// </summary>
    /// <param name="isCalm">Whether nothing waits on this frame: no press or panel on its way, and the frame before had time to spare.</param>
    public bool IsDue(int youngCollections, long allocated, bool isCalm)
    {
        if (youngCollections != _seenCollections)
        {
            // The collector's own, after one seen before: the bytes between them are what its nursery held, each time. One that
            // a large object or the older generations brought early lowers the mark by an eighth at most: taken whole, one such
            // left the nursery at 3.1 MB where it held 4.5, and the collections here came a third early.
            if (_isMarked)
            {
                var between = (allocated - _allocatedAtCollection) / (youngCollections - _seenCollections);
                _nursery = Math.Max(between, _nursery - (_nursery / 8));
            }

            (_seenCollections, _allocatedAtCollection, _isMarked) = (youngCollections, allocated, _seenCollections >= 0);
            return false;
        }

        return isCalm && _nursery > 0 && Used(allocated) >= Math.Max(_nursery - RoomForAnOpening, LeastUsed * _nursery);
    }

    /// <summary>Marks a collection started here, which says nothing of the nursery's size.</summary>
    public void Collected(int youngCollections, long allocated, double milliseconds)
    {
        (_seenCollections, _allocatedAtCollection, _isMarked) = (youngCollections, allocated, true);
        Started = (Started.Count + 1, Started.Milliseconds + milliseconds);
    }
}
