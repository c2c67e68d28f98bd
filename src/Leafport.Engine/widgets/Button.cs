namespace Leafport.Engine;

/// <summary>Anything that can be clicked. Listeners run in the order they were added.</summary>
public class Button : Widget, IPressable
{
    /// <summary>Clicks closer together than this are one double click, and act once.</summary>
    public const float DoubleClickSeconds = 0.4f;

    private double _lastClickTime = double.NegativeInfinity;

    public Button(string? name = null) : base(name) => BlocksInput = true;

    public event Action? Clicked;

    /// <summary>When false it still catches presses, but does nothing with them.</summary>
    public virtual bool IsInteractable { get; set; } = true;

    /// <summary>Lets rapid clicks all count, as a stepper's must.</summary>
    public bool IsRepeatable { get; set; }

    public bool HasListeners => Clicked is not null;

    /// <summary>
    /// False while a press would change nothing, as on an empty tile: then it neither squashes nor clicks, and a test cannot tap it.
    /// </summary>
    public virtual bool HasAction => HasListeners;

    public bool CanPress => IsInteractable && HasAction;

    public void RemoveAllListeners() => Clicked = null;

    /// <summary>Makes <paramref name="listener"/> the only one.</summary>
    public void SetListener(Action listener) => Clicked = listener;

    /// <summary>Runs the listeners as a click would.</summary>
    public void Click() => Clicked?.Invoke();

    public virtual void OnPressedChanged(bool isPressed)
    {
    }

    void IPressable.OnTap()
    {
        if (IsRepeatable || Time.Elapsed - _lastClickTime >= DoubleClickSeconds)
        {
            _lastClickTime = Time.Elapsed;
            Click();
        }
    }
}
