namespace Leafport.Game.Devtools;

/// <summary>How one sheet of the workbook reads into the settings, and how the settings are written out as that sheet.</summary>
public abstract class SheetMap(CloudDataTableNames table)
{
    public CloudDataTableNames Table => table;

    public string Name => table.ToString();

    /// <summary>Writes the rows into the trees.</summary>
    /// <exception cref="BadCellException">A cell that the settings cannot take.</exception>
    public abstract void Import(BalanceSheet sheet, BalanceDocuments documents);

    public abstract BalanceSheet Export(BalanceDocuments documents);

    /// <summary>The settings classes and fields it writes to, for the check that they all exist.</summary>
    public abstract IEnumerable<(Type Owner, string Field)> Targets();
}
