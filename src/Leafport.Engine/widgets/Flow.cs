namespace Leafport.Engine;

/// <summary>A row (left to right) or a column (top to bottom). Across the flow, each child follows its own anchor.</summary>
public class Flow(Axes direction) : Widget
{
    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when they leave room: 0 at the start, 1 at the end.</summary>
    public float Justify { get; set => Change(ref field, value); } = 0.5f;

    private bool IsRow => direction == Axes.X;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var children = LaidOutChildren.ToList();
        var lengths = Lengths(children, maxWidth, IsRow ? maxWidth : 0, canGrow: false);
        var along = lengths.Sum() + Gap * Math.Max(0, children.Count - 1);
        var across = children.Select((child, i) => IsRow ? child.Measure(lengths[i]).Y : child.Measure(maxWidth).X).DefaultIfEmpty().Max();
        return IsRow ? new Vector2(along, across) : new Vector2(across, along);
    }

    protected override void ArrangeContent(Rect area)
    {
        var children = LaidOutChildren.ToList();
        var room = IsRow ? area.Width : area.Height;
        var lengths = Lengths(children, area.Width, room, canGrow: true);
        var cursor = (room - lengths.Sum() - Gap * (children.Count - 1)) * Justify;
        foreach (var (i, child) in children.Index())
        {
            var slot = IsRow
                ? area with { Left = area.Left + cursor, Width = lengths[i] }
                : area with { Bottom = area.Top - cursor - lengths[i], Height = lengths[i] };
            child.Place(slot, child.Grow > 0 ? direction : Axes.None);
            cursor += lengths[i] + Gap;
        }
    }

    private float[] Lengths(List<Widget> children, float width, float room, bool canGrow)
    {
        var lengths = children.Select(child => IsRow ? child.Measure(width).X : child.Measure(width).Y).ToArray();
        var spare = room - lengths.Sum() - Gap * (children.Count - 1);
        var totalGrow = children.Sum(child => child.Grow);
        if (canGrow && totalGrow > 0 && (spare > 0 || !IsRow))
        {
            Share(i => children[i].Grow);
        }
        else if (IsRow && spare < -0.5f)
        {
            // Too tight: the growing children give way if there are any, and otherwise whatever holds text.
            Share(i => (totalGrow > 0 ? children[i].Grow > 0 : children[i].CanShrink) ? lengths[i] : 0);
        }

        return lengths;

        void Share(Func<int, float> weightOf)
        {
            var weights = Enumerable.Range(0, lengths.Length).Select(weightOf).ToArray();
            var total = weights.Sum();
            for (var i = 0; i < lengths.Length && total > 0; i++)
            {
                lengths[i] = Math.Max(0, lengths[i] + spare * weights[i] / total);
            }
        }
    }
}
