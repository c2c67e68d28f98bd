/*
 * Checks that the signs in rooms and the interface laid over them keep out of each other's way.
 * One test follows a room's buttons while a building's card opens over them and closes again; the
 * other compares the screen bounds of signs and HUD buttons at several window sizes. Both enter
 * the room through a ready-made scene and wait before they measure.
 */
namespace Leafport.Tests.City;

public sealed class RoomSignTests
{
    /// <summary>Rooms whose signs stand high on the wall, each at the window where it comes closest to the HUD.</summary>
    public static TheoryData<string, int, int> Rooms => new()
    {
        { "radio", 1280, 720 },
        { "radio", 1024, 768 },
        { "radio", 960, 540 },
        { "brewery", 960, 540 },
        { "brewery", 1280, 720 },
        { "gym", 960, 540 },
    };

    [Fact]
    public void ASignThatABuildingsCardCutsTakesNoPressUntilTheCardIsGone()
    {
        using var game = GameDriver.InCity(level: 30);
        FactoryShots.Brewery(game);
        game.Wait(2);
        var machines = game.World.Root.Descendants().OfType<Button>().Where(button => button.Name.StartsWith("Workplace", StringComparison.Ordinal)
            || button.Name.StartsWith("Machine", StringComparison.Ordinal)).ToList();
        Assert.All(machines, machine => Assert.NotNull(game.Screen.PointOn(machine)));

        game.Tap("BuildingIndoorPanel/Info");
        game.Wait(1);
        var cut = machines.Where(machine => GuiController.Current.IsUnderAnyCard(machine.ScreenBounds)).ToList();
        // Without a cut machine the next check would pass on an empty list and prove nothing.
        Assert.NotEmpty(cut);
        Assert.All(cut, machine => Assert.Null(game.Screen.PointOn(machine)));

        game.Tap("BuildingInfoAndUpgrades/Close");
        game.Wait(1);
        Assert.All(machines, machine => Assert.NotNull(game.Screen.PointOn(machine)));
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void NoSignInARoomLiesUnderAHudButton(string room, int width, int height)
    {
        using var game = GameDriver.InCity(level: room == "radio" ? 14 : 30);
        game.Resize(width, height);
        // A name other than radio or brewery leads to the gym, so a new room in Rooms needs an arm
        // of its own here.
        Action<GameDriver> enter = room switch
        {
            "radio" => MarketShots.Radio,
            "brewery" => FactoryShots.Brewery,
            _ => TrainingShots.Gym,
        };
        enter(game);
        game.Wait(2);

        // Widgets inside another widget are left out, so a sign is measured once, by its outermost
        // widget.
        var signs = game.World.Root.Descendants().OfType<Widget>()
            .Where(widget => widget.Layer == MapLayers.RoomBubbles && widget.Parent is not Widget && widget.IsActiveInHierarchy).ToList();
        Assert.NotEmpty(signs);
        // Reach joins the button with the written text of its caption, which may stick out past
        // the button's own bounds.
        var buttons = GuiController.Current.MainGameplayGuiView.GetAllInChildren<HudButton>().Where(button => button.IsActiveInHierarchy)
            .Select(button => (button.Name,
                Reach: button.ScreenBounds.Union(button.CaptionLabel.LocalToScreen(button.CaptionLabel.TextBounds))))
            .ToList();
        foreach (var sign in signs)
        {
            var under = buttons.Where(button => button.Reach.Overlaps(sign.ScreenBounds)).Select(button => button.Name).ToList();
            Assert.True(under.Count == 0, $"{room}: a sign at {sign.ScreenBounds} lies under {string.Join(", ", under)}");
        }
    }
}
