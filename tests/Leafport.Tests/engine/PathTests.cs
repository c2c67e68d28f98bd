/*
 * Checks path finding over a graph of ways, and a mover that walks the paths its seeker is given.
 * The first test asks the graph directly; the other two run a world in which Owner advances the
 * mover each frame, so WalkTo takes effect only as the driver steps. The graph must be in the
 * world with its ways before a walk is asked for.
 */
namespace Leafport.Tests.Engine;

public sealed class PathTests
{
    [Fact]
    public void A_path_takes_the_shorter_way_round_and_none_leads_to_an_island()
    {
        var graph = new WalkGraph();
        graph.AddWay(new(0, 0), new(10, 0), new(10, 4), new(0, 4), new(0, 0));
        // No point is shared with the loop above, so no path can cross to this way.
        graph.AddWay(new(50, 0), new(60, 0));

        // From (7, 0) the corner at (10, 0) makes 3 + 4 + 5 = 12 units to (5, 4), against 7 + 4 +
        // 5 = 16 the other way. The ends lie off the way, so each is joined to its nearest point
        // on it.
        Assert.Equal([new(7, -1), new(7, 0), new(10, 0), new(10, 4), new(5, 4), new Vector2(5, 5)], graph.FindPath(new(7, -1), new(5, 5)));
        // Both ends lie on one stretch, so the path must not run on to the corner and back.
        Assert.DoesNotContain(new Vector2(10, 0), graph.FindPath(new(7, 0), new(9, 0))!);
        Assert.Null(graph.FindPath(new(7, 0), new(55, 0)));
    }

    [Fact]
    public void A_mover_keeps_its_speed_round_corners_and_ignores_a_cancelled_request()
    {
        using var driver = new WorldDriver();
        driver.World.Root.AddComponent<WalkGraph>().AddWay(new(0, 0), new(2, 0), new(2, 2));
        var node = driver.World.Root.Add(new Node());
        var seeker = node.AddComponent<Seeker>();
        var mover = node.AddComponent(new PathMover(seeker));
        node.AddComponent(new Owner(mover));

        mover.WalkTo(new(2, 2));
        // Cancelled before any step, so the whole wait must leave the node where it began.
        seeker.CancelRequest();
        driver.Wait(1);
        Assert.Equal(Vector2.Zero, node.Position);

        mover.WalkTo(new(2, 2));
        driver.Wait(3);
        // Three units along the path are 2 to the corner and 1 up, so rounding the corner may cost
        // no more than 0.11.
        Assert.InRange(Vector2.Distance(node.Position, new(2, 1)), 0, 0.11f);
        driver.WaitUntil(() => mover.HasReachedEndOfPath);
        mover.WalkTo(default);
        Assert.False(mover.HasReachedEndOfPath);
    }

    [Fact]
    public void A_walkers_later_paths_are_answered_without_allocating_and_each_is_walked_whole()
    {
        using var driver = new WorldDriver();
        driver.World.Root.AddComponent<WalkGraph>().AddWay(new(0, 0), new(2, 0), new(2, 2), new(0, 2));
        var node = driver.World.Root.Add(new Node());
        var seeker = node.AddComponent<Seeker>();
        var mover = node.AddComponent(new PathMover(seeker));
        node.AddComponent(new Owner(mover));
        (Vector2 To, Vector2 Turn)[] walks = [(new(0, 2), new(2, 2)), (new(0, 0), new(2, 0)), (new(2, 1), new(2, 0))];

        // The first walks make what every answer after them writes into.
        foreach (var (to, _) in walks)
        {
            mover.WalkTo(to);
            driver.WaitUntil(() => mover.HasReachedEndOfPath);
        }

        var allocated = 0L;
        foreach (var (to, turn) in walks)
        {
            // Only the request and the one step that follows are measured; the rest of the walk
            // and the assertions stay outside the count.
            var before = GC.GetAllocatedBytesForCurrentThread();
            mover.WalkTo(to);
            driver.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            var passedTurn = false;
            // The turn is tested first in each check and remembered by |=, so a walk that cut
            // straight to its end would never satisfy the wait.
            driver.WaitUntil(() => (passedTurn |= Vector2.Distance(node.Position, turn) < 0.06f) && mover.HasReachedEndOfPath);
            Assert.Equal(to, node.Position);
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>Advances its mover every frame, as a walker's controller does.</summary>
    private sealed class Owner(PathMover mover) : Component, IFrame
    {
        public void OnFrame() => mover.Advance();
    }
}
