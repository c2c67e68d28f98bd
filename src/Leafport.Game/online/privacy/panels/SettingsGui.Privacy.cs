namespace Leafport.Game.Ui;

// The privacy and terms consent.
public sealed partial class SettingsGui
{
    public static Template<PanelPrivacy> PanelPrivacy { get; } = TemplateOf<PanelPrivacy>();

    public string TermsOfServicePage { get; init; } = "";
}
