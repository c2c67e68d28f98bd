using Leafport.Services.Saves;

namespace Leafport.Game.Core;

// The one path by which every feature reads and writes its state.
public sealed partial class SettingsPlayer
{
    /// <summary>The preference that holds the key registry.</summary>
    public const string Key = "UserPlayerPrefKeys";

    public const string NeeedToDeleteSavesSaveKey = "NeeedToDeleteSaves";

    public static IReadOnlyList<string> UserPlayerPrefKeys => Registry.Keys;

    private static SaveStore Store => World.Current.Require<SaveStore>();

    private static KeyRegistry Registry => World.Current.Require<KeyRegistry>();

    /// <summary>Stores a value; "none" clears the key. Only what is uploaded outlives the next start-up.</summary>
    public static void SaveGameKeyString(string keyName, string dataValue, bool isUploadToCloud = true)
    {
        Registry.Add(keyName);
        Store.Protected.Set(keyName, dataValue);
    }

    /// <summary>The stored value; <paramref name="defaultValue"/> when there is none or it begins with "none".</summary>
    public static string LoadGameKeyString(string keyName, string defaultValue = StaticVariables.NoneKeyName, bool isCheckDynamicSaves = false)
    {
        var value = Store.Protected.Get(keyName);
        return value is null || value.StartsWith(StaticVariables.NoneKeyName, StringComparison.Ordinal) ? defaultValue : value;
    }
}
