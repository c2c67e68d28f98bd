/*
 * Breaks and delays the backend around start-up, saving and quitting, and checks what the player
 * sees and what is kept. IsFailing stands for a full outage, while FailsWhen picks requests by
 * name. Tests that need a fault, a delay or title data during the first start build the driver
 * themselves, prepare a save and call Launch; the rest begin in a running city through InCity.
 * Results are read from the screen, from the save, or from the feed of changes not yet sent.
 */
using Leafport.Services.Backend;

namespace Leafport.Tests.Online;

public class ConnectionTests
{
    private static PlayFabController Cloud => PlayFabController.Current;

    [Fact]
    public void AnOutageShowsBothPanelsAndLosesNothing()
    {
        using var game = GameDriver.InCity(level: 3);
        game.Backend.IsFailing = true;
        // Written while nothing can be sent, so it must outlast both panels and the new start.
        game.SetSave("Diary", "written in the outage");

        game.WaitUntil(() => game.Screen.CanPress("PanelConnectionLost/Check"));
        game.Tap("PanelConnectionLost/Check");
        game.WaitUntil(() => game.Screen.CanPress("PanelCantConnect/Retry"));
        // This retry is made while the backend is still down. The panel must be usable again five
        // seconds later for the second tap to work.
        game.Tap("PanelCantConnect/Retry");
        game.Wait(5);
        game.Backend.IsFailing = false;
        game.Tap("PanelCantConnect/Retry");
        game.WaitForCity();

        Assert.Equal("written in the outage", game.GetSave("Diary"));
        // The first start counts one session and the recovery a second; the retry that failed must
        // not add another.
        Assert.Equal("2", game.GetSave("SessionsCount"));
        Assert.False(game.Screen.Has("PanelCantConnect"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheLogoStandsWholeAboveTheDialogThatHoldsTheStartUp(int width, int height)
    {
        using var game = GameDriver.InCity(level: 3);
        game.Resize(width, height);
        game.Backend.IsFailing = true;
        game.WaitUntil(() => game.Screen.CanPress("PanelConnectionLost/Check"));
        game.Tap("PanelConnectionLost/Check");
        game.WaitUntil(() => game.Screen.CanPress("PanelCantConnect/Retry"));
        game.Wait(1);

        // Heights grow upwards here, so the logo's bottom must lie above the ribbon's top, and its
        // own top below the edge of the screen.
        var logo = ((Widget)game.Screen.Find("PanelLoadingScreen/Logo")).ScreenBounds;
        var ribbon = game.Screen.Find("PanelCantConnect").GetInChildren<DialogFrame>()!.Ribbon.ScreenBounds;
        Assert.True(logo.Bottom > ribbon.Top, "The dialog covers the logo.");
        Assert.True(logo.Top < game.World.Screen.Bounds.Top, "The logo runs off the top of the screen.");
    }

    [Theory]
    [InlineData(nameof(IBackend.GetTitleData))]
    [InlineData(nameof(IBackend.GetAccountInfo))]
    [InlineData(nameof(IBackend.UpdateUserData))]
    [InlineData(nameof(IBackend.GetUserData))]
    public void EveryStepOfTheStartUpCanFailAndBeRetried(string request)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { Platform = RuntimePlatform.Android });
        game.PrepareSave(level: 3);
        // The fault is in place before Launch, so the first start already runs into it.
        game.Backend.FailsWhen = name => name == request;
        game.Launch();

        game.WaitUntil(() => game.Screen.CanPress("PanelCantConnect/Retry"));
        game.Step();
        // The card is the one message: no line of progress, nor the backend's report, shows beneath it.
        Assert.DoesNotContain(InitializeGameData.Current.ProgressText, game.Screen.Labels);
        Assert.DoesNotContain(game.Screen.Texts, text => text.Contains("unavailable", StringComparison.Ordinal));
        game.Backend.FailsWhen = null;
        game.Tap("PanelCantConnect/Retry");
        game.WaitForCity();

        // The saved level is back, and the failed attempt and its retry together count as one
        // session.
        Assert.Equal((3, "1"), (SettingsPlayer.Current.GetPlayerLevel(), game.GetSave("SessionsCount")));
    }

    [Fact]
    public void AResetThatFailsCanBeRetriedAndForgetsTheCachedRecords()
    {
        using var game = GameDriver.InCity(level: 5);
        SettingsPlayer.Current.DeleteAllSaves();
        game.Backend.FailsWhen = name => name == nameof(IBackend.UpdateUserData);

        game.WaitUntil(() => game.Screen.CanPress("PanelCantConnect/Retry"));
        // The count is raised while the reset is still waiting to be retried, so the 0 expected at
        // the end shows that the cached records were cleared along with the level.
        CachedPrefs.Instance.IncrementBribeAd();
        game.Backend.FailsWhen = null;
        game.Tap("PanelCantConnect/Retry");
        // The pattern is also false while Instance is null, so the wait may span the time when no
        // runner exists.
        game.WaitUntil(() => ServiceRunner.Instance is { IsInitialized: true });

        Assert.Equal((1, 0), (SettingsPlayer.Current.GetPlayerLevel(), CachedPrefs.Instance.LoadVideoSkipCoolDowns().BribeAdPerDay));
    }

    [Fact]
    public void APassSendsAllThatWaitsInBatchesAndKeepsAValueThatChangedInFlight()
    {
        // Key1 is stored beforehand so that setting it to "none" later has something to remove
        // from the backend.
        using var game = GameDriver.InCity(prepare: game => game.SetSave("Key1", "to be removed"));
        // With autosave stopped, the earlier changes sent and the feed emptied, the pass under
        // test carries just the twelve keys set below.
        Cloud.StopAutosave();
        Cloud.SaveEverything();
        game.WaitUntil(() => !Cloud.IsSaving);
        Cloud.Feed.Drop();
        for (var index = 0; index < 12; index++)
        {
            game.SetSave($"Key{index}", index == 1 ? "none" : "first");
        }

        Cloud.SaveGame();
        // Changed after the pass began: the backend must end up with "first", while "second" stays
        // in the feed for the next pass. Clearing the key when the answer arrives would lose the
        // newer value.
        game.SetSave("Key0", "second");
        game.WaitUntil(() => !Cloud.IsSaving);
        var stored = PlayFabController.Backend.GetUserData();
        game.WaitUntil(() => stored.IsDone);

        // Twelve keys were set and Key1 was removed by its "none", which leaves eleven.
        Assert.Equal(["Key0", "Key2", "Key3", "Key4", "Key5", "Key6", "Key7", "Key8", "Key9", "Key10", "Key11"],
            stored.Value.Keys.Where(key => key.StartsWith("Key")));
        Assert.Equal("first", stored.Value["Key0"]);
        Assert.Contains(("Key0", "second"), Cloud.Feed.Unsent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingSendsTheWholeFeedButDoesNotWaitForEver(bool isFailing)
    {
        using var game = GameDriver.InCity();
        game.Backend.IsFailing = isFailing;
        for (var index = 0; index < 30; index++)
        {
            game.SetSave($"Key{index}", "late");
        }

        game.Press(Key.Escape);
        game.Tap("PanelQuitGame/Confirm");
        // The limit of ten seconds is the point of the failing case: the game must give up on
        // sending and still quit.
        game.WaitUntil(() => game.World.IsQuitRequested, timeoutSeconds: 10);

        // When the backend works, none of the 30 values may remain unsent; when it fails, all 30
        // must still be in the feed.
        Assert.Equal(isFailing ? 30 : 0, Cloud.Feed.Unsent.Count(entry => entry.Value == "late"));
    }

    /// <summary>
    /// A newer latest version makes the update optional, and a required version of 1.5 makes it
    /// compulsory. With 1.0 as the latest, even a required 9.0 brings up nothing, and neither does
    /// text that is not a version, such as "soon".
    /// </summary>
    [Theory]
    [InlineData("27", null, "optional")]
    [InlineData("1.1", "1.0.0", "optional")]
    [InlineData("2.0", "1.5", "required")]
    [InlineData("1.0", "9.0", "none")]
    [InlineData("soon", null, "none")]
    [InlineData(null, null, "none")]
    public void TheVersionGateOffersOrDemandsAnUpdate(string? latest, string? required, string expected)
    {
        // Null values are left out altogether, so those rows test title data in which the key is
        // missing.
        var titleData = new[] { ("GameVersionIosLatest", latest), ("GameVersionIosRequired", required) }
            .Where(entry => entry.Item2 is not null).ToDictionary(entry => entry.Item1, entry => entry.Item2 ?? "");
        using var game = new GameDriver(options: GameOptions.Isolated with { TitleData = titleData });
        game.PrepareSave();
        game.Launch();
        game.WaitUntil(() => game.IsInCity || game.Screen.CanPress("PanelNewVersion/Update"));

        // The Close button tells the two kinds of panel apart: it can be pressed when the update
        // is optional and not when it is required.
        Assert.Equal(expected, game.IsInCity ? "none" : game.Screen.CanPress("PanelNewVersion/Close") ? "optional" : "required");
        if (expected == "optional")
        {
            game.Tap("PanelNewVersion/Skip");
            game.WaitForCity();
        }
    }

    /// <summary>
    /// The list is split at slashes and its entries are compared whole, so an id followed by
    /// "-note" does not count.
    /// </summary>
    [Theory]
    [InlineData("other/{0}", true)]
    [InlineData("{0}-note", false)]
    public void CheatsNeedTheExactIdThatTheLoadingScreenCopies(string list, bool expected)
    {
        using var game = new GameDriver();
        game.PrepareSave();
        // Slower answers keep the loading screen up long enough for its copy button to be pressed.
        game.Backend.DelayFrames = 20;
        game.Launch();
        game.WaitUntil(() => game.Screen.CanPress("CopyUserId"));
        game.Tap("CopyUserId");
        game.Backend.DelayFrames = 0;

        // The id is not known until the first start, so the list is built from the clipboard and
        // takes effect with the restart.
        var titleData = new Dictionary<string, string> { ["UsersWithCheats2"] = string.Format(list, game.Shell.Clipboard) };
        game.Options = game.Options with { TitleData = titleData };
        game.Restart();
        game.WaitForCity();

        Assert.Equal(expected, Cloud.IsCheatsEnabledInCloudData);
    }

    [Fact]
    public void AChosenNameSurvivesAStartAndABadAvatarIsIgnored()
    {
        using var game = GameDriver.InCity();
        // Until a name is chosen, the player is called "User_" followed by the first five
        // characters of the account id.
        Assert.Equal("User_" + Cloud.PlayFabId[..5], GameController.Current.GetPlayerName());
        // Both values go straight to the backend, so the game has to pick them up at the next
        // start. An avatar name it does not know must come out as PlayerAvatarNone.
        PlayFabController.Backend.UpdateDisplayName("Captain");
        PlayFabController.Backend.UpdateAvatarUrl("PlayerAvatar999");
        game.Step();

        game.Restart();
        game.WaitForCity();

        Assert.Equal(("Captain", PlayerAvatarId.PlayerAvatarNone),
            (GameController.Current.GetPlayerName(), GameController.Current.GetAvatarId()));
    }
}
