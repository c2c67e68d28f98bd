/*
 * Gives the start-up screen its lines as shared Term values, built from "Startup/..." keys through
 * Term's conversion from string. The fields are static and readonly, so they are made once and no
 * caller can swap one for another. Nothing here shows a line or sets an order: the code that
 * reports a step picks the term and reads its Text, as ServiceRunner does with its own
 * "Loading/..." terms.
 */
namespace Leafport.Game.Core;

/// <summary>The lines of the start-up screen.</summary>
public static class StartupTexts
{
    /// <summary>
    /// The string identifies the line, not the field name: this field is lower-case while its key
    /// ends in "Version". Renaming a field therefore leaves the key alone, but a typo in the string
    /// still compiles.
    /// </summary>
    public static readonly Term version = "Startup/Version";
    public static readonly Term userId = "Startup/UserId";
    public static readonly Term ServerAuthentication = "Startup/ServerAuthentication";
    public static readonly Term ServerAuthenticationSuccessful = "Startup/ServerAuthenticationSuccessful";
    public static readonly Term ServerAuthenticationFailed = "Startup/ServerAuthenticationFailed";
    public static readonly Term CheckUpdates = "Startup/CheckUpdates";
    public static readonly Term CheckSocialId = "Startup/CheckSocialId";
    public static readonly Term CheckAccountInfo = "Startup/CheckAccountInfo";
    public static readonly Term LoadingSaves = "Startup/LoadingSaves";
    public static readonly Term PreparingSaves = "Startup/PreparingSaves";
    public static readonly Term CantLoadPlayerData = "Startup/CantLoadPlayerData";
    public static readonly Term UpdateSavesData = "Startup/UpdateSavesData";
    public static readonly Term CreateSaveData = "Startup/CreateSaveData";
    public static readonly Term InitializeAnalytics = "Startup/InitializeAnalytics";
    public static readonly Term CalculateOfflineActivity = "Startup/CalculateOfflineActivity";
    public static readonly Term CheckTime = "Startup/CheckTime";
    public static readonly Term LoadOffers = "Startup/LoadOffers";
    public static readonly Term WaitResetInProgress = "Startup/WaitResetInProgress";
    public static readonly Term CheckCultivation = "Startup/CheckCultivation";
    public static readonly Term CheckSales = "Startup/CheckSales";
    public static readonly Term CheckFactories = "Startup/CheckFactories";
    public static readonly Term CheckTrainings = "Startup/CheckTrainings";
    /// <summary>
    /// Each target version has a key of its own instead of a number put into one text.
    /// </summary>
    public static readonly Term UpgradingSavesToV2 = "Startup/UpgradingSavesToV2";
    public static readonly Term UpgradingSavesToV3 = "Startup/UpgradingSavesToV3";
    public static readonly Term UpgradingSavesToV4 = "Startup/UpgradingSavesToV4";
    public static readonly Term CheckAdsCampaigns = "Startup/CheckAdsCampaigns";
    public static readonly Term CheckMissionsProgress = "Startup/CheckMissionsProgress";
}
