/*
 * Keeps a string and shows it through a label. Characters arrive by Type and keys by Press; both
 * edit through Edit, which raises Changed, while setting Text from code does not. Show rebuilds
 * the label whenever the text, the secrecy or the caret changes.
 */
namespace Leafport.Engine;

/// <summary>One line of typed text. A tap gives it the keyboard; Enter or a press elsewhere takes it away.</summary>
public class TextInput : Widget, IPressable, IFrame
{
    private readonly Label _label;
    private bool _showsCaret;

    public TextInput(TextStyle style)
    {
        BlocksInput = true;
        _label = Add(new Label(style).Aligned(Anchors.Left));
    }

    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    public int MaxLength { get; set; } = 200;

    /// <summary>Shows a dot for each character, as for a password.</summary>
    public bool IsSecret
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public string Text
    {
        get;
        set
        {
            field = value.Length > MaxLength ? value[..MaxLength] : value;
            Show();
        }
    } = "";

    public void OnTap() => World.Current.Input.Focus = this;

    public void OnFrame()
    {
        // Focus can move without this widget being told, so the caret is compared with it each
        // frame and the label rebuilt on a difference.
        if (_showsCaret != (World.Current.Input.Focus == this))
        {
            _showsCaret = !_showsCaret;
            Show();
        }
    }

    /// <summary>
    /// Dropping control characters also drops line breaks, which keeps the text on one line.
    /// </summary>
    internal void Type(string text) => Edit(Text + string.Concat(text.Where(character => !char.IsControl(character))));

    internal void Press(Key key)
    {
        if (key == Key.Backspace && Text.Length > 0)
        {
            // A character such as an emoji takes two chars, a surrogate pair; removing one would
            // leave a broken half.
            Edit(Text[..^(char.IsLowSurrogate(Text[^1]) ? 2 : 1)]);
        }
        else if (key is Key.Enter or Key.Escape)
        {
            // Focus is given up before Submitted is raised, so a handler can take it back. Escape
            // raises nothing.
            World.Current.Input.Focus = null;
            (key == Key.Enter ? Submitted : null)?.Invoke(Text);
        }
    }

    private void Edit(string text)
    {
        Text = text;
        // Passes the property, which may have been cut to MaxLength.
        Changed?.Invoke(Text);
    }

    private void Show() => _label.Text = (IsSecret ? new string('•', Text.Length) : RichText.Literal(Text)) + (_showsCaret ? "|" : "");
}
