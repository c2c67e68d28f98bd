namespace Leafport.Game.Online;

/// <summary>The texts of the pushes, the player's answer to the prompt, and the log that keeps pushes rare.</summary>
public sealed partial class SettingsPushNotifications : SettingsBase
{
    private const string EnabledKey = "PushNotificationEnabled";
    private const string LastRequestKey = "PushNotificationLastInitRequest";
    private const string SentKey = "SentPushNotifications";

    public Term NpcQuestCompletedNotificationText;
    public Term BuildingBuiltNotificationText;
    public Term BuildingUpgradedNotificationText;
    public Term CitizenTrainingCompletedNotificationText;
    public Term CitizenTripCompletedNotificationText;
    public Term SmartOfferNotificationText;
    public Term ProductionCompletedNotificationText;
    public string PushApplicationId = "";

    /// <summary>Seconds; what is due sooner gets no push.</summary>
    public int MinDelayToSendPush;

    /// <summary>Seconds.</summary>
    public int CooldownBetweenPushes;

    public string OneSignalAppId => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS() ? PushApplicationId : "";

    private static DateTime Now => SettingsTime.Current.Now;

    public void EnablePushNotification() => SaveText.SaveInt(EnabledKey, 1);

    public bool IsPushEnabled() => SaveText.LoadInt(EnabledKey) != 0;

    public void SaveLastDayNotification() => SaveText.SaveInt(LastRequestKey, Now.Day);

    /// <summary>Whether the prompt may come back: on any day of the month but the one it was dismissed on.</summary>
    public bool IsDayAlreadyPassed() => SaveText.LoadInt(LastRequestKey) != Now.Day;

    public bool IsCooldownBetweenPushesPassed(DateTime newPushStartTime) =>
        LoadSentNotifications()
            .Data.TrueForAll(sent => Math.Abs((newPushStartTime - sent.DayOfSending).TotalSeconds) >= CooldownBetweenPushes);

    /// <summary>Logs the day's first push of a kind, and tells of any later one that it is one too many.</summary>
    public void VerifyNewPushNotification(PushNotificationType pushNotificationType, out bool isTodaySent)
    {
        var log = LoadSentNotifications();
        var entry = log.Data.Find(sent => sent.PushNotificationType == pushNotificationType);
        isTodaySent = entry?.DayOfSending.Date == Now.Date;
        if (isTodaySent)
        {
            return;
        }

        if (entry is null)
        {
            log.Data.Add(entry = new SentNotification { PushNotificationType = pushNotificationType });
        }

        entry.DayOfSending = Now;
        SaveSentPushNotifications(log);
    }

    private static SentNotificationsCollection LoadSentNotifications()
    {
        var log = SaveText.LoadOrCreateJson<SentNotificationsCollection>(SentKey);

        // Left as it is, a damaged stamp would read as now for ever and stop every push.
        if (log.Data.FindAll(sent => SaveText.Date(sent.dayOfSendingStringValue) == default) is [_, ..] damaged)
        {
            damaged.ForEach(sent => sent.DayOfSending = Now);
            SaveSentPushNotifications(log);
        }

        return log;
    }

    private static void SaveSentPushNotifications(SentNotificationsCollection log) => SaveText.SaveJson(SentKey, log);
}
