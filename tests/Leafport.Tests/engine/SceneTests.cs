/*
 * Checks the life of nodes and components in a running world: callback order, searches among
 * children, scene loading, placement under moving parents, and frames in which something throws or
 * is shown again. Each test builds nodes below the driver's root, steps the driver, and compares
 * what was recorded or where nodes stand. Probe, Caller and Shower record callbacks in lists,
 * which tests empty between steps so that each assertion sees only the latest ones.
 */
namespace Leafport.Tests.Engine;

public sealed class SceneTests : IDisposable
{
    private readonly WorldDriver _driver = new();

    private Node Root => _driver.World.Root;

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void CallbacksComeInOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        var probe = new Probe();
        var node = new Template<Node>("Thing", () => new Node().Carrying(probe)).Instantiate(Root);
        // Creation and enabling happen inside Instantiate, before any step.
        Assert.Equal(("Thing(Clone)", "created enabled"), (node.Name, probe.Take()));

        node.IsActive = false;
        _driver.Step();
        Assert.Equal("disabled", probe.Take());

        node.IsActive = true;
        _driver.Step();
        _driver.Pause(1);
        // The first frame comes only now, since the node was inactive during its earlier step.
        // Take drops repeats, so the frames during the pause's steps add nothing.
        Assert.Equal("enabled first fixed frame late pause resume", probe.Take());

