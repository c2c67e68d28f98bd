namespace Leafport.Engine;

/// <summary>The read-only files of the game and their caches. Thread-safe, so many worlds can share one.</summary>
public sealed class Assets
{
    public Assets(string contentDirectory)
    {
        Content = new ContentLibrary(contentDirectory);
        Art = new ArtLibrary(Content, Fonts);
    }

    public ContentLibrary Content { get; }

    public FontLibrary Fonts { get; } = new();

    public ArtLibrary Art { get; }
}
