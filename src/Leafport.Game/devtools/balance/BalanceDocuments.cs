using YamlDotNet.RepresentationModel;

namespace Leafport.Game.Devtools;

/// <summary>
/// The settings files that a workbook changes, as trees of nodes read afresh from the content. The workbook's cells are
/// written into the trees, and the trees are then bound by the content's own binder, so that a value the game would refuse in
/// its YAML is refused in the workbook too.
/// </summary>
public sealed class BalanceDocuments(ContentLibrary content)
{
    private readonly Dictionary<Type, YamlMappingNode> _trees = [];
    private readonly Dictionary<Type, object> _bound = [];

    public ContentLibrary Content => content;

    public static string ResourcePathOf(Type settings) => SettingsAndDataController.ResourcePathOf(settings);

    public YamlMappingNode Root(Type settings)
    {
        if (!_trees.TryGetValue(settings, out var root))
        {
            _trees[settings] = root = content.ReadTree(ResourcePathOf(settings)) as YamlMappingNode ?? new YamlMappingNode();
        }

        return root;
    }

    /// <summary>The settings as the files say, before any cell: what an export writes out.</summary>
    public object Original(Type settings)
    {
        if (!_bound.TryGetValue(settings, out var bound))
        {
            _bound[settings] = bound = content.Bind(settings, content.ReadTree(ResourcePathOf(settings)), ResourcePathOf(settings));
        }

        return bound;
    }

    /// <summary>Binds every tree that was read; a fault names the file.</summary>
    /// <exception cref="ContentException">A tree does not fit its class.</exception>
    public List<SettingsBase> BindAll() =>
        [.. _trees.Select(tree => (SettingsBase)content.Bind(tree.Key, tree.Value, ResourcePathOf(tree.Key)))];

    /// <summary>Null when the value reads as that type, else why not.</summary>
    public string? Problem(Type type, YamlNode node, Type settings)
    {
        try
        {
            _ = content.Bind(type, node, ResourcePathOf(settings));
            return null;
        }
        catch (ContentException exception)
        {
            return exception.Message[(exception.Message.IndexOf(": ", StringComparison.Ordinal) + 2)..];
        }
    }
}