        node.Destroy();
        // Destroy only asks: the singleton is still registered until the step completes.
        Assert.Same(probe, Probe.instance);
        _driver.Step();
        // Only the ending is compared, as the node may still get its frame callbacks before it
        // goes.
        Assert.EndsWith("disabled destroyed", probe.Take(), StringComparison.Ordinal);
        Assert.Null(Probe.instance);
        Assert.Null(node.Alive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstInChildrenIsTheFirstOfAllInChildrenDepthFirstWithNodesBeforeTheirComponents(bool includeInactive)
    {
        // An inactive branch first, a node's own component after a deeper widget, and a node that is itself what is asked for.
        var top = Root.Add(new Node("Top"));
        var hidden = top.Add(new Node("Hidden") { IsActive = false });
        _ = hidden.Add(new Widget()).AddComponent<Probe>();
        var shown = top.Add(new Node("Shown"));
        _ = shown.AddComponent<Probe>();
        _ = shown.Add(new Widget());

        // Starting from the inactive branch itself also covers searches that may find nothing,
        // where both sides must be null.
        foreach (var from in new[] { top, hidden, shown })
        {
            Assert.Same(from.GetAllInChildren<Probe>(includeInactive).FirstOrDefault(), from.GetInChildren<Probe>(includeInactive));
            Assert.Same(from.GetAllInChildren<Widget>(includeInactive).FirstOrDefault(), from.GetInChildren<Widget>(includeInactive));
        }

        // The hidden branch comes first among the children, so its widget wins when inactive nodes
        // count and is passed over when they don't.
        Assert.Same(includeInactive ? hidden.Children[0] : shown.Children[0], top.GetInChildren<Widget>(includeInactive));
    }

    [Fact]
    public void AHeldSceneLoadKeepsTheOldSceneAndSurvivorsOutliveIt()
    {
        var old = Root.Add(new Node()).AddComponent<Probe>();
        // A child of the node that will be unloaded, so it must outlive its own parent as well as
        // the scene.
        var survivor = old.Node.Add(new Node());
        survivor.KeepAcrossScenes();
        _driver.World.Scenes.Register("Next", () => new Node("Next"));
        var load = _driver.World.Scenes.Load("Next");
        var completions = 0;
        load.AllowActivation = false;
        load.Completed += () => completions++;

        _driver.Wait(1);
        // While activation is held, progress stops at 0.9 and the old scene stays alive.
        Assert.Equal((0.9f, false), (load.Progress, old.IsDestroyed));

        load.AllowActivation = true;
        _driver.Wait(1);
        Assert.Equal((1, "unloaded", false), (completions, old.Calls[^1], survivor.IsDestroyed));
        Assert.NotNull(Root.Find("Next"));
    }

    [Fact]
    public void ReparentingFromTheMapToTheScreenKeepsThePlace()
    {
        // Away from the origin, so that a map position and its screen position differ and a plain
        // copy of coordinates would fail.
        _driver.World.Camera.Position = new Vector2(3, 1);
        var node = Root.Add(new Node { LocalPosition = new Vector2(4, 2) });
        var place = node.ScreenPosition;

        node.SetParent(Root.Add(new ScreenCanvas("Screen")).Add(new Widget().Sized(100).At(Anchors.TopRight)));

        Assert.True(Vector2.Distance(place, node.Position) < 0.01f);
    }

    [Fact]
    public void ANodeBelowAWidgetIsPlacedByItsLayoutOnceMovedThere()
    {
        var holder = Root.Add(new Node());
        var inner = holder.Add(new Node());
        var panel = new Widget().Sized(100).At(Anchors.TopRight);

        panel.Add(holder);
        // The panel is not below a canvas yet, so being under a widget is not enough.
        Assert.False(inner.IsOnScreenCanvas);
        Root.Add(new ScreenCanvas("Screen")).Add(panel);
        var place = inner.Position;

        Assert.True(inner.IsOnScreenCanvas);
        Assert.NotEqual(Vector2.Zero, place);
        Assert.Equal(panel.Position, place);

        Root.Add(holder);
        Assert.False(inner.IsOnScreenCanvas);
    }

    [Fact]
    public void ANodeFollowsEveryMoveAboveItAfterItsPlaceWasAsked()
    {
        var top = Root.Add(new Node { LocalPosition = new Vector2(10, 0) });
        var middle = top.Add(new Node { LocalPosition = new Vector2(2, 0) });
        var leaf = middle.Add(new Node { LocalPosition = new Vector2(1, 0) });
        var other = Root.Add(new Node { LocalPosition = new Vector2(-1, -1) });
        // Asking now makes the leaf's place known before the moves, so a stale one would show. It
        // is 10 + 2 + 1 = 13.
        Assert.Equal(new Vector2(13, 0), leaf.Position);

        (Action Move, Vector2 Place)[] moves =
        [
            (() => top.LocalPosition = new Vector2(0, 5), new Vector2(3, 5)),
            (() => middle.Rotation = 90, new Vector2(2, 6)),
            (() => top.UniformScale = 2, new Vector2(4, 7)),
            (() => middle.SetParent(other, keepScreenPlace: false), new Vector2(1, 0)),
            (() => other.Position = default, new Vector2(2, 1)),
            (() => leaf.Position = new Vector2(7, 7), new Vector2(7, 7)),
        ];
        // The moves build on one another. Turning middle at (2, 5) swings the leaf's offset from
        // (1, 0) to (0, 1), giving (2, 6); doubling top about (0, 5) then doubles the offset (2,
        // 1), giving (4, 7). Below other at (-1, -1), the leaf stands at (-1, -1) + (2, 0) + (0,
        // 1) = (1, 0).
        foreach (var (move, place) in moves)
        {
            move();
            Assert.True(Vector2.Distance(place, leaf.Position) < 1e-4f, $"{leaf.Position} where {place} was expected");
        }

        // A walker out of view moves every frame while only its own place is asked for: its body, asked for again when it
        // comes into view, must have followed every one of those moves.
        var walker = Root.Add(new Node());
        var body = walker.Add(new Node { LocalPosition = new Vector2(0, 1) });
        var hat = body.Add(new Node { LocalPosition = new Vector2(0, 1) });
        Assert.Equal(new Vector2(0, 2), hat.Position);
        for (var step = 1; step <= 3; step++)
        {
            walker.Position = new Vector2(step, 0);
            Assert.Equal(new Vector2(step, 0), walker.Position);
        }

        Assert.Equal(new Vector2(3, 1), body.Position);
        // The body was last asked for before these two moves and the hat before all five, so the
        // two start from places of different age.
        walker.Position = new Vector2(5, 0);
        _ = walker.Position;
        walker.Position = new Vector2(6, 0);
        Assert.Equal(new Vector2(6, 2), hat.Position);

        var panel = Root.Add(new ScreenCanvas("Screen")).Add(new Widget().Sized(100));
        var corner = panel.Add(new Widget().Sized(10).At(Anchors.TopRight));
        var before = corner.Position;
        panel.Sized(200);
        // The panel grows by 100 about its centre, so its top right corner moves by half of that
        // each way.
        Assert.Equal(before + new Vector2(50, 50), corner.Position);
    }

    [Fact]
    public void AnExceptionIsLoggedAndTheFrameGoesOn()
    {
        var ran = false;
        Root.After(0, () => throw new InvalidOperationException());
        // Queued behind the one that throws, so it runs only if that failure does not stop the
        // rest.
        Root.After(0, () => ran = true);
        var calls = new List<string>();
        Root.Add(new Node()).AddComponent(new Caller("before", calls));
        Root.Add(new Node()).AddComponent(new Caller(null, calls));
        Root.Add(new Node()).AddComponent(new Caller("after", calls));

        // The driver reports the logged exception by throwing from Step, yet the assertions below
        // show that the frame was completed.
        Assert.Throws<HarnessException>(() => _driver.Step());
        Assert.True(ran);
        Assert.Equal(["before frame", "after frame", "before late", "after late"], calls);
    }

    [Fact]
    public void HiddenBehavioursRunAgainInTheirPlaceAndOneShownDuringAPassRunsInItOnlyAfterWhoShowedIt()
    {
        var calls = new List<string>();
        var early = Root.Add(new Node());
        early.AddComponent(new Caller("early", calls));
        Action? show = null;
        // The lambda reads the variable show at each call, so an action assigned later takes
        // effect without a new component.
        Root.Add(new Node()).AddComponent(new Shower(() => show?.Invoke(), calls));
        var late = Root.Add(new Node());
        late.AddComponent(new Caller("late", calls));
        // All three run once first, which gives them their places in the order before two are
        // hidden.
        _driver.Step();
        (early.IsActive, late.IsActive) = (false, false);
        calls.Clear();
        _driver.Step(2);
        Assert.Equal(["shower frame", "shower frame"], calls);

        calls.Clear();
        // Clears itself as it runs, so the nodes are shown in one frame only.
        show = () => (early.IsActive, late.IsActive, show) = (true, true, null);
        _driver.Step();
        // The frame pass has already gone by early's place when it is shown, so early misses that
        // pass; late, still ahead, runs in it. Both are in time for the late pass.
        Assert.Equal(["shower frame", "late frame", "early late", "late late"], calls);

        calls.Clear();
        _driver.Step();
        // Back in its old place ahead of the shower, not at the end of the order.
        Assert.Equal(["early frame", "shower frame", "late frame", "early late", "late late"], calls);
    }

    /// <summary>Writes down its frames, or throws in them when it has no name.</summary>
    private sealed class Caller(string? name, List<string> calls) : Component, IFrame, ILateFrame
    {
        /// <summary>
        /// With no name the throw comes while the text is being built, before Add, so a failing
        /// caller leaves no entry.
        /// </summary>
        public void OnFrame() => calls.Add($"{name ?? throw new InvalidOperationException()} frame");

        public void OnLateFrame() => calls.Add($"{name ?? throw new InvalidOperationException()} late");
    }

    private sealed class Shower(Action show, List<string> calls) : Component, IFrame
    {
        public void OnFrame()
        {
            calls.Add("shower frame");
            // Comes after its own entry, so whatever is shown here is recorded behind it.
            show();
        }
    }
}
