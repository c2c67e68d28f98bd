namespace Leafport.Game.Core;

/// <summary>Switches of this build.</summary>
public sealed class SettingsApplication : SettingsBase
{
    /// <summary>Gives a desktop build the adverts, the store and the rest of what phones have.</summary>
    public bool isIncludeMobileFeaturesToBuild;

    public static string AppVersion { get; } = typeof(SettingsApplication).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
}
