namespace Leafport.Harness;

/// <summary>
/// What a reader found on the screen in the current frame. Nothing but a frame changes what is on screen, or the reader itself
/// when it makes a list's rows, so a player who looks for a dozen buttons between two frames walks the scene once, not a dozen times.
/// </summary>
public sealed class ScreenMemo
{
    private Dictionary<string, List<Node>>? _byName;
    private bool? _hasUnmade;
    private bool _isViewMade;
    private (World? World, long Frame) _seen;

    /// <summary>The active nodes below the root that answer to the name, in the scene's order.</summary>
    public IReadOnlyList<Node> Named(World world, string name)
    {
        Refresh(world);
        if (_byName is null)
        {
            _byName = [];
            foreach (var node in world.Root.Descendants().Skip(1))
            {
                Add(node.Name, node);
                var shortName = ScreenReader.ShortName(node);
                if (shortName != node.Name)
                {
                    Add(shortName, node);
                }
            }
        }

        return _byName.TryGetValue(name, out var nodes) ? nodes : [];
    }

    public bool HasUnmade(World world)
    {
        Refresh(world);
        return _hasUnmade ??= world.Root.GetAllInChildren<Deferred>().Any(deferred => !deferred.IsMade);
    }

    /// <summary>Whether every list's rows in view have been made in this frame.</summary>
    public bool IsViewMade(World world)
    {
        Refresh(world);
        return _isViewMade;
    }

    public void ViewIsMade(World world)
    {
        Refresh(world);
        _isViewMade = true;
    }

    /// <summary>The scene changed between frames.</summary>
    public void Forget() => (_byName, _hasUnmade, _isViewMade) = (null, null, false);

    private void Refresh(World world)
    {
        if (_seen != (world, world.FrameCount))
        {
            Forget();
            _seen = (world, world.FrameCount);
        }
    }

    private void Add(string name, Node node)
    {
        if (!_byName!.TryGetValue(name, out var nodes))
        {
            _byName[name] = nodes = [];
        }

        nodes.Add(node);
    }
}
