namespace Leafport.Game.City;

/// <summary>What the question button in a room opens: a page of the guide, or a comic.</summary>
public sealed record IndoorGuide(int Page, ComicTutorialTypes Comic)
{
    public static IndoorGuide OfPage(int page) => new(page, default);

    public static IndoorGuide OfComic(ComicTutorialTypes comic) => new(0, comic);

    public void Open()
    {
        if (Page > 0)
        {
            GuiController.Current.Open(SettingsGui.PanelGuides).SetGuideId(Page);
        }
        else
        {
            GuiController.Current.Open(SettingsGui.PanelComicTutor).Init(0, Comic);
        }
    }
}
