/*
 * Shows the staff and item slots of one workplace above its speed bonus; the constructor picks the
 * slots, Init redraws the rows and UpdateBuffText just the bonus.
 */
namespace Leafport.Game.Factories;

/// <summary>A workplace's staff place and item slot, and the speed that they add.</summary>
internal sealed class TerminalSlotsHolder : Flow
{
    private readonly FactoryPlaceData _place;
    private readonly BuildingSlotRow[] _rows = [BuildingSlotRow.OfStaff(), BuildingSlotRow.OfItems()];
    private readonly Label _buffText = Strong();

    public TerminalSlotsHolder(FactoryPlaceData place) : base(Axes.Y)
    {
        _place = place;
        this.Spaced(6).Holding(
            Row(_rows), Row(Icon("icons/skipGrow", 44), Text(Theme.Caption, "Factory/Speed"), _buffText).Spaced(8));
        // The index starts again at 0 in each row, so workplace 1 keeps the second slot of both
        // rows and the others are hidden.
        foreach (var (index, slot) in _rows.SelectMany(row => row.Children.Index()))
        {
            slot.IsActive = index == place.Workplace.Id;
        }
    }

    public void Init() => Array.ForEach(_rows, row => row.UpdateSlots());

    public void UpdateBuffText() => _buffText.Text = $"+{Percent(_place.DurationBuffTotalValue)}";
}
