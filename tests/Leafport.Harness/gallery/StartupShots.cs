/*
 * Stages the pictures of the game starting up and of the panels that can greet or interrupt a
 * player. The Level = 0 methods call Launch themselves, because the backend or the options must be
 * set before it. The rest never launch: they reach for the Current controllers at once, so they
 * need a game that is already running.
 */
namespace Leafport.Harness;

public static class StartupShots
{
    [GalleryShot(Level = 0)]
    public static void Loading(GameDriver game)
    {
        // Set before Launch so that the login meets the delay. The wait ends as soon as the login
        // succeeds, which leaves the rest of the loading still to be seen.
        game.Backend.DelayFrames = 30;
        game.Launch();
        game.WaitUntil(() => PlayFabController.Current.IsLoginSuccess);
    }

    [GalleryShot(Level = 0)]
    public static void CantConnect(GameDriver game)
    {
        game.Backend.IsFailing = true;
        game.Launch();
    }

    [GalleryShot(Level = 0)]
    public static void NewVersion(GameDriver game)
    {
        var titleData = new Dictionary<string, string> { [SettingsRelease.GameVersionIosLatestCloudKey] = "99.0" };
        game.Options = game.Options with { TitleData = titleData };
        // The new title data reaches the game only through Options, so the game is restarted with
        // them before it launches.
        game.Restart();
        game.Launch();
    }

    [GalleryShot]
    public static void WelcomeBack(GameDriver game)
    {
        var summary = OfflineActivityHolder.Init();
        summary.AddElapsedTimeValue(30_000);
        summary.AddCurrency(12_480);
        // GetValues sorts by value, so Skip(1) drops the lowest strain and at most nine follow.
        // Amounts grow with the value, 7 for a strain of value 1 and 14 for value 2, so no two
        // rows read alike.
        foreach (var strain in Enum.GetValues<SeedType>().Skip(1).Take(9))
        {
            summary.AddSeed(strain, 7 * (int)strain);
        }

        PanelOfflineActivity.TryShow();
        game.WaitUntil(() => game.Screen.CanPress("Collect"));
    }

    [GalleryShot]
    public static void SaveRecovered(GameDriver game) => PlayFabController.Current.AlertCanvas.Add(new PanelSaveRecovered());

    [GalleryShot]
    public static void SaveRecordsSetAside(GameDriver game) =>
        PlayFabController.Current.AlertCanvas.Add(new PanelSaveRecovered(SaveRecovery.RecordsSetAside));

    [GalleryShot]
    public static void ConnectionLost(GameDriver game)
    {
        game.Backend.IsFailing = true;
        game.WaitUntil(() => game.Screen.CanPress("PanelConnectionLost/Check"));
    }

    [GalleryShot]
    public static void Saving(GameDriver game) => GuiController.Current.Open(SettingsGui.PanelSaving);
}
