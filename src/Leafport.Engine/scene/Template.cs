namespace Leafport.Engine;

/// <summary>A named recipe for a node. Its instances are called after it, followed by "(Clone)".</summary>
public abstract class Template(string name)
{
    public const string CloneSuffix = "(Clone)";

    public string Name { get; } = name;

    public string InstanceName { get; } = name + CloneSuffix;

    public static implicit operator string(Template template) => template.Name;

    public Node Instantiate(Node parent)
    {
        var node = Create();
        node.Name = InstanceName;
        return parent.Add(node);
    }

    private protected abstract Node Create();
}

/// <inheritdoc/>
public sealed class Template<T>(string name, Func<T> create) : Template(name) where T : Node
{
    public new T Instantiate(Node parent) => (T)base.Instantiate(parent);

    private protected override Node Create() => create();
}
