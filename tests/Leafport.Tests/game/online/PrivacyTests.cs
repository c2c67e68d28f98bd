/*
 * Checks that linking an account first asks for the terms, and that accepting them opens the
 * sign-in and is remembered after a restart.
 */
namespace Leafport.Tests.Online;

public sealed class PrivacyTests
{
    [Fact]
    public void TheTermsComeBeforeTheFirstSignInOnlyAndLinkToTheShippedPages()
    {
        using var game = GameDriver.InCity(level: 4);
        GuiController.Current.Open(SettingsGui.PanelGameSettings);
        game.Tap("Link");
        Assert.False(game.Screen.Has("SignInName"));

        game.Tap("PrivacyLink");
        game.Tap("TermsLink");
        Assert.Collection(game.Shell.OpenedUrls,
            url => Assert.EndsWith("pages/privacy.html", url, StringComparison.Ordinal),
            url => Assert.EndsWith("pages/terms.html", url, StringComparison.Ordinal));
        // The links are file addresses: LocalPath turns each into a path, so a page missing from
        // the build fails here with its address as the message.
        Assert.All(game.Shell.OpenedUrls, url => Assert.True(File.Exists(new Uri(url).LocalPath), url));

        game.Tap("Accept");
        Assert.False(game.Screen.Has("Accept"));
        Assert.True(game.Screen.Has("SignInName"));

        GuiController.Current.CloseAllOpenedPanelsExceptTargets([], true);
        // The restarted game has only its save to go by, so the name field showing at once proves
        // that the acceptance was stored.
        game.Restart();
        game.WaitForCity();
        GuiController.Current.Open(SettingsGui.PanelGameSettings);
        game.Tap("Link");
        Assert.True(game.Screen.Has("SignInName"));
    }
}
