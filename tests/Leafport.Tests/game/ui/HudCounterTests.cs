/*
 * Measures the storage pills and the indoor fertilizer counter of a running game at several window
 * sizes. A test starts its own GameDriver, brings the town into the state that strains the
 * counter, sets the window size and waits before it reads any bounds, because the layout settles
 * over frames. Both tests reach the widgets through GuiController.Current, so the driver has to
 * exist first.
 */
namespace Leafport.Tests.Ui;

public sealed class HudCounterTests
{
    // 11 pixels at 960x540 is the smallest that reads at arm's length.
    private const float SmallestPixels = 11;

    [Theory]
    [InlineData(false, 960, 540)]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 960, 540)]
    [InlineData(true, 1024, 768)]
    public void TheStoresCountersStayInsideTheirPillsAtASizeThatReads(bool isLate, int width, int height)
    {
        using var game = isLate ? new GameDriver() : GameDriver.InCity(level: 5);
        if (isLate)
        {
            game.EnterLateCity();
        }
        else
        {
            // A warehouse full to the brim: "100/100".
            var stores = SettingsStorageAndWarehouse.Current;
            // What is added is capacity less fullness, so a store of 100 that holds 30 gets 70 and
            // the counter shows its full text.
            stores.ChangePlayerStorageItemsCount(nameof(SeedType.SeedType01),
                stores.GetStorageCapacity(StorageType.StorageWarehouse) - stores.GetWarehouseFullness());
        }

        game.Resize(width, height);
        game.Wait(3);
        var bars = GuiController.Current.MainGameplayGuiView.GetAllInChildren<ButtonOpenItemsStorage>()
            .SelectMany(button => button.GetAllInChildren<ProgressBar>()).Where(bar => bar.IsActiveInHierarchy).ToList();
        // With no bar found the loop below would check nothing and the test would pass.
        Assert.NotEmpty(bars);
        // The tighter axis decides the scale, hence the smaller of the two ratios.
        var pixelsPerUnit = MathF.Min(game.World.Screen.PixelSize.X / Screen.ReferenceSize.X, game.World.Screen.PixelSize.Y / Screen.ReferenceSize.Y);
        foreach (var bar in bars)
        {
            var label = bar.Label;
            Assert.False(label.IsOverflowing, $"'{label.Text}' overflows");
            Assert.True(bar.ScreenBounds.Contains(label.LocalToScreen(label.TextBounds).Min)
                && bar.ScreenBounds.Contains(label.LocalToScreen(label.TextBounds).Max), $"'{label.Text}' leaves its pill");
            // Style size times scale gives units, then pixels: 22 x 1 x 0.5 is 11, which just
            // passes.
            var pixels = label.Style.Size * label.ShownScale * pixelsPerUnit;
            Assert.True(pixels >= SmallestPixels, $"'{label.Text}' is drawn {pixels:0.#} px high at {width}x{height}");
        }
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheFertilizerCounterIndoorsStandsLevelWithTheMoneyAndClearOfTheTopButtons(int width, int height)
    {
        using var game = GameDriver.InCity(level: 12);
        game.Resize(width, height);
        game.Own(BuildingId.BuildingId002);
        game.Enter(BuildingId.BuildingId002);
        game.Wait(1);

        var gui = GuiController.Current;
        var fertilizer = gui.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.GetNuclearFertilizerView();
        Assert.NotNull(fertilizer);
        var shown = fertilizer.ScreenBounds;
        var money = gui.SoftCurrencyView.ScreenBounds;
        // The centres may differ by up to one unit.
        Assert.Equal(money.Center.Y, shown.Center.Y, 1f);
        // The money's note juts out to the left of its pill, so the fertilizer stands clear of the picture, not only of the pill.
        var note = gui.SoftCurrencyIconView.ScreenBounds;
        Assert.True(shown.Right < note.Left, $"the fertilizer {shown} runs into the money's picture {note}");
        // The parent is measured, not the level view alone, so that the buttons beside it count
        // too.
        var level = ((Widget)gui.CurrentLevelViewController.Parent!).ScreenBounds;
        Assert.True(shown.Left > level.Right, $"the fertilizer {shown} runs into the level and its buttons {level}");
    }
}
