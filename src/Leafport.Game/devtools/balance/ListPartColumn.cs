using YamlDotNet.RepresentationModel;

namespace Leafport.Game.Devtools;

/// <summary>
/// One of several columns that together fill a list of texts, in their order: the first empties the list, and a cell that
/// starts with "-" adds nothing.
/// </summary>
public sealed class ListPartColumn(string name, string field, int part) : BalanceColumn(name, field)
{
    private const string Absent = "-";

    public override void Apply(BalanceCell cell, string text, YamlMappingNode entry, Type entryType)
    {
        var list = BalanceNodes.Sequence(entry, Field!);
        if (part == 0)
        {
            list.Children.Clear();
        }

        if (text.Length > 0 && !text.StartsWith(Absent, StringComparison.Ordinal))
        {
            list.Add(new YamlScalarNode(text));
        }
    }

    public override string Export(YamlMappingNode entry, object? bound) =>
        BalanceNodes.Field(entry, Field!) is YamlSequenceNode list && part < list.Children.Count
            ? BalanceNodes.TextOf(list.Children[part], '/') ?? Absent
            : Absent;
}
