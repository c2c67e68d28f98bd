/*
 * Reaches one level deeper than a plain column: the base class's Field names the inner list, while
 * the field parameter names what is set in its entries. Both directions hand the work on each
 * inner entry to a temporary BalanceColumn. Without a part separator only the entry at index is
 * concerned; with one, part k belongs to entry k.
 */
using YamlDotNet.RepresentationModel;

namespace Leafport.Game.Devtools;

/// <summary>
/// A column that sets a field of entry <paramref name="index"/> of a list inside the row's entry. With <paramref name="partSeparator"/> the cell holds
/// a part for each entry of that list, which must have as many.
/// </summary>
public sealed class NestedColumn(string name, string inList, string field, int index = 0, char? partSeparator = null, char separator = '/')
    : BalanceColumn(name, inList)
{
    public override void Apply(BalanceCell cell, string text, YamlMappingNode entry, Type entryType)
    {
        if (text.Length == 0)
        {
            return;
        }

        var inner = BalanceNodes.Sequence(entry, Field!);
        var innerType = BalanceNodes.ElementType(BalanceNodes.MemberType(entryType, Field!));
        var parts = partSeparator is { } split ? text.Split(split) : [text];
        var first = partSeparator is null ? index : 0;
        // Only a surplus of parts is a fault; with fewer, the later entries keep their values.
        if (partSeparator is not null && parts.Length > inner.Children.Count)
        {
            throw cell.Fail($"{parts.Length} parts for the game's {inner.Children.Count} entries of {Field}.");
        }

        // Takes effect only without a part separator: with index 2 and one entry present, two
        // empty mappings are added so that entry 2 exists.
        while (inner.Children.Count < first + parts.Length)
        {
            inner.Add(new YamlMappingNode());
        }

        for (var k = 0; k < parts.Length; k++)
        {
            new BalanceColumn(Name, field, separator).Apply(cell, parts[k], (YamlMappingNode)inner.Children[first + k], innerType);
        }
    }

    public override string Export(YamlMappingNode entry, object? bound)
    {
        var inner = BalanceNodes.Field(entry, Field!) as YamlSequenceNode;
        var values = BalanceNodes.MemberValue(bound, Field!) as System.Collections.IList;
        // Tree and bound list may differ in length, so the longer one counts, and an empty mapping
        // or null fills in for the missing side. Without a part separator, an index past both
        // gives an empty cell.
        var count = Math.Max(inner?.Children.Count ?? 0, values?.Count ?? 0);
        var texts = Enumerable.Range(0, count)
            .Where(k => partSeparator is not null || k == index)
            .Select(k => new BalanceColumn(Name, field, separator).Export(
                inner is not null && k < inner.Children.Count && inner.Children[k] is YamlMappingNode node ? node : new YamlMappingNode(),
                values is not null && k < values.Count ? values[k] : null));
        return string.Join(partSeparator ?? '/', texts);
    }
}
