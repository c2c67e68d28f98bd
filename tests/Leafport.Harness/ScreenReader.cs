namespace Leafport.Harness;

/// <summary>Answers what a player could see and press right now.</summary>
/// <param name="memo">What was read in this frame already, for a reader that reads the same screen many times a frame.</param>
public sealed class ScreenReader(World world, ScreenMemo? memo = null)
{
    private static readonly float[] SampleFractions = [0.5f, 0.3f, 0.7f, 0.12f, 0.88f, 0.02f, 0.98f];

    public IEnumerable<Label> Labels => MadeInView().GetAllInChildren<Label>().Where(label => label.Text.Length > 0 && IsInView(label));

    /// <summary>The texts in view, without their tags; covered ones too.</summary>
    public IReadOnlyList<string> Texts => [.. Labels.Select(label => RichText.Plain(label.Text))];

    /// <summary>
    /// A fingerprint of the pictures in view: what each widget shows and whether it is greyed out, so that a chosen tab or
    /// portrait counts as a change where no text does.
    /// </summary>
    public int Looks
    {
        get
        {
            var looks = new HashCode();
            foreach (var widget in MadeInView().GetAllInChildren<Widget>().Where(IsInView))
            {
                looks.Add(widget.Background);
                looks.Add((widget as Image)?.Sprite);
                looks.Add(widget.IsGreyscale);
            }

            return looks.ToHashCode();
        }
    }

    /// <summary>The nodes that a press or drag can reach.</summary>
    public IReadOnlyList<Node> Pressables
    {
        get
        {
            var probe = world.Input.CreateProbe();
            return [.. MadeInView().Descendants().Where(node => IsTarget(node) && PointOn(node, probe) is not null)];
        }
    }

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>Whether an active node has that name.</summary>
    public bool Has(string name) => FindAll(name).Count > 0;

    /// <summary>
    /// Whether an active node has that name and is drawn, if maybe scrolled out of sight: a HUD button that gives way to a
    /// card over it is faded out, and a player no more sees it than presses it.
    /// </summary>
    public bool Sees(string name) => FindAll(name).Any(IsDrawn);

    public bool CanPress(string name) => FindAll(name).Any(node => PointOn(node) is not null);

    public Node Find(string name) => FindAll(name) is [var first, ..] ? first : throw new HarnessException($"No '{name}'.\n{Describe()}");

    /// <summary>
    /// Active nodes by name; "A/B" is a B anywhere inside an A. "(Clone)" may be left out. Rows of a list that have not
    /// come into sight yet are made when nothing else answers to the name, and those in sight are made first, as drawing
    /// would make them.
    /// </summary>
    public IReadOnlyList<Node> FindAll(string name) =>
        name.Split('/').Aggregate<string, IReadOnlyList<Node>>([MadeInView()], (scopes, step) =>
        {
            IReadOnlyList<Node> found = Within(scopes, step);
            if (found.Count == 0 && scopes.Any(HasUnmade))
            {
                scopes.ToList().ForEach(Deferred.MakeAllWithin);
                memo?.Forget();
                found = Within(scopes, step);
            }

            return found;
        });

    private List<Node> Within(IReadOnlyList<Node> scopes, string step) => memo is not null && scopes is [var only] && only == world.Root
        ? [.. memo.Named(world, step).Where(node => !node.IsDoomed)]
        : [.. scopes.SelectMany(scope => scope.Descendants().Skip(1)).Where(node => !node.IsDoomed && IsCalled(node, step))];

    private bool HasUnmade(Node scope) => scope == world.Root && memo is not null
        ? memo.HasUnmade(world)
        : scope.GetAllInChildren<Deferred>().Any(deferred => !deferred.IsMade);

    /// <summary>Whether the node answers to the name, with or without its clone's suffix.</summary>
    internal static bool IsCalled(Node node, string name) => node.Name == name
        || (node.Name.Length > name.Length && node.Name.Contains(Template.CloneSuffix, StringComparison.Ordinal) && ShortName(node) == name);

    /// <summary>A screen point at which a press lands on the node, or on the first pressable inside it.</summary>
    public Vector2? PointOn(Node node) => PointOn(node, world.Input.CreateProbe());

