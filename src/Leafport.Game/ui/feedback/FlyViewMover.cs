/*
 * Runs one icon's short life as a chain: Init starts the scatter and a timer, the timer starts the
 * dart, and the dart's end attaches the component that destroys the node.
 */
namespace Leafport.Game.Ui;

/// <summary>One flying icon: it scatters, hovers, and darts to its target.</summary>
public sealed class FlyViewMover : Image
{
    private const float ScatterSeconds = 0.3f;
    private const float FlightSeconds = 0.7f;
    private const float LingerSeconds = 0.1f;

    public FlyViewMover(Sprite sprite) : base(sprite) =>
        (Name, Width, Height, IsFloating, IgnoresInput, Layer) = (nameof(FlyViewMover), 76, 76, true, true, GuiController.FeedbackLayer);

    public void Init(Vector2 firstPlace, Vector2 lastPlace, float delayBetweenMoves)
    {
        this.TweenScreenPosition(firstPlace, ScatterSeconds).SetEase(Ease.OutCirc);
        // Both times count from Init: a delay of 0.5 starts the dart at 0.8 s, 0.5 s after the
        // scatter ends.
        After(delayBetweenMoves + ScatterSeconds, () => MoveToLastPath(lastPlace));
    }

    private void MoveToLastPath(Vector2 lastPlace)
    {
        KillTweens();
        this.TweenScreenPosition(lastPlace, FlightSeconds).SetEase(Ease.OutCirc)
            .OnComplete(() => AddComponent<SelfDestroyDelayed>().SetupNewDelay(LingerSeconds));
    }
}
