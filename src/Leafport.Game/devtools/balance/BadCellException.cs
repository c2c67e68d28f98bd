namespace Leafport.Game.Devtools;

/// <summary>A cell of the balance workbook that the game cannot take. The message names the sheet, the row and the column.</summary>
public sealed class BadCellException(BalanceSheet sheet, int rowIndex, string column, string problem)
    : Exception($"{sheet.CellName(rowIndex, column)}: {problem}")
{
    public string Sheet { get; } = sheet.Name;

    /// <summary>As the workbook numbers it, the header being row 1.</summary>
    public int RowNumber { get; } = rowIndex + BalanceSheet.FirstRowNumber;

    public string Column { get; } = column;
}
