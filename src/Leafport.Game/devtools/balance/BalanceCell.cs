namespace Leafport.Game.Devtools;

/// <summary>Where a cell's value goes: the sheet and row it came from, and the settings it changes.</summary>
public readonly record struct BalanceCell(BalanceDocuments Documents, BalanceSheet Sheet, int RowIndex, string Column, Type Settings)
{
    public BadCellException Fail(string problem) => new(Sheet, RowIndex, Column, problem);

    public BalanceCell In(string column) => this with { Column = column };
}
