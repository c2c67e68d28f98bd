/*
 * Maps rows to single values of one settings class, where each rule ties the start of a key to the
 * columns that its row fills. Import looks up the rule for a row and applies its columns to the
 * root node of the class; Export writes one row for each rule, in rule order.
 */
namespace Leafport.Game.Devtools;

/// <summary>A sheet whose rows each set a few single values of one settings class, the row chosen by the start of its key.</summary>
public sealed class KeyedRowsSheet(CloudDataTableNames table, Type settings, string keyColumn,
    params (string Key, BalanceColumn[] Columns)[] rules) : SheetMap(table)
{
    public override void Import(BalanceSheet sheet, BalanceDocuments documents)
    {
        for (var i = 0; i < sheet.Rows.Count; i++)
        {
            var row = sheet.Rows[i];
            var key = BalanceSheet.Text(row, keyColumn);
            // Without a match FirstOrDefault returns a tuple whose Columns is null, so the pattern
            // fails and the row is ignored. The earliest matching rule wins.
            if (rules.FirstOrDefault(rule => key.StartsWith(rule.Key, StringComparison.Ordinal)) is { Columns: { } columns })
            {
                foreach (var column in columns)
                {
                    column.Apply(new BalanceCell(documents, sheet, i, column.Name, settings), BalanceSheet.Text(row, column.Name),
                        documents.Root(settings), settings);
                }
            }
        }
    }

    public override BalanceSheet Export(BalanceDocuments documents)
    {
        // The header is the union of the rules' columns: rules with A, B and B, C give the key
        // column, A, B, C. A row holds only its own rule's cells.
        var names = rules.SelectMany(rule => rule.Columns).Select(column => column.Name).Distinct();
        var sheet = new BalanceSheet(Name, [keyColumn, .. names]);
        foreach (var (key, columns) in rules)
        {
            var row = new Dictionary<string, string> { [keyColumn] = key };
            foreach (var column in columns)
            {
                row[column.Name] = column.Export(documents.Root(settings), documents.Original(settings));
            }

            sheet.Rows.Add(row);
        }

        return sheet;
    }

    public override IEnumerable<(Type Owner, string Field)> Targets() =>
        rules.SelectMany(rule => rule.Columns).Where(column => column.Field is not null).Select(column => (settings, column.Field!));
}
