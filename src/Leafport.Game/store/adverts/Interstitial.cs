/*
 * Decides when an advert may come between two moments of play, and handles its display and
 * closing. The three feature checks go through IsAbleShowAd, some with a start level or cool-down
 * of their own. The request completes on display, while the hidden callback waits until the advert
 * closes.
 */
using Leafport.Services.Adverts;

namespace Leafport.Game.Store;

/// <inheritdoc cref="IInterstitial"/>
public sealed class Interstitial(AdsListener listener, IAdChannel channel)
    : AdWrapper(listener, channel, Settings.GetInterstitialUnitId()), IInterstitial
{
    public event Action<string, AdInfo>? AdShowCompleted;

    private Action? AdHidden { get; set; }

    public override void WatchAd(string adId, Action? adWatched = null, Action? adHidden = null, bool isCinema = false)
    {
        // Replaced on each request, so a null here also drops a callback left by an earlier
        // advert.
        AdHidden = adHidden;
        base.WatchAd(adId, adWatched, adHidden, isCinema);
    }

    /// <summary>
    /// Zero levels above the start level is enough here, while Rewarded needs more than zero.
    /// </summary>
    public bool IsAbleShowAd(bool isWithoutLevel = false, int customLevel = DefaultLevel) => IsReady
        && IsOver(CoolDowns.InterstitialAfterRewardedDateTime, Settings.InterstitialAfterRewardedAdCooldown)
        && !IsPayer
        && IsOver(SceneController.Current.CurrentSessionStart, Settings.TimeBeforeShowInterstitial)
        && (isWithoutLevel || LevelsAbove(customLevel) >= 0);

    public bool IsAbleShowAdNpcQuest() =>
        IsAbleShowAd(customLevel: Settings.MinPlayerLevel)
            && IsOver(CoolDowns.NpcQuestInterstitialDateTime, Settings.NpcQuestsInterstitialCooldown);

    public bool IsAbleShowAdLevelUp() => IsAbleShowAd(customLevel: Settings.LevelUpInterstitialStartLevel);

    public bool IsAbleShowAdHappiness() => IsAbleShowAd();

    protected override void OnDisplayed(string id, AdInfo info)
    {
        Init();
        base.OnDisplayed(id, info);
        AdShowCompleted?.Invoke(id, info);
        CompleteRequest();
    }

    protected override void OnHidden(string id, AdInfo info)
    {
        base.OnHidden(id, info);
        // Cleared before the call, so a callback that requests another advert keeps the new
        // AdHidden.
        var hidden = AdHidden;
        AdHidden = null;
        hidden?.Invoke();
    }
}
