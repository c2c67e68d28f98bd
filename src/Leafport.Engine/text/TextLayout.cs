using SkiaSharp;

namespace Leafport.Engine;

/// <summary>Text broken into lines at one size and width, ready to draw.</summary>
internal sealed class TextLayout
{
    // All in ems.
    private const float LineHeight = 1.24f;
    private const float CapHeight = 0.73f;
    private const float SpriteSize = 1.26f;
    private const float SpriteAdvance = 1.36f;

    private const float Slack = 0.6f;

    private readonly List<Run> _runs = [];
    private readonly List<Line> _lines = [];
    private readonly TextStyle _style;
    private readonly float _scale;
    private readonly Typesetter _typesetter = World.Current.State<Typesetter>();

    /// <param name="breaksLongWords">Whether a word too long for a line by itself may break where its script allows it.</param>
    public TextLayout(List<TextPiece> pieces, TextStyle style, float scale, float maxWidth, bool breaksLongWords = false)
    {
        (Pieces, _style, _scale, MaxWidth) = (pieces, style, scale, maxWidth);
        var line = StartLine(0);
        for (int start = 0, end, longWordEnd = 0; start < pieces.Count; start = end)
        {
            // A word is everything up to the next space or break, whatever tags lie inside it.
            // So is a letter of a script written without spaces, before which a line may end.
            var inLongWord = start < longWordEnd;
            var (first, width) = (pieces[start], WordWidth(start, inLongWord, out end));
            if (breaksLongWords && !inLongWord && width > maxWidth + Slack)
            {
                longWordEnd = end;
                width = WordWidth(start, true, out end);
            }

            var breakable = first.IsSpace || first.MayBreakBefore || (inLongWord && first.MayBreakIfTooLong);
            var mustWrap = breakable && line.Width > 0
                && (line.Width + width > maxWidth + Slack || first.IsSpace && !CompoundFits(start, line.Width));
            var breaks = mustWrap || first.IsBreak;
            if (mustWrap && first.HyphenIfBrokenBefore && _runs is [.., var last])
            {
                Append(line, last.Piece with { Text = "-", Sprite = null });
            }

            line = breaks ? StartLine(line.Top + line.Height) : line;
            for (var i = breaks && (first.IsSpace || first.IsBreak) ? start + 1 : start; i < end; i++)
            {
                Append(line, pieces[i]);
            }
        }

        Size = new Vector2(_lines.Max(each => each.Width), line.Top + line.Height);
    }

    public Vector2 Size { get; }

    public List<TextPiece> Pieces { get; }

    public TextStyle Style => _style;

    public float MaxWidth { get; }

    public float Scale => _scale;

    public int LineCount => _lines.Count;

    /// <summary>The letters of each line, without their looks.</summary>
    public IEnumerable<string> Lines => _lines.Select(line => string.Concat(_runs.Where(run => run.Line == line).Select(run => run.Piece.Sprite is null ? run.Piece.Text : "")));

    public bool FitsIn(Vector2 room) => Size.X <= room.X + 2 * Slack && Size.Y <= room.Y + _style.Size * _scale * (LineHeight - 1);

    /// <summary>Where the first line's top lies in <paramref name="area"/>, for lines placed 0 at its top to 1 at its foot.</summary>
    public float TopIn(Rect area, float verticalAlignment) => area.Top - (area.Height - Size.Y) * verticalAlignment;

    /// <param name="alignment">Where the lines sit across the area (0 left, 1 right) and down it (0 top, 1 foot).</param>
    public void Draw(Painter painter, Rect area, Vector2 alignment, Color color, float visibleShare)
    {
        var top = TopIn(area, alignment.Y);
        var characters = visibleShare >= 1 ? int.MaxValue : (int)(visibleShare * _runs.Sum(run => run.Piece.Text.Length));
        for (var pass = _style.OutlineWidth > 0 ? 0 : 1; pass < 2; pass++)
        {
            for (int i = 0, left = characters; i < _runs.Count && left > 0; left -= _runs[i++].Piece.Text.Length)
            {
                var run = _runs[i];
                var middle = top - run.Line.Top - run.Line.Height / 2;
                DrawRun(painter, run, new Vector2(area.Left + (area.Width - run.Line.Width) * alignment.X + run.X, middle), pass == 0, color,
                    left);
            }
        }
    }

