namespace Leafport.Tests.Content;

/// <summary>Every tutorial step can be left, and every comic and guide page that the game opens exists.</summary>
public sealed class TutorialCheck : IContentCheck
{
    public void Run(ContentLint lint)
    {
        var (tutorials, comics) = (lint.Asset<SettingsTutorials>(), lint.Asset<SettingsComics>());
        foreach (var step in tutorials.AllTutorialsSetup.SelectMany(setup => setup.TutorialData))
        {
            // A step without words shows a pop-up, whose closing goes on.
            lint.Require(step, step.IsCreateArrow || step.IsShowFullscreenButton || step.IsMoveInsideHouse || step.IsForceHideDialogue);
            lint.Require(step, step.IsCreatedDragAndDropArrow == (step.DropTarget.Length > 0));
        }

        tutorials.ComicTutorialContents.ForEach(comic => lint.Require(comic, comics.Strips.ContainsKey(comic.TutorialView)));
        lint.Require(comics, comics.Guides[PanelGuides.TrainingPage].Id == "GuideTraining");
        lint.Require(comics, comics.Guides[PanelGuides.RadioPage].Id == "GuideRadio");
        lint.Require(comics, comics.Guides[PanelGuides.PolicePage].Id == "GuidePolice");
    }
}
