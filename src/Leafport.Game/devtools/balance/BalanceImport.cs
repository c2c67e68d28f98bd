namespace Leafport.Game.Devtools;

/// <summary>Turns a balance workbook into settings, and settings into a workbook.</summary>
public static class BalanceImport
{
    /// <summary>
    /// Fresh copies of the settings that the sheets of those tables change, read from the content and then from the sheets. A
    /// table whose sheet the workbook lacks changes nothing.
    /// </summary>
    /// <exception cref="BadCellException">A cell that the game cannot take.</exception>
    /// <exception cref="ContentException">The changed settings do not fit together.</exception>
    public static List<SettingsBase> Read(IReadOnlyList<BalanceSheet> sheets, ContentLibrary content, IEnumerable<CloudDataTableNames> tables)
    {
        var documents = new BalanceDocuments(content);
        foreach (var table in tables.Where(table => table != CloudDataTableNames.None).Order())
        {
            if (sheets.FirstOrDefault(sheet => sheet.Name == table.ToString()) is { } sheet)
            {
                BalanceTables.Of(table).Import(sheet, documents);
            }
        }

        return documents.BindAll();
    }

    /// <summary>The settings as the content holds them, a sheet for every table that has settings.</summary>
    public static List<BalanceSheet> Export(ContentLibrary content)
    {
        var documents = new BalanceDocuments(content);
        return [.. BalanceTables.All.Where(map => map is not UnusedSheet).Select(map => map.Export(documents))];
    }
}
