using System.Buffers;

namespace Leafport.Engine;

/// <summary>A row (left to right) or a column (top to bottom). Across the flow, each child follows its own anchor.</summary>
public class Flow(Axes direction) : Widget
{
    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Along which axis the children follow one another: <see cref="Axes.X"/> for a row, <see cref="Axes.Y"/> for a column.</summary>
    public Axes Direction { get; set => Change(ref field, value); } = direction;

    /// <summary>Where the children gather when they leave room: 0 at the start, 1 at the end.</summary>
    public float Justify { get; set => Change(ref field, value); } = 0.5f;

    private bool IsRow => Direction == Axes.X;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var (children, count) = LaidOut();
        var lengths = ArrayPool<float>.Shared.Rent(count);
        try
        {
            Lengths(children.AsSpan(0, count), lengths.AsSpan(0, count), maxWidth, IsRow ? maxWidth : 0, canGrow: false);
            var along = Sum(lengths.AsSpan(0, count)) + Gap * Math.Max(0, count - 1);
            var across = count == 0 ? 0 : float.NegativeInfinity;
            for (var i = 0; i < count; i++)
            {
                across = Math.Max(across, IsRow ? children[i].Measure(lengths[i]).Y : children[i].Measure(maxWidth).X);
            }

            return IsRow ? new Vector2(along, across) : new Vector2(across, along);
        }
        finally
        {
            ArrayPool<float>.Shared.Return(lengths);
            ArrayPool<Widget>.Shared.Return(children, clearArray: true);
        }
    }

    protected override void ArrangeContent(Rect area)
    {
        var (children, count) = LaidOut();
        var lengths = ArrayPool<float>.Shared.Rent(count);
        try
        {
            var room = IsRow ? area.Width : area.Height;
            Lengths(children.AsSpan(0, count), lengths.AsSpan(0, count), area.Width, room, canGrow: true);
            var cursor = (room - Sum(lengths.AsSpan(0, count)) - Gap * (count - 1)) * Justify;
            for (var i = 0; i < count; i++)
            {
                var slot = IsRow
                    ? area with { Left = area.Left + cursor, Width = lengths[i] }
                    : area with { Bottom = area.Top - cursor - lengths[i], Height = lengths[i] };
                children[i].Place(slot, children[i].Grow > 0 ? Direction : Axes.None);
                cursor += lengths[i] + Gap;
            }
        }
        finally
        {
            ArrayPool<float>.Shared.Return(lengths);
            ArrayPool<Widget>.Shared.Return(children, clearArray: true);
        }
    }

    /// <summary>Added up in doubles, as LINQ's sum of floats does, so that layouts stay as they were to the last bit.</summary>
    private static float Sum(ReadOnlySpan<float> values)
    {
        var sum = 0d;
        foreach (var value in values)
        {
            sum += value;
        }

        return (float)sum;
    }

    // A changing number lays its row out again, and a bubble that pops up its whole column: the children and their lengths
    // are lent from a pool, each layout its own, as a child placed may lay out another flow meanwhile.
    private (Widget[] Children, int Count) LaidOut()
    {
        var (children, count) = (ArrayPool<Widget>.Shared.Rent(Children.Count), 0);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { IsActive: true, IsFloating: false } child)
            {
                children[count++] = child;
            }
        }

        return (children, count);
    }

    private void Lengths(ReadOnlySpan<Widget> children, Span<float> lengths, float width, float room, bool canGrow)
    {
        var grows = 0d;
        for (var i = 0; i < children.Length; i++)
        {
            lengths[i] = IsRow ? children[i].Measure(width).X : children[i].Measure(width).Y;
            grows += children[i].Grow;
        }

        var totalGrow = (float)grows;

        var spare = room - Sum(lengths) - Gap * (children.Length - 1);
        if (canGrow && totalGrow > 0 && (spare > 0 || !IsRow))
        {
            Share(lengths, spare, children, Weighing.Growth);
        }
        else if (IsRow && spare < -0.5f)
        {
            // Too tight: the growing children give way if there are any, and otherwise whatever holds text.
            Share(lengths, spare, children, totalGrow > 0 ? Weighing.LengthIfGrowing : Weighing.LengthIfShrinking);
        }
    }

    private enum Weighing
    {
        Growth,
        LengthIfGrowing,
        LengthIfShrinking,
    }

    private static void Share(Span<float> lengths, float spare, ReadOnlySpan<Widget> children, Weighing weighing)
    {
        var rented = ArrayPool<float>.Shared.Rent(lengths.Length);
        var weights = rented.AsSpan(0, lengths.Length);
        for (var i = 0; i < lengths.Length; i++)
        {
            weights[i] = weighing switch
            {
                Weighing.Growth => children[i].Grow,
                Weighing.LengthIfGrowing => children[i].Grow > 0 ? lengths[i] : 0,
                _ => children[i].CanShrink ? lengths[i] : 0,
            };
        }

        var total = Sum(weights);
        for (var i = 0; i < lengths.Length && total > 0; i++)
        {
            lengths[i] = Math.Max(0, lengths[i] + spare * weights[i] / total);
        }

        ArrayPool<float>.Shared.Return(rented);
    }
}
