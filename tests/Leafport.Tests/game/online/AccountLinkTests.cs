/*
 * Links a Google account through the settings panel with the platform set to Android. Both tests
 * start a city, press the link button through TapLink, and then read the result from
 * PlayFabController or from the screen.
 */
using Leafport.Services.Backend;

namespace Leafport.Tests.Online;

/// <summary>A phone links to its game service; a desktop to its own sign-in, in <see cref="AccountRestoreTests"/>.</summary>
public sealed class AccountLinkTests
{
    private static GameOptions OnAPhone => GameOptions.Isolated with { Platform = RuntimePlatform.Android };

    [Fact]
    public void AFailedLinkCanBeTriedAgainAndALinkOutlivesARestart()
    {
        using var game = GameDriver.InCity(level: 4, options: OnAPhone);
        // The link request alone is refused, so the city and its saves go on working and the
        // second tap meets the same game.
        game.Backend.FailsWhen = request => request == nameof(IBackend.LinkGoogleAccount);
        TapLink(game);
        Assert.False(PlayFabController.Current.IsGoogleLinked);

        game.Backend.FailsWhen = null;
        game.Tap("Link");
        game.Wait(1);
        game.Restart();
        game.WaitForCity();
        GuiController.Current.Open(SettingsGui.PanelGameSettings);
        game.WaitUntil(() => game.Screen.Shows("Linked"));
    }

    [Fact]
    public void AnIdentityLeavesAnotherAccountOnlyWhenThePlayerSaysSo()
    {
        using var game = GameDriver.InCity(level: 4, options: OnAPhone);
        var (cloud, backend) = (PlayFabController.Current, PlayFabController.Backend);
        // The identity is first given to another device's account. Logging in again with this
        // device's id puts the backend back on the player's own account before the button is
        // pressed.
        backend.LogIn(cloud.TitleId, "another device");
        backend.LinkGoogleAccount(LocalGameService.Identity, forceLink: false);
        backend.LogIn(cloud.TitleId, GameOptions.Current.DeviceId);

        TapLink(game);
        // The plain link must be turned down while the identity belongs elsewhere; MoveLink is the
        // player's consent to take it.
        Assert.False(cloud.IsGoogleLinked);
        game.Tap("MoveLink");
        game.WaitUntil(() => cloud.IsGoogleLinked);
    }

    private static void TapLink(GameDriver game)
    {
        GuiController.Current.Open(SettingsGui.PanelGameSettings);
        game.Tap("Link");
        game.Wait(1);
    }
}