    /// <summary>
    /// Of these things on the map, the nearest to the middle of the screen that a player sees and can tap where it is drawn: on
    /// screen, out from under the HUD, and not behind a house, whose roof would take the tap. Null when none is.
    /// </summary>
    public Node? NearestInSight(IEnumerable<Node> nodes)
    {
        var probe = world.Input.CreateProbe();
        return nodes.OrderBy(node => node.ScreenPosition.Length()).FirstOrDefault(node => PointOn(node, probe) is not null);
    }

    /// <summary>A screen point as a script writes it: whole pixels from the top left.</summary>
    public string PixelOf(Vector2 point)
    {
        var pixel = Vector2.Round(world.Screen.ToPixels(point));
        return $"{pixel.X} {pixel.Y}";
    }

    public string WhyUnreachable(Node node) => node.Descendants().FirstOrDefault(IsTarget) switch
    {
        null => "it is hidden or not pressable",
        var target when !target.TakesInput || target.Get<IPressable>()?.CanPress == false => "it is disabled",
        var target when target.LocalToScreen(AreaOf(target).Center) is var point && world.Screen.Bounds.Contains(point) =>
            $"it is covered by {world.Input.HitTest(point)?.Path ?? "its own clipping"}",
        _ => "it is off screen",
    };

    public string Describe() =>
        $"texts: {string.Join(" | ", Texts).ReplaceLineEndings(" ")}\npressable: {string.Join(", ", Pressables.Select(AddressOf).Distinct())}";

    /// <summary>A name that <see cref="FindAll"/> understands, made of the node's own and its named ancestors'.</summary>
    public static string AddressOf(Node node)
    {
        var names = new List<string> { ShortName(node) };
        for (var parent = node.Parent; parent?.Parent?.Parent is not null && names.Count < 3; parent = parent.Parent)
        {
            if (parent is not ScreenCanvas && (parent.Name != parent.GetType().Name || parent.GetType().Assembly != typeof(Node).Assembly))
            {
                names.Insert(0, ShortName(parent));
            }
        }

        return string.Join('/', names);
    }

    internal static string ShortName(Node node) => node.Name.Replace(Template.CloneSuffix, "", StringComparison.Ordinal);

    private static bool IsTarget(Node node) =>
        node.IsActiveInHierarchy && (node.Get<IPressable>() is not null || node.Get<IDraggable>() is not (null or ScrollView or CameraRig));

    private static Node? TargetOf(Node? hit) => hit is null || IsTarget(hit) ? hit : TargetOf(hit.Parent);

    private static Rect AreaOf(Node node) => node.Get<TapArea>()?.Area ?? (node as Widget)?.Bounds ?? default;

    private Vector2? PointOn(Node node, Func<Vector2, Node?> probe)
    {
        if (node.Descendants().FirstOrDefault(IsTarget) is not { TakesInput: true } target || target.Get<IPressable>()?.CanPress == false)
        {
            return null;
        }

        var area = AreaOf(target);
        return (from y in SampleFractions
                from x in SampleFractions
                let point = target.LocalToScreen(area.PointAt(new Vector2(x, y)))
                where world.Screen.Bounds.Contains(point) && TargetOf(probe(point)) == target
                select (Vector2?)point).FirstOrDefault();
    }

    /// <summary>The root, once the rows of lists that are in view have been made, as drawing would make them.</summary>
    private Node MadeInView()
    {
        if (memo?.IsViewMade(world) == true)
        {
            return world.Root;
        }

        var unmade = world.Root.GetAllInChildren<Deferred>().Where(deferred => !deferred.IsMade && IsInView(deferred)).ToList();
        foreach (var deferred in unmade)
        {
            deferred.Make();
        }

        if (unmade.Count == 0)
        {
            memo?.ViewIsMade(world);
        }
        else
        {
            memo?.Forget();
        }

        return world.Root;
    }

    private bool IsInView(Widget widget)
    {
        for (Node? node = widget; node is not null; node = node.Parent)
        {
            if (node is Widget { ClipsChildren: true } clip && !clip.ScreenBounds.Overlaps(widget.ScreenBounds))
            {
                return false;
            }
        }

        return IsDrawn(widget) && world.Screen.Bounds.Overlaps(widget.ScreenBounds);
    }

    private static bool IsDrawn(Node node) => node.Alpha > 0 && node.UniformScale != 0 && (node.Parent is null || IsDrawn(node.Parent));
}
