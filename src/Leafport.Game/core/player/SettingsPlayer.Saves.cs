using Leafport.Services.LiveOps;
using Leafport.Services.Saves;

namespace Leafport.Game.Core;

// The one path by which every feature reads and writes its state, and the wipes.
public sealed partial class SettingsPlayer
{
    /// <summary>The preference that holds the key registry.</summary>
    public const string Key = "UserPlayerPrefKeys";

    public const string NeeedToDeleteSavesSaveKey = "NeeedToDeleteSaves";

    public static IReadOnlyList<string> UserPlayerPrefKeys => Registry.Keys;

    /// <summary>True until the start-up has deleted the backend's copy. It stays on the device and no wipe of keys touches it.</summary>
    public static bool IsResetRequested
    {
        get => Store.Protected.Get(NeeedToDeleteSavesSaveKey) == "true";
        set => Store.Protected.Set(NeeedToDeleteSavesSaveKey, value ? "true" : "false");
    }

    private static SaveStore Store => World.Current.Require<SaveStore>();

    private static KeyRegistry Registry => World.Current.Require<KeyRegistry>();

    /// <summary>Stores a value; "none" clears the key. Only what is uploaded outlives the next start-up.</summary>
    public static void SaveGameKeyString(string keyName, string dataValue, bool isUploadToCloud = true)
    {
        (keyName, dataValue) = TutorialProgressSave.Fold(keyName, dataValue);
        Registry.Add(keyName);
        Store.Protected.Set(keyName, dataValue);
        World.Current.Require<SaveChanges>().Announce(keyName);
        if (isUploadToCloud)
        {
            PlayFabController.Current.AddDataToSaveFeed(keyName, dataValue);
        }
    }

    /// <summary>The stored value; <paramref name="defaultValue"/> when there is none or it begins with "none".</summary>
    public static string LoadGameKeyString(string keyName, string defaultValue = SaveText.None, bool isCheckDynamicSaves = false)
    {
        if (isCheckDynamicSaves && PlayFabController.Current.GetPendingSaves(keyName) is { } pending)
        {
            return pending;
        }

        var value = Store.Protected.Get(keyName);
        return value is null || value.StartsWith(SaveText.None, StringComparison.Ordinal) ? defaultValue : value;
    }

    public static void LoadPlayerPrefsKeys() => Registry.Load();

    public static void SavePlayerPrefsKeys() => Registry.Save();

    /// <summary>Deletes the device's copy of every registered key.</summary>
    public static void DeleteAllPlayerPrefs()
    {
        foreach (var key in UserPlayerPrefKeys)
        {
            Store.Protected.Delete(key);
        }
    }

    /// <summary>Deletes every preference but the save path's own bookkeeping.</summary>
    public static void RemoveAllPlayerPrefs()
    {
        Store.Protected.Keys.ToList().ForEach(Store.Protected.Delete);
        Store.Preferences.Keys.Except([Key, CloudSaveFeed.DataVersionKey]).ToList().ForEach(Store.Preferences.Delete);
    }

    /// <summary>The player's own reset. The start-up that follows deletes the backend's copy, even after a quit in between.</summary>
    public void DeleteAllSaves()
    {
        PlayFabController.Current.StopAutosave();
        PlayFabController.Current.Feed.Drop();
        RemoveAllPlayerPrefs();
        if (StaticVariables.IsFeaturesDisabled())
        {
            SetDefaultSaves();
            SettingsTutorials.Current.ClearSavesDic();
        }

        AnalyticsController.Current.TrackCustomKey(AnalyticsEventNameType.ResetGameProgress, new() { ["Reason"] = "InGameRequest" });
        IsResetRequested = true;
        CachedPrefs.Instance.ResetVariables();
        World.Current.Require<ILiveOps>()
            .RestartProfile(() => SceneController.Current.LoadScene(SceneController.StartupScene, isReset: true));
    }
}
