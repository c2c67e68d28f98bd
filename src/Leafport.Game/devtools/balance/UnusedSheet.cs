namespace Leafport.Game.Devtools;

/// <summary>A sheet that is read but changes nothing: its table has no settings in this game.</summary>
public sealed class UnusedSheet(CloudDataTableNames table) : SheetMap(table)
{
    public override void Import(BalanceSheet sheet, BalanceDocuments documents) { }

    public override BalanceSheet Export(BalanceDocuments documents) => new(Name, []);

    public override IEnumerable<(Type Owner, string Field)> Targets() => [];
}
