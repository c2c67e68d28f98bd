using System.Buffers;

namespace Leafport.Engine;

/// <summary>A scene object: a named place in the tree with components and children. Later siblings draw on top.</summary>
public partial class Node : Behaviour
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    public Node(string? name = null) => (Name, _isInWidgetTree, _isOnScreenCanvas) = (name ?? GetType().Name, this is Widget, IsScreenRoot);

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>The children as the list itself, for the walks made every frame, which an interface call each would slow.</summary>
    internal List<Node> ChildList => _children;

    /// <summary>Its own switch. An inactive node and everything under it is not drawn, laid out, pressed or updated.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Parent?.OnChildrenChanged();
                RefreshActivity();
            }
        }
    } = true;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { _children: var siblings })
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Parent.OnChildrenChanged();
            }
        }
    }

    /// <summary>Names from the root down, joined by "/".</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal bool SurvivesSceneLoad { get; private set; }

    /// <summary>Adds a last child. Under a live parent its created and enabled callbacks run before this returns.</summary>
    public T Add<T>(T child) where T : Node
    {
        Node node = child;
        node.Detach();
        node.Parent = this;
        node.RefreshAncestry();
        _children.Add(node);
        node.OnParentChanged();
        OnChildrenChanged();
        if (IsDestroyed)
        {
            node.Destroy();
        }
        else if (IsCreated)
        {
            node.EnterScene();
        }

        return child;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        if (IsCreated)
        {
            Register(component);
            component.RunCreated();
            component.RefreshActivity();
        }

        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Moves it under another parent, by default without moving it on screen.</summary>
    public void SetParent(Node parent, bool keepScreenPlace = true)
    {
        if (!keepScreenPlace)
        {
            parent.Add(this);
            return;
        }

        var (place, scale) = (ScreenPosition, ScreenScale);
        parent.Add(this);
        ScreenPosition = place;
        if (parent.ScreenScale > 0 && ScreenScale > 0)
        {
            Scale *= scale / ScreenScale;
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Hides the children at once and destroys them at the end of the frame, so a list can be refilled right away.</summary>
    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.IsActive = false;
            child.Destroy();
        }
    }

    /// <summary>Moves it to the root, where scene loads leave it alone.</summary>
    public void KeepAcrossScenes()
    {
        SurvivesSceneLoad = true;
        World.Current.Root.Add(this);
    }

    /// <summary>This node as a <typeparamref name="T"/>, or else its first component that is one.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self)
        {
            return self;
        }

        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Its components that are a <typeparamref name="T"/>, in the order they were added.</summary>
    public IEnumerable<T> GetAll<T>() where T : class => _components.OfType<T>();

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first that <see cref="GetAllInChildren"/> would give, found by a walk that makes no enumerators.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActive)
        {
            return null;
        }

        if (this is T self)
        {
            return self;
        }

        foreach (var component in _components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        foreach (var child in _children)
        {
            if (child.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        Descendants(includeInactive).SelectMany(node => node._components.Prepend<object>(node).OfType<T>());

    /// <summary>The first node of that name at or below this one, active or not.</summary>
    public Node? Find(string name) => Descendants(includeInactive: true).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and everything below it, depth first in sibling order.</summary>
    public IEnumerable<Node> Descendants(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (includeInactive || node.IsActive)
            {
                yield return node;
                for (var i = node._children.Count - 1; i >= 0; i--)
                {
                    pending.Push(node._children[i]);
                }
            }
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Path;

    internal void EnterScene()
    {
        RegisterSingletons();
        CreateSubtree();
        RefreshActivity();
    }

    internal void Forget(Component component) => _components.Remove(component);

    internal override void SetActiveInHierarchy(bool isActive)
    {
        if (IsActiveInHierarchy == isActive)
        {
            return;
        }

        World.Current.DrawOrder.SetListed(this, isActive && Layer is not null);
        base.SetActiveInHierarchy(isActive);
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].RefreshActivity();
        }

        // A child's callbacks may add or remove children, so they are walked in a copy, borrowed: things are shown and hidden
        // many times a second.
        var count = _children.Count;
        if (count == 0)
        {
            return;
        }

        var children = ArrayPool<Node>.Shared.Rent(count);
        _children.CopyTo(children);
        try
        {
            for (var i = 0; i < count; i++)
            {
                children[i].RefreshActivity();
            }
        }
        finally
        {
            ArrayPool<Node>.Shared.Return(children, clearArray: true);
        }
    }

    internal override void DestroyNow()
    {
        SetActiveInHierarchy(false);
        DestroySubtree();
        Detach();
    }

    /// <summary>A child was added, removed, reordered, shown or hidden.</summary>
    private protected virtual void OnChildrenChanged()
    {
    }

    private protected virtual void OnParentChanged()
    {
    }

    private static void Register(Behaviour behaviour)
    {
        if (behaviour is ISingleton singleton && !behaviour.IsCreated)
        {
            World.Current.Register(singleton);
        }
    }

    private void RegisterSingletons()
    {
        Register(this);
        _components.ForEach(Register);
        _children.ForEach(static child => child.RegisterSingletons());
    }

    // Both walk borrowed copies, as a callback may add or remove children: bubbles, figures and rows come and go every second.
    private void CreateSubtree()
    {
        var (components, componentCount) = Borrow(_components);
        var (children, childCount) = Borrow(_children);
        try
        {
            RunCreated();
            for (var i = 0; i < componentCount; i++)
            {
                components[i].RunCreated();
            }

            for (var i = 0; i < childCount; i++)
            {
                children[i].CreateSubtree();
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(components, clearArray: true);
            ArrayPool<Node>.Shared.Return(children, clearArray: true);
        }
    }

    private void DestroySubtree()
    {
        InCopy(_components, static component => component.RunDestroyed());
        RunDestroyed();
        InCopy(_children, static child => child.DestroySubtree());
    }

    private static void InCopy<T>(List<T> items, Action<T> action)
    {
        var (copy, count) = Borrow(items);
        try
        {
            for (var i = 0; i < count; i++)
            {
                action(copy[i]);
            }
        }
        finally
        {
            ArrayPool<T>.Shared.Return(copy, clearArray: true);
        }
    }

    private static (T[] Copy, int Count) Borrow<T>(List<T> items)
    {
        var copy = ArrayPool<T>.Shared.Rent(items.Count);
        items.CopyTo(copy);
        return (copy, items.Count);
    }

    private void RefreshActivity()
    {
        if (IsCreated)
        {
            SetActiveInHierarchy(IsActive && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? this == World.Current.Root));
        }
    }

    private void Detach()
    {
        Parent?._children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
        RefreshAncestry();
    }
}
