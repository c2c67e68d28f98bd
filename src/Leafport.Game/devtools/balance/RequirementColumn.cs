using YamlDotNet.RepresentationModel;

namespace Leafport.Game.Devtools;

/// <summary>A cell that names what must come first, or starts with "None" for nothing: it sets a switch and the name.</summary>
public sealed class RequirementColumn(string name, string switchField, string field) : BalanceColumn(name, field)
{
    private const string Nothing = "None";

    public override void Apply(BalanceCell cell, string text, YamlMappingNode entry, Type entryType)
    {
        if (text.Length == 0)
        {
            return;
        }

        var isRequired = !text.StartsWith(Nothing, StringComparison.Ordinal);
        BalanceNodes.Set(entry, switchField, new YamlScalarNode(isRequired ? "true" : "false"));
        if (isRequired)
        {
            base.Apply(cell, text, entry, entryType);
        }
    }

    public override string Export(YamlMappingNode entry, object? bound) =>
        BalanceNodes.MemberValue(bound, switchField) is true ? base.Export(entry, bound) : Nothing;
}
