/*
 * Puts interface widgets and icon sprites on show, through methods marked GalleryShot that either
 * return sprites or bring a running game to the screen to be shown. Widgets builds its dialog by
 * hand on a canvas of its own, and Entry supplies the rows of its scrolling list.
 */
namespace Leafport.Harness;

public static class KitShots
{
    [GalleryShot]
    public static IEnumerable<Sprite> Icons() => ContactSheet.SpritesUnder("icons/");

    [GalleryShot]
    public static void Quit(GameDriver game) => game.Press(Key.Escape);

    /// <summary>
    /// Buttons of one kind stand side by side with and without IsInteractable, so the two states
    /// can be compared. The list takes its rows from Enum.GetValues, so a new Accent appears
    /// without a change here.
    /// </summary>
    [GalleryShot(Level = 0)]
    public static void Widgets(GameDriver game) => game.World.Root.Add(new ScreenCanvas("Kit") { BackgroundColor = Theme.Hue("sea") }).Add(
        new DialogFrame("Quit/Title",
        [
            Tabs("Kit/Free", "Quit/Confirm"),
            Row(
                ScrollList(out var list).Sized(900, 420).Set(_ => list.Holding(Enum.GetValues<Accent>().Select(Entry))),
                Well(Heading("Quit/Title"), Body("Quit/Question"), Bar().Set(bar => bar.Show(7, 10)),
                    Slider(400).Set(slider => slider.Value = 0.4f),
                    Pill(OverlaySmall().Showing(Timer(3725)))).Wide(600).Stretched(Axes.Y)),
            Row(Button("Quit/Confirm").Holding(Badge(out _)), Button("Quit/Confirm").Set(button => button.IsInteractable = false),
                Button("Quit/Confirm", Accent.Violet).Set(button => button.SetPrice(CurrenciesIds.Currency01, 125_000)),
                IconButton("icons/leaf", Accent.Yellow), IconButton("icons/leaf", Accent.Yellow).Set(button => button.IsInteractable = false),
                IconButton("icons/leaf", Accent.Gray), Bubble(Stack(Rays(160), Icon("icons/leaf")))),
        ]));

    /// <summary>
    /// The label is the enum value's own name, so a wrong colour can be traced to its Accent.
    /// </summary>
    private static Widget Entry(Accent accent) => Row(
        Frame(accent, Icon("icons/leaf", 84)),
        Column(Strong().Showing(accent.ToString()).LeftAligned(), Caption("Quit/Question").LeftAligned()).Spaced(2).Growing(),
        Button("Kit/Free", accent).Small()).AsCard().Stretched(Axes.X);
}
