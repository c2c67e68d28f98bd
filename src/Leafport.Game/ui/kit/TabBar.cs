/*
 * Lights one button of a row and reports presses. A press goes through Choose, which sets
 * Selected, repaints the buttons, then raises Chosen; setting Selected from code only repaints.
 */
namespace Leafport.Game.Ui;

/// <summary>A row of buttons of which one is lit.</summary>
public sealed class TabBar : TabRow
{
    public TabBar(IEnumerable<Term> captions)
    {
        Gap = 10;
        Buttons = [.. captions.Select((caption, index) => Add(Button(caption).Small().OnClick(() => Choose(index))))];
        // Buttons must be filled first, as the setter walks them.
        Selected = 0;
    }

    /// <summary>Raised when the player picks a tab.</summary>
    public event Action<int>? Chosen;

    public IReadOnlyList<KitButton> Buttons { get; }

    public int Selected
    {
        get;
        set
        {
            field = value;
            foreach (var (index, button) in Buttons.Index())
            {
                (button.Accent, button.IsChosen) = index == value ? (Accent.Orange, true) : (Accent.Gray, false);
            }
        }
    }

    private void Choose(int index)
    {
        Selected = index;
        Chosen?.Invoke(index);
    }
}
