using Leafport.Desktop;

namespace Leafport.Tests.Desktop;

public sealed class CalmCollectionTests
{
    private const long Megabyte = 1 << 20;

    /// <summary>
    /// The collector's own collections at 0, 4 and 8 MB teach a nursery of 4 MB; then, with no collection since the last, a
    /// calm frame starts one only once less than an opening's room is left, and a frame that is not calm never does.
    /// </summary>
    [Theory]
    [InlineData(3.7, true, true)]
    [InlineData(3.5, true, true)]
    [InlineData(3.4, true, false)]
    [InlineData(2.9, true, false)]
    [InlineData(3.9, false, false)]
    public void ACalmFrameCollectsOnceLessThanAnOpeningsRoomIsLeft(double usedMegabytes, bool isCalm, bool isDue)
    {
        var collection = Learned(4 * Megabyte);
        var allocated = (8 * Megabyte) + (long)(usedMegabytes * Megabyte);

        Assert.Equal(isDue, collection.IsDue(2, allocated, isCalm));
    }

    [Fact]
    public void NothingIsCollectedBeforeTheNurseryIsKnownNorInTheFrameOfTheCollectorsOwn()
    {
        var collection = new CalmCollection();
        Assert.False(collection.IsDue(0, 0, isCalm: true));
        Assert.False(collection.IsDue(0, 100 * Megabyte, isCalm: true));

        // The first came some time after the count was first seen, and the collection in this frame leaves the nursery empty.
        Assert.False(collection.IsDue(1, 101 * Megabyte, isCalm: true));
        Assert.False(collection.IsDue(1, 104 * Megabyte, isCalm: true));
        Assert.Equal(0, collection.Nursery);
        Assert.False(collection.IsDue(2, 105 * Megabyte, isCalm: true));
        Assert.Equal(4 * Megabyte, collection.Nursery);
    }

    /// <summary>
    /// A small nursery leaves no room for an opening; a collection is still never started with less than most of it used,
    /// which would only make the collections more frequent.
    /// </summary>
    [Fact]
    public void ASmallNurseryIsCollectedOnlyOnceMostOfItIsUsed()
    {
        var collection = Learned(Megabyte);
        Assert.False(collection.IsDue(2, (2 * Megabyte) + (Megabyte * 7 / 10), isCalm: true));
        Assert.True(collection.IsDue(2, (2 * Megabyte) + (Megabyte * 8 / 10), isCalm: true));
    }

    /// <summary>
    /// One started here says nothing of the nursery's size, so the next learns from the collector's own again; two of the
    /// collector's in one frame held a nursery each.
    /// </summary>
    [Fact]
    public void ACollectionStartedHereCountsFromItselfWithoutShrinkingTheNursery()
    {
        var collection = Learned(4 * Megabyte);
        collection.Collected(3, 11 * Megabyte, milliseconds: 2.5);

        Assert.Equal(4 * Megabyte, collection.Nursery);
        Assert.Equal((1, 2.5), collection.Started);
        Assert.False(collection.IsDue(3, 14 * Megabyte, isCalm: true));
        Assert.True(collection.IsDue(3, 14 * Megabyte + (Megabyte / 2), isCalm: true));

        Assert.False(collection.IsDue(5, 21 * Megabyte, isCalm: true));
        Assert.Equal(5 * Megabyte, collection.Nursery);
    }

    /// <summary>
    /// A collection that came early, with a large object or the older generations' own, lowers the nursery by an eighth at
    /// most, and a full one sets it again.
    /// </summary>
    [Fact]
    public void AnEarlyCollectionLowersTheNurseryByAnEighthAtMost()
    {
        var collection = Learned(4 * Megabyte);
        Assert.False(collection.IsDue(3, 9 * Megabyte, isCalm: true));
        Assert.Equal(7 * Megabyte / 2, collection.Nursery);
        Assert.False(collection.IsDue(4, 13 * Megabyte, isCalm: true));
        Assert.Equal(4 * Megabyte, collection.Nursery);
    }

    /// <summary>Frames that saw the collector's own collections at 0, <paramref name="nursery"/> and twice it allocated.</summary>
    private static CalmCollection Learned(long nursery)
    {
        var collection = new CalmCollection();
        for (var count = 0; count < 3; count++)
        {
            Assert.False(collection.IsDue(count, count * nursery, isCalm: true));
        }

        Assert.Equal(nursery, collection.Nursery);
        return collection;
    }
}
