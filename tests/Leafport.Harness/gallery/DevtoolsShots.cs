/*
 * Puts the player's own PlayFab id on the title data's list of cheat users, restarts the game with
 * it, and taps the cheats button.
 */
namespace Leafport.Harness;

public static class DevtoolsShots
{
    /// <summary>As a tester whom the backend lists sees it.</summary>
    [GalleryShot]
    public static void Cheats(GameDriver game)
    {
        var listed = new Dictionary<string, string> { [SettingsRelease.UsersWithCheatsCloudKey] = PlayFabController.Current.PlayFabId };
        game.Options = game.Options with { TitleData = listed };
        game.Restart();
        game.WaitForCity();
        game.Tap(GuiController.Current.CheatsButtonView);
        game.Wait(1);
    }
}
