namespace Leafport.Game.Online;

/// <summary>Asks, before the system does, whether the game may send pushes. A no is asked again on another day; a yes never.</summary>
public sealed class PanelPushNotification : Panel
{
    private const int LowestLevel = 2;

    /// <summary>After a quest start, where the build has pushes, to a player who never said yes and did not say no today.</summary>
    public static void TryShowEnablePushPanel()
    {
        var settings = SettingsPushNotifications.Current;
        if (SettingsPlayer.Current.GetPlayerLevel() >= LowestLevel && !StaticVariables.IsFeaturesDisabled() && !settings.IsPushEnabled()
            && settings.IsDayAlreadyPassed())
        {
            GuiController.Current.Open(SettingsGui.PanelPushNotification);
        }
    }

    protected override Widget Build() =>
        Dialog("Push/OfferTitle", out var close,
            Notice("icons/clock", "Push/OfferText"),
            Button("Push/Enable", Accent.Green).Named("EnablePush").OnClick(Enable))
        .InAccent(Accent.Blue).Set(_ => close.OnClick(OnClose));

    public void OnClose()
    {
        Dismiss();
        SettingsPushNotifications.Current.SaveLastDayNotification();
    }

    private void Enable()
    {
        Dismiss();
        SettingsPushNotifications.Current.EnablePushNotification();
        PushNotificationsController.Current.MakePushRequest();
    }
}
