/*
 * Combines two sources to answer what the rotating offer is and whether it runs: definitions held
 * in memory, and a record in the player's save that is loaded again at each question.
 * SmartOffersController fills the definitions first, then asks whether the next offer is due.
 * Starting or buying an offer rewrites the record together with the time of the next one and its
 * notification.
 */
namespace Leafport.Game.Store;

/// <summary>
/// The rotation of timed offers, and how the live-ops service is reached. Questions about the current offer throw unless
/// <see cref="HasSmartOfferSaveData"/> holds and its definition is loaded.
/// </summary>
public sealed class SettingsSmartOffers : SettingsBase
{
    public const string WelcomeOfferId = "StartingSmartOffer";
    public const string SmartOfferDataSaveKey = "SmartOfferData";

    private const int StagingEnvironment = 1;
    private const int ProductionEnvironment = 2;

    public string ApiGameId = "";
    public string PublicKey = "";

    /// <summary>For trying offers out: each lasts <see cref="MockDuration"/> seconds, starting with <see cref="MockOfferName"/>.</summary>
    public bool IsMockData;
    public int MockDuration;
    public string MockOfferName = "";

    /// <summary>
    /// Lives in memory only, so it is empty until UpdateCurrentOfferData or SetNewOfferData has
    /// run, even when a record exists.
    /// </summary>
    private SmartOfferData[] _currentOffers = [];

    private static DateTime Now => SettingsTime.Current.Now;

    private static SmartOfferSaveData Record => LoadRecord() ?? throw new InvalidOperationException("Smart offer save data not found");

    /// <summary>
    /// Computed from the loaded definition and not saved, so a changed duration also moves the end
    /// of an offer already running.
    /// </summary>
    private DateTime EndTime => Record.StartTime.AddSeconds(GetSmartOfferDuration());

    public int GetEnvironment() =>
        PlayFabController.instance?.IsCheatsEnabledInCloudData == true ? StagingEnvironment : ProductionEnvironment;

    public bool HasSmartOfferSaveData() => LoadRecord() is not null;

    public string GetCurrentOfferId() => Record.smartOfferId;

    public SmartOfferData GetSmartOffer() => GetSmartOfferById(GetCurrentOfferId());

    /// <summary>
    /// The welcome id matches whichever definition was loaded first, whatever its own id; any other
    /// id must match exactly.
    /// </summary>
    public SmartOfferData GetSmartOfferById(string id) => Array.Find(_currentOffers, offer => id == WelcomeOfferId || offer.Id == id)
        ?? throw new InvalidOperationException($"Smart offer with id {id} not found");

    public int GetSmartOfferDuration() => GetSmartOffer().Duration;

    public Term GetOfferName() => GetSmartOffer().DisplayName;

    public Term GetOfferDescription() => GetSmartOffer().Description;

    /// <summary>An offer that has run out stays active until its last chance has been shown.</summary>
    public bool IsSmartOfferActive() =>
        Record is { WasPurchased: false } record && (!record.IsLastChanceShowed || (record.StartTime < Now && Now < EndTime));

    public bool IsWelcomeOfferActive() => GetCurrentOfferId() == WelcomeOfferId && IsSmartOfferActive();

    public bool ShouldStartNextOffer() => Record.NextOfferTime <= Now;

    /// <summary>
    /// Once the end has passed this holds the rotation back, except with mock data, until
    /// OnLastChanceShowed or a purchase is recorded.
    /// </summary>
    public bool ShouldShowLastChanceToBuy() => Record is { WasPurchased: false, IsLastChanceShowed: false } && EndTime < Now;

    /// <summary>Whole seconds left; negative after the end.</summary>
    public int GetCurrentOfferElapsedTime() => (int)(EndTime - Now).TotalSeconds;

    /// <exception cref="FormatException">A definition is unreadable; the loaded ones stay as they were.</exception>
    public void UpdateCurrentOfferData(IReadOnlyList<string> smartOfferIds, IReadOnlyList<string> smartOfferDatasRaw) =>
        _currentOffers = [.. smartOfferIds.Zip(smartOfferDatasRaw, SmartOfferData.Create)];

    public void SetNewOfferData(bool isWelcomeOffer, IReadOnlyList<string> smartOfferIds, IReadOnlyList<string> smartOfferDatasRaw)
    {
        // Goes first because an unreadable definition throws here, before the saved record is
        // touched.
        UpdateCurrentOfferData(smartOfferIds, smartOfferDatasRaw);
        var record = new SmartOfferSaveData { smartOfferId = isWelcomeOffer ? WelcomeOfferId : smartOfferIds[0], StartTime = Now };
        // Reads the first definition directly, since GetSmartOffer would still look up the
        // previous record. A duration of 3600 with a fail cooldown of 600 puts the next offer 4200
        // seconds from now.
        SaveWithNextOfferIn(record, _currentOffers[0].Duration + _currentOffers[0].FAIL_COOLDOWN);
    }

    public void OnCurrentOfferPurchased()
    {
        // Each read of Record loads a new object, so the changes must be made on one copy and that
        // copy saved.
        var record = Record;
        (record.WasPurchased, record.IsLastChanceShowed) = (true, false);
        // Replaces the time set at the start: the pause now counts from the purchase. A missing
        // definition throws before anything is saved.
        SaveWithNextOfferIn(record, GetSmartOffer().SUCCESS_COOLDOWN);
    }

    public void OnLastChanceShowed()
    {
        var record = Record;
        record.IsLastChanceShowed = true;
        // Saved directly, because the time of the next offer and its notification stay as they
        // were.
        SaveText.SaveJson(SmartOfferDataSaveKey, record);
    }

    public void _ClearSave()
    {
        SettingsPlayer.SaveGameKeyString(SmartOfferDataSaveKey, SaveText.None);
        PlayFabController.instance?.SaveGame();
    }

    private static SmartOfferSaveData? LoadRecord()
    {
        var saved = SaveText.Load(SmartOfferDataSaveKey);
        var record = SaveText.Json<SmartOfferSaveData>(saved);
        // Null is returned for an absent record and for an unreadable one, but only the latter is
        // logged.
        if (record is null && !SaveText.IsNone(saved))
        {
            Log.Error("Invalid smart offers save data " + saved);
        }

        return record;
    }

    private static void SaveWithNextOfferIn(SmartOfferSaveData record, int seconds)
    {
        record.NextOfferTime = Now.AddSeconds(seconds);
        // Cancelled before scheduling, so that the reminder for the earlier time does not remain
        // beside the new one.
        PushNotificationsController.instance?.CancelSmartOfferNotification(SmartOfferType.Regular);
        PushNotificationsController.instance?.ScheduleSmartOfferNotification(SmartOfferType.Regular, Now, seconds);
        SaveText.SaveJson(SmartOfferDataSaveKey, record);
    }
}
