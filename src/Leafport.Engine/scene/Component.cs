namespace Leafport.Engine;

/// <summary>Behaviour attached to a <see cref="Engine.Node"/>; it shares the node's life and activity.</summary>
public abstract class Component : Behaviour
{
    private Node? _node;

    // The throw apart, so that the many callers each frame read the field in place.
    public Node Node => _node ?? NotOnNode();

    /// <summary>Switches this component's callbacks off and on without touching its node.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Its node, or null before it is on one.</summary>
    internal Node? AttachedNode => _node;

    /// <summary>
    /// An object of its own that its every frame reads, such as a walker's mover: the frame passes ask for it from memory
    /// ahead, with the node.
    /// </summary>
    protected internal object? ReadBeside { get; set; }

    internal void AttachTo(Node node) => _node = node;

    private Node NotOnNode() => throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    internal void RefreshActivity() => SetActiveInHierarchy(IsCreated && !IsDestroyed && IsEnabled && Node.IsActiveInHierarchy);

    internal override void DestroyNow()
    {
        SetActiveInHierarchy(false);
        RunDestroyed();
        _node?.Forget(this);
    }
}
