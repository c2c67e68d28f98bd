namespace Leafport.Game.Devtools;

/// <summary>A sheet that holds rows of two kinds, each read by its own map, which passes over the other kind.</summary>
public sealed class CombinedSheet(CloudDataTableNames table, params SheetMap[] parts) : SheetMap(table)
{
    public override void Import(BalanceSheet sheet, BalanceDocuments documents)
    {
        foreach (var part in parts)
        {
            part.Import(sheet, documents);
        }
    }

    public override BalanceSheet Export(BalanceDocuments documents)
    {
        var sheets = parts.Select(part => part.Export(documents)).ToList();
        var sheet = new BalanceSheet(Name, [.. sheets.SelectMany(part => part.Columns).Distinct()]);
        sheet.Rows.AddRange(sheets.SelectMany(part => part.Rows));
        return sheet;
    }

    public override IEnumerable<(Type Owner, string Field)> Targets() => parts.SelectMany(part => part.Targets());
}
