using SkiaSharp;

namespace Leafport.Game.Ui;

/// <summary>A capsule that fills from the left, with room for a figure on it.</summary>
public sealed class ProgressBar : Widget
{
    private const float Rim = 4;

    private Sprite _filling = null!;
    private Sprite? _hatch;

    public ProgressBar(Accent accent)
    {
        (Background, Accent) = ("kit/bar-track", accent);
        // Clear of the rounded ends, and drawn smaller rather than past them when the figure is long.
        Label = Add(OverlaySmall().Covering(new Insets(18, -8)).Set(label => label.KeepsToOneLine = true));
    }

    public Label Label { get; }

    public Accent Accent
    {
        get;
        set => (field, _filling, _hatch) = (value, new Sprite("kit/bar-fill").In(value), _hatch is null ? null : HatchIn(value));
    }

    /// <summary>
    /// Crosses its filling with slanted stripes of a darker shade, for a share that stands apart from the rest of the same
    /// colour, such as what no payment takes away.
    /// </summary>
    public ProgressBar Hatched()
    {
        _hatch = HatchIn(Accent);
        return this;
    }

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); }

    /// <summary>Fills it that far and writes "3/10" on it.</summary>
    public void Show(long count, long total) => (Value, Label.Text) = ((float)count / total, $"{Number(count)}/{Number(total)}");

    /// <summary>Fills it as far as the time has run and writes what is left on it.</summary>
    public void ShowTime(double secondsLeft, double totalSeconds) =>
        (Value, Label.Text) = ((float)(1 - secondsLeft / totalSeconds), Duration(secondsLeft));

    public Tween TweenFill(float to, float duration) => this.TweenValue(() => Value, value => Value = value, to, duration);

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (Value > 0)
        {
            // The filling is never narrower than its rounded ends, so a short one is cut off at its share instead of
            // shrinking to a round blob.
            var inside = Area.Inflated(-Rim);
            var filled = inside with { Width = inside.Width * Value };
            var canvas = painter.Canvas;
            canvas.Save();
            canvas.ClipRect(Painter.ToSkia(filled), antialias: true);
            painter.DrawSprite(_filling, inside with { Width = Math.Max(filled.Width, Math.Min(inside.Height * 2, inside.Width)) });
            if (_hatch is { } hatch)
            {
                // One stripe a tile, side by side, kept within the filling's rounded ends.
                var radius = inside.Height * 17 / 36;
                using var ends = new SKRoundRect(Painter.ToSkia(inside), radius, radius);
                canvas.ClipRoundRect(ends, antialias: true);
                var width = inside.Height * 20 / 36;
                for (var left = inside.Left; left < filled.Right; left += width)
                {
                    painter.DrawSprite(hatch, inside with { Left = left, Width = width });
                }
            }

            canvas.Restore();
        }
    }

    private static Sprite HatchIn(Accent accent) => new Sprite("kit/bar-hatch").In(accent);
}
