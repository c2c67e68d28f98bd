using System.Data;
using MiniExcelLibs;

namespace Leafport.Game.Devtools;

/// <summary>Reads and writes the balance workbook, an .xlsx file that a designer edits in a spreadsheet program.</summary>
public static class BalanceWorkbook
{
    /// <summary>Every sheet, its cells as text. Blank rows are left out.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is no workbook.</exception>
    public static List<BalanceSheet> Read(string path)
    {
        var sheets = new List<BalanceSheet>();
        foreach (var name in MiniExcel.GetSheetNames(path))
        {
            var sheet = new BalanceSheet(name, [.. MiniExcel.GetColumns(path, useHeaderRow: true, sheetName: name) ?? []]);
            foreach (IDictionary<string, object?> row in MiniExcel.Query(path, useHeaderRow: true, sheetName: name))
            {
                var texts = row.ToDictionary(cell => cell.Key, cell => TextOf(cell.Value));
                if (texts.Values.Any(text => text.Length > 0))
                {
                    sheet.Rows.Add(texts);
                }
            }

            sheets.Add(sheet);
        }

        return sheets;
    }

    /// <summary>Writes the sheets in their order over whatever file is there. A whole number goes in as a number.</summary>
    public static void Write(string path, IEnumerable<BalanceSheet> sheets)
    {
        var book = new Dictionary<string, object>();
        foreach (var sheet in sheets)
        {
            // A table rather than rows, so that a sheet without rows keeps its header.
            var table = new DataTable(sheet.Name) { Locale = CultureInfo.InvariantCulture };
            foreach (var column in sheet.Columns)
            {
                table.Columns.Add(column, typeof(object));
            }

            foreach (var row in sheet.Rows)
            {
                table.Rows.Add([.. sheet.Columns.Select(column => CellOf(BalanceSheet.Text(row, column)))]);
            }

            book[sheet.Name] = table;
        }

        MiniExcel.SaveAs(path, book, overwriteFile: true);
    }

    private static object CellOf(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        && number.ToString(CultureInfo.InvariantCulture) == text ? number : text;

    private static string TextOf(object? value) => value switch
    {
        null => "",
        string text => text.Trim(),
        bool flag => flag ? "true" : "false",
        double number when number == Math.Floor(number) && Math.Abs(number) < long.MaxValue =>
            ((long)number).ToString(CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString()?.Trim() ?? "",
    };
}
