using YamlDotNet.RepresentationModel;

namespace Leafport.Game.Devtools;

/// <summary>A column that is not read, and is written as the number of parts of the first entry of an inner list's field.</summary>
public sealed class CountColumn(string name, string list, string field) : BalanceColumn(name)
{
    public override void Apply(BalanceCell cell, string text, YamlMappingNode entry, Type entryType) { }

    public override string Export(YamlMappingNode entry, object? bound) =>
        (BalanceNodes.MemberValue(bound, list) as System.Collections.IList is [var first, ..]
            && BalanceNodes.MemberValue(first, field) is System.Collections.ICollection parts ? parts.Count : 0)
        .ToString(CultureInfo.InvariantCulture);
}
