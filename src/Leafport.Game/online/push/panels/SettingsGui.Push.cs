namespace Leafport.Game.Ui;

// The game's own question before the system's push prompt.
public sealed partial class SettingsGui
{
    public static Template<PanelPushNotification> PanelPushNotification { get; } = TemplateOf<PanelPushNotification>();
}
