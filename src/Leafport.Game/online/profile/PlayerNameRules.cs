namespace Leafport.Game.Online;

/// <summary>What a display name may be: short, plain letters and digits, and clean.</summary>
public static class PlayerNameRules
{
    public const int MaxLength = 10;

    /// <summary>Every default name begins so, and renaming is free while the name does.</summary>
    public const string DefaultPrefix = "User";

    /// <summary>Why the name is refused; null when it may be used.</summary>
    public static Term? Refusal(string name) =>
        name.Length > MaxLength ? new Term("Profile/NameTooLong")
        : name.Length == 0 || !name.All(char.IsAsciiLetterOrDigit) ? new Term("Profile/NameCharacters")
        : SettingsPlayer.Current.BannedNameWords.Exists(word => name.Contains(word, StringComparison.OrdinalIgnoreCase))
            ? new Term("Profile/NameBadWord")
            : (Term?)null;

    public static bool IsFree(string currentName) => currentName.StartsWith(DefaultPrefix, StringComparison.Ordinal);
}
