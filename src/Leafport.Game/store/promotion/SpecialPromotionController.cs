namespace Leafport.Game.Store;

/// <summary>
/// Puts one celebrity on offer, rests, then puts another on offer. The cycle keeps its dates in the save, so it runs on while
/// the game is closed. An offer never times out by itself: it ends when the celebrity is hired or its last chance is closed.
/// </summary>
public sealed class SpecialPromotionController : Component, ISingleton
{
    private const string FirstOfferWait = nameof(FirstOfferWait);

    private SettingsCitizens.SpecialPromotionEventData _promotionData = new();

    public static SpecialPromotionController? Instance => SpecialPromotionController.instance;

    public bool IsPromotionInProgress { get; private set; }

    /// <summary>The celebrity on offer, or none.</summary>
    public CitizenId CurrentSpecialId => SaveText.Enum(_promotionData.currentSpecialId, CitizenId.CitizenIdNone);

    private static DateTime Now => SettingsTime.Current.Now;

    private static SettingsCitizens Citizens => SettingsCitizens.Current;

    private SpecialPromotionState State => SaveText.Enum(_promotionData.currentPromotionState, SpecialPromotionState.FirstOfferDelay);

    public void InitPromotion()
    {
        if (CachedPrefs.Instance.GetSpecialPromotionEventData() is { } saved)
        {
            _promotionData = saved;
        }
        else
        {
            _promotionData = new SettingsCitizens.SpecialPromotionEventData
            {
                currentSpecialId = nameof(CitizenId.CitizenIdNone),
                previousSpecialId = nameof(CitizenId.CitizenIdNone),
                currentPromotionState = nameof(SpecialPromotionState.FirstOfferDelay),
                firstOfferDelayDate = StaticVariables.DateTimeAsSaveValue(Now),
                offerStartDate = Cleared,
                offerCooldownDate = Cleared,
            };
            Save();
        }

        switch (State)
        {
            case SpecialPromotionState.OfferCooldown:
                StartRoutine(WaitThenStart(DateOf(_promotionData.offerCooldownDate).AddSeconds(Citizens.CelebrityOfferCooldown)));
                break;
            case SpecialPromotionState.OfferInProgress:
                UpdateInProgress();
                break;
            default:
                StartRoutine(WaitThenStart(DateOf(_promotionData.firstOfferDelayDate).AddSeconds(Citizens.CelebrityFirstOfferDelay)),
                    FirstOfferWait);
                break;
        }
    }

    /// <summary>Puts a celebrity on offer now, unless every one of them is hired.</summary>
    public void StartNewPromotion()
    {
        List<CitizenId> candidates = [.. Citizens.Citizens.Where(data => data.IsAvailableInOffer && !Citizens.IsCitizenHired(data.CitizenId))
            .Select(data => data.CitizenId)];
        if (candidates.Count >= 2)
        {
            candidates.Remove(SaveText.Enum(_promotionData.previousSpecialId, CitizenId.CitizenIdNone));
        }

        if (candidates.Count == 0)
        {
            return;
        }

        _promotionData.firstOfferDelayDate = Cleared;
        _promotionData.offerStartDate = StaticVariables.DateTimeAsSaveValue(Now);
        _promotionData.currentPromotionState = nameof(SpecialPromotionState.OfferInProgress);
        _promotionData.currentSpecialId = Rng.Pick(candidates).ToString();
        Save();
        UpdateInProgress();
    }

    /// <summary>Ends the running offer and starts the rest before the next one.</summary>
    public void EndPromotion()
    {
        _promotionData.previousSpecialId = _promotionData.currentSpecialId;
        _promotionData.currentSpecialId = nameof(CitizenId.CitizenIdNone);
        _promotionData.currentPromotionState = nameof(SpecialPromotionState.OfferCooldown);
        _promotionData.offerStartDate = Cleared;
        _promotionData.offerCooldownDate = StaticVariables.DateTimeAsSaveValue(Now);
        Save();
        IsPromotionInProgress = false;
        StartRoutine(WaitThenStart(Now.AddSeconds(Citizens.CelebrityOfferCooldown)));
    }

    public void IgnoreFirstOfferDelayAndStartNewPromotion()
    {
        StopRoutine(FirstOfferWait);
        StartNewPromotion();
    }

    /// <summary>Seconds until the running offer's time is up; 0 once it is.</summary>
    public int SecondsLeft() => IsPromotionInProgress
        ? (int)Math.Max(0, (DateOf(_promotionData.offerStartDate).AddSeconds(Citizens.CelebrityOfferDuration) - Now).TotalSeconds)
        : 0;

    private static string Cleared => StaticVariables.DateTimeAsSaveValue(DateTime.MinValue);

    private static DateTime DateOf(string stamp) => StaticVariables.ConvertStringToDateTime(stamp);

    private void UpdateInProgress() =>
        IsPromotionInProgress = Now < DateOf(_promotionData.offerStartDate).AddSeconds(Citizens.CelebrityOfferDuration);

    private IEnumerator<Wait> WaitThenStart(DateTime end)
    {
        yield return Wait.Until(() => Now >= end);
        StartNewPromotion();
    }

    private void Save() => CachedPrefs.Instance.SaveSpecialPromotionEventData(_promotionData);
}
