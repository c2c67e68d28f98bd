/*
 * Turns moments of play into named events and hands them to the world's IAnalytics service. Most
 * events pass through Report, which asks PlayFabController whether the player is marked for cheats
 * and drops the event if so; the calls that use Service directly skip that check. InitDevtodev
 * starts the service with the player's id and level, while the first frame separately prepares it
 * and passes on the advert consent. The tutorial reports also depend on the save, where FtueKey
 * holds the last step reported.
 */
using Leafport.Services.Adverts;
using Leafport.Services.Analytics;

namespace Leafport.Game.Online;

/// <summary>The one front through which the game reports what the player does. Most reports are dropped for players with cheats.</summary>
public sealed partial class AnalyticsController : Component, ISingleton
{
    private const string FtueKey = "PlayerFTUE";
    /// <summary>
    /// Sent as the TutorialMark step in place of the real number. A first report that is also the
    /// last goes out as -1, because the first is tested before the last.
    /// </summary>
    private const int StartedMark = -1;
    private const int FinishedMark = -2;
    private const string AdPlatform = "Leafport Posters";
    private const string AdTrackerIdProperty = "ad_tracker_id";

    /// <summary>
    /// Shared by all accrual reports; each one overwrites the same four keys, so no value carries
    /// over from the report before.
    /// </summary>
    private readonly EventParameters _accrual = new();
    private bool _isDtdInited;

    public CitizenAnalytics CitizenAnalytics { get; } = new();

    private static IAnalytics Service => World.Current.Require<IAnalytics>();

    private static int Level => SettingsPlayer.Current.GetPlayerLevel();

    /// <summary>Starts the event service under the backend's player id, once for the life of the game.</summary>
    public void InitDevtodev()
    {
        if (!_isDtdInited)
        {
            // Only this first call reads the id and level, so it belongs after login: PlayFabId is
            // empty until then, and a later call would not replace it.
            _isDtdInited = true;
            Service.Start(PlayFabController.instance?.PlayFabId ?? "", Level);
        }
    }

    /// <summary>
    /// False while there is no PlayFabController, and until the title data read after login has
    /// named this player, so reports made before that go through.
    /// </summary>
    public bool IsBreakAnalyticsForUser() => PlayFabController.instance?.IsCheatsEnabledInCloudData == true;

    /// <summary>
    /// The enum member's own name is the event name, so renaming a member renames the event.
    /// </summary>
    public void TrackCustomKey(AnalyticsEventNameType eventNameType, EventParameters? eventParameters = null) =>
        Report(eventNameType.ToString(), eventParameters);

    /// <summary>Sets the text, or the number when the text is "none".</summary>
    public void SeUserProperty(AnalyticsUserPropertyNameType propertyKey, string propertyStringData, long propertyNumData)
    {
        if (!IsBreakAnalyticsForUser())
        {
            Service.SetUserProperty(propertyKey.ToString(), SaveText.IsNone(propertyStringData) ? propertyNumData : propertyStringData);
        }
    }

    public void ResetAnalyticsUserData() => Service.ClearUserProperties();

    /// <summary>Matches the reports with the install they came from; players with cheats are matched too.</summary>
    public static void SetAttributionId(string deviceId) => Service.SetUserProperty(AdTrackerIdProperty, deviceId);

    public string GetGameplayType() => MiniLocationGameController.instance is null ? "MainGameplay" : EventSetupKey;

    public void SetNewLevel(int levelNum)
    {
        var levelUp = new EventParameters { ["PlayerLevel"] = levelNum };
        // GetValues sorts by unsigned value, so Skip(1) leaves out the currency with the lowest
        // one.
        foreach (var currency in Enum.GetValues<CurrenciesIds>().Skip(1))
        {
            levelUp[currency.ToString()] = SettingsPlayer.Current.GetCurrencyValue(currency);
        }

        Report("LevelUp", levelUp);
        // Without a saved first launch there is no day count, so only LevelUp is sent. Days counts
        // whole days: a launch 47 hours ago gives 1.
        if (SaveText.Load("PlayerFirstLaunchDateTime") is var firstLaunch && !SaveText.IsNone(firstLaunch))
        {
            TrackCustomKey(AnalyticsEventNameType.RetentionByLevel, new()
            {
                ["PlayerLevel"] = levelNum,
                ["DaysFromInstall"] = (SettingsTime.Current.Now - StaticVariables.ConvertStringToDateTime(firstLaunch)).Days,
                ["SecondsPlayed"] = SettingsPlayer.Current.GetTotalPlayedTime(),
            });
        }

        if (levelNum == 2)
        {
            // Reaching level 2 counts as step 8, but ChangeFtueStep may still drop it under its
            // own rules.
            ChangeFtueStep(8);
        }
    }

