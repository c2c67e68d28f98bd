/*
 * Fills the save of a new game and keeps the player's language, play time, first launch and intro
 * flag under string save keys. SetDefaultSaves grants through the same earning method as play, so
 * its currency also reaches analytics and event listeners. The language is settled on reading:
 * CurrentLanguage checks the saved name against the languages that have texts and replaces it if
 * need be, and NextLanguage steps on from that answer. SetLanguage also switches the live term
 * table, which CurrentLanguage leaves alone.
 */
namespace Leafport.Game.Core;

// The start of a new game, and the small things remembered about the player.
public sealed partial class SettingsPlayer
{
    public const string PlayerCurrentLanguageSageKey = "PlayerCurrentLanguage";
    public const string PlayerTotalGameplayTime = "PlayerTotalGameplayTime";
    public const string GameIntroWasShowedSaveKey = "GameIntroWasShowed";
    /// <summary>
    /// UpdateTotalPlayedTime adds this whole step on each call, so the total holds only while the
    /// calls come this many seconds apart.
    /// </summary>
    public const int PlayTimeStepSeconds = 15;

    private const int InitialSeeds = 10;
    private const int LevelPastTheIntro = 3;

    /// <summary>
    /// The first entry is the fallback. Name is what the save stores, so renaming one orphans saved
    /// choices; Code is matched as a prefix of the system's code.
    /// </summary>
    private static readonly (string Code, string Name)[] Languages =
    [
        ("en", "English"), ("fr", "French (France)"), ("de", "German"), ("nl", "Dutch"),
        ("ja", "Japanese"), ("ru", "Russian"), ("es", "Spanish"), ("pt", "Portuguese"),
    ];

    /// <summary>The languages, in the order that the settings' button cycles them.</summary>
    public static IEnumerable<string> LanguageNames => Languages.Select(known => known.Name);

    private static readonly BuildingId[] InitialBuildings =
        [BuildingId.BuildingId001, BuildingId.BuildingId045, BuildingId.BuildingId059, BuildingId.BuildingId060];

    /// <summary>
    /// Adds to balances and seeds instead of setting them, so a second call on the same save would
    /// grant everything again, such as 10 more seeds.
    /// </summary>
    public void SetDefaultSaves()
    {
        void Give(CurrenciesIds currency, int amount) => EarnCurrencyValue(currency, amount, AccrualType.Earned,
            CurrencyAccuralType.LaunchGame);

        SaveGameKeyString(InitializeGameData.FirstLaunchGamePreparedSaveKey, "yes");
        SaveGameKeyString(InitializeGameData.PlayerFirstLaunchDateTimeSaveKey, StaticVariables.CurrentDateTimeAsSaveValue());
        Give(CurrenciesIds.Currency01, InitialPremium);
        Give(CurrenciesIds.Currency02, InitialMoney);
        Give(CurrenciesIds.Currency05, InitialFertilizer);
        Give(CurrenciesIds.Currency06, InitialLabFlask);
        Give(SettingsLuxury.Current.LuxuryCurrency, SettingsLuxury.Current.InitialLuxury);
        foreach (var building in InitialBuildings)
        {
            SettingsBuildings.Current.SetBuildingBuyed(building);
        }

        ChangeCurrentSeedCount(SeedType.SeedType01, InitialSeeds);
        SettingsCitizens.Current.SaveStatsPanelStatus(true);
    }

    /// <summary>The language that a system's code (de_DE.UTF-8, pt-BR) names; English for one the game does not know.</summary>
    public static string SystemLanguage(string code) =>
        Languages.FirstOrDefault(known => code.StartsWith(known.Code, StringComparison.Ordinal), Languages[0]).Name;

    /// <summary>The languages that have their texts, in the order of the cycle; English always.</summary>
    public static string[] AvailableLanguages =>
        [.. LanguageNames.Where(name => name == TermTable.FallbackLanguage || World.Current.Terms.HasTexts(name))];

    /// <summary>The saved language; at first, the system's, if the game has its texts.</summary>
    public string CurrentLanguage()
    {
        var language = LoadGameKeyString(PlayerCurrentLanguageSageKey);
        var available = AvailableLanguages;
        if (!available.Contains(language))
        {
            // A known language that merely lacks texts is replaced without a report; only a name
            // outside the table is reported.
            if (!Array.Exists(Languages, known => known.Name == language))
            {
                SaveText.ReportUnreadable(language);
            }

            language = SystemLanguage(GameOptions.Current.SystemLanguage) is var system && available.Contains(system)
                ? system
                : Languages[0].Name;
            // Overwrites the earlier choice, so it does not return by itself if its texts become
            // available later.
            SaveGameKeyString(PlayerCurrentLanguageSageKey, language);
        }

        return language;
    }

    public void SetLanguage(string language)
    {
        World.Current.Terms.Language = language;
        SaveGameKeyString(PlayerCurrentLanguageSageKey, language);
    }

    public void NextLanguage()
    {
        // With three languages available, index 2 leads to (2 + 1) % 3 = 0, the first again. A
        // name not found gives -1 and so also leads to the first.
        var (current, available) = (CurrentLanguage(), AvailableLanguages);
        SetLanguage(available[(Array.IndexOf(available, current) + 1) % available.Length]);
    }

    /// <summary>In seconds.</summary>
    public int GetTotalPlayedTime() => SaveText.LoadInt(PlayerTotalGameplayTime);

    public void UpdateTotalPlayedTime() => SaveText.SaveInt(PlayerTotalGameplayTime, GetTotalPlayedTime() + PlayTimeStepSeconds);

    public DateTime GetDateTimeOfFirstLaunch() =>
        SaveText.Load(InitializeGameData.PlayerFirstLaunchDateTimeSaveKey) is var stamp and not SaveText.None
        ? StaticVariables.ConvertStringToDateTime(stamp)
        : StaticVariables.DefaultDateTime;

    /// <summary>A player who got far without the intro, as on an old save, is spared it.</summary>
    public bool IsGameIntroWasShowed()
    {
        // This query can write: from level 3 with the flag unset, it sets the flag and skips the
        // tutorial, and later calls pass this branch by because the flag is then true.
        if (!SaveText.LoadBool(GameIntroWasShowedSaveKey) && GetPlayerLevel() >= LevelPastTheIntro)
        {
            SetGameIntroShowed();
            SettingsTutorials.Current.SetTutorialSkipped(TutorialTypes.LaunchGameFromLuxury);
        }

        return SaveText.LoadBool(GameIntroWasShowedSaveKey);
    }

    public void SetGameIntroShowed() => SaveText.SaveBool(GameIntroWasShowedSaveKey, true);
}
