using YamlDotNet.RepresentationModel;

namespace Leafport.Game.Devtools;

/// <summary>A column of a sheet that sets one field of an entry; a column without a field is written out but not read.</summary>
public class BalanceColumn(string name, string? target = null, char separator = '/')
{
    public string Name => name;

    public string? Field => target;

    /// <summary>Turns a cell into what the field holds; null leaves the field as it is.</summary>
    public Func<string, string?>? Reading { get; init; }

    /// <summary>Turns what the field holds into a cell.</summary>
    public Func<string, string>? Writing { get; init; }

    /// <summary>A value that does not read leaves the field as it is rather than stopping the import.</summary>
    public bool IsLenient { get; init; }

    /// <summary>An empty cell leaves the field as it is, so that a new column may stay empty.</summary>
    public virtual void Apply(BalanceCell cell, string text, YamlMappingNode entry, Type entryType)
    {
        if (target is null || text.Length == 0 || (Reading is null ? text : Reading(text)) is not { } value)
        {
            return;
        }

        var type = BalanceNodes.MemberType(entryType, target);
        var node = BalanceNodes.NodeOf(type, value, separator);
        if (cell.Documents.Problem(type, node, cell.Settings) is { } problem)
        {
            if (IsLenient)
            {
                return;
            }

            throw cell.Fail(problem);
        }

        BalanceNodes.Set(entry, target, node);
    }

    public virtual string Export(YamlMappingNode entry, object? bound)
    {
        if (target is null)
        {
            return "";
        }

        var text = BalanceNodes.TextOf(BalanceNodes.Field(entry, target), separator)
            ?? BalanceNodes.Format(BalanceNodes.MemberValue(bound, target), separator);
        return Writing is null ? text : Writing(text);
    }
}
