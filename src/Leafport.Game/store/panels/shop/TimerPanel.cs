namespace Leafport.Game.Store;

/// <summary>Counts seconds down once a second, and says so when they run out.</summary>
public sealed class TimerPanel : Flow
{
    private readonly Label _label;
    private int _remainingTime;
    private Action? _endCallback;

    public TimerPanel() : base(Axes.X) => this.Spaced(8).Holding(Icon("icons/clock", 40), Strong().As(out _label));

    public void StartCountdown(int time, Action? endCallback)
    {
        CancelTimer(nameof(Tick));
        (_remainingTime, _endCallback) = (time, endCallback);

        // Shown at once, so that the label is never blank for a frame.
        _label.Text = StaticVariables.ConvertNumberToTime2Places(_remainingTime);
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
        _label.Text = StaticVariables.ConvertNumberToTime2Places(Math.Max(_remainingTime, 0));
        if (_remainingTime <= 0)
        {
            CancelTimer(nameof(Tick));
            _endCallback?.Invoke();
        }
    }
}
