/*
 * Gives the tutorial view, the intro, the comic strip and the handbook one template each, made
 * once as the class initialises.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<TutorialView> PanelTutorial { get; } = TemplateOf<TutorialView>();

    public static Template<PanelIntro> PanelIntro { get; } = TemplateOf<PanelIntro>();

    public static Template<PanelComicTutor> PanelComicTutor { get; } = TemplateOf<PanelComicTutor>();

    public static Template<PanelGuides> PanelGuides { get; } = TemplateOf<PanelGuides>();
}