    private void DrawRun(Painter painter, Run run, Vector2 start, bool isOutline, Color color, int characters)
    {
        var (piece, size) = (run.Piece, run.Piece.Size * _scale);
        if (piece.Sprite is { } sprite)
        {
            if (!isOutline)
            {
                var fitted = sprite.Size * size * SpriteSize / Math.Max(sprite.Size.X, sprite.Size.Y);
                painter.DrawSprite(sprite, Rect.Around(start + new Vector2(size * SpriteAdvance / 2, 0), fitted));
            }

            return;
        }

        using var partial = characters < piece.Text.Length ? Shape(piece.Text[..characters], piece) : null;
        if ((characters < piece.Text.Length ? partial : run.Blob ??= Shape(piece.Text, piece)) is { } blob)
        {
            // The outline sits a little low, and so doubles as a drop shadow.
            var outline = _style.OutlineWidth * _scale;
            var baseline = -start.Y + run.Line.Height / LineHeight * CapHeight / 2 + (isOutline ? outline * 0.35f : 0);
            var paint = isOutline ? painter.Stroke(_style.OutlineColor, 2 * outline) : painter.Fill(piece.Color ?? color);
            painter.Canvas.DrawText(blob, start.X, baseline, paint);
        }
    }

    private SKTextBlob? Shape(string text, TextPiece piece) => SKTextBlob.Create(text, _typesetter.Font(piece.Weight, piece.Size * _scale, piece.Face));

    private float WordWidth(int start, bool insideLongWord, out int end)
    {
        var width = 0f;
        for (end = start; end < Pieces.Count && (end == start || Pieces[end] is { IsSpace: false, IsBreak: false, MayBreakBefore: false }
                 && !(insideLongWord && Pieces[end].MayBreakIfTooLong)); end++)
        {
            width += WidthOf(Pieces[end]);
        }

        return width;
    }

    /// <summary>
    /// Whether the compound that starts after the space at <paramref name="start"/> ends on this line. One that does not, but
    /// would fit a line of its own, goes whole to the next rather than break at a soft hyphen ("Blauer/Lagunennebel").
    /// </summary>
    private bool CompoundFits(int start, float lineWidth)
    {
        var width = WordWidth(start, false, out var next);
        var hasSoftBreak = false;
        for (; next < Pieces.Count && Pieces[next].HyphenIfBrokenBefore; hasSoftBreak = true)
        {
            width += WordWidth(next, false, out next);
        }

        return !hasSoftBreak || lineWidth + width <= MaxWidth + Slack || width - WidthOf(Pieces[start]) > MaxWidth + Slack;
    }

    private float WidthOf(TextPiece piece) => piece.IsBreak ? 0
        : piece.Sprite is not null ? piece.Size * _scale * SpriteAdvance
        : _typesetter.Width(piece.Text, piece.Weight, piece.Size * _scale, piece.Face);

    private Line StartLine(float top)
    {
        _lines.Add(new Line { Top = top, Height = _style.Size * _scale * LineHeight });
        return _lines[^1];
    }

    private void Append(Line line, TextPiece piece)
    {
        if (_runs is [.., var last] && last.Line == line && last.Piece.LooksLike(piece))
        {
            last.Piece = piece with { Text = last.Piece.Text + piece.Text };
        }
        else
        {
            _runs.Add(new Run(line, line.Width) { Piece = piece });
        }

        line.Width += WidthOf(piece);
        line.Height = Math.Max(line.Height, piece.Size * _scale * LineHeight);
    }

    private sealed class Line
    {
        public float Top;
        public float Width;
        public float Height;
    }

    private sealed record Run(Line Line, float X)
    {
        public TextPiece Piece;
        public SKTextBlob? Blob;
    }
}
