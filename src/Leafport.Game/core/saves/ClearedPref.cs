namespace Leafport.Game.Core;

/// <summary>A save key together with the value that a reset leaves in it.</summary>
public readonly record struct ClearedPref(string Key, string Value = SaveText.None)
{
    // The whole value is compared: a warehouse at level 12 is not at level "1".
    public bool IsPrefCleared => SettingsPlayer.LoadGameKeyString(Key, Value) == Value;

    /// <summary>Writes only on a difference, so that repeated resets upload nothing.</summary>
    public void ClearPref()
    {
        if (!IsPrefCleared)
        {
            SettingsPlayer.SaveGameKeyString(Key, Value);
        }
    }
}
