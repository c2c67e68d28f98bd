namespace Leafport.Game.Progression;

/// <summary>The staged pictures of the intro, the comics and the guide.</summary>
public sealed class SettingsComics : SettingsBase
{
    /// <summary>Pages of pictures, in the order they are revealed.</summary>
    public List<List<ComicPicture>> Intro = [];

    /// <summary>By the names that <see cref="SettingsTutorials.ComicTutorialContents"/> uses.</summary>
    public Dictionary<string, List<ComicPicture>> Strips = [];

    /// <summary>One picture a page. Some pages are opened by number; see <see cref="PanelGuides"/>.</summary>
    public List<ComicPicture> Guides = [];
}
