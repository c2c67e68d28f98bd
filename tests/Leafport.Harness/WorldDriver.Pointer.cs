namespace Leafport.Harness;

// Everything here goes through the same input queue as the window's mouse and keyboard; the pointer through the window's own events when there is one.
public partial class WorldDriver
{
    private const double PatienceSeconds = 6;
    private const double SettleSeconds = 0.45;
    private const int DragFrames = 8;

    public ScreenReader Screen => new(World, _memo);

    private ScreenMemo? _memo;

    /// <summary>
    /// Whether the screen is read once a frame however often it is looked at, for a player that changes the game only by its
    /// pointer. A test that calls into the game between frames reads afresh.
    /// </summary>
    public bool ReadsOncePerFrame
    {
        get => _memo is not null;
        set => _memo = value ? _memo ?? new() : null;
    }

    /// <summary>
    /// Clicks the pressable of that name ("Confirm", or "PanelQuitGame/Confirm" for one inside another node). It waits a few
    /// seconds for it to appear, scrolls to it with the wheel, and fails if it stays covered, disabled or off screen.
    /// </summary>
    public void Tap(string name) => TapAt(Reach(name));

    public void Tap(Node node) => TapAt(Reach(node.Path, () => [node]));

    public void DoubleTap(string name)
    {
        var point = Reach(name);
        Click(point);
        TapAt(point);
    }

    /// <param name="point">Reference units from the centre of the screen.</param>
    public void TapAt(Vector2 point)
    {
        Click(point);
        Wait(SettleSeconds);
    }

    public void Click(Vector2 point)
    {
        Window.PressPointer(World.Screen.ToPixels(point));
        Step();
        Window.ReleasePointer(World.Screen.ToPixels(point));
        Step();
    }

    public void Drag(string name, string ontoName) => Drag(Reach(name), Screen.Find(ontoName).ScreenPosition);

    public void Drag(string name, Vector2 to) => Drag(Reach(name), to);

    /// <summary>Drags and comes to rest before letting go, so that nothing glides on.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Window.PressPointer(World.Screen.ToPixels(from));
        for (var frame = 1; frame <= 3 * DragFrames; frame++)
        {
            Step();
            Window.MovePointer(World.Screen.ToPixels(Vector2.Lerp(from, to, Math.Min(1f, (float)frame / DragFrames))));
        }

        Window.ReleasePointer(World.Screen.ToPixels(to));
        Wait(SettleSeconds);
    }

    public void Wheel(float notches, Vector2 at = default)
    {
        Window.MovePointer(World.Screen.ToPixels(at));
        Window.TurnWheel(notches);
        Wait(2 * SettleSeconds);
    }

    public void Press(Key key)
    {
        World.Input.PressKey(key);
        Step();
        World.Input.ReleaseKey(key);
        Wait(SettleSeconds);
    }

    public void Type(string text)
    {
        World.Input.TypeText(text);
        Step();
    }

    public void Resize(int width, int height)
    {
        World.Screen.PixelSize = new Vector2(width, height);
        Step();
    }

    /// <summary>Minimises the window for that long.</summary>
    public void Pause(double seconds)
    {
        World.SetPaused(true);
        Clock.Advance(seconds);
        World.SetPaused(false);
        Step();
    }

    /// <summary>Drags the map until the node is in the middle of the screen.</summary>
    public void PanTo(Node node)
    {
        for (var attempt = 0; attempt < 20 && node.ScreenPosition.Length() > 120; attempt++)
        {
            var pull = Vector2.Clamp(-node.ScreenPosition, new Vector2(-700, -400), new Vector2(700, 400));
            var aside = DragAside(-pull / 2);
            Drag(aside - pull / 2, aside + pull / 2);
        }
    }

    /// <summary>How far to move a drag that would start on a card or a button, which hold the map still, onto the map itself.</summary>
    private Vector2 DragAside(Vector2 start)
    {
        Vector2[] asides = [default, new(0, 250), new(0, -250), new(-350, 0), new(350, 0)];
        var probe = World.Input.CreateProbe();
        return asides.FirstOrDefault(aside => probe(start + aside) is not { IsOnScreenCanvas: true });
    }

    /// <summary>The point at which <see cref="Tap(string)"/> would click.</summary>
    public Vector2 Reach(string name) => Reach(name, () => Screen.FindAll(name));

    private Vector2 Reach(string name, Func<IReadOnlyList<Node>> candidates)
    {
        for (var deadline = World.Time + PatienceSeconds; ; Step(2))
        {
            World.MakeCurrent();
            var nodes = candidates();
            if (nodes.Select(Screen.PointOn).FirstOrDefault(point => point is not null) is { } point)
            {
                return point;
            }

            // A button folded behind its group's tile is reached as a player would: through the tile.
            if (FoldedTileOver(name) is { } tile)
            {
                Tap(tile);
                continue;
            }

            if (World.Time > deadline)
            {
                var reason = nodes.Count == 0 ? "there is none" : Screen.WhyUnreachable(nodes[0]);
                throw new HarnessException($"Cannot press '{name}': {reason}.\n{Screen.Describe()}");
            }

            if (nodes is [var first, ..] && first.Parent?.GetInParents<ScrollView>() is { } list && list.ToLocal(first.Position) is var offset)
            {
                // How far along the list it lies: down a column, or across a row.
                var along = list.Content.Bounds.Height > list.Bounds.Height + 1 ? offset.Y : -offset.X;
                if (!list.Bounds.Contains(offset))
                {
                    deadline += 1.7 * SettleSeconds;
                    Wheel(along / 130, list.ScreenPosition);
                }
                else if (World.Time > deadline - PatienceSeconds / 2 && Screen.WhyUnreachable(first).StartsWith("it is covered", StringComparison.Ordinal))
                {
                    // Its middle is in the list, but what shows of it lies under the list's edge: a little further.
                    Wheel(Math.Sign(along) / 2f, list.ScreenPosition);
                }
            }
        }
    }

    private static Node? FoldedTileOver(string name)
    {
        var last = name[(name.LastIndexOf('/') + 1)..];
        return GuiController.instance?.MainGameplayGuiView.GetAllInChildren<HudGroup>()
            .FirstOrDefault(group => group is { IsFolded: true, IsOpen: false }
                && group.Members.Any(member => member.Name == last || member.GetAllInChildren<Node>().Any(child => child.Name == last))) is { } folded
            ? folded.Children.FirstOrDefault(child => child.Name == folded.Name)
            : null;
    }
}
