namespace Leafport.Game.Ui;

/// <summary>A button that squashes under the finger and loses its colour when it cannot be used.</summary>
public class SquashButton(string name) : Button(name)
{
    private const float SquashUnits = 12;
    private const float DeepestSquash = 0.09f;

    private Tween? _squash;
    private Vector2 _restScale;

    public override bool IsInteractable
    {
        get => base.IsInteractable;
        set => (base.IsInteractable, IsGreyscale) = (value, !value);
    }

    public override void OnPressedChanged(bool isPressed)
    {
        if (isPressed && _squash is not { IsRunning: true })
        {
            // In the middle of a pulse or a pop-in, the present size is not the size at rest.
            _restScale = IsTweening || Get<SelfPopUpAnimation>() is not null ? Vector2.One : Scale;
        }

        _squash?.Stop();
        var depth = Math.Min(DeepestSquash, SquashUnits / Math.Max(Size.X, Size.Y));
        _squash = isPressed
            ? this.TweenScale(_restScale * new Vector2(1 - depth / 2, 1 - depth * 1.3f), 0.05f)
            : this.TweenScale(_restScale, 0.22f).SetEase(Ease.OutBack);
    }
}
