namespace Leafport.Tests;

/// <summary>What the scripted player counts as shown: a button that a card has faded out is not on offer, though it is there.</summary>
public sealed class PlayerSightTests
{
    [Fact]
    public void AHudButtonFadedUnderACardIsThereButNeitherSeenNorPressable()
    {
        using var game = GameDriver.InCity(level: 23);
        game.Resize(1280, 720);
        var gui = GuiController.Current;
        gui.OpenDailyRewardButtonView.IsActive = true;
        gui.OpenDailySpinsButtonView.IsActive = false;
        game.Wait(1);
        const string reward = "DailyGroup/DailyReward";
        Assert.Equal((true, true), (game.Screen.Sees(reward), game.Screen.CanPress(reward)));

        // As the HUD gives way to a card that reaches over it.
        var button = (Widget)game.Screen.Find(reward);
        (button.Alpha, button.IgnoresInput) = (0, true);
        game.Wait(1);
        Assert.Equal((true, false, false), (game.Screen.Has(reward), game.Screen.Sees(reward), game.Screen.CanPress(reward)));
        Assert.DoesNotContain(game.Screen.Texts, text => button.GetAllInChildren<Label>().Any(label => label.Text == text));

        (button.Alpha, button.IgnoresInput) = (1, false);
        game.Wait(1);
        Assert.Equal((true, true), (game.Screen.Sees(reward), game.Screen.CanPress(reward)));
    }
}
