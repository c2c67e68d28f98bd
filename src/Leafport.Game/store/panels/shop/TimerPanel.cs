namespace Leafport.Game.Store;

/// <summary>Counts seconds down once a second, and says so when they run out.</summary>
public sealed class TimerPanel : Flow
{
    private readonly Label? _label;
    private readonly KitButton? _button;
    private int _remainingTime;
    private Action? _endCallback;

    public TimerPanel() : base(Axes.X)
    {
        this.Spaced(8).Holding(Icon("icons/clock", 40), Strong().As(out var label));
        _label = label;
    }

    /// <summary>
    /// A countdown that shows nothing itself but writes a clock and the time into a button's price plate, under its caption,
    /// where it covers none of the button.
    /// </summary>
    public TimerPanel(KitButton button) : base(Axes.X) => _button = button;

    public void StartCountdown(int time, Action? endCallback)
    {
        CancelTimer(nameof(Tick));
        (_remainingTime, _endCallback) = (time, endCallback);

        // Shown at once, so that the label is never blank for a frame.
        Show(_remainingTime);
        Every(1, 1, Tick, nameof(Tick));
    }

    protected override void OnDisabled()
    {
        CancelAllTimers();
        _endCallback = null;
    }

    private void Tick()
    {
        _remainingTime--;
        Show(Math.Max(_remainingTime, 0));
        if (_remainingTime <= 0)
        {
            CancelTimer(nameof(Tick));
            _endCallback?.Invoke();
        }
    }

    private void Show(int seconds)
    {
        var time = StaticVariables.ConvertNumberToTime2Places(seconds);
        if (_button is not null)
        {
            _button.Detail = $"<sprite name=clock>{time}";
        }
        else
        {
            _label!.Text = time;
        }
    }
}
