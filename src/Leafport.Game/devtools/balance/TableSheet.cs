/*
 * Maps the rows of a sheet to the entries of one settings list. Import filters the rows, lets Find
 * choose or add the entries according to the RowMatch, and applies the columns to each of them.
 * Export goes through the entries in list order and does not consult the match or the row filters.
 * The matches by key need both KeyColumn and KeyField to be set.
 */
using YamlDotNet.RepresentationModel;

namespace Leafport.Game.Devtools;

/// <summary>A sheet whose rows are the entries of one list of a settings class, a column a field.</summary>
public sealed class TableSheet(CloudDataTableNames table, Type settings, string list, RowMatch match, params BalanceColumn[] columns)
    : SheetMap(table)
{
    /// <summary>The column that holds an entry's key, for the matches by key.</summary>
    public string? KeyColumn { get; init; }

    /// <summary>The field that the key names.</summary>
    public string? KeyField { get; init; }

    /// <summary>With a match by key, rows from the list's length on change nothing all the same.</summary>
    public bool IsBoundedByPosition { get; init; }

    /// <summary>The first row for which it holds ends the sheet.</summary>
    public Func<IReadOnlyDictionary<string, string>, bool>? EndsAt { get; init; }

    /// <summary>Rows for which it holds are passed over.</summary>
    public Func<IReadOnlyDictionary<string, string>, bool>? Skips { get; init; }

    /// <summary>
    /// Comes from the declared type of the list, not from an entry, so it also holds while the list
    /// is empty.
    /// </summary>
    private Type EntryType => BalanceNodes.ElementType(BalanceNodes.MemberType(settings, list));

    public override void Import(BalanceSheet sheet, BalanceDocuments documents)
    {
        var entries = BalanceNodes.Sequence(documents.Root(settings), list);
        if (match == RowMatch.Rebuilt)
        {
            entries.Children.Clear();
        }

        var taken = 0;
        for (var i = 0; i < sheet.Rows.Count; i++)
        {
            var row = sheet.Rows[i];
            // The end is tested before the skip, so a row that meets both conditions ends the
            // sheet.
            if (EndsAt?.Invoke(row) == true)
            {
                break;
            }

            if (Skips?.Invoke(row) == true)
            {
                continue;
            }

            var cell = new BalanceCell(documents, sheet, i, KeyColumn ?? columns[0].Name, settings);
            // Counts only rows that were not skipped: with the second of three rows skipped, the
            // third has index 1 and changes entry 1, while i stays 2 so that a fault names the
            // right row. The bound is the current length, which grows as rows add entries.
            if (taken++ is var index && IsBoundedByPosition && index >= entries.Children.Count)
            {
                continue;
            }

            foreach (var entry in Find(entries, index, row, cell))
            {
                // The columns run in their given order, which matters for ListPartColumn: its part
                // 0 empties the list that the later parts add to.
                foreach (var column in columns)
                {
                    column.Apply(cell.In(column.Name), BalanceSheet.Text(row, column.Name), entry, EntryType);
                }
            }
        }
    }

    public override BalanceSheet Export(BalanceDocuments documents)
    {
        var sheet = new BalanceSheet(Name, [.. columns.Select(column => column.Name)]);
        var entries = BalanceNodes.Sequence(documents.Root(settings), list).Children;
        var bound = BalanceNodes.MemberValue(documents.Original(settings), list) as System.Collections.IList;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] is YamlMappingNode entry)
            {
                // Node and bound value are paired by position, with null where the bound list is
                // shorter. ToDictionary throws on a repeated name, so the columns of an exported
                // sheet need distinct names.
                var value = bound is not null && i < bound.Count ? bound[i] : null;
                sheet.Rows.Add(columns.ToDictionary(column => column.Name, column => column.Export(entry, value)));
            }
        }

        return sheet;
    }

    public override IEnumerable<(Type Owner, string Field)> Targets()
    {
        yield return (settings, list);
        if (KeyField is not null)
        {
            yield return (EntryType, KeyField);
        }

        foreach (var column in columns)
        {
            if (column.Field is not null)
            {
                yield return (EntryType, column.Field);
            }
        }
    }

    private IEnumerable<YamlMappingNode> Find(YamlSequenceNode entries, int index, IReadOnlyDictionary<string, string> row,
        BalanceCell cell)
    {
        if (match == RowMatch.Rebuilt)
        {
            return [Added(entries)];
        }

        if (match is RowMatch.Position or RowMatch.PositionWithinList)
        {
            return index < entries.Children.Count ? [(YamlMappingNode)entries.Children[index]]
                : match == RowMatch.Position ? []
                : throw cell.Fail($"The sheet has more rows than the game's {entries.Children.Count}.");
        }

        var key = BalanceSheet.Text(row, KeyColumn!);
        // ToList fixes the matches before a column is applied, so writing to the key field cannot
        // change which entries the row reaches.
        var found = entries.Children.OfType<YamlMappingNode>()
            .Where(entry => BalanceNodes.TextOf(BalanceNodes.Field(entry, KeyField!), '/') == key).ToList();
        // The order of the arms matters: only EveryWithKeyOrNew keeps all the matches, any other
        // match by key takes the first, and the last arm is left for the two kinds that add an
        // entry when nothing is found.
        return (match, found.Count) switch
        {
            (RowMatch.EveryWithKeyOrNew, > 0) => found,
            (_, > 0) => [found[0]],
            (RowMatch.FirstWithKey, _) => [],
            (RowMatch.KeyMustExist, _) => throw cell.Fail($"'{key}' names no entry of {list}."),
            _ => [Added(entries)],
        };
    }

    /// <summary>
    /// The new entry is empty and has no key yet. A later row with the same key finds it only if
    /// one of the columns has written KeyField.
    /// </summary>
    private static YamlMappingNode Added(YamlSequenceNode entries)
    {
        var entry = new YamlMappingNode();
        entries.Add(entry);
        return entry;
    }
}
