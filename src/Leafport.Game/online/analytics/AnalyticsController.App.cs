/*
 * Turns app events into named reports with a small set of parameters. Panels, launching, offline
 * time and saving go through Service.Send, while portraits and the rating prompt go through
 * TrackCustomKey. The choice of route matters, as it decides whose events are reported.
 */
using static Leafport.Game.Online.AnalyticsEventNameType;

namespace Leafport.Game.Online;

// Panels, starting, saving and the profile. What goes straight to the service is reported for players with cheats too.
public sealed partial class AnalyticsController
{
    public void TrackShowUiPanel(string panelName, int playerLevel) =>
        Service.Send("ShowUiPanel", new() { ["PlayerLevel"] = playerLevel, ["PanelName"] = panelName });

    public void TrackCloseUiPanel(string panelName, int playerLevel) =>
        Service.Send("CloseUiPanel", new() { ["PlayerLevel"] = playerLevel, ["PanelName"] = panelName });

    /// <summary>
    /// The event's name is the text of the enum member, so renaming the member also renames the
    /// event sent.
    /// </summary>
    public void TrackLaunchGameplay() =>
        Service.Send(nameof(LaunchGameplay), new() { ["PlayerLevel"] = Level, ["GameplayType"] = GetGameplayType() });

    /// <summary>
    /// Both times are sent in the form the save uses, beside the elapsed time the caller worked
    /// out; nothing is recalculated here.
    /// </summary>
    public void TrackOfflineElapsedTime(string offlineKey, DateTime nowTime, DateTime lastSaveTime, double elapsedTime) =>
        Service.Send(nameof(OfflineTime), new()
        {
            ["CalculateKey"] = offlineKey,
            ["ElapsedTime"] = elapsedTime,
            ["NowTime"] = StaticVariables.DateTimeAsSaveValue(nowTime),
            ["LastSaveTime"] = StaticVariables.DateTimeAsSaveValue(lastSaveTime),
        });

    public void TrackSaving(bool isComplete) =>
        Service.Send(nameof(SavingProcess), new() { ["SavingStatus"] = isComplete ? "Completed" : "Failed" });

    public void TrackBuyPlayerAvatar(PlayerAvatarId playerAvatarId) =>
        TrackCustomKey(BuyPlayerAvatar, new() { ["AvatarId"] = playerAvatarId, ["PlayerLevel"] = Level });

    public void TrackChangePlayerAvatar(PlayerAvatarId playerAvatarId) =>
        TrackCustomKey(ChangePlayerAvatar, new() { ["AvatarId"] = playerAvatarId, ["PlayerLevel"] = Level });

    public void RateUsShown() => TrackRateUs("IsShowPanel");

    public void RateUsClosed() => TrackRateUs("IsClosePanel");

    public void RateUsRated() => TrackRateUs("IsClickRate");

    public void RateUsFailed() => TrackRateUs("IsFailToShow");

    /// <summary>
    /// The flag is itself the parameter's name: a click on rating sends PlayerLevel and IsClickRate
    /// = true.
    /// </summary>
    private void TrackRateUs(string flag) => TrackCustomKey(RateUs, new() { ["PlayerLevel"] = Level, [flag] = true });
}
