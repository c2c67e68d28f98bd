/*
 * Measures and places children in a fixed number of columns, with both passes taking the cell
 * height from CellSize.
 */
namespace Leafport.Engine;

/// <summary>Equal cells, as large as the largest child, filled row by row from the top.</summary>
public class Grid(int columns) : Widget
{
    public int Columns { get; set => Change(ref field, value); } = columns;

    public float Gap { get; set => Change(ref field, value); }

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var rows = (LaidOutChildren.Count() + Columns - 1) / Columns;
        return rows == 0 ? default : (CellSize(maxWidth) + new Vector2(Gap)) * new Vector2(Columns, rows) - new Vector2(Gap);
    }

    protected override void ArrangeContent(Rect area)
    {
        var cell = CellSize(area.Width) with { X = CellWidth(area.Width) };
        foreach (var (i, child) in LaidOutChildren.Index())
        {
            var (row, column) = Math.DivRem(i, Columns);
            // Y grows upwards, so rows subtract from the top; with 3 columns, index 4 lands in row
            // 1, column 1.
            child.Place(new Rect(area.Left + column * (cell.X + Gap), area.Top - cell.Y - row * (cell.Y + Gap), cell.X, cell.Y));
        }
    }

    /// <summary>
    /// The cells and the gaps between them fill the width: 320 with gap 10 and 3 columns gives 330
    /// / 3 - 10 = 100.
    /// </summary>
    private float CellWidth(float width) => (width + Gap) / Columns - Gap;

    private Vector2 CellSize(float width) => base.MeasureContent(CellWidth(width));
}
