namespace Leafport.Engine;

/// <summary>
/// Picks a number by pressing or dragging along its width. It moves <see cref="Handle"/> and fills <see cref="Filling"/>.
/// </summary>
public class Slider : Widget, IPressable, IDraggable
{
    public Slider(Image filling, Widget handle)
    {
        (Filling, Handle, BlocksInput) = (Add(filling), Add(handle), true);
        handle.IsFloating = true;
    }

    /// <summary>Raised when the value changes, whether by the player or by code.</summary>
    public event Action<float>? ValueChanged;

    public Image Filling { get; }

    public Widget Handle { get; }

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max));
            Filling.FillAmount = Max > Min ? (field - Min) / (Max - Min) : 1;
            Handle.Anchor = new Vector2(Filling.FillAmount, 0.5f);
            if (before != field)
            {
                ValueChanged?.Invoke(field);
            }
        }
    }

    public void OnTap() => FollowPointer();

    public void OnDrag(DragEvent drag) => FollowPointer();

    private void FollowPointer() => Value = float.Lerp(Min, Max, ScreenToLocal(World.Current.Input.Pointer).X / Size.X + 0.5f);
}
