/*
 * Holds one shared template, by which BugReportForm.Close names its panel.
 */
namespace Leafport.Game.Ui;

// The bug report.
public sealed partial class SettingsGui
{
    public static Template<BugReportForm> PanelBugReport { get; } = TemplateOf<BugReportForm>();
}
