using Leafport.Game.Ui;
using static Leafport.Game.Ui.Kit;

namespace Leafport.Desktop;

/// <summary>
/// The refusal on one of the game's cards, in a world of its own that holds nothing but the card: the game's world never
/// came to be. Enter and Escape end it as its button does.
/// </summary>
internal sealed class RefusalCard : IDisposable
{
    // The window shows the whole reference screen, so the card is drawn larger to read at the window's small size.
    private const float CardScale = 1.8f;
    private const float TextWidth = 700;

    // Reference units kept clear above and below a card that a long message of the system's makes too tall at that scale.
    private const float WindowEdge = 40;

    public RefusalCard(RefusalText text, Assets assets, Vector2 pixelSize)
    {
        World = new World(assets, TimeProvider.System, seed: 0, new UnheardLog());
        World.Screen.PixelSize = pixelSize;
        World.Root.Add(new ScreenCanvas("Refusal") { BackgroundColor = Theme.Hue("sea") }).Add(
            Column(
                    Row(
                        Icon("icons/leaf", 150),
                        Column(
                            Body().Showing(text.Told).LeftAligned().AtMost(TextWidth),
                            text.English is null ? null : Caption().Showing(text.English).LeftAligned().AtMost(TextWidth),
                            Caption().Showing(text.Where).LeftAligned().AtMost(TextWidth)).Spaced(14)).Spaced(32),
                    Button(default).Named("Ok").Set(button => button.Text = text.Ok).As(out var ok))
                .Spaced(28).On("kit/dialog").Padded(new Insets(48, 40, 48, 44)).Straddling(Anchors.Center).As(out var card));
        card.UniformScale = Math.Min(CardScale, (World.Screen.Size.Y - 2 * WindowEdge) / card.NaturalSize.Y);
        OkButton = ok;
        OkButton.Clicked += End;
    }

    public World World { get; }

    public KitButton OkButton { get; }

    public bool IsDone { get; private set; }

    public void Step(float seconds)
    {
        World.Step(seconds);
        IsDone |= World.Input.WasKeyPressed(Key.Enter) || World.Input.WasKeyPressed(Key.Escape);
    }

    /// <summary>The window's close button, or a quit asked of the program.</summary>
    public void End() => IsDone = true;

    public void Dispose() => World.Dispose();
}
