namespace Leafport.Game.Laboratory;

/// <summary>One of the two places where a lab seed goes in: the plant it grows into, or a hint to drop one here.</summary>
public sealed class IngredientHolder : Widget
{
    private readonly Label _hint = Strong("Breeding/DropHere").Wrapping().Wide(240);
    private readonly WeedSkinController _plant = new WeedSkinController().Sized(230);
    private readonly Widget _frame;

    public IngredientHolder(int slotId, Action<int> cancel) : base($"Holder{slotId}")
    {
        this.Sized(300, 300).Holding(
            _frame = Frame(Accent.Teal).Covering(),
            Icon("interiors/laboratory/tank", 250).Straddling(Anchors.Center).Set(tank => tank.Alpha = 0.25f),
            _plant.Straddling(Anchors.Center),
            _hint.Straddling(Anchors.Center),
            CancelButton = IconButton("icons/close", Accent.Red, 64).Named("Cancel").Straddling(Anchors.TopRight, -10, -10));
        CancelButton.OnClick(() => cancel(slotId));
    }

    public SquashButton CancelButton { get; }

    public void Show(SeedType seed, bool canCancel)
    {
        var isFilled = seed != SeedType.SeedTypeNone;
        (_plant.IsActive, _hint.IsActive, CancelButton.IsActive) = (isFilled, !isFilled, isFilled && canCancel);
        if (isFilled)
        {
            _plant.UpdateColor(seed);
        }
    }

    /// <summary>Swells the hint while a seed is carried.</summary>
    public void Invite(bool isInviting) => _hint.TweenScale(isInviting && _hint.IsActive ? 1.3f : 1, 0.3f)
        .SetEase(isInviting ? Ease.OutBack : Ease.Linear);

    public bool Holds(Vector2 point) => _frame.ScreenBounds.Contains(point);
}
