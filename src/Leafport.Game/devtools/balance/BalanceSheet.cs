namespace Leafport.Game.Devtools;

/// <summary>One sheet of the balance workbook as text: its header row, and each row below it by column name.</summary>
public sealed class BalanceSheet(string name, IReadOnlyList<string> columns)
{
    /// <summary>Where the rows start in the workbook: its first row is the header.</summary>
    public const int FirstRowNumber = 2;

    public string Name { get; } = name;

    public IReadOnlyList<string> Columns { get; } = columns;

    public List<IReadOnlyDictionary<string, string>> Rows { get; } = [];

    /// <summary>The cell, or "" when the sheet has no such column.</summary>
    public static string Text(IReadOnlyDictionary<string, string> row, string column) => row.GetValueOrDefault(column) ?? "";

    /// <summary>As the workbook's editor names the cell: "WeedsData!E3 (SEED_BUY_COST)".</summary>
    public string CellName(int rowIndex, string column)
    {
        var index = Columns.ToList().IndexOf(column);
        var letters = "";
        for (var n = index + 1; n > 0; n = (n - 1) / 26)
        {
            letters = (char)('A' + (n - 1) % 26) + letters;
        }

        return $"{Name}!{(index < 0 ? "?" : letters)}{rowIndex + FirstRowNumber} ({column})";
    }
}
