using Leafport.Services.Backend;

namespace Leafport.Tests.Online;

public sealed class AccountLinkTests
{
    [Fact]
    public void AFailedLinkCanBeTriedAgainAndALinkOutlivesARestart()
    {
        using var game = GameDriver.InCity(level: 4);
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
        using var game = GameDriver.InCity(level: 4);
        var (cloud, backend) = (PlayFabController.Current, PlayFabController.Backend);
        backend.LogIn(cloud.TitleId, "another device");
        backend.LinkGoogleAccount(LocalGameService.Identity, forceLink: false);
        backend.LogIn(cloud.TitleId, GameOptions.Current.DeviceId);

        TapLink(game);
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
