namespace Leafport.Game.Core;

/// <summary>How this release meets the backend, and what it does on each platform.</summary>
public sealed class SettingsRelease : SettingsBase
{
    public const string GameVersionIosLatestCloudKey = "GameVersionIosLatest";
    public const string GameVersionIosRequiredCloudKey = "GameVersionIosRequired";
    public const string GameVersionGooglePlayLatestCloudKey = "GameVersionGooglePlayLatest";
    public const string GameVersionGooglePlayRequiredCloudKey = "GameVersionGooglePlayRequired";
    public const string UsersWithCheatsCloudKey = "UsersWithCheats";

    public string TitleId = "";
    public List<PlatformConfig> PlatformConfigs = [];

    public PlatformConfig? GetCurrentPlatformConfig() =>
        PlatformConfigs.Find(config => config.Platform == GameOptions.Current.Platform)
        ?? PlatformConfigs.Find(config => config.IsDefaultPlatform);

    /// <summary>Where the developer tools find the balance workbook on this platform.</summary>
    public DatabaseConnectionData? GetDatabaseConnectionData() => GetCurrentPlatformConfig()?.DatabaseConnection;

    public sealed class PlatformConfig
    {
        public RuntimePlatform Platform;
        public bool IsDefaultPlatform;

        /// <summary>Where the update button leads; empty when the platform has no store.</summary>
        public string StorePage = "";

        public bool IsEnableOfflineCultivation = true;
        public bool IsEnableOfflineSelling = true;
        public bool IsEnableOfflineFactory = true;
        public bool IsEnableOfflineTrainings = true;

        public DatabaseConnectionData DatabaseConnection = new();
    }

    public sealed class DatabaseConnectionData
    {
        /// <summary>The balance workbook; a relative path is taken from the data folder.</summary>
        public string WorkbookPath = "balance.xlsx";
    }
}
