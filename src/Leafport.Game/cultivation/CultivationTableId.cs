namespace Leafport.Game.Cultivation;

/// <summary>A grow house's tables. The value is the index of the table's staff place and item slot.</summary>
public enum CultivationTableId
{
    CultivationTableIdNone = 99,
    CultivationTableId01 = 0,
    CultivationTableId02 = 1,
    CultivationTableId03 = 2,
}
