namespace Leafport.Game.Core;

public static class SettingsExtensions
{
    extension<T>(T) where T : SettingsBase
    {
        /// <summary>This world's asset of that class, from the registry.</summary>
        public static T Current => SettingsAndDataController.Current.GetSettings<T>()
            ?? throw new InvalidOperationException($"There is no asset for {typeof(T).Name}.");
    }
}
