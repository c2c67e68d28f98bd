namespace Leafport.Game.Core;

/// <summary>Hands out the settings assets by class, loading each once for the life of the game.</summary>
public sealed class SettingsAndDataController : Component, ISingleton
{
    private const string ResourceFolder = "SettingsAndData/";

    private readonly Dictionary<Type, SettingsBase> _settingsList = [];

    public static string ResourcePathOf(Type settingsClass) => $"settings/{ResourceFolder}{settingsClass.Name}";

    /// <summary>The asset of that class, or null when there is no such file.</summary>
    public T? GetSettings<T>() where T : SettingsBase
    {
        if (!_settingsList.TryGetValue(typeof(T), out var settings) && World.Current.Content.Exists(ResourcePathOf(typeof(T))))
        {
            _settingsList[typeof(T)] = settings = World.Current.Content.Load<T>(ResourcePathOf(typeof(T)));
        }

        return (T?)settings;
    }

    /// <summary>Puts a changed asset in the place of the one of its class, until the game ends.</summary>
    public void ReplaceSettings(SettingsBase settings) => _settingsList[settings.GetType()] = settings;

    protected override void OnFirstFrame() => SettingsTime.Current.SessionStart();
}
