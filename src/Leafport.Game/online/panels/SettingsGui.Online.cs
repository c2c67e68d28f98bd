namespace Leafport.Game.Ui;

// Signing in on this computer, and choosing between this computer's game and the one kept online.
public sealed partial class SettingsGui
{
    public static Template<PanelAccountSignIn> PanelAccountSignIn { get; } = TemplateOf<PanelAccountSignIn>();

    public static Template<PanelGameProgress> PanelGameProgress { get; } = TemplateOf<PanelGameProgress>();
}
