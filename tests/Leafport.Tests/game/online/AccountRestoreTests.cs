/*
 * Plays one account on two machines that share a backend folder, to check that a sign-in brings a
 * town back and that a failed attempt leaves the present one alone. The first game is closed
 * before the second starts, because the controllers are reached through static Current properties
 * and Town reads whichever game is running. SignIn fills in the form for both, and the test then
 * taps Restore if the town is to be replaced.
 */
namespace Leafport.Tests.Online;

public sealed class AccountRestoreTests : IDisposable
{
    private const string Password = "leafy-secret";

    /// <summary>
    /// Each test gets a fresh folder, and sharing it is what lets the second machine find the first
    /// one's account.
    /// </summary>
    private readonly string _backend = Directory.CreateTempSubdirectory("leafport-server-").FullName;

    /// <summary>
    /// This runs after the test method, whose using declarations have closed the games by then.
    /// </summary>
    public void Dispose() => Directory.Delete(_backend, recursive: true);

    [Fact]
    public void ATownLinkedToASignInComesBackInAnEmptyDataFolderAndAWrongPasswordChangesNothing()
    {
        string town;
        using (var first = GameDriver.InCity(level: 6, options: On("first machine")))
        {
            first.HirePasserBy();
            SettingsPlayer.Current.EarnCurrencyValue(CurrenciesIds.Currency02, 4321, AccrualType.Earned, CurrencyAccuralType.DeveloperCheats);
            town = Town();
            SignIn(first, "Ann", Password);
            first.WaitUntil(() => PlayFabController.Current.HasSignIn);
            // The save must finish before the game is closed, or the second machine could restore
            // a town without the latest money and staff.
            PlayFabController.Current.SaveEverything();
            first.WaitUntil(() => !PlayFabController.Current.IsSaving);
        }

        using var second = GameDriver.InCity(level: 2, options: On("second machine"));
        var stranger = (PlayFabController.Current.PlayFabId, Town());
        SignIn(second, "Ann", "not the password");
        second.WaitUntil(() => second.Screen.Shows("don't match"));
        // The extra two seconds give a wrongly offered restore time to appear before its absence
        // is asserted.
        second.Wait(2);
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelGameProgress));
        Assert.Equal(stranger, (PlayFabController.Current.PlayFabId, Town()));

        second.Press(Key.Escape);
        // The name was registered as "Ann", so this also checks that its case does not matter.
        SignIn(second, "ann", Password);
        second.Tap("Restore");
        second.WaitForCity();
        Assert.Equal(town, Town());
        Assert.NotEqual(stranger.PlayFabId, PlayFabController.Current.PlayFabId);

        // A restart logs in by device id alone, so the town returns only if the restore tied this
        // machine to the account.
        second.Restart();
        second.WaitForCity();
        Assert.Equal(town, Town());
    }

    [Fact]
    public void ARestoreThatTheBackendRefusesLeavesTheTownSavingAsBefore()
    {
        using (var first = GameDriver.InCity(level: 4, options: On("first machine")))
        {
            SignIn(first, "Bo", Password);
            first.WaitUntil(() => PlayFabController.Current.HasSignIn);
        }

        using var second = GameDriver.InCity(level: 3, options: On("second machine"));
        var own = PlayFabController.Current.PlayFabId;
        SignIn(second, "Bo", Password);
        // Set after the sign-in, so that the sign-in succeeds and the refusal strikes the restore
        // itself.
        second.Backend.FailsWhen = request => request == "LinkDeviceId";
        // Money earned at this point is a change the refused restore must neither lose nor leave
        // unsaved.
        SettingsPlayer.Current.EarnCurrencyValue(CurrenciesIds.Currency02, 77, AccrualType.Earned, CurrencyAccuralType.DeveloperCheats);
        var money = SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02);
        second.Tap("Restore");
        second.WaitUntil(() => second.Screen.Has("MoveLink"));
        second.Backend.FailsWhen = null;

        Assert.Equal(own, PlayFabController.Current.PlayFabId);
        // The overlay may be gone or merely inactive; Has comes first so that Find is asked only
        // for something present.
        Assert.False(second.Screen.Has("Overlay") && second.Screen.Find("Overlay").IsActiveInHierarchy);
        // Two autosave intervals leave room for a full pass, after which the money must no longer
        // wait in the feed.
        second.Wait(2 * PlayFabController.AutosaveSeconds);
        Assert.DoesNotContain(PlayFabController.Current.Feed.Unsent, entry => entry.Key == nameof(CurrenciesIds.Currency02));
        second.Restart();
        second.WaitForCity();
        Assert.Equal((own, money), (PlayFabController.Current.PlayFabId, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02)));
    }

    private GameOptions On(string machine) => GameOptions.Isolated with { DeviceId = machine, BackendDirectory = _backend };

    /// <summary>Level, money, buildings with their levels, and staff.</summary>
    private static string Town() => string.Join(" ",
        SettingsPlayer.Current.GetPlayerLevel(),
        SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02),
        string.Join(",", SettingsBuildings.Current.BuildingsData.Where(building => SettingsBuildings.Current.IsBuildingWasBuyed(building.BuildingId))
            .Select(building => $"{building.BuildingId}:{SettingsBuildings.Current.GetBuildingUpgradeLevel(building.BuildingId)}")),
        string.Join(",", SettingsCitizens.Current.HiredCitizens));

    /// <summary>
    /// The Accept step is not on screen at every sign-in, so it is tapped only when found. The last
    /// wait gives the backend time to answer.
    /// </summary>
    private static void SignIn(GameDriver game, string name, string password)
    {
        GuiController.Current.Open(SettingsGui.PanelGameSettings);
        game.Tap("Link");
        if (game.Screen.Has("Accept"))
        {
            game.Tap("Accept");
        }

        game.Tap("SignInName");
        game.Type(name);
        game.Tap("SignInPassword");
        game.Type(password);
        game.Tap("SaveSignIn");
        game.Wait(1);
    }
}