    /// <summary>Reports a step of a new player's first minutes; they end with the first market.</summary>
    public void ChangeFtueStep(int stepNumber, bool isLastStep = false, bool isForceFromBuyBuilding = false)
    {
        // Read before SaveInt below, which would make every report look like a later one.
        var isFirstReport = SaveText.IsNone(SaveText.Load(FtueKey));
        // With step 5 saved, step 4 is dropped, while 5 again or 8 passes. Once BuildingId004 is
        // bought only a forced call goes on, and force lifts neither the cheat check nor the step
        // order.
        if (IsBreakAnalyticsForUser() || (!isFirstReport && stepNumber < SaveText.LoadInt(FtueKey))
            || (!isForceFromBuyBuilding && SettingsBuildings.Current.IsBuildingWasBuyed(BuildingId.BuildingId004)))
        {
            return;
        }

        // The real step is saved even when another number is sent. A first call with 1 saves 1 and
        // sends 0 and -1; a later 8 sends 8 twice; a last step 9 sends 9 and -2.
        SaveText.SaveInt(FtueKey, stepNumber);
        TrackCustomKey(AnalyticsEventNameType.FTUE, new() { ["Step"] = isFirstReport ? 0 : stepNumber });
        Report("TutorialMark", new() { ["Step"] = isFirstReport ? StartedMark : isLastStep ? FinishedMark : stepNumber });
    }

    /// <summary>Every sale and harvest earns: the report's parameters are filled in again rather than made anew each time.</summary>
    public void TrackCurrencyAccrual(CurrenciesIds targetCurrency, int value, AccrualType accrualType, CurrencyAccuralType sourceType)
    {
        (_accrual["Currency"], _accrual["Amount"], _accrual["Source"], _accrual["Kind"]) = (targetCurrency, value, sourceType, accrualType);
        Report("CurrencyAccrual", _accrual);
    }

    /// <summary>
    /// Calls the service directly instead of Report, so the cheat check does not apply here.
    /// </summary>
    public void TrackCurrencyPayment(CurrencyAccuralType purchaseId, CurrencyPurchaseType purchaseType, int count, int price,
        CurrenciesIds currency) =>
        Service.Send("CurrencyPayment",
            new()
            {
                ["PurchaseId"] = purchaseId,
                ["PurchaseType"] = purchaseType,
                ["Count"] = count,
                ["Price"] = price,
                ["Currency"] =
                currency
            });

    /// <summary>
    /// The revenue is sent unconverted under a fixed "USD", so callers must pass dollars.
    /// </summary>
    public void TrackAdRevenue(string adUnitId, string networkName, string placement, string format, double revenue) =>
        Report("ad_impression", new()
        {
            ["ad_platform"] = AdPlatform,
            ["ad_source"] = networkName,
            ["ad_unit_name"] = adUnitId,
            ["ad_format"] = format,
            ["currency"] = "USD",
            ["value"] = revenue,
            ["placement"] = placement,
        });

    protected override void OnFirstFrame()
    {
        if (!StaticVariables.IsFeaturesDisabled())
        {
            // Consent is read inside the callback, so the service gets the answer as it stands
            // when Prepare calls back, not as it stood on the first frame.
            Service.Prepare(() => Service.SetConsent(World.Current.Require<IAdNetwork>().HasUserConsent));
        }
    }

    private void Report(string name, EventParameters? parameters)
    {
        // Checked at each report, so a cheat mark read at login takes effect from the next event
        // on.
        if (!IsBreakAnalyticsForUser())
        {
            Service.Send(name, parameters);
        }
    }
}
