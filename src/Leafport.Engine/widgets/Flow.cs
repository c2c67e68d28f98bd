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
        var children = LaidOut();
        var lengths = Lengths(children, maxWidth, IsRow ? maxWidth : 0, canGrow: false);
        var along = Sum(lengths) + Gap * Math.Max(0, children.Count - 1);
        var across = children.Count == 0 ? 0 : float.NegativeInfinity;
        for (var i = 0; i < children.Count; i++)
        {
            across = Math.Max(across, IsRow ? children[i].Measure(lengths[i]).Y : children[i].Measure(maxWidth).X);
        }

        return IsRow ? new Vector2(along, across) : new Vector2(across, along);
    }

    protected override void ArrangeContent(Rect area)
    {
        var children = LaidOut();
        var room = IsRow ? area.Width : area.Height;
        var lengths = Lengths(children, area.Width, room, canGrow: true);
        var cursor = (room - Sum(lengths) - Gap * (children.Count - 1)) * Justify;
        for (var i = 0; i < children.Count; i++)
        {
            var slot = IsRow
                ? area with { Left = area.Left + cursor, Width = lengths[i] }
                : area with { Bottom = area.Top - cursor - lengths[i], Height = lengths[i] };
            children[i].Place(slot, children[i].Grow > 0 ? direction : Axes.None);
            cursor += lengths[i] + Gap;
        }
    }

    /// <summary>Added up in doubles, as LINQ's sum of floats does, so that layouts stay as they were to the last bit.</summary>
    private static float Sum(float[] values)
    {
        var sum = 0d;
        foreach (var value in values)
        {
            sum += value;
        }

        return (float)sum;
    }

    // Without LINQ, as a changing number lays its row out again: only the lengths are a new array.
    private List<Widget> LaidOut()
    {
        var children = new List<Widget>(Children.Count);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { IsActive: true, IsFloating: false } child)
            {
                children.Add(child);
            }
        }

        return children;
    }

    private float[] Lengths(List<Widget> children, float width, float room, bool canGrow)
    {
        var (lengths, grows) = (new float[children.Count], 0d);
        for (var i = 0; i < children.Count; i++)
        {
            lengths[i] = IsRow ? children[i].Measure(width).X : children[i].Measure(width).Y;
            grows += children[i].Grow;
        }

        var totalGrow = (float)grows;

        var spare = room - Sum(lengths) - Gap * (children.Count - 1);
        if (canGrow && totalGrow > 0 && (spare > 0 || !IsRow))
        {
            Share(lengths, spare, i => children[i].Grow);
        }
        else if (IsRow && spare < -0.5f)
        {
            // Too tight: the growing children give way if there are any, and otherwise whatever holds text.
            Share(lengths, spare, i => (totalGrow > 0 ? children[i].Grow > 0 : children[i].CanShrink) ? lengths[i] : 0);
        }

        return lengths;
    }

    private static void Share(float[] lengths, float spare, Func<int, float> weightOf)
    {
        var weights = new float[lengths.Length];
        for (var i = 0; i < lengths.Length; i++)
        {
            weights[i] = weightOf(i);
        }

        var total = Sum(weights);
        for (var i = 0; i < lengths.Length && total > 0; i++)
        {
            lengths[i] = Math.Max(0, lengths[i] + spare * weights[i] / total);
        }
    }
}
