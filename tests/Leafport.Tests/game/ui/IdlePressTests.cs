/*
 * Holds the pointer down on a lone tile at the world's zero point, once with a click handler and
 * once without, and expects the squash and the click only where a handler was attached.
 */
namespace Leafport.Tests.Ui;

public sealed class IdlePressTests : IDisposable
{
    private readonly WorldDriver _driver = new();
    private readonly ScreenCanvas _canvas;

    public IdlePressTests() => _canvas = _driver.World.Root.Add(new ScreenCanvas("Screen"));

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void OnlyAButtonWithSomethingToDoSquashesAndCanBeTapped(bool hasHandler, bool isPressable)
    {
        var clicks = 0;
        var tile = _canvas.Add(new SquashButton("Tile").Sized(220, 250));
        if (hasHandler)
        {
            tile.Clicked += () => clicks++;
        }

        Assert.Equal(isPressable, _driver.Screen.CanPress("Tile"));
        _driver.Window.PressPointer(_driver.World.Screen.ToPixels(default));
        _driver.Wait(0.2);
        // Read while the pointer is still down, since the squash lasts only for the hold and the
        // scale must be back near one after release.
        Assert.Equal(isPressable, tile.Scale.Y < 0.99f);

        _driver.Window.ReleasePointer(_driver.World.Screen.ToPixels(default));
        _driver.Wait(0.5);
        Assert.True(Vector2.Distance(Vector2.One, tile.Scale) < 0.01f, $"{tile.Scale}");
        Assert.Equal(hasHandler ? 1 : 0, clicks);
    }
}
