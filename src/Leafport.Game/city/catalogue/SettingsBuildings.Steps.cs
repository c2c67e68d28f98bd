namespace Leafport.Game.City;

// The step ahead of each building, its purchase or its next level: price, timer and skips.
public sealed partial class SettingsBuildings
{
    public const string BuildingBuyOrUpgradeProgressSaveKey = "BuildingBuyOrUpgrade_";

    private const int FirstPremiumStep = 2;
    private const int ReadySeconds = 1;

    /// <summary>The index of the step ahead in the building's lists: 0 until it is owned, then its level.</summary>
    public int GetStepIndex(BuildingId id) => IsBuildingWasBuyed(id) ? GetBuildingUpgradeLevel(id) : 0;

    public int GetStepDuration(BuildingId id) => Nearest(this[id].UnlockDuration, GetStepIndex(id));

    public (CurrenciesIds Currency, int Amount) GetStepPrice(BuildingId id, int step)
    {
        var player = SettingsPlayer.Current;
        var price = GetBuildingUpgradeCost(id, step);
        if (step < FirstPremiumStep || !BuildingKinds.Of(GetBuildingType(id)).HasPremiumSteps)
        {
            return (LocalMoney.Currency, price);
        }

        if (StaticVariables.IsFeaturesDisabled())
        {
            return (CurrenciesIds.Currency02, price * player.GetBudConversionValue());
        }

        // Everybody can afford the first grow house's last table.
        var isCapped = id == BuildingId.BuildingId001 && step == FirstPremiumStep;
        return (CurrenciesIds.Currency01, isCapped ? Math.Min(price, player.GetCurrencyValue(CurrenciesIds.Currency01)) : price);
    }

    /// <summary>The stamp of the running step's start, or "none".</summary>
    public string GetBuildingLevelUpgrading(BuildingId id) => SaveText.Load(SaveKey.Of(BuildingBuyOrUpgradeProgressSaveKey, id));

    public bool IsStepRunning(BuildingId id) => !SaveText.IsNone(GetBuildingLevelUpgrading(id));

    public bool IsStepReady(BuildingId id) => IsStepRunning(id) && GetStepSecondsLeft(id) <= ReadySeconds;

    public int GetStepSecondsLeft(BuildingId id) => IsStepRunning(id) ? (int)Math.Max(StepTimeLeft(id).TotalSeconds, 0) : 0;

    public void StartBuildingLevelUpgrading(BuildingId id) => SaveStepStart(id, SettingsTime.Current.Now);

    /// <summary>Stops the timer and nothing else.</summary>
    public void CompleteUpgrading(BuildingId id)
    {
        if (IsStepRunning(id))
        {
            SettingsPlayer.SaveGameKeyString(SaveKey.Of(BuildingBuyOrUpgradeProgressSaveKey, id), SaveText.None);
        }
    }

    /// <summary>Starts the step that was just paid for. A purchase without a build time is done at once.</summary>
    public void BeginStep(BuildingId id)
    {
        var isPurchase = !IsBuildingWasBuyed(id);
        var seconds = GetStepDuration(id);
        if (isPurchase && seconds < 1)
        {
            // Not timed, so no push was asked for that would need cancelling.
            SetBuildingBuyed(id);
            return;
        }

        StartBuildingLevelUpgrading(id);
        if (isPurchase)
        {
            PushNotificationsController.instance?.ScheduleBuildingBuiltNotification(id, SettingsTime.Current.Now, seconds);
        }
        else
        {
            PushNotificationsController.instance?.ScheduleBuildingUpgradedNotification(id, SettingsTime.Current.Now, seconds);
        }
    }

    /// <summary>Makes the building owned, or one level higher. The caller refreshes the map.</summary>
    public void FinishStep(BuildingId id)
    {
        CompleteUpgrading(id);
        if (IsBuildingWasBuyed(id))
        {
            SetBuildingUpgradeLevel(id, Math.Min(GetBuildingUpgradeLevel(id) + 1, this[id].MaxLevel));
            PushNotificationsController.instance?.CancelBuildingUpgradedNotification(id);
        }
        else
        {
            SetBuildingBuyed(id);
            PushNotificationsController.instance?.CancelBuildingBuiltNotification(id);
        }
    }

    /// <summary>The hours that one advert takes off the running step.</summary>
    public int GetTimeToSkip(BuildingId id) => (IsStepRunning(id) ? StepTimeLeft(id).TotalHours : 0) switch
    {
        > 48 => 24,
        > 24 => 12,
        > 10 => 6,
        _ => 1,
    };

    public void SkipHourOfBuildingUpgrading(BuildingId id)
    {
        if (IsStepRunning(id) && !IsStepReady(id))
        {
            SaveStepStart(id, StepStart(id).AddHours(-GetTimeToSkip(id)));
        }
    }

    /// <summary>Uses up the running step's time, so that a paid skip is in the save before it is collected.</summary>
    public void SkipStep(BuildingId id) => SaveStepStart(id, SettingsTime.Current.Now.AddSeconds(-GetStepDuration(id)));

    private static void SaveStepStart(BuildingId id, DateTime start) =>
        SettingsPlayer.SaveGameKeyString(SaveKey.Of(BuildingBuyOrUpgradeProgressSaveKey, id), StaticVariables.DateTimeAsSaveValue(start));

    private TimeSpan StepTimeLeft(BuildingId id) => TimeSpan.FromSeconds(GetStepDuration(id)) - (SettingsTime.Current.Now - StepStart(id));

    private DateTime StepStart(BuildingId id)
    {
        var start = SaveText.Date(GetBuildingLevelUpgrading(id), DateTime.MaxValue);
        if (start == DateTime.MaxValue)
        {
            // An unreadable stamp restarts the step; left in place, it would do so for ever.
            SaveStepStart(id, start = SettingsTime.Current.Now);
        }

        return start;
    }
}
