namespace Leafport.Engine;

/// <summary>Rich text (see <see cref="RichText"/>) that wraps or keeps to its lines, and shrinks when it would not fit.</summary>
public class Label(TextStyle style) : Widget
{
    private const float SmallestScale = 0.55f;
    private const float ScaleStep = 0.05f;
    private const float ReadableScale = 0.85f;

    private List<TextPiece>? _pieces;
    private TextLayout? _layout;
    private TextLayout? _fullSize;
    private TermTable? _followedTerms;

    public TextStyle Style
    {
        get;
        set
        {
            _pieces = null;
            Change(ref field, value);
        }
    } = style;

    public string Text
    {
        get;
        set
        {
            if (field != value)
            {
                (field, _pieces) = (value, null);
                InvalidateLayout();
            }
        }
    } = "";

    /// <summary>Shows a translated text, and follows the language until <see cref="Text"/> is set to something else.</summary>
    public Term Term
    {
        get;
        set => (field, Text) = (value, value.Text);
    }

    /// <summary>Overrides the style's colour.</summary>
    public Color? Color { get; set; }

    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>Shrinks a long line rather than breaking it in two, as on a title ribbon.</summary>
    public bool KeepsToOneLine { get; set => Change(ref field, value); }

    /// <summary>
    /// Asks for the height of two lines where its width would draw one line below a readable size, so that it breaks in two
    /// rather than shrinks, as a caption in a box of its own would: a button's caption, whose box is one line high otherwise.
    /// </summary>
    public bool AsksRoomToBreak { get; set => Change(ref field, value); }

    /// <summary>Where short lines sit: 0 left, 0.5 centred, 1 right.</summary>
    public float Alignment { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>Where the lines sit in a box taller than they are: 0 at its top, 0.5 in the middle, 1 at its foot.</summary>
    public float VerticalAlignment { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>The share of the characters that shows, for typing text in; the rest already holds its place.</summary>
    public float VisibleShare { get; set; } = 1;

    /// <summary>
    /// The largest share of its style's size it is drawn at. Labels that should read alike, as the tabs of one row, share the
    /// scale of the one that had to shrink most; setting it fits the text again in the box it has.
    /// </summary>
    public float LargestScale
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                if (_layout is not null)
                {
                    ArrangeContent(Padding.Shrink(Area));
                }
            }
        }
    } = 1;

    /// <summary>How far the text is drawn below its style's size to fit its box, 1 when not at all.</summary>
    public float ShownScale => _layout?.Scale ?? 1;

    /// <summary>The text's lines as they are shown, without tags or pictures.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            EnsureLayout();
            return [.. _layout?.Lines ?? []];
        }
    }

    /// <summary>True when the text does not fit even at its smallest.</summary>
    public bool IsOverflowing => Text.Length > 0 && Size is var size && _layout?.FitsIn(size - Padding.Total) == false;

    /// <summary>Where its lines lie within its rectangle, which may be much wider or taller than they are.</summary>
    public Rect TextBounds => _layout is { } layout && Text.Length > 0 && Padding.Shrink(Area) is var area
        ? new Rect(area.Left + (area.Width - layout.Size.X) * Alignment, layout.TopIn(area, VerticalAlignment) - layout.Size.Y,
            layout.Size.X, layout.Size.Y)
        : default;

    internal override bool CanShrink => Width is null;

    private List<TextPiece> Pieces => _pieces ??= RichText.Parse(Text, Style);

    /// <summary>Types <paramref name="text"/> in, letter by letter.</summary>
    public Tween TweenText(string text, float duration)
    {
        (Text, VisibleShare) = (text, 0);
        return Animate(duration, share => VisibleShare = share).SetEase(Ease.Linear);
    }

    protected override void OnCreated()
    {
        if (!Term.IsEmpty)
        {
            _followedTerms = World.Current.Terms;
            _followedTerms.Follow(this);
        }
    }

    protected override void OnDestroyed() => _followedTerms?.LetGo(this);

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var size = LayOut(1, Wraps ? maxWidth : float.PositiveInfinity).Size;
        if (AsksRoomToBreak && !Wraps && !KeepsToOneLine && size.X * ReadableScale > maxWidth && Broken(maxWidth, size.X) is { } broken)
        {
            size = broken.Size;
        }

        return size with { X = Math.Min(size.X, maxWidth) };
    }

    /// <summary>
    /// The text broken into lines at the largest size at which they fit that width; null where that reads no larger than the
    /// one line of <paramref name="oneLineWidth"/> at full size, shrunk to the width.
    /// </summary>
    private TextLayout? Broken(float maxWidth, float oneLineWidth)
    {
        for (var scale = LargestScale; scale >= SmallestScale - ScaleStep / 2; scale -= ScaleStep)
        {
            if (LayOut(scale, maxWidth) is var layout && layout.Size.X <= maxWidth)
            {
                return layout.LineCount > 1 && scale * oneLineWidth > maxWidth ? layout : null;
            }
        }

        return null;
    }

    protected override void ArrangeContent(Rect area)
    {
        _layout = Fit(area, Wraps);
        // A line that would shrink hard reads better broken in two, where its box is tall enough for that.
        if (!Wraps && !KeepsToOneLine && _layout.Scale < ReadableScale && Fit(area, wraps: true) is { LineCount: > 1 } broken
            && broken.Scale > _layout.Scale && broken.FitsIn(area.Size))
        {
            _layout = broken;
        }
    }

    /// <param name="breaksLongWords">Whether a word too long for a line by itself may break inside, where its script allows it.</param>
    private TextLayout Fit(Rect area, bool wraps, bool breaksLongWords = false)
    {
        TextLayout layout = null!;
        for (var scale = LargestScale; scale >= SmallestScale - ScaleStep / 2; scale -= ScaleStep)
        {
            layout = LayOut(scale, wraps ? area.Width : float.PositiveInfinity, breaksLongWords);
            if (layout.FitsIn(area.Size))
            {
                // A long name in a script that may break inside it (a run of katakana) reads better broken at a readable size
                // than drawn small on one line.
                return wraps && !breaksLongWords && scale < ReadableScale - ScaleStep / 2 && Fit(area, wraps, breaksLongWords: true) is { } inside
                    && inside.Scale > scale && inside.FitsIn(area.Size) ? inside : layout;
            }
        }

        // A long name, in a script that allows it, breaks inside as a last resort rather than overflow.
        return wraps && !breaksLongWords && Fit(area, wraps, breaksLongWords: true) is { } broken && broken.FitsIn(area.Size) ? broken : layout;
    }

    /// <summary>The layout at full size is kept: measuring and arranging mostly ask for the same one.</summary>
    private TextLayout LayOut(float scale, float maxWidth, bool breaksLongWords = false)
    {
        var kept = scale == 1 && !breaksLongWords;
        if (kept && _fullSize is { } known && known.Pieces == Pieces && known.Style == Style && known.MaxWidth.Equals(maxWidth))
        {
            return known;
        }

        var layout = new TextLayout(Pieces, Style, scale, maxWidth, breaksLongWords);
        _fullSize = kept ? layout : _fullSize;
        return layout;
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (painter.IsVisible(Area))
        {
            _layout?.Draw(painter, Padding.Shrink(Area), new Vector2(Alignment, VerticalAlignment), Color ?? Style.Color, VisibleShare);
        }
    }

    internal void Retranslate() => Text = World.Current.Terms.WasTranslationOf(Term.Key, Text) ? Term.Text : Text;
}
